/*
 * Checks that loading settings copes with broken or missing files and reports it in the log. Each
 * test case has its own temporary directory and an in-memory log sink, attached in the constructor
 * before anything loads, and Dispose deletes the directory.
 */
using Engine.Diagnostics;

namespace Game.Tests.App;

public sealed class AppSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("settings-").FullName;
    private readonly DebugLog log = new();
    private readonly MemoryLogSink lines = new();

    public AppSettingsTests() => log.AddSink(lines);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Three ways to be broken: JSON cut short, a root that is not an object, and a value of the
    /// wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ \"supportEmail\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"forceOffline\": \"sometimes\" }")]
    public void A_broken_settings_file_keeps_the_built_in_values_with_one_error(string text)
    {
        var path = Path.Combine(dir, AppSettings.FileName);
        File.WriteAllText(path, text);

        var settings = AppSettings.Load(path, log);

        // Compares by value, so one setting that differs from the defaults fails the test.
        Assert.Equal(new AppSettings(), settings);
        Assert.Equal(1, lines.Count(LogLevel.Error, "cannot be read"));
    }

    [Fact]
    public void A_missing_settings_file_is_a_warning_not_a_failure()
    {
        var settings = AppSettings.Load(Path.Combine(dir, "absent.json"), log);

        Assert.Equal(new AppSettings(), settings);
        Assert.Equal(1, lines.Count(LogLevel.Warning, "built-in settings"));
    }

    [Fact]
    public void The_shipped_settings_file_reads_cleanly()
    {
        var settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName), log);

        Assert.Contains("{0}", settings.AndroidStore, StringComparison.Ordinal);
        // Warnings count too: if the file were not beside the test binaries, Load would fall back
        // with a warning and fail here.
        Assert.Empty(lines.Lines);
    }
}
