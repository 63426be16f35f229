using Engine.Core;

namespace Engine.Facades;

/// <summary>The running game's random generator (seeded by the host).</summary>
public static class Rng
{
    private static GameRandom Generator => GameRuntime.Require().Random;

    public static float Value => Generator.Value;

    public static float Range(float min, float max) => Generator.Range(min, max);

    public static int Range(int min, int max) => Generator.Range(min, max);
}
