using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Scenes;
using Cribbage.Match;
using Cribbage.Tutorial;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>
/// Check scenes of the tutorial in the flow given on the command line: "tutorial" plays the whole scripted
/// round by itself, and "tutorial.N" does the first N things the tutorial asks for (taps, the cut, the cards,
/// the confirm) and then waits, so that a screenshot shows that step at rest.
/// </summary>
public static class TutorialCheckScene
{
    public const string Name = "tutorial";

    /// <summary>The steps of the longer script (the 25 flow's) with a few to spare.</summary>
    private const int MostSteps = 40;

    public static void Register()
    {
        Add(Name, int.MaxValue);
        for (var steps = 0; steps <= MostSteps; steps++)
        {
            Add($"{Name}.{steps}", steps);
        }
    }

    private static void Add(string name, int steps) => SceneRegistry.Register(name, _ =>
    {
        // No first-launch offer: the tutorial starts on its own once the table is up.
        SaveTool.SetInt(GameKey.Misc.FirstGuideKey, 1);
        Table.Layout.GameTableBuilder.Build(GameScene.Build(), PlayFlow.Of(LaunchOptions.Current.Flow == 25));
        new GameObject("TutorialCheck").AddComponent<GuideAutoPlayer>().stepsLeft = steps;
    });

    /// <summary>Does what the tutorial asks, one thing at a time once the screen has settled, as many times as it may.</summary>
    private sealed class GuideAutoPlayer : Behaviour
    {
        private const float Settle = 0.9f;

        public int stepsLeft;
        private bool started;
        private float quiet;

        protected override void Update()
        {
            if (GamePlayManager.instance is not { } manager || GameGuideCtrl.instance is not { } guide)
            {
                return;
            }

            if (!started)
            {
                started = true;
                manager.StartGuideMode();
                return;
            }

            quiet += Engine.Time.Time.DeltaTime;
            if (stepsLeft <= 0 || quiet < Settle || guide.IsSettingTipsText || guide.sequence.isPlaying || manager.ScorePopUpsPlaying)
            {
                return;
            }

            if (Act(manager, guide))
            {
                stepsLeft--;
                quiet = 0f;
            }
        }

        private static bool Act(GamePlayManager manager, GameGuideCtrl guide)
        {
            if (guide.waitUserTaping)
            {
                guide.userTap = true;
                return true;
            }

            switch (manager.state)
            {
                case GuideDealCardsState deal when manager.Parts.bankerCtrl!.guideBankerWait && deal.cards.TrueForAll(card => card.touchable):
                    deal.ClickCard(deal.cards[3].info.id);
                    return true;
                case GuideDisCardState when manager.Parts.discardPileCtrl is { selectedCards.Count: 2, confirmBtn: { } confirm } && confirm.IsInteractable():
                    manager.Parts.discardPileCtrl.OnClickConfirm();
                    return true;
                case GuideDisCardState or GuidePlayCardsState:
                    if (manager.user!.cardList.Find(card => card.touchable && card.canSelect) is not { } card
                        || manager.state is GuidePlayCardsState { canCommit: false })
                    {
                        return false;
                    }

                    GameEvents.GamePlay.OnCardClick.Raise(card.info.id);
                    return true;
                default:
                    return false;
            }
        }
    }
}
