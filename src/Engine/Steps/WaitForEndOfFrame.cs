namespace Engine.Steps;

/// <summary>Waits until the current frame has been drawn (or the next one, when yielded after drawing).</summary>
public sealed class WaitForEndOfFrame
{
}
