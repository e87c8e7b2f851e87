using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A skill icon of the recruit rows and the companion's attribute page (pool "JiNengIcon_Key"): the skill's
/// icon and, when asked, its level. Declared with what the companion page calls; the recruiting panel
/// adds the description its tap shows.
/// </summary>
public class JiNengIcon : Behaviour
{
    /// <summary>The pool of every skill icon.</summary>
    public const string PoolKey = "JiNengIcon_Key";

    public string poolKey = PoolKey;
    public Image? iconImage;
    public GameObject? LevelGO;
    public Text? levelText;
    public Button? iconButton;
    public Image? beiJing;

    /// <summary>The skill shown, at its level.</summary>
    public JiNengClass? jiNeng;

    /// <summary>Shows a skill at a level, the level mark only when asked; the key is the pool it returns to.</summary>
    public virtual void SetIcon(string key, int jiNengID, int level, bool showLevel)
    {
        poolKey = key;
        var game = GameContext.Of(World);
        jiNeng = new JiNengClass(game.SkillRules, jiNengID, level, 0f);
        if (iconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>("JiNengIcons/JN_" + NumberText.Of(jiNengID));
        }

        LevelGO?.SetActive(showLevel);
        if (levelText is { } text)
        {
            text.Content = NumberText.Of(level);
        }
    }

    /// <summary>Hides the icon and returns it to its pool.</summary>
    public virtual void YinCang() => PooledRows.Return(World, poolKey, GameObject);
}
