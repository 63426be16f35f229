namespace TekoSDK.Utility;

/// <summary>The three log levels of framework code.</summary>
public static class DebugHelper
{
    public static void Debug(string logMsg) => Log.Info(logMsg);

    public static void Warning(string logMsg) => Log.Warning(logMsg);

    public static void Error(string logMsg) => Log.Error(logMsg);
}
