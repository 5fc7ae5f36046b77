/*
 * Builds the object trees of two dialogs in code and registers a builder for each with
 * MenuTemplates. A builder makes the frame, adds the dialog component and fills its fields,
 * including the functions that later make the list entries. The dialogs call those functions from
 * Awake, then Init each entry and switch it on. Entries therefore leave here inactive, with their
 * fields set but no record chosen.
 */
using System.Numerics;
using Cribbage.App.Art;
using Cribbage.App.Language;
using Cribbage.App.Scenes;
using Cribbage.Table;
using Cribbage.Table.Layout;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Cribbage.Dialogs.Customize;

/// <summary>The templates of the customisation and of the icon chooser, with the entries of their lists.</summary>
public static class CustomizeTemplates
{
    private static readonly Vector2 PreviewSize = new(144f, 256f);
    private static readonly Vector2 FaceItemSize = new(200f, 150f);
    private static readonly Vector2 BackSize = new(108f, 152f);
    private static readonly Vector2 IconItemSize = new(190f, 190f);
    private const float SmallCardScale = 0.42f;

    public static void Register()
    {
        MenuTemplates.Template<CustomizeDialog>(BuildCustomize);
        MenuTemplates.Template<ChooseIconDialog>(BuildChooseIcon);
    }

    private static GameObject BuildCustomize()
    {
        var frame = DialogFrame.Build(nameof(CustomizeDialog), new Vector2(1000f, 1120f), "Customize_Title");
        var dialog = frame.Root.AddComponent<CustomizeDialog>();
        dialog.bgList = List(frame.Panel, "Customize_Table", 150f, PreviewSize.Y, 26f);
        dialog.faceList = List(frame.Panel, "Customize_CardFace", 520f, FaceItemSize.Y, 24f);
        dialog.backList = List(frame.Panel, "Customize_CardBack", 790f, BackSize.Y, 28f);
        // The lists must be assigned before this point, because Group takes the list as it is now
        // and looks up its ToggleGroup whenever an entry is made.
        dialog.bgTemplate = Group(dialog.bgList, BackgroundItem);
        dialog.faceTemplate = Group(dialog.faceList, FaceItem);
        dialog.backTemplate = Group(dialog.backList, BackItem);
        return frame.Finish(dialog).GameObject;
    }

    private static GameObject BuildChooseIcon()
    {
        var frame = DialogFrame.Build(nameof(ChooseIconDialog), new Vector2(960f, 1000f), "Icon_Title");
        frame.Veil.Color = new Color(0f, 0f, 0f, 0.45f);
        var dialog = frame.Root.AddComponent<ChooseIconDialog>();
        // The width is exactly four icons and three gaps, 4 * 190 + 3 * 24 = 832, so a change to
        // the icon size or column spacing must be made in both the grid and this sum.
        var list = UiFactory.Rect("Icons", frame.Panel, new Vector2(0.5f, 0f), new Vector2(0f, 545f), new Vector2(4 * IconItemSize.X + 3 * 24f, 800f));
        var grid = list.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = IconItemSize;
        grid.Spacing = new Vector2(24f, 64f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        dialog.iconList = list;
        // Icons need no Group wrapper: they are not toggles, and each one updates its own
        // selection when OnChangeIcon is raised.
        dialog.iconTemplate = IconItem;
        dialog.block = frame.Panel;
        return frame.Finish(dialog).GameObject;
    }

    /// <summary>A caption and under it a centred row that lays its entries out side by side.</summary>
    private static RectTransform List(RectTransform panel, string key, float top, float height, float spacing)
    {
        UiFactory.Label(UiFactory.Rect(key, panel, new Vector2(0.5f, 0f), new Vector2(0f, top + 30f), new Vector2(900f, 60f)), string.Empty, 44f,
            Palette.Ink, TextAnchor.MiddleLeft, FontId.Bold).Keyed(key);
        // The offsets are centres: the caption takes top to top + 60, and the row starts at top +
        // 90. For the table list, top 150 and height 256 put the row's centre at 368, so it spans
        // 240 to 496 and ends before the next caption at 520.
        var row = UiFactory.Rect(key + "List", panel, new Vector2(0.5f, 0f), new Vector2(0f, top + 90f + height / 2f), new Vector2(900f, height));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the entries keep the preferred size set in Entry and sit
        // together in the middle, instead of spreading over the 900 wide row.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        row.GameObject.AddComponent<ToggleGroup>();
        return row;
    }

    /// <summary>The entries' maker, each entry joining the list's exclusive group.</summary>
    private static Func<Transform, T> Group<T>(Transform list, Func<Transform, T> make)
        where T : StyleSelectItem => parent =>
        {
            var item = make(parent);
            // The entry joins the group before CustomizeDialog calls Init, which sets IsOn, so the
            // stored choice is already shown under the group's exclusive rule.
            item.toggle.Group = list.GameObject.GetComponent<ToggleGroup>();
            return item;
        };

    /// <summary>An entry's object: switched off while its parts are added, a toggle over the whole of it and the frame shown while it is on.</summary>
    private static (RectTransform Rect, Toggle Toggle) Entry(Transform parent, Vector2 size)
    {
        var rect = UiFactory.Rect("Entry", parent, UiFactory.Centre, Vector2.Zero, size);
        rect.GameObject.SetActive(false);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y);
        // An invisible graphic over the whole entry gives the toggle its pointer area, whatever
        // the picture on top looks like.
        var hit = UiFactory.Solid(UiFactory.Stretched("Hit", rect), Color.Clear);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = hit;
        // The frame is 22 larger than the entry, so it stands out 11 on each side, within the
        // spacing of at least 24 between entries.
        var frame = UiFactory.Image(UiFactory.Rect("Selected", rect, UiFactory.Centre, Vector2.Zero, size + new Vector2(22f, 22f)), ArtNames.SelectFrame,
            Palette.Gold);
        frame.RaycastTarget = false;
        toggle.Graphic = frame;
        return (rect, toggle);
    }

