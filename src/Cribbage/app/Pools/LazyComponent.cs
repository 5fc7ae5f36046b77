using Engine.Objects;

namespace Cribbage.App.Pools;

/// <summary>A component fetched from an object the first time it is asked for, and again after it was destroyed.</summary>
public sealed class LazyComponent<T>(Component root)
    where T : Component
{
    private T? _component;

    public T? component
    {
        get
        {
            if (!EngineObject.IsAlive(_component))
            {
                _component = root.GameObject.GetComponent<T>();
            }

            return _component;
        }
    }
}
