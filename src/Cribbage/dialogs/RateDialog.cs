using Cribbage.App;
using Cribbage.App.Components;
using Cribbage.App.Data;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The rating prompt at a round's end. Five stars open the store page; any rating marks the game rated. The
/// round's continuation added by the opener runs once after the close, however the prompt was closed.
/// </summary>
public sealed class RateDialog : CloseSoundDialog
{
    private static readonly (float Angle, float Seconds)[] ShakeSteps = [(10f, 0.05f), (-10f, 0.06f), (4f, 0.07f), (-4f, 0.05f), (0f, 0.07f)];

    /// <summary>The five star fills, each the child of its star.</summary>
    public ChildrenGameObjsActiveControl stars = null!;

    public Button rateBtn = null!;

    public int count;

    public Action? afterCloseTempAction;

    public void OnStarClick(int id)
    {
        count = id + 1;
        PlayClick();
        stars.SetAllObjActive(false);
        stars.SetActive(true, count);
    }

    public void OnRateClick()
    {
        PlayClick();
        if (count == 0)
        {
            ShakeAllStar();
            return;
        }

        DataManager.instance!.GetData<UserData>().isRate.val = true;
        Close(false);
        if (count == 5)
        {
            ApplicationManager.JumpToGoogle();
        }
    }

    public void ShakeAllStar()
    {
        foreach (var fill in stars.ToList())
        {
            if (fill.Transform.Parent is { } star)
            {
                Shake(star);
            }
        }
    }

    public Sequence Shake(Transform star)
    {
        var seq = new Sequence();
        foreach (var (angle, seconds) in ShakeSteps)
        {
            seq.Append(Tween.To(() => star.LocalRotation, z => star.LocalRotation = z, angle, seconds));
        }

        return seq;
    }

    public void AddTempAfterCloseCallBack(Action callback) => afterCloseTempAction += callback;

    protected override void Awake()
    {
        base.Awake();
        rateBtn.OnClick.AddListener(OnRateClick);
    }

    protected override void OnDialogOpen()
    {
        stars.SetAllObjActive(false);
        count = 0;
    }

    protected override void AfterDialogClose()
    {
        var action = afterCloseTempAction;
        afterCloseTempAction = null;
        action?.Invoke();
    }
}
