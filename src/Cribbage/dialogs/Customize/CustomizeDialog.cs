using Engine.Objects;

namespace Cribbage.Dialogs.Customize;

/// <summary>
/// The customisation of the table background, the card face and the card back: every record of the style
/// catalogue as an entry of its list, built once when the dialog is made and kept current by the entries'
/// toggles.
/// </summary>
public sealed class CustomizeDialog : FadeDialog
{
    /// <summary>Makes one entry of a list under the list (the template of the list's entries).</summary>
    public Func<Transform, BGSelectItem> bgTemplate = null!;

    public Func<Transform, CardFaceSelectItem> faceTemplate = null!;

    public Func<Transform, CardBackSelectItem> backTemplate = null!;

    public Transform bgList = null!;

    public Transform faceList = null!;

    public Transform backList = null!;

    public void InitBGs() => Build(bgTemplate, bgList, Catalogue.bgs.Select(b => b.id));

    public void InitFaces() => Build(faceTemplate, faceList, Catalogue.styles.Select(s => s.id));

    public void InitBacks() => Build(backTemplate, backList, Catalogue.backs.Select(b => b.id));

    protected override void Awake()
    {
        base.Awake();
        InitBGs();
        InitFaces();
        InitBacks();
    }

    private static GameStyleManager Catalogue => GameStyleManager.instance!;

    private static void Build<T>(Func<Transform, T> template, Transform list, IEnumerable<int> ids)
        where T : StyleSelectItem
    {
        foreach (var id in ids)
        {
            var item = template(list);
            item.Init(id);
            item.GameObject.SetActive(true);
        }
    }
}
