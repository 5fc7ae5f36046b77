/*
 * Pins the exact JSON text that JsonCodec.ToJson gives for newly constructed save records and for
 * scored card groups, so that a renamed, reordered or retyped member fails a test. Whole texts are
 * compared, except for the scored groups, where one member is searched for inside a full game
 * record. The game record's expected text is assembled from short name:value entries that Cell
 * expands, while the shorter records are spelled out. Only writing is covered, and the tests share
 * no changing state.
 */
using Cribbage.App.Data;
using Cribbage.Rules;
using Engine.Json;

namespace Cribbage.Tests.Data;

/// <summary>The saved texts are a file format: these are fixed byte for byte.</summary>
public class RecordTextTests
{
    /// <summary>
    /// A fresh record holds four groups even when nothing is scored, which is what lets a test
    /// index groups[0] and groups[3] without adding any.
    /// </summary>
    private const string EmptyGroups = "{\"groups\":[{\"list\":[]},{\"list\":[]},{\"list\":[]},{\"list\":[]}]}";

    [Fact]
    public void FreshSettingsAreWrittenExactly()
    {
        // The keys have the form of auto-property backing fields, so renaming a property changes
        // its saved key. Sound is the one switch that starts out true.
        Assert.Equal(
            "{\"<sound>k__BackingField\":{\"_val\":true},\"<fastCounting>k__BackingField\":{\"_val\":false},\"<manual>k__BackingField\":{\"_val\":false},\"<muggins>k__BackingField\":{\"_val\":false},\"<skipCount>k__BackingField\":{\"_val\":0},\"<gameCount>k__BackingField\":{\"_val\":0},\"<manualCount>k__BackingField\":{\"_val\":0}}",
            JsonCodec.ToJson(new SettingData()));
    }

    [Fact]
    public void AFreshProfileIsWrittenExactly()
    {
        // Several defaults here are not zero: aiIcon 2, the icon set 0, 1, 2, the name YOU, five
        // hints and level 1. Changing one of them in UserData changes this text.
        Assert.Equal(
            "{\"<cardStyle>k__BackingField\":{\"_val\":0},\"<cardBackStyle>k__BackingField\":{\"_val\":0},\"<gameBgStyle>k__BackingField\":{\"_val\":0},\"<userIcon>k__BackingField\":{\"_val\":0},\"<aiIcon>k__BackingField\":{\"_val\":2},\"<userIcons>k__BackingField\":{\"_val\":{\"sSet\":[0,1,2]}},\"<userName>k__BackingField\":{\"_val\":\"YOU\"},\"<rateDialogShowCount>k__BackingField\":{\"_val\":0},\"<isRate>k__BackingField\":{\"_val\":false},\"<hintCount>k__BackingField\":{\"_val\":5},\"<level>k__BackingField\":{\"_val\":1},\"<exp>k__BackingField\":{\"_val\":0}}",
            JsonCodec.ToJson(new UserData()));
    }

    [Fact]
    public void FreshStatisticsAreObjectsOfZerosPerLevel()
    {
        // These counters are written under bare names with bare numbers, without the _val wrapper
        // that settings and profile members carry.
        const string total = "{\"wins\":0,\"losses\":0,\"totalRound\":0,\"playScore\":0,\"handScore\":0,\"cribScore\":0}";
        const string resettable = "{\"wins\":0,\"losses\":0,\"playScore\":0,\"handScore\":0,\"cribScore\":0,\"extraPoints\":0,\"missedPoints\":0,\"moleWin\":0,\"doubleMoleWin\":0}";

        // Doubled braces give one literal brace in an interpolated string, while {total} inserts
        // the text above. The member allRound follows the three levels and belongs to the totals
        // alone.
        Assert.Equal($"{{\"easy\":{total},\"standard\":{total},\"pro\":{total},\"allRound\":0}}", JsonCodec.ToJson(new TotalUserGameData()));
        Assert.Equal($"{{\"easy\":{resettable},\"standard\":{resettable},\"pro\":{resettable}}}", JsonCodec.ToJson(new UserGameData()));
    }

    [Fact]
    public void AFreshGameRecordListsAllItsCellsInOrder()
    {
        // Both order and spelling count, because the entries are joined as listed and compared
        // letter for letter; playSocreSum must match the record's property exactly.
        string[] cells =
        [
            "gamePlayType:\"\"", "userType:1", "aiType:1", "userCards:[]", "aiCards:[]", "cribCards:[]", "communityCard:0",
            "bottomCard:0", "userScore:0", "preUserScore:0", "aiScore:0", "preAIScore:0", "gameLevel:1", "userCurRoundPeg:0",
            "userCurRoundHand:0", "userCurRoundCrib:0", "aiCurRoundPeg:0", "aiCurRoundHand:0", "aiCurRoundCrib:0", "roundCount:0",
            "playSocreSum:0", "handSocreSum:0", "cribSocreSum:0", "aiplaySocreSum:0", "aihandSocreSum:0", "aicribSocreSum:0",
            "gameOver:false", "userCommit:false", "userIsGO:false", "aiIsGO:false", "switching:false", "clearType:-1", "countIsGO:0",
            $"trueInfoGroups:{EmptyGroups}", $"originInfoGroups:{EmptyGroups}", "userFinishCurRoundHand:0", "userFinishCurRoundCrib:0",
            "aiFinishCurRoundHand:0", "aiFinishCurRoundCrib:0", "mugginScore:0", "missedScore:0", "skunk1:0", "skunk2:0",
            "curManual:false", "curMuggins:false", "curRound:0", "cardPile:[]", "cardPile2:[]",
        ];
        var expected = "{" + string.Join(",", cells.Select(Cell)) + "}";

        Assert.Equal(expected, JsonCodec.ToJson(new GamePlayData()));
        // The guide record has to give the same text, so a member or default that differs from
        // GamePlayData's would fail here.
        Assert.Equal(expected, JsonCodec.ToJson(new GuideGamePlayData()));
    }

    [Fact]
    public void ScoredGroupsAreWrittenAsNestedObjectsWithTheirKindAsAnInteger()
    {
        var record = new GamePlayData();
        // Filling the first and last groups shows that the empty ones between them are still
        // written and hold their positions. The kinds appear as 0 for _15 and 2 for Pair, so
        // renumbering HandScoreType would change the meaning of saved texts.
        record.trueInfoGroups.val.groups[0].list.Add(new HandCardsGroupInfoData { cardIds = [4, 17, 30], scoreType = HandScoreType._15, score = 2, isValid = true });
        record.trueInfoGroups.val.groups[3].list.Add(new HandCardsGroupInfoData { cardIds = [4, 17], scoreType = HandScoreType.Pair, score = 2, isValid = false });

        Assert.Contains(
            "\"<trueInfoGroups>k__BackingField\":{\"_val\":{\"groups\":[{\"list\":[{\"cardIds\":[4,17,30],\"scoreType\":0,\"score\":2,\"isValid\":true}]},{\"list\":[]},{\"list\":[]},{\"list\":[{\"cardIds\":[4,17],\"scoreType\":2,\"score\":2,\"isValid\":false}]}]}}",
            JsonCodec.ToJson(record));
    }

    private static string Cell(string nameAndValue)
    {
        // The split is at the first colon because a value may hold colons of its own, as the
        // trueInfoGroups entry does. For example, aiType:1 becomes the key <aiType>k__BackingField
        // with the value {"_val":1}.
        var colon = nameAndValue.IndexOf(':');
        return $"\"<{nameAndValue[..colon]}>k__BackingField\":{{\"_val\":{nameAndValue[(colon + 1)..]}}}";
    }
}
