using System.Drawing;
using System.Numerics;
using Cribbage.App.Data;
using Engine.Rendering;
using Engine.UI;
using Rect = Engine.UI.Rect;

namespace Cribbage.App;

public static partial class HelpsFunction
{
    // Each cut is its own picture: the backend caches sprites by key, and the pixels were copied at the cut.
    private static int textureSprites;

    /// <summary>A sprite of the whole texture, pivoted in its middle.</summary>
    public static Sprite CreateSprite(this PixelTexture texture2D) => texture2D.CreateSprite(new Rect(0f, 0f, texture2D.Width, texture2D.Height));

    public static Sprite CreateSprite(this PixelTexture texture2D, Rect rect) => texture2D.CreateSprite(rect, CommonData.v2Center);

    /// <summary>
    /// A sprite cut from a rectangle of the texture (in pixels, from its bottom left). The pixels are copied
    /// now, so later changes to the texture do not reach the sprite.
    /// </summary>
    public static Sprite CreateSprite(this PixelTexture texture2D, Rect rect, Vector2 pivot)
    {
        var (x, y) = ((int)rect.X, (int)rect.Y);
        var (width, height) = ((int)rect.Width, (int)rect.Height);
        var pixels = texture2D.GetPixels(x, y, width, height);
        return new Sprite($"texture-sprite-{Interlocked.Increment(ref textureSprites)}", width, height, painter =>
        {
            for (var row = 0; row < height; row++)
            {
                for (var col = 0; col < width; col++)
                {
                    // Sprites paint from the top; textures count rows from the bottom.
                    painter.FillRect(new RectangleF(col, height - 1 - row, 1f, 1f), pixels[row * width + col]);
                }
            }
        }, pivot: pivot);
    }

    /// <summary>Appends one point to the line.</summary>
    public static void AddPoint(this LineRenderer lineRenderer, Vector3 position)
    {
        lineRenderer.PositionCount++;
        lineRenderer.SetPosition(lineRenderer.PositionCount - 1, position);
    }

    /// <summary>A new entry for the event type holding the callback, even when the trigger has one of that type.</summary>
    public static void AddCallBack(this EventTrigger eventTrigger, EventTriggerType eventType, Action<PointerEventData> callback)
    {
        var entry = new EventTrigger.Entry(eventType);
        entry.callback.AddListener(callback);
        eventTrigger.triggers.Add(entry);
    }

    /// <summary>The callback joins the first entry of the event type, or a new one when there is none.</summary>
    public static void AddListener(this EventTrigger eventTrigger, EventTriggerType eventType, Action<PointerEventData> callback)
    {
        if (eventTrigger.triggers.Find(e => e.eventID == eventType) is { } entry)
        {
            entry.callback.AddListener(callback);
        }
        else
        {
            eventTrigger.AddCallBack(eventType, callback);
        }
    }
}
