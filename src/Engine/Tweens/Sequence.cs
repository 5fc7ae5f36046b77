namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. A nested tween starts (reads its
/// start value) when the sequence's time reaches it and is driven by the sequence alone. The layout is
/// fixed once the sequence starts playing or is itself nested; later changes are ignored with a warning.
/// Within one update everything fires in time order, however large the step: the sequence advances from
/// one start or end of its contents to the next.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private float duration;
    private float lastStart;

    public override float Duration => duration;

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the item added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (CanChangeLayout() && tween.TryAttach(this))
        {
            Add(new Item(Math.Max(0f, time), tween, null));
        }

        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        if (CanChangeLayout())
        {
            lastStart = duration;
            duration += Math.Max(0f, interval);
        }

        return this;
    }

    /// <summary>Moves everything added so far later by <paramref name="interval"/>.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanChangeLayout() || !(interval > 0f))
        {
            return this;
        }

        for (var i = 0; i < items.Count; i++)
        {
            items[i] = items[i] with { Start = items[i].Start + interval };
        }

        duration += interval;
        lastStart += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Runs <paramref name="callback"/> in the first update at which the sequence reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanChangeLayout())
        {
            Add(new Item(Math.Max(0f, time), null, callback));
        }

        return this;
    }

    internal override void Initialise()
    {
    }

    internal override void Render(float from, float to, bool includeStart, bool callbacks)
    {
        if (to < from)
        {
            RenderBackward(from, to, callbacks);
            return;
        }

        var epoch = Epoch;
        var cursor = from;
        while (true)
        {
            var next = NextEdge(cursor, to);
            foreach (var item in items)
            {
                if (item.Start > next)
                {
                    break;
                }

                if (item.Callback != null)
                {
                    if (callbacks && (item.Start > cursor || (includeStart && item.Start == cursor)))
                    {
                        item.Callback();
                    }
                }
                else if (item.Tween!.IsActive && item.End >= cursor)
                {
                    item.Tween.MoveForwardTo(next - item.Start);
                }

                if (Epoch != epoch)
                {
                    return;
                }
            }

            if (next >= to)
            {
                return;
            }

            includeStart = false;
            cursor = next;
        }
    }

    internal override void ShiftLevel(int delta)
    {
        foreach (var item in items)
        {
            item.Tween?.ShiftLevel(delta);
        }
    }

    internal override void ResetStart()
    {
        base.ResetStart();
        foreach (var item in items)
        {
            item.Tween?.ResetStart();
        }
    }

    internal override void DieInside(bool notify)
    {
        foreach (var item in items)
        {
            item.Tween?.Die(notify);
        }
    }

    internal override void Collect(object target, List<Tween> found)
    {
        var count = found.Count;
        base.Collect(target, found);
        if (found.Count > count)
        {
            return;
        }

        foreach (var item in items)
        {
            item.Tween?.Collect(target, found);
        }
    }

    private bool CanChangeLayout() => CanChangeTimeline("Changing a sequence");

    // Keeps items in start order, later additions after earlier ones at the same time.
    private void Add(Item item)
    {
        var index = items.FindLastIndex(i => i.Start <= item.Start) + 1;
        items.Insert(index, item);
        lastStart = item.Start;
        duration = Math.Max(duration, item.End);
    }

    // The earliest start or end of an item strictly between cursor and to, else to.
    private float NextEdge(float cursor, float to)
    {
        var next = to;
        foreach (var item in items)
        {
            if (item.Start > cursor && item.Start < next)
            {
                next = item.Start;
            }

            if (item.End > cursor && item.End < next)
            {
                next = item.End;
            }
        }

        return next;
    }

    // Playing backward (a yoyo loop) or rewinding (a restart): later items first, so where two tweens
    // share a value the earlier one's start wins. Callbacks fire only when playing backward.
    private void RenderBackward(float from, float to, bool callbacks)
    {
        var epoch = Epoch;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Start > from)
            {
                continue;
            }

            if (item.Callback != null)
            {
                if (callbacks && item.Start >= to && item.Start < from)
                {
                    item.Callback();
                }
            }
            else if (item.Tween!.IsActive && (item.End > to || (item.End == to && !callbacks)))
            {
                item.Tween.MoveBackwardTo(Math.Max(0f, to - item.Start), callbacks);
            }

            if (Epoch != epoch)
            {
                return;
            }
        }
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback)
    {
        public float End => Tween == null ? Start : Start + Tween.FullDuration;
    }
}
