namespace Cindervale.Game.Rules;

// The bag: what it holds, how items enter, stack and leave it, what it counts, its sorting, and the gift
// boxes whose contents fall at the hero's feet.
public sealed partial class PlayerManager : IQuestHero
{
    /// <summary>The bag's cells before the bag-size bonus of the worn items.</summary>
    public const int BeiBaoJiChuGeShu = 80;

    /// <summary>Items that take no cell but are credited at once: a monster card, experience, gold, the two chest keys.</summary>
    public const int KaPianID = 997, JingYanID = 998, JinBiID = 999, YinYaoShiID = 200300, JinYaoShiID = 200301;

    /// <summary>The bag's items in order, or none when it is empty.</summary>
    public ItemClass[]? BeiBaoItems => _beiBaoList.Count == 0 ? null : [.. _beiBaoList];

    /// <summary>The bag's size: 80 cells and the bag-size bonus of the worn items.</summary>
    public int InventoryMax => BeiBaoJiChuGeShu + MagicValue(AffixesLeiXing.AddBBG);

    /// <summary>The used cells.</summary>
    public int GetBeiBaoGeShu() => _beiBaoList.Count;

    /// <summary>The free cells, never below 0 (a bag can hold more than its size after a bonus is lost).</summary>
    public int GetBeiBaoShengYuGe() => Math.Max(0, InventoryMax - _beiBaoList.Count);

    /// <summary>True when no cell is free.</summary>
    public bool IsMan => _beiBaoList.Count >= InventoryMax;

    int IQuestHero.ZhiYe => (int)ZhiYe;

    /// <summary>
    /// Puts an item into the bag. A monster card, experience, gold and chest keys are credited at once.
    /// A piling item is poured first onto the belt's stacks (only for a potion or pet food picked up from
    /// the ground, with a belt worn), then onto the bag's stacks; what is left takes new cells in stacks of
    /// at most the maximum. What finds no cell lies at the hero's feet with the bag-full tip, and the
    /// answer is then false; true when everything was taken.
    /// </summary>
    public bool AddBeiBaoItem(ItemClass item, bool yaoDaiYouXian)
    {
        using var operation = BeginOperation();
        switch (item.ItemID)
        {
            case KaPianID:
                AddMonsterCard(item.TeShuID, item.ItemConut);
                return true;
            case JingYanID:
                AddEXPData(item.ItemConut);
                return true;
            case JinBiID:
                AddJinBi(item.ItemConut);
                return true;
            case YinYaoShiID:
                return Map.AddYaoShi(BaoXiangLeiXing.YinXiang, item.ItemConut);
            case JinYaoShiID:
                return Map.AddYaoShi(BaoXiangLeiXing.JinXiang, item.ItemConut);
        }

        if (_beiBaoList.Contains(item))
        {
            return true;
        }

        if (ItemStacks.CanPour(item))
        {
            if (yaoDaiYouXian && IsYaoDaiLeiXing(item) && GetZhuangBei(ZhuangBeiBuWei.YaoDai) != null
                && item.GuiShu != ItemGuiShu.Player && yaoDaiItems.Count > 0)
            {
                int before = item.ItemConut;
                if (ItemStacks.Pour(yaoDaiItems, item) != before)
                {
                    TongBuPlayerData_YaoDai();
                }
            }

            if (item.ItemConut > 0)
            {
                ItemStacks.Pour(_beiBaoList, item);
            }

            if (item.ItemConut <= 0)
            {
                BeiBaoChanged();
                return true;
            }
        }

        var stacks = new List<ItemClass>(1);
        var rest = ItemStacks.Split(item, GetBeiBaoShengYuGe(), stacks);
        foreach (var stack in stacks)
        {
            stack.SetGuiShu(ItemGuiShu.Player);
            _beiBaoList.Add(stack);
        }

        if (rest != null)
        {
            Map.DiuQiItem(rest, true);
            Screens.SetCuoWuTiShi(Rules.T("TS_BeiBaoMax"));
        }

        BeiBaoChanged();
        return rest == null;
    }

