/*
 * Holds one 32-bit row per layer, where bit b of row a tells whether a and b collide. Set writes
 * both halves, so the table stays symmetric and Collides needs only one lookup.
 */
namespace Engine.Physics;

/// <summary>Which layer pairs collide (all by default); read by the broad phase, possibly from worker threads.</summary>
internal sealed class CollisionMatrix
{
    private readonly uint[] rows = CreateRows();

    public bool Collides(int a, int b) => (rows[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        // C# takes a uint shift count modulo 32, so an unchecked layer 32 would act on bit 0.
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    private static void Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, PhysicsLayers.Count);
    }

    private static uint[] CreateRows()
    {
        var rows = new uint[PhysicsLayers.Count];
        Array.Fill(rows, uint.MaxValue);
        return rows;
    }
}
