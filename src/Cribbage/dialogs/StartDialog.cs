using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>A start menu that hides while the difficulty choice or the settings it opens are up.</summary>
public sealed class StartDialog : TemplateDialog
{
    public Button startBtn = null!;

    public Button settingBtn = null!;

    public void OnStartBtn() => DialogManager.instance?.Open<SelectDifficultyDialog>(DialogOpenType.HideAll);

    public void OnSettingBtn() => DialogManager.instance?.Open<Settings.SettingDialog>(DialogOpenType.HideAll);

    protected override void Awake()
    {
        base.Awake();
        startBtn.OnClick.AddListener(OnStartBtn);
        settingBtn.OnClick.AddListener(OnSettingBtn);
    }
}
