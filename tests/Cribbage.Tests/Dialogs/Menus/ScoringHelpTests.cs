/*
 * Compares the scoring help's sample cards with the scores they illustrate, and exercises the
 * two-tab dialog that lists them. The data tests read HelpDialogData directly, where a row's name
 * and its cards share an index. The dialog tests open PlayHelpDialog on the stage and read its
 * rows back in display order, then cover the remembered tab, the tip box it can open and its close
 * button.
 */
using Cribbage.Dialogs;
using Cribbage.Table.Manual;

namespace Cribbage.Tests.Dialogs.Menus;

public class ScoringHelpTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>The pegging rows the second tab shows, by name, with their samples.</summary>
    public static TheoryData<string> PeggingNames => new() { "FIFTEEN", "THIRTY-ONE", "PAIR", "THREE OF A KIND", "FOUR OF A KIND" };

    [Theory]
    [MemberData(nameof(PeggingNames))]
    public void EveryPeggingSampleShowsTheScoreItNames(string name)
    {
        // Names and card groups are parallel arrays, so the index of the name picks its sample. An
        // unknown name gives -1 and the lookup throws.
        var cards = HelpDialogData.helpCardGroups1[Array.IndexOf(HelpDialogData.typeTexts1, name)];
        var sum = cards.Sum(c => c.score);
        // Ranks are compared by point and not by score, since a ten and a king score the same
        // without making a pair.
        var sameRank = cards.All(c => c.point == cards[0].point);
        switch (name)
        {
            case "THIRTY-ONE": Assert.Equal(31, sum); break;
            case "FIFTEEN": Assert.Equal(15, sum); break;
            case "PAIR": Assert.True(sameRank && cards.Length == 2); break;
            case "THREE OF A KIND": Assert.True(sameRank && cards.Length == 3); break;
            case "FOUR OF A KIND": Assert.True(sameRank && cards.Length == 4); break;
        }
    }

    [Fact]
    public void EachTabListsItsScoresOnceWithTheTablesPoints()
    {
        var dialog = stage.Open<PlayHelpDialog>();

        string[] counting = ["FIFTEEN", "PAIR", "THREE OF A KIND", "FOUR OF A KIND", "SEQUENCE OF N", "HAND FLUSH", "FLUSH", "HIS NOBS", "His Heels (Dealer)"];
        string[] pegging = ["FIFTEEN", "THIRTY-ONE", "RUN", "PAIR", "THREE OF A KIND", "FOUR OF A KIND", "GO", "LAST CARD!", "His Heels (Dealer)"];
        var first = dialog.groupRoot.GetComponentsInChildren<NormalCardGroupItem>(includeInactive: true);
        // The second tab is hidden at first, so its rows are found only when inactive objects are
        // included.
        var second = dialog.groupRoot1.GetComponentsInChildren<NormalCardGroupItem>(includeInactive: true);
        Assert.Equal(counting, first.Select(r => r.type.Value));
        Assert.Equal(pegging, second.Select(r => r.type.Value));
        Assert.Equal(["2", "2", "6", "12", "N", "4", "5", "1", "2"], first.Select(r => r.score.Value));
        Assert.Equal(["2", "2", "N", "2", "6", "12", "1", "1", "2"], second.Select(r => r.score.Value));
        // These are the visible sample cards per row, in the same order as the names; the six for
        // "THREE OF A KIND" are an example.
        Assert.Equal([4, 4, 6, 4, 5, 4, 5, 2, 2], first.Select(r => Shown(r)));
    }

    [Fact]
    public void BothTabsAreFilledOnTheFirstOpeningAndTheLastTabIsKept()
    {
        var dialog = stage.Open<PlayHelpDialog>();

        Assert.True(dialog.groupRoot.GameObject.ActiveSelf);
        Assert.False(dialog.groupRoot1.GameObject.ActiveSelf);
        var second = dialog.groupRoot1.GetComponentsInChildren<NormalCardGroupItem>(includeInactive: true);
        // The data may hold more rows than the tab shows, so both arrays are cut to ShownRows
        // before comparing.
        Assert.Equal(HelpDialogData.typeTexts1.Take(HelpDialogData.ShownRows), second.Select(r => r.type.Value));
        Assert.Equal(HelpDialogData.helpCardGroups1.Take(HelpDialogData.ShownRows).Select(g => g.Length), second.Select(r => Shown(r)));

        stage.Click(dialog.showBtn!);
        stage.Back();
        // The dialog variable is still used after this reopening, so the test relies on the same
        // instance coming back with its tab state.
        stage.Open<PlayHelpDialog>();

        Assert.True(dialog.groupRoot1.GameObject.ActiveSelf);
        Assert.False(dialog.groupRoot.GameObject.ActiveSelf);
    }

    /// <summary>
    /// In the first case the help's tip is dismissed and the tip box is reused for another message,
    /// which must survive the help closing. In the second the box still shows the help's own tip
    /// and must close along with it.
    /// </summary>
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
        // The tip reference was taken before the box was reopened, yet it must carry the new
        // message: both openings share one box.
        Assert.Equal(tipStillShown ? PlayHelpDialog.TipText : "Count your own hand.", tip.msg.Value);
    }

    [Fact]
    public void TheCloseButtonCannotBePressedTwiceInOneClosing()
    {
        var dialog = stage.Open<PlayHelpDialog>();
        // The button is inspected straight after the click, before more time is run, because a
        // second press could only land while the dialog is still closing.
        stage.Host.Click(TableDialogStage.Centre(dialog.closeBtn!));

        Assert.False(dialog.closeBtn!.Interactable);
        stage.Host.RunSeconds(0.6f);
        Assert.Single(stage.Sounds, Cribbage.App.Audio.AudioType.Close);
    }

    /// <summary>
    /// Counts active children only, since a row can keep card objects that it does not show.
    /// </summary>
    private static int Shown(NormalCardGroupItem row) => row.cardRoot.Children.Count(c => c.GameObject.ActiveSelf);
}
