/*
 * Drives the admin panel and the admin popup by taps and typed text. The constructor calls Enter,
 * which builds a match at level 5 with a list of twenty levels; a test that needs another level
 * calls Enter again. OpenPanel then taps the panel open, which stops time, and Entry gives the
 * field and button for one cheat. Results are read from the stored user data, the HUD, the top
 * bar, the log and the active scene.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using static Game.Tests.UI.Meta.MetaRig;

namespace Game.Tests.UI.Meta;

public sealed class AdminModeTests : IDisposable
{
    private MetaRig rig = null!;
    private Admin_mode admin = null!;

    public AdminModeTests() => Enter(5);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_opening_takes_four_taps_and_every_later_one_five_and_the_panel_freezes_time_while_open()
    {
        // After the first opening at tap 4 the count starts anew: taps 5 to 8 do nothing and tap 9
        // opens the panel again.
        var opened = new List<int>();
        for (var tap = 1; tap <= 9; tap++)
        {
            rig.Tap(admin.btnAdmin);
            if (Shown(admin.PopUp))
            {
                opened.Add(tap);
                Assert.Equal(0f, rig.TimeScale);
                // Closed before the next tap, or the panel would still be shown and that tap would
                // be listed as an opening too.
                rig.Tap(admin.btnClose);
                Assert.Equal(1f, rig.TimeScale);
            }
        }

        Assert.Equal([4, 9], opened);
    }

    [Theory]
    [InlineData(5, "25", 6, 25)]
    [InlineData(5, "7", 7, 7)]
    [InlineData(20, "25", GlobalConfig.LoopStartLevel, 25)]
    [InlineData(20, "20", 20, 20)]
    public void The_level_jump_stores_the_entry_or_past_the_end_moves_on_as_a_win_does(int current, string entry, int level, int shown)
    {
        // With twenty levels, 7 is stored as it is. 25 lies past the end, so level 5 moves on to 6
        // and level 20 goes to LoopStartLevel, while LevelInGame takes the typed 25.
        Enter(current);
        OpenPanel();

        rig.Type(admin.txtGoToLv!, entry);
        rig.Tap(admin.btnChangeLV);
        // Read straight after the tap to show that the jump itself restarts time; the wait after
        // it leaves room for the scene change.
        var timeScale = rig.TimeScale;
        rig.Seconds(4);

        Assert.Equal((level, shown), (rig.User.CurrentLevel, rig.User.LevelInGame));
        Assert.Equal((1f, SCENE_NAME.Game), (timeScale, rig.SceneName));
        Assert.Equal(1, rig.Log.Count(LogLevel.Error, Admin_mode.GoToLine + entry));
        Assert.Equal(1, rig.Log.Count(LogLevel.Error, Admin_mode.RealLevelLine + level));
    }

    [Theory]
    [InlineData("level", "", true)]
    [InlineData("level", "abc", true)]
    [InlineData("level", "-", true)]
    [InlineData("level", "-3", true)]
    [InlineData("level", "0", false)]
    [InlineData("coins", "", true)]
    [InlineData("coins", "-", true)]
    [InlineData("coins", "-50", true)]
    [InlineData("freeze", "x", true)]
    [InlineData("freeze", "-1", true)]
    [InlineData("kart", "", true)]
    [InlineData("kart", "-2", true)]
    public void Empty_non_numeric_zero_level_and_negative_entries_change_nothing(string entry, string typed, bool logged)
    {
        OpenPanel();
        var (field, apply) = Entry(entry);
        var before = Stored();
        var warnings = rig.Log.Count(LogLevel.Warning, "Admin:");

        rig.Type(field, typed);
        rig.Tap(apply);
        // Gives a wrongly started scene change time to show before the scene's name is checked.
        rig.Seconds(1);

        Assert.Equal(before, Stored());
        // The count is a difference, so earlier warnings don't matter. Level 0 is refused without
        // a warning, the other entries with exactly one.
        Assert.Equal(logged ? 1 : 0, rig.Log.Count(LogLevel.Warning, "Admin:") - warnings);
        Assert.Equal((true, 0f), (Shown(admin.PopUp), rig.TimeScale));
        Assert.NotEqual(SCENE_NAME.Game, rig.SceneName);
    }

    [Theory]
    [InlineData("coins", "2500")]
    [InlineData("freeze", "7")]
    [InlineData("kart", "12")]
    public void Each_cheat_stores_its_number_shows_it_and_closes_the_panel(string entry, string typed)
    {
        OpenPanel();
        var (field, apply) = Entry(entry);

        rig.Type(field, typed);
        rig.Tap(apply);

        // Pairs each stored number with the label that must show it: coins in the top bar,
        // boosters on their HUD buttons.
        var (stored, shownIn) = entry switch
        {
            "coins" => (rig.User.Currency, rig.Bar.textCurrency!),
            "freeze" => (rig.User.FreezeAllBot, rig.Panel!.freezeAllBotButton.amount!),
            _ => (rig.User.GoKart, rig.Panel!.goKartButton.amount!),
        };
        Assert.Equal(int.Parse(typed), stored);
        Assert.Equal(typed, shownIn.Value);
        Assert.Equal((false, 1f), (Shown(admin.PopUp), rig.TimeScale));
    }

    [Fact]
    public void The_coin_cheat_in_a_match_becomes_the_match_balance_that_later_knock_outs_add_to()
    {
        rig.User.Currency = 1000;
        var match = rig.Match!.Manager;
        // Differs from the saved 1000, so the match balance and the saved one can be told apart.
        match.CurrencyOnGame = 1020;
        OpenPanel();

        rig.Type(admin.txtCheatCoin!, "2500");
        rig.Tap(admin.btnCheatCoin);
        rig.Bar.AddCurrencyInGame(50);

        // The cheat sets both balances to 2500; the 50 earned later goes to the match balance
        // only, making 2550.
        Assert.Equal((2550, 2500), (match.CurrencyOnGame, rig.User.Currency));
    }

    [Fact]
    public void An_emptied_booster_stock_offers_the_video_on_the_hud()
    {
        OpenPanel();

        // Zero is a valid stock, unlike a zero level, and turns the button over to the video
        // offer.
        rig.Type(admin.txtCheatGK!, "0");
        rig.Tap(admin.btnCheatGK);

        Assert.Equal(0, rig.User.GoKart);
        Assert.True(Shown(rig.Panel!.goKartButton.adsHolder));
    }

    [Fact]
    public void The_jump_cannot_be_used_on_the_first_level()
    {
        Enter(1);
        OpenPanel();

        Assert.False(admin.btnChangeLV!.Interactable);
        rig.Tap(admin.btnChangeLV);
        Assert.Equal(1, rig.User.CurrentLevel);
    }

    [Fact]
    public void Hiding_the_interface_turns_off_the_hud_and_top_bar_and_five_taps_on_the_hidden_spot_bring_it_back()
    {
        OpenPanel();
        var coins = rig.Bar.textCurrency!;
        var hudImages = new List<Image>();
        // The images are gathered once, before hiding, so the same list can be checked again
        // afterwards.
        rig.Panel!.GameObject.GetComponentsInChildren(hudImages);

        rig.Tap(admin.btnHideUI);
        // Kept as values, because the taps that follow change them. Hiding also closes the stop on
        // time, hence the 1; bringing the interface back stops it again.
        var hidden = (coins.Enabled, hudImages.Exists(i => i.Enabled), Shown(admin.btnShowUI), rig.TimeScale);
        for (var i = 0; i < 4; i++)
        {
            rig.Tap(admin.btnShowUI);
        }
        var afterFour = coins.Enabled;
        rig.Tap(admin.btnShowUI);

        Assert.Equal((false, false, true, 1f), hidden);
        Assert.False(afterFour);
        Assert.Equal((true, true, false, 0f), (coins.Enabled, hudImages.TrueForAll(i => i.Enabled), Shown(admin.btnShowUI), rig.TimeScale));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_admin_popup_shows_its_login_only_to_players_who_are_not_admins(bool isAdmin, bool login)
    {
        rig.Settings.IsAdmin = isAdmin;

        var popup = rig.Open<AdminPopup>(POPUP_NAME.Admin);
        rig.Seconds(0.5);
        var shown = Shown(popup.loginContent);
        // One tap flips the stored flag, and the login must then show the opposite of what it did
        // on opening.
        rig.Tap(popup.tgIsAdmin);

        Assert.Equal(login, shown);
        Assert.Equal((!isAdmin, isAdmin), (rig.Settings.IsAdmin, Shown(popup.loginContent)));
    }

    private void Enter(int level)
    {
        // On the constructor's call there is no rig yet. Later calls end the old game before a new
        // one is built, since both are reached through static instances.
        rig?.Dispose();
        rig = new MetaRig(inMatch: true, level: level);
        // Set after the rig is built and before the panel is used; its length decides which typed
        // levels lie past the end.
        GlobalConfig.Instance.level = [.. Enumerable.Range(0, 20).Select(_ => new _LevelManager())];
        Transform[] roots = [rig.Panel!.Transform, rig.Bar.Transform];
        admin = AdminModeLayout.Build(UiFactory.Canvas("Admin", 90).Transform, roots);
        rig.Frames(2);
    }

    private void OpenPanel()
    {
        // Meant for a freshly built panel: later openings take more taps than the first.
        for (var i = 0; i < Admin_mode.TapsToOpen; i++)
        {
            rig.Tap(admin.btnAdmin);
        }
        Assert.True(Shown(admin.PopUp));
    }

    private (InputField Field, Button Apply) Entry(string name) => name switch
    {
        "level" => (admin.txtGoToLv!, admin.btnChangeLV!),
        "coins" => (admin.txtCheatCoin!, admin.btnCheatCoin!),
        "freeze" => (admin.txtCheatFAB!, admin.btnCheatFAB!),
        _ => (admin.txtCheatGK!, admin.btnCheatGK!),
    };

    /// <summary>
    /// Tuples compare by value, so one Equal covers all five numbers.
    /// </summary>
    private (int, int, int, int, int) Stored() =>
        (rig.User.CurrentLevel, rig.User.LevelInGame, rig.User.Currency, rig.User.FreezeAllBot, rig.User.GoKart);
}
