using Cribbage.App.Data;

namespace Cribbage.Match.Pegging;

/// <summary>
/// The offer of manual counting: once, at the first pegging of the game that follows the user's first
/// finished game.
/// </summary>
public static class ManualCountTip
{
    public const string Title = "Manual Count";
    public const string Message = "You can enable Manual Count and Muggins mode in Settings. Do you want to go there now?";
    public const string SettingsButton = "Settings";
    public const string LaterButton = "Later";

    public static bool IsDue(SettingData settings, int curRound) =>
        settings.manualCount.val == 0 && settings.gameCount.val == 1 && curRound == 1;
}
