using Cribbage.App.Core;
using Cribbage.Services;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform.Services;
using Engine.UI;

namespace Cribbage.Tests.Services;

public class ConsentSwitchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void FlippingTheSwitchStoresItAndResetsTheConsentAnswerOnlyInADevelopmentBuild()
    {
        EEA_UMPTest.eeaTest = true;
        var owner = new GameObject("consent");
        owner.SetActive(false);
        var toggle = owner.AddComponent<Toggle>();
        owner.AddComponent<EEA_UMPTest>().toggle = toggle;
        owner.SetActive(true);
        var resets = ConsentService.ResetCount;

        toggle.IsOn = false;

        Assert.Equal(DevelopmentBuild.IsOn, owner.ActiveSelf);
        Assert.Equal(!DevelopmentBuild.IsOn, EEA_UMPTest.eeaTest);
        Assert.Equal(DevelopmentBuild.IsOn ? resets + 1 : resets, ConsentService.ResetCount);
    }
}
