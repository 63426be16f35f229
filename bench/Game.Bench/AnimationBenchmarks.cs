/*
 * Setup builds one controller with one looping clip, gives it to 200 bone hierarchies and runs
 * them until warm, after which the benchmark times a single runtime frame. Clip tracks and bone
 * objects meet only through the strings BoneName makes, so RunClip and BuildRig must both use it.
 * The clip's events carry the name of FootstepCounter's handler, which sits beside the Animator on
 * each rig root.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Hosts;
using Engine.Mathematics;

namespace Game.Bench;

/// <summary>200 twelve-bone rigs on a looping clip with events, advanced one frame; the goal is no allocation.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Rigs = 200;

    // Parent index of each bone; -1 hangs off the rig root.
    private static readonly int[] Parents = [-1, 0, 1, 2, 2, 4, 2, 6, 0, 8, 0, 10];

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var controller = new AnimatorController();
        controller.AddParameter("Cadence", AnimatorParameterType.Float, 1f);
        controller.AddState("Run", RunClip()).SpeedParameter = "Cadence";
        for (var i = 0; i < Rigs; i++)
        {
            BuildRig(controller, i);
        }
        // Bind clips and warm every path once before measuring.
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void AdvanceOneFrame() => host.Runtime.RunFrame(HeadlessHost.DefaultFrameTime);

    private static AnimationClip RunClip()
    {
        var clip = new AnimationClip("run", 0.8f).AddEvent(0.1f, "Footstep").AddEvent(0.5f, "Footstep");
        for (var bone = 0; bone < Parents.Length; bone++)
        {
            var name = BoneName(bone);
            // The keys at 0 and 0.8 are equal, so the loop closes without a jump. The middle key's
            // yaw grows with the bone index (bone 11 reaches 33 degrees), which keeps the tracks
            // different.
            clip.AddRotationKey(name, 0f, MathUtil.Euler(-20f, 0f, 0f))
                .AddRotationKey(name, 0.4f, MathUtil.Euler(20f, bone * 3f, 0f))
                .AddRotationKey(name, 0.8f, MathUtil.Euler(-20f, 0f, 0f));
        }
        return clip.AddPositionKey(BoneName(0), 0f, Vector3.Zero).AddPositionKey(BoneName(0), 0.4f, new Vector3(0f, 0.1f, 0f));
    }

    private static void BuildRig(AnimatorController controller, int index)
    {
        var root = new GameObject($"rig{index}");
        var bones = new Transform[Parents.Length];
        for (var bone = 0; bone < Parents.Length; bone++)
        {
            var go = new GameObject(BoneName(bone));
            // A parent must come earlier in Parents than its children, because its transform is
            // read from the array being filled: bone 5 hangs off bone 4, made one pass before.
            go.Transform.SetParent(Parents[bone] < 0 ? root.Transform : bones[Parents[bone]], worldPositionStays: false);
            bones[bone] = go.Transform;
        }
        root.AddComponent<FootstepCounter>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        // Gives five playback speeds from 0.9 to 1.1 (rig 7 gets 1.0), so the rigs drift apart and
        // their events do not all land on the same frame.
        animator.SetFloat("Cadence", 0.9f + (index % 5 * 0.05f));
    }

    private static string BoneName(int bone) => $"bone{bone}";
}
