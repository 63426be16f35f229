/*
 * Checks what GlobalConfig does at start-up and what it answers afterwards. Create adds the
 * component to a new object, and its start-up work has run by the time Create returns. Tests of
 * start-up therefore set the stored user data, refresh rate or platform first, while tests of
 * later calls create the component and then set the data. Both sides share the user data held by
 * DataManager and the store of the test host.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Fixtures;
using Platform.Core;
using Platform.Haptics;

namespace Game.Tests.Content;

public sealed class GlobalConfigTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fetched anew at each use, so it follows the current DataManager instance.
    /// </summary>
    private static UserData User => DataManager.Instance.userData;

    private GlobalConfig Create() => new GameObject("config").AddComponent<GlobalConfig>();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    [InlineData(29, 30)]
    [InlineData(30, 10)]
    public void A_win_over_thirty_entries_advances_and_loops_back_to_ten(int won, int next)
    {
        // Created before the level is set, because start-up clamps a stored level that is outside
        // the list.
        var config = WithLevels(30);
        User.CurrentLevel = won;

        config.AdvanceLevel();

        // Levels count from 1. After 30 of 30 the next is 10, not 1, so the first nine are not
        // played again.
        Assert.Equal(next, User.CurrentLevel);
    }

    [Fact]
    public void A_win_of_the_last_of_eight_entries_goes_to_ten_which_the_upgrade_screen_clamps_to_eight()
    {
        var config = WithLevels(8);
        User.CurrentLevel = 8;

        config.AdvanceLevel();
        // The loop goes to 10 whatever the length of the list, so with eight entries the level is
        // outside it until ClampLevelToList brings it back to 8.
        Assert.Equal(10, User.CurrentLevel);

        config.ClampLevelToList();
        Assert.Equal(8, User.CurrentLevel);
    }

    [Theory]
    [InlineData(50, 45)]
    [InlineData(59, 45)]
    [InlineData(60, 60)]
    [InlineData(120, 120)]
    public void Start_up_asks_for_45_frames_or_the_refresh_rate_from_60_hz(int refreshRate, int frameRate)
    {
        // Below 60 Hz the target is a fixed 45, even at 59; from 60 on it is the refresh rate
        // itself.
        game.Runtime.App.RefreshRate = refreshRate;

        Create();

        Assert.Equal(frameRate, game.Runtime.App.TargetFrameRate);
    }

    [Fact]
    public void Start_up_gives_one_vibration_pulse_even_with_vibration_switched_off()
    {
        // Installed before Create, so that the pulse given at start-up is recorded.
        using var platform = PlatformServices.Install(game.Runtime);
        DataManager.Instance.globalData.IsVibrate = false;

        Create();

        Assert.Equal([HapticKind.Vibration], platform.Haptics.Pulses.Select(p => p.Kind));
    }

    [Fact]
    public void First_open_owns_skin_zero_only()
    {
        var config = Create();

        config.SetUpSkinAtFirstOpen();

        Assert.Equal([0], config.Skins.Where(s => s.IsOwned()).Select(s => s.id));
        Assert.Equal(SKIN_TYPE.SELL, config.Skins[1].skin_type);
    }

    [Fact]
    public void A_skin_bought_before_the_first_win_stays_owned_and_worn_at_the_next_start()
    {
        var config = Create();
        config.SetUpSkinAtFirstOpen();
        config.Skins[3].SetOwned();
        config.Skins[3].SetUsing();

        // Stands for the next start of the game: running the first-open setup again must not take
        // skin 3 away.
        Create().SetUpSkinAtFirstOpen();

        Assert.Equal([0, 3], config.Skins.Where(s => s.IsOwned()).Select(s => s.id));
        Assert.Equal(3, User.CurrentSkin);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(99, 36)]
    public void A_stored_level_outside_the_list_is_clamped_at_start_up_with_one_warning(int stored, int clamped)
    {
        User.CurrentLevel = stored;

        Create();

        Assert.Equal(clamped, User.CurrentLevel);
        // The list has 36 entries, so 0 and -4 go up to 1 and 99 comes down to 36.
        Assert.Equal(1, game.LogLines.Count(LogLevel.Warning, $"stored level {stored} is outside 1 … 36"));
    }

    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(5, true, 5)]
    [InlineData(99, false, 0)]
    [InlineData(-1, false, 0)]
    public void A_stored_skin_that_is_not_owned_falls_back_to_skin_zero_at_start_up(int stored, bool owned, int worn)
    {
        User.CurrentSkin = stored;
        // Writes the ownership entry under the skin's own key, so for 5 it is CharacterSkin5, with
        // 1 meaning owned.
        game.Store.SetInt(CharacterSkin.KeyPrefix + stored, owned ? 1 : 0);

        Create();

        Assert.Equal(worn, User.CurrentSkin);
        Assert.Equal(owned ? 0 : 1, game.LogLines.Count(LogLevel.Warning, $"stored skin {stored} is not an owned skin"));
    }

    [Fact]
    public void Values_in_range_start_up_without_warnings()
    {
        // The last level of the list is still in range.
        User.CurrentLevel = 36;

        Create();

        Assert.Equal(0, game.LogLines.Count(LogLevel.Warning, "stored"));
    }

    [Fact]
    public void Lookups_follow_the_stored_one_based_level_and_upgrade_step()
    {
        var config = Create();
        User.CurrentLevel = 3;
        User.PlayerLevel = 4;
        User.CurrentSkin = 2;

        // Level and upgrade step count from 1 and their lists from 0: level 3 is entry 2, step 4
        // is entry 3. The skin id is used unchanged.
        Assert.Same(config.level[2], config.CurrentLevelEntry());
        Assert.Same(config.playerLevel[3], config.NextUpgradeStep());
        Assert.Equal(2, config.GetIdSkinCharacter());
    }

    [Fact]
    public void The_working_copy_of_bot_looks_is_refilled_and_loses_the_player_look()
    {
        var config = Create();
        config.SetUpSkinMesh();

        config.RemoveSkin(2);
        // An index one past the end is ignored and does not throw.
        config.RemoveSkin(config.enemySkinMeshTemp.Count);
        config.SetUpSkinMesh();
        config.RemoveSkin(1);

        // Only look 1 is missing, so the second SetUpSkinMesh brought back look 2 and did not
        // append to what was left.
        Assert.Equal(config.enemySkinMesh.Where((_, i) => i != 1), config.enemySkinMeshTemp);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Connection_follows_the_device_reachability(bool offline, bool connected)
    {
        var config = Create();
        game.Runtime.App.ForceOffline = offline;

        config.checkInternetConnection();

        Assert.Equal(connected, config.connection);
    }

    [Fact]
    public void Content_read_before_the_run_is_used_once_then_read_fresh_again()
    {
        var checkedAtLaunch = GameContent.Load(GameContent.FolderIn(game.Runtime.App.InstallPath));
        GameContent.HandOver(game.Runtime, checkedAtLaunch);

        // The first config uses up the content handed over, so the Take below has to read the
        // files again: different lists of equal length.
        Assert.Same(checkedAtLaunch.Levels, Create().level);
        var again = GameContent.Take(game.Runtime);
        Assert.NotSame(checkedAtLaunch.Levels, again.Levels);
        Assert.Equal(checkedAtLaunch.Levels.Count, again.Levels.Count);
    }

    /// <summary>
    /// Cuts the loaded list to its first count entries; count must not exceed the number loaded, or
    /// RemoveRange throws.
    /// </summary>
    private GlobalConfig WithLevels(int count)
    {
        var config = Create();
        config.level.RemoveRange(count, config.level.Count - count);
        return config;
    }
}
