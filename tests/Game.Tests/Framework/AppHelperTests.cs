/*
 * Checks the helpers that build addresses and paths: escaping, the support mail, store and policy
 * links, and local or temporary file paths. The constructor gives the runtime fixed product
 * details and replaces the system's opener with a recorder, so expected strings are exact and
 * nothing is really launched.
 */
using Engine.App;
using Game.Tests.Fixtures;
using TekoSDK.Utility;

namespace Game.Tests.Framework;

public sealed class AppHelperTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly RecordingOpener opener = new();

    public AppHelperTests()
    {
        game.Runtime.App.UrlOpener = opener;
        game.Runtime.App.ProductName = "Brawl Arena";
        game.Runtime.App.Identifier = "com.test.brawl";
        game.Runtime.App.Version = "1.2.3";
        game.Runtime.App.DeviceModel = "Desk Top";
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Text is percent-encoded as UTF-8: a real plus becomes %2B, a space %20, and each of the
    /// Chinese characters three escaped bytes.
    /// </summary>
    [Theory]
    [InlineData("Review Brawl Arena", "Review%20Brawl%20Arena")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("\n\n\nX-V1", "%0A%0A%0AX-V1")]
    [InlineData("竞技场", "%E7%AB%9E%E6%8A%80%E5%9C%BA")]
    public void MyEscapeURL_never_leaves_a_plus_for_a_space(string raw, string escaped) =>
        Assert.Equal(escaped, AppHelper.MyEscapeURL(raw));

    [Fact]
    public void SendEmail_opens_one_mail_address_with_subject_and_body()
    {
        AppHelper.SendEmail();

        var mail = Assert.Single(opener.Opened);
        Assert.Equal("mailto", mail.Scheme);
        // The body is three line breaks followed by device model, "-V" and version, all escaped.
        // OriginalString is compared because Uri may rewrite the text in its other forms.
        Assert.Equal(
            $"mailto:{APP_CONFIG.SupportEmail}?subject=Review%20Brawl%20Arena&body=%0A%0A%0ADesk%20Top-V1.2.3",
            mail.OriginalString);
    }

    [Fact]
    public void Store_page_and_policy_use_the_settings()
    {
        AppHelper.GoToPolicyLink();

        Assert.Equal(APP_CONFIG.ANDROID_STORE.Replace("{0}", "com.test.brawl"), AppHelper.GetAppUrl());
        Assert.Equal(APP_CONFIG.PolycyLink, Assert.Single(opener.Opened).OriginalString);
        Assert.False(AppHelper.IsNewVersion());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("smb://host/share")]
    public void Only_web_and_mail_addresses_are_handed_to_the_system(string address)
    {
        // The refusal shows in three ways: a false result, no call to the opener and one warning.
        Assert.False(game.Runtime.App.OpenUrl(address));
        Assert.Empty(opener.Opened);
        Assert.Equal(1, game.LogLines.Count(Engine.Diagnostics.LogLevel.Warning, "refused to open"));
    }

    [Fact]
    public void Paths_are_the_folder_a_slash_and_the_name_as_given()
    {
        game.Runtime.App.TemporaryCachePath = "/tmp/cache";

        // Parts are simply joined, so ".." stays in the result and is not resolved.
        Assert.Equal(game.DataDir + "/save/../x.json", PathHelper.GetLocalPath("save/../x.json"));
        Assert.Equal("/tmp/cache/a.png", PathHelper.GetTempPath("a.png"));
        Assert.Equal("file:///data/x", PathHelper.loadUrl("/data/x"));
        Assert.Equal(1, game.LogLines.Count(Engine.Diagnostics.LogLevel.Info, "_path: /data/x"));
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }
}
