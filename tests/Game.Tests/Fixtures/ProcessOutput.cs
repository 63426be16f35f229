using System.Diagnostics;

namespace Game.Tests.Fixtures;

/// <summary>Runs a process to its end (or kills it after the limit) and gives its exit code and both streams.</summary>
internal static class ProcessOutput
{
    public static (int Code, string Stdout, string Stderr) Run(ProcessStartInfo start, TimeSpan limit)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        // Both streams are drained at once, so a child that fills one pipe cannot stall on it.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
        }
        return (process.ExitCode, stdout.Result, stderr);
    }
}
