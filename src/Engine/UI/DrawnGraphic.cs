namespace Engine.UI;

/// <summary>One graphic as the frame draws it: its bounds on the canvas and the alpha it shows with.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, Rect Bounds, float Alpha);
