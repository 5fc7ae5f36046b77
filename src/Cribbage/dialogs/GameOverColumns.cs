namespace Cribbage.Dialogs;

/// <summary>
/// The pegging, hand and crib columns of a finished game as the game over shows them: they add up to the total
/// shown. A winning total is held at 121, while the record's sums keep every point, also those the last count
/// made past 121, so the surplus comes off the kind that scored last in the final round (crib, then hand, then
/// pegging), which is where the game was won.
/// </summary>
public static class GameOverColumns
{
    public static (int Peg, int Hand, int Crib) Shown(int total, (int Peg, int Hand, int Crib) sums, (int Peg, int Hand, int Crib) lastRound)
    {
        var surplus = sums.Peg + sums.Hand + sums.Crib - total;
        var crib = Take(sums.Crib, lastRound.Crib > 0, ref surplus);
        var hand = Take(sums.Hand, lastRound.Hand > 0, ref surplus);
        var peg = Take(sums.Peg, lastRound.Peg > 0, ref surplus);

        // A surplus no kind of the last round can explain (a record edited by hand) still comes off, last first.
        crib = Take(crib, true, ref surplus);
        hand = Take(hand, true, ref surplus);
        peg = Take(peg, true, ref surplus);
        return (peg, hand, crib);
    }

    private static int Take(int column, bool scoredLast, ref int surplus)
    {
        if (surplus <= 0 || !scoredLast)
        {
            return column;
        }

        var taken = Math.Min(surplus, column);
        surplus -= taken;
        return column - taken;
    }
}
