namespace Cindervale.Server.Storage;

internal abstract partial class SqlStoreTransaction
{
    public CloudHead? FindHead(string account)
    {
        Guard(LockScope.Account, account);
        return One(
            "SELECT generation, committed_ms FROM cloud_head WHERE account = @a",
            r => new CloudHead(r.GetInt32(0), r.GetInt64(1)), ("@a", account));
    }

    public void SetHead(string account, CloudHead head)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO cloud_head (account, generation, committed_ms) VALUES (@a, @g, @c) " +
            "ON CONFLICT (account) DO UPDATE SET generation = excluded.generation, committed_ms = excluded.committed_ms",
            ("@a", account), ("@g", head.Generation), ("@c", head.CommittedMs));
    }

    public string? FindRecord(string account, int generation, string key)
    {
        Guard(LockScope.Account, account);
        return One(
            "SELECT json FROM cloud_records WHERE account = @a AND generation = @g AND key = @k",
            r => r.GetString(0), ("@a", account), ("@g", generation), ("@k", key));
    }

    public IReadOnlyList<CloudRecord> ListRecords(string account, int generation)
    {
        Guard(LockScope.Account, account);
        return All(
            "SELECT key, json, committed_ms FROM cloud_records WHERE account = @a AND generation = @g ORDER BY key",
            r => new CloudRecord(r.GetString(0), r.GetString(1), r.GetInt64(2)), ("@a", account), ("@g", generation));
    }

    public void PutRecord(string account, int generation, CloudRecord record)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO cloud_records (account, generation, key, json, committed_ms) VALUES (@a, @g, @k, @j, @c) " +
            "ON CONFLICT (account, generation, key) DO UPDATE SET json = excluded.json",
            ("@a", account), ("@g", generation), ("@k", record.Key), ("@j", record.Json), ("@c", record.TimeMs));
    }

    public void DeleteRecord(string account, int generation, string key)
    {
        Guard(LockScope.Account, account);
        Execute(
            "DELETE FROM cloud_records WHERE account = @a AND generation = @g AND key = @k",
            ("@a", account), ("@g", generation), ("@k", key));
    }

    public IReadOnlyList<GenerationInfo> ListGenerations(string account)
    {
        Guard(LockScope.Account, account);
        var rows = All(
            "SELECT generation, committed_ms, key FROM cloud_records WHERE account = @a ORDER BY generation, key",
            r => (Generation: r.GetInt32(0), CommittedMs: r.GetInt64(1), Key: r.GetString(2)), ("@a", account));
        var generations = new List<GenerationInfo>();
        foreach (var group in rows.GroupBy(row => row.Generation))
        {
            generations.Add(new GenerationInfo(group.Key, group.Min(row => row.CommittedMs), group.Select(row => row.Key).ToList()));
        }

        return generations;
    }

    public void DeleteGenerationsBelow(string account, int lowestKept)
    {
        Guard(LockScope.Account, account);
        Execute("DELETE FROM cloud_records WHERE account = @a AND generation < @g", ("@a", account), ("@g", lowestKept));
    }

    public IReadOnlyList<CloudRecord> ListStaged(string account)
    {
        Guard(LockScope.Account, account);
        return All(
            "SELECT key, json, started_ms FROM cloud_staging WHERE account = @a ORDER BY key",
            r => new CloudRecord(r.GetString(0), r.GetString(1), r.GetInt64(2)), ("@a", account));
    }

    public CloudRecord? FindStaged(string account, string key)
    {
        Guard(LockScope.Account, account);
        return One(
            "SELECT key, json, started_ms FROM cloud_staging WHERE account = @a AND key = @k",
            r => new CloudRecord(r.GetString(0), r.GetString(1), r.GetInt64(2)), ("@a", account), ("@k", key));
    }

    public bool IsStagedBy(string account, byte[] session)
    {
        Guard(LockScope.Account, account);
        List<byte[]> owners = All(
            "SELECT session_sha256 FROM cloud_staging WHERE account = @a",
            r => r.IsDBNull(0) ? [] : (byte[])r.GetValue(0), ("@a", account));
        return owners.Count > 0 && owners.TrueForAll(owner => owner.AsSpan().SequenceEqual(session));
    }

    public void PutStaged(string account, CloudRecord record, byte[] session)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO cloud_staging (account, key, json, started_ms, session_sha256) VALUES (@a, @k, @j, @s, @o) " +
            "ON CONFLICT (account, key) DO UPDATE SET json = excluded.json, started_ms = excluded.started_ms, session_sha256 = excluded.session_sha256",
            ("@a", account), ("@k", record.Key), ("@j", record.Json), ("@s", record.TimeMs), ("@o", session));
    }

    public void ClearStaging(string account)
    {
        Guard(LockScope.Account, account);
        Execute("DELETE FROM cloud_staging WHERE account = @a", ("@a", account));
    }

    public PacingRow FindPacing(string account)
    {
        Guard(LockScope.Account, account);
        return One(
            "SELECT load_wait_until_s, save_wait_until_s FROM pacing WHERE account = @a",
            r => new PacingRow(NullableLong(r, 0), NullableLong(r, 1)), ("@a", account)) ?? new PacingRow(null, null);
    }

    public void SetLoadWait(string account, long untilS)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO pacing (account, load_wait_until_s) VALUES (@a, @u) " +
            "ON CONFLICT (account) DO UPDATE SET load_wait_until_s = excluded.load_wait_until_s",
            ("@a", account), ("@u", untilS));
    }

    public void SetSaveWait(string account, long untilS)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO pacing (account, save_wait_until_s) VALUES (@a, @u) " +
            "ON CONFLICT (account) DO UPDATE SET save_wait_until_s = excluded.save_wait_until_s",
            ("@a", account), ("@u", untilS));
    }
}
