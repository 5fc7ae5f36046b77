namespace Engine.Rendering;

/// <summary>
/// Something drawn outside the interface canvases' own order (sprites, trails, particles): it takes its
/// place among the canvases by its own sorting order.
/// </summary>
public interface ISortedRenderer
{
    int SortingOrder { get; }

    void Render(IRenderSurface surface, in RenderState state);
}
