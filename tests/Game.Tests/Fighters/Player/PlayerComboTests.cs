/*
 * Checks the player's combo attack from the power bar to the end of the clip. Attack reads the bar
 * to choose a tier, which sets the damage, the clip and whether the fighter lunges. The tests set
 * the bar, and the target where one is needed, before calling Attack, then run frames until the
 * clip strikes or ends. Most of them never start the match, since Attack works without it.
 */
using System.Numerics;
using static PlayerController;

namespace Game.Tests.Fighters.Player;

public sealed class PlayerComboTests : IDisposable
{
    private readonly PlayerArena arena = new();

    public void Dispose() => arena.Dispose();

    private PlayerController Player => arena.Player;

    /// <summary>
    /// The tier limits are inclusive: 45 is still tier 1 and 85 still tier 2. Damage is multiplied
    /// by the tier number and then cut to a whole number, so 17.5 gives 17 at tier 1 and 35 at tier
    /// 2, and 15 gives 45 at tier 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, ATK_STATE.COMBO1, "Combat11", 3, 15)]
    [InlineData(45f, 15f, ATK_STATE.COMBO1, "Combat11", 3, 15)]
    [InlineData(45.5f, 15f, ATK_STATE.COMBO2, "Combat12", 1, 30)]
    [InlineData(85f, 15f, ATK_STATE.COMBO2, "Combat12", 1, 30)]
    [InlineData(85.01f, 15f, ATK_STATE.COMBO3, "Combat13", 2, 45)]
    [InlineData(100f, 15f, ATK_STATE.COMBO3, "Combat13", 2, 45)]
    [InlineData(60f, 17.5f, ATK_STATE.COMBO2, "Combat12", 1, 35)]
    [InlineData(10f, 17.5f, ATK_STATE.COMBO1, "Combat11", 3, 17)]
    public void The_bar_picks_the_tier_and_its_clip_arms_both_fists_with_the_truncated_damage(
        float bar, float damage, ATK_STATE tier, string clip, int code, int perHit)
    {
        arena.Numbers.damage = damage;
        Player.powerBar!.Value = bar;

        Player.Attack();

        Assert.Equal(STATE.ATTACKING, Player.state);
        Assert.Equal(tier, Player.atk_state);
        Assert.Equal(perHit, Player.dmgPerHit);
        Assert.Equal(clip, Player.playerModelling!.modelAnimator!.CurrentStateName);
        // The fists are read only once the clip has raised isAttack; the checks above hold as soon
        // as Attack returns.
        Assert.True(arena.RunUntil(() => Player.isAttack), "the clip never struck");
        foreach (var fist in new[] { Player.leftHitBox!, Player.rightHitBox! })
        {
            Assert.Equal((float)perHit, fist.dmg);
            Assert.Equal(code, fist.hitState);
            Assert.Equal(PlayerArena.Power, fist.power);
        }
    }

    [Fact]
    public void The_end_of_the_attack_clip_empties_the_bar_and_returns_to_the_fighting_idle()
    {
        Player.powerBar!.Value = 70f;
        Player.Attack();

        Assert.True(arena.RunUntil(() => Player.state == STATE.IDLE), "the attack never ended");

        Assert.Equal(ATK_STATE.IDLE, Player.atk_state);
        Assert.Equal(0f, Player.powerBar.Value);
        Assert.Equal(0f, Player.leftHitBox!.dmg);
        Assert.Equal("_Fight1", Player.playerModelling!.modelAnimator!.CurrentStateName);
    }

    [Fact]
    public void A_second_attack_while_one_runs_keeps_the_first()
    {
        Player.powerBar!.Value = 10f;
        Player.Attack();
        // A full bar would choose tier 3, so a second attack that got through would show as COMBO3
        // and Combat13.
        Player.powerBar.Value = 100f;

        Player.Attack();

        Assert.Equal(ATK_STATE.COMBO1, Player.atk_state);
        Assert.Equal("Combat11", Player.playerModelling!.modelAnimator!.CurrentStateName);
    }

    /// <summary>Tier 1 lunges beyond half the reach (2.5), tier 2 beyond the reach, tier 3 at any distance.</summary>
    [Theory]
    [InlineData(100f, 6f, true)]
    [InlineData(100f, 0.5f, true)]
    [InlineData(60f, 4f, true)]
    [InlineData(60f, 2f, false)]
    [InlineData(10f, 2f, true)]
    [InlineData(10f, 1f, false)]
    public void A_dash_ends_at_striking_distance_short_of_the_target_on_the_line_to_it(float bar, float distance, bool dashes)
    {
        var target = arena.BotBody(arena.Position + new Vector3(distance, 0f, 0f));
        // Set by hand with no frame before Attack, so the view's own search cannot replace it
        // first.
        Player.fov!.currentTarget = target.Transform;
        Player.powerBar!.Value = bar;

        Player.Attack();

        var agent = Player.agent!;
        // At distance 2 the tier decides: tier 1 lunges because 2 is more than 1.25, while tier 2
        // stays because 2 is less than 2.5.
        Assert.Equal(dashes, agent.HasPath);
        if (!dashes)
        {
            return;
        }
        var end = agent.Destination;
        Assert.Equal(arena.Position.Z, end.Z, 3);
        // The target lies along +X, so stopping short of it only lowers X; Z stays on the line and
        // the fighter faces yaw 90.
        Assert.Equal(target.Transform.Position.X - DashShortOfTarget, end.X, 3);
        Assert.Equal(90f, Player.Transform.EulerAngles.Y, 1);
        Assert.True(arena.RunUntil(() => !agent.HasPath, 120), "the lunge never arrived");
        Assert.Equal(DashShortOfTarget, Vector3.Distance(Flat(arena.Position), Flat(target.Transform.Position)), 1);
    }

    [Fact]
    public void Without_a_target_the_fighter_strikes_where_it_stands()
    {
        Player.powerBar!.Value = 100f;

        Player.Attack();

        Assert.False(Player.agent!.HasPath);
    }

    /// <summary>
    /// Drops the height, so the gap is measured along the ground.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
