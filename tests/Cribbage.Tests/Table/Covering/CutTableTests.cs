/*
 * Launches a real game session in its own folder, plays to the cut and holds a card from the
 * middle of the row under the pointer. The card's bounds are then compared with those of the title
 * and the prompt, in both flows.
 */
using Cribbage.Match;
using Cribbage.Playtest;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.Tests.Table.Covering;

/// <summary>The cut's title and prompt stay clear of the cut row, also of a card raised under the finger.</summary>
public class CutTableTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cut-table-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The session is disposed when the test method ends, before this runs, so the folder is no
    /// longer in use when it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    public void ARaisedCutCardStaysBelowTheTitleAndTheRowAbovePrompt(int flow)
    {
        RandomSource.Reset(3);
        using var session = GameSession.Launch(folder, flow);
        // Waiting for the state alone is not enough, because a card is picked from cardList below.
        DrawnOver.PlayTo(session, () => session.Manager?.state is SelectBankerState && session.Manager.cardList.Count > 0, "the cut");
        session.Host.RunSeconds(1.5f);
        var manager = session.Manager!;
        var card = manager.cardList[manager.cardList.Count / 2];
        // No release follows, so the card is still pressed when it is measured.
        session.Host.Press(card);
        session.Host.RunSeconds(0.6f);

        var cut = manager.bankerCtrl!;
        DrawnOver.AssertClear(cut.msgText1!, card, "the cut's title");
        DrawnOver.AssertClear(cut.msgText2!, card, "the cut's prompt");
    }

}
