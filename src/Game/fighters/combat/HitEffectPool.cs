using System.Numerics;
using Engine.Rendering.Effects;

/// <summary>
/// Sparks where punches land. A small ring of bursts is reused, so a brawl spawns nothing per
/// hit; the oldest burst is replayed when every one is still showing.
/// </summary>
public sealed class HitEffectPool : Behaviour
{
    private const int Size = 8;

    private readonly GameObject[] bursts = new GameObject[Size];
    private readonly ParticleEffect[] particles = new ParticleEffect[Size];
    private int next;

    protected override void Awake()
    {
        for (var i = 0; i < Size; i++)
        {
            bursts[i] = new GameObject("HitEffect " + i);
            bursts[i].Transform.SetParent(Transform, worldPositionStays: false);
            particles[i] = Spark(bursts[i]);
        }
    }

    /// <summary>Replays a burst at the point; it fades within the given seconds.</summary>
    public void Spawn(Vector3 point, float lifetime)
    {
        var index = next;
        next = (next + 1) % Size;
        bursts[index].Transform.SetPositionAndRotation(point, Quaternion.Identity);
        var effect = particles[index];
        effect.Lifetime = new ValueRange(lifetime * 0.4f, lifetime);
        effect.Play();
    }

    private static ParticleEffect Spark(GameObject burst)
    {
        var effect = burst.AddComponent<ParticleEffect>();
        effect.Burst = 12;
        effect.Capacity = 12;
        effect.Speed = new ValueRange(2f, 5f);
        effect.Gravity = 6f;
        effect.StartSize = 0.16f;
        effect.StartColor = new Color(255, 250, 200);
        effect.EndColor = new Color(255, 140, 40, 0);
        // A brawl's first punches must not allocate either.
        effect.Reserve();
        return effect;
    }
}
