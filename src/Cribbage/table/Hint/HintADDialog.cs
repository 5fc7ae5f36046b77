using Cribbage.Dialogs;
using Engine.UI;

namespace Cribbage.Table.Hint;

/// <summary>
/// The offer of two hints for a rewarded advertisement, opened when no hint is left. Its button runs
/// <see cref="onclick"/>, and the offer closes itself when that answers true (the advertisement is showing).
/// </summary>
public sealed class HintADDialog : TemplateDialog
{
    public Button? watchBtn;

    public Func<bool>? onclick;

    protected override void Awake()
    {
        base.Awake();
        watchBtn?.OnClick.AddListener(OnWatch);
    }

    private void OnWatch()
    {
        if (onclick?.Invoke() == true)
        {
            Close(false);
        }
    }
}
