using System.Collections;
using Engine.Objects;
using Engine.Particles;
using Engine.Steps;

namespace Cribbage.App.Utils;

/// <summary>
/// Watches a particle system frame by frame and reports each particle born, each one gone, and the end
/// of the system's play. The watching runs as a step sequence on a host component.
/// </summary>
public sealed class ParSysChecker
{
    private readonly HashSet<uint> set = new();
    private Coroutine? checkCoro;

    public ParSysChecker(Behaviour coroCarrier, ParticleSystem par)
    {
        carrier = coroCarrier;
        this.par = par;
    }

    public Behaviour carrier { get; }

    public ParticleSystem par { get; }

    public event Action? OnStartCheck;

    public event Action? OnParAdd;

    public event Action? OnParStop;

    public event Action? OnParKill;

    public ParSysChecker AddOnCheckStartEvent(Action callback)
    {
        OnStartCheck += callback;
        return this;
    }

    public ParSysChecker AddOnParAddEvent(Action callback)
    {
        OnParAdd += callback;
        return this;
    }

    public ParSysChecker AddOnParStopEvent(Action callback)
    {
        OnParStop += callback;
        return this;
    }

    public ParSysChecker AddOnParKillEvent(Action callback)
    {
        OnParKill += callback;
        return this;
    }

    /// <summary>(Re)starts the watching.</summary>
    public ParSysChecker StartCheck()
    {
        OnStartCheck?.Invoke();
        set.Clear();
        StopCheck();
        checkCoro = carrier.StartCoroutine(Check());
        return this;
    }

    public void StopCheck()
    {
        if (checkCoro != null)
        {
            carrier.StopCoroutine(checkCoro);
            checkCoro = null;
        }
    }

    private IEnumerator Check()
    {
        // A system asked to play in the same frame may only report it a frame or two later.
        for (var wait = 0; wait < 2 && !par.IsPlaying; wait++)
        {
            yield return null;
        }

        var previous = 0;
        while (par.IsPlaying)
        {
            var live = par.Particles;
            var added = 0;
            for (var i = 0; i < live.Count; i++)
            {
                if (set.Add(live[i].RandomSeed))
                {
                    added++;
                    OnParAdd?.Invoke();
                }
            }

            for (var gone = previous + added - live.Count; gone > 0; gone--)
            {
                OnParKill?.Invoke();
            }

            previous = live.Count;
            yield return null;
        }

        // The last particles go in the frame the system stops: they are reported gone before the end,
        // so every particle reported born is reported gone once.
        for (var gone = previous - par.Particles.Count; gone > 0; gone--)
        {
            OnParKill?.Invoke();
        }

        OnParStop?.Invoke();
        set.Clear();
        checkCoro = null;
    }
}
