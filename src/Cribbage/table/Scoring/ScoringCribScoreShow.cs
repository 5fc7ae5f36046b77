using Engine.Objects;

namespace Cribbage.Table.Scoring;

/// <summary>Marks the crib's place on a counting panel; the panel's layout is all it takes part in.</summary>
public sealed class ScoringCribScoreShow : Behaviour;
