/*
 * Throws punches and follows their effect through the physics: one test sends a resting crate into
 * a bot, the other strikes a box and looks at sound, spark and the fighter's footing. The attack
 * is started directly and frames then run until the expected contact, with a frame limit so that a
 * miss fails.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Effects;

namespace Game.Tests.Fighters.Player;

/// <summary>The solid part of the player's fists: what a punch does to the things it strikes.</summary>
public sealed class SolidStrikeTests : IDisposable
{
    private readonly PlayerArena arena = new();

    /// <summary>
    /// Punch clips need a SoundManager in the scene, so one is filled with the game's sounds before
    /// a test runs.
    /// </summary>
    public SolidStrikeTests() => new GameObject("audio").AddComponent<SoundManager>().FillFrom(GameSounds.Shared);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Names recorded by the null audio backend, which the cast requires the arena to run on.
    /// </summary>
    private IEnumerable<string> PlayedClips => ((NullAudioBackend)AudioSystem.Of(arena.Runtime).Backend).Played.Select(p => p.ClipName);

    [Fact]
    public void A_crate_at_rest_struck_by_a_fist_flies_off_and_hurts_the_bot_it_reaches()
    {
        ArenaTemplates.Register(arena.Runtime);
        GlobalConfig.Instance.SetUpSkinMesh();
        var crate = arena.Runtime.Templates.Instantiate("Throw_Crate")!.GetComponent<ObjectsInGame>()!;
        ArenaPlacement.Put(crate.GameObject, arena.Position + new Vector3(0f, 0f, 1.6f), Quaternion.Identity);
        var bot = BotTemplate.Spawn(arena.Runtime, arena.Position + new Vector3(0f, 0f, 4.5f), Quaternion.Identity);
        bot.SetupEnemy(0, "bot");
        var health = bot.enemyData.health = bot.enemyData.maxHealth = 1_000f;
        Assert.True(arena.RunUntil(() => crate.body!.IsAtRest), "the crate never settled");
        // Taken only once the crate is at rest, so that its settling does not count towards the
        // distance it flies.
        var from = crate.Transform.Position;
        // No target in view: the fist strikes where the fighter stands rather than lunging at the bot.
        arena.Player.fov!.currentTarget = null;

        arena.Player.Attack();
        Assert.True(arena.RunUntil(() => crate.canAttack, 120), "the punch never armed the crate");
        Assert.True(arena.RunUntil(() => bot.enemyData.health < health, 180), "the thrown crate never hurt the bot");
        arena.Frames(2);

        Assert.True(Vector3.Distance(from, crate.Transform.Position) > 1f, $"the crate stayed at {crate.Transform.Position}");
        Assert.Equal(health - arena.Player.dmgPerHit, bot.enemyData.health);
        // Reaching the bot spent the throw.
        Assert.False(crate.canAttack);
        Assert.Equal(1, arena.Match.Fight.objectsStruck);
    }

    [Fact]
    public void A_punch_on_a_box_plays_the_punch_and_shows_the_spark_where_it_lands_without_shoving_anything()
    {
        var box = new GameObject("box") { Tag = GAME_TAG.Box };
        box.Transform.Position = arena.Position + new Vector3(0f, 0.8f, 1.6f);
        box.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.6f, 0.8f);
        var sparks = new List<ParticleEffect>();
        GameObject.FindObjectOfType<HitEffectPool>()!.GameObject.GetComponentsInChildren(sparks);
        arena.Frames(2);
        // Read after two frames of settling; the later exact comparison then shows that the punch
        // did not move the fighter.
        var standing = arena.Position;

        arena.Player.Attack();
        Assert.True(arena.RunUntil(() => arena.Player.rightHitBox!.to == box.Transform || arena.Player.leftHitBox!.to == box.Transform, 120), "the fist never struck the box");

        Assert.Contains(PlayedClips, clip => clip.StartsWith("punch", StringComparison.Ordinal));
        var spark = Assert.Single(sparks, s => s.IsPlaying);
        // From the box's centre to a corner is √(0.4² + 0.8² + 0.4²) ≈ 0.98, so 1.2 takes in a
        // spark anywhere on its surface.
        Assert.InRange(Vector3.Distance(spark.Transform.Position, box.Transform.Position), 0f, 1.2f);
        Assert.Equal(standing, arena.Position);
    }
}
