using Cribbage.App.Core;
using System.Collections;
using System.Globalization;
using Cribbage.App.Data;
using Cribbage.Services;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Steps;
using Engine.UI;
using Time = Engine.Time.Time;

namespace Cribbage.App;

/// <summary>
/// The controller of the first scene: sets the process-wide settings, records the first launch and
/// every launch, has a new install drawn into its experiment group, starts the services, and loads the
/// game scene behind a loading bar. The splash lasts at least <see cref="targetDura"/> and until the game
/// scene has loaded; the bar only moves forward and shows 100% before the game scene replaces it.
/// It ignores the Back key.
/// </summary>
public sealed class Splash : SceneCtrl
{
    public const int VersionCode = 27;

    /// <summary>The factor that turns a held load's progress (at most 0.9) into a full bar.</summary>
    private const float HeldProgressFactor = 1f / 0.9f;

    /// <summary>The minimum time of the loading animation, in seconds.</summary>
    public float targetDura = 2f;

    /// <summary>The fill of the loading bar; its right anchor is the filled fraction.</summary>
    public RectTransform slider = null!;

    public Text sliderText = null!;

    /// <summary>The filled fraction shown, 0 to 1.</summary>
    public float Fill => slider.AnchorMax.X;

    public void SliderAnima()
    {
        SetSliderFill(0f);
        StartCoroutine(LoadingSequence());
    }

    public void SetSliderFill(float val)
    {
        var fill = Math.Clamp(val, 0f, 1f);
        slider.AnchorMax = slider.AnchorMax with { X = fill };
        sliderText.Value = "Loading " + fill.ToString("0%", CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the bar only forward.</summary>
    public void TrySetSliderFill(float val)
    {
        if (val > Fill)
        {
            SetSliderFill(val);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        CultureInfo.DefaultThreadCurrentCulture = CommonData.culture_None;
        CultureInfo.DefaultThreadCurrentUICulture = CommonData.culture_None;
        CultureInfo.CurrentCulture = CommonData.culture_None;
        CultureInfo.CurrentUICulture = CommonData.culture_None;
        Input.MultiTouchEnabled = false;
        Time.TargetFrameRate = 60;
        RecordLaunch();
        Strategy.Strategy2_5.StartTest();
        if (LaunchOptions.Current.Flow is { } flow)
        {
            Strategy.Strategy2_5.IsTest25 = flow == 25;
        }

        CommonData.SplashTimes++;
        CommonData.LastSplashTime = DateTime.Now;
        AdjustHelper.InitializeAdjust();
    }

    protected override void Start()
    {
        AdManager.instance?.Init();
        SceneManager.LoadSceneAsync(GameKey.Scene.Game);
        SliderAnima();
    }

    private static void RecordLaunch()
    {
        if (SaveTool.HasKey(GameKey.Data.FirstInstallKey))
        {
            Log.Info($"TestGameFlowV25---老用户,---group:{Strategy.Strategy2_5.TestType}");
            return;
        }

        SaveTool.SetInt(GameKey.Data.FirstInstallKey, 1);
        CommonData.FirstInstallTime = DateTime.Now;
        CommonData.FirstInstallVersionCode = VersionCode;
        FirebaseManager.UserScreen();
        FirebaseManager.TestGameFlowV25Group();
    }

    /// <summary>
    /// Fills the bar evenly over <see cref="targetDura"/> as far as the load has come, then follows the load
    /// until it is complete, shows the full bar for a frame, and only then lets the game scene in.
    /// </summary>
    private IEnumerator LoadingSequence()
    {
        var timer = 0f;
        while (timer < targetDura)
        {
            SetSliderFill(SceneManager.GetAsyncProgress() * HeldProgressFactor * Math.Clamp(timer / targetDura, 0f, 1f));
            timer += Time.DeltaTime;
            yield return null;
        }

        // The held load stops just short of 0.9 in single precision; within a thousandth counts as loaded.
        while (SceneManager.GetAsyncProgress() * HeldProgressFactor < 0.999f)
        {
            TrySetSliderFill(SceneManager.GetAsyncProgress() * HeldProgressFactor);
            yield return null;
        }

        SetSliderFill(1f);
        yield return new WaitForEndOfFrame();
        SceneManager.JumpAsync();
    }
}
