namespace WindowBench;

/// <summary>One measured scene: how many fighters and obstacles it holds.</summary>
internal readonly record struct BenchCase(int Fighters, int Obstacles);
