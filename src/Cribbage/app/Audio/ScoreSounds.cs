using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>Points on the board: a peg knocked into wood, and chimes for what a count scores.</summary>
internal static class ScoreSounds
{
    /// <summary>A peg pulled and knocked into its next hole: two woody knocks.</summary>
    public static ClipBuilder Peg() => Knock(Knock(new ClipBuilder(0.25, 0.6f), 0, 620, 80, 1), 0.075, 560, 81, 0.6);

    /// <summary>One light, bright ding per scoring group; groups follow each other quickly.</summary>
    public static ClipBuilder Group() => new ClipBuilder(0.65, 0.45f)
        .Add(0, new Note(Pitch.Hz("E6"), 0.6, Timbre.Bell) { DecayScale = 0.3 });

    /// <summary>A hand's total: three chimes climbing an A major chord.</summary>
    public static ClipBuilder HandTotal() => new ClipBuilder(1.3, 0.55f)
        .AddNotes(0, 0.09, new Note(0, 1.1, Timbre.Bell) { DecayScale = 0.5 }, 0.8, "E5", "A5", "C#6");

    /// <summary>The tutorial's flag running along the board: a quick pentatonic climb of mallet notes.</summary>
    public static ClipBuilder FlagRun() => new ClipBuilder(0.75, 0.5f)
        .AddNotes(0, 0.06, new Note(0, 0.4, Timbre.Marimba) { DecayScale = 0.5 }, 0.8, "C5", "D5", "E5", "G5", "A5", "C6");

    /// <summary>The results of a round opening: an airy sweep with a warm chord beneath.</summary>
    public static ClipBuilder ResultsOpen() => new ClipBuilder(0.95, 0.55f)
        .Add(0, new NoiseBurst(0.3, 90) { Attack = 0.15, Decay = 0.08, Centre = 400, CentreEnd = 2500, Q = 0.6 }, 0.35)
        .AddNotes(0.12, 0, new Note(0, 0.8, Timbre.Keys) { Attack = 0.03, DecayScale = 0.55 }, 0.4, "C4", "G4", "C5", "E5");

    /// <summary>The scored groups laid out: cards fanned across the table over a bright chord swelling in.</summary>
    public static ClipBuilder GroupsShown()
    {
        var clip = new ClipBuilder(0.95, 0.5f)
            .AddNotes(0, 0.02, new Note(0, 0.85, Timbre.Keys) { Attack = 0.14, DecayScale = 0.5 }, 0.5, "F5", "A5", "C6");
        for (var i = 0; i < 5; i++)
        {
            clip.Add(i * 0.035, new NoiseBurst(0.05, 100 + i) { Attack = 0.01, Decay = 0.012, Centre = 3000, CentreEnd = 5000 }, 0.3);
        }

        return clip;
    }

    /// <summary>A knock on hard wood with the click of the strike.</summary>
    private static ClipBuilder Knock(ClipBuilder clip, double at, double frequency, int seed, double gain) => clip
        .Add(at, new Note(frequency, 0.12, Timbre.Wood) { Attack = 0.0005 }, gain)
        .Add(at, new NoiseBurst(0.012, seed) { Decay = 0.003, Centre = 2500, Q = 1 }, 0.3 * gain);
}
