#if DEBUG
using Engine.Objects;

namespace Cribbage.App.DevTools;

/// <summary>An object of a test build that takes itself away (hidden or destroyed) at a chosen moment.</summary>
public sealed class CustomTestObj : Behaviour
{
    public enum DisType
    {
        NoActive = 0,
        Destroy = 1,
    }

    public enum Timing
    {
        Awake = 0,
        Start = 1,
        Enable = 2,
    }

    public DisType disType = DisType.Destroy;
    public Timing timing = Timing.Awake;

    public void Destroy()
    {
        if (disType == DisType.NoActive)
        {
            GameObject.SetActive(false);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    protected override void Awake() => At(Timing.Awake);

    protected override void Start() => At(Timing.Start);

    protected override void OnEnable() => At(Timing.Enable);

    private void At(Timing moment)
    {
        if (timing == moment)
        {
            Destroy();
        }
    }
}
#endif
