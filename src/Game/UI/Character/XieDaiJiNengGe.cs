using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A cell of the carried page: the skill carried there (its level shown above 1), green while it has an
/// automatic-cast strategy. A tap opens the skill's detail page.
/// </summary>
public class XieDaiJiNengGe : Behaviour
{
    public Image? IconImage;
    public Text? DengJiText;
    public Button? anNiu;
    public Image? beiJingImage;

    /// <summary>The skill shown, or none.</summary>
    public JiNengClass? jiNeng;

    /// <summary>The panel the cell belongs to.</summary>
    public JiNengUI? jiNengUI;

    /// <summary>Shows a carried skill with its strategy; without a skill the cell is empty and white.</summary>
    public void SetJiNengIcon(int ceLue, JiNengClass? skill)
    {
        jiNeng = skill;
        var backing = beiJingImage ?? GetComponent<Image>();
        if (skill is null)
        {
            IconImage?.GameObject.SetActive(false);
            DengJiText?.GameObject.SetActive(false);
            if (backing is not null)
            {
                backing.Color = Color.white;
            }

            return;
        }

        if (IconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>("JiNengIcons/JN_" + NumberText.Of(skill.JiNengID));
            icon.GameObject.SetActive(true);
        }

        if (DengJiText is { } level)
        {
            level.Content = NumberText.Of(skill.JiNengLevel);
            level.GameObject.SetActive(skill.JiNengLevel > 1);
        }

        if (backing is not null)
        {
            float x = ceLue != 0 ? 0f : 1f;
            backing.Color = new Color(x, 1f, x, 1f);
        }
    }

    /// <summary>A tap: the carried skill's detail page, when the cell has one.</summary>
    public void DianJiXieDai()
    {
        if (jiNeng is { } skill)
        {
            jiNengUI?.OpenXiangQingYe(skill.JiNengID);
        }
    }

    protected override void Awake() => anNiu?.OnClick.AddListener(DianJiXieDai);
}
