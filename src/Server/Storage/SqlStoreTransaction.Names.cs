namespace Cindervale.Server.Storage;

internal abstract partial class SqlStoreTransaction
{
    public NameReservation? FindName(string nameKey)
    {
        Guard(LockScope.Name, nameKey);
        return One(
            "SELECT name_key, name, account, created_s, did FROM names WHERE name_key = @k",
            r => new NameReservation(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.IsDBNull(4) ? null : r.GetInt32(4)),
            ("@k", nameKey));
    }

    public void InsertName(NameReservation name)
    {
        Guard(LockScope.Name, name.NameKey);
        Execute(
            "INSERT INTO names (name_key, name, account, created_s, did) VALUES (@k, @n, @a, @c, @d)",
            ("@k", name.NameKey), ("@n", name.Name), ("@a", name.Account), ("@c", name.CreatedS), ("@d", name.Did));
    }

    public void DeleteName(string nameKey)
    {
        Guard(LockScope.Name, nameKey);
        Execute("DELETE FROM names WHERE name_key = @k", ("@k", nameKey));
    }

    // One statement on a row of this account's own: the row lock it takes is enough.
    public void LinkName(string nameKey, string account, int did) => Execute(
        "UPDATE names SET did = @d WHERE name_key = @k AND account = @a", ("@k", nameKey), ("@a", account), ("@d", did));

    public int DeleteUnlinkedNames(long createdBeforeS) => Execute(
        DeleteWhere("names", "name_key", "did IS NULL AND created_s < @c"), ("@c", createdBeforeS));

    public string? FindPendingGame(string account)
    {
        Guard(LockScope.Account, account);
        return One("SELECT json FROM pending_game WHERE account = @a", r => r.GetString(0), ("@a", account));
    }

    public void SetPendingGame(string account, string json, long nowMs)
    {
        Guard(LockScope.Account, account);
        Execute(
            "INSERT INTO pending_game (account, json, updated_ms) VALUES (@a, @j, @n) " +
            "ON CONFLICT (account) DO UPDATE SET json = excluded.json, updated_ms = excluded.updated_ms",
            ("@a", account), ("@j", json), ("@n", nowMs));
    }

    public void DeletePendingGame(string account)
    {
        Guard(LockScope.Account, account);
        Execute("DELETE FROM pending_game WHERE account = @a", ("@a", account));
    }
}
