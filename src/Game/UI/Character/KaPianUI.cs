using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The monster-card panel: a fixed list of 35 monster ids (1 to 30, 5000 to 5002, 10000 to 10001), owned
/// cards by name and count, unknown ones as question marks, the owned count, and the detail of the card
/// tapped. Every draw starts from an empty list, so however the panel was closed it shows 35 rows.
/// </summary>
public class KaPianUI : Behaviour
{
    public int qiShi_01 = 1, jieShu_01 = 30, qiShi_02 = 5000, jieShu_02 = 5002, qiShi_03 = 10000, jieShu_03 = 10001;

    /// <summary>The card ids in list order.</summary>
    public int[] kaPianIDs = [];

    public GameObjectTemplate? KaPianTiaoPrefab;
    public Transform? FuJi;
    public KaPianXiangQingUI? XiangQingUI;
    public Button? guanBiButton;

    /// <summary>The selected row.</summary>
    public KaPianTiao? xuanZeTiao;

    public Text? kaPaiShuText;

    /// <summary>Draws the list from the account's cards.</summary>
    public virtual void SetUI()
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        XiaoHuiKaPian();
        int owned = 0;
        foreach (int id in kaPianIDs)
        {
            if (PooledRows.Spawn<KaPianTiao>(World, KaPianTiao.PoolKey, KaPianTiaoPrefab, FuJi) is not { } row)
            {
                continue;
            }

            if (hero.GetMonsterCard(id) is { } card)
            {
                row.SetUI(this, KaPianTiao.PoolKey, card.ID, card.C, hero.IsNewCardTip(id));
                owned++;
            }
            else
            {
                row.SetUI(KaPianTiao.PoolKey);
            }
        }

        if (kaPaiShuText is { } count)
        {
            count.Content = NumberText.Of(owned) + "/" + NumberText.Of(kaPianIDs.Length);
        }

        XiangQingUI?.Init();
    }

    /// <summary>The close button: the UI root closes the panel; the rows and the detail's rows are destroyed.</summary>
    public void CloseUI()
    {
        GameContext.Of(World).UI?.OpenCloseKaPianUI(false);
        XiaoHuiKaPian();
        XiangQingUI?.XiaoHuiShuXingTiao();
    }

    /// <summary>A row was tapped: the previous selection's frame goes, and the card's detail is drawn.</summary>
    public void XuanZeKaPian(KaPianTiao row, int id)
    {
        if (xuanZeTiao is { IsAlive: true } before && before != row)
        {
            before.OpenOrCloseXuanZe(false);
        }

        xuanZeTiao = row;
        XiangQingUI?.SetCard(id);
    }

    protected override void Awake()
    {
        kaPianIDs = [.. Range(qiShi_01, jieShu_01), .. Range(qiShi_02, jieShu_02), .. Range(qiShi_03, jieShu_03)];
        guanBiButton?.OnClick.AddListener(CloseUI);
    }

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, Math.Max(0, last - first + 1));

    // The rows are destroyed, not pooled: each draw makes its own.
    private void XiaoHuiKaPian()
    {
        xuanZeTiao = null;
        if (FuJi is not { } rows)
        {
            return;
        }

        foreach (var row in rows.GetComponentsInChildren<KaPianTiao>(true))
        {
            World.Destroy(row.GameObject);
        }
    }
}
