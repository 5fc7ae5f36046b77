using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Styles;
using Cribbage.Rules;
using Cribbage.Table.Manual;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.Table.Manual;

/// <summary>A row of corners with its two texts, as the scoring help and the counting summary use it.</summary>
public sealed class NormalCardGroupItemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameStyleManager styles;
    private readonly NormalCardGroupItem item;

    public NormalCardGroupItemTests()
    {
        styles = new GameObject("styles").AddComponent<GameStyleManager>();
        styles.UseGameArt();
        var canvas = new GameObject("canvas").AddComponent<RectTransform>();
        item = ScoringPanelBuilder.Line(canvas, 900f, ScoringPanelBuilder.OnLight);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FillingAgainReusesTheCornersAndHidesTheOnesNotNeeded()
    {
        item.Init(Cards(0, 13, 26, 39), "2", "PAIR");
        var made = item.cardRoot.Children.ToList();

        item.Init(Cards(5, 6), "1", "GO");

        Assert.Equal(made, item.cardRoot.Children);
        Assert.Equal([5, 6], item.Corners.Select(c => c.info.id));
        Assert.Equal(("1", "GO"), (item.score.Value, item.type.Value));

        item.Init(Cards(1, 2, 3, 4, 7), "5", "FLUSH");
        Assert.Equal(5, item.cardRoot.ChildCount);
        Assert.Equal([1, 2, 3, 4, 7], item.Corners.Select(c => c.info.id));
    }

    [Fact]
    public void ClearingMakesTheCornersAfreshInTheOrderGiven()
    {
        item.Init(Cards(0, 1, 2, 3), "2", "PAIR");
        var old = item.cardRoot.Children.ToList();

        item.ClearInit(Cards(9, 8), "2", "FIFTEEN");

        Assert.Equal([9, 8], item.Corners.Select(c => c.info.id));
        Assert.Empty(item.cardRoot.Children.Intersect(old));
        Assert.True(item.Corners[1].RectT.AnchoredPosition.X > item.Corners[0].RectT.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void AHelpRowOutsideTheTableChangesNothing(int index)
    {
        item.Init(Cards(4, 5), "2", "PAIR");

        item.TextInit(index);

        Assert.Equal([4, 5], item.Corners.Select(c => c.info.id));
    }

    [Fact]
    public void AHelpRowShowsItsSampleCardsAndKeepsTheTexts()
    {
        item.Init(Cards(4, 5), "2", "PAIR");

        item.TextInit(1);

        Assert.Equal(HelpDialogData.helpCardGroups[1].Select(c => c.id), item.Corners.Select(c => c.info.id));
        Assert.Equal(("2", "PAIR"), (item.score.Value, item.type.Value));
    }

    [Fact]
    public void CornersAreDrawnInTheChosenFacesCornerStyle()
    {
        DataManager.instance!.GetData<UserData>().cardStyle.val = 2;

        item.Init(Cards(12), "1", "HIS NOBS");

        var card = new CardInfo(12);
        var suit = styles.GetCornerCardStyleData().GetDecorData(card.decor);
        Assert.Equal(2, styles.GetCornerCardStyleData().id);
        Assert.Same(suit.pointData.sprites[(int)card.point], item.Corners[0].number.Sprite);
    }

    private static CardInfo[] Cards(params int[] ids) => ids.Select(id => new CardInfo(id)).ToArray();
}
