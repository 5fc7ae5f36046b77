using System.Buffers;
using System.Reflection;
using Engine.Platform;
using Engine.Scenes;
using Engine.Steps;

namespace Engine.Objects;

/// <summary>
/// The live behaviours in execution order and the bookkeeping of the lifecycle: who still has to be
/// awoken, enabled or started, and what is to be torn down at the end of the frame.
/// </summary>
internal static class World
{
    private static readonly List<Behaviour> Behaviours = new();

    // The behaviours whose class has an Update or a LateUpdate of its own, in execution order as well: most
    // behaviours have neither, and a frame need not call them twice for nothing.
    private static readonly List<Behaviour> Updaters = new();
    private static readonly List<Behaviour> LateUpdaters = new();
    private static readonly List<Behaviour> PendingStarts = new();
    private static readonly List<EngineObject> PendingDestroys = new();
    private static readonly Dictionary<Type, Kind> Kinds = new();
    private static long nextSequence;

    internal static void Register(Behaviour behaviour)
    {
        var kind = KindOf(behaviour.GetType());
        behaviour.Order = kind.Order;
        behaviour.Sequence = nextSequence++;
        Insert(Behaviours, behaviour);
        if (kind.Updates)
        {
            Insert(Updaters, behaviour);
        }

        if (kind.LateUpdates)
        {
            Insert(LateUpdaters, behaviour);
        }
    }

    /// <summary>Brings one behaviour's notifications in line with its object's and its own state.</summary>
    internal static void Sync(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed)
        {
            return;
        }

        var owner = behaviour.GameObject;
        if (!behaviour.Awoken && !behaviour.TearingDown && owner.ActiveInHierarchy)
        {
            behaviour.Awoken = true;
            Call(behaviour, static b => b.Awake(), "Awake");
            if (behaviour.IsDestroyed)
            {
                return;
            }
        }

