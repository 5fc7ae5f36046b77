namespace Engine.Tests;

using Engine.Objects;

/// <summary>A behaviour that writes each notification it gets into the journal, with an optional hook.</summary>
public class Probe : Behaviour
{
    /// <summary>Runs inside Update, for tests that act in the middle of a frame.</summary>
    public Action<Probe>? OnUpdateHook { get; set; }

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start() => Write("Start");

    protected internal override void Update()
    {
        Write("Update");
        OnUpdateHook?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnApplicationFocus(bool hasFocus) => Write($"Focus({hasFocus})");

    protected internal override void OnApplicationQuit() => Write("Quit");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    protected void Write(string what) => Journal.Add($"{Name}:{what}");

    /// <summary>A new object with a probe, for tests that only need one.</summary>
    public static Probe Create(string name) => new GameObject(name).AddComponent<Probe>();
}
