namespace Cindervale.Game.Rules;

// Plain accessors and the derived values and rules of a single item.
public sealed partial class ItemClass
{
    public int ItemID => _itemsData.ID;

    public bool ItemIsSuo => _itemsData.Suo;

    /// <summary>The item kind; -1 for an inert item, so no rule takes it for a weapon.</summary>
    public ItemLeiXing ItemLeiXing => _itemsEData == null ? (ItemLeiXing)(-1) : (ItemLeiXing)_itemsEData.LeiXing;

    public int ZhuanShuID => _itemsEData?.ZhuanShuID ?? 0;

    public ItemGuiShu GuiShu => (ItemGuiShu)_itemsData.GSID;

    public ItemQuality ItemQualityEnum => (ItemQuality)_itemsData.XYD;

    public int TaoZhuangID => _itemsEData?.TaoZhuangID ?? 0;

    public int ItemConut => _itemsData.SL;

    public int ItemConutMax => _itemsEData?.CounstMax ?? 0;

    public bool IsShuangShou => _itemsEData?.IsShuang == 1;

    public GongJiLeiXing DamageLeiXing => (GongJiLeiXing)(_itemsEData?.GongJiLeiXing ?? 0);

    public float FanWei => _itemsEData?.FanWei ?? 0f;

    public float Speed => _itemsEData?.Speed ?? -100f;

    public int Weight => _itemsEData?.Weight ?? 0;

    public int GeZiShu => _itemsEData?.GeZi ?? 0;

    public int NaiJiu => _itemsData.NJ;

    public int ItemLevel => _itemsData.LV;

    public int ItemLevelMax => _itemsEData?.LevelMax ?? 0;

    public int ItemEXP => _itemsData.EXP;

    public int ItemLevel_QH => _itemsData.QH;

    public string ZiDingName => _itemsData.ZDNam ?? "";

    /// <summary>One use effect per entry of the row, in row order; null without a row.</summary>
    public List<ItemEffect>? ItemXiaoGuo
    {
        get
        {
            if (_itemsEData == null)
            {
                return null;
            }

            if (_itemXiaoGuo == null)
            {
                _itemXiaoGuo = new List<ItemEffect>(_itemsEData.Effect.Length);
                foreach (var effect in _itemsEData.Effect)
                {
                    _itemXiaoGuo.Add(new ItemEffect((ItemEffectLeiXing)effect.id, effect.min, effect.max));
                }
            }

            return _itemXiaoGuo;
        }
    }

    public AttackRangeEnum AttackRange => _itemsEData?.LeiXing switch
    {
        3 or 4 or 5 or 6 or 7 or 9 or 14 or 16 => AttackRangeEnum.Melee,
        1 or 2 or 11 or 12 or 15 or 17 => AttackRangeEnum.Ranged,
        8 or 10 or 13 => AttackRangeEnum.Magic,
        102 or 109 or 110 => AttackRangeEnum.Dun,
        _ => AttackRangeEnum.Melee,
    };

    /// <summary>Which of a gem's socket affixes this item takes.</summary>
    public ZhuangBeiLeiXing ZhuangBeiXiangQianLeiXing => _itemsEData?.LeiXing switch
    {
        100 => ZhuangBeiLeiXing.TouKui,
        101 => ZhuangBeiLeiXing.YiFu,
        102 => ZhuangBeiLeiXing.DunPai,
        >= 103 and <= 105 => ZhuangBeiLeiXing.WuQi,
        >= 106 and <= 108 => ZhuangBeiLeiXing.TouKui,
        109 or 110 => ZhuangBeiLeiXing.DunPai,
        _ => ZhuangBeiLeiXing.WuQi,
    };

    public int NeedLevel => Requirement(_itemsEData?.NLevel ?? 0);

    public int NeedStr => Requirement(_itemsEData?.NStr ?? 0);

    public int NeedDex => Requirement(_itemsEData?.NDex ?? 0);

    public int NeedVit => Requirement(_itemsEData?.NVit ?? 0);

    public int NeedEne => Requirement(_itemsEData?.NEne ?? 0);

    /// <summary>The weapon damage; 1 to 1 without a row, when unusable, or when a weapon is broken.</summary>
    public MinMaxClass Damage
    {
        get
        {
            var (min, max) = DamageRange;
            return new MinMaxClass(min, max);
        }
    }

