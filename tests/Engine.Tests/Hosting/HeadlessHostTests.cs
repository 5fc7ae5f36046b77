/*
 * Tests the headless host that the other engine tests run on: its clean start, its fixed clock,
 * its scripted input and its data folder. Time, Input and the object registry are static, so a new
 * host has to reset them, and the host made by the base class is replaced as the current one when
 * a test builds another. The using directives stand inside the namespace so that Time means the
 * class and not the Engine.Time namespace.
 */
namespace Engine.Tests.Hosting;

using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Time;
using Input = Engine.Input.Input;

public class HeadlessHostTests : EngineTest
{
    [Fact]
    public void ANewHostStartsFromNothing()
    {
        // Leaves an object, a stopped time scale and five counted frames behind, so that each
        // piece of state the new host must reset differs from its starting value.
        var old = Probe.Create("old");
        Time.TimeScale = 0f;
        Host.RunFrames(5);
        Journal.Clear();

        using var fresh = new HeadlessHost();
        fresh.RunFrame();

        Assert.True(old.IsDestroyed);
        // The old probe is destroyed without writing to the journal, which was cleared just before
        // the new host was built.
        Assert.Empty(Journal.Entries);
        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, EngineObject.CountOfType<Probe>());
        Assert.True(Directory.Exists(fresh.DataFolder));
        Assert.NotEqual(Host.DataFolder, fresh.DataFolder);
        Assert.Equal(fresh.DataFolder, Application.DataFolder);
    }

    [Fact]
    public void TheFixedClockAdvancesByTheFrameLength()
    {
        Host.FrameSeconds = 0.25f;
        // One second in frames of 0.25 s makes four frames.
        Host.RunSeconds(1f);

        Assert.Equal(4, Time.FrameCount);
        Assert.Equal(1f, Time.GameTime, 5);
        Assert.Equal(0.25f, Time.DeltaTime);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 5);
    }

    [Fact]
    public void RunUntilStopsAtTheConditionOrReportsTheTimeout()
    {
        Assert.True(Host.RunUntil(() => Time.FrameCount == 10, maxSeconds: 1f));
        Assert.Equal(10, Time.FrameCount);

        Assert.False(Host.RunUntil(() => false, maxSeconds: 0.5f));
        // The timeout of 0.5 s runs 30 more frames at the default 60 per second, so the count goes
        // from 10 to 40.
        Assert.Equal(40, Time.FrameCount);

        var timeout = Assert.Throws<TimeoutException>(() => Host.RunUntilOrThrow(() => false, 0.1f, "the deal"));
        Assert.Contains("the deal", timeout.Message);
    }

    private sealed class InputProbe : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected internal override void Update()
        {
            var p = Input.PointerPosition;
            Seen.Add($"{Input.PointerPressed}/{Input.PointerHeld}/{Input.PointerReleased}/{Input.BackPressed} at {p.X},{p.Y}");
        }
    }

    [Fact]
    public void ScriptedInputLastsTheFrameItHappensIn()
    {
        var probe = new GameObject("input").AddComponent<InputProbe>();

        // These calls run the frames themselves: two for the click, four for the drag (press, two
        // moves, release) and one for back. With the last RunFrame that makes the eight entries
        // below.
        Host.Click(new Vector2(100, 200));
        Host.Drag(new Vector2(0, 0), new Vector2(40, 80), moveFrames: 2);
        Host.PressBack();
        Host.RunFrame();

        // Pressed and Held are both true in the press frame, and Held is already false in the
        // release frame. The two moves split the path evenly, 20,40 and then 40,80, and the
        // pointer stays where it was let go.
        Assert.Equal(
            [
                "True/True/False/False at 100,200", "False/False/True/False at 100,200",
                "True/True/False/False at 0,0", "False/True/False/False at 20,40", "False/True/False/False at 40,80",
                "False/False/True/False at 40,80", "False/False/False/True at 40,80", "False/False/False/False at 40,80",
            ],
            probe.Seen);
    }

    private sealed class KeyProbe : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected internal override void Update() =>
            Seen.Add($"{Input.GetKeyDown(Engine.Input.Key.Enter)}/{Input.GetKey(Engine.Input.Key.Enter)}/{Input.TypedText}");
    }

    [Fact]
    public void AScriptedKeyIsATapAndTypedTextLastsOneFrame()
    {
        var probe = new GameObject("keys").AddComponent<KeyProbe>();

        Host.Type("ab");
        Host.PressKey(Engine.Input.Key.Enter);
        Host.RunFrame();

        // Typing and the key tap take one frame each, and the key is down and held in that same
        // frame. The final frame shows that neither lingers.
        Assert.Equal(["False/False/ab", "True/True/", "False/False/"], probe.Seen);
    }

    [Fact]
    public void AnOwnDataFolderIsRemovedOnDisposeAndAGivenOneIsKept()
    {
        var given = Directory.CreateTempSubdirectory().FullName;
        var withGiven = new HeadlessHost(given);
        withGiven.Dispose();
        var owned = new HeadlessHost();
        var ownedFolder = owned.DataFolder;
        owned.Dispose();

        Assert.True(Directory.Exists(given));
        Assert.False(Directory.Exists(ownedFolder));
        Directory.Delete(given);
    }
}
