using System.Collections;
using Cribbage.App.Core;
using Cribbage.App.Events;
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Services;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Steps;

namespace Cribbage.App;

/// <summary>
/// The application's shell. Once per frame it turns the flags that the advertising library sets on its
/// own threads into events and counters on the main thread, and routes the Back key: to the top dialog
/// while one is open, otherwise to the current scene. It reports focus changes and offers the ways out
/// of the game: the support mail, the store page and the privacy page.
/// </summary>
public sealed class ApplicationManager : MonoSingleton<ApplicationManager>
{
    /// <summary>The screenshot's file name in the data folder: the game's own folder, never a shared one.</summary>
    public const string ScreenShotFile = "ScreenShot.png";

    /// <summary>How many frames the sequence waits for the screenshot file before it gives up.</summary>
    public const int ScreenShotWaitFrames = 300;

    private readonly List<Action> beforeScreenShot = new();
    private readonly List<Action> afterScreenShot = new();
    private readonly List<Action> afterScreenShotFileCreate = new();

    /// <summary>Where the screenshot is written.</summary>
    public static string ScreenShotPath => Path.Combine(Engine.Hosting.Application.DataFolder, ScreenShotFile);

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

    /// <summary>Vibrates the device once; a desktop has nothing to vibrate, so only a debug build notes it.</summary>
    public static void Vibrate() => DevTools.EditorDebug.Log("Vibrate");

    /// <summary>
    /// Takes a screenshot into the data folder with callbacks before the capture, after it, and once its
    /// file exists. Nothing calls it: the support mail carries no screenshot.
    /// </summary>
    public void HandleSendEmail(Action? beforeScreenShot, Action? afterScreen, Action? afterFileCreate)
    {
        AddTo(this.beforeScreenShot, beforeScreenShot);
        AddTo(afterScreenShot, afterScreen);
        AddTo(afterScreenShotFileCreate, afterFileCreate);
        StartCoroutine(ScreenShotSequence());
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

    private static void AddTo(List<Action> list, Action? callback)
    {
        if (callback != null)
        {
            list.Add(callback);
        }
    }

    private static void RunAndEmpty(List<Action> callbacks)
    {
        var run = callbacks.ToArray();
        callbacks.Clear();
        foreach (var callback in run)
        {
            callback();
        }
    }

    private IEnumerator ScreenShotSequence()
    {
        RunAndEmpty(beforeScreenShot);
        var path = ScreenShotPath;
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The last screenshot could not be removed: {exception.Message}");
        }

        yield return new WaitForEndOfFrame();
        ScreenCapture.CaptureScreenshot(path);
        yield return new WaitForEndOfFrame();
        RunAndEmpty(afterScreenShot);

        // Without a window nothing is drawn and no file comes: the wait ends rather than poll for ever.
        for (var frame = 0; !File.Exists(path); frame++)
        {
            if (frame >= ScreenShotWaitFrames)
            {
                Log.Warning("The screenshot was not written; its file callbacks are dropped.");
                afterScreenShotFileCreate.Clear();
                yield break;
            }

            yield return null;
        }

        RunAndEmpty(afterScreenShotFileCreate);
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
