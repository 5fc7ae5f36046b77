/*
 * Builds the round player icons as sprites whose drawing is put off until the sprite hands over a
 * painter. Each portrait is a method that paints on the PortraitPainter it gets, and the portrait
 * table ties these methods to icon numbers. A portrait starts with the background and works from
 * back to front, since later shapes cover earlier ones; the rim goes on last, outside the portrait
 * methods. Human faces lean mostly on the painter's ready-made parts, while animals and the robot
 * draw mostly raw shapes in the same 256 unit space, where y grows downwards and 128 is the
 * middle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Cribbage.App.Art;

/// <summary>
/// The user icons, which the computer opponent also draws its portrait from: twelve round portraits, each with
/// its own colour and silhouette so that two players never look alike at a glance. Icon 2, the robot, is the
/// opponent's first face.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The skin tones are shared, so changing one repaints several faces: Sam, SunHat and Grandpa
    /// use this one, Professor and Pirate the next.
    /// </summary>
    private static readonly Color Skin1 = Palette.Hex(0xF5C9A3);
    private static readonly Color Skin2 = Palette.Hex(0xE0A578);
    private static readonly Color Skin3 = Palette.Hex(0xA86B45);
    private static readonly Color Skin4 = Palette.Hex(0xFAD9BE);

    /// <summary>
    /// The position in this array is the icon number that goes into the sprite's name, so Cat is 3.
    /// Inserting or moving an entry puts other faces under existing numbers; adding at the end
    /// leaves them alone.
    /// </summary>
    private static readonly Action<PortraitPainter>[] Portraits =
        [Sam, Lena, Robot, Cat, Professor, SunHat, Dog, Grandpa, Fox, Pirate, Panda, Maya];

    public static int Count => Portraits.Length;

    /// <summary>
    /// The Select runs lazily, so each enumeration makes new Sprite objects. The painting lambda
    /// runs only when a sprite is given a painter, and it wraps that painter in a fresh
    /// PortraitPainter each time.
    /// </summary>
    public static IEnumerable<Sprite> Sprites() =>
        Portraits.Select((portrait, i) => new Sprite(ArtNames.Icon(i), PortraitPainter.Size, PortraitPainter.Size, p =>
        {
            var painter = new PortraitPainter(p);
            portrait(painter);
            // Drawn after the whole portrait, so the ring covers the edges of shoulders and other
            // shapes that reach the border of the disc.
            painter.Rim();
        }));

    /// <summary>
    /// Adds the features at their default places, which fit a head at the default height. Call it
    /// after the head and the front hair, because ShortHair and Fringe both reach below the brow
    /// line at y 104 and would hide the brows. The hair colour is used for the brows only.
    /// </summary>
    private static void Face(PortraitPainter f, Color skin, Color hair, bool smile = true)
    {
        f.Eyes();
        f.Brows(hair);
        f.Nose(skin);
        f.Cheeks();
        if (smile)
        {
            f.Smile();
        }
    }

    private static void Sam(PortraitPainter f)
    {
        var hair = Palette.Hex(0x5A3A22);
        f.Background(Palette.Hex(0x6FB7E9));
        f.Shoulders(Palette.Hex(0x2F6FD0));
        // An open collar. The neck, drawn next, ends at y 204 and covers the top of the triangle,
        // so only the tip from 204 to 222 shows.
        f.P.FillTriangle(new Vector2(112f, 196f), new Vector2(144f, 196f), new Vector2(128f, 222f), Color.White);
        f.Neck(Skin1);
        f.Head(Skin1);
        f.ShortHair(hair);
        Face(f, Skin1, hair);
    }

    private static void Lena(PortraitPainter f)
    {
        var hair = Palette.Hex(0xB5532A);
        f.Background(Palette.Hex(0x7CCB8E));
        // Goes before the shoulders and the head so that both cover it; the fringe over the
        // forehead is a separate step after the head.
        f.LongHairBack(hair);
        f.Shoulders(Palette.Hex(0x8E44AD), 88f);
        f.Neck(Skin4);
        f.Head(Skin4, rx: 47f);
        f.Fringe(hair);
        Face(f, Skin4, hair);
        // Earrings, placed just under the ears, which Head centres at y 124 with radius 11.
        f.P.FillCircle(new Vector2(80f, 150f), 5f, Palette.Gold);
        f.P.FillCircle(new Vector2(176f, 150f), 5f, Palette.Gold);
    }

    private static void Robot(PortraitPainter f)
    {
        var metal = Palette.Hex(0xB8C4D0);
        f.Background(Palette.Hex(0xF39C4A));
        f.Shoulders(Palette.Hex(0x5D6D7E), 92f, 196f);
        f.P.FillRect(new(114f, 168f, 28f, 34f), Palette.Hex(0x7F8C9A));
        // The antenna's rod starts at y 62, just inside the head that begins at y 60; the head is
        // painted later and hides the joint.
        f.P.Line(new Vector2(128f, 62f), new Vector2(128f, 36f), 5f, Palette.Hex(0x7F8C9A));
        f.P.FillCircle(new Vector2(128f, 32f), 9f, Fill.Radial(Palette.Hex(0xFF8A80), Palette.AiRed, new Vector2(0.35f, 0.35f)));
        f.P.FillRoundedRect(new(76f, 60f, 104f, 112f), 26f, Fill.Vertical(Palette.Shade(metal, 0.3f), Palette.Shade(metal, -0.15f)));
        // The side plates overlap the head, which spans x 76 to 180, by 2 units on each side, so
        // no gap opens between them.
        f.P.FillRoundedRect(new(66f, 98f, 12f, 36f), 5f, Palette.Hex(0x7F8C9A));
        f.P.FillRoundedRect(new(178f, 98f, 12f, 36f), 5f, Palette.Hex(0x7F8C9A));
        f.P.FillRoundedRect(new(88f, 86f, 80f, 44f), 18f, Palette.Hex(0x24303C));
        foreach (var x in new[] { 108f, 148f })
        {
            f.P.FillCircle(new Vector2(x, 108f), 11f, Fill.Radial(Palette.Hex(0xB6F7FF), Palette.Hex(0x22C3E6)));
            f.P.FillCircle(new Vector2(x + 3f, 104f), 3f, Color.White);
        }

        f.P.FillRoundedRect(new(100f, 142f, 56f, 16f), 6f, Palette.Hex(0x5D6D7E));
        // Four bars split the 56 wide mouth into five equal cells of 11.2: they stand at x 111.2,
        // 122.4, 133.6 and 144.8. The loop starts at 1 and stops at 4 so that none falls on the
        // mouth's ends.
        for (var i = 1; i < 5; i++)
        {
            f.P.Line(new Vector2(100f + i * 11.2f, 144f), new Vector2(100f + i * 11.2f, 156f), 2f, Palette.Hex(0x34495E));
        }
    }

    private static void Cat(PortraitPainter f)
    {
        var fur = Palette.Hex(0xF0A04B);
        var dark = Palette.Hex(0xC46A1B);
        f.Background(Palette.Hex(0x4DB6AC));
        f.Shoulders(fur, 86f, 200f);
        // The factor side mirrors each offset about x 128, so one set of numbers gives both ears,
        // with tips at x 66 and 190. The head ellipse comes afterwards and covers their bases.
        foreach (var side in new[] { -1f, 1f })
        {
            f.P.FillTriangle(new Vector2(128f + side * 58f, 96f), new Vector2(128f + side * 22f, 74f), new Vector2(128f + side * 62f, 36f), fur);
            f.P.FillTriangle(new Vector2(128f + side * 52f, 88f), new Vector2(128f + side * 32f, 78f), new Vector2(128f + side * 56f, 50f), Palette.Hex(0xF7B6C2));
        }

        f.P.FillEllipse(new Vector2(128f, 126f), new Vector2(66f, 58f), Fill.Radial(Palette.Shade(fur, 0.15f), fur, new Vector2(0.5f, 0.4f)));
        foreach (var x in new[] { 108f, 128f, 148f })
        {
            f.P.FillTriangle(new Vector2(x - 6f, 70f), new Vector2(x + 6f, 70f), new Vector2(x, 92f), dark);
        }

        f.P.FillEllipse(new Vector2(128f, 152f), new Vector2(30f, 20f), Palette.Hex(0xFFF1E0));
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new Vector2(128f + side * 24f, 120f);
            f.P.FillEllipse(eye, new Vector2(10f, 12f), Palette.Hex(0x9ACD32));
            f.P.FillEllipse(eye, new Vector2(3f, 10f), Palette.Ink);
            // Three whiskers a side that fan out: they start 7 apart at the edge of the muzzle and
            // end 12 apart beyond the head. The upper one runs from y 147 to 136, the lower one
            // from 161 to 160.
            for (var w = -1; w <= 1; w++)
            {
                f.P.Line(new Vector2(128f + side * 30f, 154f + w * 7f), new Vector2(128f + side * 72f, 148f + w * 12f), 2f, Color.White.WithAlpha(0.9f));
            }
        }

        f.P.FillTriangle(new Vector2(120f, 142f), new Vector2(136f, 142f), new Vector2(128f, 151f), Palette.Hex(0xE57373));
        f.P.Polyline([new Vector2(116f, 158f), new Vector2(122f, 162f), new Vector2(128f, 156f), new Vector2(134f, 162f), new Vector2(140f, 158f)], 2.5f, Palette.Ink);
    }

    private static void Professor(PortraitPainter f)
    {
        var hair = Palette.Hex(0x4A3B32);
        f.Background(Palette.Hex(0x9B7BD1));
        f.Shoulders(Palette.Hex(0x3E4A59));
        // Shirt front and tie go on before the neck, which hides everything above y 204 between x
        // 110 and 146.
        f.P.FillTriangle(new Vector2(108f, 190f), new Vector2(148f, 190f), new Vector2(128f, 232f), Palette.Hex(0xECF0F1));
        f.P.FillTriangle(new Vector2(122f, 196f), new Vector2(134f, 196f), new Vector2(128f, 232f), Palette.AiRedDark);
        f.Neck(Skin2);
        f.Head(Skin2);
        f.ShortHair(hair);
        // Beard paints its own mouth, so this portrait calls the features one by one instead of
        // using Face, which would add a smile on top.
        f.Beard(hair);
        f.Eyes();
        f.Brows(hair, tilt: 2f);
        f.Nose(Skin2);
        // Comes after the eyes so that the frames lie over them; the lenses are centred at x 107
        // and 149, almost exactly on the eyes at 108 and 148.
        f.Glasses(Palette.Hex(0x1C1F26));
    }

    private static void SunHat(PortraitPainter f)
    {
        var hair = Palette.Hex(0xE8C15A);
        var straw = Palette.Hex(0xF3D58A);
        f.Background(Palette.Hex(0xF5C242));
        f.LongHairBack(hair);
        f.Shoulders(Palette.Hex(0xE74C7C), 88f);
        f.Neck(Skin1);
        f.Head(Skin1, rx: 47f);
        // The brows get a darker brown than the blonde hair. The face is finished before the hat,
        // whose brim ends at y 96 and so leaves the brows at 104 free.
        Face(f, Skin1, Palette.Hex(0x8A6A2A));
        // The brim is not cut to the disc, so its size is limited: its farthest points lie about
        // 118 from the centre, inside the radius of 124.
        f.P.FillEllipse(new Vector2(128f, 74f), new Vector2(104f, 22f), Fill.Vertical(straw, Palette.Shade(straw, -0.15f)));
        f.P.FillEllipse(new Vector2(128f, 56f), new Vector2(52f, 34f), Fill.Vertical(Palette.Shade(straw, 0.1f), straw));
        f.P.FillRect(new(78f, 62f, 100f, 12f), Palette.Hex(0xE74C7C));
        f.P.FillCircle(new Vector2(164f, 66f), 9f, Palette.Hex(0xFFFFFF));
        f.P.FillCircle(new Vector2(164f, 66f), 4f, Palette.Gold);
    }

    private static void Dog(PortraitPainter f)
    {
        var fur = Palette.Hex(0xB07A4A);
        var ear = Palette.Hex(0x6E4526);
        f.Background(Palette.Hex(0x5DADE2));
        f.Shoulders(Palette.Hex(0xD35454), 84f, 204f);
        f.P.FillEllipse(new Vector2(128f, 124f), new Vector2(58f, 62f), Fill.Radial(Palette.Shade(fur, 0.15f), fur, new Vector2(0.5f, 0.4f)));
        foreach (var side in new[] { -1f, 1f })
        {
            // Moves the origin to the ear's centre so that the ellipse at zero turns about itself.
            // The turn changes sign with side to mirror the ears, and Restore is needed so the
            // second ear does not start from the first one's transform.
            f.P.Save();
            f.P.Translate(new Vector2(128f + side * 58f, 112f));
            f.P.Rotate(side * -18f);
            f.P.FillEllipse(Vector2.Zero, new Vector2(20f, 44f), ear);
            f.P.Restore();
        }

        // A light patch for one eye only. It has to come before Eyes, which puts the right eye at
        // (150, 114), on the patch.
        f.P.FillEllipse(new Vector2(146f, 104f), new Vector2(18f, 20f), Palette.Hex(0xF2E3D0));
        f.P.FillEllipse(new Vector2(128f, 152f), new Vector2(34f, 26f), Palette.Hex(0xF2E3D0));
        f.Eyes(114f, 22f);
        f.P.FillEllipse(new Vector2(128f, 140f), new Vector2(13f, 9f), Palette.Ink);
        f.P.FillCircle(new Vector2(124f, 137f), 3f, Color.White.WithAlpha(0.7f));
        f.P.Polyline([new Vector2(114f, 158f), new Vector2(128f, 164f), new Vector2(142f, 158f)], 3f, Palette.Ink);
        // The tongue covers the middle of the mouth line, which dips to y 164, so it is painted
        // after it.
        f.P.FillEllipse(new Vector2(128f, 170f), new Vector2(8f, 10f), Palette.Hex(0xF06292));
        f.P.FillCircle(new Vector2(128f, 205f), 7f, Palette.Gold);
    }

    private static void Grandpa(PortraitPainter f)
    {
        var white = Palette.Hex(0xE8E8E8);
        var cap = Palette.Hex(0x6D5A48);
        f.Background(Palette.Hex(0xD98859));
        f.Shoulders(Palette.Hex(0x556B2F));
        // A strip down the shirt to y 252, the lowest point of the disc. FillRect does not cut to
        // the disc, so a longer strip would stick out.
        f.P.FillRect(new(120f, 192f, 16f, 60f), Palette.Hex(0x3E4F1F));
        f.Neck(Skin1);
        f.Head(Skin1);
        f.P.FillEllipse(new Vector2(80f, 112f), new Vector2(10f, 20f), white);
        f.P.FillEllipse(new Vector2(176f, 112f), new Vector2(10f, 20f), white);
        // Eyes and brows sit 2 lower than their defaults to make room for the cap, whose peak
        // reaches down to y 102. The negative tilt raises the inner ends of the brows for a mild
        // look.
        f.Eyes(122f);
        f.Brows(white, 106f, tilt: -2f);
        f.Nose(Skin1);
        f.Cheeks();
        f.P.FillEllipse(new Vector2(116f, 146f), new Vector2(16f, 7f), white);
        f.P.FillEllipse(new Vector2(140f, 146f), new Vector2(16f, 7f), white);
        f.Smile(156f, 10f, 4f);
        f.P.FillEllipse(new Vector2(128f, 76f), new Vector2(56f, 24f), Fill.Vertical(Palette.Shade(cap, 0.15f), cap));
        f.P.FillEllipse(new Vector2(128f, 92f), new Vector2(62f, 10f), Palette.Shade(cap, -0.25f));
        f.P.FillCircle(new Vector2(128f, 54f), 5f, Palette.Shade(cap, -0.2f));
    }

    private static void Fox(PortraitPainter f)
    {
        var fur = Palette.Hex(0xE8762D);
        f.Background(Palette.Hex(0x3F8F5A));
        f.Shoulders(fur, 80f, 206f);
        // The ear tips at (62, 30) and (194, 30) lie about 118 from the centre. Triangles are not
        // cut to the disc, so little room is left to lengthen them.
        foreach (var side in new[] { -1f, 1f })
        {
            f.P.FillTriangle(new Vector2(128f + side * 64f, 110f), new Vector2(128f + side * 18f, 76f), new Vector2(128f + side * 66f, 30f), fur);
            f.P.FillTriangle(new Vector2(128f + side * 56f, 96f), new Vector2(128f + side * 30f, 80f), new Vector2(128f + side * 60f, 46f), Palette.Hex(0x3B2416));
        }

        f.P.FillPolygon([new Vector2(60f, 110f), new Vector2(90f, 76f), new Vector2(166f, 76f), new Vector2(196f, 110f), new Vector2(170f, 160f), new Vector2(128f, 190f), new Vector2(86f, 160f)],
            Fill.Vertical(Palette.Shade(fur, 0.12f), Palette.Shade(fur, -0.1f)));
        // The two cheek shapes mirror each other about x 128 (64 and 192, 110 and 146, 90 and 166)
        // and meet at (128, 188), just above the chin at 190. Change both together.
        f.P.FillPolygon([new Vector2(64f, 118f), new Vector2(110f, 138f), new Vector2(128f, 188f), new Vector2(90f, 164f)], Palette.Hex(0xFFF4E6));
        f.P.FillPolygon([new Vector2(192f, 118f), new Vector2(146f, 138f), new Vector2(128f, 188f), new Vector2(166f, 164f)], Palette.Hex(0xFFF4E6));
        f.Eyes(118f, 26f, Palette.Hex(0x3B2416));
        f.P.FillEllipse(new Vector2(128f, 176f), new Vector2(10f, 7f), Palette.Ink);
    }

    private static void Pirate(PortraitPainter f)
    {
        var bandana = Palette.Hex(0xC0392B);
        var beard = Palette.Hex(0x2C2C2C);
        f.Background(Palette.Hex(0x2E4A7D));
        f.Shoulders(Palette.Hex(0xF4F1E8));
        // Stripes 6 high, one every 14 units from y 214. InDisc trims their ends to the round
        // edge; the fourth would span y 256 to 262, below the disc's end at 252, and is skipped
        // there.
        for (var i = 0; i < 4; i++)
        {
            f.InDisc([new Vector2(40f, 214f + i * 14f), new Vector2(216f, 214f + i * 14f), new Vector2(216f, 220f + i * 14f), new Vector2(40f, 220f + i * 14f)], Palette.Hex(0x2E4A7D).WithAlpha(0.8f));
        }

        f.Neck(Skin2);
        f.Head(Skin2);
        f.Beard(beard);
        f.Eyes(122f);
        // The patch is centred on the right eye that Eyes has just drawn at (148, 122) and is
        // large enough to hide it, highlight included. If the eyes move, move the patch too.
        f.P.FillEllipse(new Vector2(148f, 122f), new Vector2(15f, 13f), Palette.Ink);
        f.P.Line(new Vector2(82f, 98f), new Vector2(176f, 130f), 4f, Palette.Ink);
        f.Brows(beard, 106f, tilt: 3f);
        f.Nose(Skin2);
        f.P.FillEllipse(new Vector2(128f, 80f), new Vector2(56f, 30f), bandana);
        f.P.FillRect(new(74f, 78f, 108f, 14f), Palette.Shade(bandana, -0.15f));
        f.P.FillTriangle(new Vector2(178f, 86f), new Vector2(204f, 76f), new Vector2(198f, 104f), bandana);
        for (var i = 0; i < 5; i++)
        {
            // The remainder of i by 2 staggers the dots: y goes 68, 74, 68, 74, 68 while x runs
            // from 96 to 160.
            f.P.FillCircle(new Vector2(96f + i * 16f, 68f + (i % 2) * 6f), 3.5f, Color.White);
        }

        f.P.StrokeCircle(new Vector2(78f, 146f), 7f, 3f, Palette.Gold);
    }

    private static void Panda(PortraitPainter f)
    {
        var black = Palette.Hex(0x23262B);
        f.Background(Palette.Hex(0xF29BB5));
        f.Shoulders(black, 86f, 204f);
        f.P.FillCircle(new Vector2(78f, 66f), 24f, black);
        f.P.FillCircle(new Vector2(178f, 66f), 24f, black);
        f.P.FillEllipse(new Vector2(128f, 124f), new Vector2(66f, 60f), Fill.Radial(Color.White, Palette.Hex(0xE6E6E6), new Vector2(0.5f, 0.4f)));
        foreach (var side in new[] { -1f, 1f })
        {
            // The tilted black patch needs a moved and turned origin; Restore comes before the eye
            // circles because these use plain icon coordinates. The eyes are built by hand, white
            // with a black pupil, since dark eyes from Eyes would vanish on the patch.
            f.P.Save();
            f.P.Translate(new Vector2(128f + side * 26f, 122f));
            f.P.Rotate(side * 30f);
            f.P.FillEllipse(Vector2.Zero, new Vector2(16f, 22f), black);
            f.P.Restore();
            f.P.FillCircle(new Vector2(128f + side * 26f, 120f), 6f, Color.White);
            f.P.FillCircle(new Vector2(128f + side * 26f, 121f), 3.5f, black);
        }

        f.P.FillEllipse(new Vector2(128f, 150f), new Vector2(12f, 8f), black);
        f.P.Polyline([new Vector2(116f, 164f), new Vector2(128f, 170f), new Vector2(140f, 164f)], 3f, black);
        f.Cheeks(150f, 44f);
    }

    private static void Maya(PortraitPainter f)
    {
        var hair = Palette.Hex(0x1E1A1A);
        f.Background(Palette.Hex(0xFF8A6B));
        // Large curls form the mass of hair behind the head, in an arc from (50, 150) over (128,
        // 54) to (206, 150). They must precede the shoulders and head; the smaller row after the
        // head forms the hairline.
        f.Curls(hair, 150f, 0f, 11, 78f, 96f, 30f);
        f.Shoulders(Palette.Hex(0x16A085), 88f);
        f.Neck(Skin3);
        f.Head(Skin3, rx: 47f);
        f.Curls(hair, 96f, 0f, 9, 48f, 30f, 15f);
        Face(f, Skin3, hair);
        f.P.FillCircle(new Vector2(80f, 148f), 7f, Palette.Gold);
        f.P.FillCircle(new Vector2(176f, 148f), 7f, Palette.Gold);
    }
}
