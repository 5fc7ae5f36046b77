/*
 * Ties each event name to the type of value it carries, so raiser and listener meet on one shared
 * object. A member stores only its key; the listeners live in the EventManager's dictionary under
 * that text, so two members given the same key would share one list. Raise runs the listeners in
 * place, before it returns. The payload type fixes the delegate type that the manager compares
 * exactly, so a changed payload must also be changed wherever the key is used directly with the
 * manager.
 */
using Cribbage.App.Data;

namespace Cribbage.App.Events;

/// <summary>
/// Every event of the game as a typed member, by the topics of <see cref="EventKey"/>, whose names the
/// manager still keys them by. Code raises and listens through these, so the compiler checks what an event
/// carries; what each one means is said at its key.
/// </summary>
public static class GameEvents
{
    public static class Common
    {
        public static readonly GameEvent AppFocus = new(EventKey.Common.AppFocus);
        public static readonly GameEvent AppLostFocus = new(EventKey.Common.AppLostFocus);
    }

    public static class AD
    {
        public static readonly GameEvent RewardFinish = new(EventKey.AD.RewardFinish);
        public static readonly GameEvent RewardShow = new(EventKey.AD.RewardShow);
        public static readonly GameEvent InterShow = new(EventKey.AD.InterShow);
        public static readonly GameEvent RewardLoadFinish = new(EventKey.AD.RewardLoadFinish);
        public static readonly GameEvent InterFinish = new(EventKey.AD.InterFinish);
    }

    public static class Language
    {
        /// <summary>
        /// Carries no language, so the new one must be in place before the raise: listeners run
        /// inside it and can only look the language up.
        /// </summary>
        public static readonly GameEvent LanguageChange = new(EventKey.Language.LanguageChange);
    }

    public static class UI
    {
        public static readonly GameEvent CloseUIRaycaster = new(EventKey.UI.CloseUIRaycaster);
        public static readonly GameEvent OpenUIRaycaster = new(EventKey.UI.OpenUIRaycaster);

        /// <summary>Carries the dialog type whose pointer input goes off.</summary>
        public static readonly GameEvent<Type> CloseDialogRaycaster = new(EventKey.UI.CloseDialogRaycaster);

        /// <summary>Carries the dialog type whose pointer input comes back.</summary>
        public static readonly GameEvent<Type> OpenDialogRaycaster = new(EventKey.UI.OpenDialogRaycaster);

        public static readonly GameEvent CloseAllDialogRaycaster = new(EventKey.UI.CloseAllDialogRaycaster);
        public static readonly GameEvent OpenAllDialogRaycaster = new(EventKey.UI.OpenAllDialogRaycaster);
    }

    public static class GamePlay
    {
        /// <summary>Carries the card id, as do the other three card events.</summary>
        public static readonly GameEvent<int> OnCardDown = new(EventKey.GamePlay.OnCardDown);
        /// <summary>
        /// Kept under the text "CardClick", without the member's On; a call straight to the manager
        /// needs the EventKey constant, not this name.
        /// </summary>
        public static readonly GameEvent<int> OnCardClick = new(EventKey.GamePlay.OnCardClick);
        public static readonly GameEvent<int> OnCardBeginDrag = new(EventKey.GamePlay.OnCardBeginDrag);
        public static readonly GameEvent<int> OnCardEndDrag = new(EventKey.GamePlay.OnCardEndDrag);
        public static readonly GameEvent SwitchPlayer = new(EventKey.GamePlay.SwitchPlayer);
        public static readonly GameEvent NextRound = new(EventKey.GamePlay.NextRound);
        /// <summary>
        /// No level travels with it, so a listener has to know the last one; StartGame passes its
        /// level along.
        /// </summary>
        public static readonly GameEvent OnNewGame = new(EventKey.GamePlay.OnNewGame);
        public static readonly GameEvent<GameLevel> StartGame = new(EventKey.GamePlay.StartGame);
        public static readonly GameEvent AllCardsShowStop = new(EventKey.GamePlay.AllCardsShowStop);
        public static readonly GameEvent OnNormalGameStart = new(EventKey.GamePlay.OnNormalGameStart);
        public static readonly GameEvent OnNormalGameLoad = new(EventKey.GamePlay.OnNormalGameLoad);
        public static readonly GameEvent OnGuideGameStart = new(EventKey.GamePlay.OnGuideGameStart);
        /// <summary>
        /// One event serves both directions through its bool, where the raycaster events come in on
        /// and off pairs.
        /// </summary>
        public static readonly GameEvent<bool> SettingIconSorting = new(EventKey.GamePlay.SettingIconSorting);
        public static readonly GameEvent OnUserGo = new(EventKey.GamePlay.OnUserGo);
    }

    public static class Style
    {
        public static readonly GameEvent<int> OnChangeCardStyle = new(EventKey.Style.OnChangeCardStyle);
        public static readonly GameEvent<int> OnChangeCardBack = new(EventKey.Style.OnChangeCardBack);
        public static readonly GameEvent<int> OnChangeGameBG = new(EventKey.Style.OnChangeGameBG);
        public static readonly GameEvent<int> OnChangeIcon = new(EventKey.Style.OnChangeIcon);
        /// <summary>
        /// A listener must be an Action of string at run time. An Action of object compiles here
        /// through variance, but the manager compares exact types: added after an Action of string
        /// it throws, added first it is stored and a raise only logs a warning.
        /// </summary>
        public static readonly GameEvent<string> OnChangeName = new(EventKey.Style.OnChangeName);
    }

    public static class Test
    {
        public static readonly GameEvent HintTest = new(EventKey.Test.HintTest);
        public static readonly GameEvent ScoreTest_User = new(EventKey.Test.ScoreTest_User);
        public static readonly GameEvent ScoreTest_AI = new(EventKey.Test.ScoreTest_AI);
    }
}
