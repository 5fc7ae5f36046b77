using Cribbage.App.Core;
using Cribbage.App.Events;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Services;
using Engine.Input;
using Engine.Platform;

namespace Cribbage.App;

/// <summary>
/// The application's shell. Once per frame it turns the flags that the advertising library sets on its
/// own threads into events and counters on the main thread, and routes the Back key: to the top dialog
/// while one is open, otherwise to the current scene. It reports focus changes and offers the ways out
/// of the game: the support mail, the store page and the privacy page.
/// </summary>
public sealed class ApplicationManager : MonoSingleton<ApplicationManager>
{
    /// <summary>Prepares the support mail with the device report and opens it in the mail program.</summary>
    public static void GameSupportEmail() =>
        SendEmail(AppLinks.Current.SupportEmail, SupportMail.Subject, SupportMail.Body(CurrentDevice(), Environment.NewLine));

    /// <summary>Opens a new mail with the subject and text in the system's mail program.</summary>
    public static void SendEmail(string toEmail, string title, string text)
    {
        if (string.IsNullOrEmpty(toEmail))
        {
            Log.Warning("No support address is set; no mail is prepared.");
            return;
        }

        UrlOpener.Open(SupportMail.Link(toEmail, title, text));
    }

    /// <summary>Opens the store's page of this game.</summary>
    public static void JumpToGoogle() => OpenLink(AppLinks.Current.StorePageUrl, "store page");

    public static void PrivacyPolicy() => OpenLink(AppLinks.Current.PrivacyPage, "privacy page");

    protected override void Update()
    {
        PumpAdFlags();
        if (Input.BackPressed && (DialogManager.IsNull() || !DialogManager.instance!.OnESCBtnClick()))
        {
            SceneManager.instance?.OnESCBtnClick();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) =>
        (hasFocus ? GameEvents.Common.AppFocus : GameEvents.Common.AppLostFocus).Raise();

    private static void PumpAdFlags()
    {
        if (AdManager.rewardFinish.TryTake())
        {
            GameEvents.AD.RewardFinish.Raise();
            CommonData.RewardADShowCount++;
        }

        if (AdManager.interShow.TryTake())
        {
            GameEvents.AD.InterShow.Raise();
            CommonData.InterADShowCount++;
            CommonData.LastShowInterstitalTime = DateTime.Now;
            AdManager.MarkInterstitialShown();
        }

        if (AdManager.rewardLoaded.TryTake())
        {
            GameEvents.AD.RewardLoadFinish.Raise();
        }
    }

    private static DeviceReport CurrentDevice() => new(
        DeviceInfo.OsDescription,
        DeviceInfo.Model,
        DeviceInfo.ScreenWidth,
        DeviceInfo.ScreenHeight,
        Language.LanguageUtils.StrToSysLanguage(Language.LanguageUtils.GetAndroidLanguageStr(), "unknow").ToString(),
        typeof(ApplicationManager).Assembly.GetName().Version?.ToString(3) ?? "1.0.0");

    private static void OpenLink(string url, string what)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning($"No {what} address is set.");
            return;
        }

        UrlOpener.Open(url);
    }
}
