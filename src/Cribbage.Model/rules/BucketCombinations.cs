namespace Cribbage.Rules;

/// <summary>Every way to take one card from each of a row of buckets.</summary>
internal static class BucketCombinations
{
    /// <summary>
    /// Depth-first with an explicit stack: the cards of each bucket are tried from its last to its first
    /// and the deepest bucket changes fastest. The run groups are listed in exactly this order, so it must
    /// not change. Each combination is a new list holding one card per bucket, in bucket order; an empty
    /// bucket yields nothing through it.
    /// </summary>
    public static IEnumerable<List<CardInfo>> Of(IReadOnlyList<IReadOnlyList<CardInfo>> buckets)
    {
        var length = buckets.Count;
        if (length == 0)
        {
            yield break;
        }

        var stack = new Stack<(CardInfo Card, int Depth)>();
        var working = new List<CardInfo>(length);
        PushBucket(stack, buckets[0], 0);
        while (stack.Count > 0)
        {
            var (card, depth) = stack.Pop();
            working.RemoveRange(depth, working.Count - depth);
            working.Add(card);
            if (working.Count == length)
            {
                yield return new List<CardInfo>(working);
            }
            else if (depth < length - 1)
            {
                PushBucket(stack, buckets[depth + 1], depth + 1);
            }
        }
    }

    private static void PushBucket(Stack<(CardInfo, int)> stack, IReadOnlyList<CardInfo> bucket, int depth)
    {
        foreach (var card in bucket)
        {
            stack.Push((card, depth));
        }
    }
}
