using System.Collections;
using System.Globalization;

namespace Cindervale.Game.Online;

/// <summary>
/// The leaderboard requests of the game server: the board upload (the entry key is the account followed
/// by the current slot's id) and the board query. The composition root sets it as the game's
/// <see cref="GameContext.Boards"/>; the map manager and the podiums reach it there.
/// </summary>
public sealed class GameServerBoards : IBoardRequests
{
    /// <summary>The log line of a board upload that met a network error.</summary>
    public const string BoardErrorLog = "错误！";

    /// <summary>A query reply of at most this many characters holds no entries ("0" is an empty board).</summary>
    public const int EmptyReplyLength = 10;

    private readonly GameContext _context;

    public GameServerBoards(GameContext context) => _context = context;

    /// <summary>The entries of a query reply: none for a reply of 10 characters or fewer, else the reply split at "&amp;", empty entries kept.</summary>
    public static string[] EntriesOf(string reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        return reply.Length > EmptyReplyLength ? reply.Split('&') : [];
    }

    /// <summary>The current character's entry key: the account directly followed by the current slot's id.</summary>
    public static string EntryKey(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        string did = context.Data.GetPlayerData()?.DID.ToString(CultureInfo.InvariantCulture) ?? "";
        return context.Data.GetZhangHao() + did;
    }

    public IEnumerator SetPaiMingData(PaiMingLeiXing kind, string id, string upOrDown, string xinXi, long value)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(upOrDown);
        ArgumentNullException.ThrowIfNull(xinXi);
        ServerCall? call = _context.Online.Post(GameServerRequests.BoardUpload,
        [
            new("ZhangHao", EntryKey(_context)),
            new("MiMa", _context.Online.SharedPassword),
            new("LeiXing", kind.ToString()),
            new("ID", id),
            new("UpOrDown", upOrDown),
            new("XinXi", xinXi),
            new("Data", value.ToString(CultureInfo.InvariantCulture)),
        ]);
        if (call is null)
        {
            yield break;
        }

        yield return call;
        if (call.IsNetworkError)
        {
            _context.Log.Info(BoardErrorLog);
        }
    }

    public IEnumerator GetPaiHang(PaiMingLeiXing kind, string id, Action<string[]?> answered)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(answered);
        ServerCall? call = _context.Online.Post(GameServerRequests.BoardQuery,
        [
            new("MiMa", _context.Online.SharedPassword),
            new("LeiXing", kind.ToString()),
            new("ID", id),
        ]);
        if (call is null)
        {
            answered(null);
            yield break;
        }

        yield return call;
        string[] entries = call.IsNetworkError ? [] : EntriesOf(call.Text);
        answered(entries.Length > 0 ? entries : null);
    }
}
