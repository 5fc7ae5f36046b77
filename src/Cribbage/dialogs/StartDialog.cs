using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>A start menu that hides while the difficulty choice or the settings it opens are up.</summary>
public sealed class StartDialog : TemplateDialog
{
    public Button startBtn = null!;

    /// <summary>Opens the settings, which come later; the template keeps it hidden until then.</summary>
    public Button? settingBtn;

    public void OnStartBtn() => DialogManager.instance?.Open<SelectDifficultyDialog>(DialogOpenType.HideAll);

    protected override void Awake()
    {
        base.Awake();
        startBtn.OnClick.AddListener(OnStartBtn);
    }
}
