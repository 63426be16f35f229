using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;

namespace Game.Bench;

/// <summary>
/// One arena layout at a share of 0.3: every candidate runs a flood fill over the grid, so the
/// cost grows with the square of the tile count. Bare obstacles keep the figure the generator's own.
/// </summary>
[MemoryDiagnoser]
public class MapGeneratorBenchmarks
{
    private HeadlessHost host = null!;
    private MapGenerator generator = null!;

    [Params("15x11", "60x60")]
    public string Grid { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 7);
        host.Runtime.Templates.Register("Arena/Crate", () => new GameObject("Crate"));
        // Kept switched off: its creation step would read the save store, which a benchmark has not.
        var holder = new GameObject("Map Generator");
        holder.SetActive(false);
        generator = holder.AddComponent<MapGenerator>();
        var sides = Grid.Split('x');
        generator.mapSize = new MapGenerator.Coord(int.Parse(sides[0]), int.Parse(sides[1]));
        generator.weaponPercent = 0.3f;
        generator.weaponTemplates = [host.Runtime.Templates.Load("Arena/Crate")!];
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int GenerateMap()
    {
        generator.GenerateMap();
        return generator.seed;
    }
}
