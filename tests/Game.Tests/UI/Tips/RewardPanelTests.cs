/*
 * Fills the reward panel through Tips.SetJiangLiTiShi and reads the icons back from under its icon
 * parent. Icons returns the active ones in child order, which lets a test compare them with the
 * items it passed, position by position. Icons of an earlier call go to the pool before new ones
 * are taken, so tests on reuse must collect the old icons before calling again.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Tips;

/// <summary>
/// The reward panel: the old icons go back to their pool first, a missing item stops there and leaves the
/// panel as it was; each icon takes its item's colour and name, glows above <c>Magic</c> (the glow turning
/// on unscaled time) and shows its count from 2.
/// </summary>
public sealed class RewardPanelTests : UITest
{
    [Fact]
    public void Each_item_gets_an_icon_in_order_tinted_and_named_by_it_with_its_count_from_two()
    {
        var sword = Item(35000, ItemQuality.Rare);
        var potions = Item(1, count: 3);
        var potion = Item(1, count: 1);

        // A null inside a list is skipped without leaving a gap: four entries give three icons,
        // and the potions come second.
        Tips.SetJiangLiTiShi("任务奖励", [sword, null, potions, potion]);

        Assert.True(Tips.JiangLiTiShiGO!.ActiveSelf);
        Assert.Equal("任务奖励", Tips.JiangLiBiaoTiText!.Content);
        var icons = Icons();
        Assert.Equal([sword.ItemQuanMing, potions.ItemQuanMing, potion.ItemQuanMing], icons.Select(i => i.ItemNameText!.Content));
        Assert.Equal([GetColor.GetItemQuaColor(ItemQuality.Rare), potions.ItemColor, potion.ItemColor], icons.Select(i => i.ItemKuang!.Color));
        Assert.Equal(icons.Select(i => i.ItemKuang!.Color), icons.Select(i => i.ItemNameText!.Color));
        // The counts are 1, 3 and 1, so only the middle icon shows its number.
        Assert.Equal([false, true, false], icons.Select(i => i.ItemShuLiangText!.GameObject.ActiveSelf));
        Assert.Equal("3", icons[1].ItemShuLiangText!.Content);
    }

    [Theory]
    [InlineData(ItemQuality.Noraml, false)]
    [InlineData(ItemQuality.Superior, false)]
    [InlineData(ItemQuality.Magic, false)]
    [InlineData(ItemQuality.Rare, true)]
    [InlineData(ItemQuality.Sets, true)]
    [InlineData(ItemQuality.Unique, true)]
    public void Only_an_item_above_magic_glows(ItemQuality quality, bool glows)
    {
        Tips.SetJiangLiTiShi("奖励", Item(35000, quality));

        var icon = Assert.Single(Icons());
        Assert.Equal(glows, icon.isGuang);
        Assert.Equal(glows, icon.GuangXiao!.GameObject.ActiveSelf);
        var colour = GetColor.GetItemQuaColor(quality);
        // The glow takes the quality's colour with its own alpha even when it is hidden, so the
        // check holds for every row.
        Assert.Equal(new Color(colour.r, colour.g, colour.b, UI_JiangLi_Item.GlowAlpha), icon.GuangXiao.Color);
    }

    [Fact]
    public void The_glow_turns_minus_100_degrees_a_second_while_the_game_is_paused()
    {
        World.Time.TimeScale = 0f;
        Tips.SetJiangLiTiShi("奖励", Item(35000, ItemQuality.Unique));
        var glow = Assert.Single(Icons()).GuangXiao!;

        Advance(0.5f);

        // Half a second at -100 degrees a second gives -50, although the time scale is 0. The
        // angle is read back signed, not wrapped to 310.
        Assert.Equal(-50f, glow.Transform.LocalEulerAngles.z, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_item_clears_the_icons_and_leaves_the_panel_as_it_was(bool shown)
    {
        Tips.SetJiangLiTiShi("第一次", [Item(1, count: 2), Item(35000)]);
        // Collected before the second call, because afterwards these icons are inactive and Icons
        // no longer returns them.
        var first = Icons();
        Tips.JiangLiTiShiGO!.SetActive(shown);

        // The icons are cleared before the missing item is noticed, but title and visibility are
        // set after it. That is why the panel ends up empty with its first title, whether it was
        // shown or hidden.
        Tips.SetJiangLiTiShi("第二次", (ItemClass?)null);

        Assert.Empty(Icons());
        Assert.Equal(shown, Tips.JiangLiTiShiGO.ActiveSelf);
        Assert.Equal("第一次", Tips.JiangLiBiaoTiText!.Content);
        Assert.All(first, i => Assert.True(Game.Context.Pool.poolDic[TiShiManager.TiShiPool_JiangLiIcon].Contains(i.GameObject)));
    }

    [Fact]
    public void A_second_panel_reuses_the_icons_that_came_back()
    {
        Tips.SetJiangLiTiShi("第一次", [Item(1, count: 2), Item(35000)]);
        var first = Icons().Select(i => i.GameObject).ToHashSet();

        Tips.SetJiangLiTiShi("第二次", [Item(3, count: 5), Item(2000), Item(601)]);

        var second = Icons();
        Assert.Equal(3, second.Length);
        // Two icons came back and three are needed, so both are reused and one is new.
        Assert.Equal(2, second.Count(i => first.Contains(i.GameObject)));
        // A reused icon must be at full scale again, whatever it went through in the pool and
        // under its new parent.
        Assert.All(second, i => Assert.Equal(Vector3.one, i.Transform.LocalScale));
    }

    // The icons put out, also under a hidden panel.
    private UI_JiangLi_Item[] Icons() =>
        [.. Tips.fuJi_JiangLiIcon!.GameObject.GetComponentsInChildren<UI_JiangLi_Item>(includeInactive: true).Where(i => i.GameObject.ActiveSelf)];
}
