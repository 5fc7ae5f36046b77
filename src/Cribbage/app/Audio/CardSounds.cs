using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>
/// Cards on felt: no pitch at all, only shaped noise. A slide is a slow swell of high, airy noise, a
/// landing a quick dull burst over a low thump, a flip a rising flick ending in a snap.
/// </summary>
internal static class CardSounds
{
    /// <summary>One card slid across the cloth and laid down.</summary>
    public static ClipBuilder Drop() => Landing(new ClipBuilder(0.22, 0.7f), 0.045, seed: 21)
        .Add(0, new NoiseBurst(0.07, 20) { Attack = 0.04, Decay = 0.02, Centre = 3500, CentreEnd = 2500, Q = 1.2 }, 0.3);

    /// <summary>Twelve cards dealt to two hands: a quick riffle of flicks, each a little different.</summary>
    public static ClipBuilder Deal()
    {
        var clip = new ClipBuilder(0.75, 0.6f);
        for (var i = 0; i < 12; i++)
        {
            var flick = new NoiseBurst(0.07, 30 + i)
            {
                Attack = 0.012,
                Decay = 0.018,
                Centre = 2200 + 150 * (i % 3),
                CentreEnd = 4800,
                Q = 1.1,
            };
            clip.Add(i * 0.05 + 0.004 * (i % 2), flick, i % 2 == 0 ? 1 : 0.75);
        }

        return clip;
    }

    /// <summary>A card picked up and turned face up.</summary>
    public static ClipBuilder Flip() => new ClipBuilder(0.3, 0.65f)
        .Add(0, new NoiseBurst(0.13, 40) { Attack = 0.07, Decay = 0.03, Centre = 1200, CentreEnd = 6000, Q = 0.9 })
        .Add(0.115, new NoiseBurst(0.03, 41) { Decay = 0.006, Centre = 4200, Q = 2 }, 0.8)
        .Add(0.12, new Note(220, 0.06, Timbre.Soft) { DecayScale = 0.05, GlideTo = 140, GlideTime = 0.03 }, 0.25);

    /// <summary>The crib's cards swept together and squared up with two taps on the table.</summary>
    public static ClipBuilder GatherCrib()
    {
        var clip = new ClipBuilder(0.45, 0.65f)
            .Add(0, new NoiseBurst(0.24, 50) { Attack = 0.09, Decay = 0.07, Centre = 2600, CentreEnd = 1400, Q = 0.8 }, 0.6);
        return Landing(Landing(clip, 0.21, seed: 51), 0.3, seed: 52, gain: 0.7);
    }

    /// <summary>A card meeting the table: a dull, quickly damped burst over a low thump.</summary>
    private static ClipBuilder Landing(ClipBuilder clip, double at, int seed, double gain = 1) => clip
        .Add(at, new NoiseBurst(0.1, seed) { Decay = 0.022, Centre = 1800, CentreEnd = 900, Q = 0.7 }, gain)
        .Add(at, new Note(160, 0.09, Timbre.Soft) { DecayScale = 0.1, GlideTo = 90, GlideTime = 0.05 }, 0.5 * gain);
}
