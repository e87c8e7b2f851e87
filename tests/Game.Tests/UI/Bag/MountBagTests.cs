/*
 * Checks the mount-bag panel, which Open(-1) shows in place of the worn equipment. Both tests wear
 * a mount first and then add items with AddMaPai inside one operation, so the panel is drawn from
 * a finished list. Expected values come from the model, such as the items' MagicDic and
 * BagView.ZuoQiGeShu, and not from fixed numbers.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Bag;

/// <summary>
/// The mount-bag panel: its cells grow with the bag so nothing is hidden, the newest item first; the affix
/// lines sum the effects of the items that are not broken; the load line turns red with the overload word.
/// </summary>
public sealed class MountBagTests : BagTest
{
    [Fact]
    public void Broken_items_add_no_line_and_an_overloaded_bag_shows_the_load_in_red()
    {
        Worn(ZhuangBeiBuWei.ZuoQi, 44000);
        var gear = Item(46300, ItemQuality.Magic);
        var broken = Item(42300, ItemQuality.Magic);
        var plain = Item(46300);
        using (Hero.BeginOperation())
        {
            Hero.AddMaPai(gear);
            Hero.AddMaPai(broken);
            Hero.AddMaPai(plain);
        }

        // The item is broken after it was added but before Open, so the panel already finds it
        // broken on its first draw.
        broken.ItemsData.NJ = 0;
        // Guards the test against passing for nothing: if the broken item had no affixes, its
        // missing lines would prove nothing.
        Assert.NotEmpty(broken.MagicDic);
        Open(-1);
        var panel = Bag.ZuoQiUI!;

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(Bag.ZhuangBei!.GameObject.ActiveSelf);
        var expected = new List<AffixesLeiXing>();
        // Builds the kinds in the order of the items, each kind once, leaving out the broken item.
        // Two items that share a kind give one row, so the row count equals the number of kinds
        // and not of affixes.
        foreach (var item in new[] { gear, plain })
        {
            foreach (var (kind, _) in item.MagicDic)
            {
                if (!expected.Contains(kind))
                {
                    expected.Add(kind);
                }
            }
        }

        Assert.Equal(expected, panel.ciTiaoDic.Keys);
        Assert.Equal(expected.Count, panel.CiTiaoFuJi!.GetComponentsInChildren<ShuXingTiao>().Length);
        Assert.True(Hero.ZuoQiIsChaoZai());
        string load = T("Text_ZaiZhong") + " : " + Hero.GetZuoQiFuZai() + "/" + Hero.GetZuoQiFuZhong() + "(" + T("Text_ChaoZai") + ")";
        Assert.Equal(load, panel.FuZaiText!.Content);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), panel.FuZaiText.Color);
        // Index 2 is the item added last, and it must stand in the first cell.
        Assert.Same(Hero.ZuoQiItemList[2], panel.geZis[0].DangQianItem);
    }

    [Fact]
    public void The_cells_grow_past_the_scene_s_own_so_no_item_is_hidden_and_shrink_back()
    {
        Worn(ZhuangBeiBuWei.ZuoQi, 44000);
        int sceneCells = BagView.ZuoQiGeShu;
        using (Hero.BeginOperation())
        {
            // Three items more than the scene has cells: with 10 cells that makes 13 items, and
            // all 13 must be shown.
            for (int i = 0; i < sceneCells + 3; i++)
            {
                Hero.AddMaPai(Item(46100));
            }
        }

        Open(-1);
        Assert.Equal(sceneCells + 3, Bag.ZuoQiUI!.geZis.Count(c => c.DangQianItem is not null));

        Hero.ClearMaPai();
        // After clearing, the list falls back to the scene's own number of cells, not to zero.
        Bag.ShuaXinJieMian();

        Assert.Equal(sceneCells, Bag.ZuoQiUI.geZis.Count);
        // An empty cell adds nothing to the joined text, so an item left behind would appear there
        // by its id.
        Assert.Equal("", string.Concat(Bag.ZuoQiUI.geZis.Select(c => c.DangQianItem?.ItemID.ToString())));
    }
}
