/*
 * Pushes changes in from the game side, through the hero's gear, the quest log or the screens port
 * itself, and reads the result off the widgets at the far end. Where a widget's text would not
 * show a redraw, a recording subclass takes its place on the root and counts the calls.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Root;

/// <summary>
/// The built UI root is its game's screens port: what the models and the quest log push reaches the HUD,
/// the tip manager, the bag window (only while it is open) and the root's sounds.
/// </summary>
public sealed class ScreensForwardingTests : UITest
{
    [Fact]
    public void The_built_root_is_the_screens_port_of_its_game()
    {
        Assert.Same(Root, Game.Context.Neighbours.Screens.Current);
        Assert.Same(Tips, TiShiManager.Instens);
    }

    [Fact]
    public void A_wear_change_of_a_worn_item_reaches_the_huds_durability_figure()
    {
        // The recorder has to replace the HUD's own reference; merely adding the component would
        // leave the redraws going to the old figure.
        var figure = Root.playerUI!.NaiJiuUI!.GameObject.AddComponent<RecordingDurability>();
        Root.playerUI.NaiJiuUI = figure;
        var sword = Item(35000);
        Game.Hero.SetZhuangBei(ZhuangBeiBuWei.Shou_L, sword);
        // Read after the sword is put on, so a redraw caused by wearing it does not count towards
        // the one expected from the durability loss.
        int before = figure.Redraws;

        sword.RemoveNaiJiu();

        Assert.Equal(before + 1, figure.Redraws);
    }

    [Fact]
    public void Quest_progress_reaches_the_quest_banner()
    {
        // Shipped quest 2 gathers two of material 3.
        Assert.Equal(0, Game.Quests.AddRenWu(new QuestClass(Game.Quests.Rules, 2)));

        // One of the two needed pieces of material 3, hence the banner's ending ": 1/2".
        Game.Quests.AddCaiJi(3, 1);

        Assert.EndsWith(": 1/2", Tips.renWuTiShiText!.Content);
        Assert.True(Tips.renWuTiShiAnimator!.IsPlaying);
    }

    [Fact]
    public void A_bag_refresh_reaches_the_bag_window_only_while_it_is_open()
    {
        var bag = PanelViews.Placeholder<RecordingBag>(World, Panels, "BeiBaoUI");
        Root.beiBaoUI = bag;
        var screens = Game.Context.Neighbours.Screens.Current;

        screens.ShuaXinJieMian();
        // The push before this line meets a closed bag and must add nothing, and opening must not
        // add a refresh either, so the final count of 1 belongs to the push that follows.
        Root.OpenCloseBeiBao(true, 0);
        screens.ShuaXinJieMian();

        Assert.Equal(1, bag.Redraws);
    }

    [Fact]
    public void Tips_and_sounds_pushed_through_the_port_reach_the_tip_manager_and_the_sounds()
    {
        var screens = Game.Context.Neighbours.Screens.Current;

        screens.SetCuoWuTiShi("背包已满");
        screens.SetTiShi("获得金币");
        screens.SetWenBenTiShi("说明", "正文");
        screens.PlayUISE("ZhuangBei");

        Assert.Equal("背包已满", Tips.tiShiText!.Content);
        // An ordinary tip is a child object created under fuJi, whereas the error tip is written
        // to a text the manager holds.
        Assert.Equal("获得金币", Tips.fuJi!.GameObject.GetComponentInChildren<UI_TiShi>()!.tiShiText!.Content);
        Assert.Equal(("说明", "正文"), (Tips.wenBenBiaoTiText!.Content, Tips.wenBenNeiRongText!.Content));
        Assert.Equal(["ZhuangBei"], Sounds.Played);
    }

    private sealed class RecordingDurability : NaiJiuTiShi
    {
        public int Redraws { get; private set; }

        public override void SetNaiJiuTiShi() => Redraws++;
    }

    private sealed class RecordingBag : BeiBaoUI
    {
        public int Redraws { get; private set; }

        public override void ShuaXinJieMian() => Redraws++;
    }
}
