using Microsoft.Data.Sqlite;
using Npgsql;
using NpgsqlTypes;

namespace Cindervale.Server.Storage;

/// <summary>
/// Copies a SQLite server into an empty PostgreSQL database: every table of <see cref="StoreTables"/>
/// (accounts with their hashes, sessions, names, every kept generation, boards, announcements, …) in
/// one transaction, which commits only when every table's count matches its source.
/// </summary>
public static class StoreCopy
{
    /// <summary>
    /// Copies and answers the rows per table. Throws <see cref="StoreOpenException"/>, leaving the target
    /// as it was, when the source is missing, a database cannot be used, the target holds data or a count
    /// does not match.
    /// </summary>
    public static IReadOnlyList<(string Table, long Rows)> Copy(string sqlitePath, string connectionString, string? password)
    {
        ArgumentException.ThrowIfNullOrEmpty(sqlitePath);
        string source = Path.GetFullPath(sqlitePath);
        if (!File.Exists(source))
        {
            throw new StoreOpenException($"There is no server database {source} to copy.");
        }
        // Opening brings the source to the current schema and folds its log back into the file.
        SqliteServerStore.Open(source).Dispose();

        using PostgresServerStore target = PostgresServerStore.Open(connectionString, password);
        using var from = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        from.Open();
        using SqliteTransaction snapshot = from.BeginTransaction(deferred: true);
        using NpgsqlConnection to = target.OpenConnection();
        using NpgsqlTransaction transaction = to.BeginTransaction();
        try
        {
            foreach (StoreTables.Table table in StoreTables.All)
            {
                // Taken before the check, so no server can write between the check and the copy.
                using var lockTable = new NpgsqlCommand($"LOCK TABLE {table.Name} IN EXCLUSIVE MODE", to, transaction);
                lockTable.ExecuteNonQuery();
                using var any = new NpgsqlCommand($"SELECT EXISTS (SELECT 1 FROM {table.Name})", to, transaction);
                if ((bool)any.ExecuteScalar()!)
                {
                    throw new StoreOpenException($"The PostgreSQL database {target.Description} holds data (table {table.Name}); a copy goes only into an empty one.");
                }
            }
            var counts = new List<(string, long)>();
            foreach (StoreTables.Table table in StoreTables.All)
            {
                long copied = CopyTable(table, from, snapshot, to);
                long sourceRows = Count(from, snapshot, table.Name);
                using var count = new NpgsqlCommand($"SELECT count(*) FROM {table.Name}", to, transaction);
                long targetRows = (long)count.ExecuteScalar()!;
                if (copied != sourceRows || targetRows != sourceRows)
                {
                    throw new StoreOpenException($"The copy of table {table.Name} does not match: {sourceRows} rows in the source, {targetRows} in the target; nothing was kept.");
                }

                counts.Add((table.Name, targetRows));
            }
            transaction.Commit();
            return counts;
        }
        catch (NpgsqlException e)
        {
            throw new StoreOpenException($"The copy into {target.Description} failed, nothing was kept: {e.Message}", e);
        }
    }

    private static long Count(SqliteConnection connection, SqliteTransaction transaction, string table)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }

    private static long CopyTable(StoreTables.Table table, SqliteConnection from, SqliteTransaction snapshot, NpgsqlConnection to)
    {
        using SqliteCommand read = from.CreateCommand();
        read.Transaction = snapshot;
        // In the order written, so codes of one time keep the order they were issued in.
        read.CommandText = $"SELECT {table.ColumnList} FROM {table.Name} ORDER BY rowid";
        using SqliteDataReader rows = read.ExecuteReader();
        using NpgsqlBinaryImporter writer = to.BeginBinaryImport($"COPY {table.Name} ({table.ColumnList}) FROM STDIN (FORMAT BINARY)");
        long copied = 0;
        while (rows.Read())
        {
            writer.StartRow();
            for (int i = 0; i < table.Columns.Count; i++)
            {
                if (rows.IsDBNull(i))
                {
                    writer.WriteNull();
                    continue;
                }
                switch (table.Columns[i].Kind)
                {
                    case StoreTables.Kind.Text:
                        writer.Write(rows.GetString(i), NpgsqlDbType.Text);
                        break;
                    case StoreTables.Kind.Integer:
                        writer.Write(checked((int)rows.GetInt64(i)), NpgsqlDbType.Integer);
                        break;
                    case StoreTables.Kind.BigInteger:
                        writer.Write(rows.GetInt64(i), NpgsqlDbType.Bigint);
                        break;
                    default:
                        writer.Write((byte[])rows.GetValue(i), NpgsqlDbType.Bytea);
                        break;
                }
            }
            copied++;
        }
        writer.Complete();
        return copied;
    }
}
