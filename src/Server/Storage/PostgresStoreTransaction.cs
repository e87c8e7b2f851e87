using System.Buffers.Binary;
using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Cindervale.Server.Storage;

/// <summary>
/// One PostgreSQL transaction. Several server processes write side by side, so a write unit locks each
/// key it reads and then changes (an account, a name, a board, an entry, a client address) with a
/// transaction-level advisory lock before its first statement on it, always in the order the protocol
/// reaches them (account first): two writers of one account run one after the other and each sees what
/// the other committed, while writers of different accounts never wait for each other. Housekeeping
/// deletes skip rows another unit holds, so they never wait and never deadlock. A read unit sees one
/// snapshot (repeatable read).
/// </summary>
internal sealed class PostgresStoreTransaction : SqlStoreTransaction
{
    // SQLSTATEs of a unit given up for a concurrent one: serialisation failure, deadlock, and a key
    // inserted first by a concurrent unit.
    private static readonly HashSet<string> ConflictStates = ["40001", "40P01", "23505"];

    private readonly HashSet<long> _locked = [];
    private readonly Action _broken;

    public PostgresStoreTransaction(NpgsqlConnection connection, NpgsqlTransaction transaction, bool write, Action broken)
        : base(connection, transaction, write)
    {
        _broken = broken;
    }

    protected override string CodeIssueOrder => "issued";

    protected override bool Lock(LockScope scope, string key)
    {
        long id = LockId(scope, key);
        if (!_locked.Add(id))
        {
            return false;
        }

        Execute("SELECT pg_advisory_xact_lock(@l)", ("@l", id));
        return true;
    }

    protected override string DeleteWhere(string table, string keyColumn, string condition)
        => $"DELETE FROM {table} WHERE {keyColumn} IN (SELECT {keyColumn} FROM {table} WHERE {condition} FOR UPDATE SKIP LOCKED)";

    protected override Exception? Translate(DbException error)
    {
        if (error is PostgresException { SqlState: { } state } && ConflictStates.Contains(state))
        {
            return new StoreConflictException("the database gave the unit up to a concurrent one (" + state + ")", error);
        }
        // A connection that broke (the database restarted or went away): the pooled ones are as dead.
        if (error is not PostgresException)
        {
            _broken();
        }

        return null;
    }

    /// <summary>A 64-bit lock id for the key: the first bytes of the SHA-256 of its scope and text.</summary>
    private static long LockId(LockScope scope, string key)
    {
        byte[] text = Encoding.UTF8.GetBytes((int)scope + "\n" + key);
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(text, hash);
        return BinaryPrimitives.ReadInt64LittleEndian(hash);
    }
}
