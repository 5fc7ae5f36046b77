using Cribbage.App.Events;
using Cribbage.Dialogs.Statistics;
using Cribbage.Table;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs.Registers;

/// <summary>
/// The user's portrait at the table: a tap opens the profile with the icon chooser over it, except during the
/// tutorial; the tutorial can lift the portrait above its overlay.
/// </summary>
public sealed class UserIconCtrl : Behaviour
{
    public Button? button;

    /// <summary>The match whose table shows the portrait, handed over by its builder; none on a table built without one.</summary>
    public ITableMatch? manager;

    /// <summary>The portrait's own canvas, lifted above the tutorial overlay by its sorting switch.</summary>
    public Canvas? iconCanvas;

    protected override void Awake()
    {
        button?.OnClick.AddListener(OnIconClick);
        GameEvents.GamePlay.SettingIconSorting.AddListener(SettingIconSorting);
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(OnIconClick);
        GameEvents.GamePlay.SettingIconSorting.RemoveListener(SettingIconSorting);
    }

    public void OnIconClick()
    {
        if (manager is { IsGuideState: true } || DialogManager.instance is not { } dialogs)
        {
            return;
        }

        dialogs.Open<StatisticsDialog>(DialogOpenType.Overlay).EnterIconDialogModel();
    }

    public void SettingIconSorting(bool active)
    {
        if (iconCanvas != null)
        {
            iconCanvas.OverrideSorting = active;
        }
    }
}
