/*
 * Checks the go-kart ride, the freeze booster and the revive by calling the match manager
 * directly. Each test builds an ItemsMatch, changes the shared configuration or the bot list, and
 * then reads the manager, the controller or the logged warnings. The Bot helper spawns fighters
 * that enter the manager's list through their own set-up, whereas one test adds an incomplete
 * entry by hand.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Match;

namespace Game.Tests.Items;

public sealed class BoosterTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(13)]
    public void The_go_kart_ride_lasts_the_remote_car_time(int timeCar)
    {
        using var match = new ItemsMatch();
        // The value goes in after the match is built and before GoKart is called, so two different
        // times show that the ride follows the setting and not a constant.
        RemoteConfig.Instance.TimeCar = timeCar;

        match.Manager.GoKart();

        Assert.Equal(timeCar, match.Controller.GoKartCD);
    }

    [Fact]
    public void Boosters_and_a_revive_without_completion_pass_over_bots_that_are_gone_or_have_no_numbers()
    {
        using var match = new ItemsMatch();
        var fallen = Bot(match, "Fallen");
        var standing = Bot(match, "Standing");
        // Stray has an EnemyController but no EnemyManager and is listed by hand, so the warning
        // must name both the object and the missing component.
        match.Manager.Bots.Add(new GameObject("Stray").AddComponent<EnemyController>());
        // Immediate destruction takes Fallen away before the next call, without waiting for a
        // frame to end.
        GameObject.DestroyImmediate(fallen.GameObject);

        match.Manager.FreezeAllBot();
        match.Manager.PlayerRevive(null);

        Assert.Contains(match.Warnings, w => w.Contains("\"Stray\"", StringComparison.Ordinal) && w.Contains(nameof(EnemyManager), StringComparison.Ordinal));
        Assert.DoesNotContain(match.Warnings, w => w.Contains("\"Standing\"", StringComparison.Ordinal));
        Assert.False(standing.IsDestroyed);
    }

    [Fact]
    public void The_freeze_booster_freezes_every_bot_and_a_revive_stands_them_up_again()
    {
        using var match = new ItemsMatch();
        EnemyController[] bots = [Bot(match, "A"), Bot(match, "B")];

        match.Manager.FreezeAllBot();
        Assert.All(bots, b => Assert.Equal(EnemyController.STATE.FROST, b.state));

        match.Manager.PlayerRevive(null);
        Assert.All(bots, b => Assert.Equal(EnemyController.STATE.IDLE, b.state));
        Assert.All(bots, b => Assert.True(b.Enabled));
    }

    [Fact]
    public void The_revive_prepares_the_match_again_before_the_completion_runs()
    {
        using var match = new ItemsMatch();
        var heard = new HeardLog();
        // The listener joins after the match is built, so the single GamePrepare counted at the
        // end comes from the calls in this test.
        match.Manager.AddSubcriber(Listener.Create("hud", heard));
        DataManager.Instance.userData.Currency = 120;
        match.Manager.GameStart();
        // The running total of 480 differs from the saved 120 on purpose: after the revive the
        // match must show 120 again, which proves the total was reloaded.
        match.Manager.CurrencyOnGame = 480;
        match.Manager.GameOver();
        // Starting from null makes the test fail if the completion never runs, since null does not
        // equal GAME_PREPARE.
        OnGameManager.GAME_STATE? stateAtCompletion = null;

        match.Manager.PlayerRevive(() => stateAtCompletion = match.Manager.game_State);
        match.Seconds(0.1);

        Assert.Equal(OnGameManager.GAME_STATE.GAME_PREPARE, stateAtCompletion);
        Assert.Equal(120, match.Manager.CurrencyOnGame);
        Assert.False(match.Scene.Joystick.IsShown);
        Assert.Equal(1, heard.Count(nameof(IGameSubscriber.GamePrepare)));
    }

    private static EnemyController Bot(ItemsMatch match, string name)
    {
        // The shared skin meshes are set up before the template is spawned, and the name is given
        // before SetupEnemy so that warnings can be matched to the bot.
        GlobalConfig.Instance.SetUpSkinMesh();
        var bot = BotTemplate.Spawn(match.Runtime, Vector3.Zero, Quaternion.Identity);
        bot.GameObject.Name = name;
        // Set-up lists the bot in the match.
        bot.SetupEnemy(0, name);
        return bot.enemyController!;
    }
}
