using Cindervale.Game.Tables.Cindervale2Date;

namespace Cindervale.Game.UI;

/// <summary>
/// The save a screen gallery runs on, written into the gallery's own temporary store through the save model
/// and loaded as the game loads a character: account "gallery" with one warrior "勇者" at full life, wearing
/// a sword, armour and a hatched pet, carrying potions, materials and a rare ring, with a hired companion.
/// </summary>
public static class GalleryFixtureSave
{
    public const string Account = "gallery";

    public const string HeroName = "勇者";

    /// <summary>Shipped items the fixture uses: a potion, a material, a sword, armour, the pet egg, a ring.</summary>
    public const int Potion = 1, Material = 3, Sword = 35000, Armour = 5000, PetEgg = 50000, Ring = 45500;

    /// <summary>
    /// Writes the fixture into the game's store, loads its character and answers the hero; with a map, the
    /// character is saved on that map's arrival point 0, where the game controller enters it.
    /// </summary>
    public static PlayerManager Make(GameContext game, string? map = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var data = game.Data;
        data.SetZhangHao(Account, Account);
        data.LoadGameDate();
        data.LoadCangKuData();
        var slot = new DataXinXi { DID = data.GameDate!.PDID + 1, PName = HeroName, PZYID = 1, CJTime = 1_767_000_000 };
        data.ChuangJianNewPlayer(slot);
        data.LoadPlayerDate(0);
        game.Affixes.Init();
        game.Item.Init();
        var hero = game.Player;
        hero.Init();
        var items = game.ItemRules;
        using (hero.BeginOperation())
        {
            hero.SetZhuangBei(ZhuangBeiBuWei.Shou_L, new ItemClass(items, Sword, ItemQuality.Superior, ItemGuiShu.Player, 1));
            hero.SetZhuangBei(ZhuangBeiBuWei.YiFu, new ItemClass(items, Armour, ItemQuality.Magic, ItemGuiShu.Player, 1));
            var pet = new ItemClass(items, PetEgg, ItemQuality.Noraml, ItemGuiShu.Player, 1);
            pet.SetFuHua(false);
            hero.SetZhuangBei(ZhuangBeiBuWei.ChongWu, pet);
            hero.AddBeiBaoItem(new ItemClass(items, Potion, ItemQuality.Noraml, ItemGuiShu.Player, 20), false);
            hero.AddBeiBaoItem(new ItemClass(items, Material, ItemQuality.Noraml, ItemGuiShu.Player, 7), false);
            hero.AddBeiBaoItem(new ItemClass(items, Ring, ItemQuality.Rare, ItemGuiShu.Player, 1), false);
        }

        var recruit = game.Excel.GetRow<YongBingData>(1);
        hero.SetTongBan(new TongBanDate { ID = 1, ZYID = recruit?.ZhiYe ?? 1, Nam = "阿安", LV = 3, HP = 1, JNID = [0, 1], XX = new XingXiangClass() });
        hero.FuHuoData();
        if (map is not null)
        {
            data.PlayerDate!.ZBiaoStr = map;
            data.PlayerDate.ZBiao = 0;
        }

        data.ZhiJieSaveGame();
        return hero;
    }
}
