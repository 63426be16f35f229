/*
 * Checks how PetFollow moves a pet towards a point beside its owner, and how PetController passes
 * run and idle on to the pet's animator. The pet starts at the origin and its target is at X = 10
 * + 1 = 11, so its X divided by 11 is the share of the way covered.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters.Animation;

public sealed class PetTests : IDisposable
{
    private static readonly Vector3 Offset = new(1f, 0f, -1f);

    private readonly GameTestHost game = new();
    /// <summary>
    /// Field initialisers run in order, so the host already exists when this object is created.
    /// </summary>
    private readonly Transform owner = new GameObject("Player").Transform;
    private readonly PetFollow follow;

    public PetTests()
    {
        owner.Position = new Vector3(10f, 0f, 0f);
        follow = new GameObject("Pet").AddComponent<PetFollow>();
        follow.targetTransfrom = owner;
        follow.offsetTf = Offset;
        follow.timeFollow = 6f;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pet_closes_a_share_of_the_gap_each_frame_and_ends_beside_its_owner()
    {
        game.Frames(1);
        var share = follow.Transform.Position.X / (owner.Position.X + Offset.X);
        // The share is frame time times timeFollow: a frame of 1/60 s would give 6/60 = 0.1, a
        // move of 1.1.
        Assert.Equal(game.Host.FrameTime * follow.timeFollow, share, 4);

        game.Host.RunSeconds(3f);

        Assert.True(Vector3.Distance(owner.Position + Offset, follow.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_long_frame_puts_the_pet_on_its_point_and_never_past_it()
    {
        // 0.5 s times 6 gives a share of 3, which must be held to 1 or the pet would overshoot.
        game.Host.FrameTime = 0.5f;

        game.Frames(1);

        Assert.Equal(owner.Position + Offset, follow.Transform.Position);
    }

    [Fact]
    public void A_pet_without_an_owner_stays_where_it_is()
    {
        follow.targetTransfrom = null;

        game.Frames(5);

        Assert.Equal(Vector3.Zero, follow.Transform.Position);
    }

    [Fact]
    public void The_controller_has_the_model_stand_or_run()
    {
        var pet = follow.GameObject;
        var model = pet.AddComponent<PetModeling>();
        model.petAnimator = pet.AddComponent<Animator>();
        model.petAnimator.Controller = PetController();
        var controller = pet.AddComponent<PetController>();
        controller.petModeling = model;

        // Running first means that the later Idle check proves a change of state.
        controller.PlayRun();
        Assert.Equal("Run", model.petAnimator.CurrentStateName);
        controller.PlayAnimIdle();

        Assert.Equal("Idle", model.petAnimator.CurrentStateName);
    }

    private static AnimatorController PetController()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f));
        controller.AddState("Run", new AnimationClip("Run", 0.5f));
        return controller;
    }
}
