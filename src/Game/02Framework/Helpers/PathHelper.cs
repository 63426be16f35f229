/*
 * Joins file names to the running app's folders and turns paths into addresses by plain string
 * joining; loadUrl alone needs no runtime, as it only prefixes its argument.
 */
namespace TekoSDK.Utility;

/// <summary>Local file paths and file addresses.</summary>
public static class PathHelper
{
    private static Engine.App.AppServices App => GameRuntime.Require().App;

    public static string GetLocalPath(string fileName) => App.PersistentDataPath + "/" + fileName;

    public static string GetTempPath(string fileName) => App.TemporaryCachePath + "/" + fileName;

    public static string loadUrl(string _path)
    {
        DebugHelper.Debug("_path: " + _path);
        return "file://" + _path;
    }

    public static string StreamingURL() => "jar:file://" + App.InstallPath + "!/assets/";
}
