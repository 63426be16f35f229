/*
 * Covers how a bot is put together before any frame runs: its body, agent, view, bar, two meshes
 * and fists. No test here steps the arena, so what is checked is what building the bot leaves
 * behind. Other code relies on this wiring, for instance on the fists knowing their bot and on the
 * manager listing its controller.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Fighters.Bots;

public sealed class BotTemplateTests : IDisposable
{
    private readonly BotArena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_bot_is_an_upright_enemy_body_with_an_agent_a_drawn_view_and_a_named_bar()
    {
        // A name outside the Latin alphabet has to reach the card unchanged.
        var bot = arena.Bot(new Vector3(3f, 0f, -5f), name: "豆包");
        var root = bot.GameObject;

        Assert.Equal(GAME_TAG.Enemy, root.Tag);
        Assert.Equal(GameLayers.Enemy, root.Layer);
        Assert.Equal(RotationLock.All, root.GetComponent<Rigidbody>()!.FreezeRotation);
        Assert.False(root.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotNull(root.GetComponent<CapsuleCollider>());
        Assert.Same(root.GetComponent<NavMeshAgent>(), bot.enemyController!.agent);
        var view = bot.enemyController.FOV!;
        // The view sits on a transform of its own, apart from the body's root.
        Assert.NotSame(root.Transform, view.Transform);
        Assert.Equal(GameLayers.FighterMask, view.targetMask);
        Assert.True(view.drawFov && view.StepCount >= 1);
        Assert.IsType<MeshRenderer>(view.viewMeshFilter);
        Assert.Equal("豆包", bot.nameCard!.Value);
        Assert.IsType<Text>(bot.nameCard);
        // With maxHealth as the bar's top, the slider can show health as it is, without scaling.
        Assert.Equal(bot.enemyData.maxHealth, bot.hpBar!.slider!.Max);
        Assert.False(bot.frostMesh!.GameObject.ActiveSelf);
        Assert.True(bot.frostMesh.Frozen);
        // Sharing the skin keeps the bot's look when the ice mesh takes the normal one's place.
        Assert.Equal(bot.normalMesh!.Skin, bot.frostMesh.Skin);
    }

    [Fact]
    public void The_fists_of_the_worn_look_strike_for_the_bot_and_wait_hidden_for_the_clips()
    {
        var bot = arena.Bot(new Vector3(3f, 0f, -5f));
        var model = bot.enemyModelling!;

        // The order counts: right fist first, then left, as the lookup of fists[0] below depends
        // on it.
        Assert.Equal([model.fistRight, model.fistLeft], bot.enemyController!.fists.Select(f => f.GameObject));
        Assert.All(bot.enemyController.fists, f =>
        {
            Assert.Same(bot.Transform, f.from);
            Assert.Equal(GAME_TAG.HitBox, f.Tag);
            Assert.True(f.collider!.IsTrigger);
            // A fist starts inactive, so it cannot touch anyone until an attack brings it out.
            Assert.False(f.GameObject.ActiveSelf);
        });
        // The bot's own list of colliders includes its fist as well as its body.
        Assert.Contains(bot.enemyController.fists[0].collider!, bot.enemyController.myCol);
        Assert.Contains(bot.enemyController, arena.Manager.Bots);
    }
}
