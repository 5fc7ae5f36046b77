using Engine.Objects;

namespace Cribbage.Desktop;

/// <summary>Marks the placeholder scene's table, which <see cref="PlaceholderPass"/> draws.</summary>
public sealed class PlaceholderBackdrop : Behaviour
{
}
