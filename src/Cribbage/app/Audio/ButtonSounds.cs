using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>
/// The interface's sounds: short tonal ticks and pops, clearly pitched, so a button never sounds like
/// a card. Going into something rises, leaving it falls.
/// </summary>
internal static class ButtonSounds
{
    private static readonly Note Tick = new(0, 0.05, Timbre.Wood) { Attack = 0.0008, DecayScale = 0.5 };

    /// <summary>A crisp tick that drops a little in pitch.</summary>
    public static ClipBuilder Click() => new ClipBuilder(0.08, 0.45f)
        .Add(0, Tick with { Frequency = 2400, GlideTo = 1800, GlideTime = 0.01 })
        .Add(0, new NoiseBurst(0.008, 60) { Decay = 0.002, Centre = 6000, Q = 0.8 }, 0.15);

    /// <summary>Two ticks stepping down.</summary>
    public static ClipBuilder Close() => new ClipBuilder(0.14, 0.45f)
        .Add(0, Tick with { Frequency = 1600 })
        .Add(0.055, Tick with { Frequency = 1070 }, 0.8);

    /// <summary>A round pop that rises, with a small bell at its top.</summary>
    public static ClipBuilder OpenDialog() => new ClipBuilder(0.3, 0.5f)
        .Add(0, new Note(520, 0.2, Timbre.Soft) { Attack = 0.005, DecayScale = 0.3, GlideTo = 1040, GlideTime = 0.07 })
        .Add(0.06, new Note(Pitch.Hz("G6"), 0.22, Timbre.Bell) { DecayScale = 0.15 }, 0.3);

    /// <summary>A clear ding: a choice made.</summary>
    public static ClipBuilder Select() => new ClipBuilder(0.35, 0.5f)
        .Add(0, Tick with { Frequency = 2640 }, 0.4)
        .Add(0.005, new Note(Pitch.Hz("E6"), 0.32, Timbre.Bell) { DecayScale = 0.25 });

    /// <summary>A bright step up a fifth: on we go.</summary>
    public static ClipBuilder Continue() => new ClipBuilder(0.65, 0.55f)
        .AddNotes(0, 0.08, new Note(0, 0.55, Timbre.Keys) { DecayScale = 0.4 }, 1, "G5", "D6");

    /// <summary>A sparkle of four glassy notes running up: here is an idea.</summary>
    public static ClipBuilder Tips() => new ClipBuilder(0.75, 0.5f)
        .AddNotes(0, 0.055, new Note(0, 0.55, Timbre.Glock) { DecayScale = 0.5 }, 0.8, "C6", "E6", "G6", "C7");

    /// <summary>A gentle fall of a major third, muted: nothing to show.</summary>
    public static ClipBuilder Error() => new ClipBuilder(0.5, 0.5f)
        .AddNotes(0, 0.13, new Note(0, 0.35, Timbre.Reed) { DecayScale = 0.8 }, 1, "E4", "C4");

    /// <summary>Two low buzzing knocks on one pitch: that card does not go.</summary>
    public static ClipBuilder Refuse() => new ClipBuilder(0.3, 0.55f)
        .AddNotes(0, 0.1, new Note(0, 0.12, Timbre.Reed) { Attack = 0.001, DecayScale = 0.3 }, 1, "A3", "A3")
        .Add(0, new NoiseBurst(0.04, 70) { Decay = 0.01, Centre = 500, Q = 0.9 }, 0.4);

    /// <summary>A single soft mallet note: carry on.</summary>
    public static ClipBuilder GuideTap() => new ClipBuilder(0.35, 0.45f)
        .Add(0, new Note(Pitch.Hz("C6"), 0.3, Timbre.Marimba) { DecayScale = 0.6 });
}
