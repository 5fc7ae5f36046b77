using Engine.UI;

namespace Cribbage.App.Language;

/// <summary>The fixed captions of the scenes: a label that shows the text of a key in the current language.</summary>
public static class Captions
{
    /// <summary>
    /// Gives the label a <see cref="LanguageText"/> of <paramref name="key"/> and shows its text at once, so
    /// the caption is right from the first frame and follows every change of language.
    /// </summary>
    public static Text Keyed(this Text label, string key, bool toUpper = false)
    {
        // No key: the label's text is the code's to set, and nothing may overwrite it.
        if (string.IsNullOrEmpty(key))
        {
            return label;
        }

        var language = label.GameObject.GetComponent<LanguageText>() ?? label.GameObject.AddComponent<LanguageText>();
        language.toUpper = toUpper;
        language.SetKey(key);
        return label;
    }

    public static (Button Button, Text Caption) Keyed(this (Button Button, Text Caption) button, string key, bool toUpper = false)
    {
        button.Caption.Keyed(key, toUpper);
        return button;
    }
}
