using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A button of a carried-skill bar: the skill's icon, its strategy tint and its cool-down veil. The cool-down
/// state lives in the carried skill (<see cref="XieDaiJiNeng"/>), so a rebuilt bar or another page carrying the
/// same skill shows the same cool-down; the bar advances each carried skill once per physics step.
/// </summary>
public class JiNengButton : Behaviour
{
    /// <summary>The tint of a button without a strategy.</summary>
    public static readonly Color ManualTint = new(1f, 1f, 1f, 0.5f);

    /// <summary>The tint of a button with an automatic strategy.</summary>
    public static readonly Color AutoTint = new(0f, 1f, 0f, 0.5f);

    public Image? JiNengIconImage;

    /// <summary>The cool-down veil, a fill image.</summary>
    public Image? ZheZhaoImage;

    /// <summary>The button's own face, tinted by the strategy.</summary>
    public Image? ButtonImage;

    public Button? button;

    private XieDaiJiNeng? _skill;
    private JiNengAIEnum _ceLue;
    private float _time;
    private float _cdLength = 1f;
    private XieDaiJiNengManager? _bar;
    private bool _bound;

    /// <summary>The carried skill shown, or none.</summary>
    public XieDaiJiNeng? DangQianJiNeng => _skill;

    public JiNengAIEnum CeLue => _ceLue;

    /// <summary>Seconds since the cool-down began.</summary>
    public float time => _time;

    /// <summary>The cool-down length (1 until a skill is set).</summary>
    public float CDLength => _cdLength;

    public XieDaiJiNengManager? Bar => _bar;

    private GameContext? Game => GameContext.Find(World);

    /// <summary>Shows a carried skill with its strategy on a bar; none empties the button.</summary>
    public void SetJiNengIcon(JiNengAIEnum ceLue, XieDaiJiNeng? skill, XieDaiJiNengManager? bar)
    {
        _bar = bar;
        SetCeLue(ceLue);
        _skill = skill;
        _time = skill?.Time ?? 0f;
        Redraw();
    }

    /// <summary>Shows a carried skill without a strategy or bar.</summary>
    public void SetJiNengIcon(XieDaiJiNeng? skill) => SetJiNengIcon(JiNengAIEnum.Wu, skill, null);

    /// <summary>Stores the strategy and tints the button by it.</summary>
    public void SetCeLue(JiNengAIEnum ceLue)
    {
        _ceLue = ceLue;
        if (ButtonImage is not null)
        {
            ButtonImage.Color = ceLue == JiNengAIEnum.Wu ? ManualTint : AutoTint;
        }
    }

    /// <summary>Writes a new level into the carried skill.</summary>
    public void SetLevel(int level)
    {
        if (_skill is not null)
        {
            _skill.JiNeng.JiNengLevel = level;
            _cdLength = _skill.JiNeng.JiNengCD;
        }
    }

    /// <summary>Starts the cool-down: veil shown, time 0.</summary>
    public void SetCD()
    {
        if (_skill is null)
        {
            return;
        }

        _skill.Time = 0f;
        _time = 0f;
        _skill.IsCD = true;
        ShowVeil(true, 1f);
    }

    /// <summary>Ends the cool-down at once.</summary>
    public void ChongZhiCD()
    {
        if (_skill is not null)
        {
            _skill.IsCD = false;
            _skill.Time = _cdLength;
        }

        _time = _cdLength;
        ShowVeil(false, 0f);
    }

    /// <summary>The shared cool-down's own step does nothing here.</summary>
    public void SetGongXiangCD()
    {
    }

    /// <summary>
    /// A tap: nothing without a skill, on cool-down or with the hero dead; on the hero's bar mana short of the
    /// skill's need is the error tip "TS_FaLiBuZu"; otherwise the fighter is asked to cast.
    /// </summary>
    public void DianJi()
    {
        if (Game is not { } game)
        {
            return;
        }

        if (!CanCast(game, out bool manaShort))
        {
            if (manaShort)
            {
                game.Neighbours.Screens.Current.SetCuoWuTiShi(game.Language.GetLanguageText("TS_FaLiBuZu"));
            }

            return;
        }

        Cast(game);
    }

