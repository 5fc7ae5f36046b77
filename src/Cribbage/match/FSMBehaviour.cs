namespace Cribbage.Match;

/// <summary>
/// A state machine owned by its controller: the current state, one cached instance per state type, and the
/// changes between them. Entry and exit run only through <see cref="ChangeState{U}"/> (exit before entry);
/// a resume makes a state current through <see cref="Current"/> and restores it without entering it. The
/// owner steps it once a frame through <see cref="Update"/>. It keeps its established name, although the
/// controller now holds it as a plain object rather than being it.
/// </summary>
/// <typeparam name="T">The controller type the states are written against.</typeparam>
public sealed class FSMBehaviour<T>
    where T : class
{
    private readonly Dictionary<Type, StateBase<T>> states = new();
    private readonly T controller;
    private readonly Action stateChanged;
    private StateBase<T>? current;

    /// <param name="controller">The owner every state is handed.</param>
    /// <param name="stateChanged">Runs after the current state has changed to another instance.</param>
    public FSMBehaviour(T controller, Action stateChanged)
    {
        this.controller = controller;
        this.stateChanged = stateChanged;
    }

    /// <summary>The current state, or none before the first change. Writing another instance runs the change callback.</summary>
    public StateBase<T>? Current
    {
        get => current;
        set
        {
            if (ReferenceEquals(current, value))
            {
                return;
            }

            current = value;
            stateChanged();
        }
    }

    /// <summary>
    /// Switches to the state <typeparamref name="U"/>: nothing when exactly that type is current and
    /// <paramref name="cover"/> is false; otherwise the current state is exited and the new one entered
    /// (with <paramref name="cover"/> the same instance is exited and entered again).
    /// </summary>
    public void ChangeState<U>(bool cover)
        where U : StateBase<T>, new()
    {
        if (current != null)
        {
            if (current.GetType() == typeof(U) && !cover)
            {
                return;
            }

            current.OnExit();
        }

        Current = GetState<U>();
        current!.OnEnter();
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

    /// <summary>The current state's frame step.</summary>
    public void Update() => current?.OnUpdate();

    private StateBase<T> GetOrMake(Type type, Func<StateBase<T>> make)
    {
        if (states.TryGetValue(type, out var existing))
        {
            return existing;
        }

        var made = make();
        made.controller = controller;
        states.Add(type, made);
        return made;
    }
}
