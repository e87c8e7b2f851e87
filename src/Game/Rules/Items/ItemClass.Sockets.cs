using System.Text;
using Cindervale.Game.Tables.Affixes;

namespace Cindervale.Game.Rules;

// The creation roll of a new item's affixes, sockets, socketing and rune words.
public sealed partial class ItemClass
{
    /// <summary>The number of sockets: from the socket roll, or from a socket affix when there is no roll.</summary>
    public int KongConst
    {
        get
        {
            if (_itemsEData == null || _itemsEData.KongMax <= 0)
            {
                return 0;
            }

            if (_itemsData.R_K > 0)
            {
                return Math.Max(1, (int)((float)(_itemsEData.KongMax * _itemsData.R_K) * 0.01f));
            }

            return Value(AffixesLeiXing.AddSockets);
        }
    }

    /// <summary>Runtime items of the socketed records in socket order, built anew on every call; null when none.</summary>
    public List<ItemClass>? XiangQianItems
    {
        get
        {
            var records = _itemsData.XQ_Itms;
            if (records == null || records.Count == 0 || KongConst <= 0)
            {
                return null;
            }

            var items = new List<ItemClass>(records.Count);
            foreach (var record in records)
            {
                if (record != null)
                {
                    items.Add(new ItemClass(_rules, record));
                }
            }

            return items;
        }
    }

    /// <summary>
    /// The socket affixes a gem, rune or jewel grants, one per socket kind, each freshly rolled at level 1;
    /// null when the row lists no more than one.
    /// </summary>
    public List<AffixesClass>? XiangQianAffs
    {
        get
        {
            var ids = _itemsEData?.XiangQianIDs;
            if (ids == null || ids.Length <= 1)
            {
                return null;
            }

            var affixes = new List<AffixesClass>(ids.Length);
            foreach (int id in ids)
            {
                affixes.Add(new AffixesClass(_rules, id, 1));
            }

            return affixes;
        }
    }

    /// <summary>-1 the item has no sockets, 0 a socket is free, 1 every socket is filled.</summary>
    public int IsKeXiangQian()
    {
        int sockets = KongConst;
        if (sockets <= 0)
        {
            return -1;
        }

        return (_itemsData.XQ_Itms?.Count ?? 0) < sockets ? 0 : 1;
    }

    /// <summary>
    /// Sockets a gem, rune or jewel the hero holds: 0 refused, 1 socketed, 2 socketed and a rune word formed.
    /// The caller takes one of the gem from the bag and rebuilds this item.
    /// </summary>
    public int XiangQianBaoWu(ItemClass gem)
    {
        int kind = (int)gem.ItemLeiXing;
        int sockets = KongConst;
        if (gem.IsNoUse || sockets <= 0 || kind is not (300 or 600 or 700) || !_rules.Hero.IsCunZai(gem))
        {
            return 0;
        }

        // An absent socket list counts as empty, so a fresh and a reloaded item form rune words alike.
        var old = _itemsData.XQ_Itms;
        int filled = old?.Count ?? 0;
        if (filled >= sockets)
        {
            return 0;
        }

        var record = kind == (int)ItemLeiXing.ZhuBao
            ? gem.ItemsData
            : new ItemClass(_rules, gem.ItemID, ItemQuality.Noraml, ItemGuiShu.Player, 1).ItemsData;
        var key = new StringBuilder();
        var list = new List<ItemsData>(filled + 1);
        if (old != null)
        {
            foreach (var socketed in old)
            {
                list.Add(socketed);
                key.Append(NumberText.Of(socketed?.ID ?? 0)).Append('#');
            }
        }

        list.Add(record);
        key.Append(NumberText.Of(gem.ItemID));
        _itemsData.XQ_Itms = list;

        int result = 1;
        if (_itemsData.XYD == (int)ItemQuality.Kong && list.Count == sockets)
        {
            var runeWord = _rules.Tables.GetRow<MiYuData>(key.ToString());
            if (runeWord != null && Array.IndexOf(runeWord.LeiXingID, _itemsEData!.LeiXing) >= 0)
            {
                SetMiYu(runeWord.CiTiaoID);
                result = 2;
            }
        }

        _rules.Hero.AddTongJi_P(PlayerTongJiLeiXing.XiangQianCiShu, 1);
        if (!_itemsData.Suo && GuiShu == ItemGuiShu.Player)
        {
            _itemsData.Suo = true;
        }

        return result;
    }

