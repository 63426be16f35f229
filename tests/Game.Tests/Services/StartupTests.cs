/*
 * Follows the game from its start-up scene to the first playable one, with remote configuration
 * and analytics working, failing or switched off. A test first writes the remote document and
 * stored values into the folder, then opens a ServicesRun and starts it; log lines, loaded scenes,
 * RemoteConfig fields and sent events show the outcome. Document and settings have to be in place
 * before the scene is built, because loading begins there. Opening another run on the same folder
 * plays a restart.
 */
using Engine.Diagnostics;
using Platform.Analytics;
using Platform.Core;
using Platform.RemoteConfig;
using Teko.Framework.SDKs.Analytic;

namespace Game.Tests.Services;

public sealed class StartupTests : IDisposable
{
    private readonly InstallFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Stored level 1 leads straight into the match and logs "First open"; from level 2 on the
    /// player lands at home without that line.
    /// </summary>
    [Theory]
    [InlineData(1, "Game", 1)]
    [InlineData(2, "Home", 0)]
    [InlineData(7, "Home", 0)]
    public void The_hand_over_leaves_for_one_scene_by_the_stored_level_and_skin_0_is_owned_either_way(int level, string scene, int firstOpenLines)
    {
        using var run = new ServicesRun(folder.Path);
        run.Store.SetInt(USER_DATA.CurrentLevel, level);

        run.StartUp();
        // The extra three seconds give a second, unwanted scene change time to show up in
        // LoadedScenes.
        run.Seconds(3f);

        Assert.Equal([SCENE_NAME.Init, scene], run.LoadedScenes);
        Assert.Equal(firstOpenLines, run.Lines(LogLevel.Error, "First open"));
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal(1, run.Store.GetInt(CharacterSkin.KeyPrefix + "0", -1));
    }

