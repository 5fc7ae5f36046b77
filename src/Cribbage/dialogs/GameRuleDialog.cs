using System.Numerics;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>The rules: a panel that fades in and out without scaling or dimming.</summary>
public sealed class GameRuleDialog : FadeDialog
{
    public RectTransform window = null!;

    public Vector2 GetRightPosition() => new(window.Size.X, window.AnchoredPosition.Y);

    public Vector2 GetCenterPosition() => new(0f, window.AnchoredPosition.Y);
}
