/*
 * Checks how a saved game is judged before it is resumed. Saved builds a sound record and damages
 * chosen cells in its JSON; the record then goes to GameProblem, which answers a message or null,
 * or to CheckRound, which throws on cards that no deal could have left. The last two tests store
 * such a record and launch on it: a game that cannot go on is replaced by a new one, while a round
 * with bad cards is dealt afresh with the scores kept.
 */
using System.Text.Json.Nodes;
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Engine.Json;
using Engine.Platform;

namespace Cribbage.Tests.Match;

public class SavedGameCheckTests : IDisposable
{
    /// <summary>
    /// Created by Launch alone, so it stays null in the tests that call the checks directly, and
    /// Dispose allows for that.
    /// </summary>
    private MatchStage? stage;

    public void Dispose() => stage?.Dispose();

    /// <summary>
    /// Round 3 at the phase, the user dealing, 40 to 35 at level Pro, as the program saves it: the user kept
    /// four spades, the computer four hearts, the crib holds four diamonds, the start card and the one under
    /// it are clubs. <paramref name="edits"/> ("cell=json;cell=json") then rewrite cells as a damaged file would.
    /// </summary>
    private static GamePlayData Saved(string phase, string edits = "")
    {
        var game = new GamePlayData();
        game.gamePlayType.val = phase;
        (game.userType.val, game.aiType.val) = (PlayerType.Banker, PlayerType.Player);
        (game.roundCount.val, game.gameLevel.val) = (3, GameLevel.Pro);
        (game.userScore.val, game.playSocreSum.val, game.aiScore.val, game.aiplaySocreSum.val) = (40, 40, 35, 35);
        // Ids run 13 to a suit from 0 to 51: 0 is Spade_1, 16 is Heart_4, 39 is Club_1. The cards
        // below are all different, so a duplicate in a test comes from its edits.
        game.userCards.val = [0, 1, 2, 3];
        game.aiCards.val = [13, 14, 15, 16];
        game.cribCards.val = [26, 27, 28, 29];
        (game.communityCard.val, game.bottomCard.val) = (39, 40);
        // The damage is done in the JSON text because some rows need values that the typed
        // properties would not express plainly, such as an enum of 7.
        var text = JsonNode.Parse(JsonCodec.ToJson(game))!.AsObject();
        foreach (var edit in edits.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cuts at the first equals sign: "userScore=-1" gives the cell userScore and the JSON
            // -1. A semicolon separates edits, so a value cannot contain one.
            var (cell, json) = (edit[..edit.IndexOf('=')], edit[(edit.IndexOf('=') + 1)..]);
            // Cells are saved under the compiler's name for the auto-property's backing field,
            // each as an object holding _val. A misspelt cell would add an unknown key and leave
            // the record undamaged.
            text[$"<{cell}>k__BackingField"] = new JsonObject { ["_val"] = JsonNode.Parse(json) };
        }

        return JsonCodec.FromJson<GamePlayData>(text.ToJsonString());
    }

