using Cribbage.Rules;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Table.Manual;

/// <summary>One row of claimed groups in the manual counting window; the row grows with its items.</summary>
public sealed class ManualScoringShow : Behaviour
{
    /// <summary>Holds the items; its layout makes its width follow them.</summary>
    public RectTransform cardGroupsRoot = null!;

    /// <summary>Makes a new item under the given parent.</summary>
    public Func<Transform, ManualCardGroupItem> template = null!;

    public float minWidth = 10f;

    public float Width => cardGroupsRoot.Size.X;

    public void Show()
    {
        Clear();
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        Clear();
        GameObject.SetActive(false);
    }

    /// <summary>Every item destroyed, the last first, and the row shrunk to its least width.</summary>
    public void Clear()
    {
        for (var i = cardGroupsRoot.ChildCount - 1; i >= 0; i--)
        {
            var child = cardGroupsRoot.GetChild(i).GameObject;
            child.Transform.SetParent(null, keepWorldPosition: false);
            Destroy(child);
        }

        cardGroupsRoot.SetSizeWithCurrentAnchors(Axis.Horizontal, minWidth);
    }

    public void AddCardGroup(HandCardsGroupInfo info, bool isUser)
    {
        var item = template(cardGroupsRoot);
        item.Init(info, isUser);
        LayoutRebuilder.ForceRebuildLayoutImmediate(cardGroupsRoot);
    }
}