    /// <summary>Sets the rune-word affix of a socketed item.</summary>
    public void SetMiYu(int affixId)
    {
        if (_itemsData.XYD != (int)ItemQuality.Kong)
        {
            return;
        }

        _itemsData.Aff_MY = _rules.AffixesManager.GetAffixeData_XiangQian(affixId, 1);
        _rules.Hero.AddTongJi_P(PlayerTongJiLeiXing.HeCheng_FWZY, 1);
    }

    /// <summary>
    /// Empties every socket and answers the removed items: a jewel (or an item the sheet lacks) with its own
    /// record, gems and runes as fresh copies. The rune word goes; the sockets stay. The caller places the
    /// items and rebuilds this one.
    /// </summary>
    public List<ItemClass>? ZhaiChuWuPin()
    {
        var socketed = XiangQianItems;
        if (socketed == null)
        {
            return null;
        }

        var removed = new List<ItemClass>(socketed.Count);
        foreach (var item in socketed)
        {
            bool keepsRecord = item.IsUnknown || item.ItemLeiXing == ItemLeiXing.ZhuBao;
            removed.Add(keepsRecord ? item : new ItemClass(_rules, item.ItemID, ItemQuality.Noraml, ItemGuiShu.Player, 1));
        }

        _itemsData.XQ_Itms = null;
        _itemsData.Aff_MY = null;
        _rules.Hero.AddTongJi_P(PlayerTongJiLeiXing.FenLiCiShu, 1);
        return removed;
    }

    private bool HasRuneWord => _itemsData.Aff_MY is { ID: > 0 };

    /// <summary>
    /// The socketed records' runtime items for a rebuild: each kept from the last rebuild while it holds the
    /// same record, and rebuilt from it as a new one would be; the others made anew.
    /// </summary>
    private List<ItemClass> SocketedForRebuild()
    {
        var records = _itemsData.XQ_Itms!;
        var kept = _socketedForRebuild;
        var items = new List<ItemClass>(records.Count);
        foreach (var record in records)
        {
            if (record == null)
            {
                continue;
            }

            ItemClass? last = null;
            foreach (var item in kept ?? [])
            {
                if (ReferenceEquals(item.ItemsData, record))
                {
                    last = item;
                    break;
                }
            }

            if (last != null)
            {
                last.SetItem(false);
                items.Add(last);
            }
            else
            {
                items.Add(new ItemClass(_rules, record));
            }
        }

        _socketedForRebuild = items;
        return items;
    }

    /// <summary>
    /// The socket part of a rebuild: the rune word alone when one is set, else each socketed item's first
    /// prefix and suffix, a jewel's totals and a gem's or rune's affix for this item's socket kind.
    /// </summary>
    private void RebuildSocketAffixes(bool hatched, AffixesClass? lastRuneWord, List<AffixesClass>? lastSocketed)
    {
        if (_itemsData.XQ_Itms is not { Count: > 0 } || KongConst <= 0)
        {
            return;
        }

        if (HasRuneWord && hatched)
        {
            var runeWord = _itemsData.Aff_MY!;
            _itemAffixes_FWZY = lastRuneWord != null && lastRuneWord.IsBuiltFrom(runeWord) ? lastRuneWord : new AffixesClass(_rules, runeWord);
            Merge(_itemAffixes_FWZY.Magics);
            return;
        }

        var socketed = SocketedForRebuild();
        var listed = new List<AffixesClass>(lastSocketed?.Count ?? 0);
        int socketKind = (int)ZhuangBeiXiangQianLeiXing;
        foreach (var item in socketed)
        {
            if (item.ItemAffixes_Q is { Count: > 0 } prefixes)
            {
                listed.Add(prefixes[0]);
            }

            if (item.ItemAffixes_H is { Count: > 0 } suffixes)
            {
                listed.Add(suffixes[0]);
            }

            if (item.ItemLeiXing == ItemLeiXing.ZhuBao)
            {
                Merge(item.MagicDic.Values);
                continue;
            }

            var ids = item.ItemsEData?.XiangQianIDs;
            if (ids == null || ids.Length <= 1 || socketKind >= ids.Length)
            {
                continue;
            }
            // Only the affix of this item's socket kind applies, so only that one is rolled.
            var affix = new AffixesClass(_rules, ids[socketKind], 1);
            listed.Add(affix);
            Merge(affix.Magics);
        }

        _itemAffixes_XiangQianWu = listed;
    }

