/*
 * Setup scatters obstacles into one build input, bakes a surface from it and proves that a path
 * exists before anything is timed. Both benchmarks then work on that same surface, and Rebake
 * passes the unchanged input, so the path query keeps facing the same arena.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Navigation;

namespace Game.Bench;

/// <summary>A corner-to-corner path across a 60×60 arena with 200 obstacles, and a full re-bake of it.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private static readonly Vector3 From = new(-28f, 0f, -28f);
    private static readonly Vector3 To = new(28f, 0f, 28f);

    private readonly List<Vector3> corners = [];
    private NavBuildInput input = null!;
    private NavSurface surface = null!;

    [Params(0.25f, 0.5f)]
    public float CellSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        input = new NavBuildInput { CellSize = CellSize, AgentRadius = 0.5f };
        input.Floors.Add(new NavBox(Vector2.Zero, new Vector2(60f)));
        // The fixed seed gives both cell sizes the same obstacles.
        var random = new Random(7);
        // Counting what was added, not the attempts, means a rejected centre does not use up a
        // place.
        while (input.BoxObstacles.Count + input.CircleObstacles.Count < 200)
        {
            var centre = new Vector2(random.NextSingle() * 54f - 27f, random.NextSingle() * 54f - 27f);
            // Four units cover the widest obstacle plus the agent: a box with sides of 3.5 reaches
            // about 2.5 from its centre, and the radius adds 0.5.
            if (Vector2.Distance(centre, new Vector2(From.X, From.Z)) < 4f || Vector2.Distance(centre, new Vector2(To.X, To.Z)) < 4f)
            {
                continue;
            }
            if (random.Next(2) == 0)
            {
                input.CircleObstacles.Add(new NavCircle(centre, 0.4f + random.NextSingle()));
            }
            else
            {
                var size = new Vector2(0.5f + (random.NextSingle() * 3f), 0.5f + (random.NextSingle() * 3f));
                input.BoxObstacles.Add(new NavBox(centre, size, random.Next(4) == 0 ? random.NextSingle() * 90f : 0f));
            }
        }
        surface = NavSurface.Build(input);
        if (surface.CalculatePath(From, To, corners) != NavPathStatus.Complete)
        {
            throw new InvalidOperationException("the benchmark arena has no path across");
        }
    }

    /// <summary>
    /// Returning a value built from the status and corner count keeps the call from being optimised
    /// away.
    /// </summary>
    [Benchmark]
    public int PathAcross() => (int)surface.CalculatePath(From, To, corners) + corners.Count;

    [Benchmark]
    public void Rebake() => surface.Rebake(input);
}
