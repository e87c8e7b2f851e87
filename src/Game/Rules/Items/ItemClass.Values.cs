namespace Cindervale.Game.Rules;

// Plain accessors and the derived values and rules of a single item.
public sealed partial class ItemClass
{
    public int ItemID => itemsData.ID;

    public bool ItemIsSuo => itemsData.Suo;

    /// <summary>The item kind; -1 for an inert item, so no rule takes it for a weapon.</summary>
    public ItemLeiXing ItemLeiXing => itemsEData == null ? (ItemLeiXing)(-1) : (ItemLeiXing)itemsEData.LeiXing;

    public int ZhuanShuID => itemsEData?.ZhuanShuID ?? 0;

    public ItemGuiShu GuiShu => (ItemGuiShu)itemsData.GSID;

    public ItemQuality ItemQualityEnum => (ItemQuality)itemsData.XYD;

    public int TaoZhuangID => itemsEData?.TaoZhuangID ?? 0;

    public int ItemConut => itemsData.SL;

    public int ItemConutMax => itemsEData?.CounstMax ?? 0;

    public bool IsShuangShou => itemsEData?.IsShuang == 1;

    public GongJiLeiXing DamageLeiXing => (GongJiLeiXing)(itemsEData?.GongJiLeiXing ?? 0);

    public float FanWei => itemsEData?.FanWei ?? 0f;

    public float Speed => itemsEData?.Speed ?? -100f;

    public int Weight => itemsEData?.Weight ?? 0;

    public int GeZiShu => itemsEData?.GeZi ?? 0;

    public int NaiJiu => itemsData.NJ;

    public int ItemLevel => itemsData.LV;

    public int ItemLevelMax => itemsEData?.LevelMax ?? 0;

    public int ItemEXP => itemsData.EXP;

    public int ItemLevel_QH => itemsData.QH;

    public string ZiDingName => itemsData.ZDNam ?? "";

    /// <summary>One use effect per entry of the row, in row order; null without a row.</summary>
    public List<ItemEffect>? ItemXiaoGuo
    {
        get
        {
            if (itemsEData == null)
                return null;
            if (itemXiaoGuo == null)
            {
                itemXiaoGuo = new List<ItemEffect>(itemsEData.Effect.Length);
                foreach (var effect in itemsEData.Effect)
                    itemXiaoGuo.Add(new ItemEffect((ItemEffectLeiXing)effect.id, effect.min, effect.max));
            }

            return itemXiaoGuo;
        }
    }

    public AttackRangeEnum AttackRange => itemsEData?.LeiXing switch
    {
        3 or 4 or 5 or 6 or 7 or 9 or 14 or 16 => AttackRangeEnum.Melee,
        1 or 2 or 11 or 12 or 15 or 17 => AttackRangeEnum.Ranged,
        8 or 10 or 13 => AttackRangeEnum.Magic,
        102 or 109 or 110 => AttackRangeEnum.Dun,
        _ => AttackRangeEnum.Melee,
    };

    /// <summary>Which of a gem's socket affixes this item takes.</summary>
    public ZhuangBeiLeiXing ZhuangBeiXiangQianLeiXing => itemsEData?.LeiXing switch
    {
        100 => ZhuangBeiLeiXing.TouKui,
        101 => ZhuangBeiLeiXing.YiFu,
        102 => ZhuangBeiLeiXing.DunPai,
        >= 103 and <= 105 => ZhuangBeiLeiXing.WuQi,
        >= 106 and <= 108 => ZhuangBeiLeiXing.TouKui,
        109 or 110 => ZhuangBeiLeiXing.DunPai,
        _ => ZhuangBeiLeiXing.WuQi,
    };

    public int NeedLevel => Requirement(itemsEData?.NLevel ?? 0);

    public int NeedStr => Requirement(itemsEData?.NStr ?? 0);

    public int NeedDex => Requirement(itemsEData?.NDex ?? 0);

    public int NeedVit => Requirement(itemsEData?.NVit ?? 0);

    public int NeedEne => Requirement(itemsEData?.NEne ?? 0);

    /// <summary>The weapon damage; 1 to 1 without a row, when unusable, or when a weapon is broken.</summary>
    public MinMaxClass Damage => isNoUse ? new MinMaxClass(1, 1) : RawDamage();

    public MinMaxClass Damage_D => isNoUse || itemsEData == null ? new MinMaxClass(1, 1) : RowRange(itemsEData.Damage_D.min, itemsEData.Damage_D.max);

    public MinMaxClass Damage_T => isNoUse || itemsEData == null ? new MinMaxClass(1, 1) : RowRange(itemsEData.Damage_T.min, itemsEData.Damage_T.max);

