using Cribbage.App.Art;
using Cribbage.App.Data;
using Engine.Rendering;

namespace Cribbage.Table.Layout;

/// <summary>
/// The sprites a game at the table may show with the card face, back, table and portraits chosen now, for a window
/// that paints them ahead while the splash shows, so that no frame of play stops to paint one. The other styles'
/// art, the choosers' previews and the whole-card faces of the splash and the gallery are left out: only a chooser
/// or the gallery shows them. In the order they are wanted: the table's own art, then the portraits, then the layers
/// of the cards, which are dealt last; the biggest first among the art and the cards, so the longest paintings fall early.
/// </summary>
public static class TableSprites
{
    // Every name that belongs to one of the choices (a face style, a back, a table, a portrait), chosen or not.
    private static readonly Lazy<HashSet<string>> StyleNames = new(() =>
    [
        .. Enumerable.Range(0, ArtLibrary.CardFaceStyleCount).SelectMany(style =>
            CardLayers(style).Concat(Enumerable.Range(0, CardFaceArt.Suits * CardFaceArt.Ranks).Select(card => ArtNames.Face(style, card)))),
        .. Enumerable.Range(0, ArtLibrary.CardBackCount).Select(ArtNames.Back),
        .. Enumerable.Range(0, ArtLibrary.TableCount).SelectMany(t => new[] { ArtNames.Table(t), ArtNames.TablePreview(t) }),
        .. Enumerable.Range(0, ArtLibrary.IconCount).Select(ArtNames.Icon),
    ]);

    /// <summary>The list is made when its first sprite is asked for, so the choices it reads are the saved ones once loaded.</summary>
    public static IEnumerable<Sprite> ForChosenStyles()
    {
        var user = DataManager.instance?.GetData<UserData>();
        var face = user?.cardStyle.val ?? 0;
        var table = Named([ArtNames.Table(user?.gameBgStyle.val ?? 0), ArtNames.Back(user?.cardBackStyle.val ?? 0)])
            .Concat(ArtLibrary.All.Where(sprite => !StyleNames.Value.Contains(sprite.Key)))
            .Concat(CelebrationArt.All());
        // The opponent takes another portrait at every game, so any may show: the user's first.
        var portraits = Named(Enumerable.Range(0, ArtLibrary.IconCount).Select(ArtNames.Icon).Prepend(ArtNames.Icon(user?.userIcon.val ?? 0)).Distinct());
        foreach (var sprite in BiggestFirst(table).Concat(portraits).Concat(BiggestFirst(Named(CardLayers(face)))))
        {
            yield return sprite;
        }
    }

    /// <summary>The layers a card of the face style is drawn from, in its full size and in its corner view.</summary>
    private static IEnumerable<string> CardLayers(int style)
    {
        yield return ArtNames.FaceBackground(style);
        yield return ArtNames.CornerBackground(style);
        for (var suit = 0; suit < CardFaceArt.Suits; suit++)
        {
            yield return ArtNames.FaceSuitMarks(style, suit);
            yield return ArtNames.CornerSuit(style, suit);
            for (var point = 0; point < CardFaceArt.Ranks; point++)
            {
                yield return ArtNames.FaceRank(style, suit, point);
                yield return ArtNames.FacePicture(style, suit, point);
                yield return ArtNames.CornerRank(style, suit, point);
            }
        }
    }

    // A stored choice that names no art (a save from another version) has nothing to paint ahead.
    private static IEnumerable<Sprite> Named(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (ArtLibrary.TryGet(name, out var sprite))
            {
                yield return sprite;
            }
        }
    }

    private static IEnumerable<Sprite> BiggestFirst(IEnumerable<Sprite> sprites) => sprites.OrderByDescending(s => s.Width * s.Height);
}
