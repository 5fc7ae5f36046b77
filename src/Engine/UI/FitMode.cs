namespace Engine.UI;

/// <summary>What a content size fitter sizes its object to along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
