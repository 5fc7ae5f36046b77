using Engine.Objects;

namespace Cribbage.App.Core;

/// <summary>Keeps the object that carries it (with its whole hierarchy) alive across scene loads.</summary>
public sealed class DontDestroyOnLoad : Behaviour
{
    protected override void Awake() => KeepAcrossLoads(GameObject);
}
