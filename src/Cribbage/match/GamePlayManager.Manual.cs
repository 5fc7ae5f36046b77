using Cribbage.Rules;
using Cribbage.Table.Manual;
using Engine.UI;

namespace Cribbage.Match;

public sealed partial class GamePlayManager
{
    /// <summary>The window of a manual count; the counting state reaches it only through the forwards below.</summary>
    public ManualScoreWindow? manualScoreWindow => Parts.manualScoreWindow;

    /// <summary>The 25 flow's backdrop while a round is counted by hand.</summary>
    public Image? mugginsBg => Parts.mugginsBg;

    public void OpenManualUI() => Parts.manualScoreWindow?.Init(true);

    public void CloseManualCountUI() => Parts.manualScoreWindow?.Init(false);

    public void SetFinishPos(bool isAI) => Parts.manualScoreWindow?.SetFinishPos(isAI);

    /// <summary>The add button names the group and claims it when pressed.</summary>
    public void SetTapAddBtn(HandCardsGroupInfo targetGroup, Action tapAction)
    {
        Parts.manualScoreWindow?.SetAddButtonUI(targetGroup);
        Parts.manualScoreWindow?.AddTapAddClick(tapAction);
    }

    /// <summary>The add button shows "COUNT" under its mask and answers a press with the reason's toast.</summary>
    public void SetTapAddBtn(CountBtnMsgType msgType)
    {
        Parts.manualScoreWindow?.SetAddButtonUI(null);
        Parts.manualScoreWindow?.AddTapAddClick(msgType);
    }

    public void SetFinishCanInteract(bool canInteract) => Parts.manualScoreWindow?.ShowFinishMask(!canInteract);

    public void SetFinishClick(Action onFinish) => Parts.manualScoreWindow?.AddFinishClick(onFinish);

    public void ShowFinishCountBtn(bool show) => Parts.manualScoreWindow?.ShowFinishBtn(show);

    public void ShowManualCountBtn(bool show) => Parts.manualScoreWindow?.ShowTapAddBtn(show);

    public void UpdateManualScoreContent(HandCardsGroupInfo info, bool isUser) => Parts.manualScoreWindow?.UpdateScoreContent(info, isUser);

    public void SetMugginsBgActive(bool active)
    {
        if (Parts.mugginsBg != null)
        {
            Parts.mugginsBg.Enabled = active;
        }
    }
}
