/*
 * Checks what a player shows on a started table: the go bubble, the turn light and the crib flag.
 * Each test sets roles, cards or flags directly on the stage's players, then runs the host for a
 * measured time and reads the visuals. Turn changes are observed through the SwitchPlayer event,
 * which the constructor subscribes to and CountSwitch tallies.
 */
using Cribbage.App.Events;
using Cribbage.Rules;
using Cribbage.Table;

namespace Cribbage.Tests.Match;

public class PlayerOnTableTests : IDisposable
{
    private readonly MatchStage stage = new MatchStage().Started();
    private int switches;

    public PlayerOnTableTests() => GameEvents.GamePlay.SwitchPlayer.AddListener(CountSwitch);

    /// <summary>
    /// The listener comes off before the stage goes, since the event is reached statically and
    /// would otherwise keep calling into a finished test.
    /// </summary>
    public void Dispose()
    {
        GameEvents.GamePlay.SwitchPlayer.RemoveListener(CountSwitch);
        stage.Dispose();
    }

    private User User => stage.Manager.user!;

    private AI Ai => stage.Manager.ai!;

    /// <summary>
    /// The bubble stays hidden when two things meet: the opponent holds no cards and the one saying
    /// go laid the last card. Row three has the empty opponent but his was the last card, so the
    /// bubble shows; row two has the last card but an opponent still holding.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, true, false, false)]
    public void AGoShowsTheBubbleUnlessThePlayRanOutAfterTheOwnLastCardAndPassesTheTurnAfterAPause(
        bool opponentHoldsCards, bool laidLastCard, bool userSays, bool bubble)
    {
        Player said = userSays ? User : Ai;
        Player opponent = userSays ? Ai : User;
        (User.type, Ai.type) = (PlayerType.Banker, PlayerType.Player);
        opponent.cardList = opponentHoldsCards ? [MakeCard(4)] : [];
        // Must be set before isGo, because writing the flag sets off the reaction that reads it.
        stage.Manager.lastCommint = laidLastCard ? said : opponent;

        said.isGo = true;

        Assert.Equal(bubble, said.goUI!.IsShowing);
        Assert.False(opponent.goUI!.IsShowing);
        // Brackets the pause: no switch after 0.55 s, exactly one by 0.65 s.
        stage.Host.RunSeconds(0.55f);
        Assert.Equal(0, switches);
        stage.Host.RunSeconds(0.1f);
        Assert.Equal(1, switches);

        // The go reaction runs once per go, however often the flag is written.
        said.isGo = true;
        stage.Host.RunSeconds(1f);
        Assert.Equal(1, switches);
    }

    [Fact]
    public void APendingGoAnnouncementEndsWithItsPhase()
    {
        User.cardList = [MakeCard(9)];
        Ai.isGo = true;
        // Stops the go while its pause is still pending; the full second that follows is well past
        // the point where the turn would have passed.
        stage.Manager.StopPhaseSteps();
        stage.Host.RunSeconds(1f);

        Assert.Equal(0, switches);
    }

    [Fact]
    public void TheBubblePopsDriftsFadesAndHidesAndASecondGoStartsItOver()
    {
        var bubble = User.goUI!;
        var group = bubble.obj.GetComponent<Engine.UI.CanvasGroup>()!;
        // Samples one run of the bubble: still at scale 0 after 0.3 s, full size and opaque at 0.7
        // s, part faded at 1.05 s.
        bubble.Show();
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(0f, bubble.obj.LocalScale.X, 3);
        stage.Host.RunSeconds(0.4f);
        Assert.Equal((1f, 1f), (bubble.obj.LocalScale.X, group.Alpha));
        stage.Host.RunSeconds(0.35f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        // Shown again in mid-fade. The first run would be over well before another 1.2 s had
        // passed, so a bubble still showing then belongs to the restarted one; 0.35 s later it is
        // hidden and back at movePos.
        bubble.Show();
        stage.Host.RunSeconds(1.2f);
        Assert.True(bubble.IsShowing);
        Assert.Equal(0f, group.Alpha, 3);
        stage.Host.RunSeconds(0.35f);
        Assert.False(bubble.IsShowing);
        Assert.Equal(bubble.movePos, bubble.obj.AnchoredPosition);
    }

    [Fact]
    public void TheTurnLightPulsesForThePlayerWhoseTurnItIsOnly()
    {
        stage.Manager.UpdatePlayerCommitFlag(User);
        var light = User.cardsBg!.lightObj;
        var seen = new List<float>();
        // Sampled frame by frame so that both ends of the pulse are caught, about 0.2 at the
        // lowest and 0.55 at the highest.
        for (var frame = 0; frame < 200; frame++)
        {
            stage.Host.RunFrame();
            seen.Add(light.Alpha);
        }

        Assert.InRange(seen.Min(), 0.2f, 0.22f);
        Assert.InRange(seen.Max(), 0.53f, 0.55f);
        Assert.Equal(0f, Ai.cardsBg!.lightObj.Alpha);

        // Passing the turn must darken the first light completely as well as start the other one.
        stage.Manager.UpdatePlayerCommitFlag(Ai);
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(0f, light.Alpha);
        Assert.True(Ai.cardsBg.animaSeq!.IsPlaying);

        stage.Manager.HidePlayerCommitFlag();
        Assert.Null(Ai.cardsBg.animaSeq);
    }

    [Fact]
    public void OnlyTheDealerShowsItsCribFlagAndABounceStartsOverFromTheRestSize()
    {
        (User.type, Ai.type) = (PlayerType.Player, PlayerType.Banker);
        stage.Manager.UpdateHaveCribFlag();
        Assert.Equal((false, true), (User.haveCribFlag!.GameObject.ActiveSelf, Ai.haveCribFlag!.GameObject.ActiveSelf));

        var flag = Ai.haveCribFlag.GameObject.Transform;
        Ai.CribFlagScaleAnima(0f);
        stage.Host.RunSeconds(0.15f);
        Assert.InRange(flag.LocalScale.X, 1.2f, 1.25f);
        // Called while the flag is still enlarged from the first bounce. The size must read 1 at
        // once, before any frame runs, or repeated bounces would build on each other.
        Ai.CribFlagScaleAnima(0.25f);
        Assert.Equal(1f, flag.LocalScale.X);
        stage.Host.RunSeconds(0.65f);
        Assert.Equal(1f, flag.LocalScale.X, 3);

        stage.Manager.HideHaveCribFlag();
        Assert.False(Ai.haveCribFlag.GameObject.ActiveSelf);
    }

    private void CountSwitch() => switches++;

    private Card MakeCard(int id) => stage.Manager.factory!.Get(id);
}
