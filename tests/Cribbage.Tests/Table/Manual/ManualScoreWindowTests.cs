/*
 * Exercises the manual-scoring window on a started match, plus the static helpers behind its
 * colours, scroll time and toasts. Tests that need the window open it with Init(true), feed it
 * groups through UpdateScoreContent and read the two rows back. Init must come first because it
 * empties both rows and resets their widths. Arrow checks let the host run for a while, since the
 * arrows fade and the scroll moves over time.
 */
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table.Manual;
using Cribbage.Tests.Match;
using Engine.Core;
using static Cribbage.Tests.Rules.CardNotation;

namespace Cribbage.Tests.Table.Manual;

/// <summary>The window of claimed groups on the real table: its two rows, its scroll hints and its buttons' texts.</summary>
public class ManualScoreWindowTests
{
    [Fact]
    public void EachGroupGoesToTheNarrowerRowTheTopOneOnATieAndOpeningAgainEmptiesBoth()
    {
        using var stage = new MatchStage().Started();
        var window = stage.Manager.manualScoreWindow!;
        window.Init(true);

        window.UpdateScoreContent(Group(HandScoreType.Run, 3, "3S 4H 5D"), true);
        window.UpdateScoreContent(Group(HandScoreType._15, 2, "5D KS"), false);
        window.UpdateScoreContent(Group(HandScoreType.Pair, 2, "KS KH"), true);

        Assert.Equal(2, window.top.cardGroupsRoot.ChildCount);
        Assert.Equal(1, window.bottom.cardGroupsRoot.ChildCount);

        // No frame runs between opening and the checks, so Init has to empty the rows and return
        // them to their minimum width at once.
        window.Init(true);
        Assert.Equal((0, 0), (window.top.cardGroupsRoot.ChildCount, window.bottom.cardGroupsRoot.ChildCount));
        Assert.Equal((window.top.minWidth, window.bottom.minWidth), (window.top.Width, window.bottom.Width));
    }

    /// <summary>
    /// The kings are passed as hearts, spades, diamonds but shown as spades, hearts, diamonds, and
    /// the group's own list keeps its order, so the item sorts a copy. The type is Pair, yet six
    /// points make the label "3 OF A KIND".
    /// </summary>
    [Fact]
    public void AGroupShowsItsCardsByRankItsKindAndItsPointsInTheColourOfItsClaimant()
    {
        using var stage = new MatchStage().Started();
        var window = stage.Manager.manualScoreWindow!;
        window.Init(true);
        var group = Group(HandScoreType.Pair, 6, "KH KS KD");

        window.UpdateScoreContent(group, false);

        var item = window.top.cardGroupsRoot.GetChild(0).GameObject.GetComponent<ManualCardGroupItem>()!;
        var corners = item.cardsShowCtrl.Target.Children.Select(c => Name(c.GameObject.GetComponent<ShowCardCornerUI>()!.info));
        Assert.Equal(["KS", "KH", "KD"], corners);
        Assert.Equal("3 OF A KIND", item.scoreTypeText.Value);
        Assert.Equal("<color=#FF9999>6</color>", item.scoreMsgText.Value);
        Assert.Equal("KH KS KD", Names(group.infos));
    }

    /// <summary>
    /// Channels are limited to 0..1 and scaled by 255: 0.4 gives 102, or 66 in hex, and 0.5 gives
    /// 127.5, which is written as 80 (128). In the last row 1.2 becomes FF and -0.1 becomes 00.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.7f, 1f, "#66B2FF")]
    [InlineData(1f, 0.6f, 0.6f, "#FF9999")]
    [InlineData(1.2f, -0.1f, 0.5f, "#FF0080")]
    public void ColoursAreWrittenAsSixUpperCaseHexDigits(float r, float g, float b, string hex) =>
        Assert.Equal(hex, ManualCardGroupItem.ToHex(new Color(r, g, b)));

    /// <summary>
    /// The distance runs from the current position to 1, the right end. At speed 2, starting from
    /// 0.5 takes 0.5 / 2 = 0.25 seconds; starting from 0.9 would take 0.05 and is raised to the
    /// minimum of 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.1f)]
    public void TheScrollToTheNewestGroupTakesItsDistanceOverTheSpeedWithinATenthAndAHalfSecond(float from, float seconds) =>
        Assert.Equal(seconds, ManualScoreWindow.ScrollDuration(from, 2f), 3);

    /// <summary>
    /// A value outside the enum gives an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(CountBtnMsgType.Invalid, "Invalid combination")]
    [InlineData(CountBtnMsgType.IsMatched, "This combination has already been scored")]
    [InlineData(CountBtnMsgType.HasBetter, "The better combinations you can do")]
    [InlineData((CountBtnMsgType)7, "")]
    public void EachReasonHasItsToast(CountBtnMsgType reason, string toast) => Assert.Equal(toast, ManualScoreWindow.ToastOf(reason));

    [Fact]
    public void TheHintsShowOnlyWhereMoreGroupsLieAndClosingLeavesDraggingOn()
    {
        using var stage = new MatchStage().Started();
        var window = stage.Manager.manualScoreWindow!;
        window.Init(true);
        window.UpdateScoreContent(Group(HandScoreType._15, 2, "5D KS"), true);
        stage.Host.RunSeconds(1f);
        Assert.Equal((0f, 0f), (window.leftArrow!.Alpha, window.rightArrow!.Alpha));

        for (var i = 0; i < 8; i++)
        {
            window.UpdateScoreContent(Group(HandScoreType.Run, 5, "AS 2H 3D 4C 5S"), i % 2 == 0);
        }

        // The window has scrolled to the newest group at the right end by now, so only the left
        // arrow shows; moving the position to 0 reverses the two.
        stage.Host.RunSeconds(1f);
        Assert.Equal((1f, 0f), (window.leftArrow.Alpha, window.rightArrow.Alpha));
        window.scroll.HorizontalNormalizedPosition = 0f;
        stage.Host.RunSeconds(0.5f);
        Assert.Equal((0f, 1f), (window.leftArrow.Alpha, window.rightArrow.Alpha));

        // Closing comes straight after a new group, with no frame for the scroll towards it to
        // finish, and dragging must still be enabled.
        window.UpdateScoreContent(Group(HandScoreType._15, 2, "5D KS"), true);
        window.Init(false);
        Assert.True(window.scroll.DragEnabled);
    }

    private static HandCardsGroupInfo Group(HandScoreType type, int score, string cards) => new(Cards(cards), type, score);
}
