/*
 * Checks the helpers that merge, split, cut and scale textures, make sprites, extend lines and
 * attach event callbacks. Solid builds a one-colour texture, single pixels are then changed as
 * markers, and Pixels or GetPixel shows where they ended up. The FrameTest base supplies the
 * engine surroundings and the logged Errors that the refusal test reads.
 */
using System.Numerics;
using Cribbage.App;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Tests.App.Startup;

public sealed class TextureAndTriggerHelpersTests : FrameTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void OneTextureMergedIsThatTextureStretched()
    {
        // The first texture is the background and is stretched to the requested size, here from
        // 2x2 to 4x4.
        var merged = GameUtils.TexMerge(4, 4, Solid(2, 2, Red))!;
        Assert.Equal((4, 4), (merged.Width, merged.Height));
        Assert.All(Pixels(merged), p => Assert.Equal(Red, p));
    }

    [Fact]
    public void ATexturePastedOnTopIsCentredAndOnlyWhereItShows()
    {
        var top = Solid(2, 2, Blue);
        // Centring puts the 2x2 texture at offset (4 - 2) / 2 = 1, so it covers pixels 1 to 2 each
        // way. Its half-transparent corner lands on (1, 1), where the background must remain
        // unblended.
        top.SetPixel(0, 0, Blue with { A = 0.5f });
        var merged = GameUtils.TexMerge(4, 4, Solid(4, 4, Red), top)!;
        Assert.Equal(Red, merged.GetPixel(1, 1));
        Assert.Equal(Blue, merged.GetPixel(2, 1));
        Assert.Equal(Blue, merged.GetPixel(2, 2));
        Assert.Equal(Red, merged.GetPixel(0, 0));
    }

    [Fact]
    public void ATextureLargerThanTheMergeIsRefused()
    {
        // One side being too large is enough: 3 is wider than 2 although the heights agree. The
        // call then logs the sizes and returns null, as does a merge without textures, checked
        // below.
        Assert.Null(GameUtils.TexMerge(2, 2, Solid(2, 2, Red), Solid(3, 2, Blue)));
        Assert.Contains("图片大小出现错误 width:2 height:2 texWidth:3 texHeight:2", Errors);
        Assert.Null(GameUtils.TexMerge(2, 2));
    }

    [Fact]
    public void ATextureIsEmptyOnlyWhenNothingShows()
    {
        var tex = Solid(3, 3, Color.Clear);
        Assert.True(GameUtils.IsTextureEmpty(tex));
        // Emptiness depends on alpha and not on colour, so a black pixel with an alpha of just
        // 0.01 already makes the texture non-empty.
        tex.SetPixel(2, 1, new Color(0f, 0f, 0f, 0.01f));
        Assert.False(GameUtils.IsTextureEmpty(tex));
    }

    [Fact]
    public void ATextureSplitsIntoWholeSquaresRowByRow()
    {
        var tex = Solid(5, 4, Red);
        tex.SetPixel(2, 2, Blue);
        // Only whole squares are made: a width of 5 gives 5 / 2 = 2 columns, and the fifth pixel
        // column is left out.
        var pieces = GameUtils.TexSplit(tex, 2);
        Assert.Equal((2, 2), (pieces.GetLength(0), pieces.GetLength(1)));
        Assert.False(pieces[1, 1].IsReadable);

        var cut = GameUtils.CutTexture2D(tex, new Rect(2f, 2f, 2f, 2f));
        // The cut starts at (2, 2), so the blue marker becomes its first pixel.
        Assert.Equal([Blue, Red, Red, Red], Pixels(cut));
    }

    [Fact]
    public void AScaledTextureKeepsItsColours()
    {
        // Fractional sizes are cut down, not rounded, so 2.9 becomes a width of 2.
        var scaled = GameUtils.ScaleTexture(Solid(4, 4, Blue), 2.9f, 8f);
        Assert.Equal((2, 8), (scaled.Width, scaled.Height));
        Assert.All(Pixels(scaled), p => Assert.Equal(Blue, p));
    }

    [Fact]
    public void ASpriteIsCutFromTheTextureWithItsPivot()
    {
        var tex = Solid(8, 4, Red);
        // Without arguments the sprite covers the whole texture and has its pivot in the centre.
        Assert.Equal((8, 4, new Vector2(0.5f)), Describe(tex.CreateSprite()));
        Assert.Equal((3, 2, new Vector2(0f, 1f)), Describe(tex.CreateSprite(new Rect(1f, 1f, 3f, 2f), new Vector2(0f, 1f))));
    }

    [Fact]
    public void APointIsAppendedToTheLine()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.AddPoint(new Vector3(1f, 2f, 0f));
        line.AddPoint(new Vector3(3f, 4f, 0f));
        Assert.Equal((2, new Vector3(3f, 4f, 0f)), (line.PositionCount, line.GetPosition(1)));
    }

    [Fact]
    public void ACallbackGetsItsOwnEntryOrJoinsTheFirst()
    {
        var trigger = new GameObject("card").AddComponent<EventTrigger>();
        var calls = new List<string>();
        // AddCallBack makes a new entry even when one of that type exists, while AddListener joins
        // the first entry of the type and makes one only if there is none. That leaves two click
        // entries and one for pointer down.
        trigger.AddCallBack(EventTriggerType.PointerClick, _ => calls.Add("a"));
        trigger.AddCallBack(EventTriggerType.PointerClick, _ => calls.Add("b"));
        trigger.AddListener(EventTriggerType.PointerClick, _ => calls.Add("c"));
        trigger.AddListener(EventTriggerType.PointerDown, _ => calls.Add("down"));

        Assert.Equal(3, trigger.triggers.Count);
        trigger.OnPointerClick(new PointerEventData());
        // Entries run in order and each runs all its listeners, so c, which joined the first
        // entry, comes before b.
        Assert.Equal(["a", "c", "b"], calls);
    }

    private static (int, int, Vector2) Describe(Sprite sprite) => (sprite.Width, sprite.Height, sprite.Pivot);

    private static PixelTexture Solid(int width, int height, Color color)
    {
        var tex = new PixelTexture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                tex.SetPixel(x, y, color);
            }
        }

        return tex;
    }

    private static List<Color> Pixels(PixelTexture tex) => [.. tex.GetPixels(0, 0, tex.Width, tex.Height)];
}
