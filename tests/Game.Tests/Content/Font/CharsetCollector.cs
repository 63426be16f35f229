using System.Diagnostics;
using System.Globalization;
using Game.Tests.Fixtures;

namespace Game.Tests.Content.Font;

/// <summary>Runs the font build's own character collector, so the tests use its rule exactly.</summary>
public static class CharsetCollector
{
    public static string Script => Path.Combine(RepositoryFolder.Root, "tools", "font", "collect_chars.py");

    /// <summary>Codepoints the collector lists for a source tree.</summary>
    public static HashSet<int> Collect(string root)
    {
        var start = new ProcessStartInfo("python3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Script);
        start.ArgumentList.Add("--root");
        start.ArgumentList.Add(root);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{Script} failed: {errors.Result}");
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ParseLine)];
    }

    private static int ParseLine(string line) =>
        int.Parse(line.AsSpan(2, line.IndexOf(' ', StringComparison.Ordinal) - 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