    /// <summary>
    /// The automatic cast: false for a button without a strategy; else when the strategy allows it now and the
    /// tap's checks pass (without a tip), the cast is attempted and the answer is true.
    /// </summary>
    public bool IsZiDongShiFang()
    {
        if (_ceLue == JiNengAIEnum.Wu || Game is not { } game)
        {
            return false;
        }

        var fighter = Fighter(game);
        if (!game.JiNeng.IsKeShiFang(_ceLue, fighter.GetGongJiDuiXiangs(), fighter.HasJianCeDuiXiang, fighter.GongJiMuBiaoXiYouDu))
        {
            return false;
        }

        if (!CanCast(game, out _))
        {
            return false;
        }

        Cast(game);
        return true;
    }

    /// <summary>
    /// One physics step of the carried skill's cool-down (the bar calls it once per skill and step): time grows;
    /// at the length (at once for a length of 0 or less) the cool-down ends.
    /// </summary>
    internal void AdvanceCooldown(float step)
    {
        if (_skill is not { IsCD: true } skill)
        {
            return;
        }

        skill.Time += step;
        if (_cdLength <= 0f || skill.Time >= _cdLength)
        {
            skill.Time = 0f;
            skill.IsCD = false;
        }
    }

    /// <summary>Redraws the veil from the carried skill's cool-down (after the bar's step).</summary>
    internal void ShowCooldown()
    {
        if (_skill is not { } skill)
        {
            return;
        }

        if (!skill.IsCD)
        {
            _time = 0f;
            ShowVeil(false, 0f);
            return;
        }

        _time = skill.Time;
        ShowVeil(true, _cdLength > 0f ? (_cdLength - _time) / _cdLength : 0f);
    }

    protected override void Awake()
    {
        if (!_bound && button is not null)
        {
            _bound = true;
            button.OnClick.AddListener(DianJi);
        }
    }

    private bool CanCast(GameContext game, out bool manaShort)
    {
        manaShort = false;
        if (_skill is null || _skill.IsCD || game.Neighbours.HeroBody.Current.IsDead)
        {
            return false;
        }

        if (!IsCompanion && game.Player.MP < _skill.JiNeng.NeedMP)
        {
            manaShort = true;
            return false;
        }

        return true;
    }

    private bool IsCompanion => _bar is { IsTongBan: true };

    private IFighterBody Fighter(GameContext game) => IsCompanion ? game.Neighbours.CompanionBody.Current : game.Neighbours.HeroBody.Current;

    // A cast the fighter refuses starts no cool-down.
    private void Cast(GameContext game)
    {
        var skill = _skill!;
        if (Fighter(game).SetShiFangJiNeng(skill.JiNeng, !IsCompanion))
        {
            if (_bar is not null)
            {
                _bar.SetCD(skill.JiNeng);
            }
            else
            {
                SetCD();
            }
        }
    }

    private void Redraw()
    {
        if (_skill is { } skill)
        {
            _cdLength = skill.JiNeng.JiNengCD;
            if (JiNengIconImage is not null)
            {
                JiNengIconImage.Sprite = World.Resources.Load<Sprite>("JiNengIcons/JN_" + NumberText.Of(skill.JiNeng.JiNengID));
                JiNengIconImage.GameObject.SetActive(true);
            }

            ShowCooldown();
        }
        else
        {
            JiNengIconImage?.GameObject.SetActive(false);
            ShowVeil(false, 0f);
        }
    }

    private void ShowVeil(bool shown, float fill)
    {
        if (ZheZhaoImage is null)
        {
            return;
        }

        if (ZheZhaoImage.GameObject.ActiveSelf != shown)
        {
            ZheZhaoImage.GameObject.SetActive(shown);
        }

        ZheZhaoImage.FillAmount = fill;
    }
}
