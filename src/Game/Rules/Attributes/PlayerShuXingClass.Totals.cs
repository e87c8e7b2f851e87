using Cindervale.Game.Tables.Affixes;

namespace Cindervale.Game.Rules;

// The affix and set totals: how the worn items, the mount bag and the completed sets add up.
public partial class PlayerShuXingClass
{
    // The totals' own effect copies, kept from one rebuild to the next.
    private readonly MagicCopies _magicCopies = new();

    /// <summary>The affix total of a kind, or none.</summary>
    public MagicClass? GetMagic(AffixesLeiXing kind)
    {
        EnsureTotals();
        return playerMagicDic.TryGetValue(kind, out var magic) ? magic : null;
    }

    /// <summary>
    /// Rebuilds the affix totals in two passes, so every item's requirements already count the strength,
    /// dexterity, vitality and energy the worn items grant. Attribute bonuses count for every worn item;
    /// every other bonus only for usable items. A set's attribute bonuses go by all its worn pieces, its
    /// other bonuses by its usable pieces. The mount bag counts in both passes or in neither: only while
    /// the mount carries its load, by the same capacity the totals then give (an overloaded bag grants
    /// nothing, not even its attributes).
    /// </summary>
    public void GetAllMagic()
    {
        EnterRebuild();
        try
        {
            bool counted = RebuildAffixTotals(null);
            // The bag was judged before its own attributes counted. When the totals it led to disagree (an
            // edited bag item lowering an attribute, a set bonus raising the capacity), they decide; a bag
            // the final totals call overloaded never grants anything.
            if (maPaiItems.Count > 0 && GetZhuangBei(ZhuangBeiBuWei.ZuoQi) != null && counted == ZuoQiIsChaoZai())
            {
                counted = RebuildAffixTotals(!counted);
                if (counted && ZuoQiIsChaoZai())
                {
                    RebuildAffixTotals(false);
                }
            }
        }
        finally
        {
            _rebuildDepth--;
        }
    }

    /// <summary>One rebuild of the totals; the mount bag counts as given, or as <see cref="MaPaiFits"/> decides. Answers whether it counted.</summary>
    private bool RebuildAffixTotals(bool? maPaiCounts)
    {
        _magicCopies.Reclaim(playerMagicDic);
        taoZhuangDic.Clear();
        foreach (var item in zhuangBeiDic.Values)
        {
            if (item != null && item.TaoZhuangID != 0)
            {
                AddTaoZhuangID(item.TaoZhuangID, item.ItemID);
            }
        }

        RebuildWornItems();
        foreach (var item in zhuangBeiDic.Values)
        {
            AddItemMagic(item, true);
        }

        AddAllTaoZhuangMagic(true);
        bool maPaiIn = GetZhuangBei(ZhuangBeiBuWei.ZuoQi) != null && (maPaiCounts ?? MaPaiFits());
        if (maPaiIn)
        {
            AddMaPaiMagic(true);
        }

        taoZhuangDic.Clear();
        foreach (var item in zhuangBeiDic.Values)
        {
            if (item != null && !item.GetNoUse(isTongBan) && item.TaoZhuangID != 0)
            {
                AddTaoZhuangID(item.TaoZhuangID, item.ItemID);
            }
        }

        RebuildWornItems();
        foreach (var (slot, item) in zhuangBeiDic)
        {
            if (item == null)
            {
                continue;
            }

            if (!item.GetNoUse(isTongBan))
            {
                AddItemMagic(item, false);
            }

            if (slot == ZhuangBeiBuWei.ZuoQi && maPaiIn)
            {
                AddMaPaiMagic(false);
            }
        }

        AddAllTaoZhuangMagic(false);
        return maPaiIn;
    }

    /// <summary>Files a worn piece under its set, once per item id.</summary>
    public void AddTaoZhuangID(int taoZhuangID, int itemID)
    {
        if (!taoZhuangDic.TryGetValue(taoZhuangID, out var pieces))
        {
            taoZhuangDic.Add(taoZhuangID, [itemID]);
            return;
        }

        if (!pieces.Contains(itemID))
        {
            pieces.Add(itemID);
        }
    }

    /// <summary>A copy of the item ids filed under the set, or none when it has no pieces.</summary>
    public List<int>? GetTaoZhuangShu(int taoZhuangID)
    {
        EnsureTotals();
        return taoZhuangDic.TryGetValue(taoZhuangID, out var pieces) && pieces.Count > 0 ? [.. pieces] : null;
    }

    /// <summary>Adds the item ids filed under the set to the list, without copying them first.</summary>
    public void AddTaoZhuangShu(int taoZhuangID, List<int> into)
    {
        EnsureTotals();
        if (taoZhuangDic.TryGetValue(taoZhuangID, out var pieces))
        {
            into.AddRange(pieces);
        }
    }

