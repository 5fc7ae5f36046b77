using Cribbage.App.Data;
using Cribbage.App.Scenes;
using Cribbage.App.Timing;
using Cribbage.Match;
using Cribbage.Table;
using Engine.Hosting;
using Engine.Scenes;

namespace Cribbage.Desktop;

/// <summary>
/// A check scene: the game table going through the cut for the crib (a pick after 1.5 s) and then the deal of
/// six cards to each hand (from 6 s), in the flow given on the command line.
/// </summary>
public static class TableCheckScene
{
    public const string Name = "table";

    private const float PickAt = 1.5f;
    private const float DealAt = 6f;

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    /// <summary>The table with its timed cut and deal.</summary>
    internal static GamePlayManager Build()
    {
        var manager = Table.Layout.GameTableBuilder.Build(GameScene.Build(), PlayFlow.Of(LaunchOptions.Current.Flow == 25));
        SpreadCut(manager);
        MyInvokeManager.DelayPlay(() => Pick(manager), PickAt);
        MyInvokeManager.DelayPlay(() => Deal(manager), DealAt);
        return manager;
    }

    private static void SpreadCut(GamePlayManager manager)
    {
        var cut = manager.Parts.bankerCtrl!;
        for (var rank = 0; rank < 13; rank++)
        {
            var card = manager.Parts.factory!.Get(rank + 13 * (rank % 4));
            card.ShowBack();
            card.Enable();
            cut.Append(card.Transform);
            manager.cardList.Add(card);
        }

        cut.UpdateCardPosition(CardAnimaData.SelectBankerMove);
        cut.ShowGuideText();
    }

    private static void Pick(GamePlayManager manager)
    {
        manager.Parts.bankerCtrl!.userSelect = manager.cardList[4];
        manager.Parts.bankerCtrl.OnUserSelectBanker();
    }

    private static void Deal(GamePlayManager manager)
    {
        manager.Parts.factory!.Clear();
        var (user, ai) = (manager.Parts.userCtrl!, manager.Parts.aiCtrl!);
        user.TryInitRootCount();
        foreach (var id in new[] { 30, 4, 17, 45, 9, 22 })
        {
            var card = manager.Parts.factory.Get(id);
            card.ShowBack();
            user.Append(card.Transform);
        }

        foreach (var id in new[] { 2, 15, 28, 41, 11, 37 })
        {
            var card = manager.Parts.factory.Get(id);
            card.ShowBack();
            ai.Append(card.Transform);
        }

        user.InitCards();
        ai.InitCards();
        user.SortCard();
        ai.SortCard();
        user.UpdateCardPosition();
        user.DealCardAnima(0.05f, null);
        ai.DealCardAnima(-1f, null);
    }
}
