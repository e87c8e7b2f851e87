using Cindervale.Engine.Mathematics;
using Cindervale.Game.Tables.ItemsWorkbook;

namespace Cindervale.Game.Rules;

/// <summary>
/// A runtime item: its read-only row of the item sheet and its saved record, which it shares with the
/// container that stores it. Affix objects, effect totals, name, colour, icon and description are rebuilt
/// from the record by <see cref="SetItem"/>. An item whose row the sheet lacks is inert: it keeps its record
/// unchanged, is unusable and never stacks, so a missing row never erases a player's item.
/// </summary>
public sealed partial class ItemClass
{
    private readonly ItemRules _rules;
    private readonly Items? _itemsEData;
    private readonly ItemsData _itemsData;
    private float _ziWoXiuFuTime;
    private float _buChongTime;
    private AffixesClass? _itemAffixes_FWZY;
    private List<AffixesClass>? _itemAffixes_ZS;
    private List<AffixesClass>? _itemAffixes_Q;
    private List<AffixesClass>? _itemAffixes_H;
    private List<AffixesClass>? _itemAffixes_GaoJi;
    private List<AffixesClass>? _itemAffixes_JieSuo;
    private List<int>? _taoZhuangJieSuoID;
    private List<AffixesClass>? _itemAffixes_XiangQianWu;
    private List<AffixesClass>? _itemAffixes_JiBen;
    private List<ItemClass>? _socketedForRebuild;
    private string _itemName = "";
    private string _ciZhuiName = "";
    private List<string>? _miaoShu;
    private WearerSnapshot? _linesPendingFor;
    private WearerSnapshot? _seen;
    private readonly OrderedDictionary<ChengZhangLeiXing, float> _chengZhangDic = new();
    private readonly OrderedDictionary<AffixesLeiXing, MagicClass> _magicDic = new();
    private readonly MagicCopies _copies = new();
    private readonly TextKeys _keys = new();
    private string _itemSprite = "";
    private Color _itemColor = Color.white;
    private bool _isNoUse;
    private List<ItemEffect>? _itemXiaoGuo;

    /// <summary>A new item of the game's rules.</summary>
    public ItemClass(int id, ItemQuality quality, ItemGuiShu owner, int count)
        : this(ItemManager.Instance.Rules, id, quality, owner, count)
    {
    }

    /// <summary>
    /// A new item: a fresh record with its rolls, affixes and durability, rebuilt for the hero. An id the
    /// sheet lacks gives an inert item.
    /// </summary>
    public ItemClass(ItemRules rules, int id, ItemQuality quality, ItemGuiShu owner, int count)
    {
        _rules = rules;
        _itemsEData = rules.Tables.GetRow<Items>(id);
        var row = _itemsEData;
        _itemsData = new ItemsData
        {
            ID = id,
            ZDNam = "",
            GSID = (int)owner,
            XYD = row != null && row.XiYouDu != 0 ? row.XiYouDu : (int)quality,
            SL = count,
        };
        if (row == null)
        {
            _isNoUse = true;
            return;
        }

        int kind = row.LeiXing;
        if (rules.Hero.XianShi_Suo && (kind is 700 or 600 || quality >= ItemQuality.Crafted))
        {
            _itemsData.Suo = true;
        }

        _itemsData.R_DmgMN = rules.Roll100();
        _itemsData.R_DmgMX = rules.Roll100();
        _itemsData.R_Def = rules.Roll100();
        if (kind == (int)ItemLeiXing.ChongWu)
        {
            _itemsData.XBID = rules.Random.Range(1, 3);
            if (row.ChengZhang.Length > 0 && row.ChengZhang[0].id != 0)
            {
                _itemsData.CZR = new List<ChengZhang>(row.ChengZhang.Length);
                foreach (var growth in row.ChengZhang)
                {
                    _itemsData.CZR.Add(new ChengZhang { ID = growth.id, R = rules.Roll100() });
                }
            }
        }

        if (kind == (int)ItemLeiXing.ZuoQi)
        {
            _itemsData.R_FZ = rules.Roll100();
        }

        ShengChengCiTiao();

        // The durability needs the totals (some affixes raise the maximum), and usability and description
        // need the durability, so they are decided once it is known.
        RebuildTotals(false);
        int naiJiuMax = NaiJiuMax;
        if (naiJiuMax > 0)
        {
            _itemsData.NJ = owner == ItemGuiShu.NPC ? naiJiuMax : rules.Random.Range(naiJiuMax / 3, naiJiuMax);
        }

        Describe(false);
    }

    /// <summary>The item of a saved record of the game's rules.</summary>
    public ItemClass(ItemsData record)
        : this(ItemManager.Instance.Rules, record)
    {
    }

