namespace Engine.Tests.Steps;

using Engine.Objects;

/// <summary>An empty behaviour that hosts step sequences, as the game's step hosts do.</summary>
public sealed class StepHost : Behaviour
{
    public static StepHost Create(string name = "host") => new GameObject(name).AddComponent<StepHost>();
}
