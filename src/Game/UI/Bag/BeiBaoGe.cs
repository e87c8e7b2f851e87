using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// One item cell of every item grid (bag, equipment, belt, mount bag, chest pages, NPC wares), pooled under
/// <see cref="PoolKey"/>. It makes its item view the first time it shows an item and keeps it, hidden while
/// the cell is empty.
/// </summary>
public class BeiBaoGe : Behaviour
{
    public const string PoolKey = "BeiBaoGe";

    /// <summary>The cell's background in its two tints.</summary>
    public static readonly Color Normal = new(0.7f, 0.7f, 0.7f, 0.8f);

    public static readonly Color Red = new(0.7f, 0f, 0f, 0.8f);

    /// <summary>The item view, none until the cell first shows an item.</summary>
    public BeiBaoItem? beiBaoItem;

    /// <summary>The template of the item view.</summary>
    public GameObjectTemplate? BeiBaoItemGO;

    /// <summary>The cell's background.</summary>
    public Image? BeiJing;

    /// <summary>Shows an item (none empties the cell), judged against the companion when asked.</summary>
    public void SetGe(ItemClass? item, bool forTongBan, bool isNPCItem)
    {
        if (item is null)
        {
            YinCang();
            return;
        }

        if (beiBaoItem is not { IsAlive: true })
        {
            beiBaoItem = PooledRows.Spawn<BeiBaoItem>(World, BeiBaoItem.PoolKey, BeiBaoItemGO, Transform);
            if (beiBaoItem is null)
            {
                return;
            }
        }
        else if (!beiBaoItem.GameObject.ActiveSelf)
        {
            beiBaoItem.GameObject.SetActive(true);
        }

        beiBaoItem.SetBeiBaoItem(item, forTongBan, isNPCItem);
    }

    /// <summary>Empties the cell: its item view is hidden, the cell stays.</summary>
    public void YinCang()
    {
        if (beiBaoItem is { IsAlive: true } view)
        {
            view.YinCang();
        }
    }

    /// <summary>Hides the cell and returns it to the pool.</summary>
    public void YinCangBiBaoGe() => PooledRows.Return(World, PoolKey, GameObject);

    /// <summary>Tints the background red (the off hand is blocked) or back to normal.</summary>
    public void SetRed(bool red)
    {
        if ((BeiJing ?? GetComponent<Image>()) is { } background)
        {
            background.Color = red ? Red : Normal;
        }
    }

    /// <summary>The item shown, or none.</summary>
    public ItemClass? DangQianItem => beiBaoItem is { IsAlive: true } view && view.GameObject.ActiveSelf ? view.DangQianItem : null;
}