    /// <summary>The same damage range without a record (the fighter's numbers read it after every blow).</summary>
    public (long Min, long Max) DamageRange => _isNoUse ? (1, 1) : RawDamage();

    public MinMaxClass Damage_D => _isNoUse || _itemsEData == null ? new MinMaxClass(1, 1) : RowRange(_itemsEData.Damage_D.min, _itemsEData.Damage_D.max);

    public MinMaxClass Damage_T => _isNoUse || _itemsEData == null ? new MinMaxClass(1, 1) : RowRange(_itemsEData.Damage_T.min, _itemsEData.Damage_T.max);

    /// <summary>The defence; 0 without a row, when unusable, or when broken armour.</summary>
    public int Defense
    {
        get
        {
            if (_isNoUse || _itemsEData == null || (_itemsEData.Defense.max > 0 && IsNaiJiu))
            {
                return 0;
            }

            return UnbrokenDefense();
        }
    }

    /// <summary>The block chance in percent; 0 without a row, when unusable, or when a broken shield.</summary>
    public int Block => _isNoUse ? 0 : RawBlock();

    /// <summary>The highest durability: the row's with the growth and the durability affixes.</summary>
    public int NaiJiuMax
    {
        get
        {
            if (_itemsEData == null)
            {
                return 0;
            }

            int stack = Value(AffixesLeiXing.AddStackSize);
            int add = Value(AffixesLeiXing.AddNaiJiu);
            int take = Value(AffixesLeiXing.TakeNaiJiu);
            int rtake = Value(AffixesLeiXing.RtakeNaiJiu);
            int sum = (int)GetJiaCheng(ChengZhangLeiXing.BaoFu) + stack + add + _itemsEData.NaiJiu;
            return (int)((1f + (take - rtake) * 0.01f) * sum);
        }
    }

    /// <summary>Broken: the item has durability and none is left.</summary>
    public bool IsNaiJiu => NaiJiuMax > 0 && _itemsData.NJ <= 0;

    public int ItemEXPMax => (_itemsEData?.EXPMax ?? 0) + (int)GetJiaCheng(ChengZhangLeiXing.EXPMax);

    public float MoveSpeed => (int)GetJiaCheng(ChengZhangLeiXing.MSpeed) + (_itemsEData?.MoveSpeed ?? 0f);

    /// <summary>A mount's load capacity.</summary>
    public int ZaiZhong
    {
        get
        {
            if (_itemsEData == null || _itemsEData.ZaiZhong.min == 0)
            {
                return 0;
            }

            var range = _itemsEData.ZaiZhong;
            return range.min + (int)((float)(_itemsData.R_FZ * (range.max - range.min)) * 0.01f);
        }
    }

    public int ItemXingBie => IsHatched ? _itemsData.XBID : 0;

    /// <summary>The buying price of the stack (never below 0, at most the largest int, whatever an edited record holds).</summary>
    public int Buy => Amounts.ToInt(StackBuy);

    /// <summary>The row's buying price times the count, in 64 bits, so an edited count never wraps it negative.</summary>
    private long StackBuy => _itemsEData == null ? 0 : (long)_itemsEData.Buy * _itemsData.SL;

    /// <summary>The selling price: by durability left, halved for Low quality, plus the socketed items.</summary>
    public int Price
    {
        get
        {
            long stack = StackBuy;
            if (_itemsEData == null || stack == 0)
            {
                return 0;
            }

            if (_itemsEData.LeiXing == (int)ItemLeiXing.XiaoHaoPin)
            {
                return Math.Max(1, Amounts.ToInt((long)_itemsData.SL * _itemsEData.Price));
            }

            float value = stack;
            int naiJiuMax = NaiJiuMax;
            long price = naiJiuMax <= 0 ? Amounts.ToInt(value / 3f) : Amounts.ToInt(value / naiJiuMax * _itemsData.NJ / 3f);
            if (_itemsData.XYD == (int)ItemQuality.Low)
            {
                price = (int)(price * 0.5f);
            }

            var socketed = XiangQianItems;
            if (socketed != null)
            {
                foreach (var item in socketed)
                {
                    price += item.Price;
                }
            }

            return price == 0 ? 1 : Amounts.ToInt(price);
        }
    }

