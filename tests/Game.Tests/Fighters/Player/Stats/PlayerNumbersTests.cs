/*
 * Checks the fighter's health and damage numbers from loading to match end, and that the health
 * bar, combo labels, vibration and floating texts follow them. Values in the user data are set
 * before the rig starts, because its first frame loads them; health is changed through the manager
 * afterwards. With nothing set, the fighter starts with 15 attack and 50 health.
 */
using Engine.Diagnostics;

namespace Game.Tests.Fighters.Player.Stats;

public sealed class PlayerNumbersTests : IDisposable
{
    private readonly PlayerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(15, 50, 0)]
    [InlineData(32, 120, 2)]
    public void Set_up_loads_the_bought_numbers_and_the_worn_skin(int attack, int health, int skin)
    {
        // Must come before Start, which runs the frame that reads these values.
        rig.User.PlayerAtk = attack;
        rig.User.PlayerHp = health;
        rig.User.CurrentSkin = skin;

        rig.Start();

        var manager = rig.Manager;
        Assert.Equal((attack, health, health), (manager.damage, manager.hp, manager.maxHp));
        Assert.Equal((health, health), (rig.Bar.slider!.Max, rig.Bar.slider.Value));
        Assert.Equal(PlayerSkinLook.Of(GlobalConfig.Instance.Skins[skin]).Body, rig.Model.charMesh!.Skin.Body);
        // The loaded numbers are written exactly once, at error level, and both level and wording
        // are matched here.
        Assert.Equal(1, rig.Game.LogLines.Count(LogLevel.Error, $"PLAYER INFO: Damage: {attack} hp: {health}"));
    }

    [Theory]
    [InlineData(15, "15", "30", "45", "20", "40", "60")]
    [InlineData(17, "17", "34", "51", "22", "44", "66")]
    public void The_combo_labels_show_one_two_and_three_times_the_attack_and_follow_growth(
        int attack, string one, string two, string three, string grownOne, string grownTwo, string grownThree)
    {
        rig.User.PlayerAtk = attack;
        rig.Start();

        rig.Manager.UpdatePowerBar();
        Assert.Equal((one, two, three), Labels());
        // Growth adds 5 to the attack, so 17 becomes 22 and the labels become 22, 44 and 66 on the
        // next refresh.
        rig.Manager.PowerUp();
        rig.Manager.UpdatePowerBar();

        Assert.Equal((grownOne, grownTwo, grownThree), Labels());
    }

    [Theory]
    [InlineData(10f, 25f, true, 0f, "0", 1)]
    [InlineData(50f, 15f, true, 35f, "35", 1)]
    [InlineData(50f, 15f, false, 35f, "35", 0)]
    [InlineData(0f, 25f, true, 0f, "0", 0)]
    public void A_hit_lowers_health_to_no_less_than_zero_pulses_unless_down_or_muted_and_always_floats_its_damage(
        float health, float hit, bool vibrate, float left, string shown, int pulses)
    {
        rig.Start();
        DataManager.Instance.globalData.IsVibrate = vibrate;
        // Sets the starting health directly, which also allows a case that begins at zero.
        rig.Manager.SetHealth(health);

        rig.Manager.GetDame(hit);

        Assert.Equal(left, rig.Manager.hp);
        Assert.Equal(shown, rig.Bar.HPtxt!.Value);
        // A hit of 25 on 10 health still pulses, as the fighter was up when it landed; the same
        // hit at zero health does not.
        Assert.Equal(pulses, rig.MediumPulses);
        // The text shows the whole hit, not the health lost: 25 on 10 health floats "-25".
        Assert.Equal("-" + hit, Assert.Single(rig.FloatingNumbers()).dmgText!.Text);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_hit_without_a_real_damage_is_logged_and_changes_nothing(float hit)
    {
        rig.Start();

        rig.Manager.GetDame(hit);

        // Without the guard, NaN would spread through later health arithmetic; the hit is dropped
        // before health or floating text is touched.
        Assert.Equal(50f, rig.Manager.hp);
        Assert.Empty(rig.FloatingNumbers());
        Assert.Equal(1, rig.Game.LogLines.Count(LogLevel.Warning, "ignored a hit"));
    }

    [Fact]
    public void Doubling_health_doubles_both_and_refills_the_bar_to_the_new_maximum()
    {
        rig.Start();
        rig.Manager.GetDame(20f);

        rig.Manager.DoubleHp();

        // 50 - 20 leaves 30, doubled to 60, while the maximum goes from 50 to 100; the fighter is
        // not healed to full.
        Assert.Equal((60f, 100f), (rig.Manager.hp, rig.Manager.maxHp));
        Assert.Equal((100f, 60f), (rig.Bar.slider!.Max, rig.Bar.slider.Value));
        Assert.Equal("60", rig.Bar.HPtxt!.Value);
    }

    [Theory]
    [InlineData(nameof(OnGameManager.GameOver), false)]
    [InlineData(nameof(OnGameManager.GameCompleted), false)]
    [InlineData(nameof(OnGameManager.GamePause), true)]
    [InlineData(nameof(OnGameManager.GameRevival), true)]
    public void The_bar_goes_when_the_match_ends_either_way(string announcement, bool barShown)
    {
        rig.Start();
        rig.Match.game_State = OnGameManager.GAME_STATE.GAME_PLAY;

        // The announcement is looked up by name so that one test covers all four. It has to stay a
        // public method without parameters, or the lookup or call fails.
        typeof(OnGameManager).GetMethod(announcement)!.Invoke(rig.Match, null);

        Assert.Equal(barShown, rig.Bar.GameObject.ActiveSelf);
    }

    private (string, string, string) Labels() =>
        (rig.PowerBar.Dmg1!.Value, rig.PowerBar.Dmg2!.Value, rig.PowerBar.Dmg3!.Value);
}
