/*
 * Tests the row that shows a group of cards with its score and type, using the first such row
 * found in the opened help dialog. Init reuses the card corners already there, ClearInit replaces
 * them, and TextInit fills in only the sample cards of a help table entry. The helpers read the
 * row through its children: Corners returns hidden ones too, while ShownIds keeps the active ones
 * in child order.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Rules;
using Cribbage.Table.Manual;
using Cribbage.Tests.Dialogs;
using Engine.UI;

namespace Cribbage.Tests.Table.Manual;

/// <summary>The plain group row, as the scoring help holds it.</summary>
public class NormalCardGroupItemTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Each call opens the dialog, so a test calls this once and keeps the row. Inactive rows are
    /// searched as well.
    /// </summary>
    private NormalCardGroupItem Row() =>
        stage.Open<PlayHelpDialog>().groupRoot.GetComponentsInChildren<NormalCardGroupItem>(includeInactive: true)[0];

    private static CardInfo[] Cards(params int[] ids) => ids.Select(id => new CardInfo(id)).ToArray();

    private static ShowCardCornerUI[] Corners(NormalCardGroupItem row) =>
        row.cardRoot.Children.Select(c => c.GameObject.GetComponent<ShowCardCornerUI>()!).ToArray();

    private static int[] ShownIds(NormalCardGroupItem row) =>
        Corners(row).Where(c => c.GameObject.ActiveSelf).Select(c => c.info.id).ToArray();

    [Fact]
    public void InitKeepsTheCornersItHasHidingThoseBeyondTheCardsAndMakesNewOnesOnlyPastTheLast()
    {
        var row = Row();
        var made = Corners(row);

        row.Init(Cards(22, 50), "2", "Thirty-One");

        // The corner list is unchanged although only two ids show, so surplus corners are hidden
        // rather than removed.
        Assert.Equal(made, Corners(row));
        Assert.Equal([22, 50], ShownIds(row));
        Assert.Equal(("2", "Thirty-One"), (row.score.Value, row.type.Value));

        row.Init(Cards(1, 2, 3, 4, 5, 6, 7), "N", "RUN");

        // With seven cards the earlier corners must still lead the list; new ones may only follow
        // them.
        Assert.Equal(made, Corners(row).Take(made.Length));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], ShownIds(row));
    }

    [Fact]
    public void ClearInitMakesTheCornersAfreshAndLaysThemOutLeftToRight()
    {
        var row = Row();
        var before = Corners(row);

        row.ClearInit(Cards(16, 43, 5), "N", "Sequence of N");
        // Children and positions are read after a frame, once the old corners are gone and the new
        // ones have been laid out.
        stage.Host.RunFrame();

        var after = Corners(row);
        Assert.Empty(after.Intersect(before));
        Assert.Equal([16, 43, 5], ShownIds(row));
        var xs = after.Select(c => c.RectT.WorldBounds.X).ToArray();
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second > p.First), string.Join(", ", xs));
        Assert.Equal(("N", "Sequence of N"), (row.score.Value, row.type.Value));
    }

    /// <summary>
    /// The two indexes lie on either side of the table: one below its start and one past its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(17)]
    public void TextInitOutsideTheHelpTableDoesNothing(int index)
    {
        var row = Row();
        var before = ShownIds(row);

        row.TextInit(index);

        Assert.Equal(before, ShownIds(row));
    }

    [Fact]
    public void TextInitShowsTheHelpRowsSampleAndLeavesTheTexts()
    {
        var row = Row();
        // The row first gets one card and texts of its own, so the check can tell replaced cards
        // from untouched texts.
        row.Init(Cards(0), "7", "Mine");

        row.TextInit(10);

        Assert.Equal(HelpDialogData.helpCardGroups[10].Select(c => c.id), ShownIds(row));
        Assert.Equal(("7", "Mine"), (row.score.Value, row.type.Value));
    }

    [Fact]
    public void CornersAreDrawnInTheCornerStyleOfTheCardFaceChosen()
    {
        var row = Row();
        var catalogue = GameStyleManager.instance!;
        var chosen = catalogue.conerStyles[^1];
        // The style is saved after the row was built, so Init has to look up the chosen style when
        // it is called. Card 38 is the king of diamonds, which decides the two expected sprites.
        DataManager.instance!.GetData<UserData>().cardStyle.val = chosen.id;

        row.Init(Cards(38), "2", "PAIR");

        var corner = Corners(row)[0];
        var suit = chosen.GetDecorData(CardDecor.Diamond);
        Assert.Same(suit.pointData.sprites[(int)CardPoint.K], corner.number.Sprite);
        Assert.Same(suit.decor, corner.decor.Sprite);
    }
}
