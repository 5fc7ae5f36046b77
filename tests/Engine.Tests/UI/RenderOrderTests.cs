/*
 * Checks what a scene render sends to its drawing surface: the order of the meshes, their alpha,
 * clip and effect, and which objects are left out. Each test builds a small tree with the Ui
 * helpers, then usually calls Draw, which renders the scene into a fresh recording surface whose
 * mesh and text lists are compared. The last test draws nothing and asks for the sprites of the
 * loaded scenes instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RenderOrderTests : EngineTest
{
    [Fact]
    public void GroupAlphaMultipliesDownTheTreeUnlessAGroupIgnoresItsParents()
    {
        var canvas = Ui.Canvas("canvas");
        canvas.Add<CanvasGroup>().Alpha = 0.5f;
        var panel = Ui.Rect("panel", canvas);
        panel.Add<CanvasGroup>().Alpha = 0.5f;
        var image = Ui.Image("image", panel);
        image.Alpha = 0.8f;
        // Created before "fresh" but expected last in the drawn list, because its overriding order
        // of 9 lifts it above the rest of the root canvas. It still takes the alpha of the groups
        // above it.
        var nested = Ui.NestedCanvas("lifted", panel, overrideOrder: 9);
        Ui.Image("in nested", nested);
        var fresh = Ui.Rect("fresh", panel);
        var own = fresh.Add<CanvasGroup>();
        own.Alpha = 0.6f;
        own.IgnoreParentGroups = true;
        Ui.Image("fresh image", fresh);

        var alphas = Draw().Meshes.Select(m => m.Vertices[0].Color.A).ToList();

        // In draw order: 0.5 x 0.5 x 0.8 = 0.2 for the image, 0.6 for the group that ignores its
        // parents, and 0.5 x 0.5 = 0.25 for the nested canvas.
        Assert.Equal([0.2f, 0.6f, 0.25f], alphas, new Near());
    }

    [Fact]
    public void SortedRenderersTakeTheirPlaceAmongTheCanvasesByOrder()
    {
        Ui.Image("table", Ui.Canvas("table", order: 0));
        Ui.Image("dialog", Ui.Canvas("dialog", order: 1000));
        var trail = new GameObject("peg").AddComponent<SpriteRenderer>();
        trail.Sprite = Tiny("peg");
        trail.SortingOrder = 200;

        // The two table and dialog images have no sprite and so read as "plain"; the peg at 200
        // must land between orders 0 and 1000.
        var drawn = Draw().Meshes.Select(m => m.Sprite?.Key ?? "plain").ToList();

        Assert.Equal(["plain", "peg", "plain"], drawn);
    }

    [Fact]
    public void MasksClipWhatIsBelowThem()
    {
        var canvas = Ui.Canvas("canvas");
        var view = Ui.Rect("view", canvas, new Vector2(10f, 20f), new Vector2(100f, 50f));
        view.Add<RectMask>();
        // Larger than the 100 x 50 view, so the recorded clip has to come from the mask and not
        // from the row's own size.
        Ui.Image("row", view, Vector2.Zero, new Vector2(300f));
        Ui.Image("outside", canvas);

        var meshes = Draw().Meshes;

        Assert.Equal(new Rect(10f, 20f, 100f, 50f), meshes[0].Clip);
        Assert.Null(meshes[1].Clip);
    }

    [Fact]
    public void TheGreyMaterialGreysOnlyWhileItsSwitchIsOn()
    {
        var canvas = Ui.Canvas("canvas");
        var icon = Ui.Image("icon", canvas);
        icon.Material = new Material(ShaderNames.Grey);
        Assert.Equal(DrawEffect.Grey, Draw().Meshes.Single().Effect);

        icon.Material.SetFloat(ShaderNames.GreyOn, 0f);
        Assert.Equal(DrawEffect.None, Draw().Meshes.Single().Effect);

        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Tiny("s");
        sprite.SharedMaterial = new Material(ShaderNames.Grey);
        // The block switches grey off for this one renderer while its shared material keeps the
        // switch as created.
        var block = new MaterialPropertyBlock();
        block.SetFloat(ShaderNames.GreyOn, 0f);
        sprite.SetPropertyBlock(block);
        Assert.All(Draw().Meshes, m => Assert.Equal(DrawEffect.None, m.Effect));
    }

    [Fact]
    public void NothingHiddenIsDrawn()
    {
        // Four images are hidden in three ways: a group at alpha 0 above, a disabled component and
        // an inactive object. Child 0 is "gone", the first one added to the canvas.
        var canvas = Ui.Canvas("canvas");
        Ui.Rect("gone", canvas).Add<CanvasGroup>().Alpha = 0f;
        Ui.Image("under gone", (RectTransform)canvas.Transform.GetChild(0));
        Ui.Image("off", canvas).Enabled = false;
        Ui.Image("inactive", canvas).GameObject.SetActive(false);
        Ui.Image("shown", canvas);

        Assert.Single(Draw().Meshes);
    }

    [Fact]
    public void WhatLiesWhollyOutsideTheViewIsSkippedButOverflowingTextIsNot()
    {
        var canvas = Ui.Canvas("canvas");
        Ui.Image("below the screen", canvas, new Vector2(0f, 2500f));
        var view = Ui.Rect("view", canvas, new Vector2(0f, 0f), new Vector2(500f, 500f));
        view.Add<RectMask>();
        // Starts at 700, below the 500-high mask around it, so the mask is what rules it out.
        Ui.Image("scrolled out", view, new Vector2(0f, 700f));
        // The box spans x from -60 to -10, wholly left of the canvas, but the unwrapped line runs
        // on to the right into view. Culling by the box alone would lose it.
        var text = Ui.Rect("label", canvas, new Vector2(-60f, 0f), new Vector2(50f, 50f)).Add<Text>();
        text.Value = "runs past its box";
        text.Wrap = false;

        var surface = Draw();

        Assert.Empty(surface.Meshes);
        Assert.Single(surface.Texts);
    }

    [Fact]
    public void TheSpritesOfHiddenObjectsAreListedForPreparing()
    {
        var canvas = Ui.Canvas("canvas");
        Ui.Image("shown", canvas).Sprite = Tiny("a");
        var hidden = Ui.Image("hidden", canvas);
        hidden.Sprite = Tiny("b");
        hidden.GameObject.SetActive(false);
        Ui.Image("same again", canvas).Sprite = Tiny("a");
        new GameObject("sparkle").AddComponent<Engine.Particles.ParticleSystem>().Sprite = Tiny("c");

        // Two separate sprites share the key "a", yet it is listed once; the inactive image and
        // the particle system count too. Sorting keeps the test free of any listing order.
        Assert.Equal(["a", "b", "c"], SceneSprites.InLoadedScenes().Select(s => s.Key).Order());
    }

    internal static Sprite Tiny(string key) => new(key, 8, 8, _ => { });

    /// <summary>
    /// Every call records on a new surface, so a test that draws twice sees just the later pass.
    /// </summary>
    private static RecordingSurface Draw()
    {
        var surface = new RecordingSurface();
        new SceneRenderer().Render(surface);
        return surface;
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