    /// <summary>
    /// Each row aims at one fault and expects it named, so the other cells must stay consistent.
    /// With userScore=121 and handSocreSum=81 the total still adds up, 40 + 81, which leaves
    /// userCurRoundHand=1000 as the fault. Where two faults could be named, as with preUserScore at
    /// the lowest int, the extreme value also guards against overflow in sums and differences.
    /// </summary>
    [Theory]
    [InlineData("PlayCardsState", "gameLevel=3", "gameLevel 3")]
    [InlineData("SelectBankerState", "gameLevel=-1;roundCount=0", "gameLevel -1")]
    [InlineData("PlayCardsState", "userType=1", "both Player")]
    [InlineData("DisCardState", "aiType=7", "aiType 7")]
    [InlineData("DisCardState", "roundCount=0", "roundCount 0")]
    [InlineData("NoSuchState", "roundCount=0", "roundCount 0")]
    [InlineData("SelectBankerState", "", "roundCount 3")]
    [InlineData("PlayCardsState", "userScore=-1", "userScore -1")]
    [InlineData("ScoringState", "aiScore=122", "aiScore 122")]
    [InlineData("EmptyState", "aiScore=121", "gameOver")]
    [InlineData("DealCardsState", "userScore=121", "gameOver")]
    [InlineData("PlayCardsState", "preUserScore=-2147483648", "preUserScore -2147483648")]
    [InlineData("EmptyState", "preAIScore=150", "preAIScore 150")]
    [InlineData("PlayCardsState", "playSocreSum=39", "the user's total 40 is not the sum 39")]
    [InlineData("DisCardState", "aiScore=36;aihandSocreSum=1;aiCurRoundHand=2", "aiCurRoundHand 2")]
    [InlineData("ScoringState", "userScore=121;handSocreSum=81;userCurRoundHand=1000", "userCurRoundHand 1000")]
    [InlineData("ScoringState", "aiScore=121;aihandSocreSum=2147483647", "aihandSocreSum 2147483647")]
    [InlineData("PlayCardsState", "aiCurRoundPeg=36", "aiCurRoundPeg 36")]
    [InlineData("PlayCardsState", "userCurRoundCrib=-1", "userCurRoundCrib -1")]
    [InlineData("ScoringState", "aiFinishCurRoundCrib=30", "aiFinishCurRoundCrib 30")]
    [InlineData("EmptyState", "missedScore=-1", "missedScore -1")]
    [InlineData("EmptyState", "mugginScore=175", "mugginScore 175")]
    [InlineData("PlayCardsState", "curRound=2147483647", "curRound 2147483647")]
    [InlineData("DisCardState", "roundCount=2147483647", "roundCount 2147483647")]
    [InlineData("PlayCardsState", "clearType=4", "clearType 4")]
    [InlineData("ScoringState", "countIsGO=-1", "countIsGO -1")]
    [InlineData("EmptyState", "skunk2=3", "skunk2 3")]
    public void AGameThatNoPlayReachesCannotGoOn(string phase, string edits, string named)
    {
        var game = Saved(phase, edits);

        Assert.Contains(named, SavedGameCheck.GameProblem(game, GameStateNames.Resolve(phase)));
    }

    /// <summary>
    /// The accepted side of the limits above. A total of 121 may stand against a larger sum, 40 +
    /// 90 = 130, because scoring stops at 121. While the banker is being selected, round 0 and two
    /// equal roles are fine, though both are refused once cards are in play.
    /// </summary>
    [Theory]
    [InlineData("SelectBankerState", "roundCount=0;userType=1")]
    [InlineData("SelectBankerState", "roundCount=0")]
    [InlineData("ScoringState", "userScore=121;handSocreSum=81")]
    [InlineData("PlayCardsState", "userScore=0;playSocreSum=0;aiScore=120;aiplaySocreSum=120")]
    [InlineData("ScoringState", "userScore=121;handSocreSum=90;userCurRoundHand=29;preUserScore=121")]
    [InlineData("EmptyState", "clearType=3;curRound=3;mugginScore=174")]
    public void AGameAsThePlayLeavesItGoesOn(string phase, string edits) =>
        Assert.Null(SavedGameCheck.GameProblem(Saved(phase, edits), GameStateNames.Resolve(phase)));

    /// <summary>
    /// Twelve cards are dealt, so the crib must hold 12 less both hands: 4 + 4 leaves 4, 6 + 6
    /// leaves 0. Adding up is not enough: 5 + 4 + 3 is refused for the hand of five, and a hand of
    /// six is refused during play. Piles may hold only cards from the two saved hands, each once.
    /// </summary>
    [Theory]
    [InlineData("PlayCardsState", "userCards=[0,1,2,52]", "userCards holds card id 52")]
    [InlineData("ScoringState", "communityCard=-1", "communityCard holds card id -1")]
    [InlineData("DisCardState", "userCards=[0,1,2,3,4];cribCards=[26,27,28]", "userCards holds 5 cards")]
    [InlineData("PlayCardsState", "aiCards=[13,14,15,16,17,18];cribCards=[26,27]", "aiCards holds 6 cards")]
    [InlineData("PlayCardsState", "cribCards=[26,27]", "cribCards holds 2 cards where the hands left 4")]
    [InlineData("DealCardsState", "userCards=[0,1,2,3,4,5];aiCards=[13,14,15,16,17,18]", "cribCards holds 4 cards where the hands left 0")]
    [InlineData("ScoringState", "cribCards=[26,27,28,16]", "cribCards holds Heart_4, which aiCards holds too")]
    [InlineData("PlayCardsState", "bottomCard=39", "bottomCard holds Club_1, which communityCard holds too")]
    [InlineData("DisCardState", "userCards=[0,1,2,3,4,4];aiCards=[13,14,15,16,17,18];cribCards=[]", "userCards holds card Spade_5 twice")]
    [InlineData("PlayCardsState", "cardPile=[0,13,40]", "cardPile holds Club_2, which neither saved hand holds")]
    [InlineData("ScoringState", "cardPile2=[0,1,2,3,13,14,15,0]", "twice")]
    [InlineData("PlayCardsState", "cardPile=[0,13];cardPile2=[55]", "card id 55")]
    public void CardsThatNoDealOfThePhaseHoldsAreRefusedByName(string phase, string edits, string named)
    {
        var game = Saved(phase, edits);

        var refused = Assert.Throws<InvalidSavedCardsException>(() => SavedGameCheck.CheckRound(game, phase));
        Assert.Contains(named, refused.Message);
    }

