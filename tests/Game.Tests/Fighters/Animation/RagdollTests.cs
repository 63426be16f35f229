/*
 * Checks how the ragdoll hands the bones from the animation to physics and back. The constructor
 * gives the fighter a body of its own and two bones a body each, then adds the ragdoll and runs a
 * frame so it can start. The tests then compare which bodies are kinematic with whether the
 * animator is enabled.
 */
using Engine.Physics;

namespace Game.Tests.Fighters.Animation;

public sealed class RagdollTests : IDisposable
{
    private readonly AnimatedFighter fighter = new();
    private readonly Rigidbody ownBody;
    private readonly List<Rigidbody> bones = [];
    private readonly RagdollControl ragdoll;

    public RagdollTests()
    {
        ownBody = fighter.Fighter.AddComponent<Rigidbody>();
        // The bone bodies exist before the ragdoll is added, so it can find them at its start. The
        // list keeps spine before head because the comparison with the ragdoll's own list is
        // ordered.
        foreach (var bone in new[] { FighterRig.Spine, FighterRig.Head })
        {
            var body = fighter.Model.charMesh!.Bone(bone)!.GameObject.AddComponent<Rigidbody>();
            bones.Add(body);
        }
        ragdoll = fighter.Fighter.AddComponent<RagdollControl>();
        fighter.Frames(1);
    }

    public void Dispose() => fighter.Dispose();

    [Fact]
    public void At_start_the_bones_are_held_by_the_animation_and_the_fighter_body_is_left_alone()
    {
        Assert.Equal(bones, ragdoll.rigidbodies);
        Assert.All(bones, b => Assert.True(b.IsKinematic));
        Assert.False(ownBody.IsKinematic);
        Assert.Same(fighter.Animator, ragdoll.animator);
        Assert.True(fighter.Animator.Enabled && !ragdoll.active);
    }

    [Fact]
    public void Going_limp_frees_the_bones_and_stops_the_animation_for_half_a_second()
    {
        ragdoll.ActivateRagdoll();

        Assert.True(ragdoll.active);
        Assert.All(bones, b => Assert.False(b.IsKinematic));
        Assert.False(fighter.Animator.Enabled);
        // The extra 0.05 seconds carries the run past the limp time, so frame rounding cannot stop
        // it just short.
        fighter.Seconds(RagdollControl.LimpTime + 0.05f);

        Assert.False(ragdoll.active);
        Assert.All(bones, b => Assert.True(b.IsKinematic));
        Assert.True(fighter.Animator.Enabled);
    }
}
