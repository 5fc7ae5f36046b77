namespace Cribbage.Tutorial;

/// <summary>A component of an object the tutorial lifts above its overlay, told when it is lifted and put back.</summary>
public interface ICanShowGuideLayer
{
    void OnShowToGuideLayer();

    void OnNotShowToGuideLayer();
}
