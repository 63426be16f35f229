/*
 * Seeds the store, loads the home scene and reads back what it displays, then clicks the play
 * button and checks that the match scene becomes active. Saved values must be written before the
 * load, because the screen is checked only a few frames after it.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Scenes;

/// <summary>The home screen on arrival: balance and level, the fighter in its skin, the play button.</summary>
public sealed class HomeSceneTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, 7, 7, BodyShape.Chunky)]
    [InlineData(12, 7, 12, BodyShape.Robot)]
    public void Home_shows_coins_level_and_the_fighter_in_the_current_skin(int levelInGame, int currentLevel, int shown, BodyShape body)
    {
        run.Game.Store.SetInt(USER_DATA.Currency, 345);
        // Where this is 0 the screen falls back to the current level, 7; where it is 12, that wins
        // over the 7.
        run.Game.Store.SetInt(USER_DATA.LevelInGame, levelInGame);
        // Skin 3 has the robot body and skin 0 the chunky one.
        var skin = body == BodyShape.Robot ? 3 : 0;
        run.Game.Store.SetInt(CharacterSkin.KeyPrefix + skin, 1);
        run.Game.Store.SetInt(USER_DATA.CurrentSkin, skin);

        run.Load(SCENE_NAME.Home, currentLevel);

        Assert.Equal("345", TopUI.Instance.textCurrency!.Value);
        Assert.Equal("关卡 " + shown, HomePanel.Instance.txtStage!.Value);
        Assert.Equal(body, InGameUpgradeSystem.instance!.playerModelling!.GetComponentInChildren<FighterModel>()!.Skin.Body);
    }

    [Fact]
    public void The_play_button_loads_the_match()
    {
        run.Load(SCENE_NAME.Home, 5);
        var play = GameObject.Find(HomeScene.PlayButtonName)!.GetComponent<Button>()!;

        run.Game.Host.Input.Click(play.Rect.ScreenCentre);
        // Leaves time for the switch, which need not happen in the frame of the click.
        run.Game.Frames(30);

        Assert.Equal(SCENE_NAME.Game, run.Runtime.Scenes.ActiveScene.Name);
    }
}
