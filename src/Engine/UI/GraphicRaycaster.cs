using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The pointer-input switch of the canvas on its object: the graphics of that canvas (not those of nested
/// canvases, which need their own) can be hit while this component is enabled.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
