using Cribbage.Match;
using Cribbage.Playtest;
using Engine.UI;

namespace Cribbage.Tests.Table.Covering;

/// <summary>The 25 flow's discard: its prompt, its button and the computer's cards keep clear of what they stand beside.</summary>
public class DiscardTableTests
{
    [Fact]
    public void TheComputersCardsKeepClearOfTheHelpCaptionAndNoGoBubbleShowsInADealtRound()
    {
        var folder = Path.Combine(Path.GetTempPath(), "discard-table-" + Guid.NewGuid().ToString("N"));
        try
        {
            Engine.Platform.RandomSource.Reset(5);
            using var session = GameSession.Launch(folder, 25);
            DrawnOver.PlayTo(session, () => session.Manager?.state is DisCardState && session.Manager.ai!.cardList.Count == 6, "the discard");
            session.Host.RunSeconds(1.5f);
            var manager = session.Manager!;
            var caption = manager.rule!.GetComponentsInChildren<Text>().Single(text => text.Value == "Help");

            DrawnOver.AssertClear(caption, manager.aiCtrl!, "the Help caption");
            Assert.False(manager.ai!.goUI!.IsShowing || manager.user!.goUI!.IsShowing);

            // The prompt and the confirm button keep clear of the deck place and of the user's score.
            var crib = manager.discardPileCtrl!;
            DrawnOver.AssertClear(crib.msgText!, manager.cardPlaceCtrl!, "the discard prompt");
            DrawnOver.AssertClear(crib.confirmBtn!, manager.playerScore!.userScore!.Transform.Parent!.GameObject.GetComponent<Image>()!, "the confirm button");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }


}
