/*
 * Hands UniNativeAd a set of views and a recording ad, and compares the rectangles that reach the
 * ad with ones worked out by hand. RegisterViews has to turn canvas positions into screen pixels
 * and pass the views on in the library's parameter order, which differs from its own. Without a
 * usable native ad it must answer NotRegistered.
 */
using System.Numerics;
using Cribbage.Services.ConfigUtility;
using Engine.Hosting;
using Engine.Objects;
using Engine.Platform;
using Engine.Platform.Ads;
using Engine.UI;

namespace Cribbage.Tests.Services.Ads;

public class NativeAdTests
{
    [Fact]
    public void TheViewsAreMeasuredOnTheScreenAndRegisteredInTheLibrarysOrder()
    {
        var canvas = new GameObject("Canvas").AddComponent<RectTransform>();
        canvas.GameObject.AddComponent<Canvas>();
        var root = View(canvas, "Root", new Vector2(0f, 0f), new Vector2(1080f, 600f));
        var media = View(root, "Media", new Vector2(40f, 40f), new Vector2(1000f, 300f));
        var cta = View(root, "Action", new Vector2(700f, 400f), new Vector2(300f, 120f));
        var icon = View(root, "Icon", new Vector2(40f, 400f), new Vector2(120f, 120f));
        var headline = View(root, "Headline", new Vector2(180f, 400f), new Vector2(480f, 60f));
        // Moved only after its children are placed, so their rectangles must include the parent's
        // offset: the media view at 40 from the root's top is expected at 140.
        root.AnchoredPosition = new Vector2(0f, 100f);
        var ad = new RecordingNativeAd();

        // The call-to-action comes before the icon here, but after it in registerViews; the
        // expected list below has the icon third.
        var id = new UniNativeAd(ad).RegisterViews(root, media, cta, icon, headline);

        // The number RecordingNativeAd returns, passed back unchanged.
        Assert.Equal(7, id);
        var x = DeviceInfo.ScreenWidth / ReferenceCanvas.Width;
        var y = DeviceInfo.ScreenHeight / ReferenceCanvas.Height;
        // Scales from canvas to screen, each axis by its own factor: on a screen twice the
        // reference width, a left edge of 40 becomes 80.
        Rect Screen(float left, float top, float width, float height) => new(left * x, top * y, width * x, height * y);
        Assert.Equal(
            [Screen(0f, 100f, 1080f, 600f), Screen(40f, 140f, 1000f, 300f), Screen(40f, 500f, 120f, 120f), Screen(700f, 500f, 300f, 120f), Screen(180f, 500f, 480f, 60f)],
            ad.Registered);
        EngineObject.Destroy(canvas.GameObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutANativeAdNothingIsRegistered(bool someOtherObject)
    {
        var view = new GameObject("View").AddComponent<RectTransform>();

        // Covers both ways of having no ad: null, and an object that is not a native ad. The views
        // do not matter, so one serves for all five.
        var id = new UniNativeAd(someOtherObject ? new object() : null).RegisterViews(view, view, view, view, view);

        Assert.Equal(UniNativeAdBase.NotRegistered, id);
        EngineObject.Destroy(view.GameObject);
    }

    /// <summary>A view anchored at its parent's top-left corner.</summary>
    private static RectTransform View(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPosition: false);
        // Anchors and pivot in one corner make AnchoredPosition the plain offset from the parent's
        // corner, and SizeDelta the size itself.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private sealed class RecordingNativeAd : IJavaValidNativeAd
    {
        public List<Rect> Registered { get; } = new();

        public int registerViews(Rect root, Rect media, Rect icon, Rect callToAction, Rect headline)
        {
            Registered.AddRange([root, media, icon, callToAction, headline]);
            return 7;
        }
    }
}
