using Engine.Objects;
using Engine.UI;

namespace Cribbage.Dialogs;

/// <summary>One star of the rating prompt.</summary>
public sealed class RateStarItem : Behaviour
{
    /// <summary>0 to 4, left to right.</summary>
    public int id;

    public Button button = null!;

    public RateDialog dialog = null!;

    public void OnClick() => dialog.OnStarClick(id);

    protected override void Awake() => button.OnClick.AddListener(OnClick);
}
