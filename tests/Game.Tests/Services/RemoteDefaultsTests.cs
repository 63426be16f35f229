/*
 * Covers how the remote configuration object takes its local values from a defaults file and
 * passes them to the platform service. Place puts the object into a scene with a chosen file, or
 * with its own path when given null, and the tests then compare its fields with what the service
 * returns. A file counts as a whole: one fault in it and the built-in values stay.
 */
using Engine.Core;
using Engine.Diagnostics;
using Platform.RemoteConfig;

namespace Game.Tests.Services;

public sealed class RemoteDefaultsTests : IDisposable
{
    private readonly InstallFolder folder = new();
    private readonly ServicesRun run;

    public RemoteDefaultsTests()
    {
        run = new ServicesRun(folder.Path);
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_shipped_defaults_file_is_read_and_handed_to_the_service()
    {
        var config = Place(null);

        Assert.Equal(0, run.Lines(LogLevel.Error, RemoteDefaults.FileName));
        Assert.Equal((30, 8, 5, 2, 300, 300, true, true), (config.Capping, config.TimeCar, config.TimeFreezeBot, config.noThanksDelay, config.chestReward, config.FreeCoinCD, config.EnableTutorial, config.BonusSpinBar));
        Assert.Equal(new ConfigValue("8", ConfigValueSource.Default), run.Services.RemoteConfig.GetValue("TimeCar"));
        // The record is compared as exact text, so the order of its keys and the lack of spaces
        // matter.
        Assert.Equal(
            new ConfigValue("""{"percentBonusRewardPerGame":25,"multiplyBonusCurrencyReward":3,"currencyBonusWinGame":50}""", ConfigValueSource.Default),
            run.Services.RemoteConfig.GetValue("rewardUnlockData"));
    }

    [Fact]
    public void Values_of_the_file_become_the_local_values()
    {
        // TimeCar is not in this file and keeps its built-in 8, so a file may name just some of
        // the values.
        var config = Place(DefaultsFile("""{"Capping": 33, "rewardUnlockData": {"currencyBonusWinGame": 70, "multiplyBonusCurrencyReward": 2, "percentBonusRewardPerGame": 20}}"""));

        Assert.Equal((33, 70, 8), (config.Capping, config.rewardUnlockData.currencyBonusWinGame, config.TimeCar));
        Assert.Equal("33", run.Services.RemoteConfig.GetString("Capping"));
    }

    /// <summary>
    /// The cases are no file, invalid JSON, a value of the wrong kind, an unknown key and an
    /// incomplete record. In the last three Capping is a valid 33 but still ends at the built-in
    /// 30, so values must not be applied before the whole file is checked.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{"Capping": 33, "TimeCar": "soon"}""")]
    [InlineData("""{"Capping": 33, "Capp": 1}""")]
    [InlineData("""{"Capping": 33, "rewardUnlockData": {"currencyBonusWinGame": 70}}""")]
    public void A_missing_or_broken_file_keeps_every_built_in_value_with_one_error_line(string? content)
    {
        var path = DefaultsFile(content);

        var config = Place(path);

        Assert.Equal((30, 8, 50), (config.Capping, config.TimeCar, config.rewardUnlockData.currencyBonusWinGame));
        Assert.Equal(1, run.Lines(LogLevel.Error, path));
    }

    [Fact]
    public void The_free_coin_countdown_runs_on_game_time()
    {
        var config = Place(null);
        // A countdown of one second is still running after 0.5 and over after 1.1 seconds of
        // simulated time.
        config.FreeCoinCD = 1;

        config.startCD();
        run.Seconds(0.5f);
        Assert.True(config.isFreeCoinCD());
        run.Seconds(0.6f);

        Assert.False(config.isFreeCoinCD());
    }

    /// <summary>
    /// Null content writes nothing and returns the path all the same, which gives the case of a
    /// missing file.
    /// </summary>
    private string DefaultsFile(string? content)
    {
        var path = Path.Combine(folder.Path, "defaults.json");
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }
        return path;
    }

    /// <summary>Places the remote object the way a scene builder does: its fields are set before it wakes.</summary>
    private RemoteConfig Place(string? defaultsPath)
    {
        RemoteConfig? placed = null;
        // The builder callback runs during Load and the object wakes only when the build ends, so
        // the path set inside it is in place in time. The callback also fills the variable that is
        // returned.
        run.Runtime.Scenes.Register("Defaults", _ =>
        {
            placed = new GameObject("RemoteConfig").AddComponent<RemoteConfig>();
            placed.DefaultsPath = defaultsPath ?? placed.DefaultsPath;
        });
        run.Runtime.Scenes.Load("Defaults");
        run.Frames(1);
        return placed!;
    }
}
