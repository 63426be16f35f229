using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;

namespace Game.Bench;

/// <summary>
/// Procedural fighters of every build animated for one frame: a quarter walking, a quarter running
/// slowed by growth, a quarter resting in the fighting idle (whose bool transitions are checked
/// every frame), a quarter fighting (strikes with clip events and fist switching, hurt
/// reactions). Steady-state frames allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FighterAnimationBenchmarks
{
    private static readonly BodyShape[] Builds = Enum.GetValues<BodyShape>();

    private HeadlessHost host = null!;

    [Params(12, 50, 200)]
    public int Fighters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Fighters; i++)
        {
            AddFighter(i);
        }
        // Bind every clip and grow every list once before measuring.
        host.RunSeconds(10f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void AnimateOneFrame() => host.Runtime.RunFrame(HeadlessHost.DefaultFrameTime);

    private static void AddFighter(int index)
    {
        var fighter = new GameObject($"Fighter{index}");
        var actor = fighter.AddComponent<FighterActor>();
        var model = fighter.AddComponent<PlayerModelling>();
        model.Wear(new FighterSkin { Body = Builds[index % Builds.Length] });
        actor.Model = model;
        switch (index % 4)
        {
            case 0:
                model.PlayAnimWalk();
                break;
            case 1:
                model.SetRunAnimSpeed(ModelAnimControl.SlowedByGrowth(1f));
                model.PlayAnimRun();
                break;
            case 2:
                model.PlayAnimIdleFight();
                break;
            default:
                actor.Fight();
                break;
        }
    }
}
