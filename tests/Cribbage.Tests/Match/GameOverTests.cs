/*
 * Plays scores up to and past 120 on a manager with a user and a computer attached, under a
 * headless host, and checks how the game ends and what is booked for it. The constructor links
 * both players to the manager before a test runs. Tests then write scores straight into the shared
 * game data, call the manager's scoring methods and read the results back from the data manager.
 * Disposing the host ends each test's world.
 */
using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Rules;
using Cribbage.Table;
using Engine.Hosting;
using Engine.Objects;

namespace Cribbage.Tests.Match;

public class GameOverTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host above exists before this object is
    /// made.
    /// </summary>
    private readonly GamePlayManager manager = new GameObject("manager").AddComponent<GamePlayManager>();

    public GameOverTests()
    {
        manager.user = new GameObject("user").AddComponent<User>();
        manager.ai = new GameObject("ai").AddComponent<AI>();
        manager.user.Init(manager);
        manager.ai.Init(manager);
    }

    public void Dispose() => host.Dispose();

    private GamePlayData Game => DataManager.instance!.GetData<GamePlayData>();

    private UserGameDataItem Stats => DataManager.instance!.GetData<UserGameData>().standard;

    [Theory]
    [InlineData(80, WinType.Skunk, SkunkResultType.User)]
    [InlineData(95, WinType.Normal, SkunkResultType.None)]
    public void APeggingPointPast120EndsTheGameAndMarksTheSkunk(int aiScore, WinType winType, SkunkResultType skunk2)
    {
        (Game.userScore.val, Game.aiScore.val, Game.roundCount.val) = (119, aiScore, 5);

        // 119 plus 3 would be 122, yet 121 is expected below: a total stops at 121.
        manager.GetPeggingScore(manager.user!, new PlayCardScoreInfo(PlayScoreType._15, 3), 0.35f, getScore: true);

        Assert.Equal((121, true, winType, skunk2), (Game.userScore.val, Game.gameOver.val, manager.winType, Game.skunk2.val));
        Assert.Equal((1, 0), (Stats.wins, Stats.losses));
    }

    [Fact]
    public void ACountPast120WaitsForTheCheckAndWithBothPastItTheComputerWins()
    {
        (Game.userScore.val, Game.aiScore.val, Game.roundCount.val) = (118, 119, 6);
        // 118 plus 4 is held to 121 and the computer's 119 plus 2 reaches it exactly, but neither
        // count sets the game over flag by itself.
        manager.GetHandScore(manager.user!, Group(4), isCrib: false, getScore: true, anima: false, updatePlayScoreShow: true, isMuggins: false);
        manager.GetHandScore(manager.ai!, Group(2), isCrib: true, getScore: true, anima: false, updatePlayScoreShow: true, isMuggins: false);

        Assert.Equal((121, 121, false), (Game.userScore.val, Game.aiScore.val, Game.gameOver.val));
        Assert.True(manager.CheckGameOver());
        Assert.Equal((0, 1), (Stats.wins, Stats.losses));
    }

    [Fact]
    public void AGameIsBookedOnceAndNothingIsBookedAfterIt()
    {
        (Game.userScore.val, Game.aiScore.val, Game.roundCount.val) = (121, 40, 3);

        manager.GameOver(manager.user!);
        manager.GameOver(manager.user!);
        // The game is already over, so the computer's pair must leave its score at 40.
        manager.GetPeggingScore(manager.ai!, new PlayCardScoreInfo(PlayScoreType.Pair, 2), -1f, getScore: true);

        var user = DataManager.instance!.GetData<UserData>();
        Assert.Equal((1, 1, 10), (Stats.wins, Stats.doubleMoleWin, user.exp.val));
        Assert.Equal((1, 40), (DataManager.instance!.GetData<SettingData>().gameCount.val, Game.aiScore.val));
    }

    [Fact]
    public void ATutorialEndsNoNormalGame()
    {
        // The stub's guide interface is what sends scores to the tutorial's data; 119 plus 2 ends
        // at 121 there while the normal game stays untouched.
        manager.ChangeState<GuideStub>(false);
        var guide = DataManager.instance!.GetData<GuideGamePlayData>();
        guide.userScore.val = 119;

        manager.GetPeggingScore(manager.user!, new PlayCardScoreInfo(PlayScoreType._31, 2), 0f, getScore: true);

        Assert.Equal(121, guide.userScore.val);
        Assert.Equal((false, 0, 0), (Game.gameOver.val, Game.userScore.val, Stats.wins));
    }

    private static HandCardsGroupInfo Group(int score) => new() { score = score, scoreType = HandScoreType._15 };

    /// <summary>
    /// Empty on purpose: the test needs a state of this type, not behaviour.
    /// </summary>
    public sealed class GuideStub : StateBase<GamePlayManager>, IGuideState
    {
        public override void OnEnter()
        {
        }

        public override void OnUpdate()
        {
        }

        public override void OnExit()
        {
        }
    }
}
