using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// Items on the ground and corpses: which items reach the ground (the player's loot filter) and what they
// count, a dying monster's loot, gathering loot, chest keys and the corpses. Every roll uses the gameplay
// random; every item goes down through DiuQiItem.
public partial class ChangJingManager
{
    /// <summary>The kinds up to this one (weapons, armour, pet and mount items) pass the loot filter; the rest always pass.</summary>
    public const int GuoLvLeiXingMax = 112;

    /// <summary>The potions a skill's potion drop gives: the mana potion one time in three, else the life potion.</summary>
    public const int HongYaoID = 1, LanYaoID = 2;

    /// <summary>The timed drop: its item, chance and window (17 days from 2024-02-09 00:00 UTC+8, both ends in), ms since 1970.</summary>
    public const int HuoDongItemID = 510005;

    public const float HuoDongGaiLv = 0.005f;

    public const long HuoDongStart = 1707408000000, HuoDongLength = 1468800000;

    /// <summary>The silver and gold chest keys.</summary>
    public const int YinYaoShiID = 200300, JinYaoShiID = 200301;

    /// <summary>
    /// A dying monster's loot, in order: the loot roll by level and rarity; a potion by the hero's potion-drop
    /// skill; a second loot roll by the hero's equipment-drop skill; an elite's (the lord's) items of the map
    /// row by their chances; the timed event drop while the server clock is inside its window. Items without a
    /// row are skipped; everything goes down as not the player's.
    /// </summary>
    public virtual void DiaoLuoWuPin(int monsterLevel, Vector3 position, ShengWuXiYouDu rarity)
    {
        var random = World.GameplayRandom;
        var items = Context.Item;
        DropAll(items.DiaoLuoItem(monsterLevel, rarity), position);

        if (Context.Player.GetJiNengMagic(JiNengXiaoGuo.TakeDiaoLuoYaoShui) is { } potion && random.Value <= potion.Conust_BD * 0.01f)
        {
            int id = random.Value <= 1f / 3f ? LanYaoID : HongYaoID;
            Drop(items.GetItem(id, 1, ItemGuiShu.World, ItemQuality.Noraml), position);
        }

        if (Context.Player.GetJiNengMagic(JiNengXiaoGuo.TakeDiaoZhuangBei) is { } equipment && random.Value <= equipment.Conust_BD * 0.01f)
        {
            DropAll(items.DiaoLuoItem(monsterLevel, rarity), position);
        }

        if (rarity == ShengWuXiYouDu.JingYing && mapEData?.LingZhuItems is { } lordItems)
        {
            foreach (var entry in lordItems)
            {
                if (entry.id != 0 && random.Value <= entry.g)
                {
                    Drop(items.GetItem(entry.id, 1, ItemGuiShu.World, ItemQuality.Noraml), position);
                }
            }
        }

        long now = Context.ItemRules.Clock.Time;
        if (now >= HuoDongStart && now <= HuoDongStart + HuoDongLength && random.Value <= HuoDongGaiLv)
        {
            Drop(items.GetItem(HuoDongItemID, 1, ItemGuiShu.World, ItemQuality.Noraml), position);
        }
    }

    /// <summary>A gathering node's loot at the node; a fishing spot's lies under the hero.</summary>
    public virtual void DiaoLuoCaiJiItem(CaiJiLeiXing kind, int nodeId, Vector3 position)
    {
        if (kind == CaiJiLeiXing.DiaoYu)
        {
            position = HeroPosition();
        }

        DropAll(Context.Item.DiaoLuoCaiJiItems(kind, nodeId), position);
    }

    /// <summary>Keys of a chest kind on the ground: gold keys for gold chests, silver for silver, nothing for others.</summary>
    public void DiaoLuoYaoShi(BaoXiangLeiXing chestKind, int count, Vector3 position)
    {
        int id = chestKind switch
        {
            BaoXiangLeiXing.JinXiang => JinYaoShiID,
            BaoXiangLeiXing.YinXiang => YinYaoShiID,
            _ => 0,
        };
        if (id != 0)
        {
            Drop(Context.Item.GetItem(id, count, ItemGuiShu.World, ItemQuality.Noraml), position);
        }
    }

