namespace Cindervale.Game.Rules;

/// <summary>
/// One effect of an affix: the unit that item totals, fighters and monsters add up. Its values are
/// fixed at construction and change only by merging another effect of the same kind into it.
/// </summary>
public sealed class MagicClass
{
    private ShengWuLei _zhenDuiLeiXing;
    private AffixesLeiXing _affLeiXing;
    private string _upLeiXing;
    private string _jieGouLeiXiang;
    private int _addConust;
    private int _upConust;
    private float _chiXuTime;
    private int _skillID;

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
        _zhenDuiLeiXing = zhenDuiLeiXing;
        _affLeiXing = affLeiXing;
        _upLeiXing = upLeiXing;
        _jieGouLeiXiang = jieGouLeiXiang;
        _addConust = addConust;
        _upConust = upConust;
        _chiXuTime = chiXuTime;
        _skillID = skillID;
    }

    /// <summary>A copy of another effect, so totals can grow without touching the affix it came from.</summary>
    public MagicClass(MagicClass other)
        : this(other._zhenDuiLeiXing, other._affLeiXing, other._upLeiXing, other._jieGouLeiXiang,
            other._addConust, other._upConust, other._chiXuTime, other._skillID)
    {
    }

    /// <summary>
    /// Makes this effect a copy of another. Only the totals tables call it, on effects of their own that the
    /// last rebuild left, so a rebuild reuses its copies instead of making new ones.
    /// </summary>
    internal void CopyFrom(MagicClass other)
    {
        _zhenDuiLeiXing = other._zhenDuiLeiXing;
        _affLeiXing = other._affLeiXing;
        _upLeiXing = other._upLeiXing;
        _jieGouLeiXiang = other._jieGouLeiXiang;
        _addConust = other._addConust;
        _upConust = other._upConust;
        _chiXuTime = other._chiXuTime;
        _skillID = other._skillID;
    }

    /// <summary>The creature race the effect acts against.</summary>
    public ShengWuLei ZhenDuiLeiXing => _zhenDuiLeiXing;

    public AffixesLeiXing AffLeiXing => _affLeiXing;

    /// <summary>The up-kind text ("Add", "Take", "Rem", "Rtake").</summary>
    public string UpLeiXing => _upLeiXing;

    /// <summary>The structure text ("AB", "LV", "AC", "SP").</summary>
    public string JieGouLeiXiang => _jieGouLeiXiang;

    /// <summary>The first value; the chance of a skill proc.</summary>
    public int AddConust => _addConust;

    /// <summary>The second value; the skill level of a skill proc.</summary>
    public int UpConust => _upConust;

    /// <summary>Duration in seconds.</summary>
    public float ChiXuTime => _chiXuTime;

    /// <summary>The skill the effect casts, 0 for none.</summary>
    public int SkillID => _skillID;

    /// <summary>
    /// Adds another effect of the same race and kind into this one; answers false and changes nothing
    /// otherwise. A skill proc keeps its chance at most 100 and the higher skill level.
    /// </summary>
    public bool AddMagic(MagicClass other)
    {
        if (other._zhenDuiLeiXing != _zhenDuiLeiXing || other._affLeiXing != _affLeiXing)
        {
            return false;
        }

        _addConust += other._addConust;
        if (_skillID != 0)
        {
            if (_addConust > 100)
            {
                _addConust = 100;
            }

            _upConust = Math.Max(_upConust, other._upConust);
        }
        else
        {
            _upConust += other._upConust;
        }

        _chiXuTime += other._chiXuTime;
        return true;
    }
}
