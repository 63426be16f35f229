using System.Globalization;

namespace Engine.Storage;

/// <summary>Moves a damaged save aside, keeping it for a bug report, and puts the last good backup in its place.</summary>
internal static class DamageRecovery
{
    /// <returns>The one log line that tells what was found and what was done.</returns>
    public static string Recover(string savePath, string damage, SaveBackup backup, DateTime now)
    {
        var aside = FreeName(savePath + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        SaveFiles.MoveWithCompanions(savePath, aside);
        var outcome = backup.RestoreTo(savePath);
        return $"save file {savePath} is damaged ({damage}); moved it to {aside} and {outcome}";
    }

    // Two recoveries within one second must not overwrite the first damaged file.
    private static string FreeName(string name)
    {
        var candidate = name;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = $"{name}-{n}";
        }
        return candidate;
    }
}
