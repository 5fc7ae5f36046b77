using Engine.Rendering;

namespace Engine.UI;

/// <summary>How wide characters are and how tall a line is, in canvas units, for a face at a size.</summary>
public interface ITextMetrics
{
    float Advance(char character, FontId font, float size);

    float LineHeight(FontId font, float size);
}
