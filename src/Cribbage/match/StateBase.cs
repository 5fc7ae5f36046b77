namespace Cribbage.Match;

/// <summary>
/// One state of a <see cref="FSMBehaviour{T}"/>. The machine keeps one instance per state type for its
/// whole life, so the fields of a state survive from one entry to the next.
/// </summary>
/// <typeparam name="T">The machine's controller type.</typeparam>
public abstract class StateBase<T>
    where T : class
{
    /// <summary>The machine that owns the state; the machine sets it when it makes the state.</summary>
    public T? controller;

    public void Init(T behaviour) => controller = behaviour;

    public abstract void OnEnter();

    public abstract void OnUpdate();

    public abstract void OnExit();
}
