using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The socket row of an item (in a cell and in the detail panel): one position per socket, each showing the
/// item socketed there or nothing.
/// </summary>
public class AoCaos : Behaviour
{
    /// <summary>The positions, left to right; an item shows as many as it has sockets.</summary>
    public AoCaoUI[] AllAoCao = [];

    /// <summary>
    /// Draws the row for the item: nothing changes for an item without sockets; otherwise position i is
    /// shown while i is below the socket count, with the icon of the i-th socketed item when there is one.
    /// </summary>
    public void SetAoCao(ItemClass item)
    {
        ArgumentNullException.ThrowIfNull(item);
        int sockets = item.KongConst;
        if (sockets <= 0)
        {
            return;
        }

        var socketed = item.XiangQianItems;
        for (int i = 0; i < AllAoCao.Length; i++)
        {
            var position = AllAoCao[i];
            bool shown = i < sockets;
            position.GameObject.SetActive(shown);
            if (shown)
            {
                position.SetAoCao(socketed is not null && i < socketed.Count ? socketed[i] : null);
            }
        }
    }
}
