namespace TekoSDK.Utility;

/// <summary>The app's outside addresses; their values come from the app settings file.</summary>
public static class APP_CONFIG
{
    public static string IOS_STORE => AppSettings.Current.IosStore;

    public static string ANDROID_STORE => AppSettings.Current.AndroidStore;

    public static string PolycyLink => AppSettings.Current.PolicyLink;

    public static string SupportEmail => AppSettings.Current.SupportEmail;
}
