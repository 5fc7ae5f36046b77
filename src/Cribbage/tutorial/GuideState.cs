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

    protected static GameGuideCtrl Guide => GameGuideCtrl.instance!;

    /// <summary>The tutorial's record, fetched afresh since each tutorial start replaces it.</summary>
    protected static GuideGamePlayData Record => DataManager.instance!.GetData<GuideGamePlayData>();

    public static bool IsTest25 => CommonData.IsTest25;

    public static bool IsTest24 => !IsTest25;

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
    protected Card CardOf(Rules.CardInfo info) => Manager.factory!.Get(info);

    /// <summary>Runs a step sequence on the phase's host, which every state change stops.</summary>
    protected Engine.Steps.Coroutine? Run(System.Collections.IEnumerator steps) =>
        App.Timing.MyInvokeManager.StartCoro(Manager.curStateCoroCtrl, steps);

    /// <summary>A tap wait, then the overlay's queue idle, so the next tip starts on a settled screen.</summary>
    protected static System.Collections.IEnumerator TapThenSettle(bool bgFadeOut, bool isTapUI = true)
    {
        Guide.StartWaitForUSerTap(bgFadeOut, isTapUI);
        yield return Guide.waitForUserTap;
        yield return Guide.waitForTipsAnima;
    }

    /// <summary>A typed tip, waited on until it is fully typed.</summary>
    protected static System.Collections.IEnumerator Typed(string msg, bool bgFadein)
    {
        Guide.ShowTips1(msg, bgFadein);
        while (Guide.IsSettingTipsText)
        {
            yield return null;
        }
    }
}
