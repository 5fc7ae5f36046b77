using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>Runs of notes, so a chord or an arpeggio is one line of a recipe.</summary>
internal static class ClipBuilderNotes
{
    /// <summary>Adds one note per pitch, the first at <paramref name="start"/>, each next one
    /// <paramref name="step"/> seconds later (0 for a chord).</summary>
    public static ClipBuilder AddNotes(
        this ClipBuilder clip, double start, double step, Note note, double gain, params string[] pitches)
    {
        for (var i = 0; i < pitches.Length; i++)
        {
            clip.Add(start + i * step, note with { Frequency = Pitch.Hz(pitches[i]) }, gain);
        }

        return clip;
    }
}
