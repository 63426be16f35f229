using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>The StoreWriter child process: a second copy of the game working on a save folder.</summary>
internal sealed class StoreWriterProcess : IDisposable
{
    /// <summary>Exit code of a StoreWriter refused because the folder is locked.</summary>
    public const int LockedExitCode = 3;

    private readonly Process process;

    private StoreWriterProcess(Process process)
    {
        this.process = process;
    }

    public static StoreWriterProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return new StoreWriterProcess(Process.Start(info)!);
    }

    public Task<string?> ReadLineAsync() => process.StandardOutput.ReadLineAsync();

    public Task<string> ReadErrorsAsync() => process.StandardError.ReadToEndAsync();

    public void CloseInput() => process.StandardInput.Close();

    /// <summary>SIGKILL on Unix: no finally blocks, no disposal, no flush.</summary>
    public void Kill() => process.Kill();

    public async Task<int> WaitForExitAsync()
    {
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
