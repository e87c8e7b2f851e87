using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The mount-bag panel of the bag window: the hero's mount-bag items (newest first), the summed affix
/// effects of the items that are not broken, one attribute line each, and the load line (red with the
/// overload word while the mount cannot carry the bag). Its cells grow like the bag's, so no item is hidden.
/// </summary>
public class ZuoQiBeiBaoUI : Behaviour
{
    /// <summary>The affix line colour and the load line's two colours.</summary>
    public const string CiTiaoYanSe = "<color=#4169e0>";

    public static readonly Color TiaoYanSe = new(0.2f, 0.2f, 0.2f, 0.8f);
    public static readonly Color FuZaiYanSe = new(0.2f, 0.2f, 0.2f, 1f);
    public static readonly Color ChaoZaiYanSe = new(1f, 0f, 0f, 1f);

    /// <summary>The template of an attribute line row.</summary>
    public GameObjectTemplate? ShuXingTiaoPF;

    /// <summary>The template of a cell, for the cells beyond the scene's own.</summary>
    public GameObjectTemplate? GeZiPrefab;

    public Transform? GeZiFuJi;

    /// <summary>The cells: those under <see cref="GeZiFuJi"/> when the panel is created, and the ones it grows.</summary>
    public List<BeiBaoGe> geZis = [];

    public Transform? CiTiaoFuJi;

    /// <summary>The summed affix effects by kind, in the order the kinds were first met.</summary>
    public readonly OrderedDictionary<AffixesLeiXing, MagicClass> ciTiaoDic = new();

    public Text? FuZaiText;

    private readonly List<ShuXingTiao> _rows = [];
    private int _sceneCells = -1;

    /// <summary>Redraws the panel from the hero's mount bag.</summary>
    public void SetUI()
    {
        var game = GameContext.Of(World);
        var hero = game.Player;
        FindSceneCells();
        ciTiaoDic.Clear();
        foreach (var row in _rows)
        {
            if (row.IsAlive)
            {
                row.YinCang();
            }
        }

        _rows.Clear();
        var items = hero.ZuoQiItemList;
        GeZiGrid.Resize(World, geZis, Math.Max(items.Count, _sceneCells), GeZiPrefab, GeZiFuJi);
        for (int k = 0; k < geZis.Count; k++)
        {
            geZis[k].SetGe(k < items.Count ? items[items.Count - 1 - k] : null, false, false);
        }

        foreach (var item in items)
        {
            TongJiCiTiao(item);
        }

        var affixes = game.Affixes;
        foreach (var (_, magic) in ciTiaoDic)
        {
            if (PooledRows.Spawn<ShuXingTiao>(World, ShuXingTiao.PoolKey, ShuXingTiaoPF, CiTiaoFuJi) is { } row)
            {
                row.SetNeiRong(CiTiaoYanSe + affixes.GetAffNeiRong(magic) + "</color>", TiaoYanSe);
                _rows.Add(row);
            }
        }

        if (FuZaiText is { } load)
        {
            bool over = hero.ZuoQiIsChaoZai();
            string text = game.Language.GetLanguageText("Text_ZaiZhong") + " : " + NumberText.Of(hero.GetZuoQiFuZai()) + "/" + NumberText.Of(hero.GetZuoQiFuZhong());
            load.Content = over ? text + "(" + game.Language.GetLanguageText("Text_ChaoZai") + ")" : text;
            load.Color = over ? ChaoZaiYanSe : FuZaiYanSe;
        }
    }

    /// <summary>Adds an item's affix effects into the totals; none for an item without effects or a broken one.</summary>
    public void TongJiCiTiao(ItemClass? item)
    {
        if (item is null || item.MagicDic.Count == 0 || (item.NaiJiuMax > 0 && item.NaiJiu <= 0))
        {
            return;
        }

        foreach (var (kind, magic) in item.MagicDic)
        {
            if (ciTiaoDic.TryGetValue(kind, out var total))
            {
                total.AddMagic(magic);
            }
            else
            {
                ciTiaoDic.Add(kind, new MagicClass(magic));
            }
        }
    }

    // The scene's own cells are found once, when the panel first draws.
    private void FindSceneCells()
    {
        if (_sceneCells >= 0)
        {
            return;
        }

        if (geZis.Count == 0 && GeZiFuJi is { } parent)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i).GameObject.GetComponent<BeiBaoGe>() is { } cell)
                {
                    geZis.Add(cell);
                }
            }
        }

        _sceneCells = geZis.Count;
    }
}
