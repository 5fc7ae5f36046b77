using Engine.Objects;
using Engine.Resources;

namespace Cribbage.App.Pools;

/// <summary>
/// A pool of scene components with configurable behaviour. By default an item is free while its object is
/// switched off and in use while it is on. Set it up with the chained setters, then <see cref="Build"/>.
/// </summary>
public sealed class GameObjectPool<T> : IGameObjectPool
    where T : Component
{
    private Func<T>? make;
    private Action<T>? hide = item => item.GameObject.SetActive(false);
    private Func<T, bool>? check = item => !item.GameObject.ActiveSelf;
    private Action<T>? reset = item => item.GameObject.SetActive(true);
    private Action<T>? delete = item =>
    {
        if (EngineObject.IsAlive(item))
        {
            EngineObject.Destroy(item.GameObject);
        }
    };

    private Action<T>? handle;
    private List<T>? pool;

    public GameObjectPool(int count, int cap)
    {
        startCount = count;
        startCap = cap;
    }

    /// <summary>Where new items are placed; the scene root when none.</summary>
    public GameObject? parent { get; private set; }

    public int startCount { get; }

    public int startCap { get; }

    public int Count => Pool.Count;

    public int Capacity => Pool.Capacity;

    /// <summary>How many items are free.</summary>
    public int usefulCount => Pool.Count(check!);

    /// <summary>The free item of that rank among the free items, in pool order; none when there are not that many.</summary>
    public T? this[int index] => Pool.Where(check!).Skip(index).FirstOrDefault();

    private List<T> Pool => pool ?? throw new InvalidOperationException("the pool is used before it is built");

    /// <summary>Items are made from the template registered under <paramref name="path"/>; with none there, the maker stays as it was.</summary>
    public GameObjectPool<T> SetRootObj(string path)
    {
        if (Resources.HasTemplate(path))
        {
            make = () => Resources.Instantiate(path, parent?.Transform)!.GetComponent<T>()
                ?? throw new InvalidOperationException($"the template {path} has no {typeof(T).Name}");
        }

        return this;
    }

    public GameObjectPool<T> SetParent(GameObject? value)
    {
        parent = value;
        return this;
    }

    public GameObjectPool<T> SetParent(Component value) => SetParent(value.GameObject);

    public GameObjectPool<T> SetMake(Func<T> value) => With(() => make = value);

    public GameObjectPool<T> SetHide(Action<T> value) => With(() => hide = value);

    public GameObjectPool<T> SetCheck(Func<T, bool> value) => With(() => check = value);

    public GameObjectPool<T> SetReset(Action<T> value) => With(() => reset = value);

    public GameObjectPool<T> SetDelete(Action<T> value) => With(() => delete = value);

    public GameObjectPool<T> SetHandle(Action<T>? value) => With(() => handle = value);

    /// <summary>Checks that every callback but the handler is there, then makes the first items.</summary>
    public GameObjectPool<T> Build()
    {
        Require(make, "make");
        Require(hide, "hide");
        Require(check, "check");
        Require(reset, "reset");
        Require(delete, "delete");
        Init(startCount, startCap);
        return this;
    }

    /// <summary>A new pool list with <paramref name="count"/> free items.</summary>
    public void Init(int count, int cap)
    {
        pool = new List<T>(cap);
        for (var i = 0; i < count; i++)
        {
            var item = MakeItem();
            hide!(item);
            pool.Add(item);
        }
    }

    /// <summary>The first free item, readied; a new one when none is free.</summary>
    public T Get()
    {
        foreach (var item in Pool)
        {
            if (check!(item))
            {
                reset!(item);
                return item;
            }
        }

        return Add();
    }

    /// <summary>A new item, in use.</summary>
    public T Add()
    {
        var item = MakeItem();
        Pool.Add(item);
        return item;
    }

    public void Hide(T item) => hide!(item);

    public void Hide() => Pool.ForEach(hide!);

    /// <summary>Every item readied and then freed.</summary>
    public void Reset()
    {
        foreach (var item in Pool)
        {
            reset!(item);
            hide!(item);
        }
    }

    public void Clear()
    {
        Pool.ForEach(delete!);
        Pool.Clear();
    }

    /// <summary>Disposes of the free items and keeps the ones in use, in their order.</summary>
    public void ClearNotUse()
    {
        var kept = new List<T>(Pool.Capacity);
        foreach (var item in Pool)
        {
            if (check!(item))
            {
                delete!(item);
            }
            else
            {
                kept.Add(item);
            }
        }

        pool = kept;
    }

    public void TraversePool(Action<T> callback) => Pool.ForEach(callback);

    private T MakeItem()
    {
        var item = make!();
        handle?.Invoke(item);
        reset!(item);
        return item;
    }

    private GameObjectPool<T> With(Action set)
    {
        set();
        return this;
    }

    private static void Require(object? callback, string name)
    {
        if (callback is null)
        {
            throw new InvalidOperationException($"The {name} Can't Be Null");
        }
    }
}
