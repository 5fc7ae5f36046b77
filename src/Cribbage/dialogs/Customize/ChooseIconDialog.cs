using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Cribbage.Dialogs.Customize;

/// <summary>The icon chooser: every user icon of the style catalogue, built once when the dialog is made; its panel scales in and out.</summary>
public sealed class ChooseIconDialog : CloseSoundDialog
{
    /// <summary>Makes one icon entry under the list.</summary>
    public Func<Transform, UserIconSelectItem> iconTemplate = null!;

    public Transform iconList = null!;

    /// <summary>The panel that scales.</summary>
    public Transform block = null!;

    public void InitIcons()
    {
        foreach (var record in GameStyleManager.instance!.icons)
        {
            var item = iconTemplate(iconList);
            item.Init(record.id);
            item.GameObject.SetActive(true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        InitIcons();
    }

    protected override void OnDialogOpen()
    {
        base.OnDialogOpen();
        SetCloseInteractable(true);
    }

    /// <summary>No second close during the close animation.</summary>
    protected override void OnDialogClose()
    {
        base.OnDialogClose();
        SetCloseInteractable(false);
    }

    protected override void OpenAnima(Sequence seq)
    {
        GameObject.SetActive(true);
        block.LocalScale = Vector3.Zero;
        seq.Append(Tween.To(() => block.LocalScale, v => block.LocalScale = v, Vector3.One, ScaleDura));
    }

    protected override void CloseAnima(Sequence seq) =>
        seq.Append(Tween.To(() => block.LocalScale, v => block.LocalScale = v, Vector3.Zero, ScaleDura));

    private const float ScaleDura = 0.2f;

    private void SetCloseInteractable(bool interactable)
    {
        if (closeBtn != null)
        {
            closeBtn.Interactable = interactable;
        }
    }
}
