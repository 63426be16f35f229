/*
 * Checks that the user and global data objects are thin views over the game's key-value store:
 * defaults for missing keys, the reading of stored booleans, and writes under fixed key names.
 * Tests either plant raw values in the store and read the properties, or set properties and look
 * into the store.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Progress;

public sealed class PlayerDataTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static UserData User => DataManager.Instance.userData;

    private static GlobalData Global => DataManager.Instance.globalData;

    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        // The tuples are matched by position, so a value and its property must be moved together.
        Assert.Equal(
            (100, 1, 0, 1, 15, 50, 3, 3, 0, 0, 0, 0, 0, 0),
            (User.Currency, User.CurrentLevel, User.LevelInGame, User.PlayerLevel, User.PlayerAtk, User.PlayerHp,
             User.FreezeAllBot, User.GoKart, User.CurrentSkin, User.UnlockReward, User.TimeSawReward, User.PlayTimes,
             User.FirstSession, User.ClearedLevel));
        Assert.Equal(
            (true, true, true, false, false),
            (Global.IsSoundOn, Global.IsMusicOn, Global.IsVibrate, Global.IsSetupNotification, Global.IsAdmin));
    }

    /// <summary>
    /// 2 and -1 read as false, so the rule is equality with one, not "anything but zero".
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_boolean_is_true_only_when_exactly_one(int stored, bool expected)
    {
        game.Store.SetInt(GLOBAL_DATA.IsSoundOn, stored);

        Assert.Equal(expected, Global.IsSoundOn);
    }

    [Fact]
    public void A_string_under_a_boolean_key_reads_as_that_key_default()
    {
        game.Store.SetString(GLOBAL_DATA.IsMusicOn, "yes");

        // The default for music is true, which tells falling back to the default apart from simply
        // reading false.
        Assert.True(Global.IsMusicOn);
    }

    [Fact]
    public void Writes_go_straight_to_the_store_under_their_exact_keys()
    {
        User.Currency = -5;
        User.FirstSession = 1;
        Global.IsVibrate = false;

        Assert.Equal(-5, User.Currency);
        // Keys are spelled out here, so changing a key constant fails the test instead of silently
        // losing saved values. The fallbacks differ from the expected values, so a missing write
        // cannot pass.
        Assert.Equal(-5, game.Store.GetInt("User_Data_Currency", 0));
        Assert.Equal(1, game.Store.GetInt("CheckPoint", 0));
        Assert.Equal(0, game.Store.GetInt("Global_Data_IsVibrateOn", 9));
    }

    [Fact]
    public void Two_readers_always_agree_because_nothing_is_cached()
    {
        var other = new UserData();

        User.GoKart = 7;

        Assert.Equal(7, other.GoKart);
    }
}
