using System.Data.Common;

namespace Cindervale.Server.Storage;

internal abstract partial class SqlStoreTransaction
{
    private const string BoardColumns = "kind, board_id, entry_key, account, record_json, trailing_text, score, updated_ms";

    public string? FindBoardDirection(string kind, string boardId)
    {
        const string Sql = "SELECT up_or_down FROM board_meta WHERE kind = @k AND board_id = @b";
        // A board's direction never changes once set, so only a board without one needs the lock.
        string? direction = One(Sql, r => r.GetString(0), ("@k", kind), ("@b", boardId));
        if (direction is null && Guard(LockScope.Board, kind + "\n" + boardId))
        {
            direction = One(Sql, r => r.GetString(0), ("@k", kind), ("@b", boardId));
        }

        return direction;
    }

    public void SetBoardDirection(string kind, string boardId, string upOrDown)
    {
        Guard(LockScope.Board, kind + "\n" + boardId);
        Execute("INSERT INTO board_meta (kind, board_id, up_or_down) VALUES (@k, @b, @u)", ("@k", kind), ("@b", boardId), ("@u", upOrDown));
    }

    public BoardEntry? FindBoardEntry(string kind, string boardId, string entryKey)
    {
        Guard(LockScope.Entry, kind + "\n" + boardId + "\n" + entryKey);
        return One(
            $"SELECT {BoardColumns} FROM boards WHERE kind = @k AND board_id = @b AND entry_key = @e",
            ReadEntry, ("@k", kind), ("@b", boardId), ("@e", entryKey));
    }

    public void PutBoardEntry(BoardEntry entry)
    {
        Guard(LockScope.Entry, entry.Kind + "\n" + entry.BoardId + "\n" + entry.EntryKey);
        Execute(
            $"INSERT INTO boards ({BoardColumns}) VALUES (@k, @b, @e, @a, @r, @t, @s, @u) " +
            "ON CONFLICT (kind, board_id, entry_key) DO UPDATE SET account = excluded.account, record_json = excluded.record_json, " +
            "trailing_text = excluded.trailing_text, score = excluded.score, updated_ms = excluded.updated_ms",
            ("@k", entry.Kind), ("@b", entry.BoardId), ("@e", entry.EntryKey), ("@a", entry.Account), ("@r", entry.RecordJson),
            ("@t", entry.TrailingText), ("@s", entry.Score), ("@u", entry.UpdatedMs));
    }

    public IReadOnlyList<BoardEntry> TopBoardEntries(string kind, string boardId, bool higherIsBetter, int count) => All(
        // The order is one of two fixed texts, never built from input.
        $"SELECT {BoardColumns} FROM boards WHERE kind = @k AND board_id = @b " +
        (higherIsBetter ? "ORDER BY score DESC" : "ORDER BY score ASC") + ", updated_ms ASC, entry_key ASC LIMIT @n",
        ReadEntry, ("@k", kind), ("@b", boardId), ("@n", count));

    private static BoardEntry ReadEntry(DbDataReader r)
        => new(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetInt64(6), r.GetInt64(7));
}
