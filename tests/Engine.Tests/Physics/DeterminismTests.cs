/*
 * Checks that the simulation repeats exactly, by running a separate program in new processes and
 * comparing the hashes it prints. Fresh processes keep state left in memory by one run from
 * reaching the next.
 */
using System.Diagnostics;

namespace Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public async Task Same_seed_gives_the_same_poses_in_separate_processes_threaded_or_not()
    {
        var single = await RunAsync(7, "single");
        var multi = await RunAsync(7, "multi");
        var otherSeed = await RunAsync(8, "single");

        Assert.Equal(single, multi);
        // A different seed must change the hash, or a constant output would pass the comparison
        // above.
        Assert.NotEqual(single, otherSeed);
    }

    /// <summary>Runs the scene for 1,000 steps in a fresh process and returns the printed hash.</summary>
    private static async Task<string> RunAsync(int seed, string threading)
    {
        // The dotnet command line sets this variable to its own host; without it, dotnet is looked
        // up on the path.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PhysicsDeterminism.dll"));
        info.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        info.ArgumentList.Add("1000");
        info.ArgumentList.Add(threading);
        using var process = Process.Start(info)!;
        var output = await process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, errors);
        return output.Trim();
    }
}
