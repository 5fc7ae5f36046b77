using Cribbage.App.Events;
using Engine.Objects;

namespace Cribbage.Dialogs.Registers;

/// <summary>
/// The base of the components that make one image or text follow a style or profile choice: from its
/// creation to its destruction it follows the choice's change event, and when it starts it shows the stored
/// choice if <see cref="autoOnStart"/> is set. An event is applied with the value it carries, because the
/// choosers raise it before they store the new choice.
/// </summary>
/// <typeparam name="T">The value the change event carries: an id, or the name.</typeparam>
public abstract class StyleRegister<T> : Behaviour
{
    /// <summary>Show the stored choice when the object starts; off, it shows nothing of its own until the first change.</summary>
    public bool autoOnStart;

    /// <summary>The change event followed.</summary>
    protected abstract GameEvent<T> ChangeEvent { get; }

    protected override void Awake() => ChangeEvent.AddListener(Apply);

    protected override void Start()
    {
        if (autoOnStart)
        {
            ApplyStored();
        }
    }

    protected override void OnDestroy() => ChangeEvent.RemoveListener(Apply);

    /// <summary>Shows the choice carried by a change event.</summary>
    protected abstract void Apply(T value);

    /// <summary>Shows the choice as it is stored now.</summary>
    protected abstract void ApplyStored();

    protected static GameStyleManager Styles => GameStyleManager.instance!;
}
