namespace GameApp;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game could not start: no display, the save folder in use, missing content.</summary>
    public const int StartFailed = 1;

    public const int BadArguments = 2;
}
