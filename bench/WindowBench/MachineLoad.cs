using System.Globalization;

namespace WindowBench;

/// <summary>
/// The one-minute load average, printed beside every figure: on a shared machine a load near or
/// above the number of cores means the wall-clock figures of that line read high.
/// </summary>
internal static class MachineLoad
{
    public static string Now()
    {
        try
        {
            var fields = File.ReadAllText("/proc/loadavg").Split(' ');
            return string.Create(CultureInfo.InvariantCulture, $"{fields[0]}/{Environment.ProcessorCount}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "n/a";
        }
    }
}
