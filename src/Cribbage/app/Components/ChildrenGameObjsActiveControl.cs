using System.Collections;
using Engine.Objects;

namespace Cribbage.App.Components;

/// <summary>
/// Switches a group of children on and off: the transforms of <see cref="childrens"/> when that is set and
/// not empty, otherwise the direct children in sibling order, decided afresh by every operation.
/// </summary>
public sealed class ChildrenGameObjsActiveControl : Behaviour, IEnumerable<GameObject>
{
    public Transform[]? childrens;

    public int Count => Managed().Count;

    public Transform this[int index] => Managed()[index];

    public void SetAllObjActive(bool isActive)
    {
        foreach (var child in Managed())
        {
            child.GameObject.SetActive(isActive);
        }
    }

    /// <summary>Sets the first <paramref name="length"/> children; with fewer children than that, changes nothing.</summary>
    public void SetActive(bool isActive, int length)
    {
        var managed = Managed();
        if (managed.Count < length)
        {
            return;
        }

        for (var i = 0; i < length; i++)
        {
            managed[i].GameObject.SetActive(isActive);
        }
    }

    /// <summary>Only the child at <paramref name="idx"/> on, every other off.</summary>
    public void OnlySetActiveTrue(int idx) => OnlySetActive((_, i) => i == idx, true);

    /// <summary>Only the child at <paramref name="idx"/> off, every other on.</summary>
    public void OnlySetActiveFalse(int idx) => OnlySetActive((_, i) => i == idx, false);

    public void OnlySetActiveTrue(GameObject obj) => OnlySetActive((child, _) => child.GameObject.RefEquals(obj), true);

    public void OnlySetActiveFalse(GameObject obj) => OnlySetActive((child, _) => child.GameObject.RefEquals(obj), false);

    /// <summary>The first child that is active in the hierarchy, with its index; null and -1 when none is.</summary>
    public GameObject? FirstActive(out int idx)
    {
        var managed = Managed();
        idx = managed.FindIndex(t => t.GameObject.ActiveInHierarchy);
        return idx < 0 ? null : managed[idx].GameObject;
    }

    public IEnumerator<GameObject> GetEnumerator()
    {
        foreach (var child in Managed())
        {
            yield return child.GameObject;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void OnlySetActive(Func<Transform, int, bool> isChosen, bool state)
    {
        var managed = Managed();
        for (var i = 0; i < managed.Count; i++)
        {
            managed[i].GameObject.SetActive(isChosen(managed[i], i) == state);
        }
    }

    private List<Transform> Managed() => childrens is { Length: > 0 } ? childrens.ToList() : Transform.GetChilds();
}
