/*
 * Pins two rules of UserData: the experience needed at each level, and the length limit applied
 * when a name is assigned.
 */
using Cribbage.App.Data;

namespace Cribbage.Tests.Data;

public class UserDataTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 25)]
    [InlineData(4, 25)]
    [InlineData(5, 50)]
    [InlineData(14, 50)]
    [InlineData(15, 100)]
    [InlineData(19, 100)]
    [InlineData(20, 130)]
    [InlineData(24, 130)]
    [InlineData(25, 175)]
    [InlineData(34, 175)]
    [InlineData(35, 225)]
    [InlineData(39, 225)]
    [InlineData(40, 275)]
    [InlineData(44, 275)]
    [InlineData(45, 325)]
    [InlineData(48, 325)]
    [InlineData(49, 500)]
    [InlineData(50, 500)]
    [InlineData(51, 0)]
    public void ExperienceNeededToLeaveALevel(int level, int needed)
    {
        // The cases sit on both sides of each step: level 4 needs 25 and level 5 needs 50. Levels
        // below 1 and above 50 give 0.
        Assert.Equal(needed, UserData.GetExpNeededForLevel(level));
    }

    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("  two  spaces ", "  two  spaces ")]
    [InlineData("", "")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData("éééééééééééééééééééé!", "éééééééééééééééééééé")]
    public void TheNameIsKeptAsTypedUpToTwentyCharacters(string typed, string kept)
    {
        var user = new UserData();

        // The cut happens on assignment and counts visible characters: 21 emoji keep 20, although
        // each takes two UTF-16 units and a cut at 20 units would keep ten.
        user.userName.val = typed;

        Assert.Equal(kept, user.userName.val);
    }
}
