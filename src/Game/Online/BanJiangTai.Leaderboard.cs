namespace Cindervale.Game.GameWorld;

// The podium's board query.
public partial class BanJiangTai
{
    /// <summary>
    /// Asks the game server for a board (its kind by name and its id; with the session, when one is held,
    /// the account's own keys come unmasked). A reply longer than 10 characters is split at "&amp;" into
    /// <see cref="paiMingArry"/> (empty entries kept, in the server's order), which the podium then shows;
    /// any other reply or a network error leaves it with no entries.
    /// </summary>
    public void GetPaiHang(PaiMingLeiXing kind, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        StartCoroutine(Game.Boards.GetPaiHang(kind, id, entries =>
        {
            paiMingArry = entries ?? [];
            if (paiMingArry.Length > 0)
            {
                XianShiPaiMing();
            }
        }));
    }
}
