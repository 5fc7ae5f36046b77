namespace Cribbage.App.Audio;

/// <summary>Equal-tempered pitches by name ("C5", "F#4", "Bb3"), so the phrases read as music.</summary>
internal static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static double Hz(string name)
    {
        var semitone = Semitones[name[0] - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        var midi = (int.Parse(rest) + 1) * 12 + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
