using Cribbage.App.Data;
using Cribbage.Match.Counting;
using Cribbage.Rules;
using Engine.Platform;
using Engine.Tasks;

namespace Cribbage.Match;

public sealed partial class MugginsState
{
    private const float BeforeComputerCount = 0.4f;
    private const float AfterCount = 0.6f;

    /// <summary>Cancels the running step of the counting; leaving the state cancels it too.</summary>
    public CancellationTokenSource? taskCts;

    /// <summary>Cancels the running task and gives a new token; at most one task of the counting runs.</summary>
    public CancellationToken StartTask()
    {
        taskCts?.Cancel();
        taskCts?.Dispose();
        taskCts = new CancellationTokenSource();
        return taskCts.Token;
    }

    /// <summary>The computer counts its hand or crib; with muggins it then leaves the count open to the user's claims.</summary>
    public async Task AITask(bool isReplay, CancellationToken token)
    {
        await GameTask.Delay(BeforeComputerCount, token);
        var claimed = ComputerMisses.GetAIDisplayGroups(allCardsGroup_Cur, curMuggins, data.gameLevel.val);
        foreach (var group in claimed)
        {
            await ClaimForComputer(curPlayer!, group, book: !isReplay, token);
            scoreSum += group.score;
        }

        await PopUpsUnlessSkipped(token);
        RestoreCard();
        await GetCurScoreSum(token);
        if (DirectGameOver())
        {
            return;
        }

        if (curMuggins)
        {
            SetCardInteractable(true);
            SetFinishInteract(true, false);
            Manager.ShowHintBtn();
            Manager.HideSkipUI();
            return;
        }

        RunTask(FinishCountGoAsync, nameof(FinishCountGoAsync));
    }

    /// <summary>Ends the count: the totals, the computer's muggins claims, the cards off the table, and the next count.</summary>
    public async Task FinishCountGoAsync(CancellationToken token)
    {
        SetCardInteractable(false);
        RestoreCard();
        if (curMuggins && IsUser_CurPlayer)
        {
            await GetCurScoreSum(token);
            if (DirectGameOver())
            {
                return;
            }

            var ai = Manager.ai!;
            foreach (var group in ComputerMisses.GetAIDisplayGroups(allCardsGroup_Cur, true, data.gameLevel.val))
            {
                await ClaimForComputer(ai, group, book: true, token);
                mugginsScoreSum += group.score;
            }

            GetFinalScore(ai, mugginsScoreSum, true);
        }
        else if (curMuggins)
        {
            GetFinalScore(Manager.user!, mugginsScoreSum, true);
        }
        else if (IsUser_CurPlayer)
        {
            GetFinalScore(curPlayer!, scoreSum, false);
        }

        await GameTask.WaitUntil(() => !GetScoreCtrlIsPlaying, token);
        if (DirectGameOver())
        {
            return;
        }

        RestoreCard().Complete();
        DeleteCardView(false);
        await GameTask.Delay(AfterCount, token);
        NextCount();
    }

    /// <summary>The owner's total for the count, and the wait for its pop-up.</summary>
    public async Task GetCurScoreSum(CancellationToken token)
    {
        GetFinalScore(curPlayer!, scoreSum, false);
        await GameTask.WaitUntil(() => !GetScoreCtrlIsPlaying, token);
    }

    /// <summary>A total's pop-up, which moves the pegs; the points were booked group by group before.</summary>
    public void GetFinalScore(Player targetPlayer, int targetScoreSum, bool isMuggins)
    {
        Manager.QueueCountTotal(targetPlayer, targetScoreSum, isCrib, isMuggins);
        Manager.UpdatePlayerScore(false);
    }

    /// <summary>
    /// A total past 120 ends the game: the claims are kept and the round's muggins and missed points booked
    /// first, and the game is ended even when that booking fails.
    /// </summary>
    public bool DirectGameOver()
    {
        var winner = Manager.MugginsCheckGameOver() switch
        {
            1 => (Player?)Manager.ai,
            2 => Manager.user,
            _ => null,
        };
        if (winner is null)
        {
            return false;
        }

        try
        {
            SaveGroupSnapshot();
            Manager.BookRoundMuggins();
        }
        catch (Exception e)
        {
            Log.Error("The round's claims could not be booked at the game's end", e);
        }
        finally
        {
            Manager.GameOver(winner);
        }

        return true;
    }

    /// <summary>The computer claims one group: booked (or only shown), its cards pointed out, shown in the window, and its pop-up waited for.</summary>
    private async Task ClaimForComputer(Player player, HandCardsGroupInfo group, bool book, CancellationToken token)
    {
        GetScore(player, group, book, anima: !IsSkip);
        if (!IsSkip)
        {
            HopGroup(group);
        }

        Manager.UpdateManualScoreContent(group, false);
        await PopUpsUnlessSkipped(token);
    }

    /// <summary>The snapshot of the finished count, and on to the next count or the round's end.</summary>
    private void NextCount()
    {
        switch (data.countIsGO.val)
        {
            case CountIsGo.Player:
                data.countIsGO.val = CountIsGo.Banker;
                BeginNextCount();
                break;
            case CountIsGo.Banker:
                data.countIsGO.val = CountIsGo.Crib;
                BeginNextCount();
                break;
            case CountIsGo.Crib:
                // Marked finished with the claims and points booked in the same step, so a resume from here
                // goes to the round's end and books nothing again.
                data.countIsGO.val = CountIsGo.Finished;
                SaveGroupSnapshot();
                Manager.BookRoundMuggins();
                OnScoringScoreEnd();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data.countIsGO), data.countIsGO.val, "no count follows");
        }
    }

    private void BeginNextCount()
    {
        SaveGroupSnapshot();
        Parts.scoreboardCtrl?.SaveThisScoreState();
        ShowPlayerHandCardScore(false);
    }

    /// <summary>Waits while pop-ups run, unless the counting is skipped without muggins.</summary>
    private Task PopUpsUnlessSkipped(CancellationToken token) =>
        GameTask.WaitUntil(() => !(GetScoreCtrlIsPlaying && (curMuggins || !(globalSkip || tempSkip))), token);

    /// <summary>Starts a step of the counting in place of the running one; a failure is logged, a cancellation is silent.</summary>
    private void RunTask(Func<CancellationToken, Task> step, string what) => step(StartTask()).Forget($"The manual count's {what}");
}
