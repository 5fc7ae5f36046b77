#if DEBUG
using Engine.Objects;

namespace Cribbage.App.DevTools;

/// <summary>An empty marker a developer drops on an object to find it in a test scene.</summary>
public sealed class TestObj : Behaviour
{
}
#endif
