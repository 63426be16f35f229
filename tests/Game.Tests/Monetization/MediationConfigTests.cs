/*
 * Exercises how the mediation configuration is read, edited and written, mostly against a file in
 * a temporary folder made for each test. The constructor points the static TekoMediation_Config at
 * that file and clears its held record; Dispose puts the default path back, because static state
 * outlives a single test. A test first puts text in the file and then calls the tools. The
 * shipped-resource test instead reads from the application's base directory and parses that text
 * directly.
 */
using System.Text.Json;
using TekoMediation;

namespace Game.Tests.Monetization;

public sealed class MediationConfigTests : IDisposable
{
    /// <summary>
    /// The line feed is appended outside the raw literal, so comparing against this text checks key
    /// order, the lack of spaces and the final newline together.
    /// </summary>
    private const string FreshText =
        """{"fmediationVersion":"v2.6","enableLogData4Game":false,"ironsource":{"ironsource_key_android":"","ironsource_key_ios":""},"max":{"MaxSdkKey":"","InterstitialAdUnitId":"","RewardedAdUnitId":"","RewardedInterstitialAdUnitId":"","BannerAdUnitId":"","MRecAdUnitId":""}}""" + "\n";

    private readonly string folder = Directory.CreateTempSubdirectory("mediation-config-").FullName;

    public MediationConfigTests()
    {
        // Clears the record first, so that one held from an earlier test cannot answer for the new
        // file.
        TekoMediation_Config._config = null;
        TekoMediation_Config.configFile = Path.Combine(folder, "teko_mediation_config.txt");
    }

    public void Dispose()
    {
        TekoMediation_Config._config = null;
        TekoMediation_Config.configFile = TekoMediation_Config.configPath;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Reading_an_empty_file_writes_a_fresh_record_back_in_the_written_form()
    {
        File.WriteAllText(TekoMediation_Config.configFile, "");

        var fresh = TekoMediation_Config.ReadConfig();

        Assert.Equal("v2.6", fresh.fmediationVersion);
        Assert.Equal(FreshText, File.ReadAllText(TekoMediation_Config.configFile));
    }

    [Fact]
    public void Written_form_round_trips_through_the_tools()
    {
        File.WriteAllText(TekoMediation_Config.configFile, "");
        TekoMediation_Config.ConfigMAX("key \"quoted\" 键", "inter", "rewarded", "rewarded-inter", "banner", "mrec");
        TekoMediation_Config.ConfigIronsource("android", "ios");
        TekoMediation_Config.SetSdkVersion("v2.7");
        TekoMediation_Config.SetLogData4Game(true);
        var written = File.ReadAllText(TekoMediation_Config.configFile);
        // Dropping the held record forces the next read to come from the file, so the assertions
        // see what was saved and not the object the setters changed.
        TekoMediation_Config._config = null;

        var read = TekoMediation_Config.ReadConfig();

        Assert.Equal(written, TekoMediation_Config.ToText(read));
        Assert.Equal("key \"quoted\" 键", read.max.MaxSdkKey);
        Assert.Equal("ios", read.ironsource.ironsource_key_ios);
        Assert.True(read.enableLogData4Game);
        // One non-empty line in total: the escaped quotes and the non-ASCII character must not
        // split the record.
        Assert.Single(written.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Sub_records_come_out_as_copies()
    {
        File.WriteAllText(TekoMediation_Config.configFile, "");

        TekoMediation_Config.GetMaxConfig().MaxSdkKey = "changed";

        Assert.Equal("", TekoMediation_Config.GetMaxConfig().MaxSdkKey);
    }

    /// <summary>
    /// The cases move from broken syntax to a null document, then to null or wrongly typed values
    /// inside it. ThrowsAny also accepts exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"max":null}""")]
    [InlineData("""{"max":{"MaxSdkKey":null}}""")]
    [InlineData("""{"max":{"MaxSdkKey":5}}""")]
    public void Unreadable_text_is_reported_to_the_caller(string text)
    {
        File.WriteAllText(TekoMediation_Config.configFile, text);

        Assert.ThrowsAny<JsonException>(() => TekoMediation_Config.ReadConfig());
    }

    [Fact]
    public void Shipped_resource_names_the_local_network_units()
    {
        var text = File.ReadAllText(TekoMediation_Config.ResourcePath(AppContext.BaseDirectory));
        var shipped = TekoMediation_Config.Parse(text);

        // Parsing and writing again must give the same text, so the resource has to be kept in
        // exactly the form the tools write.
        Assert.Equal(text, TekoMediation_Config.ToText(shipped));

        Assert.NotEqual("", shipped.max.MaxSdkKey);
        Assert.Equal(Platform.Ads.AdUnitCatalog.InterstitialUnit, shipped.max.InterstitialAdUnitId);
        Assert.Equal(Platform.Ads.AdUnitCatalog.RewardedUnit, shipped.max.RewardedAdUnitId);
        Assert.Equal(Platform.Ads.AdUnitCatalog.BannerUnit, shipped.max.BannerAdUnitId);
    }
}
