/*
 * Checks the particle system's emission, lifetimes, stopping and drawing by running it through
 * Host frames. The constructor brings it to a quiet state with no rate and a one-second lifetime,
 * and each test then sets up the emission it needs. The stops field counts Stopped callbacks,
 * which shows that a system reports its end once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Tests.Particles;

public class ParticleSystemTests : EngineTest
{
    private readonly ParticleSystem system;
    private int stops;

    public ParticleSystemTests()
    {
        // A fixed seed keeps the random draws the same from run to run.
        RandomSource.Reset(7);
        system = new GameObject("sparkle").AddComponent<ParticleSystem>();
        // A system on an active object starts by itself, so it is halted here, before the handler
        // is attached and could count that stop.
        system.Stop(clear: true);
        system.RateOverTime = 0f;
        system.StartLifetime = 1f;
        system.StopAction = StopAction.Callback;
        system.Stopped += () => stops++;
    }

    [Fact]
    public void BurstsFireAtTheirTimesInEveryLoop()
    {
        system.Duration = 1f;
        system.Bursts.Add(new ParticleBurst(0f, 5));
        // Fires at 0.5 and 0.6, so the first loop yields 5 + 6 = 11 particles. The second loop's
        // opening burst makes 16, and the long lifetime keeps any from dying.
        system.Bursts.Add(new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.1f));
        system.StartLifetime = 10f;
        system.Play();

        Host.RunFrame();
        Assert.Equal(5, system.ParticleCount);
        Host.RunSeconds(0.65f);
        Assert.Equal(11, system.ParticleCount);
        Host.RunSeconds(0.5f);
        Assert.Equal(16, system.ParticleCount);
    }

    [Fact]
    public void TheRateEmitsEvenlyAndParticlesDieAtTheirLifetime()
    {
        system.RateOverTime = 20f;
        system.Play();
        Host.RunSeconds(0.5f);
        // 20 per second over half a second makes 10; 9 allows for a frame's rounding.
        Assert.InRange(system.ParticleCount, 9, 10);

        system.Stop();
        // Without clear, emission ends but the system goes on playing until its last particle has
        // died.
        Assert.True(system.IsPlaying);
        Host.RunSeconds(1.05f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void AOneShotStopsByItselfAfterItsDurationAndLastParticle()
    {
        system.Looping = false;
        system.Duration = 0.5f;
        system.Bursts.Add(new ParticleBurst(0f, 4));
        system.Play();

        // At 0.6 seconds the duration of 0.5 is over while the four particles live on; by 1.2 they
        // have outlived their one second.
        Host.RunSeconds(0.6f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Host.RunSeconds(0.6f);
        Assert.True(system.IsStopped);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void StoppingWithClearStopsAtOnce()
    {
        system.Emit(10);
        system.Play();

        system.Stop(clear: true);

        // No frame runs in between: state and callback both change within the Stop call.
        Assert.True(system.IsStopped);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void GravityPullsAndSizeAndColourFollowTheLifetime()
    {
        system.StartSpeed = 0f;
        system.GravityModifier = 1f;
        system.StartSize = 10f;
        system.SizeOverLifetime = Engine.Tweens.AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White with { A = 0f });
        system.Emit(1);
        Host.RunSeconds(0.5f);

        // With a start speed of 0 only gravity moves the particle, toward larger Y.
        Assert.True(system.Particles[0].Position.Y > 100f);
        var surface = new UI.RecordingSurface();
        new SceneRenderer().Render(surface);
        var quad = surface.Meshes.Single().Vertices;
        // Halfway through its life the size is 10 × 0.5 and the alpha 0.5; the first two vertices
        // span one edge of the quad.
        Assert.Equal(5f, Vector2.Distance(quad[0].Position, quad[1].Position), 1);
        Assert.Equal(0.5f, quad[0].Color.A, 1);
    }

    [Fact]
    public void ALifetimeAlphaKeyCanBeReadAndWritten()
    {
        system.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.3f, 0.5f), new GradientAlphaKey(0f, 1f)]);

        // Key 1 lies at time 0.5, so evaluating there returns the key's own value without
        // blending.
        system.SetLifetimeAlpha(1, 0.9f);

        Assert.Equal(0.9f, system.GetLifetimeAlpha(1));
        Assert.Equal(0.9f, system.ColorOverLifetime.Evaluate(0.5f).A, 3);
    }

    [Fact]
    public void ItPlaysWhenItsObjectIsActivated()
    {
        var other = new GameObject("win") { };
        other.SetActive(false);
        var effect = other.AddComponent<ParticleSystem>();
        Assert.False(effect.IsPlaying);

        other.SetActive(true);
        Assert.True(effect.IsPlaying);
    }
}