    /// <summary>
    /// The item of a saved record, which it holds itself; rebuilt for the hero. A record whose row the sheet
    /// lacks gives an inert item that keeps the record unchanged.
    /// </summary>
    public ItemClass(ItemRules rules, ItemsData record)
    {
        _rules = rules;
        _itemsData = record;
        _itemsEData = rules.Tables.GetRow<Items>(record.ID);
        if (_itemsEData == null)
        {
            _isNoUse = true;
            return;
        }

        SetItem(false);
    }

    /// <summary>The rules this item was made under.</summary>
    public ItemRules Rules => _rules;

    /// <summary>True when the sheet lacks the item's row: the item is inert and must be kept as it is.</summary>
    public bool IsUnknown => _itemsEData == null;

    /// <summary>The monster id carried by a monster-card item; not saved.</summary>
    public int TeShuID { get; set; }

    public Items? ItemsEData => _itemsEData;

    public ItemsData ItemsData => _itemsData;

    public float ZiWoXiuFuTime => _ziWoXiuFuTime;

    public float BuChongTime => _buChongTime;

    public AffixesClass? ItemAffixes_FWZY => _itemAffixes_FWZY;

    public List<AffixesClass>? ItemAffixes_ZS => _itemAffixes_ZS;

    public List<AffixesClass>? ItemAffixes_Q => _itemAffixes_Q;

    public List<AffixesClass>? ItemAffixes_H => _itemAffixes_H;

    public List<AffixesClass>? ItemAffixes_GaoJi => _itemAffixes_GaoJi;

    public List<AffixesClass>? ItemAffixes_JieSuo => _itemAffixes_JieSuo;

    /// <summary>The wearer's worn pieces of this item's set, as seen by the last rebuild.</summary>
    public List<int>? TaoZhuangJieSuoID => _taoZhuangJieSuoID;

    public List<AffixesClass>? ItemAffixes_XiangQianWu => _itemAffixes_XiangQianWu;

    public List<AffixesClass>? ItemAffixes_JiBen => _itemAffixes_JiBen;

    public string ItemName => _itemName;

    /// <summary>The affix part of the item's name (prefix and suffix, base affix or rune word).</summary>
    public string CiZhuiName => _ciZhuiName;

    /// <summary>The description lines, rich text, as of the last rebuild.</summary>
    public List<string>? MiaoShu
    {
        get
        {
            ComposePendingLines();
            return _miaoShu;
        }
    }

    public OrderedDictionary<ChengZhangLeiXing, float> ChengZhangDic => _chengZhangDic;

    /// <summary>The merged effect per affix kind, in the order the kinds were first added.</summary>
    public OrderedDictionary<AffixesLeiXing, MagicClass> MagicDic => _magicDic;

    /// <summary>The icon's resource path.</summary>
    public string ItemSprite => _itemSprite;

    public Color ItemColor => _itemColor;

    /// <summary>The wearer of the last rebuild cannot use the item (or it is inert).</summary>
    public bool IsNoUse => _isNoUse;

    /// <summary>
    /// Rebuilds everything derived from the record: growth, affix objects and totals, sockets, name part,
    /// colour, usability and description, judged against the companion when the flag is set, else the hero.
    /// </summary>
    public void SetItem(bool isTongBan = false)
    {
        if (_itemsEData == null)
        {
            return;
        }

        RebuildTotals(isTongBan);
        Describe(isTongBan);
    }

    /// <summary>The merged effect of a kind, or null.</summary>
    public MagicClass? GetMagic(AffixesLeiXing kind) => _magicDic.TryGetValue(kind, out var magic) ? magic : null;

    private IItemWearer Wearer(bool isTongBan) => isTongBan ? _rules.Companion : _rules.Hero;

    /// <summary>Hatched: a pet whose hatching time reached its row's; every other item counts as hatched.</summary>
    private bool IsHatched => _itemsEData != null && _itemsData.FH_Tim >= _itemsEData.FuHuaTimeMax;

