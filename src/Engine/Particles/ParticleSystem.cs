using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Particles;

/// <summary>
/// A small particle system: playing, it emits particles at a rate and in bursts for its duration (again and
/// again when looping); each lives its lifetime, flies at its start speed, falls with gravity, and takes its
/// size and colour over its life from a curve and a gradient. <see cref="Stop"/> stops emitting (and, asked,
/// clears); once nothing is emitting and the last particle is gone the system has stopped: it is no longer
/// playing and its stop action runs. It plays by itself when its object becomes active, unless told not to.
/// </summary>
public sealed class ParticleSystem : Behaviour, ISortedRenderer
{
    /// <summary>Canvas units per second squared that a gravity modifier of 1 pulls downwards.</summary>
    public const float Gravity = 980f;

    private static uint nextSeed;

    private readonly List<Particle> particles = new();
    private MeshBuilder? mesh;
    private bool playing;
    private bool emitting;
    private float time;
    private float rateCarry;
    private int cycleIndex;
    private float cyclePosition;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartDelay { get; set; }

    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Canvas units per second.</summary>
    public ParticleRange StartSpeed { get; set; } = 100f;

    /// <summary>Canvas units across.</summary>
    public ParticleRange StartSize { get; set; } = 20f;

    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    public float GravityModifier { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public bool UseUnscaledTime { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; }

    public float ShapeRadius { get; set; }

    /// <summary>A cone's spread either side of its direction, in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>The part of a circle particles start from, in degrees.</summary>
    public float ShapeArc { get; set; } = 360f;

    /// <summary>The direction a cone emits along (up by default; y is down).</summary>
    public Vector2 Direction { get; set; } = new(0f, -1f);

    /// <summary>A size multiplier over each particle's life (read from 0 to 1); none keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>A colour multiplier over each particle's life; none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public Sprite? Sprite { get; set; }

    public int SortingOrder { get; set; }

    public StopAction StopAction { get; set; }

    /// <summary>Told when the system has stopped, with the stop action <see cref="Particles.StopAction.Callback"/>.</summary>
    public event Action? Stopped;

    /// <summary>Whether it is playing: emitting, or waiting for its last particles.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => playing && emitting;

    public bool IsStopped => !playing && particles.Count == 0;

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Replaces one live particle, for components that steer particles themselves.</summary>
    public void SetParticle(int index, Particle particle) => particles[index] = particle;

    /// <summary>Starts (or restarts) from the beginning of the duration; live particles stay.</summary>
    public void Play()
    {
        playing = true;
        emitting = true;
        time = 0f;
        rateCarry = 0f;
        cycleIndex = 0;
        cyclePosition = -1f;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go at once too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            particles.Clear();
        }

        if (playing && particles.Count == 0)
        {
            Finish();
        }
    }

