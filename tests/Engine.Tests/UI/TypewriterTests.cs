/*
 * Checks the typewriter effect, which reveals a text by raising its limit of visible characters
 * and reports its start and end. The constructor prepares a tagged text at 10 characters per
 * second and records both events in told. The tests then play, skip or hide it and compare the
 * limit, the events and the drawn text.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TypewriterTests : EngineTest
{
    private readonly Text text;
    private readonly TypewriterEffect typewriter;
    private readonly List<string> told = new();

    public TypewriterTests()
    {
        text = Ui.Rect("tip", Ui.Canvas("canvas"), Vector2.Zero, new Vector2(800f, 200f)).Add<Text>();
        text.Value = "scoring for <color=#FFC107>hands</color>\u200B";
        typewriter = text.Add<TypewriterEffect>();
        typewriter.CharactersPerSecond = 10f;
        typewriter.OnTypingStarted.AddListener(() => told.Add("start"));
        typewriter.OnTypingEnded.AddListener(() => told.Add("end"));
    }

    [Fact]
    public void ItRevealsTheShownCharactersOneByOneThenEnds()
    {
        typewriter.Play();
        // Play hides the text and reports the start at once, before any frame runs.
        Assert.Equal(0, text.MaxVisibleCharacters);
        Assert.Equal(["start"], told);

        Host.RunSeconds(0.5f);
        // Half a second at 10 per second gives 5, or 4 if the last one is not yet due.
        Assert.InRange(text.MaxVisibleCharacters, 4, 5);
        Assert.True(typewriter.IsTyping);

        // "scoring for hands" and the zero-width space: 18 characters, the tags are none.
        Assert.Equal(18, text.RevealableCount);
        // 18 characters need 1.8 seconds and 2 have now passed. At the end the limit returns to
        // -1, which shows everything.
        Host.RunSeconds(1.5f);
        Assert.False(typewriter.IsTyping);
        Assert.Equal(-1, text.MaxVisibleCharacters);
        Assert.Equal(["start", "end"], told);
    }

    [Fact]
    public void SkippingShowsEverythingAndEndsOnce()
    {
        typewriter.Play();
        Host.RunFrame();
        typewriter.Skip();
        // The effect has already ended, so the second skip must not report another end.
        typewriter.Skip();

        Assert.Equal(["start", "end"], told);
        Assert.Equal(-1, text.MaxVisibleCharacters);
    }

    [Fact]
    public void ItTypesOnWhileTheGameClockIsStoppedAndEndsWhenHidden()
    {
        // With the scale at 0 scaled time stands still, so progress shows that typing runs on
        // unscaled time.
        Engine.Time.Time.TimeScale = 0f;
        typewriter.Play();
        Host.RunSeconds(0.5f);
        Assert.True(text.MaxVisibleCharacters > 0);

        // Hiding the object ends the typing immediately: no frame runs before the checks.
        text.GameObject.SetActive(false);
        Assert.False(typewriter.IsTyping);
        Assert.Equal(["start", "end"], told);
    }

    [Fact]
    public void OnlyTheRevealedPartIsDrawn()
    {
        typewriter.Play();
        Host.RunSeconds(0.5f);
        var surface = new RecordingSurface();
        new Engine.Rendering.SceneRenderer().Render(surface);

        // Tags are not part of the drawn runs, so their summed length can be compared with the
        // character limit.
        Assert.Equal(text.MaxVisibleCharacters, surface.Texts.Sum(t => t.Text.Length));
    }
}
