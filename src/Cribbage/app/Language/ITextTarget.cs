namespace Cribbage.App.Language;

/// <summary>
/// The text widget a <see cref="LanguageText"/> writes into: a component on the same object that shows
/// a text.
/// </summary>
public interface ITextTarget
{
    string text { get; set; }
}