    private void RebuildTotals(bool isTongBan)
    {
        var row = _itemsEData!;
        var wearer = Wearer(isTongBan);
        // What the last rebuild made is kept where the record has not changed: its affixes, their groups
        // and the effect copies of the totals.
        var (zs, q, h, gaoJi, jieSuo, jiBen, xiangQianWu) = (_itemAffixes_ZS, _itemAffixes_Q, _itemAffixes_H, _itemAffixes_GaoJi,
            _itemAffixes_JieSuo, _itemAffixes_JiBen, _itemAffixes_XiangQianWu);
        var fwzy = _itemAffixes_FWZY;
        _copies.Reclaim(_magicDic);
        _chengZhangDic.Clear();
        _itemAffixes_FWZY = null;
        _itemAffixes_ZS = _itemAffixes_Q = _itemAffixes_H = _itemAffixes_GaoJi = _itemAffixes_JieSuo = null;
        _itemAffixes_JiBen = _itemAffixes_XiangQianWu = null;
        _taoZhuangJieSuoID = null;
        bool hatched = IsHatched;

        var rolls = _itemsData.CZR;
        if (rolls != null && hatched)
        {
            for (int i = 0; i < rolls.Count && i < row.ChengZhang.Length; i++)
            {
                if (rolls[i] == null)
                {
                    continue;
                }

                var range = row.ChengZhang[i];
                _chengZhangDic[(ChengZhangLeiXing)rolls[i].ID] = range.min + (range.max - range.min) * rolls[i].R * 0.01f;
            }
        }

        if (hatched)
        {
            _itemAffixes_ZS = BuildGroup(_itemsData.Aff_ZS, zs);
            _itemAffixes_Q = BuildGroup(_itemsData.Aff_Q, q);
            _itemAffixes_H = BuildGroup(_itemsData.Aff_H, h);
            _itemAffixes_GaoJi = BuildGroup(_itemsData.Aff_GJ, gaoJi);
            if (_itemsData.Aff_JS != null)
            {
                _itemAffixes_JieSuo = NewGroup(jieSuo, _itemsData.Aff_JS.Count);
                foreach (var unlock in _itemsData.Aff_JS)
                {
                    if (unlock?.Aff == null)
                    {
                        continue;
                    }

                    var affix = Affix(unlock.Aff, jieSuo, _itemAffixes_JieSuo.Count);
                    _itemAffixes_JieSuo.Add(affix);
                    _taoZhuangJieSuoID = wearer.GetTaoZhuangShu(row.TaoZhuangID);
                    if (_taoZhuangJieSuoID != null && _taoZhuangJieSuoID.Count >= unlock.TJ)
                    {
                        Merge(affix.Magics);
                    }
                }
            }
        }

        _itemAffixes_JiBen = BuildGroup(_itemsData.Aff_JB, jiBen);
        RebuildSocketAffixes(hatched, fwzy, xiangQianWu);
        _ciZhuiName = ComposeCiZhuiName(hatched);
        _itemColor = GetColor.GetItemQuaColor(HasRuneWord ? ItemQuality.Crafted : (ItemQuality)_itemsData.XYD);
    }

    /// <summary>The affixes of a saved group, each kept from the last rebuild's group where its record has not changed.</summary>
    private List<AffixesClass>? BuildGroup(List<AffixeData>? saved, List<AffixesClass>? last)
    {
        if (saved == null)
        {
            return null;
        }

        var group = NewGroup(last, saved.Count);
        foreach (var data in saved)
        {
            if (data == null)
            {
                continue;
            }

            var affix = Affix(data, last, group.Count);
            group.Add(affix);
            Merge(affix.Magics);
        }

        return group;
    }

    /// <summary>The affix at that place of the last rebuild when it was made from this very record as it reads now, else a new one.</summary>
    private AffixesClass Affix(AffixeData data, List<AffixesClass>? last, int index) =>
        last != null && index < last.Count && last[index].IsBuiltFrom(data) ? last[index] : new AffixesClass(_rules, data);

    /// <summary>A new list for a group (the last rebuild's list is still read while it fills).</summary>
    private static List<AffixesClass> NewGroup(List<AffixesClass>? last, int capacity) => new(Math.Max(capacity, last?.Count ?? 0));

    /// <summary>
    /// Adds effects into the totals. A kind's first effect is copied in, so later merges never change the
    /// values of the affix it came from.
    /// </summary>
    private void Merge(IEnumerable<MagicClass> magics)
    {
        foreach (var magic in magics)
        {
            if (_magicDic.TryGetValue(magic.AffLeiXing, out var total))
            {
                total.AddMagic(magic);
            }
            else
            {
                _magicDic.Add(magic.AffLeiXing, _copies.CopyOf(magic));
            }
        }
    }

    private string ComposeCiZhuiName(bool hatched)
    {
        var quality = (ItemQuality)_itemsData.XYD;
        switch (quality)
        {
            case ItemQuality.Low or ItemQuality.Superior when _itemAffixes_JiBen is { Count: > 0 }:
                return _rules.T(_keys.Of(TextKeys.BaseName, "AffName_", _itemAffixes_JiBen[0].AffID));
            case ItemQuality.Kong:
                if (HasRuneWord)
                {
                    return _rules.T(_keys.Of(TextKeys.RuneWordName, "GZMY_", _itemsData.Aff_MY!.ID));
                }

                return _itemAffixes_XiangQianWu is { Count: > 0 } ? _rules.T("Text_XiangQianBaoWu") : "";
            case ItemQuality.Crafted or ItemQuality.Sets or ItemQuality.Unique:
                return "";
        }

        string prefix = hatched && _itemAffixes_Q is { Count: > 0 } ? _rules.T(_keys.Of(TextKeys.PrefixName, "PrefixesName_", _itemAffixes_Q[0].AffID)) : "";
        string suffix = hatched && _itemAffixes_H is { Count: > 0 } ? _rules.T(_keys.Of(TextKeys.SuffixName, "SuffixesName_", _itemAffixes_H[0].AffID)) : "";
        return suffix.Length == 0 ? prefix : prefix.Length == 0 ? suffix : prefix + suffix;
    }
}
