using System.Globalization;
using Cribbage.App.Events;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.App.Language;

/// <summary>
/// Shows the text of a key in the current language on the text widget of its object, when the object
/// starts and again whenever the language changes. The widget is the object's <see cref="Text"/>, or any
/// component of it that is an <see cref="ITextTarget"/>. An empty key leaves the widget's text alone.
/// </summary>
public sealed class LanguageText : Behaviour
{
    private ITextTarget? _text;

    /// <summary>The text key.</summary>
    public string key { get; set; } = string.Empty;

    /// <summary>Spaces become no-break spaces, so the widget never breaks the line there.</summary>
    public bool replaceSpace { get; set; }

    public bool toUpper { get; set; }

    public bool toLower { get; set; }

    /// <summary>Values for the text's {0}, {1} ... places.</summary>
    public string[]? args { get; set; }

    /// <summary>The text widget of this object, found at the first use.</summary>
    public ITextTarget? text => _text ??= GetComponent<ITextTarget>();

    public void SetKey(string key, params string[] args)
    {
        this.args = args;
        this.key = key;
        UpdateText();
    }

    public void UpdateText()
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var t = LanguageManager.instance.GetText(key, true);
        if (args is { Length: > 0 })
        {
            t = Format(t, args);
        }

        if (replaceSpace)
        {
            t = t.Replace(' ', '\u00A0');
        }

        if (toLower)
        {
            t = t.ToLower(CultureInfo.InvariantCulture);
        }

        if (toUpper)
        {
            t = t.ToUpper(CultureInfo.InvariantCulture);
        }

        if (text is not null)
        {
            text.text = t;
        }
        else if (GameObject.GetComponent<Text>() is { } label)
        {
            label.Value = t;
        }
        else
        {
            Log.Warning($"{GameObject.ScenePath} has no text widget to show \"{key}\".");
        }
    }

    protected override void Awake() => GameEvents.Language.LanguageChange.AddListener(UpdateText);

    protected override void Start() => UpdateText();

    protected override void OnDestroy() => GameEvents.Language.LanguageChange.RemoveListener(UpdateText);

    // A text whose braces do not fit its arguments is shown as it stands rather than not at all.
    private string Format(string t, string[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, t, values);
        }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{key}\" does not fit its {values.Length} argument(s) and shows unformatted.");
            return t;
        }
    }
}
