using Cribbage.App.Data;
using Engine.UI;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Dialogs.Settings;

/// <summary>
/// A choice between detailed and simple counting, asked with the game clock stopped. It animates on the real
/// clock (its template sets that), so the stopped clock cannot freeze it half open.
/// </summary>
public sealed class ChooseScoringTypeDialog : CloseSoundDialog
{
    public Button detailed = null!;

    public Button simple = null!;

    public void OnDetailed() => Choose(fastCounting: false);

    public void OnSimple() => Choose(fastCounting: true);

    protected override void Awake()
    {
        base.Awake();
        useRealTime = true;
        detailed.OnClick.AddListener(OnDetailed);
        simple.OnClick.AddListener(OnSimple);
    }

    protected override void OnDialogOpen()
    {
        base.OnDialogOpen();
        EngineTime.TimeScale = 0f;
    }

    protected override void AfterDialogClose()
    {
        base.AfterDialogClose();
        EngineTime.TimeScale = 1f;
    }

    private void Choose(bool fastCounting)
    {
        PlayClick();
        Close(false);
        DataManager.instance!.GetData<SettingData>().fastCounting.val = fastCounting;
    }
}
