using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The store's one open transaction: changes made together are committed together, and once one
/// of them fails the rest are skipped and none is kept, so a game that dies or a disk that fills
/// half-way never leaves half of them in the save. Every commit counts itself in the save.
/// </summary>
internal sealed class StoreTransaction : IDisposable
{
    private readonly SqliteCommand begin;
    private readonly SqliteCommand countWrite;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollBack;
    private int depth;

    public StoreTransaction(SqliteConnection connection)
    {
        begin = Prepare(connection, "BEGIN");
        countWrite = Prepare(connection, StoreSchema.CountWriteSql);
        commit = Prepare(connection, "COMMIT");
        rollBack = Prepare(connection, "ROLLBACK");
    }

    /// <summary>A change in this transaction failed or was abandoned: nothing more is written and nothing committed.</summary>
    public bool Failed { get; private set; }

    public bool Open => depth > 0;

    /// <summary>True when this entered the outermost level; an inner one joins the outer.</summary>
    /// <exception cref="SqliteException">The transaction could not begin; it counts as entered and failed.</exception>
    public bool Enter()
    {
        depth++;
        if (depth > 1)
        {
            return false;
        }
        Failed = false;
        try
        {
            begin.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            Failed = true;
            throw;
        }
        return true;
    }

    public void MarkFailed() => Failed = true;

    /// <returns>True when this left the outermost level: the caller commits or rolls back now.</returns>
    public bool Leave() => --depth == 0;

    public void Commit()
    {
        countWrite.ExecuteNonQuery();
        commit.ExecuteNonQuery();
    }

    /// <summary>Drops what was not committed; SQLite may have dropped it already after a failed write.</summary>
    public void RollBack()
    {
        try
        {
            rollBack.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // No transaction was left to roll back.
        }
    }

    public void Dispose()
    {
        begin.Dispose();
        countWrite.Dispose();
        commit.Dispose();
        rollBack.Dispose();
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
