using System.Numerics;
using Cribbage.App.Timing;
using Engine.Objects;
using Engine.Particles;

namespace Cribbage.App.Motion;

/// <summary>
/// Pulls the particles of the system on its object toward a target, a fraction of the way each frame:
/// a fixed fraction, or one that brings each particle there by the end of its life. With
/// <see cref="isTest"/> each particle first waits <see cref="delay"/> seconds before it moves. The
/// particles are simulated in world space, so the target's place is where they head.
/// </summary>
public sealed class ParMove : Behaviour
{
    public Transform? target;
    public float speed = 0.1f;
    public bool speedByLifeTime;
    public float moveExLiftTime;
    public bool isTest;
    public float delay = -1f;
    public bool autoResetV;

    private readonly Dictionary<uint, ParticlePara> particleDic2 = new();
    private ParticleSystem? par;

    /// <summary>Runs every time the system stops.</summary>
    public Action stopEvent = () => { };

    /// <summary>Runs the next time the system stops, then is forgotten.</summary>
    public Action tempStopAction = () => { };

    public ParticleSystem? Par => par ??= GameObject.GetComponent<ParticleSystem>();

    public void SetTarget(Transform? transform)
    {
        if (transform == null)
        {
            return;
        }

        target = transform;
        if (Par != null)
        {
            Par.SimulationSpace = SimulationSpace.World;
        }
    }

    public void Play(Transform? transform)
    {
        SetTarget(transform);
        Play();
    }

    public void Play()
    {
        foreach (var system in GameObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (system.IsStopped)
            {
                system.Play();
            }
        }
    }

    /// <summary>Whether the particle at <paramref name="idx"/> has served its delay and may move this frame.</summary>
    public bool CanMoveCheck(int idx)
    {
        var seed = Par!.Particles[idx].RandomSeed;
        if (!particleDic2.TryGetValue(seed, out var state))
        {
            particleDic2[seed] = ParticlePara.Default;
            return false;
        }

        if (state.isMoveing)
        {
            return true;
        }

        if (!state.isWaiting)
        {
            if (delay > 0f)
            {
                particleDic2[seed] = new ParticlePara(true, false);
                MyInvokeManager.DelayPlay(this, () => particleDic2[seed] = new ParticlePara(false, true), delay);
            }
            else
            {
                particleDic2[seed] = new ParticlePara(false, true);
            }
        }

        return false;
    }

    protected override void Awake()
    {
        SetTarget(target);
        if (Par != null)
        {
            if (Par.StopAction == StopAction.None)
            {
                Par.StopAction = StopAction.Callback;
            }

            Par.Stopped += OnParticleSystemStopped;
        }
    }

    protected override void OnDestroy()
    {
        if (par != null)
        {
            par.Stopped -= OnParticleSystemStopped;
        }
    }

    protected override void LateUpdate()
    {
        if (target == null || Par is not { IsPlaying: true } system)
        {
            return;
        }

        var goal = new Vector2(target.Position.X, target.Position.Y);
        var dt = Engine.Time.Time.DeltaTime;
        for (var i = 0; i < system.Particles.Count; i++)
        {
            if (isTest && !CanMoveCheck(i))
            {
                continue;
            }

            var p = system.Particles[i];
            if (isTest && autoResetV)
            {
                p.Velocity = Vector2.Zero;
            }

            var k = speedByLifeTime ? dt / (p.Lifetime - p.Age + moveExLiftTime) : speed;
            p.Position = Vector2.Lerp(p.Position, goal, Math.Clamp(float.IsFinite(k) ? k : 1f, 0f, 1f));
            system.SetParticle(i, p);
        }
    }

    private void OnParticleSystemStopped()
    {
        particleDic2.Clear();
        stopEvent();
        var once = tempStopAction;
        tempStopAction = () => { };
        once();
    }
}
