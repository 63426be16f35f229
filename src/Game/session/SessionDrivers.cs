using Engine.Hosts;
using Engine.Input;

/// <summary>What drives a session: its input script, the scripted player or a replay's watcher, and the headless runs they end.</summary>
internal sealed class SessionDrivers(GameRuntime runtime, SessionOptions options, List<InputStep> script)
{
    private ScriptedPlayer? player;

    /// <summary>The failures in the log, which the scripted player and the watcher report.</summary>
    public ErrorCounter Errors { get; } = new();

    /// <summary>Plays headless as asked: the input script, the scripted player, a number of frames or until the game quits.</summary>
    public SessionEnd PlayHeadless(HeadlessHost host)
    {
        if (script.Count > 0 && options.Frames is null)
        {
            return HeadlessPlay.Script(runtime, host, StartScript(host.Input));
        }
        if (script.Count > 0)
        {
            StartScript(host.Input);
        }
        if (options.Autoplay && options.Frames is null)
        {
            var scripted = StartScriptedPlayer(host.Input);
            var end = options.Matches is int matches ? HeadlessPlay.Session(runtime, host, scripted, matches) : HeadlessPlay.OneMatch(runtime, host, scripted);
            return end with { Warning = WriteCoverage() };
        }
        if (options.Autoplay)
        {
            StartScriptedPlayer(host.Input);
        }
        if (options.Frames is int frames)
        {
            host.RunFrames(frames);
        }
        else
        {
            while (!runtime.App.QuitRequested)
            {
                host.RunFrames(60);
            }
        }
        runtime.Log.Info($"headless run ended after {runtime.Time.FrameCount} frames");
        return new();
    }

    /// <summary>The window's input when a script or the scripted player drives it; null reads the devices.</summary>
    public IInputSource? WindowInput()
    {
        IInputSource? input = null;
        if (script.Count > 0)
        {
            var scripted = new ScriptedInput();
            StartScript(scripted);
            input = scripted;
        }
        if (options.Autoplay)
        {
            var scripted = new ScriptedInput();
            StartScriptedPlayer(scripted);
            input = scripted;
        }
        return input;
    }

    /// <summary>The buttons met and pressed, per screen, for the coverage file; the line to report when it cannot be written.</summary>
    public string? WriteCoverage()
    {
        if (player is null || options.CoveragePath is not { } path)
        {
            return null;
        }
        try
        {
            File.WriteAllText(path, player.Coverage.Report());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the coverage could not be written to {path}: {e.Message}";
        }
    }

    /// <summary>A run no scripted player drives (a replay) reports its matches as the player would have.</summary>
    /// <param name="wholeSession">Report the session of matches; otherwise the first match.</param>
    public void Watch(bool wholeSession, Action<string> summary)
    {
        var watcher = new GameObject(nameof(RunWatcher)).AddComponent<RunWatcher>().Watcher;
        watcher.Errors = Errors;
        watcher.MatchesWanted = options.Matches ?? 0;
        watcher.Persona = PersonaOf(options.Persona);
        if (wholeSession)
        {
            watcher.SessionEnded += s => summary(s.ToJson());
        }
        else
        {
            watcher.MatchEnded += s => summary(s.ToJson());
        }
    }

    private static Persona PersonaOf(string name) => PersonaNames.TryParse(name, out var persona) ? persona : Persona.Default;

    private InputScriptPlayer StartScript(ScriptedInput input)
    {
        var scriptPlayer = new GameObject(nameof(InputScriptPlayer)).AddComponent<InputScriptPlayer>();
        scriptPlayer.Play(script, input);
        return scriptPlayer;
    }

    private ScriptedPlayer StartScriptedPlayer(ScriptedInput input)
    {
        player = new GameObject(nameof(ScriptedPlayer)).AddComponent<ScriptedPlayer>();
        player.Use(input, Errors, options.Seed);
        player.MatchesWanted = options.Matches ?? 0;
        player.Persona = PersonaOf(options.Persona);
        return player;
    }
}