        var shouldRun = behaviour.Awoken && !behaviour.TearingDown && behaviour.Enabled && owner.ActiveInHierarchy;
        if (shouldRun && !behaviour.EnableNotified)
        {
            behaviour.EnableNotified = true;
            Call(behaviour, static b => b.OnEnable(), "OnEnable");
            if (!behaviour.Started && !behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                PendingStarts.Add(behaviour);
            }
        }
        else if (!shouldRun && behaviour.EnableNotified)
        {
            behaviour.EnableNotified = false;
            CoroutineScheduler.StopAll(behaviour);
            Call(behaviour, static b => b.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Syncs every behaviour of an object and its descendants, parents first.</summary>
    internal static void SyncTree(GameObject root)
    {
        foreach (var behaviour in BehavioursOf(root))
        {
            Sync(behaviour);
        }
    }

    /// <summary>Runs Start for the behaviours enabled before this frame began.</summary>
    internal static void RunStarts()
    {
        if (PendingStarts.Count == 0)
        {
            return;
        }

        var batch = PendingStarts.ToArray();
        PendingStarts.Clear();
        foreach (var behaviour in batch)
        {
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.IsActiveAndEnabled || behaviour.IsDestroying)
            {
                continue;
            }

            behaviour.Started = true;
            Call(behaviour, static b => b.Start(), "Start");
        }
    }

    internal static void RunUpdates() => ForEach(Updaters, static b => b.Update(), "Update", startedOnly: true);

    internal static void RunLateUpdates() => ForEach(LateUpdaters, static b => b.LateUpdate(), "LateUpdate", startedOnly: true);

    /// <summary>Sends a notification to every enabled, active behaviour in execution order.</summary>
    internal static void Broadcast(Action<Behaviour> notify, string what) => ForEach(Behaviours, notify, what, startedOnly: false);

    internal static void ScheduleDestroy(EngineObject target)
    {
        MarkDestroying(target);
        PendingDestroys.Add(target);
    }

    /// <summary>Tears down everything destroyed during the frame, including what their OnDestroy destroys.</summary>
    internal static void DestroyPending()
    {
        while (PendingDestroys.Count > 0)
        {
            var batch = PendingDestroys.ToArray();
            PendingDestroys.Clear();
            foreach (var target in batch)
            {
                TearDown(target);
            }
        }
    }

    /// <summary>Tears an object or component down now: OnDisable for all, then OnDestroy for all.</summary>
    internal static void TearDown(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // From here on nothing of the target may start steps or be found, even from its own OnDisable.
        MarkDestroying(target);
        switch (target)
        {
            case GameObject gameObject:
                TearDownObject(gameObject);
                break;
            case Behaviour behaviour:
                TearDownBehaviours([behaviour]);
                behaviour.GameObject.RemoveComponent(behaviour);
                break;
            case Component component:
                component.IsDestroyed = true;
                component.GameObject.RemoveComponent(component);
                break;
        }
    }

    /// <summary>Moves an object and its descendants into a scene (on reparenting or keeping).</summary>
    internal static void MoveToScene(GameObject root, Scene scene)
    {
        foreach (var node in Subtree(root))
        {
            node.Scene = scene;
        }
    }

    /// <summary>Forgets every object without notifying anyone: a fresh host must not run old code.</summary>
    internal static void Reset()
    {
        foreach (var behaviour in Behaviours)
        {
            behaviour.IsDestroyed = true;
            behaviour.GameObject.IsDestroyed = true;
        }

        Behaviours.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        PendingStarts.Clear();
        PendingDestroys.Clear();
        nextSequence = 0;
    }

    internal static IEnumerable<GameObject> Subtree(GameObject root)
    {
        var stack = new Stack<Transform>();
        stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node.GameObject;
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(node.GetChild(i));
            }
        }
    }

    private static void MarkDestroying(EngineObject target)
    {
        if (target is not GameObject gameObject)
        {
            target.IsDestroying = true;
            return;
        }

        foreach (var node in Subtree(gameObject))
        {
            node.IsDestroying = true;
            foreach (var component in node.Components)
            {
                component.IsDestroying = true;
            }
        }
    }

    private static void TearDownObject(GameObject root)
    {
        var nodes = Subtree(root).ToList();
        TearDownBehaviours(nodes.SelectMany(n => n.Components.OfType<Behaviour>()).ToList());
        root.Transform.Detach();
        foreach (var node in nodes)
        {
            foreach (var component in node.Components)
            {
                component.IsDestroyed = true;
            }

            node.IsDestroyed = true;
        }
    }

    private static void TearDownBehaviours(IReadOnlyList<Behaviour> behaviours)
    {
        foreach (var behaviour in behaviours)
        {
            behaviour.TearingDown = true;
            Sync(behaviour);
            CoroutineScheduler.StopAll(behaviour);
        }

        foreach (var behaviour in behaviours)
        {
            if (behaviour.Awoken && !behaviour.IsDestroyed)
            {
                Call(behaviour, static b => b.OnDestroy(), "OnDestroy");
            }
        }

        foreach (var behaviour in behaviours)
        {
            behaviour.IsDestroyed = true;
            Remove(Behaviours, behaviour);
            Remove(Updaters, behaviour);
            Remove(LateUpdaters, behaviour);
        }
    }

    private static void Insert(List<Behaviour> list, Behaviour behaviour) =>
        list.Insert(~list.BinarySearch(behaviour, ExecutionComparer.Instance), behaviour);

    private static void Remove(List<Behaviour> list, Behaviour behaviour)
    {
        var index = list.BinarySearch(behaviour, ExecutionComparer.Instance);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    private static IEnumerable<Behaviour> BehavioursOf(GameObject root) =>
        Subtree(root).SelectMany(n => n.Components.OfType<Behaviour>()).ToList();

    private static void ForEach(List<Behaviour> behaviours, Action<Behaviour> call, string what, bool startedOnly)
    {
        var count = behaviours.Count;
        if (count == 0)
        {
            return;
        }

        // A pooled snapshot: behaviours added during the pass wait for the next frame, and removals
        // (a destroy, a scene load) cannot disturb the walk.
        var snapshot = ArrayPool<Behaviour>.Shared.Rent(count);
        behaviours.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var behaviour = snapshot[i];
                if ((!startedOnly || behaviour.Started) && behaviour.EnableNotified && !behaviour.IsDestroying && !behaviour.IsDestroyed)
                {
                    Call(behaviour, call, what);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Behaviour>.Shared.Return(snapshot);
        }
    }

    private static void Call(Behaviour behaviour, Action<Behaviour> call, string what)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception exception)
        {
            Log.Error($"{what} of {behaviour.GetType().Name} on {behaviour.GameObject.ScenePath} failed", exception);
        }
    }

    private static Kind KindOf(Type type)
    {
        if (!Kinds.TryGetValue(type, out var kind))
        {
            kind = new Kind(
                type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0,
                Overrides(type, nameof(Behaviour.Update)),
                Overrides(type, nameof(Behaviour.LateUpdate)));
            Kinds[type] = kind;
        }

        return kind;
    }

    /// <summary>Whether a class between the type and <see cref="Behaviour"/> overrides the notification.</summary>
    private static bool Overrides(Type type, string notification)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            if (t.GetMethod(notification, declared, Type.EmptyTypes) is { } method && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the engine needs to know of a behaviour class: its execution order and which frame notifications it has.</summary>
    private readonly record struct Kind(int Order, bool Updates, bool LateUpdates);

    private sealed class ExecutionComparer : IComparer<Behaviour>
    {
        public static readonly ExecutionComparer Instance = new();

        public int Compare(Behaviour? x, Behaviour? y)
        {
            var byOrder = x!.Order.CompareTo(y!.Order);
            return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
        }
    }
}
