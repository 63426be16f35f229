/*
 * Builds the store, policy and mail addresses from the app settings and the running app's details,
 * and has the platform open the last two.
 */
namespace TekoSDK.Utility;

/// <summary>Store page, privacy policy and the support mail.</summary>
public static class AppHelper
{
    private static Engine.App.AppServices App => GameRuntime.Require().App;

    public static string GetAppUrl() => APP_CONFIG.ANDROID_STORE.Replace("{0}", App.Identifier, StringComparison.Ordinal);

    public static void GoToPolicyLink() => App.OpenUrl(APP_CONFIG.PolycyLink);

    public static void SendEmail()
    {
        var subject = MyEscapeURL("Review " + App.ProductName);
        // Starts with three line breaks, so the player can write above the closing line, which
        // reads like "model-V1.2".
        var body = MyEscapeURL("\n\n\n" + App.DeviceModel + "-V" + App.Version);
        App.OpenUrl("mailto:" + APP_CONFIG.SupportEmail + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>Escaped for an address; spaces always become "%20", never "+".</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20", StringComparison.Ordinal);

    public static bool IsNewVersion() => false;
}
