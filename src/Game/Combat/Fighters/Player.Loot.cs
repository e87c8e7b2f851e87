namespace Cindervale.Game.Combat;

// Picking up loot and the automatic potions.
public partial class Player
{
    /// <summary>The sound of an item entering the bag.</summary>
    public const string PickUpSound = "Music/Medieval Combat Sounds/BONUS/Bag_3";

    /// <summary>
    /// Picks up an item. With the recycling affix a low-quality item becomes its selling price in gold (with
    /// the note "TS_HuiShou"); any other item goes into the bag, belt first, and only when it was taken (a full
    /// bag drops it at the hero's feet) the toast with its count and the bag sound follow. Nothing for none.
    /// </summary>
    public virtual void ShiQuItem(ItemClass? item)
    {
        if (item is null || Game is not { } game)
        {
            return;
        }

        if (GetMagic(AffixesLeiXing.AddLaJiHuiShou) is not null && item.ItemQualityEnum == ItemQuality.Low)
        {
            int price = item.Price;
            var gold = new ItemClass(game.ItemRules, PlayerManager.JinBiID, ItemQuality.Noraml, ItemGuiShu.World, price);
            game.Player.AddBeiBaoItem(gold, true);
            game.Tips?.SetTiShi_R(gold, price, LanguageText("TS_HuiShou"));
            return;
        }

        int count = item.ItemConut;
        if (game.Player.AddBeiBaoItem(item, true))
        {
            game.Tips?.SetTiShi_R(item, count);
            game.Music?.PlaySeSound(PickUpSound);
        }
    }

    /// <summary>After a loss of life: a healing potion from the belt when the model says one is needed.</summary>
    public override void ZiDongHeHong()
    {
        if (playerManager is { IsNeedHeHong: true })
        {
            Hud?.ZiDongHeYao(ItemEffectLeiXing.AddHP);
        }
    }

    /// <summary>After mana was spent: a mana potion from the belt when the model says one is needed.</summary>
    public override void ZiDongHeLan()
    {
        if (playerManager is { IsNeedHeLan: true })
        {
            Hud?.ZiDongHeYao(ItemEffectLeiXing.AddMP);
        }
    }
}
