using System.Diagnostics.CodeAnalysis;

namespace Cribbage.Rules;

public sealed partial class GameScoreHelp
{
    /// <summary>
    /// Saved groups are the same group when their kind matches and they hold the same card ids the same
    /// number of times, in any order; points and validity are not compared.
    /// </summary>
    public sealed class HandCardsGroupComparer : IEqualityComparer<HandCardsGroupInfoData>
    {
        public bool Equals(HandCardsGroupInfoData? x, HandCardsGroupInfoData? y)
        {
            if (ReferenceEquals(x, y))
            {
                return true;
            }

            if (x is null || y is null || x.scoreType != y.scoreType || x.cardIds is null || y.cardIds is null
                || x.cardIds.Count != y.cardIds.Count)
            {
                return false;
            }

            return SortedIds(x.cardIds).SequenceEqual(SortedIds(y.cardIds));
        }

        /// <summary>Order-independent: the ids are folded in ascending order, so any card order hashes alike.</summary>
        public int GetHashCode([DisallowNull] HandCardsGroupInfoData obj)
        {
            if (obj.cardIds is null)
            {
                return 0;
            }

            var hash = 527;
            foreach (var id in SortedIds(obj.cardIds))
            {
                hash = unchecked((hash + id) * 31);
            }

            return unchecked(hash + (int)obj.scoreType);
        }

        private static int[] SortedIds(List<int> ids)
        {
            var sorted = ids.ToArray();
            Array.Sort(sorted);
            return sorted;
        }
    }
}
