/*
 * Checks how a particle effect emits, ages, stops and reuses its pool. Each test builds its effect
 * through one helper, starts it with Play and then either inspects it at once or lets the headless
 * host advance it. A host frame lasts 0.1 seconds, so frame counts in the tests translate directly
 * into particle ages.
 */
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;
using Engine.Rendering.Effects;

namespace Engine.Tests.Rendering;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A burst of 80 into 32 places leaves 32 alive, and the excess is not emitted later in the
    /// call.
    /// </summary>
    [Theory]
    [InlineData(10, 64, 10)]
    [InlineData(80, 32, 32)]
    [InlineData(0, 8, 0)]
    public void Play_bursts_at_once_up_to_the_capacity(int burst, int capacity, int alive)
    {
        var effect = Effect(e =>
        {
            e.Burst = burst;
            e.Capacity = capacity;
        });

        effect.Play();

        Assert.Equal(alive, effect.AliveCount);
        Assert.Equal(alive > 0, effect.IsPlaying);
    }

    [Fact]
    public void A_burst_plays_until_its_last_particle_dies()
    {
        var effect = Effect(e =>
        {
            e.Burst = 5;
            e.Lifetime = new ValueRange(0.25f, 0.45f);
        });
        effect.Play();

        host.RunFrames(4);
        Assert.True(effect.IsPlaying);

        // The fifth frame reaches 0.5 seconds, past the longest possible lifetime of 0.45.
        host.RunFrames(1);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.AliveCount);
    }

    [Fact]
    public void Rate_emission_keeps_playing_for_its_duration_then_ends_with_its_particles()
    {
        var effect = Effect(e =>
        {
            e.Burst = 0;
            e.Rate = 20f;
            e.Duration = 1f;
            e.Lifetime = 0.35f;
        });
        effect.Play();

        host.RunFrames(10);
        Assert.True(effect.IsPlaying);
        // At 20 a second, each living 0.35 seconds, about 7 are alive at once; the range leaves
        // one either way for frame steps.
        Assert.InRange(effect.AliveCount, 6, 8);

        // Emission ends at 1 second and the last particle by 1.35, so 1.4 seconds is past both.
        host.RunFrames(4);
        Assert.False(effect.IsPlaying);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Stop_ends_emission_and_can_clear_the_live_particles(bool clear, int aliveAfter)
    {
        var effect = Effect(e =>
        {
            e.Burst = 3;
            e.Rate = 50f;
        });
        effect.Play();

        // No frame has run, so only the burst of 3 is alive. Without clearing, those three keep
        // the effect playing.
        effect.Stop(clear);

        Assert.Equal(aliveAfter, effect.AliveCount);
        Assert.Equal(aliveAfter > 0, effect.IsPlaying);
    }

    [Fact]
    public void A_cone_sends_every_particle_within_its_angle_of_the_object_up_axis()
    {
        var effect = Effect(e =>
        {
            e.Burst = 200;
            e.Capacity = 200;
            e.Shape = EmitterShape.Cone;
            e.ConeAngle = 20f;
            e.Gravity = 0f;
        });
        // Tilting the object moves its up axis off the world's, so a cone that ignored the
        // rotation would fail.
        effect.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f);
        var axis = effect.Transform.Up;

        effect.Play();

        foreach (var particle in effect.Particles.ToArray())
        {
            Assert.InRange(MathUtil.Angle(particle.Velocity, axis), 0f, 20.01f);
        }
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_size_and_colour_follow_their_life()
    {
        var effect = Effect(e =>
        {
            e.Burst = 1;
            e.Speed = 0f;
            e.Gravity = 10f;
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Black;
        });
        effect.Play();

        host.RunFrames(2);

        Assert.True(effect.Particles[0].Position.Y < -0.2f);
        // The argument is a fraction of life, not seconds: half of a life takes the size from 1 to
        // 0.5 and each colour channel from 255 to 128.
        Assert.Equal(0.5f, effect.SizeAt(0.5f));
        Assert.Equal(new Color(128, 128, 128), effect.ColorAt(0.5f));
    }

    [Fact]
    public void A_disabled_effect_is_not_advanced()
    {
        var effect = Effect(e => e.Burst = 2);
        effect.Play();
        effect.GameObject.SetActive(false);

        host.RunFrames(30);

        Assert.Equal(2, effect.AliveCount);
    }

    [Fact]
    public void Playing_and_replaying_allocates_nothing_once_the_pool_exists()
    {
        var effect = Effect(e =>
        {
            e.Burst = 30;
            e.Rate = 40f;
            e.Lifetime = 0.3f;
        });
        effect.Play();
        host.RunFrames(30);
        // The same loop once first, so the runtime's own first-call work is out of the measured one.
        Replay(effect);

        // The count covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Replay(effect);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Replay(ParticleEffect effect)
    {
        for (var i = 0; i < 20; i++)
        {
            effect.Play();
            host.RunFrames(5);
        }
    }

    private ParticleEffect Effect(Action<ParticleEffect> configure)
    {
        // The object constructor takes no runtime, so the host's must be the current one before it
        // is called.
        host.Runtime.MakeCurrent();
        var effect = new GameObject("Effect").AddComponent<ParticleEffect>();
        // Set before the caller's settings so that they can override it; ten seconds outlasts the
        // frames run by the tests that keep it.
        effect.Lifetime = 10f;
        configure(effect);
        return effect;
    }
}
