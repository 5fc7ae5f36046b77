namespace Engine.UI;

/// <summary>The metrics texts are laid out with: the backend's real fonts once it has loaded them, fixed numbers before.</summary>
public static class TextMetrics
{
    private static ITextMetrics current = new FixedTextMetrics();

    /// <summary>Changes with every replacement, so laid-out texts know to lay themselves out again.</summary>
    internal static int Generation { get; private set; }

    public static ITextMetrics Current
    {
        get => current;
        set
        {
            current = value ?? new FixedTextMetrics();
            Generation++;
        }
    }
}
