namespace Cindervale.Game.Rules;

// The attributes derived from the totals: attributes, life and mana, defence and block, recovery times,
// sight and reach, speeds, resistances and the mount's capacity. Nothing is cached; percentages are
// single-precision, and every conversion to an integer truncates toward zero.
public partial class PlayerShuXingClass
{
    public int Str => Str_JiChu + MagicValue(AffixesLeiXing.AddStr);

    public int Dex => Dex_JiChu + MagicValue(AffixesLeiXing.AddDex);

    public int Vit => Vit_JiChu + MagicValue(AffixesLeiXing.AddVit);

    public int Ene => Ene_JiChu + MagicValue(AffixesLeiXing.AddEne);

    /// <summary>Maximum life: flat life from affixes, class, levels and vitality, raised by the percent bonuses and the life buff.</summary>
    public long HPMax
    {
        get
        {
            var row = playerEData;
            long flat = MagicValue(AffixesLeiXing.AddHP) + (row?.HP ?? 0)
                + Percent.Trunc(row?.LevelUpAddHP ?? 0f, Level - 1)
                + Percent.Trunc(row?.VitalityUpAddHP ?? 0f, Vit - (row?.Vitality ?? 0));
            float percent = MagicPerLevel(AffixesLeiXing.TakeHP_Level) + JiNengValue(JiNengXiaoGuo.TakeHPMax);
            return Percent.Trunc(1f + BuffQiangDu(BuffEnum.HPMaxUp) / 100f, 1f + percent / 100f, flat);
        }
    }

    /// <summary>Maximum mana: flat mana from affixes, class, levels and energy, raised by the per-level factor and the mana buff.</summary>
    public long MPMax
    {
        get
        {
            var row = playerEData;
            long flat = MagicValue(AffixesLeiXing.AddMana) + MagicPerLevel(AffixesLeiXing.AddMana_Level) + (row?.MP ?? 0)
                + Percent.Trunc(row?.LevelUpAddMP ?? 0f, Level - 1)
                + Percent.Trunc(row?.EnergyUpAddMP ?? 0f, Ene - (row?.Energy ?? 0));
            float factor = 1f + MagicPerLevel(AffixesLeiXing.TakeMana_Level) / 100f;
            return Percent.Trunc(1f + BuffQiangDu(BuffEnum.MPMaxUp) / 100f, factor, flat);
        }
    }

    /// <summary>Defence: 0 under a defence-zero buff; otherwise the flat defence raised by the percents and the defence buffs.</summary>
    public int Defence
    {
        get
        {
            if (buffDic.ContainsKey(BuffEnum.DefenseZero))
            {
                return 0;
            }

            int flat = GetZhuangBeiDefense() + MagicValue(AffixesLeiXing.AddDefense) + MagicPerLevel(AffixesLeiXing.AddDefense_Level)
                - MagicValue(AffixesLeiXing.RemoveDefense) + Def_JiChu;
            float percent = MagicValue(AffixesLeiXing.TakeDefense) + MagicPerLevel(AffixesLeiXing.TakeDefense_Level)
                + JiNengValue(JiNengXiaoGuo.TakeDefense) - MagicValue(AffixesLeiXing.RtakeDefense);
            float buffs = 1f + (BuffQiangDu(BuffEnum.DefenseUp) - BuffQiangDu(BuffEnum.DefenseDown)) / 100f;
            return (int)Percent.Trunc(buffs, 1f + percent / 100f, flat);
        }
    }

    /// <summary>Block chance in percent: only a plain shield in the second hand blocks.</summary>
    public int PlayerBlock
    {
        get
        {
            var shield = GetZhuangBei(ZhuangBeiBuWei.Shou_R);
            if (shield == null || shield.ItemLeiXing != ItemLeiXing.DunPai)
            {
                return 0;
            }

            return MagicValue(AffixesLeiXing.AddBlock) + shield.Block;
        }
    }

    /// <summary>Seconds of recovery after a block.</summary>
    public float JiangChiTimeMax_Block => 0.4f * (1f - MagicValue(AffixesLeiXing.TakeFastBlock) / 100f);

    /// <summary>Seconds of recovery after a hit.</summary>
    public float JiangChiTimeMax_Hit => 0.4f * (1f - MagicValue(AffixesLeiXing.TakeJiangZhiTime) / 100f);

    /// <summary>Sight radius: the class's under a blinding buff; otherwise light radius and the sight passive, kept to 30..150 (200 for a ranger).</summary>
    public float ShiYeFanWei
    {
        get
        {
            float baseSight = playerEData?.SY_YinZi ?? 0;
            if (buffDic.ContainsKey(BuffEnum.ZhiMang))
            {
                return baseSight;
            }

            float sight = (1f + JiNengValue(JiNengXiaoGuo.TakeShiYe) / 100f)
                * ((MagicValue(AffixesLeiXing.AddLightRadius) - MagicValue(AffixesLeiXing.RemoveLightRadius)) * 10 + baseSight);
            return Math.Clamp(sight, 30f, ZhiYe == ZhiYe.YouXia ? 200f : 150f);
        }
    }