    /// <summary>Takes every live particle away; the system goes on playing if it was.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(NewParticle());
        }
    }

    /// <summary>Reads the alpha of one key of the colour-over-lifetime gradient.</summary>
    public float GetLifetimeAlpha(int keyIndex) => ColorOverLifetime?.AlphaKeys is { } keys && keyIndex < keys.Length ? keys[keyIndex].Alpha : 1f;

    /// <summary>Sets the alpha of one key of the colour-over-lifetime gradient and stores the changed gradient.</summary>
    public void SetLifetimeAlpha(int keyIndex, float alpha)
    {
        var gradient = ColorOverLifetime ??= new Gradient();
        var keys = gradient.AlphaKeys;
        if (keyIndex < 0 || keyIndex >= keys.Length)
        {
            return;
        }

        keys[keyIndex] = keys[keyIndex] with { Alpha = alpha };
        gradient.SetKeys(gradient.ColorKeys, keys);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        playing = false;
        emitting = false;
        particles.Clear();
    }

    protected internal override void Update()
    {
        var dt = UseUnscaledTime ? Engine.Time.Time.UnscaledDeltaTime : Engine.Time.Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (!playing)
        {
            return;
        }

        if (emitting)
        {
            Advance(dt);
        }

        if (!emitting && particles.Count == 0)
        {
            Finish();
        }
    }

    private void Advance(float dt)
    {
        var before = MathF.Max(0f, time - StartDelay);
        time += dt;
        var now = time - StartDelay;
        if (now < 0f)
        {
            return;
        }

        var duration = MathF.Max(0.0001f, Duration);
        if (!Looping && now >= duration)
        {
            now = duration;
            emitting = false;
        }

        rateCarry += RateOverTime * MathF.Max(0f, now - before);
        var count = (int)rateCarry;
        rateCarry -= count;
        Emit(count);

        var index = Looping ? (int)(now / duration) : 0;
        var position = Looping ? now % duration : now;
        if (index != cycleIndex)
        {
            // The rest of the cycle that just ended, then the new one from its start.
            EmitBursts(cyclePosition, duration);
            cycleIndex = index;
            cyclePosition = -1f;
        }

        EmitBursts(cyclePosition, position);
        cyclePosition = position;
    }

    /// <summary>Emits every burst whose time falls after <paramref name="from"/> and up to <paramref name="to"/> in the cycle.</summary>
    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            for (var cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                var at = burst.Time + cycle * burst.Interval;
                if (at > from && at <= to)
                {
                    Emit(burst.Count);
                }
            }
        }
    }

    private void Age(float dt)
    {
        var pull = new Vector2(0f, Gravity * GravityModifier * dt);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    private Particle NewParticle()
    {
        var radius = ShapeRadius * MathF.Sqrt(RandomSource.Range(0f, 1f));
        Vector2 direction;
        Vector2 start;
        if (Shape == ParticleShape.Circle)
        {
            var angle = RandomSource.Range(0f, ShapeArc) * MathF.PI / 180f;
            direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            start = direction * radius;
        }
        else
        {
            var spread = RandomSource.Range(-ShapeAngle, ShapeAngle) * MathF.PI / 180f;
            var along = Direction.LengthSquared() > 0f ? Vector2.Normalize(Direction) : new Vector2(0f, -1f);
            direction = Vector2.Transform(along, Matrix3x2.CreateRotation(spread));
            var discAngle = RandomSource.Range(0f, 2f * MathF.PI);
            start = new Vector2(MathF.Cos(discAngle), MathF.Sin(discAngle)) * radius;
        }

        if (SimulationSpace == SimulationSpace.World)
        {
            var world = Transform.WorldMatrix;
            start = Vector2.Transform(start, world);
            direction = Vector2.TransformNormal(direction, world);
            direction = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : direction;
        }

        return new Particle
        {
            Position = start,
            Velocity = direction * StartSpeed.Pick(),
            Lifetime = MathF.Max(0.0001f, StartLifetime.Pick()),
            StartSize = StartSize.Pick(),
            Rotation = StartRotation.Pick(),
            StartColor = StartColor,
            // Counted, not drawn: a draw would shift the shared random source that seeded games replay.
            RandomSeed = ++nextSeed,
        };
    }

    private void Finish()
    {
        playing = false;
        emitting = false;
        switch (StopAction)
        {
            case StopAction.Disable:
                GameObject.SetActive(false);
                break;
            case StopAction.Destroy:
                Destroy(GameObject);
                break;
            case StopAction.Callback:
                try
                {
                    Stopped?.Invoke();
                }
                catch (Exception exception)
                {
                    Log.Error($"The stop callback of the particles on {GameObject.ScenePath} failed", exception);
                }

                break;
        }
    }

    public void Render(IRenderSurface surface, in RenderState state)
    {
        if (particles.Count == 0 || state.Alpha <= 0f)
        {
            return;
        }

        mesh ??= new MeshBuilder();
        mesh.Clear();
        var toCanvas = SimulationSpace == SimulationSpace.Local ? state.World : Matrix3x2.Identity;
        foreach (var p in particles)
        {
            var t = p.Progress;
            var size = p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            var color = p.StartColor * (ColorOverLifetime?.Evaluate(t) ?? Color.White);
            color = color with { A = color.A * state.Alpha };
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }

            var half = size / 2f;
            var place = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * toCanvas;
            var tl = new RenderVertex(Vector2.Transform(new Vector2(-half, -half), place), Vector2.Zero, color);
            var tr = new RenderVertex(Vector2.Transform(new Vector2(half, -half), place), new Vector2(1f, 0f), color);
            var br = new RenderVertex(Vector2.Transform(new Vector2(half, half), place), Vector2.One, color);
            var bl = new RenderVertex(Vector2.Transform(new Vector2(-half, half), place), new Vector2(0f, 1f), color);
            mesh.AddTriangle(tl, tr, br);
            mesh.AddTriangle(tl, br, bl);
        }

        surface.DrawTriangles(Sprite, mesh.Vertices, DrawEffect.None);
    }
}
