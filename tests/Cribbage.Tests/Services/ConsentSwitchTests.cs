/*
 * Checks that the consent test switch works only in a development build. Both tests change
 * EEA_UMPTest.eeaTest through its toggle, one by setting it and one by a click in the built scene,
 * then compare the result with DevelopmentBuild.IsOn, so the same assertions hold in either kind
 * of build.
 */
using Cribbage.App.Core;
using Cribbage.App.Scenes;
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
        // The object stays inactive until the toggle field is assigned, so activation finds it
        // already wired.
        owner.SetActive(false);
        var toggle = owner.AddComponent<Toggle>();
        owner.AddComponent<EEA_UMPTest>().toggle = toggle;
        owner.SetActive(true);
        // ResetCount is a running total, so only its change from here is compared.
        var resets = ConsentService.ResetCount;

        toggle.IsOn = false;

        Assert.Equal(DevelopmentBuild.IsOn, owner.ActiveSelf);
        // The flag started as true: a development build stores the flip to false, another build
        // keeps true and deactivates the object.
        Assert.Equal(!DevelopmentBuild.IsOn, EEA_UMPTest.eeaTest);
        Assert.Equal(DevelopmentBuild.IsOn ? resets + 1 : resets, ConsentService.ResetCount);
    }

    [Fact]
    public void TheTestScreenShowsTheStoredSwitchAndAClickOnItResetsTheAnswerOnlyInADevelopmentBuild()
    {
        EEA_UMPTest.eeaTest = false;
        var resets = ConsentService.ResetCount;
        var test = ConsentTestScene.Build();
        host.RunFrame();

        host.Click(RectTransform.Of(test.toggle!).WorldBounds.Center);

        Assert.Equal(DevelopmentBuild.IsOn, test.GameObject.ActiveInHierarchy);
        Assert.Equal(DevelopmentBuild.IsOn, EEA_UMPTest.eeaTest);
        Assert.Equal(DevelopmentBuild.IsOn ? resets + 1 : resets, ConsentService.ResetCount);
    }
}
