using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A skill icon of the recruit rows (and of the companion's attribute panel): the skill's icon, red at level
/// 0, its level marked from 2; a tap shows the skill's name, text and description lines in the text panel.
/// </summary>
public class JiNengIcon : NpcPanel
{
    public const string PoolKey = "JiNengIcon_Key";

    /// <summary>The tint of a skill not learnt yet.</summary>
    public static readonly Color WeiXueHui = new(1f, 0f, 0f, 1f);

    public string poolKey = PoolKey;

    public Image? iconImage;

    /// <summary>The level mark.</summary>
    public GameObject? LevelGO;

    public Text? levelText;

    public Button? iconButton;

    /// <summary>The skill shown.</summary>
    public JiNengClass? jiNeng;

    /// <summary>The icon's own image.</summary>
    public Image? beiJing;

    /// <summary>Shows a skill at a level; the level is marked when asked and above 1.</summary>
    public void SetIcon(string key, int id, int level, bool xianShi)
    {
        poolKey = key;
        jiNeng = new JiNengClass(Game.SkillRules, id, level, 0f);
        if (iconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>("JiNengIcons/JN_" + NumberText.Of(id));
        }

        bool marked = level > 1 && xianShi;
        LevelGO?.SetActive(marked);
        if (marked && levelText is { } text)
        {
            text.Content = NumberText.Of(level);
        }

        var tint = level != 0 ? Color.white : WeiXueHui;
        if (beiJing is { } own)
        {
            own.Color = tint;
        }

        if (iconImage is { } tinted)
        {
            tinted.Color = tint;
        }
    }

    /// <summary>The tap: the skill's name, text and description lines in the text panel.</summary>
    public void XianShiMiaoShu()
    {
        if (jiNeng is not { } skill)
        {
            return;
        }

        var game = Game;
        string id = NumberText.Of(skill.JiNengID);
        var lines = game.JiNeng.GetJiNengMiaoShu(skill) ?? [];
        string body = game.Language.GetJiNengLanguageText("JNMiaoShu_" + id) + "\n\n" + string.Join("\n", lines);
        game.Tips?.SetWenBenTiShi(game.Language.GetJiNengLanguageText("JNName_" + id), body);
    }

    /// <summary>Hides the icon and returns it to its pool.</summary>
    public void YinCang() => PooledRows.Return(World, poolKey, GameObject);

    protected override void Awake() => iconButton?.OnClick.AddListener(XianShiMiaoShu);
}
