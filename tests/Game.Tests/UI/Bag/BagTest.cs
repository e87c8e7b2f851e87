using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Bag;

/// <summary>
/// The bag screens' fixture: the screen fixture's game and UI root with the real bag window, helpers to
/// put items where a player keeps them, to stand an NPC of a kind by the hero, and to read the error tip.
/// </summary>
public abstract class BagTest : UITest
{
    /// <summary>NPC ids of the shipped sheet by kind.</summary>
    internal static readonly Dictionary<int, int> NpcOfKind = new()
    {
        [0] = 1, [1] = 2, [2] = 3, [3] = 4, [4] = 5, [5] = 6, [6] = 11, [7] = 7, [8] = 8, [9] = 9, [10] = 10, [11] = 16, [12] = 12, [13] = 13,
    };

    protected BagTest()
    {
    }

    /// <summary>As the plain fixture, the first scene built with some of its parts replaced.</summary>
    protected BagTest(FirstSceneOptions? scene)
        : base(null, scene)
    {
    }

    protected BeiBaoUI Bag => Root.beiBaoUI!;

    protected XiangQingUI Detail => Bag.XiangQingUIGO!;

    internal PlayerManager Hero => Game.Hero;

    /// <summary>The text of a key in the game's language.</summary>
    protected string T(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>The error tip's text, or empty when none was shown.</summary>
    protected string LastError => Tips.tiShiCuoWuAnimator!.GameObject.ActiveSelf ? Tips.tiShiText?.Content ?? "" : "";

    /// <summary>Clears the error tip, so the next one can be told apart.</summary>
    protected void ClearError()
    {
        Tips.tiShiCuoWuAnimator!.GameObject.SetActive(false);
        Tips.tiShiText!.Content = "";
    }

    /// <summary>Opens the bag window through the UI root on a tab.</summary>
    protected void Open(int tab = 0) => Root.OpenCloseBeiBao(true, tab);

    /// <summary>Stands an NPC of the kind by the hero (none for null).</summary>
    protected NPC? InReach(int? kind)
    {
        NPC? npc = kind is { } k ? BagGalleryFixture.Npc(Game.Context, NpcOfKind[k]) : null;
        Root.playerUI!.npcDuiXiang = npc;
        return npc;
    }

    internal ItemClass InBag(int id, ItemQuality quality = ItemQuality.Noraml, int count = 1)
    {
        var item = Item(id, quality, count);
        Assert.True(Hero.AddBeiBaoItem(item, false));
        return Hero.BeiBaoItems!.Contains(item) ? item : Hero.BeiBaoItems!.Last(i => i.ItemID == id);
    }

    internal ItemClass Worn(ZhuangBeiBuWei slot, int id, ItemQuality quality = ItemQuality.Noraml)
    {
        var item = Item(id, quality);
        Hero.SetZhuangBei(slot, item);
        return item;
    }

    /// <summary>Fills the bag with single, non-stacking items up to its size.</summary>
    internal void FillBag()
    {
        using var operation = Hero.BeginOperation();
        while (!Hero.IsMan)
        {
            Hero.AddBeiBaoItem(Item(42300), false);
        }
    }

    /// <summary>Hires a companion, as the tavern does.</summary>
    internal void Hire() =>
        Assert.True(Hero.SetTongBan(new TongBanDate { ID = 1, ZYID = 1, Nam = "阿安", LV = 3, HP = 1, JNID = [0], XX = new XingXiangClass() }));

    /// <summary>Gives an item every socket its row allows, filled with the items in order.</summary>
    internal static ItemClass Socketed(ItemClass item, params ItemClass[] socketed)
    {
        item.ItemsData.R_K = 100;
        item.ItemsData.XQ_Itms = socketed.Select(s => s.ItemsData).ToList();
        item.SetItem(false);
        return item;
    }

    /// <summary>Shown buttons of the detail panel, by field name.</summary>
    protected string ShownButtons()
    {
        var d = Detail;
        var named = new (string, Engine.UI.Button?)[]
        {
            ("AnNiu", d.AnNiuButton), ("FangRu", d.FangRuButton), ("KuaiSuFuHua", d.KuaiSuFuHuaButton), ("ZhuanHuan", d.ZhuanHuanButton),
            ("ChuCun", d.ChuCunButton), ("XiuLi", d.XiuLiButton), ("FenJie", d.FenJieButton), ("MaiChu", d.MaiChuButton),
            ("GouMai", d.GouMaiButton), ("DiuQi", d.DiuQiButton), ("XiaoHui", d.XiaoHuiButton),
        };
        return string.Join(" ", named.Where(n => n.Item2!.GameObject.ActiveSelf).Select(n => n.Item1));
    }
}
