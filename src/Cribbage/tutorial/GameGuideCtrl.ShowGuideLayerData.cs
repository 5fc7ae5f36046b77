using Engine.Objects;
using Engine.UI;

namespace Cribbage.Tutorial;

public sealed partial class GameGuideCtrl
{
    /// <summary>How an object is layered: its own canvas or none, its pointer input, its sorting.</summary>
    public readonly struct ShowGuideLayerData
    {
        /// <summary>The lift above the overlay, without touch.</summary>
        public static readonly ShowGuideLayerData guideLayer = new(true, false, true, 200);

        /// <summary>The lift above the overlay, taking touches.</summary>
        public static readonly ShowGuideLayerData guideLayerByRaycast = new(true, true, true, 200);

        public readonly bool haveCanvas;
        public readonly bool haveRaycast;
        public readonly bool overrideOrder;
        public readonly int orderVal;

        public ShowGuideLayerData(bool haveCanvas, bool haveRaycast, bool overrideOrder, int orderVal)
        {
            this.haveCanvas = haveCanvas;
            this.haveRaycast = haveRaycast;
            this.overrideOrder = overrideOrder;
            this.orderVal = orderVal;
        }

        /// <summary>The layering the object has now.</summary>
        public ShowGuideLayerData(Transform trans)
        {
            var ownCanvas = Live<Canvas>(trans);
            haveCanvas = ownCanvas != null;
            overrideOrder = ownCanvas?.OverrideSorting ?? false;
            orderVal = ownCanvas?.SortingOrder ?? 0;
            haveRaycast = Live<GraphicRaycaster>(trans) != null;
        }

        public ShowGuideLayerData(ShowGuideLayerData other)
            : this(other.haveCanvas, other.haveRaycast, other.overrideOrder, other.orderVal)
        {
        }

        /// <summary>The same layering drawn <paramref name="extraOrder"/> places higher.</summary>
        public ShowGuideLayerData Raised(int extraOrder) => new(haveCanvas, haveRaycast, overrideOrder, orderVal + extraOrder);

        /// <summary>
        /// Gives the object this layering: a pointer receiver added or taken away, then its canvas taken away,
        /// or made and set to this sorting.
        /// </summary>
        public void ApplyTo(Transform trans)
        {
            var gameObject = trans.GameObject;
            var raycaster = Live<GraphicRaycaster>(trans);
            if (haveRaycast)
            {
                raycaster ??= gameObject.AddComponent<GraphicRaycaster>();
            }
            else
            {
                EngineObject.Destroy(raycaster);
            }

            var ownCanvas = Live<Canvas>(trans);
            if (!haveCanvas)
            {
                EngineObject.Destroy(ownCanvas);
                return;
            }

            ownCanvas ??= gameObject.AddComponent<Canvas>();
            ownCanvas.OverrideSorting = overrideOrder;
            ownCanvas.SortingOrder = orderVal;
        }

        // A component on its way out at the end of the frame no longer counts as the object's.
        private static T? Live<T>(Transform trans) where T : Component =>
            trans.GameObject.GetComponents<T>().FirstOrDefault(EngineObject.IsAlive);
    }
}
