namespace Cribbage.Tests.Isolation;

/// <summary>The definition of the collection of the <see cref="RunsAloneAttribute"/> classes: the runner runs it after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Tests that bound wall time, alone";
}
