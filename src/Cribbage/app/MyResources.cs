using Engine.Objects;
using Engine.Resources;

namespace Cribbage.App;

/// <summary>Components made from the object templates registered among the resources.</summary>
public static class MyResources
{
    /// <summary>
    /// Builds the template stored under <paramref name="path"/> and gives its component of type T; none
    /// without a path, for an unknown template, or when the template has no such component (the object
    /// built then is destroyed again, so nothing half-made stays in the scene).
    /// </summary>
    public static T? LoadComponent<T>(string? path)
        where T : Component
    {
        if (string.IsNullOrEmpty(path) || Resources.Instantiate(path) is not { } instance)
        {
            return null;
        }

        if (instance.GetComponent<T>() is { } component)
        {
            return component;
        }

        EngineObject.Destroy(instance);
        return null;
    }
}
