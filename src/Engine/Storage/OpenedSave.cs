using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>The connection a store works on, and what the player is told about it.</summary>
/// <param name="OnDisk">Writes go to save.db; otherwise the connection is a read-only copy in memory and nothing is kept.</param>
/// <param name="RetryOnDisk">Not on disk now, but save.db itself is healthy: opening it may work later in the session.</param>
internal sealed record OpenedSave(SqliteConnection Connection, bool OnDisk, SaveNotice Notice, bool RetryOnDisk = false);
