namespace Engine.Particles;

/// <summary>Whether particles move with their system (local) or stay where they were emitted (world).</summary>
public enum SimulationSpace
{
    Local,
    World,
}