    /// <summary>Growth of a kind at the pet's level: the rolled value times the level.</summary>
    public float GetJiaCheng(ChengZhangLeiXing kind) =>
        _chengZhangDic.TryGetValue(kind, out var value) ? value * _itemsData.LV : 0f;

    /// <summary>Adds durability up to the maximum, then refreshes the HUD's durability warning.</summary>
    public void AddNaiJiu(int count)
    {
        int naiJiuMax = NaiJiuMax;
        if (_itemsEData != null && _itemsData.NJ < naiJiuMax)
        {
            _itemsData.NJ = Math.Min(_itemsData.NJ + count, naiJiuMax);
        }

        _rules.Screens.SetNaiJiuTiShi();
    }

    /// <summary>Wears one point of durability; answers whether none is left.</summary>
    public bool RemoveNaiJiu()
    {
        if (_itemsEData != null && _itemsData.NJ > 0)
        {
            _itemsData.NJ -= 1;
            _rules.Screens.SetNaiJiuTiShi();
        }

        return _itemsData.NJ <= 0;
    }

    /// <summary>Halves the durability left (death).</summary>
    public void NaiJiuHalf()
    {
        if (_itemsEData == null || _itemsData.NJ <= 0)
        {
            return;
        }

        _itemsData.NJ = (int)(_itemsData.NJ * 0.5f);
        _rules.Screens.SetNaiJiuTiShi();
    }

    /// <summary>The once-a-second upkeep of a worn item: self-repair and replenishment, each on its own counter.</summary>
    public void MeiMiaoUpDate()
    {
        CountUp(ref _ziWoXiuFuTime, AffixesLeiXing.SelfRepair);
        CountUp(ref _buChongTime, AffixesLeiXing.ReplenishQuantity);
    }

    /// <summary>One second on the counter of an upkeep effect; on reaching its value, one durability back.</summary>
    private void CountUp(ref float counter, AffixesLeiXing kind)
    {
        var effect = GetMagic(kind);
        if (effect == null)
        {
            return;
        }

        counter += 1f;
        if (counter < effect.AddConust + effect.UpConust)
        {
            return;
        }

        counter = 0f;
        AddNaiJiu(1);
    }

    /// <summary>
    /// The repair price: the stack's buying price per point of durability missing. The product is taken in
    /// 64 bits and the price kept between 0 and the largest int, so an edited record never makes a repair
    /// free or pays the player for it.
    /// </summary>
    public int GetXiuLiJiaGe()
    {
        int naiJiuMax = NaiJiuMax;
        if (_itemsEData == null || naiJiuMax <= 0 || _itemsData.NJ >= naiJiuMax)
        {
            return 0;
        }

        return Amounts.ToInt((float)StackBuy / naiJiuMax * ((long)naiJiuMax - _itemsData.NJ));
    }

    /// <summary>Repairs for the hero's gold: -1 nothing to repair, 0 too little gold, 1 repaired.</summary>
    public int HuiFuNaiJiu()
    {
        int naiJiuMax = NaiJiuMax;
        if (naiJiuMax <= 0 || _itemsData.NJ >= naiJiuMax)
        {
            return -1;
        }

        int price = GetXiuLiJiaGe();
        if (_rules.Hero.PlayerJinBi < price)
        {
            return 0;
        }

        _rules.Hero.RemoveJinBi(price);
        _itemsData.NJ = naiJiuMax;
        SetItem(false);
        return 1;
    }

    /// <summary>
    /// Adds to the stack up to the row's maximum and answers the part that did not fit. A stack never
    /// shrinks here, and an inert item takes nothing.
    /// </summary>
    public int AddConust(int count)
    {
        if (_itemsEData == null || count <= 0)
        {
            return _itemsEData == null ? count : 0;
        }

        int max = _itemsEData.CounstMax;
        int current = _itemsData.SL;
        if (current >= max)
        {
            return count;
        }

        // In 64 bits: a count near the largest int poured onto a stack must not wrap.
        long sum = (long)current + count;
        int next = (int)Math.Min(sum, max);
        _itemsData.SL = next;
        return (int)(sum - next);
    }

