using Engine.Objects;

namespace Cribbage.Match;

/// <summary>
/// A state machine on a scene object: the current state, one cached instance per state type, and the
/// changes between them. Entry and exit run only through <see cref="ChangeState{U}"/> (exit before entry);
/// a resume makes a state current through <see cref="state"/> and restores it without entering it.
/// </summary>
/// <typeparam name="T">The controller type the states are written against.</typeparam>
public abstract class FSMBehaviour<T> : Behaviour
    where T : class
{
    private readonly Dictionary<Type, StateBase<T>> states = new();
    private StateBase<T>? _state;

    /// <summary>The current state, or none before the first change. Writing another instance runs <see cref="UpdateStateName"/>.</summary>
    public StateBase<T>? state
    {
        get => _state;
        set
        {
            if (ReferenceEquals(_state, value))
            {
                return;
            }

            _state = value;
            UpdateStateName();
        }
    }

    /// <summary>Runs after the current state has changed to another instance.</summary>
    protected virtual void UpdateStateName()
    {
    }

    /// <summary>
    /// Switches to the state <typeparamref name="U"/>: nothing when exactly that type is current and
    /// <paramref name="cover"/> is false; otherwise the current state is exited and the new one entered
    /// (with <paramref name="cover"/> the same instance is exited and entered again).
    /// </summary>
    public virtual void ChangeState<U>(bool cover)
        where U : StateBase<T>, new()
    {
        if (_state != null)
        {
            if (_state.GetType() == typeof(U) && !cover)
            {
                return;
            }

            _state.OnExit();
        }

        state = GetState<U>();
        _state!.OnEnter();
    }

    /// <summary>The one instance of <typeparamref name="U"/>, made on first request.</summary>
    public StateBase<T> GetState<U>()
        where U : StateBase<T>, new() => GetOrMake(typeof(U), static () => new U());

    /// <summary>The one instance of a state type known only at run time.</summary>
    /// <exception cref="ArgumentException">The type is no state of this machine, is abstract or open, or has no public parameterless constructor.</exception>
    public StateBase<T> GetState(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(StateBase<T>).IsAssignableFrom(type))
        {
            throw new ArgumentException($"Type must be {typeof(StateBase<T>).FullName} or its subclass", nameof(type));
        }

        if (type.IsAbstract || type.ContainsGenericParameters)
        {
            throw new ArgumentException("Type must be a concrete, closed state type", nameof(type));
        }

        if (type.GetConstructor(Type.EmptyTypes) is not { IsPublic: true } constructor)
        {
            throw new ArgumentException("Type must have a parameterless constructor", nameof(type));
        }

        return GetOrMake(type, () => (StateBase<T>)constructor.Invoke(null));
    }

    protected override void Update() => _state?.OnUpdate();

    private StateBase<T> GetOrMake(Type type, Func<StateBase<T>> make)
    {
        if (states.TryGetValue(type, out var existing))
        {
            return existing;
        }

        var made = make();
        made.controller = this as T;
        states.Add(type, made);
        return made;
    }
}
