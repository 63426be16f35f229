/*
 * Cases crosses four mover kinds, four target kinds, trigger or solid, and moved or switched on in
 * place, giving 4 x 4 x 2 x 2 = 64 runs of one theory. A run builds the target at the origin and a
 * probe sphere under a holder, waits for the sides that should sleep, joins the two, holds them
 * and parts them. Both ContactLogs are then read, since each side must report the other.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Every pair of body kinds reports its contacts: a volume reaching another (moved into it, or
/// switched on where it already overlaps, as a fist does) enters, stays while it remains and
/// exits when it leaves, whichever side sleeps or is not simulated at all.
/// </summary>
public sealed class ContactReportTests
{
    /// <summary>
    /// Static means no Rigidbody at all. Awake and Asleep are both dynamic bodies and differ in
    /// whether the test waits for rest or nudges them.
    /// </summary>
    public enum Kind
    {
        Static,
        Kinematic,
        Awake,
        Asleep,
    }

    private const int HeldSteps = 10;
    private const int TravelSteps = 8;
    /// <summary>
    /// Centres of the probe along X. With radius 0.5 against a target face at -0.5, -3 leaves a gap
    /// of 2, and -0.8 reaches 0.2 deep.
    /// </summary>
    private const float Apart = -3f;
    private const float Overlapping = -0.8f;

    public static TheoryData<Kind, Kind, bool, bool> Cases()
    {
        var cases = new TheoryData<Kind, Kind, bool, bool>();
        foreach (var mover in Enum.GetValues<Kind>())
        {
            foreach (var target in Enum.GetValues<Kind>())
            {
                foreach (var trigger in new[] { true, false })
                {
                    cases.Add(mover, target, trigger, true);
                    cases.Add(mover, target, trigger, false);
                }
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Enter_stay_and_exit_are_reported_for_every_pair_of_body_kinds(Kind mover, Kind target, bool trigger, bool moving)
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector3.Zero;
        var (targetBody, targetLog) = Target(scene, target);
        var (holder, probe) = Mover(mover, trigger, moving ? Apart : Overlapping);
        var probeLog = probe.GameObject.AddComponent<ContactLog>();
        // For the in-place case the probe already overlaps the target, so it has to be off until
        // the bodies have settled.
        probe.Enabled = moving;
        var holderBody = holder.GetComponent<Rigidbody>();
        Assert.True(scene.StepUntil(() => Sleeps(target, targetBody) && Sleeps(mover, holderBody), 600), "never fell asleep");
        // An awake body may have dozed off while its partner was settling. A speed of 0.001
        // sideways keeps it active and hardly moves it in the few steps that follow.
        if (target == Kind.Awake)
        {
            targetBody!.Velocity = new Vector3(0f, 1e-3f, 0f);
        }
        if (mover == Kind.Awake)
        {
            holderBody!.Velocity = new Vector3(0f, 1e-3f, 0f);
        }
        scene.Steps(1);

        if (moving)
        {
            Travel(scene, mover, holder, probe, Apart, Overlapping);
        }
        else
        {
            probe.Enabled = true;
        }
        scene.Steps(HeldSteps);
        if (moving)
        {
            Travel(scene, mover, holder, probe, Overlapping, Apart);
        }
        else
        {
            probe.Enabled = false;
        }
        scene.Steps(3);

        var kind = trigger ? "Trigger" : "Collision";
        // Triggers report for any pair, solids only if at least one side is dynamic: a solid
        // kinematic probe against a static box expects silence, against a sleeping box it expects
        // reports.
        var collides = trigger || target is Kind.Awake or Kind.Asleep || mover is Kind.Awake or Kind.Asleep;
        // Steady stays are demanded of triggers only, because a solid contact can push the bodies
        // apart before the hold is over.
        AssertReported(probeLog.Entries, kind, "target", collides, trigger);
        AssertReported(targetLog.Entries, kind, "probe", collides, trigger);
    }

    private static void AssertReported(List<string> log, string kind, string other, bool expected, bool everyStep)
    {
        var entries = log.Where(e => e.EndsWith(":" + other, StringComparison.Ordinal)).ToList();
        if (!expected)
        {
            Assert.Empty(entries);
            return;
        }
        // The count is tested first, so an empty log fails with the list in its message instead of
        // failing on an index. Two entries are also the least the slice between first and last
        // needs.
        Assert.True(entries.Count >= 2 && entries[0] == $"{kind}Enter:{other}" && entries[^1] == $"{kind}Exit:{other}", $"reported: {string.Join(", ", entries)}");
        Assert.Equal($"{kind}Enter:{other}", entries[0]);
        Assert.Equal($"{kind}Exit:{other}", entries[^1]);
        Assert.All(entries[1..^1], e => Assert.Equal($"{kind}Stay:{other}", e));
        if (everyStep)
        {
            // Switched on in place, the first held step is the enter.
            Assert.True(entries.Count - 2 >= HeldSteps - 1, $"only {entries.Count - 2} stays");
        }
    }

    private static (Rigidbody? Body, ContactLog Log) Target(PhysicsScene scene, Kind kind)
    {
        var box = scene.Box("target", Vector3.Zero, Vector3.One, dynamic: kind != Kind.Static);
        var body = box.GetComponent<Rigidbody>();
        if (body is not null)
        {
            // A static target has no body, so its kind needs no settings here.
            body.IsKinematic = kind == Kind.Kinematic;
            body.UseGravity = false;
            // Heavy, so a solid probe reaching it does not shove it out of reach at once.
            body.Mass = 1000f;
        }
        return (body, box.GameObject.AddComponent<ContactLog>());
    }

    private static (GameObject Holder, SphereCollider Probe) Mover(Kind kind, bool trigger, float x)
    {
        var holder = new GameObject("mover");
        holder.Transform.Position = new Vector3(kind == Kind.Asleep ? Apart : x, 0f, 0f);
        if (kind != Kind.Static)
        {
            var body = holder.AddComponent<Rigidbody>();
            body.IsKinematic = kind == Kind.Kinematic;
            body.UseGravity = false;
        }
        var probe = new GameObject("probe");
        probe.Transform.SetParent(holder.Transform, worldPositionStays: false);
        // A sleeping holder stays at -3 and the probe's offset makes up the rest: for x = -0.8 it
        // is -0.8 - (-3) = 2.2.
        probe.Transform.LocalPosition = kind == Kind.Asleep ? new Vector3(x - Apart, 0f, 0f) : Vector3.Zero;
        var sphere = probe.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = trigger;
        return (holder, sphere);
    }

    /// <summary>A sleeping mover swings its volume inside the body, as a fist does; the others move the body.</summary>
    private static void Travel(PhysicsScene scene, Kind kind, GameObject holder, Collider probe, float from, float to)
    {
        for (var i = 1; i <= TravelSteps; i++)
        {
            // Counting from 1 makes the last step land on the goal. From -3 to -0.8 a step is
            // 0.275: step 7 gives -1.075, still 0.075 short of touching, and step 8 gives -0.8, so
            // contact begins on the final step.
            var x = from + ((to - from) * i / TravelSteps);
            if (kind == Kind.Asleep)
            {
                probe.Transform.LocalPosition = new Vector3(x - Apart, 0f, 0f);
            }
            else
            {
                holder.Transform.Position = new Vector3(x, 0f, 0f);
            }
            scene.Steps(1);
        }
    }

    /// <summary>
    /// Kinds other than Asleep count as ready at once, and the body is read only for Asleep, which
    /// has a Rigidbody on either side.
    /// </summary>
    private static bool Sleeps(Kind kind, Rigidbody? body) => kind != Kind.Asleep || body!.IsAtRest;
}
