using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A carried-skill bar (the hero's or the companion's): three pages of <see cref="JiNengButton"/>s, the page
/// shown in place and the others parked below, and the map of every button carrying a skill, so a cast from
/// any page cools the skill on every page. It advances each carried skill's cool-down once per physics step.
/// </summary>
public class XieDaiJiNengManager : Behaviour
{
    /// <summary>Buttons per page: the page limit of the carried skills.</summary>
    public const int ButtonsPerPage = PlayerManager.XieDaiMax;

    /// <summary>Where a parked page waits.</summary>
    public static readonly Vector2 ParkedPosition = new(0f, -450f);

    /// <summary>The page roots, pages 0, 1 and 2.</summary>
    public RectTransform[] JiNengFuJis = [];

    /// <summary>True for the companion's bar.</summary>
    public bool IsTongBan;

    /// <summary>Each page's buttons, in child order.</summary>
    public readonly Dictionary<int, JiNengButton[]> XieDaiJiNengButtons = new();

    /// <summary>Every button carrying a skill, by skill id.</summary>
    public readonly Dictionary<int, List<JiNengButton>> XiangTongJiNengButtons = new();

    /// <summary>The page shown.</summary>
    public int dangQianID;

    private PlayerShuXingClass? _owner;

    // The carried skills advanced in this step (a skill on two pages is one entry, advanced once).
    private readonly HashSet<XieDaiJiNeng> _stepped = new(ReferenceEqualityComparer.Instance);

    public PlayerShuXingClass? PlayerShuXingClass => _owner;

    /// <summary>Rebuilds the bar from the owner's carried pages; each page's buttons show its skills and strategies.</summary>
    public void TongBuJiNeng(PlayerShuXingClass? owner)
    {
        foreach (var list in XiangTongJiNengButtons.Values)
        {
            list.Clear();
        }

        _owner = owner;
        dangQianID = owner?.XieDaiJiNengID ?? 0;
        XieDaiJiNengButtons.Clear();
        for (int k = 0; k < JiNengFuJis.Length; k++)
        {
            var root = JiNengFuJis[k];
            var buttons = root.GameObject.GetComponentsInChildren<JiNengButton>(includeInactive: true);
            XieDaiJiNengButtons[k] = buttons;
            root.AnchoredPosition = k == dangQianID ? Vector2.zero : ParkedPosition;
            var skills = owner?.GetXieDaiJiNengs(k);
            var strategies = owner?.GetXieDaiCeLues(k);
            for (int i = 0; i < buttons.Length; i++)
            {
                if (skills is not null && i < skills.Count)
                {
                    var strategy = strategies is not null && i < strategies.Count ? (JiNengAIEnum)strategies[i] : JiNengAIEnum.Wu;
                    buttons[i].SetJiNengIcon(strategy, skills[i], this);
                    Register(buttons[i], skills[i]);
                }
                else
                {
                    buttons[i].SetJiNengIcon(JiNengAIEnum.Wu, null, null);
                }
            }
        }
    }

    /// <summary>The page-switch control: "OpenUI", the hero's page steps forward and the pages are placed by it.</summary>
    public void QieHuanJiNeng()
    {
        if (GameContext.Find(World) is not { } game)
        {
            return;
        }

        game.Neighbours.Screens.Current.PlayUISE("OpenUI");
        game.Player.AddXieDaiJiNengYeMianID();
        dangQianID = game.Player.XieDaiJiNengID;
        for (int k = 0; k < JiNengFuJis.Length; k++)
        {
            JiNengFuJis[k].AnchoredPosition = k == dangQianID ? Vector2.zero : ParkedPosition;
        }
    }

    /// <summary>Every button carrying the skill goes on cool-down.</summary>
    public void SetCD(JiNengClass skill)
    {
        if (XiangTongJiNengButtons.TryGetValue(skill.JiNengID, out var buttons))
        {
            foreach (var button in buttons)
            {
                button.SetCD();
            }
        }
    }

