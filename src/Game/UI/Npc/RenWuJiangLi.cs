using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>A reward row of the NPC panel: one entry per reward item, in order.</summary>
public class RenWuJiangLi : RenWuText
{
    public new const string PoolKey = "RenWuJiangLi";

    /// <summary>The template of an entry.</summary>
    public GameObjectTemplate? JiangLiItemGO;

    /// <summary>The parent of the entries.</summary>
    public Transform? FuJi;

    public override string Key => PoolKey;

    /// <summary>Shows the items, returning the entries shown before.</summary>
    public void SetJiangLi(IReadOnlyList<ItemClass>? items)
    {
        foreach (var old in ShownRows.Under<JiangLiIcon>(FuJi))
        {
            old.YinCang();
        }

        foreach (var item in items ?? [])
        {
            PooledRows.Spawn<JiangLiIcon>(World, JiangLiIcon.PoolKey, JiangLiItemGO, FuJi)?.SetIcon(item);
        }
    }
}
