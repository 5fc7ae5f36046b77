/*
 * Builds one long page in a vertical scroll view and fills it section by section, each section
 * method adding a heading and then rows or grids to the shared content rectangle. The order of the
 * section calls is the order on the page, since a vertical layout group stacks the children and a
 * size fitter grows the content to hold them. Rows keep their children's own sizes, while grids
 * force a cell size. Nearly everything visible goes through the small helpers at the end, where
 * Node makes the object, Picture and Label dress it, and Sliced combines the two. Coordinates run
 * downward from the top edge.
 */
using System.Numerics;
using Cribbage.App.Art;
using Engine.Core;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Tweens.Shortcuts;
using Engine.UI;

namespace Cribbage.App.Scenes;

/// <summary>
/// A check scene: every widget, card face style with its corners, card back, table background, user icon and
/// the peg board on one scrolling page over the first table, to judge the art by screenshot.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>
    /// Row takes 80 off this for the page column's side padding of 40 + 40, which leaves 1000
    /// units; the padding in Build and this figure have to change together.
    /// </summary>
    private const float PageWidth = 1080f;
    private static readonly Color Ink = new(1f, 1f, 1f);
    private static readonly Color DarkInk = Color.FromBytes(40, 44, 52);
    /// <summary>
    /// Card numbers are suit × 13 + rank, both counted from zero, so 17 is suit 1, rank 4. The
    /// eight samples show every suit twice.
    /// </summary>
    private static readonly int[] SampleCards = [0, 17, 35, 49, 24, 12, 45, 28];

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    /// <summary>
    /// The backdrop is made before the scroll view, so it is drawn behind the page and stays still
    /// while the page moves.
    /// </summary>
    private static void Build()
    {
        var canvas = new GameObject("Gallery", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var backdrop = Node("Table", canvas.Transform).GameObject.AddComponent<Image>();
        backdrop.Sprite = ArtLibrary.Get(ArtNames.Table(0));
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.Stretch();

        var view = Node("Page", canvas.Transform);
        view.Stretch();
        // An invisible image still catches the pointer, so a drag that begins in a gap between
        // widgets reaches the scroll view.
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node("Content", view);
        // Both anchors and the pivot lie on the top edge, so the content spans the view's width
        // and grows downward from its top as sections are added.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(40f, 40f, 48f, 96f);
        column.Spacing = 28f;
        column.ChildForceExpandWidth = true;
        // Sets the content's height to what the column asks for; without it the height would stay
        // at zero and the scroll view would have no range to move through.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var autoScroll = view.GameObject.AddComponent<GalleryAutoScroll>();
        // The glide does nothing while it has no scroll view, and it also needs the content
        // assigned just above.
        autoScroll.Scroll = scroll;

        Title(content, "Gallery", 84f);
        Widgets(content);
        CardFaces(content);
        CardBacks(content);
        Tables(content);
        Icons(content);
        Board(content);
    }

    /// <summary>
    /// Shows the controls first, then badges and symbols, then panels and text styles. Each Row
    /// call fixes a height that has to hold the tallest widget placed in it, because rows do not
    /// resize their children.
    /// </summary>
    private static void Widgets(RectTransform content)
    {
        Title(content, "Buttons and switches", 52f);
        var buttons = Row(content, 120f);
        Sliced(buttons, ArtNames.ButtonPrimary, new Vector2(300f, 104f), "Play");
        Sliced(buttons, ArtNames.ButtonSecondary, new Vector2(300f, 104f), "Cancel", DarkInk);
        Picture(buttons, ArtNames.ButtonRound);
        Picture(buttons, ArtNames.ButtonClose);

        var switches = Row(content, 110f);
        SwitchWidget(switches, true);
        SwitchWidget(switches, false);
        SliderWidget(switches);
        Picture(switches, ArtNames.HintBulb, new Vector2(104f, 110f));

        var fields = Row(content, 100f);
        InputWidget(fields);
        DropdownWidget(fields);

        Title(content, "Badges and symbols", 52f);
        var symbols = Row(content, 150f);
        Badge(symbols, ArtNames.Badge, "3");
        Picture(symbols, ArtNames.AdBadge);
        Picture(symbols, ArtNames.CheckBadge);
        Picture(symbols, ArtNames.Star(true));
        Picture(symbols, ArtNames.Star(false));
        Picture(symbols, ArtNames.Lock);
        Picture(symbols, ArtNames.Coin);
        Picture(symbols, ArtNames.Arrow(left: true));
        Picture(symbols, ArtNames.Arrow(left: false));
        var more = Row(content, 200f);
        Picture(more, ArtNames.Finger);
        Picture(more, ArtNames.GoBubble);
        // The locked variant appears here alone; the icon section further down draws its icons
        // unlocked.
        FramedIcon(more, 3, locked: true);
        Fills(more);
        Sparkles(more);

        Title(content, "Panels and text", 52f);
        var panels = Row(content, 430f);
        Dialog(panels);
        // A column nested in the row beside the dialog: 560 + 24 + 380 = 964 fits the row's 1000
        // units, and the three panels need 96 + 150 + 130 plus two gaps of 24, which is 424 of the
        // 430 height.
        var column = Row(panels, 430f, vertical: true);
        Sliced(column, ArtNames.Toast, new Vector2(380f, 96f), "Total exceeds 31", Ink, 34f);
        // The one panel with best fit on, so its long text may shrink from 40 down to 16 to stay
        // inside.
        Sliced(column, ArtNames.PlainPanel, new Vector2(380f, 150f), "<b>Best fit</b> shrinks long words into the panel", DarkInk, 40f, bestFit: true);
        Sliced(column, ArtNames.SelectFrame, new Vector2(380f, 130f), "Selected", DarkInk, 40f);
        var score = Label(content, "Fifteen 2, and a pair is 4!", 66f, Ink, FontId.Bold, TextAnchor.MiddleCenter);
        score.Gradient = CornerColors.Vertical(Color.FromBytes(255, 236, 130), Color.FromBytes(255, 160, 40));
        score.Outline = new TextOutline(Color.FromBytes(90, 40, 0), new Vector2(3f), Rings: 2, FirstSamples: 4, SampleIncrement: 2);
        Label(content, "<color=#FFC107>Rich</color> text: <b>bold</b>, <size=56>large</size> and a name shown as typed: ", 40f, Ink, FontId.Regular, TextAnchor.MiddleCenter);
        var literal = Label(content, "<b>not bold</b> \u2660 \u2665 \u2666 \u2663", 40f, Ink, FontId.Regular, TextAnchor.MiddleCenter);
        // With rich text off the tags are printed as typed, which is how a name containing markup
        // has to appear.
        literal.RichText = false;
    }

    /// <summary>
    /// Each style gets a heading, a grid of whole faces and a grid of corner tiles, both from the
    /// same sample cards so they can be compared.
    /// </summary>
    private static void CardFaces(RectTransform content)
    {
        for (var style = 0; style < ArtLibrary.CardFaceStyleCount; style++)
        {
            Title(content, $"Card faces, style {style + 1}", 52f);
            // Sized so the eight samples share one line: 8 × 116 + 7 × 8 = 984 of the 1000 units
            // available. A ninth sample or a wider cell would wrap.
            var grid = Grid(content, new Vector2(116f, 158f), new Vector2(8f));
            foreach (var card in SampleCards)
            {
                Picture(grid, ArtNames.Face(style, card));
            }

            var corners = Grid(content, new Vector2(72f, 96f), new Vector2(12f));
            foreach (var card in SampleCards)
            {
                Corner(corners, style, card);
            }
        }
    }

    private static void CardBacks(RectTransform content)
    {
        Title(content, "Card backs", 52f);
        // Six backs fit on a line, as 6 × 150 + 5 × 12 = 960; further ones wrap to the next.
        var grid = Grid(content, new Vector2(150f, 204f), new Vector2(12f));
        for (var back = 0; back < ArtLibrary.CardBackCount; back++)
        {
            Picture(grid, ArtNames.Back(back));
        }
    }

    private static void Tables(RectTransform content)
    {
        Title(content, "Tables", 52f);
        // Four previews fit on a line, as 4 × 216 + 3 × 24 = 936.
        var grid = Grid(content, new Vector2(216f, 384f), new Vector2(24f));
        for (var table = 0; table < ArtLibrary.TableCount; table++)
        {
            Picture(grid, ArtNames.TablePreview(table));
        }
    }

    private static void Icons(RectTransform content)
    {
        Title(content, "Icons", 52f);
        var grid = Grid(content, new Vector2(150f), new Vector2(12f));
        for (var icon = 0; icon < ArtLibrary.IconCount; icon++)
        {
            // The first icon alone is drawn as selected, so both frames can be seen side by side.
            FramedIcon(grid, icon, locked: false, selected: icon == 0);
        }
    }

    /// <summary>
    /// Draws a made-up match position on the board. Lit holes come first, then pegs, trail and
    /// marker, because later children are drawn over earlier ones.
    /// </summary>
    private static void Board(RectTransform content)
    {
        Title(content, "Peg board", 52f);
        var row = Row(content, 300f);
        var board = Picture(row, ArtNames.Board, new Vector2(1000f, 288f));
        // Turns board layout units into canvas units for a board 1000 wide. At repeats the same
        // ratio, so both have to change if the board's width does.
        var scale = 1000f / BoardLayout.Width;
        for (var score = 0; score <= 121; score += 1)
        {
            // Lights the user's holes for scores 0 to 45, then 105, 112 and 119 as scattered
            // samples of the last stretch; "and" binds tighter than "or", so the multiple-of-seven
            // test applies to that stretch only.
            if (score <= 45 || score is > 100 and <= 121 && score % 7 == 0)
            {
                var lit = Picture(board.RectTransform, ArtNames.BoardLitHole(true), new Vector2(BoardArt.HoleSize * scale));
                // Hole numbers run one ahead of scores: score 0 is hole 1 and score 45 is hole 46.
                At(lit, BoardLayout.Hole(true, score + 1) * scale, board);
            }

            // The other side's lit holes run without a gap from score 0 to 72, where its front peg
            // is placed below.
            if (score <= 72)
            {
                var lit = Picture(board.RectTransform, ArtNames.BoardLitHole(false), new Vector2(BoardArt.HoleSize * scale));
                At(lit, BoardLayout.Hole(false, score + 1) * scale, board);
            }
        }

        // Two pegs for each side, the front one on the last hole of its unbroken lit run (45 and
        // 72) and the other a few points behind.
        foreach (var (user, score) in new[] { (true, 45), (true, 38), (false, 72), (false, 66) })
        {
            var peg = Picture(board.RectTransform, ArtNames.Peg(user), new Vector2(BoardArt.PegSize * scale));
            At(peg, BoardLayout.Hole(user, score + 1) * scale, board);
        }

        var trail = Picture(board.RectTransform, ArtNames.PegTrail(true), new Vector2(128f, 24f) * scale);
        // With the pivot at the middle of the right edge, the trail ends at hole 46, under the
        // user's front peg at score 45, and reaches back to the left.
        trail.RectTransform.Pivot = new Vector2(1f, 0.5f);
        At(trail, BoardLayout.Hole(true, 46) * scale, board);
        var marker = Picture(board.RectTransform, ArtNames.SkunkMarker(false), new Vector2(52f) * scale);
        // The pivot is the point of the marker's art that lands on the board position: 30% across
        // and 90% down, so most of the art stands above that spot.
        marker.RectTransform.Pivot = new Vector2(0.3f, 0.9f);
        At(marker, BoardLayout.SkunkMarker(60) * scale, board);
    }

    /// <summary>
    /// Lays the "on" art over the "off" art and lets the toggle show or hide it.
    /// </summary>
    private static void SwitchWidget(RectTransform row, bool on)
    {
        var back = Picture(row, ArtNames.Toggle(false));
        var toggle = back.GameObject.AddComponent<Toggle>();
        var mark = Picture(back.RectTransform, ArtNames.Toggle(true));
        mark.RectTransform.Stretch();
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        // Set once the graphic is assigned, so the toggle already has the mark whose visibility
        // follows the value.
        toggle.IsOn = on;
    }

    /// <summary>
    /// Assembles a slider from a track, an inset area, a fill and a handle. Fill and handle share
    /// the area as parent, since the slider positions both by anchors within it.
    /// </summary>
    private static void SliderWidget(RectTransform row)
    {
        var track = Sliced(row, ArtNames.Toast, new Vector2(360f, 40f));
        var slider = track.GameObject.AddComponent<Slider>();
        var area = Node("Fill Area", track.RectTransform);
        area.Stretch();
        // Insets the area by 12 at each side and 8 above and below, so the 360 × 40 track leaves
        // 336 × 24.
        area.SizeDelta = new Vector2(-24f, -16f);
        var fill = Node("Fill", area).GameObject.AddComponent<Image>();
        fill.Color = Color.FromBytes(61, 186, 108);
        fill.RaycastTarget = false;
        // The slider sizes the fill through its anchors; any extra size here would make it
        // overshoot the value.
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = Picture(area, ArtNames.Coin, new Vector2(60f));
        handle.RaycastTarget = false;
        // The slider stretches the handle over the area's height, and this size is added to that:
        // 24 + 36 gives the 60 that matches its width.
        handle.RectTransform.SizeDelta = new Vector2(60f, 36f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Value = 0.65f;
    }

    private static void InputWidget(RectTransform row)
    {
        var frame = Sliced(row, ArtNames.PlainPanel, new Vector2(420f, 96f));
        var field = frame.GameObject.AddComponent<InputField>();
        var text = Label(frame.RectTransform, string.Empty, 44f, DarkInk, FontId.Regular, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        // Leaves 24 units free at each side, so the text does not run into the panel's frame.
        text.RectTransform.SizeDelta = new Vector2(-48f, 0f);
        field.TextComponent = text;
        field.CharacterLimit = 12;
        // A sample in angle brackets shows how the field treats text that looks like a tag; its 5
        // characters are within the limit of 12.
        field.Text = "<YOU>";
    }

    private static void DropdownWidget(RectTransform row)
    {
        var box = Sliced(row, ArtNames.ButtonSecondary, new Vector2(420f, 96f));
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Easy", "Standard", "Pro"]);
        dropdown.ListSprite = ArtLibrary.Get(ArtNames.PlainPanel);
        var caption = Label(box.RectTransform, string.Empty, 44f, DarkInk, FontId.Bold, TextAnchor.MiddleCenter);
        caption.RectTransform.Stretch();
        dropdown.CaptionText = caption;
        // Options count from zero, so this picks "Standard". The options and the caption have to
        // be in place first, as the refresh below copies the chosen option into the still empty
        // caption.
        dropdown.SetValueWithoutNotify(1);
        dropdown.RefreshShownValue();
    }

    /// <summary>
    /// Shows partial fills both ways: a still star cut to 70% of the circle and a coin filled
    /// vertically in motion.
    /// </summary>
    private static void Fills(RectTransform row)
    {
        var radial = Picture(row, ArtNames.Star(true), new Vector2(150f));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.7f;
        var bar = Picture(row, ArtNames.Coin, new Vector2(120f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Vertical;
        bar.FillAmount = 0.5f;
        // Runs from half to full in 1.5 seconds and back again, repeating without end, so the
        // coin's level differs between screenshots.
        bar.FillTo(1f, 1.5f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// At 14 particles a second living 0.6 to 1.2 seconds, roughly a dozen stars are alive at once.
    /// </summary>
    private static void Sparkles(RectTransform row)
    {
        var spot = Node("Sparkles", row);
        spot.SizeDelta = new Vector2(150f);
        var particles = spot.GameObject.AddComponent<ParticleSystem>();
        particles.Sprite = ArtLibrary.Get(ArtNames.Star(true));
        // One step above the order the page's canvas is left with, so the stars are drawn over the
        // page.
        particles.SortingOrder = 1;
        particles.RateOverTime = 14f;
        particles.StartLifetime = new ParticleRange(0.6f, 1.2f);
        particles.StartSpeed = new ParticleRange(120f, 260f);
        particles.StartSize = new ParticleRange(16f, 34f);
        particles.ShapeAngle = 40f;
        particles.GravityModifier = 0.3f;
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        // Alpha falls to zero by the end of a particle's life while its size shrinks to a fifth,
        // so stars fade out instead of vanishing abruptly.
        particles.ColorOverLifetime = Gradient.Between(Color.White, Color.FromBytes(255, 210, 90, 0));
    }

    private static void Dialog(RectTransform row)
    {
        var panel = Sliced(row, ArtNames.DialogPanel, new Vector2(560f, 430f));
        var title = Label(panel.RectTransform, "Settings", 54f, Ink, FontId.Bold, TextAnchor.MiddleCenter);
        // Pins the title to a band 120 high across the panel's top edge, where it is centred by
        // its alignment.
        title.RectTransform.AnchorMin = Vector2.Zero;
        title.RectTransform.AnchorMax = new Vector2(1f, 0f);
        title.RectTransform.Pivot = Vector2.Zero;
        title.RectTransform.SizeDelta = new Vector2(0f, 120f);
        var body = Label(panel.RectTransform, "Counting: <b>automatic</b>\nMuggins: <color=#C0392B>off</color>\nA long line wraps inside the panel's margins.", 38f, DarkInk, FontId.Regular, TextAnchor.UpperLeft);
        body.RectTransform.Stretch();
        body.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        // Shrinks the 560 × 430 panel area to 460 × 230; moved 70 down from the centre, the body
        // spans 170 to 400 from the top, clear of the title band.
        body.RectTransform.SizeDelta = new Vector2(-100f, -200f);
        body.LineSpacing = 1.2f;
    }

    /// <summary>
    /// Stacks face over frame, and for a locked icon a shade and a padlock over the face. The
    /// frame's 150 matches the icon grid's cell, so icons look alike in a grid and in a row.
    /// </summary>
    private static void FramedIcon(RectTransform parent, int icon, bool locked, bool selected = false)
    {
        var frame = Picture(parent, ArtNames.IconFrame(selected), new Vector2(150f));
        var face = Picture(frame.RectTransform, ArtNames.Icon(icon));
        face.RectTransform.Stretch();
        face.RectTransform.SizeDelta = new Vector2(-30f);
        if (!locked)
        {
            return;
        }

        // The grey material is set on the face only, so the frame and the padlock keep their
        // colours.
        face.Material = new Material(ShaderNames.Grey);
        var shade = Picture(frame.RectTransform, ArtNames.IconShadow);
        shade.RectTransform.Stretch();
        shade.RectTransform.SizeDelta = new Vector2(-30f);
        Picture(frame.RectTransform, ArtNames.Lock, new Vector2(60f, 72f));
    }

    /// <summary>
    /// Rebuilds a card's corner from separate background, rank and suit art. The tile's size comes
    /// from the grid cell, so the size Picture gives it does not last.
    /// </summary>
    private static void Corner(RectTransform grid, int style, int card)
    {
        var tile = Picture(grid, ArtNames.CornerBackground(style));
        tile.Type = ImageType.Sliced;
        // Whole division by 13 gives the suit and the remainder the rank: card 35 is suit 2, rank
        // 9.
        var suit = card / 13;
        var rank = Picture(tile.RectTransform, ArtNames.CornerRank(style, suit, card % 13), new Vector2(CardCornerArt.RankWidth, CardCornerArt.RankHeight) * 0.8f);
        // Both anchors on one point centre the rank 35% down the tile, about 34 of its 96 units;
        // the suit below is centred at 75%, or 72.
        rank.RectTransform.AnchorMin = rank.RectTransform.AnchorMax = new Vector2(0.5f, 0.35f);
        var mark = Picture(tile.RectTransform, ArtNames.CornerSuit(style, suit), new Vector2(CardCornerArt.SuitSize) * 0.7f);
        mark.RectTransform.AnchorMin = mark.RectTransform.AnchorMax = new Vector2(0.5f, 0.75f);
    }

    private static void Badge(RectTransform row, string sprite, string text)
    {
        var badge = Picture(row, sprite);
        var label = Label(badge.RectTransform, text, 36f, Ink, FontId.Bold, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
    }

    /// <summary>
    /// Builds on Picture for art whose borders must not distort, with an optional centred label; a
    /// null text adds no label, and a null ink falls back to white.
    /// </summary>
    private static Image Sliced(RectTransform parent, string sprite, Vector2 size, string? text = null, Color? ink = null, float fontSize = 44f, bool bestFit = false)
    {
        var image = Picture(parent, sprite, size);
        image.Type = ImageType.Sliced;
        // Undoes the aspect lock Picture has just set, which would otherwise keep the frame from
        // filling the requested size.
        image.PreserveAspect = false;
        if (text != null)
        {
            var label = Label(image.RectTransform, text, fontSize, ink ?? Ink, FontId.Bold, TextAnchor.MiddleCenter);
            label.RectTransform.Stretch();
            label.RectTransform.SizeDelta = new Vector2(-48f, -20f);
            label.BestFit = bestFit;
            // The two limits matter only with best fit on: text starts at the requested size and
            // shrinks no further than 16.
            label.BestFitMaxSize = fontSize;
            label.BestFitMinSize = 16f;
        }

        return image;
    }

    /// <summary>
    /// Without a size the image takes its sprite's own. The aspect lock means art may leave part of
    /// its rectangle empty, which At has to allow for on the board.
    /// </summary>
    private static Image Picture(RectTransform parent, string sprite, Vector2? size = null)
    {
        var image = Node(sprite, parent).GameObject.AddComponent<Image>();
        image.Sprite = ArtLibrary.Get(sprite);
        image.PreserveAspect = true;
        image.RectTransform.SizeDelta = size ?? image.Sprite.Size;
        return image;
    }

    /// <summary>
    /// Leaves the rectangle's size alone: a layout group or the caller has to set it, as callers
    /// inside panels do by stretching. Pointer hits pass through to the widget behind the text.
    /// </summary>
    private static Text Label(RectTransform parent, string value, float size, Color color, FontId font, TextAnchor alignment)
    {
        var text = Node("Text", parent).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Font = font;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    private static void Title(RectTransform content, string value, float size)
    {
        var title = Label(content, value, size, Ink, FontId.Bold, TextAnchor.LowerLeft);
        title.Outline = new TextOutline(Color.FromBytes(0, 0, 0, 150), new Vector2(2f));
    }

    /// <summary>A row of its children at their own sizes, centred, that takes a fixed height in the page.</summary>
    private static RectTransform Row(RectTransform parent, float height, bool vertical = false)
    {
        var row = Node(vertical ? "Column" : "Row", parent);
        row.SizeDelta = new Vector2(vertical ? 380f : PageWidth - 80f, height);
        LinearLayoutGroup group = vertical ? row.GameObject.AddComponent<VerticalLayoutGroup>() : row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 24f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        // With size control off, the group only positions its children, so each widget keeps the
        // size it was built with.
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        var element = row.GameObject.AddComponent<LayoutElement>();
        // Reports the fixed height and width to the parent's layout group, so the page reserves
        // them whatever the children measure.
        element.PreferredHeight = height;
        element.PreferredWidth = row.SizeDelta.X;
        return row;
    }

    /// <summary>
    /// Fixes no column count: the number of cells on a line follows from the width the page gives
    /// the grid, and any size a child set for itself is replaced by the cell's.
    /// </summary>
    private static RectTransform Grid(RectTransform parent, Vector2 cell, Vector2 spacing)
    {
        var grid = Node("Grid", parent);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = cell;
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return grid;
    }

    /// <summary>
    /// Places a picture on the board by a point the caller has already scaled to canvas units,
    /// measured from the art's top left corner.
    /// </summary>
    private static void At(Image image, Vector2 boardPoint, Image board)
    {
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        // The board's art keeps its aspect and sits centred in its rectangle, so half the unused
        // space is added. At a width of 1000 the horizontal part is zero and only the vertical one
        // shifts the point.
        rect.AnchoredPosition = boardPoint + (board.RectTransform.Size - new Vector2(BoardLayout.Width, BoardLayout.Height) * (1000f / BoardLayout.Width)) / 2f;
    }

    /// <summary>
    /// Keeps local values on parenting, so a new node starts at its parent's scale and origin. The
    /// cast holds because the object is created with a RectTransform as its transform.
    /// </summary>
    private static RectTransform Node(string name, Transform parent)
    {
        var node = new GameObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent, keepWorldPosition: false);
        return (RectTransform)node.Transform;
    }
}
