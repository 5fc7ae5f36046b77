using Engine.Objects;

namespace Cribbage.App.Timing;

/// <summary>
/// A host of step sequences and nothing else, so that everything timed on it can be stopped at once
/// (the steps of one game phase run on one of these).
/// </summary>
public sealed class CoroCtrl : Behaviour
{
}
