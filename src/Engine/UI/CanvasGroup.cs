using Engine.Objects;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Settings shared by everything below an object: the alpha multiplies down the tree (nested groups
/// multiply with each other), and switching off <see cref="Interactable"/> or <see cref="BlocksRaycasts"/>
/// switches it off for every widget below. A group that ignores its parents starts afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the widgets below may be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the objects below can be hit by the pointer; an invisible group still blocks unless this is off.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above this one have no say below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every enabled group from the object up allows interaction.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