    /// <summary>True when that item id is filed under the set.</summary>
    public bool TaoZhuangIsCunZai(int taoZhuangID, int itemID)
    {
        EnsureTotals();
        return taoZhuangDic.TryGetValue(taoZhuangID, out var pieces) && pieces.Contains(itemID);
    }

    /// <summary>The defence of every usable worn item.</summary>
    public int GetZhuangBeiDefense()
    {
        EnsureTotals();
        int sum = 0;
        foreach (var item in zhuangBeiDic.Values)
        {
            if (item != null && !item.IsNoUse)
            {
                sum += item.Defense;
            }
        }

        return sum;
    }

    /// <summary>
    /// Merges an item's effect totals: only the attribute kinds when <paramref name="attributesOnly"/> is
    /// set, only the others when not. A kind met first is stored as a copy, so the item's own totals never
    /// change; an effect against another creature race than the stored one is not added.
    /// </summary>
    public void AddItemMagic(ItemClass? item, bool attributesOnly)
    {
        if (item == null || item.MagicDic.Count == 0)
        {
            return;
        }

        foreach (var (kind, magic) in item.MagicDic)
        {
            if (IsAttributeKind(kind) != attributesOnly)
            {
                continue;
            }

            if (playerMagicDic.TryGetValue(kind, out var total))
            {
                total.AddMagic(magic);
            }
            else
            {
                playerMagicDic.Add(kind, _magicCopies.CopyOf(magic));
            }
        }
    }

    /// <summary>Merges a set-bonus affix's effects with the same filter; a new affix's effects are stored as they are.</summary>
    public void AddTaoZhuangMagic(AffixesClass? affix, bool attributesOnly)
    {
        if (affix == null)
        {
            return;
        }

        foreach (var magic in affix.Magics)
        {
            if (IsAttributeKind(magic.AffLeiXing) != attributesOnly)
            {
                continue;
            }

            if (playerMagicDic.TryGetValue(magic.AffLeiXing, out var total))
            {
                total.AddMagic(magic);
            }
            else
            {
                playerMagicDic.Add(magic.AffLeiXing, magic);
            }
        }
    }

    /// <summary>The four attribute kinds, which count for every worn item whether it is usable or not.</summary>
    public static bool IsAttributeKind(AffixesLeiXing kind) =>
        kind is AffixesLeiXing.AddStr or AffixesLeiXing.AddDex or AffixesLeiXing.AddVit or AffixesLeiXing.AddEne;

    private void RebuildWornItems()
    {
        foreach (var item in zhuangBeiDic.Values)
        {
            item?.SetItem(isTongBan);
        }
    }

    private void AddMaPaiMagic(bool attributesOnly)
    {
        foreach (var item in maPaiItems)
        {
            AddItemMagic(item, attributesOnly);
        }
    }

    /// <summary>
    /// Whether the mount carries the bag, judged once the worn items' and the sets' attributes are in:
    /// the capacity comes from the mount and the load bonuses of the worn items that pass the usability
    /// test (an amulet its wearer cannot use carries nothing); the mount bag's own bonuses are left out,
    /// since they cannot carry themselves.
    /// </summary>
    private bool MaPaiFits()
    {
        var mount = GetZhuangBei(ZhuangBeiBuWei.ZuoQi);
        if (mount == null)
        {
            return false;
        }

        int take = 0;
        int add = 0;
        foreach (var item in zhuangBeiDic.Values)
        {
            if (item == null || item.GetNoUse(isTongBan))
            {
                continue;
            }

            take += Value(item.GetMagic(AffixesLeiXing.TakeFuZhong));
            add += Value(item.GetMagic(AffixesLeiXing.AddFuZhong));
        }

        return FuZhong(take, add, mount) >= GetZuoQiFuZai();
    }

    private void AddAllTaoZhuangMagic(bool attributesOnly)
    {
        foreach (var (taoZhuangID, pieces) in taoZhuangDic)
        {
            var row = Rules.Tables.GetRow<TaoZhuangAffixes>(taoZhuangID);
            if (row == null)
            {
                Rules.LogError("套装不存在: " + NumberText.Of(taoZhuangID));
                continue;
            }

            int count = pieces.Count;
            foreach (var entry in row.AllTaoZhuangCaiTiaos)
            {
                // Bonuses are granted in the row's order; the first one needing more pieces ends the walk.
                if (entry.c > count)
                {
                    break;
                }

                if (entry.id != 0)
                {
                    AddTaoZhuangMagic(new AffixesClass(Rules, entry.id, 1), attributesOnly);
                }
            }
        }
    }

    /// <summary>A mount's capacity from its load and the two capacity effect values.</summary>
    private static int FuZhong(int take, int add, ItemClass mount) =>
        (int)Percent.Trunc(1f + take / 100f, add + mount.ZaiZhong);

    /// <summary>An effect's value: both numbers summed, 0 without one.</summary>
    private static int Value(MagicClass? magic) => magic == null ? 0 : magic.AddConust + magic.UpConust;
}
