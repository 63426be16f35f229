/*
 * Covers two effects of the home screen: which looks bots may wear after play is tapped, and how a
 * stored level is cut to the level list. The first test goes through HomeRig, the second loads the
 * scene itself with MatchSceneRun, and both read GlobalConfig.Instance only after that setup.
 */
using Engine.Core;
using Game.Tests.Scenes;

namespace Game.Tests.UI.Home;

public sealed class PlayButtonTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(11)]
    public void No_bot_of_the_next_match_wears_the_look_of_the_current_skin_even_after_a_double_tap(int skin)
    {
        using var rig = new HomeRig(skin: skin);
        var config = GlobalConfig.Instance;
        var withheld = config.enemySkinMesh[skin];

        rig.Tap(rig.Screen.btnPlay);
        rig.Tap(rig.Screen.btnPlay);
        var match = rig.UntilMatch();

        // Equal compares order and length too, so a second tap that withheld one more look would
        // fail here.
        Assert.Equal(config.enemySkinMesh.Where(look => look != withheld), config.enemySkinMeshTemp);
        Assert.All(match.Bots, bot =>
            Assert.DoesNotContain(bot.GetComponentInChildren<FighterModel>()!.Skin.Name, withheld.material));
    }

    [Theory]
    [InlineData(35, 30, 30)]
    [InlineData(30, 30, 30)]
    [InlineData(12, 30, 12)]
    public void A_stored_level_past_the_list_is_stored_as_its_last_entry_when_the_screen_is_made(int stored, int entries, int kept)
    {
        using var run = new MatchSceneRun();
        var config = GlobalConfig.Instance;
        // Run-long, as the start-up scene keeps it.
        GameObject.DontDestroyOnLoad(config.GameObject);
        // Replaced before Load, because the level is checked while the screen is made: 35 becomes
        // 30.
        config.level = [.. Enumerable.Range(0, entries).Select(_ => new _LevelManager())];

        run.Load(SCENE_NAME.Home, stored);

        Assert.NotNull(InGameUpgradeSystem.instance);
        Assert.Equal(kept, run.Game.Store.GetInt(USER_DATA.CurrentLevel, 0));
    }
}
