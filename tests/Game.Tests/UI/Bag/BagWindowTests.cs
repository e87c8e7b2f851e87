/*
 * Puts the hero, an NPC or a companion into a known state and checks what the bag window's cells,
 * tabs and colours show for it. The tests prepare the model with helpers inherited from BagTest,
 * call Open, and read the window's own objects back. Where a test changes the model after opening,
 * it calls ShuaXinJieMian, SetBeiBao or OpenNPCYe before asserting again, and one test relies on
 * OpenNPCYe drawing nothing. The companion test also swaps in a recording camera before opening,
 * so that the follow codes can be read.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Bag;

/// <summary>
/// The bag window over the real hero model: the grid grows and shrinks with the bag, the newest item
/// stands first, the count turns red when full; the tabs follow the NPC within reach, the mount and the
/// companion; the off hand turns red by profession; a cell shows crack, red icon, count, sockets, gender
/// and lock by the item's state; quick-store moves items only at the storage chest.
/// </summary>
public sealed class BagWindowTests : BagTest
{
    /// <summary>
    /// The grid has one cell per slot of the bag size, so 80 cells exist before any item does. The
    /// count reads items/size and its colour is compared exactly, grey at 0/80 and red at 80/80.
    /// </summary>
    [Fact]
    public void An_empty_bag_shows_its_size_in_empty_cells_and_a_grey_count_a_full_one_a_red_count()
    {
        Open();

        Assert.Equal(80, Bag.GeZiList.Count);
        Assert.All(Bag.GeZiList, cell => Assert.Null(cell.DangQianItem));
        Assert.Equal("0/80", Bag.BeiBaoGeText!.Content);
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), Bag.BeiBaoGeText.Color);

        // Filling changes only the model here, so the refresh has to run before the text and
        // colour are read again.
        FillBag();
        Bag.ShuaXinJieMian();

        Assert.Equal("80/80", Bag.BeiBaoGeText.Content);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Bag.BeiBaoGeText.Color);
    }

    /// <summary>
    /// The list is as long as the larger of the bag size and the item count: 85 items give 85
    /// cells, and 75 items give 80, not 75. The five surplus cells are the last five, so the first
    /// 80 stay the same objects in the same order.
    /// </summary>
    [Fact]
    public void A_bag_above_its_size_shows_every_item_and_gives_the_surplus_cells_back_from_the_end()
    {
        // A bag-size bonus was lost: the record holds 85 items for a bag of 80.
        Game.Data.PlayerDate!.BB_Items = Enumerable.Range(0, 85).Select(_ => Item(42300).ItemsData).ToArray();
        // The record is replaced directly, so Init has to run before the window opens for the
        // hero's item list to hold the 85 items.
        Assert.True(Hero.Init());
        Open();
        Assert.Equal(85, Bag.GeZiList.Count);
        // Both halves are copied with ToList before the refresh, because GeZiList itself changes.
        // Without the copies the test could neither compare the surviving cells nor reach the ones
        // that left the list.
        var first80 = Bag.GeZiList.Take(80).ToList();
        var surplus = Bag.GeZiList.Skip(80).ToList();
        Assert.Same(Hero.BeiBaoItems![84], Bag.GeZiList[0].DangQianItem);

        // The ten removals share one operation, and the refresh is called only after its scope has
        // ended.
        using (Hero.BeginOperation())
        {
            foreach (var item in Hero.BeiBaoItems!.Take(10))
            {
                Hero.RemoveBeiBaoItem(item, 0);
            }
        }

        Bag.ShuaXinJieMian();

        Assert.Equal(first80, Bag.GeZiList);
        Assert.All(surplus, cell => Assert.False(cell.GameObject.ActiveSelf));
        // 85 items less the 10 removed leaves 75 filled cells, and the other 5 of the 80 are
        // empty.
        Assert.Equal(75, Bag.GeZiList.Count(c => c.DangQianItem is not null));
    }

    /// <summary>
    /// The grid runs against the order of the bag: 42300 goes in first and 40900 second, so cell 0
    /// shows 40900, cell 1 shows 42300 and cell 2 is empty.
    /// </summary>
    [Fact]
    public void The_first_cell_shows_the_last_item_of_the_bag()
    {
        InBag(42300);
        var last = InBag(40900);
        Open();

        Assert.Same(last, Bag.GeZiList[0].DangQianItem);
        Assert.Equal(42300, Bag.GeZiList[1].DangQianItem!.ItemID);
        Assert.Null(Bag.GeZiList[2].DangQianItem);
    }

    /// <summary>
    /// The answer depends on the pair, not on either value alone: 40100 blocks the off hand for
    /// professions 1 and 2 but not for 4, while 40900 leaves it free for both 1 and 2. The rule is
    /// called directly, without opening the window.
    /// </summary>
    [Theory]
    [InlineData(1, 40100, true)]   // bow
    [InlineData(1, 40200, true)]   // crossbow
    [InlineData(1, 40500, true)]   // long-handled
    [InlineData(1, 40700, true)]   // long spear
    [InlineData(1, 40800, true)]   // staff
    [InlineData(1, 40900, false)]  // sword
    [InlineData(2, 40100, true)]   // two-handed
    [InlineData(3, 41500, true)]   // two-handed
    [InlineData(2, 40900, false)]
    [InlineData(3, 41000, false)]
    [InlineData(4, 40100, false)]
    [InlineData(7, 40800, false)]
    public void The_off_hand_turns_red_for_the_main_hand_items_that_block_it_by_profession(int profession, int mainHand, bool red)
    {
        Assert.Equal(red, ZhuangBeiUI.FuShouBuKeYong((ZhiYe)profession, Item(mainHand)));
    }

    [Fact]
    public void The_warrior_sees_the_off_hand_cell_red_behind_a_bow_and_normal_again_without()
    {
        // The bow is worn before Open, so the first draw must already colour the cell. Taking it
        // off leaves the main hand empty, and the refresh then has to restore the normal colour.
        var bow = Worn(ZhuangBeiBuWei.Shou_L, 40100);
        Open();
        Assert.Equal(BeiBaoGe.Red, Bag.ZhuangBei!.FuShou!.BeiJing!.Color);

        Hero.RemoveZhuangBei(bow);
        Bag.ShuaXinJieMian();

        Assert.Equal(BeiBaoGe.Normal, Bag.ZhuangBei.FuShou.BeiJing.Color);
    }

    /// <summary>
    /// Hero and companion wear the same belt, 32000, yet the hero's tab shows 4 belt cells and the
    /// companion's 1. The number therefore follows whose tab is open and not only the belt.
    /// </summary>
    [Fact]
    public void The_companion_tab_shows_one_belt_cell_no_pet_or_badge_and_the_camera_follows_the_companion()
    {
        Worn(ZhuangBeiBuWei.YaoDai, 32000);
        Hire();
        Game.Context.TongBan.SetZhuangBei(ZhuangBeiBuWei.YaoDai, Item(32000));
        // The recorder is installed before Open, so codes sent while the window opens are recorded
        // too. Only the last one is checked, the code sent once the companion tab is open.
        var camera = RecordCamera();
        Open();
        Assert.Equal(4, Bag.ZhuangBei!.YaoDaiItems.Count(c => c.GameObject.ActiveSelf));

        Bag.OpenTongBanYe();

        Assert.True(Bag.isTongBan);
        Assert.Equal(1, Bag.ZhuangBei.YaoDaiItems.Count(c => c.GameObject.ActiveSelf));
        Assert.False(Bag.ZhuangBei.ChongWu!.GameObject.ActiveSelf);
        Assert.False(Bag.ZhuangBei.HuiZhang!.GameObject.ActiveSelf);
        Assert.Equal(-2, camera.Codes[^1]);
        Assert.True(Bag.tongBanButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(12)]
    public void The_npc_tab_hides_for_an_npc_without_a_service_while_the_last_service_npc_is_remembered(int kind)
    {
        // Kind 1 comes first because it gives the window a service NPC to remember. Without it the
        // last assert would have no earlier id to compare with.
        InReach(1);
        Open();
        Assert.True(Bag.npcUIButton!.GameObject.ActiveSelf);
        Assert.Equal(NpcOfKind[1], Bag.npcUIID);

        InReach(kind);
        // Changing the NPC is followed by SetBeiBao(0), which hides the tab button but leaves
        // npcUIID at the NPC of kind 1.
        Bag.SetBeiBao(0);

        Assert.False(Bag.npcUIButton.GameObject.ActiveSelf);
        Assert.Equal(NpcOfKind[1], Bag.npcUIID);
    }

    [Fact]
    public void A_positive_tab_draws_its_panel_only_while_that_service_npc_is_in_reach()
    {
        InReach(9);
        Open(1);
        Assert.Equal(NpcOfKind[9], Bag.dangQianUIID);
        Assert.True(Bag.XiangZiUI!.GameObject.ActiveSelf);
        Assert.False(Bag.ZhuangBei!.GameObject.ActiveSelf);

        // The storage chest left: a townsperson stands there; the panel stays as it was drawn.
        InReach(0);
        // The new item works as a probe. If OpenNPCYe had redrawn the window, the item would stand
        // in cell 0; the cell stays empty, so nothing was drawn.
        InBag(42300);
        Bag.OpenNPCYe();

        Assert.True(Bag.XiangZiUI.GameObject.ActiveSelf);
        Assert.Null(Bag.GeZiList[0].DangQianItem);
    }

    [Fact]
    public void A_cell_shows_the_marks_of_its_item()
    {
        Open();
        var cell = Bag.GeZiList[0];
        // Every item passes through the same cell, so each check also proves that the marks of the
        // item before are cleared: the crack set for the Low item must be gone for the Magic one.
        BeiBaoItem Shown(ItemClass item, bool ware = false)
        {
            cell.SetGe(item, false, ware);
            return cell.beiBaoItem!;
        }

        Assert.True(Shown(Item(42300, ItemQuality.Low)).LieWenGO!.ActiveSelf);
        Assert.False(Shown(Item(42300, ItemQuality.Magic)).LieWenGO!.ActiveSelf);
        Assert.Equal(Color.white, cell.beiBaoItem!.IconImage!.Color);
        // Level 5 needed at level 1: the wearer cannot use it.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Shown(Item(40900)).IconImage!.Color);
        // The icon has a second way to turn red: here it is NJ at 0 on a pet that went through
        // SetFuHua, not a level requirement.
        var hungry = Item(GalleryFixtureSave.PetEgg);
        hungry.SetFuHua(false);
        hungry.ItemsData.NJ = 0;
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Shown(hungry).IconImage!.Color);
        // A count of 1 leaves the number blank, and from 2 on it is written out.
        Assert.Equal("", Shown(Item(1, count: 1)).ShuLiangText!.Content);
        Assert.Equal("2", Shown(Item(1, count: 2)).ShuLiangText!.Content);

        var locked = Item(42300);
        locked.SetSuo();
        Assert.True(Shown(locked).SuoGO!.ActiveSelf);
        // The item is still locked here; passing it as a ware is enough to hide the lock.
        Assert.False(Shown(locked, ware: true).SuoGO!.ActiveSelf);

        // XBID counts from 1 and the sprite array from 0, so gender 1 takes sprite 0 and gender 2
        // takes sprite 1.
        foreach (int gender in new[] { 1, 2 })
        {
            var pet = Item(GalleryFixtureSave.PetEgg);
            pet.SetFuHua(false);
            pet.ItemsData.XBID = gender;
            var view = Shown(pet);
            Assert.True(view.XingBieImage!.GameObject.ActiveSelf);
            Assert.Same(view.XingBieSprites[gender - 1], view.XingBieImage.Sprite);
        }

        // An egg that has not gone through SetFuHua shows no gender, even though the pet drawn
        // just before had switched the image on.
        Assert.False(Shown(Item(GalleryFixtureSave.PetEgg)).XingBieImage!.GameObject.ActiveSelf);

        // The Rare sword shows 3 sockets with one gem set, so point 0 has an icon and point 1 is
        // visible but empty. An item without sockets hides the whole block.
        var sword = Socketed(Item(40900, ItemQuality.Rare), Item(601));
        var sockets = Shown(sword).AoCaoKong!;
        Assert.Equal(3, sockets.AllAoCao.Count(p => p.GameObject.ActiveSelf));
        Assert.True(sockets.AllAoCao[0].IconImage!.GameObject.ActiveSelf);
        Assert.False(sockets.AllAoCao[1].IconImage!.GameObject.ActiveSelf);
        Assert.False(Shown(Item(42300)).AoCaoKong!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Puts a recorder in place of the GameManager's camera. It must be called before the action
    /// under test, since codes sent earlier went to the previous camera.
    /// </summary>
    private RecordingCamera RecordCamera()
    {
        var camera = World.CreateGameObject("RecordingCamera").AddComponent<RecordingCamera>();
        Game.Context.Registered<GameManager>()!.CameraManager = camera;
        return camera;
    }

    /// <summary>
    /// Notes the follow codes in call order. The override does not call the base method, so no
    /// object is followed during the test.
    /// </summary>
    private sealed class RecordingCamera : CameraFollw
    {
        public List<int> Codes { get; } = [];

        public override void SetFollowObject(int code) => Codes.Add(code);
    }
}
