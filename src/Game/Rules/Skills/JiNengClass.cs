namespace Cindervale.Game.Rules;

/// <summary>
/// One skill at a level, built from its row of the skill sheet: its effect values, the buffs it puts on
/// its caster and its targets, its range and duration, and the synergies it meets. A skill id without a
/// row gives an empty skill (no row, level 0, no effects).
/// </summary>
public sealed class JiNengClass
{
    private readonly JiNengRules _rules;
    private readonly Dictionary<JiNengXiaoGuo, List<JiNengUpClass>> _jiNengUpDic = new();

    public int JiNengLevel;

    /// <summary>The skill's row, or null for an empty skill.</summary>
    public readonly JiNeng? EData;

    /// <summary>A cooldown that replaces the sheet's; 0 means none.</summary>
    public float JiNengCD_SD;

    /// <summary>The skill's effects by kind.</summary>
    public readonly Dictionary<JiNengXiaoGuo, JiNengMagicClass> JiNengMagicDic = new();

    /// <summary>The buffs the skill puts on its caster, or null.</summary>
    public XieDaiBuff[]? XieDaiBuffs_My;

    /// <summary>The buffs the skill puts on its targets, or null.</summary>
    public XieDaiBuff[]? XieDaiBuffs_You;

    /// <summary>The range of the <c>AddFanWei</c> effect, or -1 without one.</summary>
    public float FanWei = -1f;

    /// <summary>The duration of the <c>AddTime</c> effect, or 0 without one.</summary>
    public float ChiXuTime;

    /// <summary>A skill of the running game.</summary>
    public JiNengClass(int jiNengID, int level, float jiNengCD_SD)
        : this(JiNengManager.Instance.Rules, jiNengID, level, jiNengCD_SD)
    {
    }

    public JiNengClass(JiNengRules rules, int jiNengID, int level, float jiNengCD_SD)
    {
        _rules = rules;
        EData = rules.Tables.GetRow<JiNeng>(jiNengID);
        if (EData == null)
        {
            return;
        }
        JiNengLevel = level;
        JiNengCD_SD = jiNengCD_SD;
        foreach (var (kind, _, zuHe, v) in JiNengRowCells.XiaoGuos(EData, rules.Log))
        {
            JiNengMagicDic.Add(kind, new JiNengMagicClass(level, kind, zuHe, v.min, v.max, v.minUp, v.maxUp, v.minLV, v.maxLV));
        }
        XieDaiBuffs_My = CarriedBuffs(EData.AddBuffs_My, nameof(JiNeng.AddBuffs_My), level);
        XieDaiBuffs_You = CarriedBuffs(EData.AddBuffs_You, nameof(JiNeng.AddBuffs_You), level);
        if (JiNengMagicDic.TryGetValue(JiNengXiaoGuo.AddFanWei, out var fanWei))
        {
            FanWei = fanWei.Conust_min;
        }
        if (JiNengMagicDic.TryGetValue(JiNengXiaoGuo.AddTime, out var time))
        {
            ChiXuTime = time.Conust_min;
        }
    }

    /// <summary>The row's id, or 0 for an empty skill.</summary>
    public int JiNengID => EData?.ID ?? 0;

    public JiNengLeiXing LeiXing => (JiNengLeiXing)(EData?.LeiXing ?? 0);

    /// <summary>The skill's cell on the skill screen, as a new array [x, y].</summary>
    public int[] ZuoBiao => EData == null ? [0, 0] : [EData.ZuoBiao.x, EData.ZuoBiao.y];

    /// <summary>The mana cost at the level, never below 0.</summary>
    public int NeedMP => EData == null ? 0 : Math.Max(0, (int)(EData.NeedMP.j + EData.NeedMP.up * JiNengLevel));

    /// <summary>The hero level the skill asks at its level.</summary>
    public int NeedLevel => EData == null ? 0 : EData.NeedLevel.j + EData.NeedLevel.up * JiNengLevel;

    /// <summary>The cast time in seconds.</summary>
    public float YinChangTime => EData == null ? 0f : EData.YinChangTime.c + EData.YinChangTime.up * JiNengLevel;

    /// <summary>The cooldown in seconds: the override when it is not 0, else the sheet's at the level.</summary>
    public float JiNengCD => JiNengCD_SD != 0f ? JiNengCD_SD : EData == null ? 0f : EData.JiNengCD.c + EData.JiNengCD.up * JiNengLevel;

    /// <summary>The shared cooldown in seconds.</summary>
    public float GongXiangCD => EData == null ? 0f : EData.GongXiangCD.c + EData.GongXiangCD.up * JiNengLevel;

    /// <summary>The synergies met, by the effect kind they raise.</summary>
    public IReadOnlyDictionary<JiNengXiaoGuo, List<JiNengUpClass>> JiNengUpDic => _jiNengUpDic;

    /// <summary>
    /// Recomputes the synergies from the hero's learned points: every synergy whose source skill has
    /// points is filed, then each effect's bonuses are set from the synergies of its kind. The passive
    /// value is left as it is.
    /// </summary>
    public void JiSuanJiNengUp()
    {
        if (EData == null || EData.ID <= 0)
        {
            return;
        }
        _jiNengUpDic.Clear();
        foreach (var (kind, entry) in JiNengRowCells.JiNengUps(EData, _rules.Log))
        {
            var sourceLevel = _rules.Hero.GetJiNengLevel(entry.x, entry.y);
            if (sourceLevel > 0)
            {
                AddJiNengUpClass(new JiNengUpClass(kind, entry.L, entry.up, sourceLevel));
            }
        }
        foreach (var magic in JiNengMagicDic.Values)
        {
            magic.InitUp();
            if (_jiNengUpDic.TryGetValue(magic.XiaoGuo, out var ups))
            {
                foreach (var up in ups)
                {
                    magic.AddJiNengUp(up);
                }
            }
        }
    }

    /// <summary>Files a synergy under the effect kind it raises.</summary>
    public void AddJiNengUpClass(JiNengUpClass up)
    {
        if (!_jiNengUpDic.TryGetValue(up.XiaoGuo, out var list))
        {
            list = new List<JiNengUpClass>();
            _jiNengUpDic.Add(up.XiaoGuo, list);
        }
        list.Add(up);
    }

    private XieDaiBuff[]? CarriedBuffs(BuffCell[] entries, string column, int level)
    {
        var buffs = JiNengRowCells.Buffs(EData!, entries, column, _rules.Log);
        if (buffs.Count == 0)
        {
            return null;
        }
        var result = new XieDaiBuff[buffs.Count];
        for (var i = 0; i < buffs.Count; i++)
        {
            var (kind, damageKind, s) = buffs[i];
            result[i] = new XieDaiBuff(level, kind, damageKind, s.damage_min, s.damage_max, s.time, s.damageUp_min, s.damageUp_max, s.timeUp);
        }
        return result;
    }
}
