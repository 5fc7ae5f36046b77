namespace Cribbage.App.Events;

/// <summary>An event that carries one value, bound to its key as <see cref="GameEvent"/> is.</summary>
public sealed class GameEvent<T>(string key)
{
    /// <summary>The name under which the manager keeps the event's listeners.</summary>
    public string Key { get; } = key;

    public void Raise(T value) => EventManager.TriggerEvent(Key, value);

    public void AddListener(Action<T> listener) => EventManager.StartListening(Key, listener);

    public void RemoveListener(Action<T> listener) => EventManager.StopListening(Key, listener);

    /// <summary>Makes the listener the event's only one.</summary>
    public void SetOnlyListener(Action<T> listener) => EventManager.ResetListening(Key, listener);
}
