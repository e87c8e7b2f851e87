namespace Cindervale.Game.Rules;

/// <summary>
/// The skill service: the description lines of a skill at a level, the lines of its synergies, whether
/// the hero may raise a skill, and when the automatic fighter may cast a carried skill. It keeps no game
/// state; it reads the world through its rules.
/// </summary>
public sealed class JiNengManager
{
    public JiNengManager(JiNengRules rules)
    {
        Rules = rules;
    }

    /// <summary>The skill service of the running game, made on first use (the service locator keeps it as <c>m_JiNeng</c>).</summary>
    public static JiNengManager Instance => GameContext.Current.JiNeng;

    /// <summary>The world this service and the skills it makes read.</summary>
    public JiNengRules Rules { get; }

    /// <summary>Runs once after login; the skills need no tables of their own, so there is nothing to build.</summary>
    public void Init()
    {
    }

    /// <summary>The description lines of a skill at its level, or null when its row is gone.</summary>
    public string[]? GetJiNengMiaoShu(JiNengClass jiNeng)
    {
        var row = Rules.Tables.GetRow<JiNeng>(jiNeng.JiNengID);
        return row == null ? null : GetJiNengMiaoShu(row, jiNeng.JiNengLevel);
    }

    /// <summary>
    /// The description lines of a skill row at level n: the level still needed (only while the hero is
    /// below it), the mana cost (unless the row costs none at level 0), then one line per effect.
    /// Synergies are not included.
    /// </summary>
    public string[] GetJiNengMiaoShu(JiNeng row, int n)
    {
        var texts = Rules.Texts;
        var lines = new List<string>();
        var needLevel = row.NeedLevel.j + n * row.NeedLevel.up;
        if (Rules.Hero.Level < needLevel)
        {
            lines.Add(texts.GetLanguageText("JN_SX_NeedLevel") + ": " + NumberText.Of(needLevel));
        }
        if (row.NeedMP.j != 0f)
        {
            lines.Add(texts.GetLanguageText("JN_SX_NeedFaLi") + ": " + NumberText.Of(Math.Max(0, (int)(row.NeedMP.j + row.NeedMP.up * n))));
        }
        foreach (var (kind, name, zuHe, v) in JiNengRowCells.XiaoGuos(row, Rules.Log))
        {
            var line = texts.GetJiNengLanguageText("JN_" + name) + ": " + Sign(zuHe)
                + NumberText.Of(v.min + (v.minUp + v.minLV * n) * n);
            if (zuHe == "AC")
            {
                line += " ~ " + NumberText.Of(v.max + (v.maxUp + v.maxLV * n) * n);
            }
            if (zuHe is "Take" or "RTake")
            {
                line += "%";
            }
            if (kind is JiNengXiaoGuo.AddTime or JiNengXiaoGuo.AddColdTime or JiNengXiaoGuo.AddDongJieTime)
            {
                line += " " + texts.GetLanguageText("JN_SX_Miao");
            }
            lines.Add(line);
        }
        return lines.ToArray();
    }

    /// <summary>
    /// One line per synergy of a skill row: the source skill's name, the bonus per level of it and the
    /// effect it raises; null when the row has no synergy.
    /// </summary>
    public string[]? GetJiaChengMiaoShu(JiNeng row)
    {
        var ups = JiNengRowCells.JiNengUps(row, Rules.Log);
        if (ups.Count == 0)
        {
            return null;
        }
        var texts = Rules.Texts;
        var lines = new string[ups.Count];
        for (var i = 0; i < ups.Count; i++)
        {
            var entry = ups[i].Entry;
            lines[i] = texts.GetJiNengLanguageText("JNName_" + NumberText.Of(entry.id)) + ": " + texts.GetLanguageText("JN_SX_MeiLevel")
                + " +" + NumberText.Of(entry.up) + (entry.L == "Take" ? "%" : "") + " " + texts.GetJiNengLanguageText("JN_" + entry.LeiXing);
        }
        return lines;
    }

    /// <summary>
    /// Whether the hero may raise a skill from its current level by one: the hero's level reaches the
    /// level the next skill level asks, and every prerequisite skill has points.
    /// </summary>
    public bool IsShengJi(JiNeng? row, int dangQianLevel)
    {
        if (row == null)
        {
            return false;
        }
        var hero = Rules.Hero;
        if (hero.Level < row.NeedLevel.j + row.NeedLevel.up * (dangQianLevel + 1))
        {
            return false;
        }
        if (!JiNengRowCells.HasPrerequisites(row))
        {
            return true;
        }
        foreach (var need in row.NeedJiNengIDs)
        {
            if (hero.GetJiNengLevel(need.x, need.y) <= 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the automatic fighter may cast a skill of that condition now, from the caster's number of
    /// attack targets, whether it has detected an enemy, and the rarity of its attack target (null when it
    /// has none).
    /// </summary>
    public bool IsKeShiFang(JiNengAIEnum ai, int diRenShu, bool youJianCeMuBiao, ShengWuXiYouDu? gongJiMuBiao) => ai switch
    {
        JiNengAIEnum.DiRenShu_1 => diRenShu > 0,
        JiNengAIEnum.DiRenShu_2 => diRenShu > 1,
        JiNengAIEnum.DiRenShu_3 => diRenShu > 2,
        JiNengAIEnum.DiRenShu_4 => diRenShu > 7,
        JiNengAIEnum.FaXianDiRen => diRenShu > 0 || youJianCeMuBiao,
        JiNengAIEnum.IsXiYou => gongJiMuBiao >= ShengWuXiYouDu.XiYou,
        JiNengAIEnum.IsJingYing => gongJiMuBiao >= ShengWuXiYouDu.JingYing,
        JiNengAIEnum.IsLingZhu => gongJiMuBiao >= ShengWuXiYouDu.Boss,
        _ => false,
    };

    private static string Sign(string zuHe) => zuHe switch
    {
        "Add" or "Take" => "+",
        "RTake" => "-",
        _ => "",
    };
}