    /// <summary>Takes from the stack when it holds enough; otherwise nothing changes.</summary>
    public void RemoveConust(int count)
    {
        if (_itemsEData != null && _itemsData.SL >= count)
        {
            _itemsData.SL -= count;
        }
    }

    /// <summary>Toggles the lock of a player's item.</summary>
    public void SetSuo()
    {
        if (_itemsEData != null && GuiShu == ItemGuiShu.Player)
        {
            _itemsData.Suo = !_itemsData.Suo;
        }
    }

    /// <summary>Sets the custom name of a player's item.</summary>
    public void SetName(string name)
    {
        if (_itemsEData != null && GuiShu == ItemGuiShu.Player)
        {
            _itemsData.ZDNam = name;
        }
    }

    public void SetGuiShu(ItemGuiShu owner)
    {
        if (_itemsEData != null)
        {
            _itemsData.GSID = (int)owner;
        }
    }

    /// <summary>The full name: "+N " for an enhanced item, then the custom name or the affix part and the name.</summary>
    public string ItemQuanMing
    {
        get
        {
            string enhanced = _itemsData.QH > 0 ? "+" + NumberText.Of(_itemsData.QH) + " " : "";
            string name = string.IsNullOrEmpty(_itemsData.ZDNam) ? _ciZhuiName + _itemName : _itemsData.ZDNam;
            return enhanced + name;
        }
    }

    public bool IsFuHua => IsHatched;

    /// <summary>Hatching of a player's pet egg; once hatched the pet, the bag and the hero's totals follow.</summary>
    public void AddFuHua(float seconds)
    {
        if (_itemsEData == null || _itemsEData.LeiXing != (int)ItemLeiXing.ChongWu || GuiShu != ItemGuiShu.Player || IsHatched)
        {
            return;
        }

        _itemsData.FH_Tim += seconds;
        if (!IsHatched)
        {
            return;
        }

        SetItem(false);
        _rules.Screens.ShuaXinJieMian();
        _rules.Neighbours.HeroBody.Current.PetHatched();
        _rules.Hero.GetAllMagic();
    }

    /// <summary>Hatches the egg at once; counts the hatching for the hero when asked.</summary>
    public void SetFuHua(bool count)
    {
        if (_itemsEData == null || IsHatched)
        {
            return;
        }

        _itemsData.FH_Tim = _itemsEData.FuHuaTimeMax;
        SetItem(false);
        if (count)
        {
            _rules.Hero.AddTongJi_P(PlayerTongJiLeiXing.FuHuaCiShu, 1);
        }
    }

    /// <summary>
    /// Pet experience: levels up while the experience reaches the level's maximum; what is carried over is
    /// measured against the maximum of the level just reached. Nothing is gained at the last level.
    /// </summary>
    public void AddEXP(int count)
    {
        if (_itemsEData == null)
        {
            return;
        }

        while (true)
        {
            if (_itemsData.LV >= _itemsEData.LevelMax - 1)
            {
                return;
            }

            _itemsData.EXP += count;
            if (_itemsData.EXP < ItemEXPMax)
            {
                return;
            }

            count = _itemsData.EXP;
            _itemsData.LV += 1;
            int max = ItemEXPMax;
            _itemsData.EXP = 0;
            _rules.Screens.SetTiShi(_rules.T("TS_CWChengZhang"));
            count -= max;
            if (count <= 0)
            {
                return;
            }
        }
    }

    /// <summary>Expired: the row has an expiry time and the server clock is past it or knows no time.</summary>
    public bool IsGouQi
    {
        get
        {
            if (_itemsEData == null || _itemsEData.GuoQiTime <= 0)
            {
                return false;
            }

            long now = _rules.Clock.Time;
            return now < 0 || _itemsEData.GuoQiTime < now;
        }
    }

    /// <summary>
    /// Decides and stores whether the wearer (the companion when the flag is set, else the hero) cannot use
    /// the item. The attribute totals and the description use this one test; the description lines are
    /// composed (when next read) from what this decision saw of the wearer.
    /// </summary>
    public bool GetNoUse(bool forCompanion)
    {
        var seen = See(Wearer(forCompanion));
        _isNoUse = IsNoUseFor(seen);
        if (_itemsEData != null)
        {
            _linesPendingFor = seen;
        }

        return _isNoUse;
    }

