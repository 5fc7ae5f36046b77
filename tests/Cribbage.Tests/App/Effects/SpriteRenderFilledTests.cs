/*
 * Checks that a SpriteRenderFilled writes its fill settings into the property block of the
 * SpriteRenderer beside it. The constructor builds a new pair for each test, with the renderer and
 * its material in place before the filler is added. Written reads a value back through a new
 * block, so the assertions see what the renderer holds and not just the component's own fields.
 */
using Cribbage.App.Effects;
using Engine.Objects;
using Engine.Rendering;

namespace Cribbage.Tests.App.Effects;

public class SpriteRenderFilledTests : FrameTest
{
    private readonly SpriteRenderer renderer;
    private readonly SpriteRenderFilled filled;

    public SpriteRenderFilledTests()
    {
        var owner = new GameObject("filled");
        renderer = owner.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = new Material(ShaderNames.Grey);
        filled = owner.AddComponent<SpriteRenderFilled>();
    }

    private float Written(string property)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetFloat(property);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void TheFillAmountIsHeldTo0To1(float set, float written)
    {
        filled.fillAmount = set;

        Assert.Equal((written, written), (filled.fillAmount, Written(ShaderNames.FillAmount)));
        Assert.Same(SpriteRenderFilled.matIns, renderer.SharedMaterial);
    }

    [Fact]
    public void TheOriginOfTheCurrentMethodIsWrittenAndOthersWait()
    {
        filled.fillMethod = MyEnum.FillMethod.Radial_360;
        filled.origin360 = MyEnum.Origin360.Top;
        // Right is kept while the method is Radial_360, so the origin written stays 3, from Top;
        // the change to Horizontal then writes 2.
        filled.originHorizontal = MyEnum.OriginHorizontal.Right;

        Assert.Equal((5f, 3f), (Written(ShaderNames.FillMethod), Written(ShaderNames.FillOrigin)));
        filled.fillMethod = MyEnum.FillMethod.Horizontal;
        Assert.Equal(2f, Written(ShaderNames.FillOrigin));
    }
}
