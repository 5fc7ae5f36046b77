/*
 * Holds the game's display strings as compile-time constants, grouped by use: score lines, message
 * box titles, message bodies and tutorial steps. Nothing here runs. Callers pick a constant and,
 * where it has placeholders, fill them with composite formatting such as string.Format. Because
 * constants are copied into the code that uses them, another assembly must be rebuilt before it
 * sees a changed text.
 */
namespace Cribbage.App.Data;

/// <summary>The English texts the game shows, as they stand (including "Alaways").</summary>
public static class GameText
{
    /// <summary>Formats of score texts: {0} is a number, {1} a name.</summary>
    public static class Score
    {
        /// <summary>
        /// The size tags are rich-text markup that wraps only the number, so 12 becomes
        /// "&lt;size=110&gt;12&lt;/size&gt;"; the text must go to something that interprets the
        /// tags, or they would show as plain characters.
        /// </summary>
        public const string PeggingScoreFormat1 = "<size=110>{0}</size>";
        public const string PeggingScoreFormat2 = "+{0} pts!";
        /// <summary>
        /// Needs both arguments, the number first and the name second; string.Format throws a
        /// FormatException when only one is given.
        /// </summary>
        public const string ScoringScoreFormat = "{0} POINTS FOR {1}";
        public const string HandScoreFormat = "{0} POINTS FOR THE HAND";
        /// <summary>
        /// Carries no placeholder, unlike HandScoreFormat, so formatting it with a number would
        /// silently drop the number; the points have to be shown separately.
        /// </summary>
        public const string HandScoreFormat2_1 = "HAND";
        public const string HandScoreFormat2_2 = "POINTS";
        public const string CribScoreFormat = "{0} POINTS FOR THE CRIB";
        public const string CribScoreFormat2_1 = "CRIB";
        public const string CribScoreFormat2_2 = "POINTS";
        public const string MugginsScoreFormat = "{0} POINTS FROM MUGGINS";
    }

    /// <summary>Titles of message boxes.</summary>
    public static class Name
    {
        public const string Tutorial = "Tutorial";
        public const string ResetStatistic = "Reset Statistics";
        public const string Skip = "Alaways Skip?";
        public const string Manual = "Manual Count";
        public const string Muggins = "Muggins";
        public const string ScoringTip = "Scoring Tip";
    }

    /// <summary>
    /// Bodies and short notices; ResetStatistic, Skip, Manual, Muggins and ScoringTip share their
    /// member names with the titles in Name, so change such a pair together.
    /// </summary>
    public static class Tips
    {
        public const string TotalExceeds31 = "Total exceeds 31";
        public const string StartGuideTip = "Hello there! Would you like a quick \nlesson on how to play Cribbage?";
        public const string ResetStatistic = "Are you sure you want to reset stats? This can not be undone.";
        public const string Skip = "You can turn off scoring details in Settings. Disable this now?";
        public const string Manual = "You can enable Manual Count and Muggins mode in Settings. Do you want to go there now?";
        public const string Muggins = "Points you fail to claim can be taken by your opponent.";
        public const string InvalidCombination = "Invalid combination";
        public const string AlreadyScoredCombination = "This combination has already been scored";
        public const string BetterCombinations = "The better combinations you can do";
        public const string CanNoFinish = "Some points are still uncounted";
        public const string ManualScoringEnabledNextRound = "Manual scoring enabled next round";
        public const string ManualScoringDisabledNextRound = "Manual scoring disabled next round";
        public const string MugginsEnabledNextRound = "Muggins enabled next round";
        public const string MugginsDisabledNextRound = "Muggins disabled next round";
        public const string ScoringTip = "If it also makes 31, score 2 for Thirty-One instead (not both).";
    }

    /// <summary>Tips of the tutorial of the 25 flow.</summary>
    public static class GuideText
    {
        public const string WelcomeCribbage = "Welcome to Cribbage!\nThis game played by 2 players.";
        /// <summary>
        /// The target of 121 is written out here and again in ScoringEnd, so both texts must change
        /// together.
        /// </summary>
        public const string BoardDescription = "The first player to reach 121 points wins. Scores are tracked on the board using pegs.";
        public const string StartOfDeal = "At the start of the match, cut the deck to determine who gets the first <color=#FFC107>Crib</color>.";
        public const string LowGetCrib = "The <color=#FFC107>lower cut</color> gets the first Crib. Now deal the cards and form the Crib.";
        public const string Crib1 = "Each player discards <color=#FFC107>two cards</color> to form the Crib.";
        /// <summary>
        /// Names actual cards, so it only fits a tutorial hand that holds two Jacks.
        /// </summary>
        public const string CribCommit = "Let's discard a pair of Jacks into the crib.";
        public const string StartCardDescription = "Then reveal the Start Card, and the non-dealer plays first.";
        public const string Fifteen = "Try to bring the pegging count to <color=#FFC107>fifteen</color> to score 2 points.";
        /// <summary>
        /// Tied to fixed cards: 5 + 7 + 8 is a count of 20, and the 6 brings it to 26, still within
        /// 31, while completing the run 5-6-7-8.
        /// </summary>
        public const string Straight = "The last cards played are <color=#FFC107>5, 7, and 8</color>. Play a <color=#FFC107>6</color> to complete a run.";
        public const string A = "In Cribbage, an Ace is the lowest card and is worth 1 point.";
        /// <summary>
        /// Despite its name, this is the text about aiming for 31; the rule against passing 31 is
        /// in ThirtyOne.
        /// </summary>
        public const string CanNotThirtyOne = "Try to bring the pegging count to <color=#FFC107>thirty-one</color> to score 2 points.";
        public const string ThirtyOne = "The pegging count <color=#FFC107>cannot go above 31</color>. If no card can be played, it <color=#FFC107>resets to 0</color>.";
        public const string JQK = "In this game, the 10, Jack, Queen, and King each count as 10 points.";
        public const string PlayStateEnd = "After all cards are played, scoring begins for both <color=#FFC107>hands</color> and <color=#FFC107>the Crib.</color>";
        public const string ScoringEnd = "In the next round, the Crib passes to the opponent. Try to reach 121 points and win the game.";
    }
}
