using Engine.Objects;
using Engine.Platform;

namespace Engine.UI;

/// <summary>Finds the components that handle an event and calls them.</summary>
internal static class EventRoute
{
    /// <summary>The first object from <paramref name="start"/> up the parent chain that has a handler of the kind.</summary>
    public static GameObject? HandlerOf<THandler>(GameObject start) where THandler : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            if (Handles<THandler>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>Calls the handlers on the first object up the chain that has any; answers that object.</summary>
    public static GameObject? Bubble<THandler>(GameObject start, PointerEventData data, Action<THandler, PointerEventData> call)
        where THandler : class
    {
        var target = HandlerOf<THandler>(start);
        if (target != null)
        {
            Deliver(target, data, call);
        }

        return target;
    }

    /// <summary>Calls every enabled handler of the kind on exactly this object.</summary>
    public static void Deliver<THandler>(GameObject target, PointerEventData data, Action<THandler, PointerEventData> call)
        where THandler : class
    {
        foreach (var handler in target.GetComponents<THandler>())
        {
            if (!IsListening(handler))
            {
                continue;
            }

            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                Log.Error($"{handler.GetType().Name} on {target.ScenePath} failed on a {typeof(THandler).Name} event", exception);
            }
        }
    }

    // Asked up the whole chain at every press, release and hover change: an index loop, no array of handlers.
    private static bool Handles<THandler>(GameObject target) where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && IsListening(handler))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsListening(object handler) => handler is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}