    private static BGSelectItem BackgroundItem(Transform parent) => PictureItem<BGSelectItem>(parent, PreviewSize);

    private static CardBackSelectItem BackItem(Transform parent) => PictureItem<CardBackSelectItem>(parent, BackSize);

    private static T PictureItem<T>(Transform parent, Vector2 size)
        where T : PictureSelectItem, new()
    {
        var (rect, toggle) = Entry(parent, size);
        var item = rect.GameObject.AddComponent<T>();
        item.toggle = toggle;
        // This first sprite, a card back even for table backgrounds, lasts only until Init draws
        // the record's own picture.
        item.icon = UiFactory.Image(UiFactory.Rect("Icon", rect, UiFactory.Centre, Vector2.Zero, size), ArtNames.Back(0), sliced: false);
        item.icon.RaycastTarget = false;
        return item;
    }

    private static CardFaceSelectItem FaceItem(Transform parent)
    {
        var (rect, toggle) = Entry(parent, FaceItemSize);
        var item = rect.GameObject.AddComponent<CardFaceSelectItem>();
        item.toggle = toggle;
        // Spreads four cards evenly with a margin of 8 at both ends, whatever the card width. With
        // a scaled width w, the first centre is w / 2 - 92 and the last is 92 - w / 2, so the
        // outer edges fall at -92 and 92 of an entry reaching from -100 to 100.
        var step = (FaceItemSize.X - 16f - CardCommonData.CardWidth * SmallCardScale) / 3f;
        var first = 8f + CardCommonData.CardWidth * SmallCardScale / 2f - FaceItemSize.X / 2f;
        (item.d_j, item.s_q, item.h_k, item.c_a) =
            (SmallCard(rect, first), SmallCard(rect, first + step), SmallCard(rect, first + 2f * step), SmallCard(rect, first + 3f * step));
        return item;
    }

    private static ScoringShowCard SmallCard(RectTransform entry, float x)
    {
        var card = CardBuilder.BuildShowCard(entry);
        var rect = RectTransform.Of(card);
        rect.AnchoredPosition = new Vector2(x, 0f);
        rect.LocalScale = new Vector3(SmallCardScale, SmallCardScale, 1f);
        return card;
    }

    private static UserIconSelectItem IconItem(Transform parent)
    {
        var rect = UiFactory.Rect("Icon", parent, UiFactory.Centre, Vector2.Zero, IconItemSize);
        // Stays off until the fields below are filled, since the component's Awake adds listeners
        // to mainBtn and unlockBtn and needs both.
        rect.GameObject.SetActive(false);
        // Both frames have the same size and place; UpdateState shows one and hides the other.
        var noSelect = Layer(rect, ArtNames.IconFrame(false), IconItemSize);
        var select = Layer(rect, ArtNames.IconFrame(true), IconItemSize);
        var face = UiFactory.Image(UiFactory.Rect("Face", rect, UiFactory.Centre, Vector2.Zero, IconItemSize - new Vector2(38f, 38f)), ArtNames.Icon(0),
            sliced: false);
        var shadow = Layer(rect, ArtNames.IconShadow, IconItemSize - new Vector2(38f, 38f));
        var lockMark = Layer(rect, ArtNames.Lock, new Vector2(62f, 75f));

        var item = rect.GameObject.AddComponent<UserIconSelectItem>();
        item.mainBtn = face.GameObject.AddComponent<Button>();
        item.mainBtn.TargetGraphic = face;
        // Centred 18 beyond the entry's edge and 84 high, the button reaches 18 + 42 = 60 past it,
        // which fits the grid's vertical gap of 64.
        var unlock = UiFactory.Rect("Unlock", rect, new Vector2(0.5f, 1f), new Vector2(0f, 18f), new Vector2(126f, 84f));
        item.unlockBtn = unlock.GameObject.AddComponent<Button>();
        item.unlockBtn.TargetGraphic = UiFactory.Image(unlock, ArtNames.AdBadge, sliced: false);
        (item.icon, item.selectBG, item.noSelectBG, item.shadow, item.lockBG) =
            (face, select.GameObject, noSelect.GameObject, shadow.GameObject, lockMark.GameObject);
        return item;
    }

    private static Image Layer(RectTransform parent, string sprite, Vector2 size)
    {
        var image = UiFactory.Image(UiFactory.Rect(sprite, parent, UiFactory.Centre, Vector2.Zero, size), sprite, sliced: false);
        // The layers lie over or around the face that carries the main button, so they must not
        // catch the pointer themselves.
        image.RaycastTarget = false;
        return image;
    }
}
