using System.Globalization;
using System.Text;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

public sealed partial class ServerCore
{
    /// <summary>The entry key shown for another account's entry.</summary>
    public const string MaskedKey = "*";

    // #16: the best entries of a board as key#record#score joined by "&"; other accounts' keys masked.
    private ServerReply BoardQuery(RequestContext context)
    {
        if (!SharedPasswordIs(context.Field("MiMa")))
        {
            return Refuse(context);
        }

        string? kind = context.Field("LeiXing");
        string? boardId = context.Field("ID");
        if (kind is null || !Patterns.BoardKinds.Contains(kind) || boardId is null || !Patterns.BoardId().IsMatch(boardId))
        {
            return Refuse(context);
        }

        IStoreTransaction transaction = Begin(context, write: false);
        string? viewer = context.Request.Authorization is null ? null : SessionAccount(context, transaction, write: false);
        context.Account = viewer;
        string? direction = transaction.FindBoardDirection(kind, boardId);
        IReadOnlyList<BoardEntry> entries = direction is null
            ? []
            : transaction.TopBoardEntries(kind, boardId, direction == "1", _settings.BoardSize);
        if (entries.Count == 0)
        {
            return ServerReply.Text("0");
        }

        var reply = new StringBuilder();
        foreach (BoardEntry entry in entries)
        {
            if (reply.Length > 0)
            {
                reply.Append('&');
            }

            reply.Append(viewer is not null && entry.Account == viewer ? entry.EntryKey : MaskedKey)
                .Append('#').Append(entry.RecordJson).Append(entry.TrailingText)
                .Append('#').Append(entry.Score.ToString(CultureInfo.InvariantCulture));
        }
        return ServerReply.Text(reply.ToString());
    }

    // #17: one score for a character of the session's account; the best one per entry is kept.
    private ServerReply BoardUpload(RequestContext context)
    {
        IStoreTransaction transaction = Begin(context, write: true);
        string refusal = context.Route.Refusal;
        if (!SharedPasswordIs(context.Field("MiMa")) || SessionAccount(context, transaction, write: true) is not { } account)
        {
            return Refuse(context);
        }

        context.Account = account;
        string? entryKey = context.Field("ZhangHao");
        string? kind = context.Field("LeiXing");
        string? boardId = context.Field("ID");
        string? upOrDown = context.Field("UpOrDown");
        string? data = context.Field("Data");
        if (entryKey is null || !entryKey.StartsWith(account, StringComparison.Ordinal)
            || !Patterns.Did().IsMatch(entryKey.AsSpan(account.Length))
            || kind is null || !Patterns.BoardKinds.Contains(kind)
            || boardId is null || !Patterns.BoardId().IsMatch(boardId)
            || upOrDown is not ("1" or "-1")
            || data is null || !Patterns.Score().IsMatch(data)
            || !long.TryParse(data, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long score)
            || !TryBoardRecord(context.Field("XinXi"), out string recordJson, out string trailing))
        {
            return Commit(transaction, refusal);
        }
        int did = int.Parse(entryKey.AsSpan(account.Length), NumberStyles.None, CultureInfo.InvariantCulture);
        if (!HasCharacter(transaction, account, did))
        {
            return Commit(transaction, refusal);
        }

        string? direction = transaction.FindBoardDirection(kind, boardId);
        if (direction is null)
        {
            transaction.SetBoardDirection(kind, boardId, upOrDown);
        }
        else if (direction != upOrDown)
        {
            return Commit(transaction, refusal);
        }

        BoardEntry? old = transaction.FindBoardEntry(kind, boardId, entryKey);
        // Keys of different accounts can spell the same text ("ab" + 12, "ab1" + 2); one never replaces the other's.
        if (old is not null && old.Account != account)
        {
            return Commit(transaction, refusal);
        }

        bool better = old is null || (upOrDown == "1" ? score > old.Score : score < old.Score);
        if (better)
        {
            transaction.PutBoardEntry(new BoardEntry(kind, boardId, entryKey, account, recordJson, trailing, score, context.NowMs));
        }

        return Commit(transaction, "1");
    }

    /// <summary>Whether the account's newest generation, its staged upload or its pending account record lists the character.</summary>
    private static bool HasCharacter(IStoreTransaction transaction, string account, int did)
    {
        string? head = HeadGameDate(transaction, account);
        foreach (string? json in new[] { head, transaction.FindStaged(account, CloudKeys.GameDate)?.Json, transaction.FindPendingGame(account) })
        {
            if (SaveJson.TryFromText(json, out GameDate? game) && Lists(game!, did))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The entry record: its leading JSON object read as the entry type (the nickname a valid name),
    /// written back in the saved records' JSON form, and the text after it (a play time), which must be
    /// short and hold nothing that would split a board reply.
    /// </summary>
    private static bool TryBoardRecord(string? text, out string recordJson, out string trailing)
    {
        recordJson = "";
        trailing = "";
        if (text is null || Encoding.UTF8.GetByteCount(text) > Patterns.XinXiMaxBytes)
        {
            return false;
        }

        if (!PaiMingXinXi.TryReadLeading(text, out PaiMingXinXi? record, out trailing) || record is null
            || record.XingXiang is null || record.NiCheng is null || !Patterns.Name().IsMatch(record.NiCheng))
        {
            return false;
        }
        int codePoints = 0;
        foreach (Rune rune in trailing.EnumerateRunes())
        {
            if (++codePoints > Patterns.TrailingTextMaxCodePoints || rune.Value is '#' or '&' || Rune.IsControl(rune))
            {
                return false;
            }
        }
        recordJson = SaveJson.ToText(record);
        return true;
    }
}
