/*
 * Exercises the two match boosters, freeze and go-kart, on the HUD panel: firing, cooldown, empty
 * stock and the add-more video. Tests that run for both receive a handler name from Boosters,
 * which Tap invokes by reflection and Booster turns into the matching view and a check of its
 * active flag. Cooldowns are stepped through by running the rig for a set number of frames or
 * seconds.
 */
using Platform.Ads;

namespace Game.Tests.UI.Hud;

public sealed class GamePanelBoosterTests
{
    public static TheoryData<string> Boosters() => [nameof(GamePanel.OnBtnFreezeAllBotClicked), nameof(GamePanel.OnBtnGoKartClicked)];

    [Theory]
    [MemberData(nameof(Boosters))]
    public void On_level_1_a_booster_with_no_stock_fires_whenever_its_cooldown_has_run_out(string tap)
    {
        using var rig = new HudRig(level: 1, stock: 0);
        Assert.False(rig.Panel.freezeAllBotButton.addMore!.GameObject.ActiveSelf);
        rig.StartMatch();
        var (view, fired) = Booster(rig, tap);
        Assert.False(view.adsHolder!.ActiveSelf || view.amountHolder!.ActiveSelf);

        for (var use = 0; use < 3; use++)
        {
            Tap(rig, tap);
            Assert.True(fired());
            Assert.Equal(view.cooldownLength, view.cooldownLeft);
            // The flag is cleared by hand so that the next check of fired tells whether the second
            // tap fired, not the first.
            ClearActive(rig);
            rig.Seconds(view.cooldownLength / 2f);
            Tap(rig, tap);
            Assert.False(fired());
            // Together the two waits pass the cooldown's end by 0.1 s, so the next round's tap
            // must fire again.
            rig.Seconds((view.cooldownLength / 2f) + 0.1f);
        }

        Assert.Equal(0, DataManager.Instance.userData.FreezeAllBot + DataManager.Instance.userData.GoKart);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1.5f)]
    public void The_cooldown_dial_empties_linearly_from_full_over_the_remote_cooldown(float partOfCooldown)
    {
        using var rig = new HudRig(level: 5);
        rig.StartMatch();
        var view = rig.Panel.goKartButton;

        rig.Panel.OnBtnGoKartClicked();
        rig.Frames(1);
        Assert.Equal(RemoteConfig.Instance.TimeCar, view.cooldownLength);
        var frame = rig.Host.Game.Host.FrameTime;
        // One frame has already been taken off the full dial.
        Assert.Equal(1f - (frame / view.cooldownLength), view.cooldownDial!.FillAmount, 3);
        // Part of the cooldown is turned into whole frames, and the one already run is taken off
        // below. With a 10 s cooldown and 0.02 s frames, for instance, 0.25 gives 125 frames, of
        // which 124 remain.
        var frames = (int)MathF.Round(partOfCooldown * view.cooldownLength / frame);
        rig.Frames(frames - 1);

        // At 1.5 the plain formula would give -0.5; the dial has to stop at zero.
        Assert.Equal(MathF.Max(0f, 1f - partOfCooldown), view.cooldownDial.FillAmount, 2);
        Assert.Equal(partOfCooldown < 1f, view.isCooldown);
    }

    [Theory]
    [MemberData(nameof(Boosters))]
    public void Offline_with_an_empty_stock_a_booster_tap_does_nothing(string tap)
    {
        using var rig = new HudRig(level: 5, online: false, stock: 0);
        Assert.False(rig.Panel.freezeAllBotButton.addMore!.GameObject.ActiveSelf || rig.Panel.goKartButton.addMore!.GameObject.ActiveSelf);
        rig.StartMatch();
        var (view, fired) = Booster(rig, tap);
        Assert.True(view.amountHolder!.ActiveSelf);
        Assert.False(view.adsHolder!.ActiveSelf);
        Assert.Equal("0", view.amount!.Value);

        Tap(rig, tap);
        rig.Frames(1);

        Assert.False(fired());
        Assert.False(view.isCooldown);
        Assert.Equal(0f, view.cooldownLeft);
        Assert.Equal(1f, rig.TimeScale);
        Assert.Empty(rig.Events("rad_"));
    }

    [Fact]
    public void A_watched_add_more_video_raises_the_stock_on_the_offer_at_once_and_on_the_button_when_play_starts()
    {
        using var rig = new HudRig(level: 5, stock: 2);
        var view = rig.Panel.freezeAllBotButton;
        Assert.Equal("2", view.addMoreText!.Value);

        rig.Panel.AddMoreFreezeAllBot();
        rig.Seconds(AdBehaviour.Default.Duration + 1);

        Assert.Equal("3", view.addMoreText.Value);
        Assert.Equal(3, DataManager.Instance.userData.FreezeAllBot);
        // The list is compared in order, so the booster event must come before the one that says
        // where the video was called.
        Assert.Equal(["rad_add_booster_freeze", "rad_call_where"], rig.Events("rad_").ConvertAll(e => e.Name));
        Assert.Equal("{\"where\":\"GamePrepare\"}", rig.Events("rad_call_where")[0].Parameters);
        rig.StartMatch();
        Assert.Equal("3", view.amount!.Value);
    }

    /// <summary>
    /// Fired is a delegate, not a value, because the flag has to be read afresh after each tap.
    /// </summary>
    private static (BoosterButtonView View, Func<bool> Fired) Booster(HudRig rig, string tap) =>
        tap == nameof(GamePanel.OnBtnFreezeAllBotClicked)
            ? (rig.Panel.freezeAllBotButton, () => rig.Panel.isFreezeAllBot)
            : (rig.Panel.goKartButton, () => rig.Panel.isGoKart);

    private static void Tap(HudRig rig, string tap) => typeof(GamePanel).GetMethod(tap)!.Invoke(rig.Panel, null);

    private static void ClearActive(HudRig rig)
    {
        rig.Panel.isFreezeAllBot = false;
        rig.Panel.isGoKart = false;
    }
}
