/*
 * Builds the running-count display once for each flow, then checks that the panel of that flow
 * follows Show, Set and Hide while the other stays hidden at 0.
 */
using Cribbage.Match;
using Cribbage.Table.Layout;
using Cribbage.Tests.App;
using Engine.Objects;

namespace Cribbage.Tests.Table.Pile;

public sealed class CardPileScoreSumTests : FrameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_of_the_flow_shows_the_count_and_the_other_panel_stays_as_built(bool isTest25)
    {
        var sum = CardPileScoreSumBuilder.Build(new GameObject("Table").Transform, manager: null, PlayFlow.Of(isTest25));
        var (used, usedNum, other, otherNum) = isTest25
            ? (sum.obj25!, sum.scoreNum25!, sum.obj24!, sum.scoreNum24!)
            : (sum.obj24!, sum.scoreNum24!, sum.obj25!, sum.scoreNum25!);

        sum.Show();
        sum.Set(27);

        Assert.True(used.ActiveSelf);
        Assert.Equal("27", usedNum.Value);
        Assert.False(other.ActiveSelf);
        Assert.Equal("0", otherNum.Value);

        // The count is reset before hiding, so the checks below see both effects: the panel is
        // inactive and its text has gone from 27 back to 0.
        sum.Set(0);
        sum.Hide();
        Assert.False(used.ActiveSelf);
        Assert.Equal("0", usedNum.Value);
    }
}
