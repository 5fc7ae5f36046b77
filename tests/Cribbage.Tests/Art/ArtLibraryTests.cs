/*
 * Checks the sprite catalogue: that names are unique and resolve, that the sprites the card, table
 * and icon naming schemes call for exist, and that each sprite's drawing recipe behaves. The
 * recipe test runs once per catalogue name and replays the drawing on a RecordingPainter, which
 * records corners, texts and the balance of saves and restores. A sprite added to ArtLibrary.Names
 * is therefore covered without a change here.
 */
using Cribbage.App.Art;

namespace Cribbage.Tests.Art;

public class ArtLibraryTests
{
    /// <summary>
    /// Each name becomes its own theory case, so a failing recipe is reported under its sprite's
    /// name.
    /// </summary>
    public static TheoryData<string> AllNames => new(ArtLibrary.Names);

    [Fact]
    public void EveryNameResolvesToASpriteKeyedByIt()
    {
        var names = ArtLibrary.Names.ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name =>
        {
            var sprite = ArtLibrary.Get(name);
            Assert.Equal(name, sprite.Key);
            Assert.True(sprite.Width > 0 && sprite.Height > 0, name);
            // The border must fit within the sprite's own size.
            Assert.True(sprite.Border.FitsInside(sprite.Width, sprite.Height), name);
        });
    }

    [Fact]
    public void AnUnknownNameSaysWhichNameWasMissing()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ArtLibrary.Get("face.99.card.0"));
        // The message has to carry the requested key, so a failed lookup can be traced to its
        // name.
        Assert.Contains("face.99.card.0", error.Message);
    }

    [Fact]
    public void TheCataloguesStylesAllHaveTheirSprites()
    {
        // These are minimum counts, so styles can be added without touching the test, but dropping
        // below them fails.
        Assert.True(ArtLibrary.CardFaceStyleCount >= 3);
        Assert.True(ArtLibrary.CardBackCount >= 5);
        Assert.True(ArtLibrary.TableCount >= 4);
        Assert.True(ArtLibrary.IconCount >= 10);

        // The names are built from the counts and not read from the library, so a missing sprite
        // shows up as a name that can't be found. One face style alone needs 2 + 4 * (2 + 13 * 4)
        // = 218 names.
        var expected = new List<string>();
        for (var style = 0; style < ArtLibrary.CardFaceStyleCount; style++)
        {
            expected.Add(ArtNames.FaceBackground(style));
            expected.Add(ArtNames.CornerBackground(style));
            for (var suit = 0; suit < 4; suit++)
            {
                expected.Add(ArtNames.FaceSuitMarks(style, suit));
                expected.Add(ArtNames.CornerSuit(style, suit));
                for (var point = 0; point < 13; point++)
                {
                    // Cards are numbered suit by suit: point 0 of suit 2 is card 26, and the last
                    // card is 51.
                    expected.Add(ArtNames.Face(style, point + 13 * suit));
                    expected.Add(ArtNames.FaceRank(style, suit, point));
                    expected.Add(ArtNames.FacePicture(style, suit, point));
                    expected.Add(ArtNames.CornerRank(style, suit, point));
                }
            }
        }

        expected.AddRange(Enumerable.Range(0, ArtLibrary.CardBackCount).Select(ArtNames.Back));
        expected.AddRange(Enumerable.Range(0, ArtLibrary.TableCount).SelectMany(i => new[] { ArtNames.Table(i), ArtNames.TablePreview(i) }));
        expected.AddRange(Enumerable.Range(0, ArtLibrary.IconCount).Select(ArtNames.Icon));
        Assert.All(expected, name => Assert.True(ArtLibrary.TryGet(name, out _), name));
    }

    [Fact]
    public void CardLayersShareTheFacesFrame()
    {
        var cardSprites = ArtLibrary.All.Where(s => s.Key.StartsWith("face.", StringComparison.Ordinal) || s.Key.StartsWith("back.", StringComparison.Ordinal) || s.Key == ArtNames.CardMask);

        Assert.All(cardSprites, s =>
        {
            // Faces, backs and the mask must agree in size and pivot, so that they line up when
            // placed at the same position.
            Assert.Equal((CardGeometry.TextureWidth, CardGeometry.TextureHeight), (s.Width, s.Height));
            Assert.Equal(CardGeometry.Pivot, s.Pivot);
        });
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void RecipePaintsInsideItsSpriteAndRestoresWhatItSaved(string name)
    {
        var sprite = ArtLibrary.Get(name);

        var painted = RecordingPainter.Run(sprite);

        Assert.True(painted.Balanced, "a Save without its Restore");
        Assert.True(painted.Corners.Count > 0 || painted.Texts.Count > 0, "painted nothing");
        // Painting may overshoot the sprite's edges by up to this much before it counts as
        // outside.
        const float slack = 1.5f;
        // The finite checks are needed because comparisons with NaN are false, so such a corner
        // would otherwise pass as inside. If no corner is outside, the default value comes back,
        // and it can't hide an offender because (0, 0) lies within the bounds.
        var outside = painted.Corners.FirstOrDefault(c =>
            !float.IsFinite(c.X) || !float.IsFinite(c.Y) || c.X < -slack || c.Y < -slack || c.X > sprite.Width + slack || c.Y > sprite.Height + slack);
        Assert.True(outside == default, $"painted at {outside}, outside {sprite.Width}x{sprite.Height}");
    }
}
