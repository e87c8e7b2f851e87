using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The storage chest's panel (kind 9), a right-hand panel of the bag window's NPC tab: one of the two
/// storage pages (0 the character's own, 1 shared), newest item first, its count of 100, sorting, the page
/// buttons and the quick-store toggle, whose changes switch the bag window's quick-store mode. Taking and
/// storing single items go through the item detail panel or quick-store.
/// </summary>
public class ChuWuXiangUI : NpcPanel
{
    public Transform? GeZiFuJi;

    /// <summary>The page's cells found under <see cref="GeZiFuJi"/> when the panel wakes.</summary>
    public readonly List<BeiBaoGe> geZis = [];

    public Text? CangKuNameText;

    public Text? ShuLiangText;

    public Button? ZhengLiButton;
    public Button? Button_L;
    public Button? Button_R;

    /// <summary>The quick-store toggle; none until the panel is built.</summary>
    public Toggle? KuaiJieCunFang;

    /// <summary>The page shown.</summary>
    public int cangKuYe;

    /// <summary>Draws a storage page; one past either end draws the nearest page.</summary>
    public virtual void SetUI(int page)
    {
        var game = Game;
        var hero = game.Player;
        // The toggle follows the bag's mode without switching it again.
        KuaiJieCunFang?.SetIsOnWithoutNotify(game.UI?.BeiBaoUI?.IsKuaiJieCunFang ?? false);
        page = Math.Clamp(page, 0, PlayerManager.CangKuShuMax - 1);
        cangKuYe = page;
        hero.SetCangKuID(page);
        var items = hero.CangKuItems();
        int count = items?.Length ?? 0;
        for (int k = 0; k < geZis.Count; k++)
        {
            var cell = geZis[k];
            bool shown = k < count;
            cell.GameObject.SetActive(shown);
            cell.SetGe(shown ? items![count - 1 - k] : null, false, false);
        }

        if (CangKuNameText is { } name)
        {
            name.Content = T(page == 0 ? "Text_SiRen" : "Text_GongXiang");
        }

        if (ShuLiangText is { } shownCount)
        {
            shownCount.Content = NumberText.Of(count) + "/" + NumberText.Of(PlayerManager.CangKuGeMax);
        }
    }

    /// <summary>Sorts the page and draws it again.</summary>
    public void ZhengLi()
    {
        Hero.CangKuPaiXu();
        SetUI(cangKuYe);
    }

    protected override void Awake()
    {
        if (GeZiFuJi is { } cells)
        {
            geZis.AddRange(cells.GetComponentsInChildren<BeiBaoGe>(includeInactive: true));
        }

        ZhengLiButton?.OnClick.AddListener(ZhengLi);
        Button_L?.OnClick.AddListener(() => SetUI(cangKuYe - 1));
        Button_R?.OnClick.AddListener(() => SetUI(cangKuYe + 1));
        KuaiJieCunFang?.OnValueChanged.AddListener(on => Game.UI?.BeiBaoUI?.SetKuaiSuCunFang(on));
    }
}
