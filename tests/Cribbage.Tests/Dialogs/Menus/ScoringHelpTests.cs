using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Table.Manual;

namespace Cribbage.Tests.Dialogs.Menus;

public class ScoringHelpTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Every sample of a pegging row, in both tabs, by the row's name.</summary>
    public static TheoryData<string> PeggingNames => new() { "Thirty-One", "THIRTY-ONE", "Pairs", "PAIR", "Three of a Kind", "Four of a Kind", "Fifteen (Pegging)" };

    /// <summary>The pegging rows: the lower rows of the first tab and every row of the second.</summary>
    private static IEnumerable<CardInfo[]> Samples(string name) =>
        HelpDialogData.typeTexts.Select((t, i) => (Type: t, Cards: HelpDialogData.helpCardGroups[i])).Skip(8)
            .Concat(HelpDialogData.typeTexts1.Select((t, i) => (Type: t, Cards: HelpDialogData.helpCardGroups1[i])))
            .Where(row => row.Type == name)
            .Select(row => row.Cards);

    [Theory]
    [MemberData(nameof(PeggingNames))]
    public void EveryPeggingSampleShowsTheScoreItNames(string name)
    {
        Assert.NotEmpty(Samples(name));
        foreach (var cards in Samples(name))
        {
            var sum = cards.Sum(c => c.score);
            var sameRank = cards.All(c => c.point == cards[0].point);
            switch (name.ToUpperInvariant())
            {
                case "THIRTY-ONE": Assert.Equal(31, sum); break;
                case "FIFTEEN (PEGGING)": Assert.Equal(15, sum); break;
                case "PAIRS" or "PAIR": Assert.True(sameRank && cards.Length == 2); break;
                case "THREE OF A KIND": Assert.True(sameRank && cards.Length == 3); break;
                case "FOUR OF A KIND": Assert.True(sameRank && cards.Length == 4); break;
            }
        }
    }

    [Fact]
    public void BothTabsAreFilledOnTheFirstOpeningAndTheLastTabIsKept()
    {
        var dialog = stage.Open<PlayHelpDialog>();

        Assert.True(dialog.groupRoot.GameObject.ActiveSelf);
        Assert.False(dialog.groupRoot1.GameObject.ActiveSelf);
        var second = dialog.groupRoot1.GetComponentsInChildren<NormalCardGroupItem>(includeInactive: true);
        Assert.Equal(HelpDialogData.typeTexts1, second.Select(r => r.type.Value));
        Assert.Equal(HelpDialogData.helpCardGroups1.Select(g => g.Length), second.Select(r => Shown(r)));

        stage.Click(dialog.showBtn!);
        stage.Back();
        stage.Open<PlayHelpDialog>();

        Assert.True(dialog.groupRoot1.GameObject.ActiveSelf);
        Assert.False(dialog.groupRoot.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ClosingTheHelpClosesTheTipBoxOnlyWhileItShowsTheHelpsTip(bool tipStillShown, bool tipClosed)
    {
        var dialog = stage.Open<PlayHelpDialog>();
        stage.Click(dialog.wenHaoBtn!);
        var tip = dialog.dia!;
        if (!tipStillShown)
        {
            stage.Back();
            stage.Open<GameTipsDialog>().Init("Manual Count", "Count your own hand.");
        }

        dialog.Close(false);
        stage.Host.RunSeconds(0.5f);

        Assert.Equal(tipClosed, !stage.IsOpen<GameTipsDialog>());
        Assert.False(stage.IsOpen<PlayHelpDialog>());
        Assert.Equal(tipStillShown ? PlayHelpDialog.TipText : "Count your own hand.", tip.msg.Value);
    }

    [Fact]
    public void TheCloseButtonCannotBePressedTwiceInOneClosing()
    {
        var dialog = stage.Open<PlayHelpDialog>();
        stage.Host.Click(TableDialogStage.Centre(dialog.closeBtn!));

        Assert.False(dialog.closeBtn!.Interactable);
        stage.Host.RunSeconds(0.6f);
        Assert.Single(stage.Sounds, Cribbage.App.Audio.AudioType.Close);
    }

    private static int Shown(NormalCardGroupItem row) => row.cardRoot.Children.Count(c => c.GameObject.ActiveSelf);
}
