/*
 * Follows the alternative win from start to finish: bots fall first, the player poses after a
 * delay, and the match completes only when the hold time is over.
 */
using Engine.Core;

namespace Game.Tests.Fighters.Player.Stats;

public sealed class PlayerWinSequenceTests : IDisposable
{
    private readonly PlayerRig rig = new PlayerRig().Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_alternative_win_knocks_the_bots_down_poses_then_completes_the_match()
    {
        var bot = new GameObject("Bot");
        var botModel = bot.AddComponent<PlayerModelling>();
        botModel.SetUpCharacterSkin(1);
        rig.Match.Bots.Add(bot.AddComponent<EnemyController>());
        rig.Match.game_State = OnGameManager.GAME_STATE.GAME_PLAY;

        rig.Manager.CallWin();
        rig.Game.Frames(1);
        Assert.Equal("Die1", botModel.modelAnimator!.CurrentStateName);
        rig.Seconds(PlayerManager.WinPoseDelay + 0.1f);
        // Either pose is accepted, as the test does not fix which one is chosen.
        Assert.Contains(rig.Model.modelAnimator!.CurrentStateName, new[] { "Win1", "Win2" });
        Assert.True(rig.Match.IsPlaying);
        // Together with the wait above this comes to WinHold plus 0.1 s.
        rig.Seconds(PlayerManager.WinHold - PlayerManager.WinPoseDelay);

        Assert.True(rig.Match.IsGameComplete);
        Assert.False(rig.Bar.GameObject.ActiveSelf);
    }
}
