namespace Cribbage.App.Components;

/// <summary>How an <see cref="AutoUIWidthFitter"/> finds its width.</summary>
public enum FitterType
{
    /// <summary>Passes the call on to its fitters.</summary>
    Control = 0,

    /// <summary>Takes the width of the fitter it is given.</summary>
    Equal = 1,

    /// <summary>Fits its children in a row: padding, their widths and the spacing between them.</summary>
    Content = 2,
}
