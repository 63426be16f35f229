using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Tells damage (a file that opens and fails the checks) from a file that cannot be read or
/// written now (a full disk, no permission, an I/O error): only damage is ever moved aside.
/// </summary>
internal static class StoreFailure
{
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqlitePermission = 3;
    private const int SqliteCannotOpen = 14;
    private const int SqliteNotADatabase = 26;

    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    public static SaveNotice NoticeFor(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } => SaveNotice.NotKeptDiskFull,
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqlitePermission or SqliteCannotOpen } => SaveNotice.NotKeptReadOnly,
        UnauthorizedAccessException => SaveNotice.NotKeptReadOnly,
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => SaveNotice.NotKeptDiskFull,
        IOException { HResult: ReadOnlyFileSystem } => SaveNotice.NotKeptReadOnly,
        _ => SaveNotice.NotKeptUnreadable,
    };

    /// <summary>The reason in words for the one log line.</summary>
    public static string Describe(SaveNotice notice) => notice switch
    {
        SaveNotice.NotKeptDiskFull => "the disk is full",
        SaveNotice.NotKeptReadOnly => "the save or its folder may not be written",
        _ => "the save cannot be read or written",
    };
}
