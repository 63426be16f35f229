/// <summary>
/// Progress notes the game writes at error level (the log's readers look for them there). They
/// report no failure, so whoever counts failures can tell them apart while one is being written.
/// </summary>
public static class NoticeLog
{
    [ThreadStatic]
    private static bool writing;

    /// <summary>True while a note is being written on this thread.</summary>
    public static bool IsWriting => writing;

    public static void Error(string message)
    {
        writing = true;
        try
        {
            Log.Error(message);
        }
        finally
        {
            writing = false;
        }
    }
}
