namespace Cribbage.Dialogs;

/// <summary>The message box that offers the tutorial, on the first start of the game and from the settings.</summary>
public static class TutorialOffer
{
    public const string Title = "Tutorial";
    public const string Message = "Hello there! Would you like a quick \nlesson on how to play Cribbage?";

    /// <summary>
    /// Opens the offer: "Skip" (also the close button and the Back key) runs <paramref name="skip"/>,
    /// "Sure" runs <paramref name="sure"/>; each after the box has closed.
    /// </summary>
    public static GameTipsDialog OpenFirstLaunch(Action skip, Action sure)
    {
        var box = Open(skip, sure, "Skip", "Sure");

        // Closing the offer without an answer would leave an empty table with nothing to start the game.
        box.backGivesCloseAnswer = true;
        return box;
    }

    /// <summary>The settings' offer: "No" (also the close button) runs <paramref name="no"/>, "Yes" runs <paramref name="yes"/>.</summary>
    public static GameTipsDialog OpenFromSettings(Action no, Action yes) => Open(no, yes, "No", "Yes");

    private static GameTipsDialog Open(Action decline, Action accept, string declineText, string acceptText)
    {
        var box = DialogManager.instance!.Open<GameTipsDialog>(DialogOpenType.Overlay);
        box.Init(Title, Message, decline, accept, CloseBtnActionType.Left, declineText, acceptText);
        return box;
    }
}
