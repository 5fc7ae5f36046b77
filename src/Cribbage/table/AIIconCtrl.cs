using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Dialogs;
using Cribbage.Dialogs.Styles;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.Table;

/// <summary>
/// The computer opponent's portrait: half of the new games draw a new opponent (never the one just played
/// nor the user's own icon), a resumed game shows the stored one, and the tutorial shows its own.
/// </summary>
public sealed class AIIconCtrl : Behaviour
{
    /// <summary>The tutorial's opponent.</summary>
    public const int GuideIcon = 2;

    public Image? iconImage;

    /// <summary>The portrait's own canvas, lifted above the tutorial overlay by its sorting switch.</summary>
    public Canvas? iconCanvas;

    public UserData data => DataManager.instance!.GetData<UserData>();

    private static UserIconData[] Icons => GameStyleManager.instance?.icons ?? [];

    protected override void Awake()
    {
        GameEvents.GamePlay.OnNormalGameStart.AddListener(InitIcon);
        GameEvents.GamePlay.OnNormalGameLoad.AddListener(LoadIcon);
        GameEvents.GamePlay.OnGuideGameStart.AddListener(InitGuideIcon);
        GameEvents.GamePlay.SettingIconSorting.AddListener(SettingIconSorting);
    }

    protected override void OnDestroy()
    {
        GameEvents.GamePlay.OnNormalGameStart.RemoveListener(InitIcon);
        GameEvents.GamePlay.OnNormalGameLoad.RemoveListener(LoadIcon);
        GameEvents.GamePlay.OnGuideGameStart.RemoveListener(InitGuideIcon);
        GameEvents.GamePlay.SettingIconSorting.RemoveListener(SettingIconSorting);
    }

    /// <summary>A new game keeps the previous opponent half of the time.</summary>
    public void InitIcon()
    {
        if (RandomSource.Range(0, 2) == 1)
        {
            ChangeIconID();
        }

        LoadIcon();
    }

    /// <summary>
    /// Draws the opponent among the icons that are neither the current one nor the user's; with none such
    /// (a catalogue of one or two) the opponent stays as it is.
    /// </summary>
    public void ChangeIconID()
    {
        var current = data.aiIcon.val;
        var user = data.userIcon.val;
        var allowed = Enumerable.Range(0, Icons.Length).Where(i => i != current && i != user).ToList();
        if (allowed.Count == 0)
        {
            Log.Warning($"No other opponent icon to draw from {Icons.Length} icons; the opponent stays {current}.");
            return;
        }

        data.aiIcon.val = allowed[RandomSource.Range(0, allowed.Count)];
    }

    /// <summary>Shows the stored opponent; an index outside the catalogue becomes 0.</summary>
    public void LoadIcon()
    {
        var icons = Icons;
        if (data.aiIcon.val < 0 || data.aiIcon.val >= icons.Length)
        {
            data.aiIcon.val = 0;
        }

        Show(data.aiIcon.val);
    }

    /// <summary>The tutorial's opponent, without touching the stored one.</summary>
    public void InitGuideIcon() => Show(GuideIcon);

    public void SettingIconSorting(bool active)
    {
        if (iconCanvas != null)
        {
            iconCanvas.OverrideSorting = active;
        }
    }

    private void Show(int index)
    {
        var icons = Icons;
        if (iconImage != null && index >= 0 && index < icons.Length)
        {
            iconImage.Sprite = icons[index].sprite;
        }
    }
}
