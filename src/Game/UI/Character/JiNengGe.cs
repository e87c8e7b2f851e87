using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A cell of a skill tree: the skill of one layout row with its learned level (bonus levels from affixes
/// added, in the magic colour), bright when learned or learnable now, and the row's arrows to its
/// prerequisites. A tap opens the skill's detail page.
/// </summary>
public class JiNengGe : Behaviour
{
    /// <summary>The level colour while affixes add levels (the magic quality's).</summary>
    public static readonly Color JiaChengYanSe = new(0.4f, 0.5f, 1f, 1f);

    public GameObject? JiNengGO;
    public GameObjectTemplate? JianTouYuZhi;
    public Transform? JianTouFuJi;
    public Image? IconImage;
    public GameObject? LevelGO;
    public Text? LevelText;
    public Button? JiNengButton;

    /// <summary>The cell's position in its tree (0 up); the view sets it, the panel lists its cells in this order.</summary>
    public int weiZhi;

    public int jiNengID;
    public int jiChuLevel;
    public int jiaChengLevel;

    /// <summary>The panel the cell belongs to.</summary>
    public JiNengUI? jiNengUI;

    /// <summary>Draws the cell from a layout row; a row without a skill leaves it hidden.</summary>
    public void SetJiNengGe(UISheZhi row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.JiNengID == 0)
        {
            jiNengID = 0;
            YinCang();
            return;
        }

        var game = GameContext.Of(World);
        jiNengID = row.JiNengID;
        var data = game.Excel.GetRow<JiNeng>(jiNengID);
        if (IconImage is { } icon)
        {
            icon.Sprite = World.Resources.Load<Sprite>("JiNengIcons/JN_" + NumberText.Of(jiNengID));
        }

        var hero = game.Player;
        jiChuLevel = data == null ? 0 : hero.GetJiNengLevel(data.ZuoBiao.x, data.ZuoBiao.y);
        jiaChengLevel = data == null ? 0 : hero.GetJiNengLevelUp(data.ZuoBiao.x, jiNengID);
        LevelGO?.SetActive(jiChuLevel > 0);
        if (jiChuLevel > 0 && LevelText is { } level)
        {
            level.Content = NumberText.Of(jiChuLevel + jiaChengLevel);
            level.Color = jiaChengLevel > 0 ? JiaChengYanSe : Color.white;
        }

        float v = jiChuLevel > 0 || game.JiNeng.IsShengJi(data, jiChuLevel) ? 1f : 0.5f;
        Tint.Set(JiNengButton?.TargetGraphic, UIColors.Edge, v);
        Tint.Set(IconImage, Color.white, v);

        JiNengGO?.SetActive(true);
        SetJiNengKuang(row, jiChuLevel > 0);
    }

    /// <summary>
    /// Draws the row's arrows: the old ones go back to the pool; none for a row without a skill (the cell
    /// is hidden) or whose first arrow has length 0; otherwise one pooled arrow per entry.
    /// </summary>
    public void SetJiNengKuang(UISheZhi row, bool learned)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (JianTouFuJi is not { } parent)
        {
            return;
        }

        // Arrows in use are the active ones (a returned arrow waits inactive in its place), found even while
        // the panel itself is hidden.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<JiNengJianTou>() is { } shown)
            {
                shown.YinCang();
            }
        }

        if (row.JiNengID == 0)
        {
            YinCang();
            return;
        }

        if (row.Xians.Length == 0 || row.Xians[0].h == 0f)
        {
            return;
        }

        foreach (var line in row.Xians)
        {
            if (PooledRows.Spawn<JiNengJianTou>(World, JiNengJianTou.PoolKey, JianTouYuZhi, parent) is { } arrow)
            {
                arrow.Transform.LocalPosition = parent.LocalPosition;
                arrow.SetJianTou(line.h, line.zr, learned);
            }
        }
    }

    /// <summary>Hides the cell's visible part.</summary>
    public void YinCang() => JiNengGO?.SetActive(false);

    /// <summary>A tap: the skill's detail page, when the cell has a skill.</summary>
    public void DianJiJiNeng()
    {
        if (jiNengID != 0)
        {
            jiNengUI?.OpenXiangQingYe(jiNengID);
        }
    }

    protected override void Awake() => JiNengButton?.OnClick.AddListener(DianJiJiNeng);
}
