using Cribbage.Rules;

namespace Cribbage.Dialogs;

/// <summary>
/// The rows of the scoring help: names, points and sample cards of the two tabs, as the help's table gives
/// them. Each tab shows only its first <see cref="ShownRows"/> rows: the later rows name the pegging scores again.
/// </summary>
public static class HelpDialogData
{
    /// <summary>
    /// The rows a tab shows: the first tab's counting scores and the second tab's pegging scores, each with his
    /// heels; further rows would list a pegging score twice, or pegging scores among the counting ones.
    /// </summary>
    public const int ShownRows = 9;

    public static readonly string[] typeTexts =
    [
        "FIFTEEN", "PAIR", "THREE OF A KIND", "FOUR OF A KIND", "SEQUENCE OF N", "HAND FLUSH", "FLUSH", "HIS NOBS",
        "His Heels (Dealer)", "Fifteen (Pegging)", "Thirty-One", "Go", "Last Card", "Pairs", "Three of a Kind", "Four of a Kind", "Sequence of N",
    ];

    public static readonly string[] scoreTexts = ["2", "2", "6", "12", "N", "4", "5", "1", "2", "2", "2", "1", "1", "2", "6", "12", "N"];

    public static readonly string[] typeTexts1 =
    [
        "FIFTEEN", "THIRTY-ONE", "RUN", "PAIR", "THREE OF A KIND", "FOUR OF A KIND", "GO", "LAST CARD!",
        "His Heels (Dealer)", "Fifteen (Pegging)", "Thirty-One", "Go", "Last Card", "Pairs", "Three of a Kind", "Four of a Kind", "Sequence of N",
    ];

    public static readonly string[] scoreTexts1 = ["2", "2", "N", "2", "6", "12", "1", "1", "2", "2", "2", "1", "1", "2", "6", "12", "N"];

    /// <summary>The sample cards of the help's table, row by row.</summary>
    private static readonly int[][] TableSamples =
    [
        [35, 4, 45, 20], [20, 46, 51, 38], [19, 45, 6, 38, 51, 25], [18, 44, 5, 31], [15, 42, 4, 31, 32],
        [14, 17, 21, 25], [14, 17, 21, 25, 19], [10, 8], [10, 5], [19, 46], [22, 50, 0], [21, 45], [16], [12], [21, 47],
        [15, 41, 2], [16, 43, 5],
    ];

    public static readonly CardInfo[][] helpCardGroups = Cards(TableSamples);

    /// <summary>
    /// The second tab's first rows name pegging scores, so their samples are plays that make them: 7H 8C, 10H QC
    /// KS AS, 4H 5C 6S, KS KH, 9H 9C 9S, 3H 3C 3S 3D, 9H 7C and 4H. The rest are the table's.
    /// </summary>
    public static readonly CardInfo[][] helpCardGroups1 = Cards(
    [
        [19, 46], [22, 50, 12, 0], [16, 43, 5], [12, 25], [21, 47, 8], [15, 41, 2, 28], [21, 45], [16], .. TableSamples[8..],
    ]);

    private static CardInfo[][] Cards(int[][] ids) => Array.ConvertAll(ids, row => Array.ConvertAll(row, id => new CardInfo(id)));
}