    /// <summary>The defence; 0 without a row, when unusable, or when broken armour.</summary>
    public int Defense
    {
        get
        {
            if (isNoUse || itemsEData == null || (itemsEData.Defense.max > 0 && IsNaiJiu))
                return 0;
            return UnbrokenDefense();
        }
    }

    /// <summary>The block chance in percent; 0 without a row, when unusable, or when a broken shield.</summary>
    public int Block => isNoUse ? 0 : RawBlock();

    /// <summary>The highest durability: the row's with the growth and the durability affixes.</summary>
    public int NaiJiuMax
    {
        get
        {
            if (itemsEData == null)
                return 0;
            int stack = Value(AffixesLeiXing.AddStackSize);
            int add = Value(AffixesLeiXing.AddNaiJiu);
            int take = Value(AffixesLeiXing.TakeNaiJiu);
            int rtake = Value(AffixesLeiXing.RtakeNaiJiu);
            int sum = (int)GetJiaCheng(ChengZhangLeiXing.BaoFu) + stack + add + itemsEData.NaiJiu;
            return (int)((1f + (take - rtake) * 0.01f) * sum);
        }
    }

    /// <summary>Broken: the item has durability and none is left.</summary>
    public bool IsNaiJiu => NaiJiuMax > 0 && itemsData.NJ <= 0;

    public int ItemEXPMax => (itemsEData?.EXPMax ?? 0) + (int)GetJiaCheng(ChengZhangLeiXing.EXPMax);

    public float MoveSpeed => (int)GetJiaCheng(ChengZhangLeiXing.MSpeed) + (itemsEData?.MoveSpeed ?? 0f);

    /// <summary>A mount's load capacity.</summary>
    public int ZaiZhong
    {
        get
        {
            if (itemsEData == null || itemsEData.ZaiZhong.min == 0)
                return 0;
            var range = itemsEData.ZaiZhong;
            return range.min + (int)((float)(itemsData.R_FZ * (range.max - range.min)) * 0.01f);
        }
    }

    public int ItemXingBie => IsHatched ? itemsData.XBID : 0;

    /// <summary>The buying price of the stack.</summary>
    public int Buy => itemsEData == null ? 0 : itemsEData.Buy * itemsData.SL;

    /// <summary>The selling price: by durability left, halved for Low quality, plus the socketed items.</summary>
    public int Price
    {
        get
        {
            if (itemsEData == null || itemsEData.Buy * itemsData.SL == 0)
                return 0;
            if (itemsEData.LeiXing == (int)ItemLeiXing.XiaoHaoPin)
                return Math.Max(1, itemsData.SL * itemsEData.Price);
            float value = itemsEData.Buy * itemsData.SL;
            int naiJiuMax = NaiJiuMax;
            int price = naiJiuMax <= 0 ? (int)(value / 3f) : (int)(value / naiJiuMax * itemsData.NJ / 3f);
            if (itemsData.XYD == (int)ItemQuality.Low)
                price = (int)(price * 0.5f);
            var socketed = XiangQianItems;
            if (socketed != null)
            {
                foreach (var item in socketed)
                    price += item.Price;
            }

            return price == 0 ? 1 : price;
        }
    }

    /// <summary>Growth of a kind at the pet's level: the rolled value times the level.</summary>
    public float GetJiaCheng(ChengZhangLeiXing kind) =>
        chengZhangDic.TryGetValue(kind, out var value) ? value * itemsData.LV : 0f;

    /// <summary>Adds durability up to the maximum, then refreshes the HUD's durability warning.</summary>
    public void AddNaiJiu(int count)
    {
        int naiJiuMax = NaiJiuMax;
        if (itemsEData != null && itemsData.NJ < naiJiuMax)
            itemsData.NJ = Math.Min(itemsData.NJ + count, naiJiuMax);
        rules.Notices.SetNaiJiuTiShi();
    }

    /// <summary>Wears one point of durability; answers whether none is left.</summary>
    public bool RemoveNaiJiu()
    {
        if (itemsEData != null && itemsData.NJ > 0)
        {
            itemsData.NJ -= 1;
            rules.Notices.SetNaiJiuTiShi();
        }

        return itemsData.NJ <= 0;
    }

    /// <summary>Halves the durability left (death).</summary>
    public void NaiJiuHalf()
    {
        if (itemsEData == null || itemsData.NJ <= 0)
            return;
        itemsData.NJ = (int)(itemsData.NJ * 0.5f);
        rules.Notices.SetNaiJiuTiShi();
    }

    /// <summary>The once-a-second upkeep of a worn item: self-repair and replenishment, each on its own counter.</summary>
    public void MeiMiaoUpDate()
    {
        CountUp(ref ziWoXiuFuTime, AffixesLeiXing.SelfRepair);
        CountUp(ref buChongTime, AffixesLeiXing.ReplenishQuantity);
    }

