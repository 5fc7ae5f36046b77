using Cribbage.App.Data;
using Cribbage.Match;
using Cribbage.Table;

namespace Cribbage.Tutorial;

/// <summary>
/// A state of the tutorial's one scripted round: it works on the tutorial's own record, stores no phase name
/// (so it is never resumed), and ignores card input unless it says otherwise.
/// </summary>
public abstract class GuideState : StateBase<GamePlayManager>, IGamePlayState, IGuideState
{
    protected GamePlayManager Manager => controller!;

    /// <summary>The parts of the tutorial's table.</summary>
    protected TableParts Parts => Manager.Parts;

    protected GameGuideCtrl Guide => Parts.guide!;

    /// <summary>The tutorial's record, fetched afresh since each tutorial start replaces it.</summary>
    protected static GuideGamePlayData Record => DataManager.instance!.GetData<GuideGamePlayData>();

    /// <summary>The flow of the game the tutorial plays in.</summary>
    protected PlayFlow Flow => Manager.Flow;

    public override void OnUpdate()
    {
    }

    /// <summary>A tutorial step is never resumed, so there is nothing to restore.</summary>
    public void LoadData()
    {
    }

    public virtual void OnCardDown(int idx)
    {
    }

    public virtual void OnCardClick(int idx)
    {
    }

    public virtual void OnCardBeginDrag(int idx)
    {
    }

    public virtual void OnCardEndDrag(int idx)
    {
    }

    /// <summary>The pool's card of a scripted value.</summary>
    protected Card CardOf(Rules.CardInfo info) => Parts.factory!.Get(info);

    /// <summary>Runs a step sequence on the phase's host, which every state change stops.</summary>
    protected Engine.Steps.Coroutine? Run(System.Collections.IEnumerator steps) =>
        App.Timing.MyInvokeManager.StartCoro(Manager.curStateCoroCtrl, steps);

    /// <summary>A tap wait, then the overlay's queue idle, so the next tip starts on a settled screen.</summary>
    protected System.Collections.IEnumerator TapThenSettle(bool bgFadeOut, bool isTapUI = true)
    {
        Guide.StartWaitForUSerTap(bgFadeOut, isTapUI);
        yield return Guide.waitForUserTap;
        yield return Guide.waitForTipsAnima;
    }

    /// <summary>A typed tip, waited on until it is fully typed.</summary>
    protected System.Collections.IEnumerator Typed(string msg, bool bgFadein)
    {
        Guide.ShowTips1(msg, bgFadein);
        while (Guide.IsSettingTipsText)
        {
            yield return null;
        }
    }
}
