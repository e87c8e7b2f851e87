using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The socketing panel, opened from the socket row of a player's item with a free socket: the bag's runes,
/// then gems, then jewels (each kind by the level it needs, highest first), what each would add, and the
/// socket button, enabled once a row is chosen. A successful socketing removes what went in from the bag
/// (a jewel whole, since its own record goes into the socket; one of a gem or rune stack) and closes this
/// panel and the detail panel.
/// </summary>
public class XiangQianUI : Behaviour
{
    public GameObjectTemplate? BaoShiUIPrefab;
    public Transform? FuJi;
    public Text? BiaoTiText;
    public Button? XiangQianButton;
    public Button? GuanBiButton;

    /// <summary>The item that receives.</summary>
    public ItemClass? muBiaoItem;

    /// <summary>The chosen gem, rune or jewel, and its row.</summary>
    public ItemClass? xuanZeItem;

    public XiangQianItemUI? xuanZeUI;

    private readonly List<XiangQianItemUI> _rows = [];

    /// <summary>The rows shown, in order.</summary>
    public IReadOnlyList<XiangQianItemUI> Rows => _rows;

    /// <summary>The bag's gems, runes and jewels in the panel's order: runes, gems, jewels, each by need level descending.</summary>
    public static List<ItemClass> PaiXu(IEnumerable<ItemClass> bag) =>
        bag.Where(i => i.ItemLeiXing is ItemLeiXing.FuWen or ItemLeiXing.BaoShi or ItemLeiXing.ZhuBao)
            .OrderByDescending(i => (int)i.ItemLeiXing)
            .ThenByDescending(i => i.NeedLevel)
            .ToList();

    /// <summary>Fills the panel for the receiving item.</summary>
    public void SetUI(ItemClass item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (XiangQianButton is { } socket)
        {
            socket.Interactable = false;
        }

        xuanZeItem = null;
        xuanZeUI = null;
        muBiaoItem = item;
        foreach (var row in _rows)
        {
            if (row.IsAlive)
            {
                row.YinCang();
            }
        }

        _rows.Clear();
        if (GameContext.Of(World).Player.BeiBaoItems is not { } bag)
        {
            return;
        }

        foreach (var gem in PaiXu(bag))
        {
            if (PooledRows.Spawn<XiangQianItemUI>(World, XiangQianItemUI.PoolKey, BaoShiUIPrefab, FuJi) is { } row)
            {
                row.SetUI(this, item, gem);
                _rows.Add(row);
            }
        }
    }

    /// <summary>Chooses a row: nothing for the row already chosen; the socket button follows whether a gem was given.</summary>
    public void SetXuanZe(XiangQianItemUI row, ItemClass? gem)
    {
        if (ReferenceEquals(row, xuanZeUI))
        {
            return;
        }

        xuanZeUI?.SetXuanZe(false);
        xuanZeUI = row;
        xuanZeItem = gem;
        if (XiangQianButton is { } socket)
        {
            socket.Interactable = gem is not null;
        }
    }

    /// <summary>The socket button.</summary>
    public void XiangQian()
    {
        var game = GameContext.Of(World);
        if (xuanZeItem is not { } gem)
        {
            return;
        }

        if (gem.IsNoUse)
        {
            ErrorTip(game, "TS_WeiManZu");
            return;
        }

        if (muBiaoItem is not { } target || target.IsUnknown || target.IsKeXiangQian() == -1)
        {
            ErrorTip(game, "TS_NoDuoYuAoCao");
            return;
        }

        var hero = game.Player;
        int result;
        using (hero.BeginOperation())
        {
            result = target.XiangQianBaoWu(gem);
            if (result is 1 or 2)
            {
                // A jewel's own record went into the socket, so its bag instance leaves whole.
                hero.RemoveBeiBaoItem(gem, gem.ItemLeiXing == ItemLeiXing.ZhuBao ? 0 : 1);
                WornChanged(game, target);
            }
        }

        if (result is not (1 or 2))
        {
            ErrorTip(game, "TS_XQShiBai");
            return;
        }

        game.UI?.SetTiShi(game.Language.GetLanguageText(result == 2 ? "TS_FuWenZhiYu" : "TS_XQChengGong"));
        GuanBiXiangQian();
        if (game.UI?.BeiBaoUI is { IsAlive: true } bag)
        {
            bag.SetBeiBao(bag.dangQianUIID);
            bag.CloseXiangQingUI();
        }

        game.UI?.PlayUISE("XiangQian");
    }

    /// <summary>The close button: hides the panel with "CloseUI".</summary>
    public void GuanBiXiangQian()
    {
        GameObject.SetActive(false);
        GameContext.Of(World).UI?.PlayUISE("CloseUI");
    }

    /// <summary>A worn item's sockets changed: its wearer's totals are rebuilt and its equipment written back.</summary>
    internal static void WornChanged(GameContext game, ItemClass item)
    {
        var hero = game.Player;
        if (ReferenceEquals(hero.GetDangQianZhuangBei(item, false), item))
        {
            game.ItemRules.Hero.GetAllMagic();
            hero.TongBuPlayerData_ZhuangBei();
        }

        var companion = game.TongBan;
        if (companion.TongBanDate is not null && ReferenceEquals(companion.GetDangQianZhuangBei(item, false), item))
        {
            using var operation = companion.BeginOperation();
            companion.GetAllMagic();
            companion.TongBuPlayerData_ZhuangBei();
        }
    }

    protected override void Awake()
    {
        XiangQianButton?.OnClick.AddListener(XiangQian);
        GuanBiButton?.OnClick.AddListener(GuanBiXiangQian);
    }

    private static void ErrorTip(GameContext game, string key) => game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText(key));
}
