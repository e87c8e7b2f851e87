using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The full set the bag galleries and the panels benchmark dress the fixture character in: level 12, every
/// slot worn (a socketed rare sword whose sockets are full, a shield, helmet, armour, gloves, boots, a belt
/// of potions, amulet, two rings, the hatched pet, a mount carrying horse gear with affixes), a companion
/// wearing a sword and armour, and a bag of every kind of item.
/// </summary>
public static class BagGalleryFixture
{
    /// <summary>The items a scene opens.</summary>
    public sealed record Set(ItemClass WornSword, ItemClass RareSword, ItemClass SocketedArmour, ItemClass Potion, ItemClass Pet);

    /// <summary>Dresses the loaded character and answers the items the scenes open.</summary>
    public static Set Dress(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var hero = game.Player;
        var items = game.ItemRules;
        game.Data.PlayerDate!.PLV = 12;
        ItemClass New(int id, ItemQuality quality, int count = 1) => new(items, id, quality, ItemGuiShu.Player, count);

        var wornSword = Socketed(New(40900, ItemQuality.Rare), [New(601, ItemQuality.Noraml), New(602, ItemQuality.Noraml), New(46000, ItemQuality.Magic)]);
        var rareSword = Socketed(New(40900, ItemQuality.Rare), [New(701, ItemQuality.Noraml)]);
        var armour = Socketed(New(42100, ItemQuality.Kong), []);
        var potion = New(1, ItemQuality.Noraml, 12);
        var pet = New(GalleryFixtureSave.PetEgg, ItemQuality.Noraml);
        pet.SetFuHua(false);
        using (hero.BeginOperation())
        {
            hero.AddJinBi(12_345);
            hero.SetZhuangBei(ZhuangBeiBuWei.Shou_L, wornSword);
            hero.SetZhuangBei(ZhuangBeiBuWei.Shou_R, New(42200, ItemQuality.Superior));
            hero.SetZhuangBei(ZhuangBeiBuWei.Tou, New(42000, ItemQuality.Magic));
            hero.SetZhuangBei(ZhuangBeiBuWei.ShouTao, New(42300, ItemQuality.Noraml));
            hero.SetZhuangBei(ZhuangBeiBuWei.XieZi, New(42400, ItemQuality.Magic));
            hero.SetZhuangBei(ZhuangBeiBuWei.YaoDai, New(32000, ItemQuality.Noraml));
            hero.SetZhuangBei(ZhuangBeiBuWei.ShiPin, New(45000, ItemQuality.Rare));
            hero.SetZhuangBei(ZhuangBeiBuWei.JieZhi_L, New(45500, ItemQuality.Magic));
            hero.SetZhuangBei(ZhuangBeiBuWei.JieZhi_R, New(45501, ItemQuality.Rare));
            hero.SetZhuangBei(ZhuangBeiBuWei.ZuoQi, New(44000, ItemQuality.Noraml));
            hero.AddYaoDaiItem(New(1, ItemQuality.Noraml, 30));
            hero.AddYaoDaiItem(New(2, ItemQuality.Noraml, 20));
            foreach (var gear in new[] { New(46100, ItemQuality.Magic), New(46200, ItemQuality.Rare), New(46300, ItemQuality.Magic), New(46300, ItemQuality.Rare) })
            {
                hero.AddMaPai(gear);
            }

            var bag = new List<ItemClass>
            {
                potion, New(2, ItemQuality.Noraml, 8), New(601, ItemQuality.Noraml, 3), New(602, ItemQuality.Noraml, 2),
                New(701, ItemQuality.Noraml), New(702, ItemQuality.Noraml), New(703, ItemQuality.Noraml), New(46000, ItemQuality.Rare),
                New(46000, ItemQuality.Magic), New(46100, ItemQuality.Magic), rareSword, armour, New(42000, ItemQuality.Low),
                New(47000, ItemQuality.Sets), New(48000, ItemQuality.Unique), New(40100, ItemQuality.Magic), New(40800, ItemQuality.Rare),
                New(GalleryFixtureSave.Material, ItemQuality.Noraml, 15), New(XiangQingUI.FenJieCaiLiaoID, ItemQuality.Noraml, 24), pet,
                New(GalleryFixtureSave.PetEgg, ItemQuality.Noraml), New(90400, ItemQuality.Noraml, 5),
            };
            var locked = New(45500, ItemQuality.Rare);
            if (!locked.ItemIsSuo)
            {
                locked.SetSuo();
            }

            bag.Add(locked);
            foreach (var item in bag)
            {
                hero.AddBeiBaoItem(item, false);
            }
        }

        var companion = game.TongBan;
        if (companion.TongBanDate is not null)
        {
            using (companion.BeginOperation())
            {
                companion.SetZhuangBei(ZhuangBeiBuWei.Shou_L, New(40100, ItemQuality.Magic));
                companion.SetZhuangBei(ZhuangBeiBuWei.YiFu, New(42100, ItemQuality.Superior));
                companion.SetZhuangBei(ZhuangBeiBuWei.YaoDai, New(32000, ItemQuality.Noraml));
            }
        }

        // The potions poured onto the stack the character already carried.
        var potions = hero.BeiBaoItems?.FirstOrDefault(i => i.ItemID == potion.ItemID) ?? potion;
        return new Set(wornSword, rareSword, armour, potions, pet);
    }

    /// <summary>An NPC standing by the hero, its model from the NPC sheet.</summary>
    public static NPC Npc(GameContext game, int id)
    {
        ArgumentNullException.ThrowIfNull(game);
        var npc = game.World.CreateGameObject("NPC_" + NumberText.Of(id)).AddComponent<NPC>();
        npc.id = id;
        npc.npc = new NPCClass(game.QuestRules, id);
        return npc;
    }

    /// <summary>Gives an item every socket its row allows and fills them with the items in order.</summary>
    private static ItemClass Socketed(ItemClass item, ItemClass[] socketed)
    {
        item.ItemsData.R_K = 100;
        item.ItemsData.XQ_Itms = socketed.Select(s => s.ItemsData).ToList();
        item.SetItem(false);
        return item;
    }
}
