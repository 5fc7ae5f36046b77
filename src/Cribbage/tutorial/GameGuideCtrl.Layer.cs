using Engine.Objects;

namespace Cribbage.Tutorial;

public sealed partial class GameGuideCtrl
{
    /// <summary>
    /// Lifts the object above the dim, at 200 + <paramref name="extraOrder"/>, touchable only with
    /// <paramref name="raycast"/>. The layering from before its first lift is kept, however often it is lifted.
    /// </summary>
    public void ShowObjToGuideLayer(Transform trans, bool raycast, int extraOrder)
    {
        if (!showDic.ContainsKey(trans))
        {
            showDic[trans] = new ShowGuideLayerData(trans);
        }

        var lift = raycast ? ShowGuideLayerData.guideLayerByRaycast : ShowGuideLayerData.guideLayer;
        lift.Raised(extraOrder).ApplyTo(trans);
        trans.GameObject.GetComponent<ICanShowGuideLayer>()?.OnShowToGuideLayer();
    }

    /// <summary>Puts a lifted object back as it was layered before its first lift; an object never lifted is left alone.</summary>
    public void ResetGuideLayerObj(Transform trans)
    {
        if (!showDic.TryGetValue(trans, out var before))
        {
            return;
        }

        before.ApplyTo(trans);
        trans.GameObject.GetComponent<ICanShowGuideLayer>()?.OnNotShowToGuideLayer();
    }
}
