/*
 * Times the counting engine on one thread and prints a line for each round. RunBest calls a
 * benchmark delegate, which builds its own engine, does its own timing and allocation accounting,
 * and returns finished text. Both discard benchmarks share EvaluateDiscards and differ only in the
 * delegate that does one evaluation. The optional sweep runs after the timings, so its parallel
 * load cannot disturb them.
 */
using System.Diagnostics;
using Cribbage.Rules;

// Speed of the counting engine, run by hand in Release:
//   dotnet run --project bench/Rules.Bench -c Release [-- --sweep]
// --sweep also checks, over every five-card set with each card as the start card, that the fast count
// equals the sum of the listed groups for hands and cribs (all cores; takes a while).

Console.WriteLine($"Counting engine benchmark ({(Debugger.IsAttached ? "debugger attached" : "no debugger")}, {Environment.ProcessorCount} cores)");

RunBest("all 12,994,800 hands (four cards and a start card), one core", 3, CountAllHands);
RunBest("one discard evaluation of a six-card hand (RankDiscards, into storage of the caller's)", 3, () => EvaluateDiscards(RankInto));
RunBest("one GetAllDisCardsInfo of a six-card hand (the evaluation and the fifteen options it makes)", 3, () => EvaluateDiscards(AllOptions));
if (args.Contains("--sweep"))
{
    Sweep();
}

// Prints every round and leaves the comparison to the reader; formatting and console output fall
// outside the time a round measures.
static void RunBest(string title, int rounds, Func<string> round)
{
    Console.WriteLine(title);
    for (var i = 0; i < rounds; i++)
    {
        Console.WriteLine($"  round {i + 1}: {round()}");
    }
}

static string CountAllHands()
{
    var engine = new GameScoreHelp();
    // The four slots are filled up front so the loops can assign by index and reuse one list,
    // which keeps list allocations out of the measured loop.
    var hand = new List<CardInfo>(4) { default, default, default, default };
    var deck = Enumerable.Range(0, CardInfo.GetID(CardPoint.K, CardDecor.Club) + 1).Select(CardInfo.GetCardInfo).ToArray();
    // One slot for each score from 0 to 29; a score outside that range would throw on the
    // increment below.
    var histogram = new long[30];
    long hands = 0;
    long total = 0;

    var watch = new Stopwatch();
    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    watch.Start();
    // Rising indices a < b < c < d visit each four-card set once: 270,725 sets, each with the 48
    // remaining start cards, make 12,994,800 counts.
    for (var a = 0; a < 52; a++)
    {
        hand[0] = deck[a];
        for (var b = a + 1; b < 52; b++)
        {
            hand[1] = deck[b];
            for (var c = b + 1; c < 52; c++)
            {
                hand[2] = deck[c];
                for (var d = c + 1; d < 52; d++)
                {
                    hand[3] = deck[d];
                    for (var s = 0; s < 52; s++)
                    {
                        if (s == a || s == b || s == c || s == d)
                        {
                            continue;
                        }

                        var score = engine.GetHandsCradScore(hand, deck[s]);
                        histogram[score]++;
                        total += score;
                        hands++;
                    }
                }
            }
        }
    }

    watch.Stop();
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    return $"{watch.Elapsed.TotalSeconds:F3} s, {hands:N0} counts, {1e9 * watch.Elapsed.TotalSeconds / hands:F1} ns/count, "
        + $"allocated {allocated} bytes, mean {(double)total / hands:F4}, 0 pts {histogram[0]:N0}, 28 pts {histogram[28]:N0}, "
        + $"29 pts {histogram[29]:N0}, 19 pts {histogram[19]:N0}";
}

// Ranks into stack memory, so the allocation figure shows only what the engine itself allocates.
// The last entry's score is returned to feed the checksum in EvaluateDiscards.
static int RankInto(GameScoreHelp engine, List<CardInfo> hand, PlayerType role)
{
    Span<DiscardOptionScore> ranked = stackalloc DiscardOptionScore[GameScoreHelp.DiscardOptionCount];
    engine.RankDiscards(hand, role, ranked);
    return ranked[^1].AllScore;
}

static int AllOptions(GameScoreHelp engine, List<CardInfo> hand, PlayerType role) => engine.GetAllDisCardsInfo(hand, role)[^1].allScore;

