using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>A square floor centred on the origin, with the walls and pillars a test adds.</summary>
internal sealed class NavArena
{
    public NavArena(float size = 20f, float cellSize = 0.25f, float agentRadius = 0.5f)
    {
        Input.Floors.Add(new NavBox(Vector2.Zero, new Vector2(size)));
        Input.CellSize = cellSize;
        Input.AgentRadius = agentRadius;
    }

    public NavBuildInput Input { get; } = new();

    /// <summary>A wall from one (X, Z) point to another, this thick.</summary>
    public NavArena Wall(Vector2 from, Vector2 to, float thickness = 0.5f)
    {
        var centre = (from + to) / 2f;
        var size = Vector2.Abs(to - from) + new Vector2(thickness);
        Input.BoxObstacles.Add(new NavBox(centre, size));
        return this;
    }

    /// <summary>An L: a long arm along Z at x = 0 and a foot along X at its low end.</summary>
    public NavArena LWall(float yawDegrees = 0f)
    {
        Input.BoxObstacles.Add(new NavBox(Rotate(new Vector2(0f, 0f), yawDegrees), new Vector2(0.5f, 12f), yawDegrees));
        Input.BoxObstacles.Add(new NavBox(Rotate(new Vector2(3f, -6f), yawDegrees), new Vector2(6.5f, 0.5f), yawDegrees));
        return this;
    }

    /// <summary>A closed square room of walls around a centre.</summary>
    public NavArena Room(Vector2 centre, float half)
    {
        Wall(centre + new Vector2(-half, -half), centre + new Vector2(half, -half));
        Wall(centre + new Vector2(-half, half), centre + new Vector2(half, half));
        Wall(centre + new Vector2(-half, -half), centre + new Vector2(-half, half));
        return Wall(centre + new Vector2(half, -half), centre + new Vector2(half, half));
    }

    public NavSurface Build() => NavSurface.Build(Input);

    public static Vector2 Rotate(Vector2 point, float yawDegrees)
    {
        var (sin, cos) = MathF.SinCos(yawDegrees * MathF.PI / 180f);
        return new Vector2((point.X * cos) + (point.Y * sin), (-point.X * sin) + (point.Y * cos));
    }
}
