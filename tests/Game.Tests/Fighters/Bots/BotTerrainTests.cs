/*
 * Covers what trigger volumes on the ground do to a bot: water or lava slows it, and a wall makes
 * it give up its targets. The volumes are built by hand from a collider plus a WaterLava component
 * or the Wall tag. Contact is noticed only as frames run, so each check follows some steps of the
 * arena.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotTerrainTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Water_or_lava_halves_the_walk_and_its_animation_until_the_bot_is_out_again()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var controller = bot.enemyController!;
        var animator = bot.enemyModelling!.modelAnimator!;
        var pool = new GameObject("Pool");
        // Centred on the bot, so it is in the pool without taking a step.
        pool.Transform.Position = bot.Transform.Position;
        pool.AddComponent<WaterLava>();
        var volume = pool.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(6f, 2f, 6f);

        arena.Frames(3);
        Assert.Equal(controller.slowSpeed, controller.agent!.Speed);
        Assert.Equal(0.5f, animator.GetFloat(FighterAnimations.SpeedMultiplier));

        // Switching the volume off stands in for walking out; the bot itself stays where it is.
        volume.Enabled = false;
        arena.Frames(3);
        Assert.Equal(controller.moveSpeed, controller.agent.Speed);
        Assert.Equal(1f, animator.GetFloat(FighterAnimations.SpeedMultiplier));
    }

    [Fact]
    public void Walking_into_a_walls_volume_drops_both_targets()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        var controller = bot.enemyController!;
        // Both start as true, so finding them false at the end shows they were dropped.
        controller.walkPointSet = controller.retreatPointSet = true;
        var wall = new GameObject("Wall") { Tag = GAME_TAG.Wall };
        wall.Transform.Position = new Vector3(-8f, 1f, -5f);
        var volume = wall.AddComponent<BoxCollider>();
        volume.Size = new Vector3(6f, 2f, 0.6f);
        // As a trigger the wall lets the bot in instead of blocking it.
        volume.IsTrigger = true;
        // Straight through the wall: its near face is at z = -5.3, 2.7 from the start, and the
        // destination lies beyond it.
        controller.agent!.SetDestination(new Vector3(-8f, 0f, 0f));

        arena.Seconds(2f);

        Assert.False(controller.walkPointSet || controller.retreatPointSet);
    }
}