    /// <summary>A pooled corpse at the position under the monster parent, lying for ten seconds.</summary>
    public virtual void GetShiTi(Vector3 position)
    {
        if (FromPool(ShiTi.PoolKey, ShiTi.TemplatePath, GuaiFuJi, position) is not { } go || go.GetComponent<ShiTi>() is not { } corpse)
        {
            return;
        }

        corpse.SetShiTi();
        go.SetActive(true);
    }

    /// <summary>
    /// Puts one item on the ground at the position, or not: weapons, armour, pet and mount items must pass the
    /// player's loot filter for their quality (a socketed item also by its socket count; crafted items always
    /// pass), unless the player drops them. What lies down belongs to the world and comes from the pool
    /// "DiaoLuoWu". A drop that is not the player's counts in the drop statistics whether or not it passed.
    /// </summary>
    public virtual void DiuQiItem(ItemClass item, Vector3 position, bool byPlayer)
    {
        if (item is null)
        {
            return;
        }

        if (byPlayer || PassesFilter(item))
        {
            item.SetGuiShu(ItemGuiShu.World);
            if (FromPool(DiaoLuoItem.PoolKey, DiaoLuoItem.TemplatePath, ItemFuJi, position) is { } go && go.GetComponent<DiaoLuoItem>() is { } loot)
            {
                go.SetActive(true);
                loot.SetItem(item, byPlayer);
            }
        }

        if (!byPlayer)
        {
            CountDrop(item);
        }
    }

    /// <summary>Whether the player's loot filter lets the item down (see <see cref="DiuQiItem"/>).</summary>
    public bool PassesFilter(ItemClass item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if ((int)item.ItemLeiXing > GuoLvLeiXingMax)
        {
            return true;
        }

        var player = Context.Player;
        return item.ItemQualityEnum switch
        {
            ItemQuality.Low => player.IsDiaoLuoPinZhi(0),
            ItemQuality.Noraml or ItemQuality.Superior => player.IsDiaoLuoPinZhi(1),
            ItemQuality.Kong => player.IsDiaoLuoPinZhi(2) && player.IsDiaoLuoKong(item.KongConst),
            ItemQuality.Magic => player.IsDiaoLuoPinZhi(3),
            ItemQuality.Rare => player.IsDiaoLuoPinZhi(4),
            ItemQuality.Sets => player.IsDiaoLuoPinZhi(5),
            ItemQuality.Unique => player.IsDiaoLuoPinZhi(6),
            _ => true,
        };
    }

    private void CountDrop(ItemClass item)
    {
        var player = Context.Player;
        PlayerTongJiLeiXing? quality = item.ItemQualityEnum switch
        {
            ItemQuality.Kong => PlayerTongJiLeiXing.DiaoLuo_Kong,
            ItemQuality.Magic => PlayerTongJiLeiXing.DiaoLuo_Lan,
            ItemQuality.Rare => PlayerTongJiLeiXing.DiaoLuo_Huang,
            ItemQuality.Sets => PlayerTongJiLeiXing.DiaoLuo_Lv,
            ItemQuality.Unique => PlayerTongJiLeiXing.DiaoLuo_AnJin,
            _ => null,
        };
        if (quality is { } counter)
        {
            player.AddTongJi_P(counter, 1);
        }

        switch (item.ItemLeiXing)
        {
            case ItemLeiXing.BaoShi:
                player.AddTongJi_P(PlayerTongJiLeiXing.DiaoLuo_BaoShi, item.ItemConut);
                break;
            case ItemLeiXing.FuWen:
                player.AddTongJi_P(PlayerTongJiLeiXing.DiaoLuo_FuWen, item.ItemConut);
                break;
        }
    }

    /// <summary>Where the hero stands: the hero of this game, else the origin.</summary>
    private Vector3 HeroPosition() =>
        Context.Registered<Player>() is { IsAlive: true } hero ? hero.Transform.Position : Vector3.zero;

    private void Drop(ItemClass item, Vector3 position)
    {
        if (!item.IsUnknown)
        {
            DiuQiItem(item, position, false);
        }
    }

    private void DropAll(ItemClass[]? items, Vector3 position)
    {
        if (items is null)
        {
            return;
        }

        foreach (var item in items)
        {
            Drop(item, position);
        }
    }
}
