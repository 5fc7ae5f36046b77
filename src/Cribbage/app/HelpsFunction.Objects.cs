using Engine.Objects;

namespace Cribbage.App;

public static partial class HelpsFunction
{
    /// <summary>The scratch list of the child-destroying helpers, emptied at the start of each of them.</summary>
    private static readonly List<GameObject> willDestroyObjs = new();

    /// <summary>The names from the root down to the object itself, joined by "/".</summary>
    public static string GetFullSencePath(this Transform transform) => transform.GameObject.ScenePath;

    /// <summary>The path of the object's parent; empty for an object without parent.</summary>
    public static string GetSencePath(this Transform transform) =>
        transform.Parent is null ? string.Empty : transform.Parent.GameObject.ScenePath;

    /// <summary>The nearest component of type T on the object (when <paramref name="startBySelf"/>) or an ancestor.</summary>
    public static T? FindComponentInParent<T>(this Transform transform, bool startBySelf)
        where T : class
    {
        for (var t = startBySelf ? transform : transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object's component of type T, added first when it has none.</summary>
    public static T RequireComponent<T>(this GameObject gameObject)
        where T : Component => gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    public static T RequireComponent<T>(this Transform transform)
        where T : Component => transform.GameObject.RequireComponent<T>();

    public static void SetActive(this IEnumerable<GameObject> objs, bool active)
    {
        foreach (var obj in objs)
        {
            obj.SetActive(active);
        }
    }

    public static void SetActive<T>(this IEnumerable<T> components, bool active)
        where T : Component => components.Select(c => c.GameObject).SetActive(active);

    /// <summary>A new list of the direct children, in sibling order.</summary>
    public static List<Transform> GetChilds(this Transform target) => target.Children.ToList();

    /// <summary>
    /// Destroys an object so that it leaves its parent and the screen at once, not only at the end of
    /// the frame: it is detached and switched off before the destroy is requested.
    /// </summary>
    public static void ForceDestroyGameObject(this GameObject obj)
    {
        obj.Transform.SetParent(null, keepWorldPosition: false);
        obj.SetActive(false);
        EngineObject.Destroy(obj);
    }

    public static void ForceDestroyAllChilds(this Transform target, Func<Transform, bool>? check = null)
    {
        foreach (var obj in CollectChildren(target, check))
        {
            obj.ForceDestroyGameObject();
        }
    }

    /// <summary>Destroys the children at the end of the frame; until then they stay in place.</summary>
    public static void DestroyAllChilds(this Transform target, Func<Transform, bool>? check = null)
    {
        foreach (var obj in CollectChildren(target, check))
        {
            EngineObject.Destroy(obj);
        }
    }

    private static List<GameObject> CollectChildren(Transform target, Func<Transform, bool>? check)
    {
        willDestroyObjs.Clear();
        willDestroyObjs.AddRange(target.Children.Where(c => check?.Invoke(c) ?? true).Select(c => c.GameObject));
        return willDestroyObjs;
    }
}
