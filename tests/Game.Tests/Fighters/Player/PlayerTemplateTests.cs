/*
 * Checks the player that PlayerTemplate.Spawn builds: its place, body and links to its helpers,
 * the totals it logs at the start, the coin label and a change of skin. The arena's constructor
 * has already run frames, so start-up work is done before a test reads anything.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;

namespace Game.Tests.Fighters.Player;

public sealed class PlayerTemplateTests : IDisposable
{
    /// <summary>
    /// A spawn point off the origin, so a player that ignored it would fail the position checks.
    /// </summary>
    private readonly PlayerArena arena = new(at: new Vector3(2f, 0f, -3f));

    public void Dispose() => arena.Dispose();

    private PlayerController Player => arena.Player;

    [Fact]
    public void The_spawned_player_stands_at_its_place_as_one_upright_body_the_bots_can_see()
    {
        var root = Player.GameObject;

        Assert.Equal(2f, arena.Position.X, 2);
        Assert.Equal(-3f, arena.Position.Z, 2);
        Assert.True(root.CompareTag(GAME_TAG.Player));
        Assert.Equal(GameLayers.Player, root.Layer);
        Assert.Equal(RotationLock.All, root.GetComponent<Rigidbody>()!.FreezeRotation);
        Assert.Same(Player, arena.Numbers.playerController);
        Assert.Same(GamePanel.Instance.powerBar, arena.Numbers.powerBar);
        Assert.False(Player.Car!.GameObject.ActiveSelf);
        Assert.False(Player.SpeedUpFx!.ActiveSelf);
        Assert.False(Player.leftHandFX!.ActiveSelf || Player.rightHandFX!.ActiveSelf);
        // The view's target mask must lack the player's own layer bit, or the view could pick the
        // player as its target.
        Assert.Equal(0, Player.fov!.targetMask & (1 << GameLayers.Player));
    }

    [Fact]
    public void The_spawned_player_logs_the_totals_of_its_bonus_parts_once_at_the_start()
    {
        var totals = Player.GetComponent<PlayerTotalController>()!;

        Assert.Empty(totals.humanPart);
        Assert.All(["AttackSpeed = 0", "Damage = 0", "HP = 0"], line => Assert.Equal(1, arena.LogLines.Count(LogLevel.Error, line)));
    }

    [Fact]
    public void The_coin_label_shows_for_a_moment_each_time_its_trigger_fires()
    {
        var label = arena.Numbers.rewardTxt!;
        label.Value = "+500";

        arena.Numbers.rewardAnim!.SetTrigger(PlayerTemplate.RewardTrigger);
        arena.Frames(2);
        Assert.True(label.GameObject.ActiveInHierarchy);

        // The label must switch itself off within 1.2 s of the trigger; nothing in the test hides
        // it.
        arena.Seconds(1.2f);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_skin_gets_armed_fists_and_keeps_the_attack_boost_glow()
    {
        Player.ActiveAtkBuffEffect();
        var model = Player.playerModelling!;

        model.Wear(new FighterSkin { Body = BodyShape.Slim });
        arena.Frames(1);
        Player.powerBar!.Value = 100f;
        Player.Attack();

        Assert.True(arena.RunUntil(() => Player.isAttack), "the clip never struck");
        Assert.Same(model.fistLeft, Player.leftHitBox!.GameObject);
        Assert.Same(Player.Transform, Player.rightHitBox!.from);
        // With the arena's damage of 15 and the bar at 100 the fist carries 45, three times the
        // base.
        Assert.Equal(45f, Player.rightHitBox.dmg);
        Assert.True(Player.leftHandFX!.ActiveInHierarchy && Player.rightHandFX!.ActiveInHierarchy);
    }
}
