namespace Cribbage.Tests.Services;

/// <summary>A random source whose integer draws answer the scripted values in order; a draw past the script fails the test.</summary>
public sealed class ScriptedRandom(params int[] draws) : Random
{
    private readonly Queue<int> script = new(draws);

    public int Left => script.Count;

    public override int Next(int minValue, int maxValue) =>
        script.TryDequeue(out var value) ? value : throw new InvalidOperationException("The script has no more draws.");
}