    /// <summary>
    /// During the discard each side may have thrown or not, so 6 + 6 + 0, 6 + 4 + 2 and 4 + 4 + 4
    /// all pass. In EmptyState even card id 60 passes, as the cards are not checked there.
    /// </summary>
    [Theory]
    [InlineData("DealCardsState", "userCards=[0,1,2,3,4,5];aiCards=[13,14,15,16,17,18];cribCards=[]")]
    [InlineData("DisCardState", "userCards=[0,1,2,3,4,5];aiCards=[13,14,15,16,17,18];cribCards=[]")]
    [InlineData("DisCardState", "userCards=[0,1,2,3,4,5];cribCards=[26,27]")]
    [InlineData("DisCardState", "")]
    [InlineData("ScoringState", "")]
    [InlineData("EmptyState", "userCards=[60]")]
    public void CardsOfOneDealInThePhaseAreResumed(string phase, string edits) =>
        SavedGameCheck.CheckRound(Saved(phase, edits), phase);

    /// <summary>
    /// The new game takes over the level if it can be used: a bad score keeps Pro, while the
    /// unusable level 5 falls back to Standard.
    /// </summary>
    [Theory]
    [InlineData("userScore=-3", GameLevel.Pro)]
    [InlineData("gameLevel=5", GameLevel.Standard)]
    public void ALaunchKeepsAGameThatCannotGoOnAsideAndStartsANewOneAtItsLevel(string edits, GameLevel level)
    {
        var text = Launch(Saved(nameof(PlayCardsState), edits));

        Assert.Equal(nameof(SelectBankerState), stage!.StateName);
        Assert.Equal((0, 0, 0, level), (MatchStage.Game.roundCount.val, MatchStage.Game.userScore.val, MatchStage.Game.aiScore.val, MatchStage.Game.gameLevel.val));
        // The refused record is kept word for word under its own path with a suffix, so starting
        // anew does not lose it.
        Assert.Equal(text, SaveTool.GetString(DataManager.TypePath<GamePlayData>() + ".unreadable"));
        // Refusing a whole game logs one warning that names the damaged cell, and no error; a
        // round that cannot be restored logs an error instead.
        var warning = Assert.Single(stage.Host.LogEntries, e => e.Level == LogLevel.Warning);
        Assert.Contains(edits[..edits.IndexOf('=')], warning.Message);
        Assert.DoesNotContain(stage.Host.LogEntries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(PlayerType.Banker)]
    [InlineData(PlayerType.Player)]
    public void ARoundThatCannotBeRestoredIsDealtAfreshAndTheCribPassesOnFromItsDealer(PlayerType savedUserRole)
    {
        var other = savedUserRole == PlayerType.Banker ? PlayerType.Player : PlayerType.Banker;
        // Card id 60 spoils the round while scores and roles stay sound, so the match itself can
        // continue.
        Launch(Saved(nameof(PlayCardsState), $"userType={(int)savedUserRole};aiType={(int)other};userCards=[0,1,2,60]"));

        Assert.Equal(nameof(DealCardsState), stage!.StateName);
        // Round 3 counts as over: the new deal is round 4, the scores stay 40 and 35, and the two
        // roles change places.
        Assert.Equal((4, 40, 35), (MatchStage.Game.roundCount.val, MatchStage.Game.userScore.val, MatchStage.Game.aiScore.val));
        Assert.Equal((other, savedUserRole), (MatchStage.Game.userType.val, MatchStage.Game.aiType.val));
        Assert.Contains("userCards", Assert.Single(stage.Host.LogEntries, e => e.Level == LogLevel.Error).Message);
    }

    /// <summary>Stores the game as its record's text and launches on it; answers the stored text.</summary>
    private string Launch(GamePlayData game)
    {
        stage = new MatchStage();
        var text = JsonCodec.ToJson(game);
        // Stored after the stage is constructed and before Started, because it is the start that
        // reads the record.
        SaveTool.SetString(DataManager.TypePath<GamePlayData>(), text);
        stage.Started();
        return text;
    }
}
