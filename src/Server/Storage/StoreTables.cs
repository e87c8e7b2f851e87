namespace Cindervale.Server.Storage;

/// <summary>
/// The tables both schemas share, with their columns as each store reads them: what a copy from one
/// database to another moves, table by table. A migration that adds a table or a column adds it here.
/// </summary>
public static class StoreTables
{
    /// <summary>How a column is held.</summary>
    public enum Kind
    {
        Text,
        Integer,
        BigInteger,
        Bytes,
    }

    /// <summary>One table and its columns, in the order copied.</summary>
    public sealed record Table(string Name, IReadOnlyList<(string Name, Kind Kind)> Columns)
    {
        public string ColumnList => string.Join(", ", Columns.Select(c => c.Name));
    }

    private const Kind T = Kind.Text;
    private const Kind I = Kind.Integer;
    private const Kind L = Kind.BigInteger;
    private const Kind B = Kind.Bytes;

    public static IReadOnlyList<Table> All { get; } =
    [
        new("accounts", [("account", T), ("kind", T), ("pw_hash", B), ("pw_salt", B), ("pw_iter", I), ("banned", I), ("created_ms", L)]),
        new("sessions", [("token_sha256", B), ("account", T), ("created_ms", L), ("last_used_ms", L)]),
        new("login_failures", [("account", T), ("window_start_ms", L), ("count", I)]),
        new("codes", [("code", T), ("client_addr", T), ("expires_ms", L), ("used", I)]),
        new("names", [("name_key", T), ("name", T), ("account", T), ("created_s", L), ("did", I)]),
        new("pending_game", [("account", T), ("json", T), ("updated_ms", L)]),
        new("cloud_head", [("account", T), ("generation", I), ("committed_ms", L)]),
        new("cloud_records", [("account", T), ("generation", I), ("key", T), ("json", T), ("committed_ms", L)]),
        new("cloud_staging", [("account", T), ("key", T), ("json", T), ("started_ms", L), ("session_sha256", B)]),
        new("pacing", [("account", T), ("load_wait_until_s", L), ("save_wait_until_s", L)]),
        new("boards", [("kind", T), ("board_id", T), ("entry_key", T), ("account", T), ("record_json", T), ("trailing_text", T), ("score", L), ("updated_ms", L)]),
        new("board_meta", [("kind", T), ("board_id", T), ("up_or_down", T)]),
        new("announcements", [("id", L), ("nbb", T), ("nzh", T), ("titles_json", T), ("bodies_json", T), ("gift_key", T), ("expiry_ms", L), ("gifts_json", T), ("created_ms", L)]),
        new("server_settings", [("key", T), ("value", T)]),
    ];
}