    /// <summary>Fills the affix groups of a new record by its quality; may lower the quality.</summary>
    private void ShengChengCiTiao()
    {
        var row = _itemsEData!;
        var affixes = _rules.AffixesManager;
        var quality = (ItemQuality)_itemsData.XYD;
        int kind = row.LeiXing;
        if (quality > ItemQuality.Low && row.ZhuanShuID != 0 && _rules.Random.Value <= 0.5f)
        {
            int zhuanShu = 0;
            int zhuanShu01 = 0;
            if (kind is 13 or 107)
            {
                zhuanShu = _rules.Random.Range(1, 4);
                zhuanShu01 = _rules.Random.Range(0, 2);
            }
            else if (kind is 15 or 16 or 17)
            {
                zhuanShu01 = 1;
            }

            _itemsData.Aff_ZS = affixes.GetAffixeData_ZhuanShu(quality, kind, row.Qlevel, zhuanShu, zhuanShu01);
        }

        switch (quality)
        {
            case ItemQuality.Low:
                _itemsData.Aff_JB = affixes.GetAffixeData_JiBen(0, kind);
                break;
            case ItemQuality.Noraml or ItemQuality.Crafted or ItemQuality.Unique:
                RollBuiltIn();
                break;
            case ItemQuality.Superior:
                RollBuiltIn();
                _itemsData.Aff_JB = affixes.GetAffixeData_JiBen(1, kind);
                break;
            case ItemQuality.Kong:
                RollBuiltIn();
                if (row.KongMax <= 0)
                {
                    _itemsData.XYD = (int)ItemQuality.Noraml;
                }
                else
                {
                    _itemsData.R_K = _rules.Random.Value <= 0.7f ? _rules.Random.Range(1, 51) : _rules.Random.Range(10, 101);
                }

                break;
            case ItemQuality.Magic or ItemQuality.Rare:
                RollBuiltIn();
                var drawn = affixes.GetAffixes(quality, kind, row.Qlevel)!;
                _itemsData.Aff_Q = drawn.Prefixes;
                _itemsData.Aff_H = drawn.Suffixes;
                if (drawn.Prefixes.Count + drawn.Suffixes.Count <= 2)
                {
                    _itemsData.XYD = (int)ItemQuality.Magic;
                }

                break;
            case ItemQuality.Sets:
                RollBuiltIn();
                if (row.TaoZhuangCaiTiaos.Length > 0 && row.TaoZhuangCaiTiaos[0].id != 0)
                {
                    _itemsData.Aff_JS = new List<JieSuoAffixeData>(row.TaoZhuangCaiTiaos.Length);
                    foreach (var unlock in row.TaoZhuangCaiTiaos)
                    {
                        _itemsData.Aff_JS.Add(new JieSuoAffixeData { TJ = unlock.c, Aff = affixes.GetAffixeData_XiangQian(unlock.id, 1) });
                    }
                }

                break;
        }
    }

    /// <summary>The row's built-in affixes, each at its listed level.</summary>
    private void RollBuiltIn()
    {
        var builtIn = _itemsEData!.ZiDaiCiTiaos;
        if (builtIn.Length == 0 || builtIn[0].id == 0)
        {
            return;
        }

        _itemsData.Aff_GJ = new List<AffixeData>(builtIn.Length);
        foreach (var entry in builtIn)
        {
            var data = _rules.AffixesManager.GetAffixeData_XiangQian(entry.id, entry.lv);
            if (data != null)
            {
                _itemsData.Aff_GJ.Add(data);
            }
        }
    }
}
