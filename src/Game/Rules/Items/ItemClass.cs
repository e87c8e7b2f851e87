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
    private readonly ItemRules rules;
    private readonly Items? itemsEData;
    private readonly ItemsData itemsData;
    private float ziWoXiuFuTime;
    private float buChongTime;
    private AffixesClass? itemAffixes_FWZY;
    private List<AffixesClass>? itemAffixes_ZS;
    private List<AffixesClass>? itemAffixes_Q;
    private List<AffixesClass>? itemAffixes_H;
    private List<AffixesClass>? itemAffixes_GaoJi;
    private List<AffixesClass>? itemAffixes_JieSuo;
    private List<int>? taoZhuangJieSuoID;
    private List<AffixesClass>? itemAffixes_XiangQianWu;
    private List<AffixesClass>? itemAffixes_JiBen;
    private string itemName = "";
    private string ciZhuiName = "";
    private List<string>? miaoShu;
    private IItemWearer? linesPendingFor;
    private readonly OrderedDictionary<ChengZhangLeiXing, float> chengZhangDic = new();
    private readonly OrderedDictionary<AffixesLeiXing, MagicClass> magicDic = new();
    private string itemSprite = "";
    private Color itemColor = Color.white;
    private bool isNoUse;
    private List<ItemEffect>? itemXiaoGuo;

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
        this.rules = rules;
        itemsEData = rules.Tables.GetRow<Items>(id);
        var row = itemsEData;
        itemsData = new ItemsData
        {
            ID = id,
            ZDNam = "",
            GSID = (int)owner,
            XYD = row != null && row.XiYouDu != 0 ? row.XiYouDu : (int)quality,
            SL = count,
        };
        if (row == null)
        {
            isNoUse = true;
            return;
        }

        int kind = row.LeiXing;
        if (rules.Hero.XianShi_Suo && (kind is 700 or 600 || quality >= ItemQuality.Crafted))
            itemsData.Suo = true;
        itemsData.R_DmgMN = rules.Roll100();
        itemsData.R_DmgMX = rules.Roll100();
        itemsData.R_Def = rules.Roll100();
        if (kind == (int)ItemLeiXing.ChongWu)
        {
            itemsData.XBID = rules.Random.Range(1, 3);
            if (row.ChengZhang.Length > 0 && row.ChengZhang[0].id != 0)
            {
                itemsData.CZR = new List<ChengZhang>(row.ChengZhang.Length);
                foreach (var growth in row.ChengZhang)
                    itemsData.CZR.Add(new ChengZhang { ID = growth.id, R = rules.Roll100() });
            }
        }

        if (kind == (int)ItemLeiXing.ZuoQi)
            itemsData.R_FZ = rules.Roll100();
        ShengChengCiTiao();

        // The durability needs the totals (some affixes raise the maximum), and usability and description
        // need the durability, so they are decided once it is known.
        RebuildTotals(false);
        int naiJiuMax = NaiJiuMax;
        if (naiJiuMax > 0)
            itemsData.NJ = owner == ItemGuiShu.NPC ? naiJiuMax : rules.Random.Range(naiJiuMax / 3, naiJiuMax);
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
        this.rules = rules;
        itemsData = record;
        itemsEData = rules.Tables.GetRow<Items>(record.ID);
        if (itemsEData == null)
        {
            isNoUse = true;
            return;
        }

        SetItem(false);
    }

    /// <summary>The rules this item was made under.</summary>
    public ItemRules Rules => rules;

    /// <summary>True when the sheet lacks the item's row: the item is inert and must be kept as it is.</summary>
    public bool IsUnknown => itemsEData == null;

    /// <summary>The monster id carried by a monster-card item; not saved.</summary>
    public int TeShuID { get; set; }

    public Items? ItemsEData => itemsEData;

    public ItemsData ItemsData => itemsData;

    public float ZiWoXiuFuTime => ziWoXiuFuTime;

    public float BuChongTime => buChongTime;

    public AffixesClass? ItemAffixes_FWZY => itemAffixes_FWZY;

    public List<AffixesClass>? ItemAffixes_ZS => itemAffixes_ZS;

    public List<AffixesClass>? ItemAffixes_Q => itemAffixes_Q;

    public List<AffixesClass>? ItemAffixes_H => itemAffixes_H;

    public List<AffixesClass>? ItemAffixes_GaoJi => itemAffixes_GaoJi;

    public List<AffixesClass>? ItemAffixes_JieSuo => itemAffixes_JieSuo;

    /// <summary>The wearer's worn pieces of this item's set, as seen by the last rebuild.</summary>
    public List<int>? TaoZhuangJieSuoID => taoZhuangJieSuoID;

    public List<AffixesClass>? ItemAffixes_XiangQianWu => itemAffixes_XiangQianWu;

    public List<AffixesClass>? ItemAffixes_JiBen => itemAffixes_JiBen;

    public string ItemName => itemName;

    /// <summary>The affix part of the item's name (prefix and suffix, base affix or rune word).</summary>
    public string CiZhuiName => ciZhuiName;

    /// <summary>The description lines, rich text, as of the last rebuild.</summary>
    public List<string>? MiaoShu
    {
        get
        {
            ComposePendingLines();
            return miaoShu;
        }
    }

    public OrderedDictionary<ChengZhangLeiXing, float> ChengZhangDic => chengZhangDic;

    /// <summary>The merged effect per affix kind, in the order the kinds were first added.</summary>
    public OrderedDictionary<AffixesLeiXing, MagicClass> MagicDic => magicDic;

    /// <summary>The icon's resource path.</summary>
    public string ItemSprite => itemSprite;

    public Color ItemColor => itemColor;

    /// <summary>The wearer of the last rebuild cannot use the item (or it is inert).</summary>
    public bool IsNoUse => isNoUse;

    /// <summary>
    /// Rebuilds everything derived from the record: growth, affix objects and totals, sockets, name part,
    /// colour, usability and description, judged against the companion when the flag is set, else the hero.
    /// </summary>
    public void SetItem(bool isTongBan = false)
    {
        if (itemsEData == null)
            return;
        RebuildTotals(isTongBan);
        Describe(isTongBan);
    }

    /// <summary>The merged effect of a kind, or null.</summary>
    public MagicClass? GetMagic(AffixesLeiXing kind) => magicDic.TryGetValue(kind, out var magic) ? magic : null;

    private IItemWearer Wearer(bool isTongBan) => isTongBan ? rules.Companion : rules.Hero;

    /// <summary>Hatched: a pet whose hatching time reached its row's; every other item counts as hatched.</summary>
    private bool IsHatched => itemsEData != null && itemsData.FH_Tim >= itemsEData.FuHuaTimeMax;

    private void RebuildTotals(bool isTongBan)
    {
        var row = itemsEData!;
        var wearer = Wearer(isTongBan);
        magicDic.Clear();
        chengZhangDic.Clear();
        itemAffixes_FWZY = null;
        itemAffixes_ZS = itemAffixes_Q = itemAffixes_H = itemAffixes_GaoJi = itemAffixes_JieSuo = null;
        itemAffixes_JiBen = itemAffixes_XiangQianWu = null;
        taoZhuangJieSuoID = null;
        bool hatched = IsHatched;

        var rolls = itemsData.CZR;
        if (rolls != null && hatched)
        {
            for (int i = 0; i < rolls.Count && i < row.ChengZhang.Length; i++)
            {
                if (rolls[i] == null)
                    continue;
                var range = row.ChengZhang[i];
                chengZhangDic[(ChengZhangLeiXing)rolls[i].ID] = range.min + (range.max - range.min) * rolls[i].R * 0.01f;
            }
        }

        if (hatched)
        {
            itemAffixes_ZS = BuildGroup(itemsData.Aff_ZS);
            itemAffixes_Q = BuildGroup(itemsData.Aff_Q);
            itemAffixes_H = BuildGroup(itemsData.Aff_H);
            itemAffixes_GaoJi = BuildGroup(itemsData.Aff_GJ);
            if (itemsData.Aff_JS != null)
            {
                itemAffixes_JieSuo = new List<AffixesClass>(itemsData.Aff_JS.Count);
                foreach (var unlock in itemsData.Aff_JS)
                {
                    if (unlock?.Aff == null)
                        continue;
                    var affix = new AffixesClass(rules, unlock.Aff);
                    itemAffixes_JieSuo.Add(affix);
                    taoZhuangJieSuoID = wearer.GetTaoZhuangShu(row.TaoZhuangID);
                    if (taoZhuangJieSuoID != null && taoZhuangJieSuoID.Count >= unlock.TJ)
                        Merge(affix.Magics);
                }
            }
        }

        itemAffixes_JiBen = BuildGroup(itemsData.Aff_JB);
        RebuildSocketAffixes(hatched);
        ciZhuiName = ComposeCiZhuiName(hatched);
        itemColor = GetColor.GetItemQuaColor(HasRuneWord ? ItemQuality.Crafted : (ItemQuality)itemsData.XYD);
    }

    private List<AffixesClass>? BuildGroup(List<AffixeData>? saved)
    {
        if (saved == null)
            return null;
        var group = new List<AffixesClass>(saved.Count);
        foreach (var data in saved)
        {
            if (data == null)
                continue;
            var affix = new AffixesClass(rules, data);
            group.Add(affix);
            Merge(affix.Magics);
        }

        return group;
    }

    /// <summary>
    /// Adds effects into the totals. A kind's first effect is copied in, so later merges never change the
    /// values of the affix it came from.
    /// </summary>
    private void Merge(IEnumerable<MagicClass> magics)
    {
        foreach (var magic in magics)
        {
            if (magicDic.TryGetValue(magic.AffLeiXing, out var total))
                total.AddMagic(magic);
            else
                magicDic.Add(magic.AffLeiXing, new MagicClass(magic));
        }
    }

    private string ComposeCiZhuiName(bool hatched)
    {
        var quality = (ItemQuality)itemsData.XYD;
        switch (quality)
        {
            case ItemQuality.Low or ItemQuality.Superior when itemAffixes_JiBen is { Count: > 0 }:
                return rules.T("AffName_" + Inv.S(itemAffixes_JiBen[0].AffID));
            case ItemQuality.Kong:
                if (HasRuneWord)
                    return rules.T("GZMY_" + Inv.S(itemsData.Aff_MY!.ID));
                return itemAffixes_XiangQianWu is { Count: > 0 } ? rules.T("Text_XiangQianBaoWu") : "";
            case ItemQuality.Crafted or ItemQuality.Sets or ItemQuality.Unique:
                return "";
        }

        string prefix = hatched && itemAffixes_Q is { Count: > 0 } ? rules.T("PrefixesName_" + Inv.S(itemAffixes_Q[0].AffID)) : "";
        string suffix = hatched && itemAffixes_H is { Count: > 0 } ? rules.T("SuffixesName_" + Inv.S(itemAffixes_H[0].AffID)) : "";
        return prefix + suffix;
    }
}
