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
        var start = new ProcessStartInfo("python3");
        start.ArgumentList.Add(Script);
        start.ArgumentList.Add("--root");
        start.ArgumentList.Add(root);
        var (code, output, errors) = ProcessOutput.Run(start, Timeout.InfiniteTimeSpan);
        Assert.True(code == 0, $"{Script} failed: {errors}");
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(ParseLine)];
    }

    private static int ParseLine(string line) =>
        int.Parse(line.AsSpan(2, line.IndexOf(' ', StringComparison.Ordinal) - 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