    /// <summary>
    /// A null outcome stands for a check that gives no status, reported as "Unavailable".
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.Missing, "Missing")]
    [InlineData(null, "Unavailable")]
    public void A_failed_dependency_check_keeps_local_values_and_queued_events_and_the_game_starts(DependencyStatus? outcome, string statusName)
    {
        ServicesRun.WriteRemoteDocument(folder.Path, """{"Capping": 45}""");
        using var run = new ServicesRun(folder.Path, new PlatformOptions { AnalyticsDependency = outcome });

        run.StartUp();
        AnalyticHelper.OnGame.LogGameStart();

        Assert.Equal(SCENE_NAME.Game, run.ActiveScene);
        Assert.Equal(1, run.Lines(LogLevel.Error, "dependencies: " + statusName));
        // The document offers 45, so 30 proves that the local value stayed and no fetch was made.
        Assert.Equal(30, RemoteConfig.Instance.Capping);
        Assert.Equal(FetchStatus.NoFetchYet, run.Services.RemoteConfig.LastFetch.Status);
        // With the dependency missing, the logged event waits in the queue and nothing reaches the
        // event file.
        Assert.Single(AnalyticHelperCore.queueData);
        Assert.Empty(run.Sent());
    }

    [Fact]
    public void Remote_sync_switched_off_loads_at_once_without_fetching_and_still_starts_the_game()
    {
        ServicesRun.WriteRemoteDocument(folder.Path, """{"Capping": 45}""");
        using var run = new ServicesRun(folder.Path);
        run.Store.SetInt("enableRemoteSync", 0);
        run.Store.SetInt(USER_DATA.CurrentLevel, 3);

        run.BuildInitScene();
        // Asserted right after the scene's first frame: with sync off there is no fetch to wait
        // for.
        Assert.True(RemoteConfig.Instance.IsLoaded());
        run.PumpUntil(() => run.ActiveScene != SCENE_NAME.Init);

        var loaded = run.LogLines.Lines.ToList().IndexOf((LogLevel.Error, "a False"));
        var warned = run.LogLines.Lines.ToList().IndexOf((LogLevel.Warning, "RemoteCfg Sync is disabled"));
        // IndexOf gives -1 for a missing line, so this range fails if either line is absent as
        // well as when the warning comes first.
        Assert.InRange(loaded, 0, warned - 1);
        Assert.Equal(FetchStatus.NoFetchYet, run.Services.RemoteConfig.LastFetch.Status);
        Assert.Equal(30, RemoteConfig.Instance.Capping);
        Assert.Equal(SCENE_NAME.Home, run.ActiveScene);
    }

    [Fact]
    public void The_loaded_notification_fires_once_however_often_loading_ends()
    {
        using var run = new ServicesRun(folder.Path);
        var heard = 0;
        RemoteConfig.Instance.onLoaded += () => heard++;

        // Loading is ended twice with opposite results, and only the first may notify.
        RemoteConfig.Instance.EndLoad(true);
        RemoteConfig.Instance.EndLoad(false);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_failing_loaded_subscriber_does_not_keep_the_game_in_start_up()
    {
        using var run = new ServicesRun(folder.Path);
        run.BuildInitScene();
        var remote = RemoteConfig.Instance;
        // Initialize is taken off and added again to put it behind the throwing subscriber. A
        // plain multicast call would stop at the exception and never reach it, so leaving the
        // start-up scene shows that later subscribers still run.
        remote.onLoaded -= AnalyticHelper.Instance.Initialize;
        remote.onLoaded += static () => throw new InvalidOperationException("ad layer broke");
        remote.onLoaded += AnalyticHelper.Instance.Initialize;

        run.PumpUntil(() => run.ActiveScene != SCENE_NAME.Init);

        Assert.Equal(1, run.Lines(LogLevel.Error, "ad layer broke"));
    }

    /// <summary>
    /// Rows hold the document, a reader for the merged field, the expected value and the number of
    /// "Invalid key" warnings. Bad values leave the local ones: 30 for "soon" and for 10000000000,
    /// which exceeds an int, and (50, 3, 25) for a reward record lacking one field, whose valid 80
    /// and 4 are dropped too. The reader is a delegate because the value exists only after
    /// start-up.
    /// </summary>
    public static TheoryData<string, Func<RemoteConfig, object>, object, int> Merges => new()
    {
        { """{"Capping": "45"}""", static r => r.Capping, 45, 0 },
        { """{"Capping": 45.0}""", static r => r.Capping, 45, 0 },
        { """{"BonusSpinBar": "false", "EnableTutorial": "true"}""", static r => (r.BonusSpinBar, r.EnableTutorial), (false, true), 0 },
        { """{"Capping": "soon"}""", static r => r.Capping, 30, 1 },
        { """{"Capping": 10000000000}""", static r => r.Capping, 30, 1 },
        {
            """{"rewardUnlockData": {"currencyBonusWinGame": 80, "multiplyBonusCurrencyReward": 4, "percentBonusRewardPerGame": 10}}""",
            static r => (r.rewardUnlockData.currencyBonusWinGame, r.rewardUnlockData.multiplyBonusCurrencyReward, r.rewardUnlockData.percentBonusRewardPerGame),
            (80, 4, 10), 0
        },
        {
            """{"rewardUnlockData": {"currencyBonusWinGame": 80, "multiplyBonusCurrencyReward": 4}}""",
            static r => (r.rewardUnlockData.currencyBonusWinGame, r.rewardUnlockData.multiplyBonusCurrencyReward, r.rewardUnlockData.percentBonusRewardPerGame),
            (50, 3, 25), 1
        },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void Remote_values_merge_by_field_type_and_a_bad_one_keeps_its_local_value(string document, Func<RemoteConfig, object> read, object expected, int warnings)
    {
        ServicesRun.WriteRemoteDocument(folder.Path, document);
        using var run = new ServicesRun(folder.Path);

        run.StartUp();

        Assert.Equal(expected, read(RemoteConfig.Instance));
        Assert.Equal(warnings, run.Lines(LogLevel.Warning, "Invalid key: "));
        // A rejected value does not make the load fail: "a True" is logged once for good and bad
        // documents alike.
        Assert.Equal(1, run.Lines(LogLevel.Error, "a True"));
    }

    [Fact]
    public void A_missing_reward_field_names_the_rejected_key()
    {
        ServicesRun.WriteRemoteDocument(folder.Path, """{"rewardUnlockData": {"currencyBonusWinGame": 80}}""");
        using var run = new ServicesRun(folder.Path);

        run.StartUp();

        // The dashes after the key make the match end exactly at rewardUnlockData, so the warning
        // names the outer key and not the missing inner field.
        Assert.Equal(1, run.Lines(LogLevel.Warning, "Invalid key: rewardUnlockData--"));
    }

    [Fact]
    public void A_later_run_whose_remote_document_lacks_a_key_still_reads_its_local_default()
    {
        ServicesRun.WriteRemoteDocument(folder.Path, """{"TimeCar": 12}""");
        using (var first = new ServicesRun(folder.Path))
        {
            first.StartUp();
            Assert.Equal(12, RemoteConfig.Instance.TimeCar);
        }

        ServicesRun.WriteRemoteDocument(folder.Path, """{"Capping": 40}""");
        using var second = new ServicesRun(folder.Path);
        second.StartUp();

        // TimeCar is back at its local 8, not the 12 fetched by the first run, so a remote value
        // does not carry over once the document drops it.
        Assert.Equal((40, 8, 0), (RemoteConfig.Instance.Capping, RemoteConfig.Instance.TimeCar, second.Lines(LogLevel.Warning, "Invalid key: ")));
        Assert.Equal(1, second.Store.GetInt("isSetDefaultRemoteValues", 0));
    }

    [Fact]
    public void A_failed_fetch_keeps_the_local_values()
    {
        // No remote document is written to this folder, which is what makes the fetch fail.
        using var run = new ServicesRun(folder.Path);

        run.StartUp();

        Assert.Equal(1, run.Lines(LogLevel.Info, "Fetch failed for unknown reason"));
        Assert.Equal((30, 8, 50), (RemoteConfig.Instance.Capping, RemoteConfig.Instance.TimeCar, RemoteConfig.Instance.rewardUnlockData.currencyBonusWinGame));
        Assert.Equal(0, run.Lines(LogLevel.Warning, "Invalid key: "));
    }

    [Fact]
    public void The_first_run_sends_thirty_checkpoints_twenty_seconds_apart_and_later_runs_none()
    {
        using (var first = new ServicesRun(folder.Path))
        {
            first.BuildInitScene();
            var helper = AnalyticHelper.Instance;

            // Half a second past the first interval: one checkpoint is due at 20 s, the next not
            // before 40 s.
            first.Seconds(20.5f);
            var early = Assert.Single(first.Sent(), e => e.Name.StartsWith("CheckPoint_", StringComparison.Ordinal));
            Assert.Equal(("CheckPoint_1", "{}"), (early.Name, early.Parameters));

            // The scene name is set only now, so the first checkpoint carried "{}" and later ones
            // carry the scene.
            helper.Scene = "Home";
            // Thirty checkpoints need 600 s; with the earlier 20.5 s the run passes that point, so
            // a thirty-first would be seen.
            first.Seconds(600f);
            var checkpoints = first.Sent().FindAll(e => e.Name.StartsWith("CheckPoint_", StringComparison.Ordinal));
            Assert.Equal(30, checkpoints.Count);
            Assert.Equal(("CheckPoint_30", "{\"scene\":\"Home\"}"), (checkpoints[^1].Name, checkpoints[^1].Parameters));
            Assert.False(helper.IsInvoking());
        }

        using var second = new ServicesRun(folder.Path);
        second.BuildInitScene();
        // No pending invocation right after start-up means the restart never scheduled the series.
        Assert.False(AnalyticHelper.Instance.IsInvoking());
    }
}
