/*
 * Checks how a bot freezes, how it thaws by timeout or by a hit, and what it does next. FrostBot
 * starts a freeze, and the tests then step the arena to just before and just after the moment it
 * should end. The state to compare is spread over the manager's flag and meshes, the controller's
 * state, body and view, and the animator, which have to change together.
 */
using System.Numerics;

namespace Game.Tests.Fighters.Bots;

public sealed class BotFreezeTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_frozen_bot_holds_still_as_ice_until_its_time_runs_out()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        arena.Play();
        arena.Seconds(0.5f);
        var at = bot.Transform.Position;

        bot.FrostBot();
        // Stopping 0.1 s short of the end and then stepping 0.2 s puts the thaw between the two
        // groups of checks.
        arena.Seconds(bot.frostTime - 0.1f);

        Assert.True(bot.isFreezing);
        Assert.Equal(EnemyController.STATE.FROST, bot.enemyController!.state);
        Assert.InRange(Vector3.Distance(at, bot.Transform.Position), 0f, 1e-4f);
        Assert.True(bot.enemyController.myRB!.IsKinematic);
        Assert.False(bot.enemyModelling!.modelAnimator!.Enabled);
        Assert.True(bot.frostMesh!.GameObject.ActiveSelf);
        Assert.False(bot.normalMesh!.GameObject.ActiveSelf);

        arena.Seconds(0.2f);

        Assert.False(bot.isFreezing);
        Assert.False(bot.enemyController.myRB.IsKinematic);
        Assert.True(bot.enemyModelling.modelAnimator.Enabled);
        Assert.False(bot.frostMesh.GameObject.ActiveSelf);
        Assert.True(bot.normalMesh.GameObject.ActiveSelf);
        Assert.True(bot.enemyController.FOV!.Enabled);
    }

    [Fact]
    public void A_hit_thaws_and_hurts_at_once_and_the_first_freezes_timeout_ends_a_second_freeze_early()
    {
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));
        Assert.Equal(5f, bot.frostTime);
        var controller = bot.enemyController!;
        // Set by hand to show that a hit on one frozen bot also clears the panel's freeze-all
        // flag.
        GamePanel.Instance.isFreezeAllBot = true;

        bot.FrostBot();
        arena.Seconds(1f);
        controller.HurtBy(BotArena.Striker(GAME_TAG.Player, 5f));

        Assert.False(bot.isFreezing);
        Assert.False(GamePanel.Instance.isFreezeAllBot);
        Assert.Equal(EnemyController.STATE.HURT, controller.state);
        Assert.Equal(bot.enemyData.maxHealth - 5f, bot.enemyData.health);

        // The first freeze began at 0 s and the second begins at 2 s. The first one's timeout is
        // still running after the hit, so the bot is frozen at 4.9 s and free at 5.1 s, about 3 s
        // into a freeze that would otherwise last until 7 s.
        arena.Seconds(1f);
        bot.FrostBot();
        arena.Seconds(2.9f);
        Assert.True(bot.isFreezing);

        arena.Seconds(0.2f);
        Assert.False(bot.isFreezing);
        Assert.Equal(EnemyController.STATE.IDLE, controller.state);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void In_the_tutorial_a_bot_that_thaws_on_its_own_flees_with_its_view_and_cone_shut(int level, bool flees)
    {
        // The level is set before the TutorialManager is added. With the manager present in both
        // cases, the level alone decides: on level 1 the thawed bot flees, on level 2 it keeps its
        // view open and stays.
        DataManager.Instance.userData.CurrentLevel = level;
        new Engine.Core.GameObject("Tutorial").AddComponent<TutorialManager>();
        var bot = arena.Bot(new Vector3(-8f, 0f, -8f));

        bot.FrostBot();
        arena.Seconds(bot.frostTime + 0.1f);

        Assert.Equal(flees, bot.enemyController!.isRetreating);
        Assert.Equal(!flees, bot.enemyController.FOV!.Enabled);
        // A shut view draws no cone: one left showing would stand frozen where it last looked.
        Assert.Equal(!flees, bot.enemyController.FOV.viewMeshFilter!.Visible);
    }
}
