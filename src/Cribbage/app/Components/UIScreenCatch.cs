using Cribbage.App.Data;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.App.Components;

/// <summary>Records the size of the main canvas's root rectangle as the canvas size the rest of the game reads.</summary>
public sealed class UIScreenCatch : Behaviour
{
    protected override void OnEnable()
    {
        CommonData.canvasSize = RectTransform.Of(this).Size;
        Log.Info($"CanvasSize:{CommonData.canvasSize}");
    }
}
