using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Effects;

/// <summary>
/// Sparks, dust and confetti simulated on the CPU: a burst on <see cref="Play"/>, then a steady
/// rate while emitting. Particles live in world space in a fixed pool, so playing allocates
/// nothing once the pool exists. Runs in every host, so tests can watch <see cref="IsPlaying"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] pool = [];
    private float emitClock;
    private float emitDebt;
    private bool emitting;

    /// <summary>Most particles alive at once; extra births are dropped.</summary>
    public int Capacity { get; set; } = 64;

    /// <summary>Particles born at once on <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 16;

    /// <summary>Particles per second while emitting; 0 for a burst only.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds the rate keeps emitting; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    public ValueRange Lifetime { get; set; } = new(0.5f, 0.9f);

    public ValueRange Speed { get; set; } = new(2f, 4f);

    /// <summary>Spread of the birth points around the object, in world units.</summary>
    public float Radius { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;

    /// <summary>Half-angle of the cone in degrees, around the object's up axis.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Downward pull in units per second squared; negative floats up.</summary>
    public float Gravity { get; set; } = 9.8f;

    public float StartSize { get; set; } = 0.25f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Each particle is born with one of these, multiplying its colour over life (confetti); empty for none.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [];

    /// <summary>The shape each particle is drawn as; boxes tumble.</summary>
    public MeshShape Mesh { get; set; } = MeshShape.Sphere;

    /// <summary>Starts playing as soon as the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle died.</summary>
    public bool IsPlaying { get; private set; }

    public int AliveCount { get; private set; }

    internal ReadOnlySpan<Particle> Particles => pool.AsSpan(0, AliveCount);

    public void Play()
    {
        Reserve();
        emitting = Rate > 0f;
        emitClock = 0f;
        emitDebt = 0f;
        IsPlaying = true;
        Spawn(Burst, GameObject.Runtime.Random);
        IsPlaying = emitting || AliveCount > 0;
    }

    /// <summary>Makes the particle store for <see cref="Capacity"/> now, so a later play allocates nothing.</summary>
    public void Reserve()
    {
        if (pool.Length != Capacity)
        {
            pool = new Particle[Capacity];
            AliveCount = 0;
        }
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            AliveCount = 0;
        }
        IsPlaying = AliveCount > 0;
    }

    /// <summary>Size and colour of a particle at this point of its life (0..1).</summary>
    public float SizeAt(float life) => float.Lerp(StartSize, EndSize, life);

    public Color ColorAt(float life) => Color.Lerp(StartColor, EndColor, life);

    internal void Advance(float dt, GameRandom random)
    {
        if (!IsPlaying || dt <= 0f)
        {
            return;
        }
        AgeParticles(dt);
        if (emitting)
        {
            Emit(dt, random);
        }
        IsPlaying = emitting || AliveCount > 0;
    }

    internal override void OnObjectEnabled()
    {
        EffectSystem.Of(GameObject.Runtime).Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    internal override void OnObjectDisabled() => EffectSystem.Of(GameObject.Runtime).Remove(this);

    private void AgeParticles(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        var i = 0;
        while (i < AliveCount)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the dead one's slot: order does not matter.
                p = pool[--AliveCount];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(float dt, GameRandom random)
    {
        emitDebt += Rate * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        Spawn(due, random);
        emitClock += dt;
        if (Duration > 0f && emitClock >= Duration)
        {
            emitting = false;
        }
    }

    private void Spawn(int count, GameRandom random)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var n = 0; n < count && AliveCount < pool.Length; n++)
        {
            var direction = Vector3.Transform(Direction(random), rotation);
            pool[AliveCount++] = new Particle
            {
                Position = origin + (direction * (Radius * random.Value)),
                Velocity = direction * random.Range(Speed.Min, Speed.Max),
                Lifetime = MathF.Max(random.Range(Lifetime.Min, Lifetime.Max), 0.01f),
                Spin = random.Range(-360f, 360f),
                Tint = Palette.Count > 0 ? Palette[random.Range(0, Palette.Count)] : Color.White,
            };
        }
    }

    /// <summary>A random unit direction, local to the object, up being +Y.</summary>
    private Vector3 Direction(GameRandom random)
    {
        var minCos = Shape == EmitterShape.Cone ? MathF.Cos(ConeAngle * MathUtil.Deg2Rad) : -1f;
        var cos = float.Lerp(1f, minCos, random.Value);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var turn = random.Value * MathF.Tau;
        return new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
    }
}
