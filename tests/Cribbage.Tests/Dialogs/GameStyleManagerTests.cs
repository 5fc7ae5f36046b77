/*
 * Checks how GameStyleManager finds the records for card faces, backs, backgrounds and icons by
 * the ids stored in the user's profile. The getters for current styles take the id from UserData,
 * so tests change the profile and then ask the catalogue. An id without a record falls back to the
 * first one with a logged warning, which is why the host's log entries are part of the checks.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Styles;
using Cribbage.Rules;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;

namespace Cribbage.Tests.Dialogs;

public class GameStyleManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameStyleManager catalogue;

    public GameStyleManagerTests()
    {
        // The host field is initialised before this body runs, so the object is created with a
        // host in place; UseGameArt then supplies the records the tests look up.
        catalogue = new GameObject("styles").AddComponent<GameStyleManager>();
        catalogue.UseGameArt();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryIdTheProfileStoresByDefaultHasARecord()
    {
        var user = DataManager.instance!.GetData<UserData>();

        Assert.Equal(user.cardStyle.val, catalogue.GetCurCardStyleData().id);
        Assert.Equal(user.cardStyle.val, catalogue.GetCornerCardStyleData().id);
        Assert.Equal(user.cardBackStyle.val, catalogue.GetCurCardBackData().id);
        Assert.Equal(user.gameBgStyle.val, catalogue.GetCurGameBGData().id);
        Assert.Equal(user.userIcon.val, catalogue.GetCurUserIconData().id);
        // Covers each icon a new profile owns as well as the opponent's, since either may be drawn
        // before the player has chosen anything.
        Assert.All(user.userIcons.val.Append(user.aiIcon.val), id => Assert.Equal(id, catalogue.GetUserIconData(id).id));
        // A fallback would log a warning, so a clean log shows that each id matched a record of
        // its own.
        Assert.DoesNotContain(host.LogEntries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AStoredIdWithoutRecordFallsBackToTheFirstAndIsCorrected()
    {
        var user = DataManager.instance!.GetData<UserData>();
        (user.cardStyle.val, user.cardBackStyle.val) = (99, -4);

        Assert.Same(catalogue.styles[0], catalogue.GetCurCardStyleData());
        Assert.Same(catalogue.backs[0], catalogue.GetCurCardBackData());
        // Reading through the getters also writes the first record's id back to the profile,
        // replacing 99 and -4.
        Assert.Equal((catalogue.styles[0].id, catalogue.backs[0].id), (user.cardStyle.val, user.cardBackStyle.val));
        // Two lookups failed, one for each changed id, and each logs one warning.
        Assert.Equal(2, host.LogEntries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("not found")));
    }

    [Fact]
    public void OfTwoRecordsWithOneIdTheFirstWins()
    {
        var first = new CardBackData { id = 3 };
        // Id 3 appears at positions 1 and 2, so the expected result is the earlier of the two.
        catalogue.backs = [new CardBackData { id = 1 }, first, new CardBackData { id = 3 }];

        Assert.Same(first, catalogue.GetCardBackData(3));
    }

    [Theory]
    [InlineData(CardPoint.J, "face.0.picture.1.10")]
    [InlineData(CardPoint.Q, "face.0.picture.1.11")]
    [InlineData(CardPoint.K, "face.0.picture.1.12")]
    [InlineData(CardPoint._1, "face.0.picture.1.0")]
    [InlineData(CardPoint._7, "face.0.picture.1.6")]
    [InlineData(CardPoint._10, "face.0.picture.1.9")]
    public void EveryRankShowsItsOwnCentrePicture(CardPoint point, string picture)
    {
        var suit = catalogue.GetCardStyleData(0).GetDecorData(CardDecor.Heart);

        // The last number of the key is the rank counted from zero: _1 gives 0, _7 gives 6 and J
        // gives 10. A missing picture gives null here and fails the comparison.
        Assert.Equal(picture, suit.GetIcon(point)?.Key);
    }

    [Fact]
    public void ANumberCardWithoutItsOwnPictureFallsBackToTheAces()
    {
        // Only the ace's picture is set, so asking for the seven has nothing of its own to find.
        var suit = new CardDecorData { A = catalogue.styles[0].spade.A };

        Assert.Same(suit.A, suit.GetIcon(CardPoint._7));
    }

    /// <summary>
    /// An unknown suit throws, unlike an unknown style id, which falls back to the first record;
    /// the message carries the refused number.
    /// </summary>
    [Fact]
    public void ASuitOutsideTheFourIsRefused() =>
        Assert.Contains("not found decordata:7", Assert.Throws<ArgumentOutOfRangeException>(() => catalogue.styles[0].GetDecorData((CardDecor)7)).Message);
}