    /// <summary>One second on the counter of an upkeep effect; on reaching its value, one durability back.</summary>
    private void CountUp(ref float counter, AffixesLeiXing kind)
    {
        var effect = GetMagic(kind);
        if (effect == null)
            return;
        counter += 1f;
        if (counter < effect.AddConust + effect.UpConust)
            return;
        counter = 0f;
        AddNaiJiu(1);
    }

    /// <summary>The repair price: the stack's buying price per point of durability missing.</summary>
    public int GetXiuLiJiaGe()
    {
        int naiJiuMax = NaiJiuMax;
        if (itemsEData == null || naiJiuMax <= 0 || itemsData.NJ >= naiJiuMax)
            return 0;
        return (int)((float)(itemsEData.Buy * itemsData.SL) / naiJiuMax * (naiJiuMax - itemsData.NJ));
    }

    /// <summary>Repairs for the hero's gold: -1 nothing to repair, 0 too little gold, 1 repaired.</summary>
    public int HuiFuNaiJiu()
    {
        int naiJiuMax = NaiJiuMax;
        if (naiJiuMax <= 0 || itemsData.NJ >= naiJiuMax)
            return -1;
        int price = GetXiuLiJiaGe();
        if (rules.Hero.PlayerJinBi < price)
            return 0;
        rules.Hero.RemoveJinBi(price);
        itemsData.NJ = naiJiuMax;
        SetItem(false);
        return 1;
    }

    /// <summary>
    /// Adds to the stack up to the row's maximum and answers the part that did not fit. A stack never
    /// shrinks here, and an inert item takes nothing.
    /// </summary>
    public int AddConust(int count)
    {
        if (itemsEData == null || count <= 0)
            return itemsEData == null ? count : 0;
        int max = itemsEData.CounstMax;
        int current = itemsData.SL;
        if (current >= max)
            return count;
        int next = Math.Min(current + count, max);
        itemsData.SL = next;
        return current + count - next;
    }

    /// <summary>Takes from the stack when it holds enough; otherwise nothing changes.</summary>
    public void RemoveConust(int count)
    {
        if (itemsEData != null && itemsData.SL >= count)
            itemsData.SL -= count;
    }

    /// <summary>Toggles the lock of a player's item.</summary>
    public void SetSuo()
    {
        if (itemsEData != null && GuiShu == ItemGuiShu.Player)
            itemsData.Suo = !itemsData.Suo;
    }

    /// <summary>Sets the custom name of a player's item.</summary>
    public void SetName(string name)
    {
        if (itemsEData != null && GuiShu == ItemGuiShu.Player)
            itemsData.ZDNam = name;
    }

    public void SetGuiShu(ItemGuiShu owner)
    {
        if (itemsEData != null)
            itemsData.GSID = (int)owner;
    }

    /// <summary>The full name: "+N " for an enhanced item, then the custom name or the affix part and the name.</summary>
    public string ItemQuanMing
    {
        get
        {
            string enhanced = itemsData.QH > 0 ? "+" + Inv.S(itemsData.QH) + " " : "";
            string name = string.IsNullOrEmpty(itemsData.ZDNam) ? ciZhuiName + itemName : itemsData.ZDNam;
            return enhanced + name;
        }
    }

    public bool IsFuHua => IsHatched;

    /// <summary>Hatching of a player's pet egg; once hatched the pet, the bag and the hero's totals follow.</summary>
    public void AddFuHua(float seconds)
    {
        if (itemsEData == null || itemsEData.LeiXing != (int)ItemLeiXing.ChongWu || GuiShu != ItemGuiShu.Player || IsHatched)
            return;
        itemsData.FH_Tim += seconds;
        if (!IsHatched)
            return;
        SetItem(false);
        rules.Notices.ShuaXinJieMian();
        rules.Notices.GengXinZhuangTai();
        rules.Hero.GetAllMagic();
    }

    /// <summary>Hatches the egg at once; counts the hatching for the hero when asked.</summary>
    public void SetFuHua(bool count)
    {
        if (itemsEData == null || IsHatched)
            return;
        itemsData.FH_Tim = itemsEData.FuHuaTimeMax;
        SetItem(false);
        if (count)
            rules.Hero.AddTongJi_P(PlayerTongJiLeiXing.FuHuaCiShu, 1);
    }

    /// <summary>
    /// Pet experience: levels up while the experience reaches the level's maximum; what is carried over is
    /// measured against the maximum of the level just reached. Nothing is gained at the last level.
    /// </summary>
    public void AddEXP(int count)
    {
        if (itemsEData == null)
            return;
        while (true)
        {
            if (itemsData.LV >= itemsEData.LevelMax - 1)
                return;
            itemsData.EXP += count;
            if (itemsData.EXP < ItemEXPMax)
                return;
            count = itemsData.EXP;
            itemsData.LV += 1;
            int max = ItemEXPMax;
            itemsData.EXP = 0;
            rules.Notices.SetTiShi(rules.T("TS_CWChengZhang"));
            count -= max;
            if (count <= 0)
                return;
        }
    }

