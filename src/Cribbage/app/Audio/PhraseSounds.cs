using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>The end of a game, told in a few notes: up to a bright major chord, or down to a soft minor one.</summary>
internal static class PhraseSounds
{
    public static ClipBuilder Win() => new ClipBuilder(2.85, 0.8f)
        .AddNotes(0, 0.12, new Note(0, 1.2, Timbre.Keys), 0.5, "C5", "E5", "G5")
        .AddNotes(0.4, 0, new Note(0, 2.4, Timbre.Keys) { DecayScale = 1.1 }, 0.25, "G4", "C5", "E5")
        .Add(0.4, new Note(Pitch.Hz("C6"), 2.4, Timbre.Bell) { DecayScale = 1.2 }, 0.6)
        .AddNotes(0.55, 0.14, new Note(0, 1.0, Timbre.Glock), 0.15, "G6", "C7", "E7");

    public static ClipBuilder Lose() => new ClipBuilder(2.6, 0.7f)
        .AddNotes(0, 0.3, new Note(0, 1.4, Timbre.Keys) { DecayScale = 0.9 }, 0.5, "A4", "F4", "D4")
        .AddNotes(0.95, 0, new Note(0, 1.65, Timbre.Soft) { Attack = 0.02, DecayScale = 2 }, 0.3, "D3", "A3", "D4", "F4");
}
