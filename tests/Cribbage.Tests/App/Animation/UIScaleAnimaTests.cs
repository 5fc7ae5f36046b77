/*
 * Follows a button's pop-in, and the pulse that can come after it, by sampling the scale at chosen
 * moments. The constructor builds the button without UIScaleAnima, since adding that component to
 * an active object starts the pop-in at once. Tests that need other settings disable the
 * component, set its fields and enable it again, which begins the pop-in anew with them.
 */
using System.Numerics;
using Cribbage.App.Animation;
using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tests.App.Animation;

public sealed class UIScaleAnimaTests : FrameTest
{
    private readonly GameObject owner;
    private readonly Image graphic;

    public UIScaleAnimaTests()
    {
        owner = new GameObject("button");
        owner.AddComponent<RectTransform>();
        graphic = owner.AddComponent<Image>();
        owner.AddComponent<Button>();
    }

    [Fact]
    public void AButtonTakesNoHitsWhileItPopsIn()
    {
        owner.AddComponent<UIScaleAnima>();
        Assert.False(graphic.RaycastTarget);
        Assert.Equal(new Vector3(0f, 0f, 1f), owner.Transform.LocalScale);

        Host.RunSeconds(0.4f);
        Assert.False(graphic.RaycastTarget);
        // The pop-in is over by 0.55 s. At 0.4 s the scale is around 0.8 and the image still
        // refuses hits.
        Assert.InRange(owner.Transform.LocalScale.X, 0.7f, 0.9f);

        Host.RunSeconds(0.15f);
        Assert.True(graphic.RaycastTarget);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
    }

    /// <summary>
    /// A pop-in cut short at 0.2 s must jump to full scale and take hits again, or the button would
    /// stay small and dead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopInStoppedHalfwayLeavesTheButtonPressable(bool byHiding)
    {
        var anima = owner.AddComponent<UIScaleAnima>();
        Host.RunSeconds(0.2f);
        if (byHiding)
        {
            owner.SetActive(false);
        }
        else
        {
            anima.Stop();
        }

        Assert.True(graphic.RaycastTarget);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
    }

    [Fact]
    public void ATwoLegPopInSplitsItsTime()
    {
        var anima = owner.AddComponent<UIScaleAnima>();
        anima.Enabled = false;
        (anima.customJoinScale, anima.targetScale, anima.defaultScale) = (true, new Vector3(1.2f), Vector3.One);
        anima.Enabled = true;

        Host.RunSeconds(0.3f);
        // The first leg reaches 1.2 by 0.3 s, and the second is back at 1 by 0.5 s.
        Assert.Equal(1.2f, owner.Transform.LocalScale.X, 0.01f);
        Host.RunSeconds(0.2f);
        Assert.Equal(1f, owner.Transform.LocalScale.X, 0.01f);
        Assert.True(graphic.RaycastTarget);
    }

    [Fact]
    public void APulseFollowsThePopInUntilTheObjectIsHidden()
    {
        var anima = owner.AddComponent<UIScaleAnima>();
        anima.Enabled = false;
        anima.loopScale = true;
        anima.Enabled = true;

        // Pop-in 0.5 s, pause 0.5 s, then 0.3 s up to the peak of 1.05. The next 0.3 s lead back
        // to 1.
        Host.RunSeconds(0.5f + 0.5f + 0.3f);
        Assert.Equal(1.05f, owner.Transform.LocalScale.X, 0.01f);
        Host.RunSeconds(0.3f);
        Assert.Equal(1f, owner.Transform.LocalScale.X, 0.01f);
        // Another 0.5 s pause and 0.15 s of rising catch the second pulse on its way up, which
        // shows that it repeats.
        Host.RunSeconds(0.5f + 0.15f);
        Assert.True(owner.Transform.LocalScale.X > 1.01f);

        owner.SetActive(false);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
        owner.SetActive(true);
        Assert.Equal(new Vector3(0f, 0f, 1f), owner.Transform.LocalScale);
    }
}
