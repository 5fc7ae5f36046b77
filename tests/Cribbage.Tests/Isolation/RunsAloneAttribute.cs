namespace Cribbage.Tests.Isolation;

/// <summary>
/// A class whose tests bound in wall time what other threads do, or measure it (a call that hangs is given up
/// within the bound): they run in a collection of their own, alone, once every other collection has ended, so the
/// whole games that run beside the rest cannot starve them of the cores.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsAloneAttribute : Attribute;
