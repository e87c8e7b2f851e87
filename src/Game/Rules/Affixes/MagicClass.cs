namespace Cindervale.Game.Rules;

/// <summary>
/// One effect of an affix: the unit that item totals, fighters and monsters add up. Its values are
/// fixed at construction and change only by merging another effect of the same kind into it.
/// </summary>
public sealed class MagicClass
{
    private readonly ShengWuLei zhenDuiLeiXing;
    private readonly AffixesLeiXing affLeiXing;
    private readonly string upLeiXing;
    private readonly string jieGouLeiXiang;
    private int addConust;
    private int upConust;
    private float chiXuTime;
    private readonly int skillID;

    public MagicClass(
        ShengWuLei zhenDuiLeiXing,
        AffixesLeiXing affLeiXing,
        string upLeiXing,
        string jieGouLeiXiang,
        int addConust,
        int upConust,
        float chiXuTime,
        int skillID)
    {
        this.zhenDuiLeiXing = zhenDuiLeiXing;
        this.affLeiXing = affLeiXing;
        this.upLeiXing = upLeiXing;
        this.jieGouLeiXiang = jieGouLeiXiang;
        this.addConust = addConust;
        this.upConust = upConust;
        this.chiXuTime = chiXuTime;
        this.skillID = skillID;
    }

    /// <summary>A copy of another effect, so totals can grow without touching the affix it came from.</summary>
    public MagicClass(MagicClass other)
        : this(other.zhenDuiLeiXing, other.affLeiXing, other.upLeiXing, other.jieGouLeiXiang,
            other.addConust, other.upConust, other.chiXuTime, other.skillID)
    {
    }

    /// <summary>The creature race the effect acts against.</summary>
    public ShengWuLei ZhenDuiLeiXing => zhenDuiLeiXing;

    public AffixesLeiXing AffLeiXing => affLeiXing;

    /// <summary>The up-kind text ("Add", "Take", "Rem", "Rtake").</summary>
    public string UpLeiXing => upLeiXing;

    /// <summary>The structure text ("AB", "LV", "AC", "SP").</summary>
    public string JieGouLeiXiang => jieGouLeiXiang;

    /// <summary>The first value; the chance of a skill proc.</summary>
    public int AddConust => addConust;

    /// <summary>The second value; the skill level of a skill proc.</summary>
    public int UpConust => upConust;

    /// <summary>Duration in seconds.</summary>
    public float ChiXuTime => chiXuTime;

    /// <summary>The skill the effect casts, 0 for none.</summary>
    public int SkillID => skillID;

    /// <summary>
    /// Adds another effect of the same race and kind into this one; answers false and changes nothing
    /// otherwise. A skill proc keeps its chance at most 100 and the higher skill level.
    /// </summary>
    public bool AddMagic(MagicClass other)
    {
        if (other.zhenDuiLeiXing != zhenDuiLeiXing || other.affLeiXing != affLeiXing)
            return false;
        addConust += other.addConust;
        if (skillID != 0)
        {
            if (addConust > 100)
                addConust = 100;
            upConust = Math.Max(upConust, other.upConust);
        }
        else
        {
            upConust += other.upConust;
        }

        chiXuTime += other.chiXuTime;
        return true;
    }
}
