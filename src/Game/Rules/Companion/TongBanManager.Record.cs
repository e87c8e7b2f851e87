namespace Cindervale.Game.Rules;

// The companion's side of the attribute model read from its record: name, profession, level and
// experience, life, and the base attributes of its class and recruit rows.
public sealed partial class TongBanManager
{
    /// <summary>The player's name for the companion when it has one, else the name it was hired with.</summary>
    public override string Name =>
        _tongBanDate == null ? "" : string.IsNullOrEmpty(_tongBanDate.SNam) ? _tongBanDate.Nam ?? "" : _tongBanDate.SNam;

    public override ZhiYe ZhiYe => (ZhiYe)(_tongBanDate?.ZYID ?? (int)ZhiYe.ZhanShi);

    public override int Level => _tongBanDate?.LV ?? 1;

    public override long EXP => _tongBanDate?.EXP ?? 0;

    public override long HP => _tongBanDate?.HP ?? 0;

    /// <summary>
    /// The experience the current level needs, from the companion column of the level table. A level
    /// without a row stops levelling: nothing can reach the maximum.
    /// </summary>
    public override long EXPMax => Rules.Tables.GetRow<LevelUpNeedEXP>(Level)?.NeedEXP_TB ?? long.MaxValue;

    public override int Str_JiChu => JiChu(_excelData?.STR_Up, playerEData?.Strength);

    public override int Dex_JiChu => JiChu(_excelData?.DEX_Up, playerEData?.Dexterity);

    public override int Vit_JiChu => JiChu(_excelData?.VIT_Up, playerEData?.Vitality);

    public override int Ene_JiChu => JiChu(_excelData?.ENE_Up, playerEData?.Energy);

    public override int Def_JiChu => playerEData?.Defense ?? 0;

    public override void AddHPData(long amount)
    {
        if (_tongBanDate != null)
        {
            _tongBanDate.HP = Math.Min(SaturatingAdd(_tongBanDate.HP, amount), HPMax);
        }
    }

    public override void RemoveHPData(long amount)
    {
        if (_tongBanDate != null)
        {
            _tongBanDate.HP = Math.Max(_tongBanDate.HP - amount, 0);
        }
    }

    /// <summary>True when life has fallen below the hero's healing-potion threshold.</summary>
    public override bool IsNeedHeHong => (float)HP / HPMax < Hero.HeHongFloat;

    /// <summary>The refill on revival: full life.</summary>
    public override void FuHuoData()
    {
        if (_tongBanDate != null)
        {
            _tongBanDate.HP = HPMax;
        }
    }

    /// <summary>The bookkeeping of a death: no life left.</summary>
    public override void SiWangData()
    {
        if (_tongBanDate != null)
        {
            _tongBanDate.HP = 0;
        }
    }

    /// <summary>
    /// Adds experience. Nothing is gained at or above the hero's level, or at the last level. At most one
    /// level is gained per call and what is left over stays; a level reached one below the hero's, or the
    /// last level, empties the experience instead, since no more can be gained until the hero levels. A
    /// level-up rebuilds the totals and the skills (items asking for the new level may have become usable,
    /// skills grow with it) and then fills life to the new maximum.
    /// </summary>
    public override bool AddEXPData(long amount)
    {
        var record = _tongBanDate;
        if (record == null || amount <= 0 || record.LV >= Hero.Level || record.LV >= LevelMax)
        {
            return false;
        }

        record.EXP = SaturatingAdd(record.EXP, amount);
        long need = EXPMax;
        if (record.EXP < need)
        {
            return false;
        }

        record.EXP = Hero.Level == record.LV + 1 || record.LV == LevelMax - 1 ? 0 : record.EXP - need;
        record.LV += 1;
        ChongJianZongZhi();
        record.HP = HPMax;
        return true;
    }

    private int JiChu(float? growth, int? classBase) => (int)((growth ?? 0f) * Level + (classBase ?? 0));
}
