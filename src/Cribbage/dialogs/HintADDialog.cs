using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The offer of hints for an advertisement; it stays open when no advertisement was ready.</summary>
public sealed class HintADDialog : CloseSoundDialog
{
    public Button btn = null!;

    /// <summary>The opener's request for the advertisement; true when one is showing.</summary>
    public Func<bool>? onclick;

    public void SetOnClickCallback(Func<bool> callback) => onclick = callback;

    public void OnClick()
    {
        if (onclick != null && onclick())
        {
            Close(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        btn.OnClick.AddListener(OnClick);
    }
}
