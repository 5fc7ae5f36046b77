using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Cribbage.App.Audio;

/// <summary>
/// The clip of every sound of the game, made in code the first time it is asked for and kept. Each clip
/// is named after its sound and is the same, sample for sample, on every run.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip>[] Clips = Enum.GetValues<AudioType>()
        .Select(type => new Lazy<AudioClip>(() => Make(type)))
        .ToArray();

    /// <summary>The clip of the sound; throws for a value that names no sound.</summary>
    public static AudioClip Get(AudioType type) =>
        Enum.IsDefined(type) ? Clips[(int)type].Value
        : throw new ArgumentOutOfRangeException(nameof(type), type, "No such sound.");

    /// <summary>
    /// Makes every clip not made yet on a worker thread, so that no sound is synthesised on the frame that first
    /// plays it. Only worth it when there is a device to hear them: a silent program makes a clip only if it plays one.
    /// </summary>
    public static Task MakeAllInBackground() => Task.Run(() =>
    {
        foreach (var clip in Clips)
        {
            _ = clip.Value;
        }
    });

    /// <summary>Synthesises the clip afresh, bypassing the cache.</summary>
    internal static AudioClip Make(AudioType type) => Recipe(type).Build(type.ToString());

    private static ClipBuilder Recipe(AudioType type) => type switch
    {
        AudioType.CribCommitBtn => CardSounds.GatherCrib(),
        AudioType.GameContinue => ButtonSounds.Continue(),
        AudioType.DropCard => CardSounds.Drop(),
        AudioType.DealCard => CardSounds.Deal(),
        AudioType.OpenScoring => ScoreSounds.GroupsShown(),
        AudioType.Lose => PhraseSounds.Lose(),
        AudioType.Win => PhraseSounds.Win(),
        AudioType.SelectGameLevel => ButtonSounds.Select(),
        AudioType.Tips => ButtonSounds.Tips(),
        AudioType.Click => ButtonSounds.Click(),
        AudioType.Close => ButtonSounds.Close(),
        AudioType.Pegging => ScoreSounds.Peg(),
        AudioType.Scoring => ScoreSounds.Group(),
        AudioType.ScoringDialog => ScoreSounds.ResultsOpen(),
        AudioType.HandScore => ScoreSounds.HandTotal(),
        AudioType.Error => ButtonSounds.Error(),
        AudioType.GuideFlagMove => ScoreSounds.FlagRun(),
        AudioType.GuideTap => ButtonSounds.GuideTap(),
        AudioType.OpenDialog => ButtonSounds.OpenDialog(),
        AudioType.PeggingExceed => ButtonSounds.Refuse(),
        AudioType.CollectCard => CardSounds.Flip(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such sound."),
    };
}
