/*
 * Checks how a fighter model reacts to three showcase drivers: PlayAnimControl,
 * PlayerHomeAnimController and AnimTest. xUnit builds a new instance for each test case, so each
 * case gets its own fighter and Dispose tears it down. The tests add a driver component, hand it
 * the fighter's model or animator, step frames, and then read the animator state, the camera
 * position or the played sounds.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Fighters.Animation;

public sealed class ShowcaseModelTests : IDisposable
{
    private readonly AnimatedFighter fighter = new();

    public void Dispose() => fighter.Dispose();

    /// <summary>
    /// Reads the clips from the null audio backend, which records what was played instead of
    /// sounding it; the cast fails if the runtime uses another backend.
    /// </summary>
    private IEnumerable<string> PlayedClips =>
        ((NullAudioBackend)AudioSystem.Of(fighter.Runtime).Backend).Played.Select(p => p.ClipName);

    /// <summary>
    /// Numbers 1 to 11 have a reaction, and 11 shares Hit31 with 5. For 0, 12 and -3 the fighter
    /// stays in _Fight1, yet the punch sound and the shake are still expected.
    /// </summary>
    [Theory]
    [InlineData(1, "Hit11")]
    [InlineData(2, "Hit12")]
    [InlineData(4, "Hit22")]
    [InlineData(5, "Hit31")]
    [InlineData(10, "Hit52")]
    [InlineData(11, "Hit31")]
    [InlineData(0, null)]
    [InlineData(12, null)]
    [InlineData(-3, null)]
    public void A_hit_punches_shakes_the_camera_and_plays_the_reaction_of_its_number(int number, string? reaction)
    {
        new GameObject("audio").AddComponent<SoundManager>().FillFrom(GameSounds.Shared);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -8f);
        var control = new GameObject(nameof(PlayAnimControl)).AddComponent<PlayAnimControl>();
        control.playerModelling = fighter.Model;
        fighter.Model.PlayAnimIdleFight();

        control.Hit(number);
        fighter.Frames(3);

        Assert.Equal(reaction ?? "_Fight1", fighter.Animator.CurrentStateName);
        Assert.Contains(PlayedClips, clip => clip.StartsWith("punch", StringComparison.Ordinal));
        Assert.NotEqual(new Vector3(0f, 5f, -8f), camera.Transform.Position);
        // Three frames of the shake have already run, so this wait ends past ShakeTime; the camera
        // must then be back on its exact start position, without drift.
        fighter.Seconds(PlayAnimControl.ShakeTime);
        Assert.Equal(new Vector3(0f, 5f, -8f), camera.Transform.Position);
    }

    [Fact]
    public void The_home_model_draws_each_of_its_four_states()
    {
        var controller = new Engine.Animation.AnimatorController()
            .AddParameter(PlayerHomeAnimController.StateParameter, Engine.Animation.AnimatorParameterType.Int);
        controller.AddState("Idle", new Engine.Animation.AnimationClip("Idle", 1f));
        var home = fighter.Fighter.AddComponent<PlayerHomeAnimController>();
        home.anim = fighter.Animator;
        home.anim.Controller = controller;
        var drawn = new HashSet<int>();

        // With an even draw, the chance that 60 tries miss one of four states is about one in ten
        // million, so the test is stable without a fixed seed.
        for (var i = 0; i < 60; i++)
        {
            home.SetRandomAnimState();
            drawn.Add(home.anim.GetInteger(PlayerHomeAnimController.StateParameter));
        }

        Assert.Equal([0, 1, 2, 3], drawn.Order());
    }

    [Fact]
    public void The_animation_test_plays_the_default_state_from_its_start()
    {
        // Walking first takes the animator off its default state; otherwise the last check could
        // pass without AnimTest doing anything.
        fighter.Model.PlayAnimWalk();
        fighter.Frames(1);
        var test = fighter.Fighter.AddComponent<AnimTest>();
        test.anim = fighter.Animator;

        fighter.Frames(1);

        Assert.Equal(fighter.Animator.Controller!.DefaultState, fighter.Animator.CurrentStateName);
    }
}
