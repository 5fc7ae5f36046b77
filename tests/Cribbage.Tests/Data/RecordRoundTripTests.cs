/*
 * Sets the members of each record class away from their defaults, saves, relaunches the store and
 * checks that the reloaded record gives the same text. Records pairs each class with a Fill
 * method, and RecordCase does the saving and reloading, each with a DataManager of its own so that
 * no cached object can hide a loss. Leaves flattens the JSON so that the test can first prove that
 * the filling was complete. A member added to a record therefore needs a line in its Fill method.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Cribbage.App.Data;
using Cribbage.Rules;
using Engine.Json;

namespace Cribbage.Tests.Data;

public class RecordRoundTripTests : IDisposable
{
    private readonly StoreScope store = new();
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// German number format uses a decimal comma, so a codec that followed the current culture
    /// would turn 0.1 into 0,1 and be caught. The field initializer has already kept the previous
    /// culture when this body runs, and Dispose puts it back.
    /// </summary>
    public RecordRoundTripTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        store.Dispose();
    }

    /// <summary>
    /// GuideGamePlayData can share FillGame because it derives from GamePlayData.
    /// </summary>
    public static TheoryData<RecordCase> Records() =>
    [
        new RecordCase<SettingData>(FillSettings),
        new RecordCase<UserData>(FillProfile),
        new RecordCase<UserGameData>(FillStatistics),
        new RecordCase<TotalUserGameData>(FillTotals),
        new RecordCase<GamePlayData>(FillGame),
        new RecordCase<GuideGamePlayData>(FillGame),
    ];

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryMemberSetAwayFromItsDefaultSurvivesARelaunch(RecordCase record)
    {
        var (written, fresh) = record.FillAndSave(new DataManager());
        var writtenValues = Leaves(JsonTree.ParseObject(written));

        // Walks the default record's leaves and looks each one up in the written text. A member
        // that was left at its default fails the comparison, and one missing from the written text
        // fails the lookup.
        Assert.All(Leaves(JsonTree.ParseObject(fresh)), leaf => Assert.NotEqual(leaf.Value, writtenValues[leaf.Key]));

        store.Relaunch();
        Assert.Equal(written, record.Reload(new DataManager()));
    }

    /// <summary>
    /// Maps the path of each value to its JSON text: {"a":{"_val":5}} gives "$.a._val" with "5".
    /// Only objects are entered, so an array is one leaf and is compared as a whole. Members must
    /// not be JSON null, since a null node has no text to return.
    /// </summary>
    private static Dictionary<string, string> Leaves(JsonNode node, string path = "$")
    {
        if (node is not JsonObject members)
        {
            return new() { [path] = node.ToJsonString() };
        }

        return members.SelectMany(m => Leaves(m.Value!, $"{path}.{m.Key}")).ToDictionary();
    }

    private static void FillSettings(SettingData r)
    {
        r.sound.val = false;
        r.fastCounting.val = true;
        r.manual.val = true;
        r.muggins.val = true;
        r.skipCount.val = 3;
        r.gameCount.val = 12;
        r.manualCount.val = 1;
    }

    private static void FillProfile(UserData r)
    {
        r.cardStyle.val = 2;
        r.cardBackStyle.val = 3;
        r.gameBgStyle.val = 1;
        r.userIcon.val = 4;
        r.aiIcon.val = 5;
        // Adding in place does not mark the record; RecordCase calls SetDirty after filling, which
        // also covers the records whose numbers are plain members.
        r.userIcons.val.Add(7);
        // The quotes need escaping in JSON, ü lies outside ASCII, and the emoji takes two chars in
        // a .NET string.
        r.userName.val = "Ann \"A\" ü 😀";
        r.rateDialogShowCount.val = 4;
        r.isRate.val = true;
        r.hintCount.val = 0;
        r.level.val = 50;
        r.exp.val = 10;
    }

    private static void FillStatistics(UserGameData r)
    {
        // The whole numbers run from n to n + 5 and n grows by 10, giving 1 to 6, 11 to 16 and 21
        // to 26. No count repeats, so values swapped between members or levels would change the
        // text. Fractions such as 1/3 test that enough digits are stored to restore the same
        // float.
        var n = 1;
        foreach (var item in new[] { r.easy, r.standard, r.pro })
        {
            (item.wins, item.losses, item.extraPoints, item.missedPoints, item.moleWin, item.doubleMoleWin) = (n, n + 1, n + 2, n + 3, n + 4, n + 5);
            (item.playScore, item.handScore, item.cribScore) = (0.1f * n, 1f / 3f + n, 6.6f * n);
            n += 10;
        }
    }

    private static void FillTotals(TotalUserGameData r)
    {
        // The factor 1e-7f gives values that a text with few decimal places would round to zero.
        var n = 1;
        foreach (var item in new[] { r.easy, r.standard, r.pro })
        {
            (item.wins, item.losses, item.totalRound) = (n, n + 1, n + 2);
            (item.playScore, item.handScore, item.cribScore) = (0.1f * n, 1f / 3f + n, 1e-7f * n);
            n += 10;
        }

        r.allRound = 77;
    }

    private static void FillGame(GamePlayData r)
    {
        r.gamePlayType.val = "PlayCardsState";
        r.userType.val = PlayerType.Banker;
        r.aiType.val = PlayerType.Banker;
        r.userCards.val = [0, 14, 28, 42];
        r.aiCards.val = [1, 15, 29, 43];
        r.cribCards.val = [2, 16, 30, 44];
        r.communityCard.val = 51;
        r.bottomCard.val = 50;
        r.userScore.val = 121;
        r.preUserScore.val = 115;
        r.aiScore.val = 88;
        r.preAIScore.val = 80;
        r.gameLevel.val = GameLevel.Pro;
        // The round scores, the round count and the sums below take 1 to 13 in turn, so two
        // members mixed up on reading would show.
        r.userCurRoundPeg.val = 1;
        r.userCurRoundHand.val = 2;
        r.userCurRoundCrib.val = 3;
        r.aiCurRoundPeg.val = 4;
        r.aiCurRoundHand.val = 5;
        r.aiCurRoundCrib.val = 6;
        r.roundCount.val = 7;
        r.playSocreSum.val = 8;
        r.handSocreSum.val = 9;
        r.cribSocreSum.val = 10;
        r.aiplaySocreSum.val = 11;
        r.aihandSocreSum.val = 12;
        r.aicribSocreSum.val = 13;
        r.gameOver.val = true;
        r.userCommit.val = true;
        r.userIsGO.val = true;
        r.aiIsGO.val = true;
        r.switching.val = true;
        r.clearType.val = 3;
        r.countIsGO.val = CountIsGo.Crib;
        // Empty inner lists stand between filled ones, so their number and positions have to
        // survive as well.
        r.trueInfoGroups.val = HandCardsGroupInfoCollection.From([[Group(HandScoreType.Run, 0, 14, 28)], [], [], [Group(HandScoreType.Nobs, 51, 10)]]);
        r.originInfoGroups.val = HandCardsGroupInfoCollection.From([[Group(HandScoreType._15, 4, 17, 30)], [Group(HandScoreType.Pair, 4, 17)]]);
        r.userFinishCurRoundHand.val = 14;
        r.userFinishCurRoundCrib.val = 15;
        r.aiFinishCurRoundHand.val = 16;
        r.aiFinishCurRoundCrib.val = 17;
        r.mugginScore.val = 18;
        r.missedScore.val = 19;
        r.skunk1.val = SkunkResultType.User;
        r.skunk2.val = SkunkResultType.AI;
        r.curManual.val = true;
        r.curMuggins.val = true;
        r.curRound.val = 2;
        r.cardPile.val = [0, 1];
        r.cardPile2.val = [14, 15];
    }

    /// <summary>
    /// The score is just the number of cards, not a cribbage count: a run of 0, 14, 28 gets 3. Nobs
    /// groups are the invalid ones, so both values of isValid are stored.
    /// </summary>
    private static HandCardsGroupInfoData Group(HandScoreType kind, params int[] cards) =>
        new() { cardIds = [.. cards], scoreType = kind, score = cards.Length, isValid = kind != HandScoreType.Nobs };
}