    /// <summary>What this item's decisions read of the wearer, taken now into the item's one snapshot.</summary>
    private WearerSnapshot See(IItemWearer wearer)
    {
        _seen ??= new WearerSnapshot();
        _seen.Take(wearer, _itemsEData?.TaoZhuangID ?? 0, IsBoundElsewhere());
        return _seen;
    }

    /// <summary>
    /// The usability test: durability only for an item that has durability (a pet egg only once hatched),
    /// then class, binding, level and attribute requirements, then expiry.
    /// </summary>
    private bool IsNoUseFor(WearerSnapshot wearer)
    {
        var row = _itemsEData;
        if (row == null)
        {
            return true;
        }

        if (NaiJiuMax > 0 && _itemsData.NJ <= 0 && (row.LeiXing != (int)ItemLeiXing.ChongWu || IsHatched))
        {
            return true;
        }

        if (row.ZhuanShuID > 0 && wearer.ZhiYe != row.ZhuanShuID)
        {
            return true;
        }

        if (wearer.BoundElsewhere)
        {
            return true;
        }

        int needLevel = NeedLevel;
        if (needLevel > 1 && wearer.Level < needLevel)
        {
            return true;
        }

        if (FailsAttribute(NeedStr, wearer.Str) || FailsAttribute(NeedDex, wearer.Dex)
            || FailsAttribute(NeedVit, wearer.Vit) || FailsAttribute(NeedEne, wearer.Ene))
        {
            return true;
        }

        return IsGouQi;
    }

    private static bool FailsAttribute(int need, int has) => need > 0 && has < need;

    /// <summary>The item is bound to accounts and the current one is none of them.</summary>
    private bool IsBoundElsewhere()
    {
        var names = _itemsEData?.BangDingIDs;
        if (names == null || names.Length == 0 || string.IsNullOrEmpty(names[0]))
        {
            return false;
        }

        string account = _rules.Account.GetZhangHao();
        if (string.IsNullOrEmpty(account))
        {
            return true;
        }

        return Array.IndexOf(names, account) < 0;
    }

    /// <summary>
    /// A requirement lowered by the requirement-reduction total, taken to the nearest integer with halves
    /// to the even neighbour. Worked in exact integers: 25 lowered by 30 % is exactly 17.5 and gives 18.
    /// </summary>
    private int Requirement(int column)
    {
        if (column == 0)
        {
            return 0;
        }

        var reduction = GetMagic(AffixesLeiXing.TakeRequirementReduction);
        if (reduction == null)
        {
            return column;
        }

        long scaled = (long)column * (100 - (reduction.AddConust + reduction.UpConust));
        return (int)Math.Round(scaled / 100m, MidpointRounding.ToEven);
    }

    /// <summary>The value (both numbers) of an effect total, 0 without one.</summary>
    private int Value(AffixesLeiXing kind) => GetMagic(kind) is { } magic ? magic.AddConust + magic.UpConust : 0;

    /// <summary>The damage from the row and rolls, with the broken-weapon rule but whoever wears it.</summary>
    private (long Min, long Max) RawDamage()
    {
        var row = _itemsEData;
        if (row == null || (row.Damage_Max > 0 && IsNaiJiu))
        {
            return (1, 1);
        }

        long min = row.Damage_Min + (long)((float)((row.Damage_Min_1 - row.Damage_Min) * _itemsData.R_DmgMN) * 0.01f);
        long max = row.Damage_Max + (long)((float)((row.Damage_Max_1 - row.Damage_Max) * _itemsData.R_DmgMX) * 0.01f);
        return (min, max);
    }

    private MinMaxClass RowRange(long min, long max) =>
        max > 0 && IsNaiJiu ? new MinMaxClass(1, 1) : new MinMaxClass(min, max);

    /// <summary>The defence from the row, the roll and the pet growth, as if unbroken.</summary>
    private int UnbrokenDefense()
    {
        var range = _itemsEData!.Defense;
        return (int)GetJiaCheng(ChengZhangLeiXing.ShanBi) + range.min
            + (int)((float)(_itemsData.R_Def * (range.max - range.min)) * 0.01f);
    }

    private int RawBlock()
    {
        if (_itemsEData == null || (_itemsEData.Block > 0 && IsNaiJiu))
        {
            return 0;
        }

        return _itemsEData.Block;
    }
}
