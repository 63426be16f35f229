namespace GameApp;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game could not start: no display, the save folder in use, missing content.</summary>
    public const int StartFailed = 1;

    /// <summary>Bad flags, or a replay file that is damaged or of other content.</summary>
    public const int BadArguments = 2;

    /// <summary>A replay played to its end in another state than the recording's.</summary>
    public const int Diverged = 3;
}
