using Microsoft.Data.Sqlite;

namespace Cindervale.Server.Storage;

/// <summary>
/// One SQLite transaction. A write unit holds the database's one write lock from its start, so it needs
/// no lock of its own on the keys it touches.
/// </summary>
internal sealed class SqliteStoreTransaction : SqlStoreTransaction
{
    private readonly SemaphoreSlim? _writeGate;

    public SqliteStoreTransaction(SqliteConnection connection, SqliteTransaction transaction, SemaphoreSlim? writeGate)
        : base(connection, transaction, writeGate is not null)
    {
        _writeGate = writeGate;
    }

    protected override string CodeIssueOrder => "rowid";

    protected override void Ended() => _writeGate?.Release();
}
