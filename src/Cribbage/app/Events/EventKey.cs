namespace Cribbage.App.Events;

/// <summary>The names of every event of the game, by topic, as the manager keys them. Code raises and listens through <see cref="GameEvents"/>.</summary>
public static class EventKey
{
    public static class Common
    {
        /// <summary>The application gained the focus.</summary>
        public const string AppFocus = "AppFocus";

        /// <summary>The application lost the focus.</summary>
        public const string AppLostFocus = "AppLostFocus";
    }

    public static class AD
    {
        /// <summary>A rewarded advertisement was watched to its end.</summary>
        public const string RewardFinish = "RewardADFinish";

        /// <summary>A rewarded advertisement is shown.</summary>
        public const string RewardShow = "RewardADShow";

        /// <summary>An interstitial advertisement is shown.</summary>
        public const string InterShow = "InterADShow";

        /// <summary>A rewarded advertisement has loaded.</summary>
        public const string RewardLoadFinish = "RewardADLoadFinish";

        /// <summary>An interstitial advertisement has ended.</summary>
        public const string InterFinish = "InterADFinish";
    }

    public static class Language
    {
        /// <summary>The text language changed; every language text shows its text again.</summary>
        public const string LanguageChange = "LanguageChange";
    }

    public static class UI
    {
        /// <summary>Pointer input of the main screen's canvases off.</summary>
        public const string CloseUIRaycaster = "CloseUIRaycaster";

        /// <summary>Pointer input of the main screen's canvases on.</summary>
        public const string OpenUIRaycaster = "OpenUIRaycaster";

        /// <summary>Pointer input off for the dialogs of exactly the given type (a <see cref="Type"/>).</summary>
        public const string CloseDialogRaycaster = "CloseDialogRaycaster";

        /// <summary>Pointer input on for the dialogs of exactly the given type (a <see cref="Type"/>).</summary>
        public const string OpenDialogRaycaster = "OpenDialogRaycaster";

        /// <summary>Pointer input of every dialog off.</summary>
        public const string CloseAllDialogRaycaster = "CloseAllDialogRaycaster";

        /// <summary>Pointer input of every dialog on.</summary>
        public const string OpenAllDialogRaycaster = "OpenAllDialogRaycaster";
    }

    public static class GamePlay
    {
        /// <summary>A card was pressed (int card id).</summary>
        public const string OnCardDown = "CardDown";

        /// <summary>A card was tapped (int card id).</summary>
        public const string OnCardClick = "CardClick";

        /// <summary>A drag of a card began (int card id).</summary>
        public const string OnCardBeginDrag = "CardBrginDrag";

        /// <summary>A drag of a card ended (int card id).</summary>
        public const string OnCardEndDrag = "CardEndDrag";

        /// <summary>The turn passes to the other player.</summary>
        public const string SwitchPlayer = "SwitchPlayer";

        /// <summary>The user continues after the round results.</summary>
        public const string NextRound = "NextRound";

        /// <summary>A new game at the level of the last one.</summary>
        public const string OnNewGame = "NewGame";

        /// <summary>A new game at the given level (a GameLevel).</summary>
        public const string StartGame = "StartGame";

        /// <summary>The card pool put every card away; card rows stop moving.</summary>
        public const string AllCardsShowStop = "AllCardsShowStop";

        public const string OnNormalGameStart = "OnNormalGameStart";

        public const string OnNormalGameLoad = "OnNormalGameLoad";

        public const string OnGuideGameStart = "OnGuideGameStart";

        /// <summary>The player icons switch their own canvas sorting on or off (bool).</summary>
        public const string SettingIconSorting = "SettingIconSorting";

        /// <summary>The user says go in the go dialog; nothing listens.</summary>
        public const string OnUserGo = "UserGo";
    }

    public static class Style
    {
        /// <summary>A card face was chosen (int style id).</summary>
        public const string OnChangeCardStyle = "OnChangeCardStyle";

        /// <summary>A card back was chosen (int back id).</summary>
        public const string OnChangeCardBack = "OnChangeCardBack";

        /// <summary>A table background was chosen (int background id).</summary>
        public const string OnChangeGameBG = "OnChangeGameBG";

        /// <summary>A user icon was chosen or unlocked (int icon id).</summary>
        public const string OnChangeIcon = "OnChangeIcon";

        /// <summary>The user's name changed (string).</summary>
        public const string OnChangeName = "OnChangeName";
    }

    public static class Test
    {
        public const string HintTest = "HintTest";

        public const string ScoreTest_User = "ScoreTest_User";

        public const string ScoreTest_AI = "ScoreTest_AI";
    }
}
