using Cribbage.Match;
using Cribbage.Playtest;
using Engine.UI;

namespace Cribbage.Tests.Table.Covering;

/// <summary>The 25 flow's discard: its prompt and its button keep clear of what they stand beside, and no GO bubble shows.</summary>
public class DiscardTableTests
{
    [Fact]
    public void NoGoBubbleShowsAndThePromptAndButtonKeepClearInADealtRound()
    {
        var folder = Path.Combine(Path.GetTempPath(), "discard-table-" + Guid.NewGuid().ToString("N"));
        try
        {
            Engine.Platform.RandomSource.Reset(5);
            using var session = GameSession.Launch(folder, 25);
            DrawnOver.PlayTo(session, () => session.Manager?.state is DisCardState && session.Manager.ai!.cardList.Count == 6, "the discard");
            session.Host.RunSeconds(1.5f);
            var manager = session.Manager!;
            Assert.False(manager.ai!.goUI!.IsShowing || manager.user!.goUI!.IsShowing);

            // The prompt and the confirm button keep clear of the deck place and of the user's score.
            var crib = manager.discardPileCtrl!;
            DrawnOver.AssertClear(crib.msgText!, manager.cardPlaceCtrl!, "the discard prompt");
            DrawnOver.AssertClear(crib.confirmBtn!, manager.playerScore!.userScore!.Transform.Parent!.GameObject.GetComponent<Image>()!, "the confirm button");

            // The prompt's "?" stands past the end of its text, not over the last words.
            var prompt = ScreenCheck.Drawn().Single(drawn => drawn.Graphic == crib.msgText).Bounds;
            var help = DrawnOver.Seen(crib.wenHao!).Where(drawn => drawn.Bounds.X < prompt.XMax && prompt.X < drawn.Bounds.XMax).ToList();
            Assert.True(help.Count == 0, $"the prompt {prompt} runs under the ? at {string.Join(", ", help.Select(drawn => drawn.Bounds))}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