    /// <summary>Weapon reach: 10 bare-handed; otherwise the weapon's, kept inside the sight radius.</summary>
    public float DamageFanWei
    {
        get
        {
            var main = GetZhuangBei(ZhuangBeiBuWei.Shou_L);
            if (main == null)
            {
                return 10f;
            }

            float reach = main.FanWei * 10f;
            float sight = ShiYeFanWei;
            return reach < sight ? reach : sight - 4f;
        }
    }

    /// <summary>Pierce chance in percent.</summary>
    public float GetGuanChuanLv() => MagicValue(AffixesLeiXing.TakeGuanChuan) + JiNengValue(JiNengXiaoGuo.TakeGuanChuan);

    /// <summary>Move speed, halved while chilled.</summary>
    public float MoveSpeed
    {
        get
        {
            float speed = 60f * (1f + (MagicValue(AffixesLeiXing.TakeFasterRun) + JiNengValue(JiNengXiaoGuo.TakeMoveSpeed)) / 100f);
            return buffDic.ContainsKey(BuffEnum.BingDong) ? speed * 0.5f : speed;
        }
    }

    /// <summary>The factor on item-use times.</summary>
    public float UseItemSpeed => 1f - MagicValue(AffixesLeiXing.TakeFasterUseItem) / 100f;

    public int PlayerRes_DamageMax => jiChuRes_DamageMax + MagicValue(AffixesLeiXing.TakeDamageResistances_Max);

    /// <summary>Physical resistance, capped at its maximum, 100 lower under a damage-amplifying buff.</summary>
    public int PlayerRes_Damage
    {
        get
        {
            int value = Math.Min(MagicValue(AffixesLeiXing.TakeDamageResistances), PlayerRes_DamageMax);
            return buffDic.ContainsKey(BuffEnum.ShangHaiJiaShen) ? value - 100 : value;
        }
    }

    public int PlayerRes_MagicMax => jiChuRes_MagicMax + MagicValue(AffixesLeiXing.TakeMagicResistances_Max);

    public int PlayerRes_Magic => Math.Min(MagicValue(AffixesLeiXing.TakeMagicResistances), PlayerRes_MagicMax);

    public int PlayerRes_FireMax => ElementMax(jiChuRes_FireMax, AffixesLeiXing.TakeFireResistances_Max);

    public int PlayerRes_Fire => ElementRes(PlayerRes_FireMax, AffixesLeiXing.TakeFireResistances);

    public int PlayerRes_ColdMax => ElementMax(jiChuRes_ColdMax, AffixesLeiXing.TakeColdResistances_Max);

    public int PlayerRes_Cold => ElementRes(PlayerRes_ColdMax, AffixesLeiXing.TakeColdResistances);

    public int PlayerRes_LightningMax => ElementMax(jiChuRes_LightningMax, AffixesLeiXing.TakeLightingResistances_Max);

    public int PlayerRes_Lighting => ElementRes(PlayerRes_LightningMax, AffixesLeiXing.TakeLightingResistances);

    public int PlayerRes_PoinsonMax => ElementMax(jiChuRes_PoinsonMax, AffixesLeiXing.TakePoisonResistances_Max);

    public int PlayerRes_Poinson => ElementRes(PlayerRes_PoinsonMax, AffixesLeiXing.TakePoisonResistances);

    /// <summary>The mount's capacity: 0 without a mount; else its load raised by the capacity effects.</summary>
    public int GetZuoQiFuZhong()
    {
        var mount = GetZhuangBei(ZhuangBeiBuWei.ZuoQi);
        if (mount == null)
        {
            return 0;
        }

        return FuZhong(MagicValue(AffixesLeiXing.TakeFuZhong), MagicValue(AffixesLeiXing.AddFuZhong), mount);
    }

    /// <summary>An affix total's value (both numbers summed), 0 without one.</summary>
    protected int MagicValue(AffixesLeiXing kind) => Value(GetMagic(kind));

    /// <summary>An affix total's first number, 0 without one or without a kind.</summary>
    protected int MagicAddConust(AffixesLeiXing? kind) => kind is { } k ? GetMagic(k)?.AddConust ?? 0 : 0;

    /// <summary>A per-level affix total: its first number times the level, 0 without one.</summary>
    protected int MagicPerLevel(AffixesLeiXing kind) => MagicAddConust(kind) * Level;

    /// <summary>A passive total's value, 0 without one.</summary>
    protected float JiNengValue(JiNengXiaoGuo kind) => GetJiNengMagic(kind)?.Conust_BD ?? 0f;

    private int ElementMax(int jiChu, AffixesLeiXing max) => Math.Min(95, jiChu + MagicValue(max));

    private int ElementRes(int max, AffixesLeiXing own) =>
        Math.Min(max, MagicValue(AffixesLeiXing.TakeAllResistances) + MagicValue(own) + (int)Percent.Trunc(JiNengValue(JiNengXiaoGuo.TakeAllResistances)));
}
