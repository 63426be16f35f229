/*
 * Starts the built application through the dotnet command with the given arguments and returns its
 * exit code and both output streams as text.
 */
using System.Diagnostics;

namespace Game.Tests.Fixtures;

/// <summary>Runs the real executable in a process of its own, as a player or CI starts it.</summary>
internal static class AppProcess
{
    public static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Game.App.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here; reading them in turn
        // could leave the child blocked on a full pipe.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
        }
        return (process.ExitCode, stdout.Result, stderr);
    }
}
