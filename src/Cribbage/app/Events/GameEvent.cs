namespace Cribbage.App.Events;

/// <summary>
/// An event that carries nothing, bound to its key on the <see cref="EventManager"/>. Raising and listening
/// through it instead of through the key keeps a misspelt name or a listener of the wrong shape a compile
/// error, and every raiser and listener of the event is found by looking up this member.
/// </summary>
public sealed class GameEvent(string key)
{
    /// <summary>The name under which the manager keeps the event's listeners.</summary>
    public string Key { get; } = key;

    public void Raise() => EventManager.TriggerEvent(Key);

    public void AddListener(Action listener) => EventManager.StartListening(Key, listener);

    public void RemoveListener(Action listener) => EventManager.StopListening(Key, listener);

    /// <summary>Makes the listener the event's only one.</summary>
    public void SetOnlyListener(Action listener) => EventManager.ResetListening(Key, listener);
}
