/*
 * Checks which sounds the audio manager sends to its output, which sources it makes or reuses, and
 * what it logs. The constructor puts a RecordingOutput in the static AudioOutput.Current, so
 * played clips are noted by name and nothing is heard. A voice there counts as playing until it is
 * stopped or the test calls FinishAll, which lets a test decide when a source becomes free. Clips
 * carry the name of their AudioType, so expected sounds can be written as plain text.
 */
using Cribbage.App.Audio;
using Cribbage.App.Data;
using Engine.Audio;

namespace Cribbage.Tests.App;

public sealed class AudioManagerTests : FrameTest
{
    private readonly RecordingOutput output = new();
    private readonly AudioManager manager;

    /// <summary>
    /// The clip list is replaced by three known sounds. Types left out of it, such as Win, have no
    /// clip unless a test adds one.
    /// </summary>
    public AudioManagerTests()
    {
        AudioOutput.Current = output;
        manager = AudioManager.instance!;
        manager.clips = [Item(AudioType.DropCard), Item(AudioType.Click), Item(AudioType.Close)];
    }

    public override void Dispose()
    {
        // The output is static, so it is taken back here; otherwise this test's recorder would
        // stay in place after it.
        AudioOutput.Current = null!;
        base.Dispose();
    }

    [Fact]
    public void WithSoundOffNothingPlaysNoSourceIsMadeAndNothingIsLogged()
    {
        DataManager.instance!.GetData<SettingData>().sound.val = false;

        // The loop also covers types missing from the clip list. With sound off, even their
        // missing-clip warning must stay away.
        foreach (var type in Enum.GetValues<AudioType>())
        {
            manager.PlayOneShot(type, 1f);
            manager.Play(type, 1f, loop: true);
        }

        manager.PlayOneShot(Clip("loose"), 1f);

        Assert.Empty(manager.sources);
        Assert.Empty(output.Played);
        Assert.Empty(Host.LogEntries);
    }

    [Fact]
    public void OverlappingSoundsEachGetASourceAndAFreeSourceIsReused()
    {
        manager.PlayOneShot(AudioType.DropCard, 1f);
        manager.PlayOneShot(AudioType.Click, 1f);
        manager.PlayOneShot(AudioType.DropCard, 1f);
        Assert.Equal(3, manager.sources.Count);

        output.FinishAll();
        // The three voices have ended, so Close goes to the first source instead of a fourth, and
        // the second stays idle.
        manager.PlayOneShot(AudioType.Close, 1f);

        Assert.Equal(3, manager.sources.Count);
        Assert.True(manager.sources[0].isPlaying);
        Assert.False(manager.sources[1].isPlaying);
        Assert.Equal(["DropCard", "Click", "DropCard", "Close"], output.Played);
    }

    [Fact]
    public void EverySoundPlayedIsLoggedByNameAndTheSettingAppliesToTheNextSound()
    {
        manager.PlayOneShot(AudioType.DropCard, 1f);
        // The setting is changed between sounds without telling the manager, so it has to be read
        // at each play.
        DataManager.instance!.GetData<SettingData>().sound.val = false;
        manager.PlayOneShot(AudioType.Click, 1f);
        DataManager.instance!.GetData<SettingData>().sound.val = true;
        manager.PlayOneShot(AudioType.Close, 1f);

        Assert.Equal(["PlayOneShot:DropCard", "PlayOneShot:Close"], Infos);
        Assert.Equal(["DropCard", "Close"], output.Played);
    }

    [Fact]
    public void ASoundWithoutAClipOrListedTwiceIsReportedOnceAndNeverFails()
    {
        // Win is listed with a null clip and Lose is not listed at all; both must end in the same
        // warning.
        manager.clips = [Item(AudioType.DropCard), new AudioItem(AudioType.DropCard, Clip("second drop")), new AudioItem(AudioType.Win, null)];

        manager.PlayOneShot(AudioType.Win, 1f);
        manager.PlayOneShot(AudioType.Win, 1f);
        manager.Play(AudioType.Lose, 1f, loop: false);
        manager.PlayOneShot(AudioType.DropCard, 1f);
        manager.PlayOneShot(AudioType.DropCard, 1f);

        Assert.Equal(["DropCard", "DropCard"], output.Played);
        // The duplicate DropCard is reported first although it is played last, so the list is
        // checked as a whole, not sound by sound.
        Assert.Equal(
            [
                "The sound DropCard is listed more than once; its first clip plays.",
                "The sound Win has no clip and stays silent.",
                "The sound Lose has no clip and stays silent.",
            ],
            Warnings);
    }

    [Fact]
    public void AClipMadeOnDemandIsMadeAtItsFirstSoundOnlyAndOnce()
    {
        var made = 0;
        // The counter inside the factory shows when it runs: not for Click, once for the first
        // Win, and not again for the second.
        manager.clips = [AudioItem.MadeWhenPlayed(AudioType.Win, () => { made++; return Clip("Win"); }), Item(AudioType.Click)];

        manager.PlayOneShot(AudioType.Click, 1f);
        Assert.Equal(0, made);

        manager.PlayOneShot(AudioType.Win, 1f);
        manager.PlayOneShot(AudioType.Win, 1f);

        Assert.Equal(1, made);
        Assert.Equal(["Click", "Win", "Win"], output.Played);
    }

    [Fact]
    public void TheGameClipListHoldsEverySoundOnceWithItsOwnClip()
    {
        var list = AudioManager.CreateClipList();

        // Comparing with the enum's values in order catches a missing, repeated or misplaced sound
        // at once.
        Assert.Equal(Enum.GetValues<AudioType>(), list.Select(i => i.type));
        Assert.All(list, i => Assert.Equal(i.type.ToString(), i.clip!.Name));
    }

    private static AudioItem Item(AudioType type) => new(type, Clip(type.ToString()));

    /// <summary>
    /// Three samples are enough, because the recorder and not the clip's length decides when a
    /// voice ends.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 22050, new float[] { 0f, 0.5f, 0f });

    /// <summary>An output whose voices play until the test lets them finish.</summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        private readonly HashSet<AudioVoice> playing = new();
        /// <summary>
        /// Raised before use, so ids start at 1 and two plays of the same clip remain separate
        /// entries in the playing set.
        /// </summary>
        private long lastId;

        public List<string> Played { get; } = new();

        public AudioVoice Play(AudioClip clip, float volume, bool loop = false)
        {
            Played.Add(clip.Name);
            var voice = new AudioVoice(++lastId);
            playing.Add(voice);
            return voice;
        }

        public bool IsPlaying(AudioVoice voice) => playing.Contains(voice);

        public void Stop(AudioVoice voice) => playing.Remove(voice);

        public void StopAll() => playing.Clear();

        public void FinishAll() => playing.Clear();

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }
}
