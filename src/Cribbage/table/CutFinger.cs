using Engine.UI;
using InputState = Engine.Input.Input;

namespace Cribbage.Table;

/// <summary>
/// The 25 flow's cut by the held finger, in the game and in the tutorial: while the pointer is held the card
/// under it is raised (the one raised before goes down), and releasing over a card cuts it.
/// </summary>
public sealed class CutFinger
{
    private readonly Func<IReadOnlyList<Card>> spread;
    private readonly bool onlyTouchable;

    /// <param name="spread">The cards of the cut as they lie now.</param>
    /// <param name="onlyTouchable">Whether a card that takes no touch can still become the target (it is never raised).</param>
    public CutFinger(Func<IReadOnlyList<Card>> spread, bool onlyTouchable)
    {
        this.spread = spread;
        this.onlyTouchable = onlyTouchable;
    }

    /// <summary>The id of the card under the held pointer, −1 for none.</summary>
    public int targetId { get; private set; } = -1;

    /// <summary>The card raised under the finger.</summary>
    public Card? lastTargetCard { get; private set; }

    /// <summary>One frame: a release over a target hands it to <paramref name="cut"/>; a held pointer moves the target.</summary>
    public void Follow(Action<int> cut)
    {
        // A tap quicker than a frame is pressed and released in the same frame: it cuts what it pressed on.
        if (InputState.PointerPressed)
        {
            Aim();
        }

        if (InputState.PointerReleased && targetId != -1)
        {
            cut(targetId);
        }

        if (InputState.PointerHeld)
        {
            Aim();
        }
        else if (targetId != -1)
        {
            SetTarget(-1);
        }
    }

    // The card under the pointer becomes the target; the first hit decides.
    private void Aim()
    {
        SetTarget(-1);
        var hits = EventSystem.RaycastAll(InputState.PointerPosition);
        if (hits.Count > 0 && hits[0].GameObject.GetComponentInParent<Card>() is { } card && (card.touchable || !onlyTouchable))
        {
            SetTarget(card.info.id);
        }
    }

    /// <summary>The cut is taken: the raised card goes down and the target is forgotten.</summary>
    public void Take()
    {
        var raised = lastTargetCard;
        Forget();
        raised?.HintDown();
    }

    /// <summary>A new cut starts with nothing raised.</summary>
    public void Forget()
    {
        targetId = -1;
        lastTargetCard = null;
    }

    private void SetTarget(int id)
    {
        if (targetId == id)
        {
            return;
        }

        targetId = id;
        if (id == -1)
        {
            lastTargetCard?.HintDown();
            lastTargetCard = null;
            return;
        }

        var found = spread().FirstOrDefault(card => card.info.id == id);
        if (found is null || ReferenceEquals(found, lastTargetCard))
        {
            return;
        }

        lastTargetCard?.HintDown();
        if (found.touchable)
        {
            found.HintUp();
        }

        lastTargetCard = found;
    }
}
