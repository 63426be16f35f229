/*
 * Plays the game from its first scene with a scripted player that uses only a keyboard or only a
 * pad, to prove that no screen on the way needs another device. In each turn of the loop the
 * player picks its input first and one frame then runs on it, until two matches have been seen in
 * play or the frame limit is reached.
 */
using Engine.Input;
using Game.Tests.Scenes;

namespace Game.Tests.UI.Navigation;

public sealed class DeviceOnlyPlayTests : IDisposable
{
    /// <summary>
    /// 21,600 frames, which is six minutes of play at 60 frames a second.
    /// </summary>
    private const int FrameLimit = 60 * 60 * 6;

    private readonly MatchSceneRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(false, Key.Enter)]
    [InlineData(true, Key.PadA)]
    public void A_fresh_save_reaches_a_second_match_with_one_device_only(bool pad, Key press)
    {
        var player = new DeviceOnlyPlayer(run.Runtime, pad);
        run.Runtime.InputSource = player.Input;
        run.Runtime.Scenes.Load(GameBootstrap.FirstScene);

        for (var frame = 0; frame < FrameLimit && player.MatchesStarted < 2; frame++)
        {
            player.Step();
            run.Game.Frames(1);
        }

        var ui = Engine.UI.UiSystem.Of(run.Runtime);
        var play = Engine.Core.GameObject.FindObjectOfType<InGameUpgradeSystem>()?.btnPlay;
        var hitName = play is null ? "no play" : ui.Raycast(play.Rect.ScreenCentre)?.GameObject.Name + " live " + play.IsInteractable + " default " + play.IsDefault + " rect " + play.Rect.ScreenRect;
        Assert.True(player.MatchesStarted >= 2, string.Join("\n", run.Game.LogLines.Lines.TakeLast(30)) + hitName + $" matches started: {player.MatchesStarted}, scene {run.Runtime.Scenes.ActiveScene.Name}, taps {string.Join(", ", player.Taps)}");
        Assert.True(player.Taps.GetValueOrDefault(press) > 0);
        // The default of 0 makes a level that was never saved fail here too.
        Assert.Equal(2, run.Game.Store.GetInt(USER_DATA.CurrentLevel, 0));
    }
}
