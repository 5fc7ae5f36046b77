using Cribbage.App.Events;
using Engine.UI;

namespace Cribbage.Dialogs.Registers;

/// <summary>The table background, its preview, or both, following the chosen background.</summary>
public sealed class GameBGRegister : StyleRegister<int>
{
    public bool mainBG;

    public Image? mainImage;

    /// <summary>Whether <see cref="previewImage"/> shows the background's preview.</summary>
    public bool previerBG;

    public Image? previewImage;

    /// <summary>Makes <paramref name="background"/> show the chosen table from its start on.</summary>
    public static GameBGRegister Follow(Image background)
    {
        var register = background.GameObject.AddComponent<GameBGRegister>();
        (register.autoOnStart, register.mainBG, register.mainImage) = (true, true, background);
        return register;
    }

    protected override GameEvent<int> ChangeEvent => GameEvents.Style.OnChangeGameBG;

    public void OnGameBGChange(int id)
    {
        if (!mainBG && !previerBG)
        {
            return;
        }

        var background = Styles.GetGameBGData(id);
        if (mainBG && mainImage != null)
        {
            mainImage.Sprite = background.mainSprite;
        }

        if (previerBG && previewImage != null)
        {
            previewImage.Sprite = background.previewSprite;
        }
    }

    protected override void Apply(int value) => OnGameBGChange(value);

    protected override void ApplyStored() => OnGameBGChange(Styles.GetCurGameBGData().id);
}
