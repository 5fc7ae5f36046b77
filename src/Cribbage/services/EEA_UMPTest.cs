using Cribbage.App.Core;
using Cribbage.App.Data;
using Engine.Objects;
using Engine.Platform;
using Engine.Platform.Services;
using Engine.UI;

namespace Cribbage.Services;

/// <summary>
/// A test switch for the consent flow: it stores a flag and resets the consent service's stored answer
/// whenever it is flipped. It exists only in development builds; in a release build it switches itself
/// off at creation, so a stray switch can never wipe a player's answer.
/// </summary>
public sealed class EEA_UMPTest : Behaviour
{
    public const string EeaTestKey = "eeaTest";

    public Toggle? toggle;

    public static bool eeaTest
    {
        get => SaveTool.GetInt(EeaTestKey, 0) != 0;
        set => SaveTool.SetInt(EeaTestKey, value ? 1 : 0);
    }

    public void OnChange(bool value)
    {
        if (!DevelopmentBuild.IsOn)
        {
            return;
        }

        eeaTest = value;
        ConsentService.ResetConsentInformation();
    }

    protected override void Awake()
    {
        if (!DevelopmentBuild.IsOn)
        {
            Log.Warning("The consent test switch exists only in development builds; it is switched off.");
            GameObject.SetActive(false);
            return;
        }

        if (toggle is null)
        {
            return;
        }

        toggle.SetIsOnWithoutNotify(eeaTest);
        toggle.OnValueChanged.AddListener(OnChange);
    }
}
