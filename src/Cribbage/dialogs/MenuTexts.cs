/*
 * Holds the two long English texts as constants, using line breaks and bold tags for their layout.
 */
namespace Cribbage.Dialogs;

/// <summary>The long texts of the rules and of the crib explanation.</summary>
public static class MenuTexts
{
    /// <summary>
    /// Each section is a bold heading, a single break and its body, with a blank line before the
    /// next heading. Keep the tags paired and the trailing breaks when adding a section, since the
    /// pieces are joined without separators.
    /// </summary>
    public const string Rules =
        "<b>The aim</b>\nBe the first to peg 121 points.\n\n"
        + "<b>The deal</b>\nThe lower cut deals. Each player gets six cards and lays two face down in the dealer's crib.\n\n"
        + "<b>The start card</b>\nThe top card of the deck is turned up. A jack there scores 2 for the dealer (his heels).\n\n"
        + "<b>The play</b>\nPlayers lay cards in turn, calling the running count, which may not pass 31. "
        + "Score for fifteen, thirty-one, pairs and runs. A player who cannot lay says go; the other scores 1 for the last card.\n\n"
        + "<b>The show</b>\nThe non-dealer counts first, then the dealer counts the hand and the crib, each with the start card: "
        + "fifteens, pairs, runs, flushes and the jack of the start card's suit (his nobs).\n\n"
        + "<b>Muggins</b>\nWhen counting by hand with muggins on, points the owner misses may be claimed by the opponent.";

    /// <summary>
    /// Has no headings; one blank line sets the opening sentence apart.
    /// </summary>
    public const string Crib =
        "The crib is the dealer's extra hand.\n\nEach player gives it two cards. After the hands are shown, the dealer counts "
        + "the crib with the start card. Give the dealer your weakest cards, and keep your best ones when you deal.";
}
