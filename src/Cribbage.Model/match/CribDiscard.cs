namespace Cribbage.Match;

/// <summary>
/// The discard of one round as card ids: the crib as it forms, in the order the cards were laid away, and the
/// user's two picks until they are sent. It holds both flows' ways of picking: the 24 flow lays cards into a
/// left and a right slot of the discard window, two at most until the commit; the 25 flow raises cards, a
/// third raised card dropping the first. Sending gives the next <see cref="RoundCards"/>, which the record
/// books and the table shows.
/// </summary>
public sealed class CribDiscard
{
    /// <summary>The cards each player lays away.</summary>
    public const int PickCount = RoundCards.CribSize / 2;

    private readonly List<int> crib = new(RoundCards.CribSize);
    private readonly List<int> picks = new(PickCount);
    private readonly int?[] slots = new int?[PickCount];

    /// <summary>The crib so far, in discard order.</summary>
    public IReadOnlyList<int> Crib => crib;

    /// <summary>The user's picks not yet sent, in the order they were picked (laid or raised).</summary>
    public IReadOnlyList<int> Picks => picks;

    /// <summary>The user has sent the picks, or the round was resumed with its crib complete.</summary>
    public bool Committed { get; private set; }

    /// <summary>24 flow: a slot of the window is free and the discard not yet committed.</summary>
    public bool CanLay => !Committed && picks.Count < PickCount;

    /// <summary>The user has picked both cards.</summary>
    public bool Ready => picks.Count == PickCount;

    public bool IsPicked(int id) => picks.Contains(id);

    /// <summary>The card in the 24 flow's slot (0 left, 1 right), if any.</summary>
    public int? InSlot(int slot) => slots[slot];

    /// <summary>The 24 flow's slot that holds the card, if any.</summary>
    public int? SlotOf(int id)
    {
        var slot = Array.IndexOf(slots, id);
        return slot < 0 ? null : slot;
    }

    /// <summary>A new discard: no crib, no picks, not committed.</summary>
    public void Reset()
    {
        crib.Clear();
        ForgetPicks();
        Committed = false;
    }

    /// <summary>A resumed discard: the crib as saved, which the user still has to complete.</summary>
    public void Resume(IEnumerable<int> savedCrib)
    {
        Reset();
        crib.AddRange(savedCrib);
    }

    /// <summary>A resumed round whose crib is complete.</summary>
    public void ResumeCommitted(IEnumerable<int> savedCrib)
    {
        Resume(savedCrib);
        Committed = true;
    }

    /// <summary>24 flow: the card takes the left slot when it is free, else the right one; which it took.</summary>
    /// <exception cref="InvalidOperationException">No slot is free, the discard is committed, or the card lies in a slot already.</exception>
    public int Lay(int id)
    {
        if (!CanLay || picks.Contains(id))
        {
            throw new InvalidOperationException($"Card {id} cannot be laid into the discard window");
        }

        var slot = slots[0] is null ? 0 : 1;
        slots[slot] = id;
        picks.Add(id);
        return slot;
    }

    /// <summary>24 flow: the card leaves its slot, which is returned; none when it lay in neither.</summary>
    public int? TakeBack(int id)
    {
        if (SlotOf(id) is not { } slot)
        {
            return null;
        }

        slots[slot] = null;
        picks.Remove(id);
        return slot;
    }

    /// <summary>25 flow: a raised card goes down, another goes up; a third raised card drops the first, which is returned.</summary>
    public int? Toggle(int id)
    {
        if (picks.Remove(id))
        {
            return null;
        }

        picks.Add(id);
        if (picks.Count <= PickCount)
        {
            return null;
        }

        var first = picks[0];
        picks.RemoveAt(0);
        return first;
    }

    /// <summary>25 flow: the picks become these cards, as the hint raises them; two at most are kept.</summary>
    public void Choose(IEnumerable<int> ids)
    {
        picks.Clear();
        picks.AddRange(ids.Distinct().Take(PickCount));
    }

    /// <summary>25 flow: the card goes down; false when it was not raised.</summary>
    public bool Unpick(int id) => picks.Remove(id);

    /// <summary>No card is picked any more and both slots are free.</summary>
    public void ForgetPicks()
    {
        picks.Clear();
        Array.Fill(slots, null);
    }

    /// <summary>The computer lays its cards away: they join the crib after those already in it.</summary>
    public RoundCards Discard(RoundCards round, IEnumerable<int> computers)
    {
        crib.AddRange(computers);
        return WithCrib(round);
    }

    /// <summary>
    /// The user sends the picks: the computer's cards laid with them go first (the 24 flow's commit), then the
    /// picks in the order picked. The discard is committed and its picks forgotten.
    /// </summary>
    public RoundCards Commit(RoundCards round, IEnumerable<int> computersFirst)
    {
        crib.AddRange(computersFirst);
        crib.AddRange(picks);
        Committed = true;
        ForgetPicks();
        return WithCrib(round);
    }

    // Both hands less every card of the crib, in their own order, and the crib as it now stands.
    private RoundCards WithCrib(RoundCards round)
    {
        var laid = crib.ToHashSet();
        return round with
        {
            UserHand = round.UserHand.Where(id => !laid.Contains(id)).ToList(),
            AiHand = round.AiHand.Where(id => !laid.Contains(id)).ToList(),
            Crib = crib.ToList(),
        };
    }
}
