using Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.GameWorld;

// What the NPC panels read of the NPC within reach and ask of it: the wares, the tavern's recruits, a
// forced refresh, a hire and the crafted products. The NPC actor loads, refreshes and saves them.
public partial class NPC
{
    /// <summary>The wares shown in shop mode; none until they are loaded.</summary>
    public List<ItemClass>? xieDaiItemsList;

    /// <summary>The recruits of the tavern; none until they are loaded.</summary>
    public List<TongBanDate>? yongBingList;

    public List<ItemClass>? XieDaiItemsList => xieDaiItemsList;

    public List<TongBanDate>? YongBingList => yongBingList;

    /// <summary>Regenerates the wares or the recruits at once (the restock and refresh offers).</summary>
    public virtual void GengXinXieDaiItems()
    {
    }

    /// <summary>A hired recruit leaves the tavern's list (the NPC actor saves the list).</summary>
    public virtual void ZhaoMuYongBing(TongBanDate record) => yongBingList?.Remove(record);

    /// <summary>
    /// The products of a recipe crafted a number of times (quality normal, owned by the world): one item of
    /// the recipe's product with that count, or for a recipe with affixes one item per craft, where the NPC
    /// actor hands out its pre-rolled results instead. None for a recipe without a row.
    /// </summary>
    public virtual List<ItemClass>? GetJiaGongItem(int recipeID, bool isCiTiao, int count)
    {
        var game = GameContext.Of(World);
        if (game.Excel.GetRow<JiaGongData>(recipeID) is not { } row || count < 1)
        {
            return null;
        }

        if (!isCiTiao)
        {
            return [new ItemClass(game.ItemRules, row.ItemID, ItemQuality.Noraml, ItemGuiShu.World, count)];
        }

        return [.. Enumerable.Range(0, count).Select(_ => new ItemClass(game.ItemRules, row.ItemID, ItemQuality.Noraml, ItemGuiShu.World, 1))];
    }
}
