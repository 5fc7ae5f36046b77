/*
 * Runs the win and loss animations frame by frame on a bare canvas, without a match manager. Each
 * test starts a show, lets PlayTime run the host until isPlaying falls, and compares the elapsed
 * time and the final alpha, rotation and active state. Hide is itself timed as an animation, while
 * Clear is checked at once.
 */
using Cribbage.Match;
using Cribbage.Table.Layout;
using Cribbage.Table.Overlay;
using Cribbage.Tests.App;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table.Overlay;

public class GameOverShowTests : FrameTest
{
    private readonly GameOverShowCtrl show;

    public GameOverShowTests()
    {
        var root = new GameObject("Table").AddComponent<RectTransform>();
        root.GameObject.AddComponent<Canvas>();
        show = GameOverShowBuilder.Build(root, manager: null);
    }

    /// <summary>How long the show plays, to the frame.</summary>
    private float PlayTime()
    {
        // Counts whole frames, so the result is accurate only to one frame; callers allow 0.05
        // seconds. The loop ends only when the show clears isPlaying.
        var frames = 0;
        while (show.isPlaying)
        {
            Host.RunFrame();
            frames++;
        }

        return frames * Host.FrameSeconds;
    }

    /// <summary>
    /// The skunk badge adds 2.4 seconds to the 0.25 of a normal win, and both skunk kinds take
    /// equally long.
    /// </summary>
    [Theory]
    [InlineData(WinType.Normal, 0, 0.25f)]
    [InlineData(WinType.Skunk, 1, 2.65f)]
    [InlineData(WinType.DoubleSkunk, 2, 2.65f)]
    public void AWinShowsItsPictureAfterTheSkunkBadgeAndSettles(WinType winType, int picture, float plays)
    {
        show.ShowWin(winType);
        Host.RunFrame();

        Assert.Same(show.winSprites[picture], show.winIcon!.Sprite);
        Assert.Equal(winType != WinType.Normal, show.skunk!.GameObject.ActiveSelf);
        // One frame already ran before the picture was checked, so its time is added back.
        Assert.Equal(plays, PlayTime() + Host.FrameSeconds, 0.05f);
        Assert.Equal((1f, 0f), (show.winObj!.Alpha, show.winIcon.Transform.LocalRotation));
        Assert.False(show.skunk.GameObject.ActiveSelf);
        Assert.True(show.winPar!.IsPlaying && show.winPar3!.IsPlaying);
    }

    [Fact]
    public void ALossDarkensTheTableAndSwingsThePictureIn()
    {
        show.ShowLose();
        // Read before any frame runs: ShowLose itself must set the starting tilt of 40 degrees and
        // the clear background.
        Assert.Equal((40f, 0f), (show.loseIcon!.Transform.LocalRotation, show.blackBg!.Alpha));

        Assert.Equal(1.4f, PlayTime(), 0.05f);
        Assert.Equal(0.45f, show.blackBg.Alpha, 3);
        Assert.Equal(0f, show.loseIcon.Transform.LocalRotation, 3);
        Assert.Equal(1f, show.loseObj!.Alpha, 3);
        Assert.Equal(1f, GameOverShowCtrl.GetParAlpha(show.losePar!), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HidingTakes035SecondsAndClearLeavesNothing(bool win)
    {
        show.Show(win, WinType.Normal);
        // Two seconds outlast both the normal win (0.25) and the loss (1.4), so hiding starts from
        // a settled show.
        Host.RunSeconds(2f);

        show.Hide(win);
        Assert.Equal(0.35f, PlayTime(), 0.05f);
        Assert.False(show.winObj!.GameObject.ActiveSelf || show.loseObj!.GameObject.ActiveSelf || show.blackBg!.GameObject.ActiveSelf);
        show.Clear();
        Assert.False(show.winPar!.GameObject.ActiveSelf || show.losePar!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The exception must come before the win object is activated, or a half-started show would
    /// stay on the table.
    /// </summary>
    [Fact]
    public void AnUnknownKindOfWinIsRefusedBeforeAnythingShows()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => show.ShowWin((WinType)7));
        Assert.False(show.winObj!.GameObject.ActiveSelf);
    }
}
