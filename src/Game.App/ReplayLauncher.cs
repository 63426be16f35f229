/*
 * Takes a replay file through its checks and then runs it like any other launch. Run loads the
 * file, compares its content version with this game's, checks the names of the data files it
 * brings, and merges the recorded settings into the options. Play then unpacks those files into a
 * temporary folder, starts GameLauncher with the replay as its tape, and removes the folder
 * afterwards. A file that fails a check is refused with one line on standard error and the exit
 * code for bad arguments.
 */
using Engine.Replays;

namespace GameApp;

/// <summary>Checks a replay file and plays it in a data folder of its own, so the player's save is never touched.</summary>
public static class ReplayLauncher
{
    public static int Run(LaunchOptions shown, string path)
    {
        Replay replay;
        try
        {
            replay = ReplayReader.Load(path);
        }
        catch (ReplayFormatException e)
        {
            return Refuse(path, e.Message);
        }
        // Comes before the settings are read, so a recording of other content is reported as such
        // and not as a file with unreadable settings.
        var contentCheck = CheckContent(replay, path);
        if (contentCheck != ExitCodes.Ok)
        {
            return contentCheck;
        }
        try
        {
            // Must come before Play, which writes the files to disk under the names checked here.
            CheckFiles(replay);
            return Play(replay, RecordedLaunch.Apply(replay.Header, shown), RecordedLaunch.SummaryOf(replay.Header));
        }
        catch (ReplayFormatException e)
        {
            return Refuse(path, e.Message);
        }
    }

    private static int Play(Replay replay, LaunchOptions options, RunSummary printed)
    {
        var folder = Directory.CreateTempSubdirectory("arena-replay-");
        try
        {
            RunReplay.WriteDataFiles(replay, folder.FullName);
            // Declared inside the try, so the tape is disposed before the finally block deletes
            // the folder it was played from.
            using var tape = new RunReplay(replay, printed);
            // The temporary folder replaces the data folder of the launch, so what the session
            // saves lands there.
            return GameLauncher.Run(options with { DataDir = folder.FullName }, tape);
        }
        finally
        {
            Remove(folder);
        }
    }

    /// <summary>
    /// Returns Ok to go on, or the exit code to stop with: 1 when this game's own content cannot be
    /// read, 2 when the replay was made with a different one. The versions must match exactly.
    /// </summary>
    private static int CheckContent(Replay replay, string path)
    {
        string content;
        try
        {
            content = GameSession.ContentStamp(AppContext.BaseDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Game.App: the game content cannot be read: {e.Message}");
            return ExitCodes.StartFailed;
        }
        if (replay.Header.ContentVersion == content)
        {
            return ExitCodes.Ok;
        }
        Console.Error.WriteLine($"Game.App: {path} was recorded with other game content ({replay.Header.ContentVersion}; this game has {content}) and cannot be replayed");
        return ExitCodes.BadArguments;
    }

    /// <summary>
    /// A folder that cannot be deleted is only reported. Throwing here, inside the finally block,
    /// would replace the run's exit code or hide its exception.
    /// </summary>
    private static void Remove(DirectoryInfo folder)
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Game.App: the replay's folder {folder.FullName} could not be removed: {e.Message}");
        }
    }

    private static int Refuse(string path, string message)
    {
        // Some messages already begin with the path; the others are written to follow it, as in
        // "run.rec has no readable ad behaviour". The test keeps the path from appearing twice.
        Console.Error.WriteLine($"Game.App: {(message.StartsWith(path, StringComparison.Ordinal) ? message : $"{path} {message}")}");
        return ExitCodes.BadArguments;
    }

    // A replay may only bring the data files a recording writes, never a path of its own.
    private static void CheckFiles(Replay replay)
    {
        // A single unknown name refuses the whole replay.
        foreach (var name in replay.Header.Files.Keys)
        {
            if (!GameSession.DataFiles.Contains(name))
            {
                throw new ReplayFormatException($"brings a file \"{name}\" that no recording writes");
            }
        }
    }
}