// Deals are built before the counters are read, so shuffling is not measured. The fixed seed gives
// every call the same deals, which makes the printed check comparable between rounds.
static string EvaluateDiscards(Func<GameScoreHelp, List<CardInfo>, PlayerType, int> evaluate)
{
    const int Hands = 20_000;
    var random = new Random(7);
    var engine = new GameScoreHelp();
    var deals = new List<List<CardInfo>>(Hands);
    for (var i = 0; i < Hands; i++)
    {
        // Sorting the 52 ids by random keys and taking six gives a hand without duplicates.
        deals.Add(Enumerable.Range(0, 52).OrderBy(_ => random.Next()).Take(6).Select(CardInfo.GetCardInfo).ToList());
    }

    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    long check = 0;
    for (var i = 0; i < Hands; i++)
    {
        // Even deals are evaluated as Banker and odd ones as Player, 10,000 of each; summing the
        // scores keeps every result in use.
        check += evaluate(engine, deals[i], (i & 1) == 0 ? PlayerType.Banker : PlayerType.Player);
    }

    watch.Stop();
    var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Hands;
    // The 690 is fixed text, not a measurement: 15 ways to discard two of six cards, times 46
    // unseen start cards.
    return $"{1e3 * watch.Elapsed.TotalMilliseconds / Hands:F2} us per evaluation (690 hand and 690 crib counts), " +
        $"{bytes} bytes allocated, check {check}";
}

// Covers 2,598,960 five-card sets with five choices of start card, 12,994,800 checks in all.
// Differences are counted and reported, not thrown.
static void Sweep()
{
    Console.WriteLine("fast count = sum of listed groups, every five-card set with each card as start, hands and cribs");
    var watch = Stopwatch.StartNew();
    long checkedCounts = 0;
    long mismatches = 0;
    // Work is split by the lowest card id, so low values of a carry far more sets than high ones,
    // and from 48 up there are none. Each worker keeps its own engine and counters, so the inner
    // loops need no locking.
    Parallel.For(0, 52, () => (Engine: new GameScoreHelp(), Checked: 0L, Wrong: 0L), (a, _, local) =>
    {
        var ids = new int[5];
        var hand = new List<int>(4);
        var cards = new List<CardInfo>(4);
        ids[0] = a;
        for (var b = a + 1; b < 52; b++)
        {
            ids[1] = b;
            for (var c = b + 1; c < 52; c++)
            {
                ids[2] = c;
                for (var d = c + 1; d < 52; d++)
                {
                    ids[3] = d;
                    for (var e = d + 1; e < 52; e++)
                    {
                        ids[4] = e;
                        for (var start = 0; start < 5; start++)
                        {
                            hand.Clear();
                            cards.Clear();
                            // Both lists receive the same four cards in the same order, as ids for
                            // the listed groups and as CardInfo for the fast count; they must stay
                            // in step for the comparison to mean anything.
                            for (var k = 0; k < 5; k++)
                            {
                                if (k != start)
                                {
                                    hand.Add(ids[k]);
                                    cards.Add(new CardInfo(ids[k]));
                                }
                            }

                            var startCard = new CardInfo(ids[start]);
                            var handListed = local.Engine.GetHandsScoreEnumerator(hand, ids[start]).Sum(g => g.score);
                            var cribListed = local.Engine.GetCribsScoreEnumerator(hand, ids[start]).Sum(g => g.score);
                            // A case counts as one mismatch even when both the hand and the crib
                            // differ.
                            if (handListed != local.Engine.GetHandsCradScore(cards, startCard)
                                || cribListed != local.Engine.GetCribsCradScore(cards, startCard))
                            {
                                local.Wrong++;
                            }

                            local.Checked++;
                        }
                    }
                }
            }
        }

        return local;
    }, local =>
    {
        // Workers can finish at the same time, so their totals are merged atomically.
        Interlocked.Add(ref checkedCounts, local.Checked);
        Interlocked.Add(ref mismatches, local.Wrong);
    });
    watch.Stop();
    Console.WriteLine($"  {checkedCounts:N0} hands and as many cribs checked, {mismatches} mismatches, {watch.Elapsed.TotalSeconds:F1} s");
}
