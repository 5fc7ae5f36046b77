/*
 * Tests the round reset and the go flags of GamePlayData on records made directly, without a
 * DataManager, so each test calls Init itself before it uses the cells.
 */
using Cribbage.App.Data;
using Cribbage.Rules;
using Engine.Hosting;
using Engine.Objects;

namespace Cribbage.Tests.Data;

public class GamePlayDataTests
{
    [Fact]
    public void ClearRoundDataZeroesOnlyTheSixPerRoundScores()
    {
        var game = new GamePlayData();
        game.Init();
        var cells = typeof(GamePlayData).GetProperties()
            .Where(p => p.PropertyType == typeof(GameDataBase.DataVal<int>))
            .Select(p => (GameDataBase.DataVal<int>)p.GetValue(game)!)
            .ToArray();
        // Every int cell first gets 7, so a cleared cell can be told from an untouched one. The
        // cells are found by reflection, so a new int cell is expected to survive the reset unless
        // it is added to perRound.
        foreach (var cell in cells)
        {
            cell.val = 7;
        }

        game.ClearRoundData();

        var perRound = new[] { game.userCurRoundPeg, game.userCurRoundHand, game.userCurRoundCrib, game.aiCurRoundPeg, game.aiCurRoundHand, game.aiCurRoundCrib };
        Assert.All(perRound, cell => Assert.Equal(0, cell.val));
        Assert.All(cells.Except(perRound), cell => Assert.Equal(7, cell.val));
    }

    /// <summary>
    /// Only an AI player selects the computer's flag; a null player falls to the user's side.
    /// </summary>
    [Theory]
    [InlineData("computer", false, true)]
    [InlineData("user", true, false)]
    [InlineData("nobody", true, false)]
    public void SetGoWritesTheComputersFlagOnlyForTheComputer(string who, bool userGo, bool aiGo)
    {
        using var host = new HeadlessHost();
        var game = new GamePlayData();
        game.Init();
        Player? player = who switch
        {
            "computer" => new GameObject("ai").AddComponent<AI>(),
            "user" => new GameObject("user").AddComponent<User>(),
            _ => null,
        };

        game.SetGo(player, true);

        Assert.Equal((userGo, aiGo), (game.userIsGO.val, game.aiIsGO.val));
    }
}
