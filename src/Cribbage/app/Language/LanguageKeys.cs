namespace Cribbage.App.Language;

/// <summary>
/// The holder of text keys. It stays empty: every key is set on the text component that shows it, in
/// the scenes, and the texts' own file lists them.
/// </summary>
public static class LanguageKeys
{
}
