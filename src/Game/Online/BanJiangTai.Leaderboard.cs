using System.Collections;

namespace Cindervale.Game.GameWorld;

// The podium's board query.
public partial class BanJiangTai
{
    /// <summary>A query reply of at most this many characters holds no entries ("0" is an empty board).</summary>
    public const int EmptyReplyLength = 10;

    /// <summary>
    /// Asks the game server for a board (its kind by name and its id; with the session, when one is held,
    /// the account's own keys come unmasked). A reply longer than 10 characters is split at "&amp;" into
    /// <see cref="paiMingArry"/> (empty entries kept, in the server's order), which the podium then shows;
    /// any other reply or a network error leaves it with no entries.
    /// </summary>
    public void GetPaiHang(PaiMingLeiXing kind, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var context = GameContext.Of(World);
        ServerCall? call = context.Online.Post(GameServerRequests.BoardQuery,
        [
            new("MiMa", context.Online.SharedPassword),
            new("LeiXing", kind.ToString()),
            new("ID", id),
        ]);
        if (call is not null)
        {
            StartCoroutine(BoardQuery(call));
        }
    }

    /// <summary>Draws the podium from <see cref="paiMingArry"/>: a figure and a name per place with an entry.</summary>
    public virtual void XianShiPaiMing()
    {
    }

    /// <summary>The entries of a query reply: none for a reply of 10 characters or fewer, else the reply split at "&amp;", empty entries kept.</summary>
    public static string[] EntriesOf(string reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        return reply.Length > EmptyReplyLength ? reply.Split('&') : [];
    }

    private IEnumerator BoardQuery(ServerCall call)
    {
        yield return call;
        paiMingArry = call.IsNetworkError ? [] : EntriesOf(call.Text);
        if (paiMingArry.Length > 0)
        {
            XianShiPaiMing();
        }
    }
}
