namespace Engine.UI;

/// <summary>A text laid out larger than its box: the size it needs next to the size it has.</summary>
public readonly record struct TextOverflow(Text Text, float Width, float Height, Rect Box)
{
    public override string ToString() =>
        $"\"{Text.Value}\" ({Text.GameObject.Name}) needs {Width:F0} x {Height:F0} in a box of {Box.Width:F0} x {Box.Height:F0}";
}
