/*
 * Checks the statistics dialog: the columns per level and in total, the experience bar, the reset,
 * renaming the player and the icon chooser that follows it. Most tests write records through
 * DataManager first and then open the dialog, since it is filled from them. Texts flattens a
 * column into strings in a fixed order, so a whole column is compared in one assertion. The reset
 * test goes through the confirmation box, and the rename test also listens to the static name
 * event.
 */
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Customize;
using Cribbage.Dialogs.Statistics;
using Engine.UI;

namespace Cribbage.Tests.Dialogs.Profile;

public class StatisticsDialogTests : IDisposable
{
    private readonly TableDialogStage stage = new();

    public void Dispose() => stage.Dispose();

    private static DataManager Data => DataManager.instance!;

    /// <summary>
    /// Texts run as games, wins, losses, win rate, the averages for play, hand and crib, then the
    /// plain counts. In the second row 2 of 3 games is 67%, 9 / 3 is 3.0, 20 / 3 is 6.7 and 4.5 / 3
    /// is 1.5. In the last, 10 / 8 = 1.25 shows as 1.3, so a half rounds up. With no games the rate
    /// and averages read a plain "0".
    /// </summary>
    public static TheoryData<UserGameDataItem, string[]> Columns => new()
    {
        { new UserGameDataItem(), ["0", "0", "0", "0", "0", "0", "0", "0", "0", "0", "0"] },
        { new UserGameDataItem { wins = 2, losses = 1, playScore = 9f, handScore = 20f, cribScore = 4.5f }, ["3", "2", "1", "67%", "3.0", "6.7", "1.5", "0", "0", "0", "0"] },
        { new UserGameDataItem { wins = 1, playScore = 0.35f, extraPoints = 3, missedPoints = 7, moleWin = 1 }, ["1", "1", "0", "100%", "0.4", "0.0", "0.0", "3", "7", "1", "0"] },
        { new UserGameDataItem { losses = 8, doubleMoleWin = 0, handScore = 10f }, ["8", "0", "8", "0%", "0.0", "1.3", "0.0", "0", "0", "0", "0"] },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void ALevelsColumnShowsItsCountsRateAndAveragesPerGame(UserGameDataItem figures, string[] texts)
    {
        Data.GetData<UserGameData>().standard = figures;
        var dialog = stage.Open<StatisticsDialog>();

        Assert.Equal(texts, Texts(dialog.standard));
    }

    [Fact]
    public void TheTotalColumnAddsTheLevelsFieldByFieldAndAveragesTheSums()
    {
        var games = Data.GetData<UserGameData>();
        games.easy = new UserGameDataItem { wins = 2, playScore = 4f, moleWin = 1 };
        games.standard = new UserGameDataItem { losses = 1, playScore = 1f, missedPoints = 5 };
        games.pro = new UserGameDataItem { wins = 1, losses = 1, cribScore = 3f, doubleMoleWin = 1, extraPoints = 2 };
        var dialog = stage.Open<StatisticsDialog>();

        // Wins are 2 + 0 + 1 and losses 0 + 1 + 1, so 3 of 5 games is 60%. Crib points are 3 / 5 =
        // 0.6; averaging the levels' own averages of 0, 0 and 1.5 would give 0.5 instead.
        Assert.Equal(["5", "3", "2", "60%", "1.0", "0.0", "0.6", "2", "5", "1", "1"], Texts(dialog.total));
    }

    /// <summary>
    /// The fill is experience over the level's need, as in 20 / 50 = 0.4. Level 50 has no next
    /// step: it reads "MAX" with a full bar, whatever experience is stored.
    /// </summary>
    [Theory]
    [InlineData(12, 20, "Lv.12", "20 / 50", 0.4f)]
    [InlineData(1, 0, "Lv.1", "0 / 25", 0f)]
    [InlineData(49, 300, "Lv.49", "300 / 500", 0.6f)]
    [InlineData(50, 120, "Lv.50", "MAX", 1f)]
    public void TheLevelBarShowsTheExperienceOfTheLevel(int level, int exp, string levelText, string expText, float fill)
    {
        var user = Data.GetData<UserData>();
        (user.level.val, user.exp.val) = (level, exp);
        var dialog = stage.Open<StatisticsDialog>();

        Assert.Equal((levelText, expText), (dialog.levelText!.Value, dialog.expText!.Value));
        Assert.Equal(fill, dialog.expFiller!.FillAmount, 3);
    }

    [Fact]
    public void ResettingClearsEveryColumnButKeepsTheLevelAndTheLifetimeTotals()
    {
        Data.GetData<UserGameData>().pro = new UserGameDataItem { wins = 4 };
        // The lifetime record is kept apart from the one the dialog shows, so it gets the same
        // wins to prove that only the other is cleared.
        Data.GetData<TotalUserGameData>().pro.wins = 4;
        Data.GetData<UserData>().level.val = 7;
        var dialog = stage.Open<StatisticsDialog>();
        stage.Click(dialog.resetDataBtn);
        Assert.True(stage.Dialogs.TryGetOpenDialog<GameTipsDialog>(out var confirm));
        // Pressing reset only asks; the left button of the confirmation is what clears the
        // figures.
        stage.Click(confirm!.left);

        Assert.All(new[] { dialog.pro, dialog.total }, column => Assert.Equal("0", column.playCount.Value));
        Assert.Equal(0, Data.GetData<UserGameData>().GetTotalGameCount());
        // The level text is read from the dialog as well, since the refresh after a reset must not
        // wipe it.
        Assert.Equal((4, 7, "Lv.7"), (Data.GetData<TotalUserGameData>().pro.wins, Data.GetData<UserData>().level.val, dialog.levelText!.Value));
    }

    /// <summary>
    /// Outer spaces are trimmed, control characters are removed without a space in their place, and
    /// the rest is cut to 16 characters, so A to T ends at P. Markup is kept as typed. A null means
    /// nothing usable was left, so the old name stays.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("  Ann Lee  ", "Ann Lee")]
    [InlineData("A\nB\tC\u0007", "ABC")]
    [InlineData("<b>Bold</b>", "<b>Bold</b>")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP")]
    [InlineData("", null)]
    [InlineData(" \n ", null)]
    public void ARenameIsShownAsTypedCappedAndCleanedAndAnEmptyOneKeepsThePreviousName(string typed, string? kept)
    {
        Data.GetData<UserData>().userName.val = "Old";
        var heard = new List<string>();
        void Hear(string name) => heard.Add(name);
        GameEvents.Style.OnChangeName.AddListener(Hear);
        try
        {
            var dialog = stage.Open<StatisticsDialog>();
            dialog.OnEditEnd(typed);
            stage.Host.RunFrame();

            var name = kept ?? "Old";
            Assert.Equal(name, Data.GetData<UserData>().userName.val);
            Assert.Equal(kept is null ? [] : [kept], heard);
            // The input field must show the kept name too, and not the raw or rejected text.
            Assert.Equal(name, dialog.input.Text);
            var label = stage.Manager.userIcon!.GetComponent<Cribbage.Dialogs.Registers.UserNameRegister>()!.target!;
            // After a rejected name no event was raised, so the label still reads "YOU" although
            // "Old" was stored. Rich text must be off, or a name such as "<b>Bold</b>" would be
            // styled instead of shown literally.
            Assert.Equal((kept ?? "YOU", false), (label.Value, label.RichText));
        }
        finally
        {
            GameEvents.Style.OnChangeName.RemoveListener(Hear);
        }
    }

    [Fact]
    public void OpenedByTheUsersPortraitTheIconChooserFollowsOnceAndALaterOpeningDoesNot()
    {
        stage.Click(stage.Manager.userIcon!.button!);
        stage.Host.RunSeconds(0.5f);
        // The list runs from bottom to top, so the chooser lies over the statistics.
        Assert.Equal([nameof(StatisticsDialog), nameof(ChooseIconDialog)], stage.Dialogs.openDialogs.Select(d => d.GetType().Name));

        // One back closes the chooser and the next the statistics, leaving an empty stack for the
        // second opening.
        stage.Back();
        stage.Back();
        stage.Manager.ShowStatistics();
        // This wait is longer than the 0.5 seconds that brought the chooser up before, so one left
        // pending from the first visit would have appeared by now.
        stage.Host.RunSeconds(0.8f);
        Assert.Equal([nameof(StatisticsDialog)], stage.Dialogs.openDialogs.Select(d => d.GetType().Name));
    }

    /// <summary>
    /// The order of these fields has to match the expected arrays above, because the comparison
    /// goes by position.
    /// </summary>
    private static string[] Texts(StatisticsItem column) =>
        new Text[]
        {
            column.playCount, column.wins, column.losses, column.winPercentage, column.avgPlayScore, column.avgHandScore, column.avgCribScore,
            column.extraPoints, column.missedPoints, column.moleWin, column.doubleMoleWin,
        }.Select(t => t.Value).ToArray();
}