    /// <summary>
    /// Puts an item into the bag only when the bag can take all of it (onto its stacks and into free
    /// cells): false, with nothing moved or dropped, when it cannot.
    /// </summary>
    public bool FangRuBeiBao(ItemClass item) => BeiBaoFangDeXia(item) && AddBeiBaoItem(item, false);

    /// <summary>True when the bag can take all of the item: onto its stacks and into free cells.</summary>
    public bool BeiBaoFangDeXia(ItemClass item) =>
        item.ItemID is KaPianID or JingYanID or JinBiID or YinYaoShiID or JinYaoShiID
        || _beiBaoList.Contains(item)
        || ItemStacks.CellsNeeded(_beiBaoList, item) <= GetBeiBaoShengYuGe();

    /// <summary>
    /// Takes from the bag. Gold (999) comes from the purse. A piling item with a count gives from itself,
    /// then from the other stacks of its id in bag order; emptied stacks leave the bag and lie in the world.
    /// A count of 0, or an item that does not pile, takes the item out whole.
    /// </summary>
    public void RemoveBeiBaoItem(ItemClass item, int count)
    {
        if (item.ItemID == JinBiID)
        {
            if (PlayerJinBi > 0)
            {
                RemoveJinBi(count);
            }
        }
        else if (item.ItemConutMax > 1 && count > 0)
        {
            ItemStacks.Take(_beiBaoList, item.ItemID, count, item);
        }
        else
        {
            _beiBaoList.Remove(item);
        }

        Mark(ModelChange.Bag | ModelChange.Durability);
    }

    /// <summary>Takes a count of an item id from the bag's stacks in order (999 from the purse).</summary>
    public void RemoveBeiBaoItem(int itemID, int count)
    {
        if (itemID == JinBiID)
        {
            if (PlayerJinBi > 0)
            {
                RemoveJinBi(count);
            }
        }
        else
        {
            ItemStacks.Take(_beiBaoList, itemID, count);
        }

        Mark(ModelChange.Bag | ModelChange.Durability);
    }

    /// <summary>True when the bag's unexpired stacks of the id hold at least the count (for 999: the purse).</summary>
    public bool IsGou(int itemID, int count)
    {
        if (itemID == JinBiID)
        {
            return PlayerJinBi >= count;
        }

        return _beiBaoList.Count > 0 && ItemStacks.Count(_beiBaoList, itemID, skipExpired: true) >= count;
    }

    /// <summary>The summed count of the bag's items of a kind (gems, runes).</summary>
    public int GetBaoShiItemCounst(ItemLeiXing kind) => ItemStacks.CountOfKind(_beiBaoList, kind);

    /// <summary>Sorts the bag by item id.</summary>
    public void BeiBaoPaiXu()
    {
        ItemStacks.Sort(_beiBaoList);
        BeiBaoChanged();
    }

    /// <summary>
    /// Opens gift boxes: for each box a number of its entries (never more than it has) is drawn, chosen
    /// at random without repeats, and each falls at the hero's feet with a count drawn from its range.
    /// </summary>
    public void KaiQiLiHe(ItemClass box, int times, int min, int max)
    {
        var entries = box.ItemsEData?.LiHeItems.Where(e => e.id != 0).ToArray() ?? [];
        var random = Rules.Random;
        for (int t = 0; t < times; t++)
        {
            var chosen = JiSuanTools.GetRandomChilds(entries, random.Range(min, max + 1), random);
            foreach (var entry in chosen)
            {
                int count = random.Range(entry.min, entry.max + 1);
                Map.DiuQiItem(Rules.ItemManager.GetItem(entry.id, count, ItemGuiShu.World, ItemQuality.Noraml), false);
            }
        }
    }

    /// <summary>Potions and pet food: the kinds a belt holds.</summary>
    private static bool IsYaoDaiLeiXing(ItemClass item) => item.ItemLeiXing is ItemLeiXing.XiaoHaoPin or ItemLeiXing.SiLiao;

    private void BeiBaoChanged() => Mark(ModelChange.Bag | ModelChange.BagWindow);
}
