using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>
/// The toast: one floating line that rises, stays a moment and fades, drawn above every dialog. It takes
/// no input and never enters the dialog stack; a new toast restarts the animation with its own text.
/// It runs on the game clock.
/// </summary>
public sealed class GameToast : Behaviour
{
    public const int SortingOrder = 10000;
    /// <summary>How far the box rises (y grows downwards, so up is negative).</summary>
    public const float RiseTo = -135f;
    public const float StepDura = 0.55f;

    /// <summary>The box that moves.</summary>
    public RectTransform obj = null!;

    public CanvasGroup objCanvas = null!;
    public Text messageText = null!;

    /// <summary>Height added to the text's own height to size the box.</summary>
    public float extraBGHeight = 1.2f;

    private Sequence? animaSq;

    public void Show(string message)
    {
        messageText.Value = message;
        PlayAnima();
    }

    public void PlayAnima()
    {
        animaSq?.Kill();
        obj.GameObject.SetActive(true);
        obj.AnchoredPosition = Vector2.Zero;
        objCanvas.Alpha = 1f;
        FixHeight();
        animaSq = new Sequence()
            .Append(Tween.To(() => obj.AnchoredPosition.Y, y => obj.AnchoredPosition = obj.AnchoredPosition with { Y = y }, RiseTo, StepDura))
            .AppendInterval(StepDura)
            .Append(objCanvas.Fade(0f, StepDura))
            .AppendCallback(() => obj.GameObject.SetActive(false))
            .OnUpdate(FixHeight);
    }

    /// <summary>Sizes the box to its text, keeping its width.</summary>
    public void FixHeight()
    {
        var height = messageText.PreferredHeight;
        messageText.RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        obj.SetSizeWithCurrentAnchors(Axis.Vertical, height + extraBGHeight);
    }

    protected override void Awake()
    {
        obj.GameObject.SetActive(false);
        var canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
    }
}
