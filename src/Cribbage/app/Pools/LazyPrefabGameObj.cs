using Engine.Objects;
using Engine.Resources;

namespace Cribbage.App.Pools;

/// <summary>
/// One instance of a registered template, made the first time it is asked for and again after it was
/// destroyed; <see cref="Clone()"/> makes further, uncached instances.
/// </summary>
public sealed class LazyPrefabGameObj(string path, Transform? parent)
{
    private GameObject? _obj;

    public string path { get; } = path;

    public Transform? parent { get; } = parent;

    /// <summary>The cached instance; none when the path holds no template.</summary>
    public GameObject? obj
    {
        get
        {
            if (isNull)
            {
                _obj = Resources.Instantiate(path, parent);
            }

            return _obj;
        }
    }

    public bool isNull => !EngineObject.IsAlive(_obj);

    public void DestoryObj()
    {
        if (!isNull)
        {
            EngineObject.Destroy(_obj);
        }

        _obj = null;
    }

    public GameObject? Clone() => Resources.Instantiate(path);

    public GameObject? Clone(GameObject under) => Resources.Instantiate(path, under.Transform);

    public GameObject? Clone(Component under) => Clone(under.GameObject);
}
