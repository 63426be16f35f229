/*
 * Loads the real home and match scenes and checks the top bar each one builds. The saved balance
 * is written to the store before loading, and the bar is then looked up in the loaded scene. The
 * last test pauses a running match and leaves through the home button, which must restore the time
 * scale on the way.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Scenes;

namespace Game.Tests.UI.TopBar;

/// <summary>The top bar as the home and match scenes build it.</summary>
public sealed class TopBarSceneTests : IDisposable
{
    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(SCENE_NAME.Game, "关卡 5")]
    [InlineData(SCENE_NAME.Home, "")]
    public void Each_scene_shows_the_saved_balance_and_its_own_corner_button(string scene, string levelText)
    {
        run.Game.Store.SetInt(USER_DATA.Currency, 345);

        run.Load(scene, 5);

        var bar = GameObject.Find(GameScene.TopBarName)!.GetComponentInChildren<TopUI>()!;
        var inMatch = scene == SCENE_NAME.Game;
        Assert.Equal("345", bar.textCurrency!.Value);
        Assert.Equal(levelText, bar.LevelTxt?.Value ?? "");
        // The bar may have no pause button or level text at home, so a missing one counts as not
        // live or empty.
        Assert.Equal(inMatch, bar.btnPause?.IsLive ?? false);
        Assert.Equal(!inMatch, bar.btnSetting!.IsLive);
    }

    [Fact]
    public void The_home_button_of_the_pause_group_unfreezes_time_and_goes_home()
    {
        run.Load(SCENE_NAME.Game, 5);
        run.Manager.GameStart();
        var bar = TopUI.Instance;
        Tap(bar.btnPause!);
        run.Game.Frames(20);

        Tap(bar.btnHome!);
        // Checked before the frames that bring in the home scene, so it is the tap that unfreezes
        // time.
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
        run.Game.Frames(30);

        Assert.Equal(SCENE_NAME.Home, run.Runtime.Scenes.ActiveScene.Name);
    }

    private void Tap(Button button)
    {
        run.Game.Host.Input.Click(button.Rect.ScreenCentre);
        run.Game.Frames(2);
    }
}
