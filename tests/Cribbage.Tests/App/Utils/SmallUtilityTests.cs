/*
 * Checks a handful of independent utilities: hex colours, rich text splitting, random floats and
 * the undo stack with its single and compound actions. The undo tests build actions from callbacks
 * whose return value becomes the result of Undo, and record the order in which they run.
 */
using Cribbage.App.Utils;
using Engine.Core;
using Engine.Platform;

namespace Cribbage.Tests.App.Utils;

public sealed class SmallUtilityTests : FrameTest
{
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f)]
    [InlineData("#00ff0a", 0f, 1f, 10 / 255f)]
    public void AHexColourGivesItsChannels(string text, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), MyColor.Create(text));

    /// <summary>
    /// The rows cover a missing hash sign, a wrong length, a non-hex digit at either end, and empty
    /// and null text. None of them may throw.
    /// </summary>
    [Theory]
    [InlineData("FF8000")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#12345z")]
    [InlineData("")]
    [InlineData(null)]
    public void AMalformedColourIsWhiteAndLogged(string? text)
    {
        Assert.Equal(Color.White, MyColor.Create(text));
        Assert.Contains("CreateColorError", Errors);
    }

    [Theory]
    [InlineData("ab", "ab", new[] { -1, -1 })]
    [InlineData("a<b>cd", "acd<b>", new[] { -1, 0, 0, -1, -1, -1 })]
    [InlineData("<x", "<x", new[] { -1, -1 })]
    public void RichTextIsSplitIntoGroupedCharacters(string text, string chars, int[] groups)
    {
        var split = new MyRichText(text);
        Assert.Equal(chars, new string(split.strBuf.ToArray()));
        Assert.Equal(groups, split.idxBuf);
    }

    [Fact]
    public void ARandomFloatStaysInItsRange()
    {
        // The fixed seed makes the hundred draws the same on every run.
        RandomSource.Reset(3);
        var range = new RandomFloat(2f, 3f);
        Assert.All(Enumerable.Range(0, 100).Select(_ => range.randVal), v => Assert.InRange(v, 2f, 3f));
    }

    [Fact]
    public void TheUndoStackKeepsItsNewestActions()
    {
        var undo = new MyUndo(2);
        foreach (var result in new[] { true, false, true })
        {
            undo.Do(new MyUndoActionEvent(() => result));
        }

        Assert.Equal(2, undo.count);
        // The limit of 2 dropped the oldest action. The first false is the result of the remaining
        // older action, and the second comes from a stack that is already empty.
        Assert.Equal([true, false, false], new[] { undo.Undo(), undo.Undo(), undo.Undo() });
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(5, false, 3)]
    [InlineData(5, true, 0)]
    public void ResettingTheLimitDropsTheOldestOrAll(int maxStep, bool clear, int left)
    {
        var undo = new MyUndo(3);
        var undone = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // The loop variable is shared by all the callbacks, so each needs its own copy to
            // record the right number.
            var n = i;
            undo.Do(new MyUndoActionEvent(() => { undone.Add(n); return true; }));
        }

        undo.ResetMaxStep(maxStep, clear);
        Assert.Equal(left, undo.count);
        // All these actions return true, so the first false means the stack is empty.
        while (undo.Undo())
        {
        }

        // The newest actions survive: with a limit of 1 only number 2 is left, and with 3 left the
        // order is 2, 1, 0.
        Assert.Equal(Enumerable.Range(3 - left, left).Reverse(), undone);
    }

    [Fact]
    public void ACompoundUndoTakesEveryStepBackNewestFirst()
    {
        var order = new List<string>();
        MyUndoAction Step(string name, bool result) => new MyUndoActionEvent(() => { order.Add(name); return result; });
        var compound = new MyUndoActions(Step("first", true), Step("second", false), Step("third", true));

        // One failing step makes the whole result false but doesn't stop the older steps from
        // being undone. With no steps the result is true, while a single action without a callback
        // gives false.
        Assert.False(compound.Undo());
        Assert.Equal(["third", "second", "first"], order);
        Assert.True(new MyUndoActions().Undo());
        Assert.False(new MyUndoActionEvent(null).Undo());
    }
}
