/*
 * Drives an InputField the way a user would, through clicks, typed text and keys sent to the host,
 * and checks its text, caret, focus and end-of-edit events. The constructor builds the same field
 * for each test and collects what OnEndEdit reports in a list. A test has to click the field
 * before typing, since the text goes to the focused field.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests : EngineTest
{
    private readonly Canvas canvas;
    private readonly InputField field;
    private readonly List<string> ended = new();

    public InputFieldTests()
    {
        canvas = Ui.Canvas("canvas");
        field = Ui.Image("field", canvas, new Vector2(0f, 0f), new Vector2(600f, 80f)).Add<InputField>();
        var label = Ui.Rect("label", field, Vector2.Zero, new Vector2(600f, 80f)).GameObject.AddComponent<Text>();
        field.TextComponent = label;
        field.OnEndEdit.AddListener(ended.Add);
        Host.RunFrame();
    }

    [Fact]
    public void TypingStopsAtTheLimit()
    {
        // Only the first five letters of "Alexandra" fit, and a further key at the limit is
        // dropped without moving the caret.
        field.CharacterLimit = 5;
        Host.Click(field);
        Host.Type("Alexandra");
        Host.Type("x");

        Assert.Equal("Alexa", field.Text);
        Assert.Equal(5, field.CaretPosition);
    }

    [Fact]
    public void EnterEndsTheEditWithTheText()
    {
        Host.Click(field);
        Host.Type("Ann");
        Host.PressKey(Key.Enter);
        // Typed after the edit has ended, so it must reach neither the text nor the list of ended
        // edits.
        Host.Type("more");

        Assert.Equal(["Ann"], ended);
        Assert.False(field.IsFocused);
        Assert.Equal("Ann", field.Text);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        Host.Click(field);
        Host.Type("Bo");
        Host.Click(new Vector2(500f, 1500f));

        Assert.Equal(["Bo"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void EscapeGoesToTheFieldAndPutsBackTheOldText()
    {
        field.Text = "YOU";
        var backSeen = 0;
        var watcher = new GameObject("watcher").AddComponent<Probe>();
        // Counts the frames in which other code sees Back. The first press is used up by the
        // focused field, so the count stays 0; the second finds no focus and is seen once.
        watcher.OnUpdateHook = _ => backSeen += Engine.Input.Input.BackPressed ? 1 : 0;
        Host.Click(field);
        Host.Type("RS");
        Host.PressBack();
        Assert.Equal(0, backSeen);
        Assert.Equal(["YOU"], ended);
        Assert.Equal("YOU", field.Text);

        Host.PressBack();
        Assert.Equal(1, backSeen);
    }

    [Fact]
    public void EditingKeysWorkAtTheCaret()
    {
        Host.Click(field);
        Host.Type("card");
        // Two steps left put the caret between "ca" and "rd". Backspace removes the a, the o makes
        // "cord", and Delete at the start takes the c.
        Host.PressKey(Key.Left);
        Host.PressKey(Key.Left);
        Host.PressKey(Key.Backspace);
        Host.Type("o");
        Host.PressKey(Key.Home);
        Host.PressKey(Key.Delete);

        Assert.Equal("ord", field.Text);
    }

    [Fact]
    public void TheTextShowsLiterallyEvenWithTags()
    {
        field.Text = "<b>me</b>";
        Host.RunFrame();

        Assert.False(field.TextComponent!.RichText);
        // All characters count, tags included: 3 + 2 + 4 = 9.
        Assert.Equal(9, field.TextComponent.RevealableCount);
    }
}
