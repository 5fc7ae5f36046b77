namespace Cribbage.App.Language;

/// <summary>The languages the texts exist in.</summary>
public enum LanguageEnum
{
    /// <summary>Not decided yet.</summary>
    UnKnow = 0,
    English = 1,
}