    /// <summary>Every carrying button's cool-down ends.</summary>
    public void ChongZhiCD()
    {
        foreach (var buttons in XiangTongJiNengButtons.Values)
        {
            foreach (var button in buttons)
            {
                button.ChongZhiCD();
            }
        }
    }

    /// <summary>On every page, the first button carrying the skill takes the strategy.</summary>
    public void GengXinCeLue(int skillId, int strategy) => ForFirstOnEachPage(skillId, b => b.SetCeLue((JiNengAIEnum)strategy));

    /// <summary>On every page, the first button carrying the skill takes the level.</summary>
    public void GengXinLevel(int skillId, int level) => ForFirstOnEachPage(skillId, b => b.SetLevel(level));

    /// <summary>Sets the button at (page, slot) from the hero's carried skill and strategy there.</summary>
    public void AddJiNeng(int page, int slot)
    {
        if (Button(page, slot) is not { } button || _owner is null)
        {
            return;
        }

        var skills = _owner.GetXieDaiJiNengs(page);
        var strategies = _owner.GetXieDaiCeLues(page);
        if (skills is null || slot >= skills.Count)
        {
            button.SetJiNengIcon(JiNengAIEnum.Wu, null, null);
            return;
        }

        var strategy = strategies is not null && slot < strategies.Count ? (JiNengAIEnum)strategies[slot] : JiNengAIEnum.Wu;
        button.SetJiNengIcon(strategy, skills[slot], this);
        Register(button, skills[slot]);
    }

    /// <summary>Empties the button at (page, slot).</summary>
    public void RemoveJiNeng(int page, int slot)
    {
        if (Button(page, slot) is { } button)
        {
            if (button.DangQianJiNeng is { } skill && XiangTongJiNengButtons.TryGetValue(skill.JiNeng.JiNengID, out var list))
            {
                list.Remove(button);
            }

            button.SetJiNengIcon(JiNengAIEnum.Wu, null, null);
        }
    }

    /// <summary>The buttons of the shown page in order, until one casts automatically.</summary>
    public bool PanDuanZiDongJiNeng()
    {
        if (!XieDaiJiNengButtons.TryGetValue(dangQianID, out var buttons))
        {
            return false;
        }

        foreach (var button in buttons)
        {
            if (button.IsZiDongShiFang())
            {
                return true;
            }
        }

        return false;
    }

    // Each carried skill's cool-down advances once per step, then every button redraws its veil from it.
    protected override void FixedUpdate()
    {
        float step = World.Time.DeltaTime;
        _stepped.Clear();
        foreach (var buttons in XieDaiJiNengButtons.Values)
        {
            foreach (var button in buttons)
            {
                if (button.DangQianJiNeng is { IsCD: true } skill && _stepped.Add(skill))
                {
                    button.AdvanceCooldown(step);
                }
            }
        }

        foreach (var buttons in XieDaiJiNengButtons.Values)
        {
            foreach (var button in buttons)
            {
                button.ShowCooldown();
            }
        }
    }

    private JiNengButton? Button(int page, int slot) =>
        XieDaiJiNengButtons.TryGetValue(page, out var buttons) && slot >= 0 && slot < buttons.Length ? buttons[slot] : null;

    private void Register(JiNengButton button, XieDaiJiNeng skill)
    {
        int id = skill.JiNeng.JiNengID;
        if (!XiangTongJiNengButtons.TryGetValue(id, out var list))
        {
            list = [];
            XiangTongJiNengButtons[id] = list;
        }

        if (!list.Contains(button))
        {
            list.Add(button);
        }
    }

    private void ForFirstOnEachPage(int skillId, Action<JiNengButton> apply)
    {
        foreach (var buttons in XieDaiJiNengButtons.Values)
        {
            foreach (var button in buttons)
            {
                if (button.DangQianJiNeng?.JiNeng.JiNengID == skillId)
                {
                    apply(button);
                    break;
                }
            }
        }
    }
}
