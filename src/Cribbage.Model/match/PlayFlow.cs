namespace Cribbage.Match;

/// <summary>
/// Which of the two interaction flows a game plays. The experiment group decides it once, when the table is
/// built; every part that behaves differently in the two flows asks this object instead of the group, so a
/// test plays either flow by handing the table the flow it wants.
/// </summary>
public sealed class PlayFlow
{
    public static readonly PlayFlow Flow24 = new(24);

    public static readonly PlayFlow Flow25 = new(25);

    private PlayFlow(int number) => Number = number;

    /// <summary>The flow's number, 24 or 25, as the launch option and the experiment name it.</summary>
    public int Number { get; }

    public bool Is24 => Number == 24;

    public bool Is25 => Number == 25;

    public static PlayFlow Of(bool is25) => is25 ? Flow25 : Flow24;

    /// <summary>The one of two values that belongs to this flow.</summary>
    public T Pick<T>(T for24, T for25) => Is25 ? for25 : for24;

    public override string ToString() => $"flow {Number}";
}
