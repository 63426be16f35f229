/*
 * Parses the command line, then prints an error or the usage text, replays a recording, or starts
 * the game.
 */
using GameApp;

var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"Game.App: {error}");
    return ExitCodes.BadArguments;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Ok;
}
return options.ReplayPath is { } replay ? ReplayLauncher.Run(options, replay) : GameLauncher.Run(options);
