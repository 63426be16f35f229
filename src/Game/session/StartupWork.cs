/// <summary>
/// Start-up work that needs neither the runtime nor the window: reading the content and
/// synthesising every sound. It runs on worker threads from the first moment, while the main
/// thread opens the save and the window; the main thread takes the results where it needs them.
/// </summary>
internal sealed class StartupWork
{
    private readonly Task<GameContent> content;

    private StartupWork(string installPath, bool sounds)
    {
        content = Task.Run(() => GameContent.Load(GameContent.FolderIn(installPath)));
        if (sounds)
        {
            // Whoever takes the shared sounds first waits for them to be made.
            _ = Task.Run(() => GameSounds.Shared);
        }
    }

    /// <param name="firstScene">The scene the run starts in: only the start-up scene takes the sounds at once.</param>
    public static StartupWork Begin(string installPath, string firstScene) => new(installPath, firstScene == GameBootstrap.FirstScene);

    /// <summary>The content, once read and checked.</summary>
    /// <exception cref="ContentException">The content cannot be used.</exception>
    public GameContent Content() => content.GetAwaiter().GetResult();
}
