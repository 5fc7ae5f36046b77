using System.Collections;
using Engine.Steps;

namespace Engine.Objects;

/// <summary>
/// The base of every scripted component. The engine calls its notifications in this order:
/// <list type="number">
/// <item><c>Awake</c>: once, when the component first finds itself on an object that is active in the
///   hierarchy: inside <c>AddComponent</c> for an active object, otherwise when the object is activated.
///   It runs whether or not the component is enabled.</item>
/// <item><c>OnEnable</c>: right after Awake when the component is enabled, and again each time it becomes
///   enabled while its object is active in the hierarchy (Awake and OnEnable come in pairs per component).</item>
/// <item><c>Start</c>: once, in the first frame that begins after the component was enabled, before its
///   first Update. A component added during a frame starts in the next one.</item>
/// <item>Every frame, while enabled and active: <c>Update</c> (all behaviours, by execution order), then the
///   step sequences, async tasks and frame systems, then <c>LateUpdate</c>; after drawing come the
///   end-of-frame waits, then the destroys requested during the frame.</item>
/// <item><c>OnApplicationFocus(bool)</c>: at the start of the frame in which the window lost or regained
///   focus; <c>OnApplicationQuit</c>: once when the application quits, before everything is destroyed.
///   Both go to enabled, active behaviours in execution order.</item>
/// <item><c>OnDisable</c>: when the component is disabled, its object deactivated, or before it is
///   destroyed; its step sequences stop at the same moment.</item>
/// <item><c>OnDestroy</c>: last, when the object or component is torn down at the end of the frame in
///   which it was destroyed (at once when a scene load or quit tears it down). Only components that
///   were awoken get it. Children are torn down with their parent: all OnDisable calls of the
///   hierarchy come first, then all OnDestroy calls, parents before children.</item>
/// </list>
/// An exception thrown by a notification is logged as an error; the frame and the other components go on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Whether the component takes part in the frame. Changing it sends OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            World.Sync(this);
        }
    }

    /// <summary>True while the component is enabled, its object is active in the hierarchy, and it is alive.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool EnableNotified { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool TearingDown { get; set; }

    internal int Order { get; set; }

    internal long Sequence { get; set; }

    /// <summary>
    /// Starts a step sequence hosted by this component; its first step runs before this call returns.
    /// A component that is not active and enabled cannot host steps: the call logs an error and
    /// returns a handle that is already done.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return CoroutineScheduler.Start(this, routine);
    }

    /// <summary>Stops one sequence of this component; nothing happens for null or a finished one.</summary>
    public void StopCoroutine(Coroutine? handle) => CoroutineScheduler.Stop(this, handle);

    /// <summary>Stops every sequence of this component; safe from inside one of them.</summary>
    public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
