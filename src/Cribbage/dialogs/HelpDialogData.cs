using Cribbage.Rules;

namespace Cribbage.Dialogs;

/// <summary>
/// The rows of the scoring help: names, points and sample cards of the two tabs. Every sample holds the cards
/// its row names: the thirty-one adds up to 31 and the pegging pairs, threes and fours show as many cards.
/// </summary>
public static class HelpDialogData
{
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

    private static readonly int[][] PeggingSamples =
    [
        [22, 50, 12, 0], // Thirty-One: 10H QC KS AS
        [21, 45], // Go: 9H 7C
        [16], // Last Card: 4H
        [12, 25], // Pairs: KS KH
        [21, 47, 8], // Three of a Kind: 9H 9C 9S
        [15, 41, 2, 28], // Four of a Kind: 3H 3C 3S 3D
        [16, 43, 5], // Sequence of N: 4H 5C 6S
    ];

    private static readonly int[][] SharedPegging = [[10, 5], [19, 46], .. PeggingSamples];

    public static readonly CardInfo[][] helpCardGroups = Cards(
    [
        [35, 4, 45, 20], [20, 46, 51, 38], [19, 45, 6, 38, 51, 25], [18, 44, 5, 31], [15, 42, 4, 31, 32],
        [14, 17, 21, 25], [14, 17, 21, 25, 19], [10, 8], .. SharedPegging,
    ]);

    /// <summary>The second tab's first rows name pegging scores, so their samples are pegging plays.</summary>
    public static readonly CardInfo[][] helpCardGroups1 = Cards(
    [
        [19, 46], [22, 50, 12, 0], [16, 43, 5], [12, 25], [21, 47, 8], [15, 41, 2, 28], [21, 45], [16], .. SharedPegging,
    ]);

    private static CardInfo[][] Cards(int[][] ids) => Array.ConvertAll(ids, row => Array.ConvertAll(row, id => new CardInfo(id)));
}
