using Engine.Objects;

namespace Cribbage.App.Pools;

/// <summary>The component of one lazily made instance of a registered template (see <see cref="LazyPrefabGameObj"/>).</summary>
public sealed class LazyPrefabComponent<T>(string path, Transform? parent)
    where T : Component
{
    private readonly LazyPrefabGameObj instance = new(path, parent);

    public T? component => instance.obj?.GetComponent<T>();

    public void DestoryObj() => instance.DestoryObj();

    public T? Clone() => instance.Clone()?.GetComponent<T>();

    public T? Clone(GameObject under) => instance.Clone(under)?.GetComponent<T>();

    public T? Clone(Component under) => instance.Clone(under)?.GetComponent<T>();
}
