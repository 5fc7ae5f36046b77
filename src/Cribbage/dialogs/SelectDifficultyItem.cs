using Cribbage.App.Audio;
using Cribbage.App.Data;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>One level of the difficulty choice: a toggle of the dialog's exclusive group.</summary>
public sealed class SelectDifficultyItem : Behaviour
{
    public SelectDifficultyDialog dialog = null!;

    public GameLevel targetLevel;

    /// <summary>Shown while the level is chosen.</summary>
    public Image image = null!;

    public Text text = null!;

    public Toggle toggle = null!;

    /// <summary>The toggle is being set by the dialog, not by the user: no choice sound.</summary>
    public bool isCheck = true;

    public void CheckGameLevel(GameLevel level)
    {
        isCheck = true;
        toggle.IsOn = level == targetLevel;
        OnValueChange(toggle.IsOn);
        isCheck = false;
    }

    public void OnValueChange(bool val)
    {
        if (!val)
        {
            image.Alpha = 0f;
            text.Color = dialog.notActiveTextColor;
            return;
        }

        if (!isCheck)
        {
            AudioManager.instance?.PlayOneShot(AudioType.SelectGameLevel, 1f);
        }

        image.Alpha = 1f;
        text.Color = dialog.activeTextColor;
        dialog.gameLevel = targetLevel;
    }

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>()!;
        toggle.OnValueChanged.AddListener(OnValueChange);
        dialog.AddItem(this);
    }
}
