namespace Engine.UI;

/// <summary>A layout controller that sizes its own object; on one object it runs before those that place children.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