    /// <summary>Expired: the row has an expiry time and the server clock is past it or knows no time.</summary>
    public bool IsGouQi
    {
        get
        {
            if (itemsEData == null || itemsEData.GuoQiTime <= 0)
                return false;
            long now = rules.Clock.Time;
            return now < 0 || itemsEData.GuoQiTime < now;
        }
    }

    /// <summary>
    /// Decides and stores whether the wearer (the companion when the flag is set, else the hero) cannot use
    /// the item. The attribute totals and the description use this one test.
    /// </summary>
    public bool GetNoUse(bool forCompanion)
    {
        isNoUse = IsNoUseFor(Wearer(forCompanion));
        return isNoUse;
    }

    /// <summary>
    /// The usability test: durability only for an item that has durability (a pet egg only once hatched),
    /// then class, binding, level and attribute requirements, then expiry.
    /// </summary>
    private bool IsNoUseFor(IItemWearer wearer)
    {
        var row = itemsEData;
        if (row == null)
            return true;
        if (NaiJiuMax > 0 && itemsData.NJ <= 0 && (row.LeiXing != (int)ItemLeiXing.ChongWu || IsHatched))
            return true;
        if (row.ZhuanShuID > 0 && wearer.ZhiYe != row.ZhuanShuID)
            return true;
        if (IsBoundElsewhere())
            return true;
        int needLevel = NeedLevel;
        if (needLevel > 1 && wearer.Level < needLevel)
            return true;
        if (FailsAttribute(NeedStr, wearer.Str) || FailsAttribute(NeedDex, wearer.Dex)
            || FailsAttribute(NeedVit, wearer.Vit) || FailsAttribute(NeedEne, wearer.Ene))
            return true;
        return IsGouQi;
    }

    private static bool FailsAttribute(int need, int has) => need > 0 && has < need;

    /// <summary>The item is bound to accounts and the current one is none of them.</summary>
    private bool IsBoundElsewhere()
    {
        var names = itemsEData?.BangDingIDs;
        if (names == null || names.Length == 0 || string.IsNullOrEmpty(names[0]))
            return false;
        string account = rules.Account.GetZhangHao();
        if (string.IsNullOrEmpty(account))
            return true;
        return Array.IndexOf(names, account) < 0;
    }

    /// <summary>
    /// A requirement lowered by the requirement-reduction total, taken to the nearest integer with halves
    /// to the even neighbour. Worked in exact integers: 25 lowered by 30 % is exactly 17.5 and gives 18.
    /// </summary>
    private int Requirement(int column)
    {
        if (column == 0)
            return 0;
        var reduction = GetMagic(AffixesLeiXing.TakeRequirementReduction);
        if (reduction == null)
            return column;
        long scaled = (long)column * (100 - (reduction.AddConust + reduction.UpConust));
        return (int)Math.Round(scaled / 100m, MidpointRounding.ToEven);
    }

    /// <summary>The value (both numbers) of an effect total, 0 without one.</summary>
    private int Value(AffixesLeiXing kind) => GetMagic(kind) is { } magic ? magic.AddConust + magic.UpConust : 0;

    /// <summary>The damage from the row and rolls, with the broken-weapon rule but whoever wears it.</summary>
    private MinMaxClass RawDamage()
    {
        var row = itemsEData;
        if (row == null || (row.Damage_Max > 0 && IsNaiJiu))
            return new MinMaxClass(1, 1);
        long min = row.Damage_Min + (long)((float)((row.Damage_Min_1 - row.Damage_Min) * itemsData.R_DmgMN) * 0.01f);
        long max = row.Damage_Max + (long)((float)((row.Damage_Max_1 - row.Damage_Max) * itemsData.R_DmgMX) * 0.01f);
        return new MinMaxClass(min, max);
    }

    private MinMaxClass RowRange(long min, long max) =>
        max > 0 && IsNaiJiu ? new MinMaxClass(1, 1) : new MinMaxClass(min, max);

    /// <summary>The defence from the row, the roll and the pet growth, as if unbroken.</summary>
    private int UnbrokenDefense()
    {
        var range = itemsEData!.Defense;
        return (int)GetJiaCheng(ChengZhangLeiXing.ShanBi) + range.min
            + (int)((float)(itemsData.R_Def * (range.max - range.min)) * 0.01f);
    }

    private int RawBlock()
    {
        if (itemsEData == null || (itemsEData.Block > 0 && IsNaiJiu))
            return 0;
        return itemsEData.Block;
    }
}
