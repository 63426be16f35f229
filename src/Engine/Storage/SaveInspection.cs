namespace Engine.Storage;

internal enum SaveHealth
{
    Healthy,
    Missing,

    /// <summary>Opens and fails the checks, or lacks the marker: moved aside.</summary>
    Damaged,

    /// <summary>Cannot be read now (no permission, an I/O error): left as it is.</summary>
    Unreadable,
}

/// <summary>What a look at a save file found.</summary>
/// <param name="Notice">For an unreadable file, what the player is told.</param>
internal sealed record SaveInspection(SaveHealth Health, string Problem, SaveIdentity Identity, SaveNotice Notice)
{
    public static SaveInspection Missing { get; } = new(SaveHealth.Missing, "the file is missing", default, SaveNotice.None);

    public static SaveInspection Healthy(SaveIdentity identity) => new(SaveHealth.Healthy, "", identity, SaveNotice.None);

    public static SaveInspection Damaged(string problem) => new(SaveHealth.Damaged, problem, default, SaveNotice.None);

    public static SaveInspection Unreadable(string problem, SaveNotice notice = SaveNotice.NotKeptUnreadable) =>
        new(SaveHealth.Unreadable, problem, default, notice);
}

/// <summary>Which save a file is and how many commits it has seen; an older save without them has a null id.</summary>
internal readonly record struct SaveIdentity(string? Id, long Writes);
