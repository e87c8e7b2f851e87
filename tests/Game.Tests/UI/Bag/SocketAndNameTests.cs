/*
 * Covers the dialogs reached from the item detail panel: naming, socketing, separating socketed
 * items and the quick-hatch offer. The constructor opens the bag, and most tests then open the
 * detail panel on an item and press the dialogs' buttons as method calls. OpenSocketing fills the
 * socketing panel for a target, and Spawned supplies a loose row that a test can fill with any
 * pair of items. The advert tests read the remaining count or register an advert manager that
 * fails at once.
 */
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Bag;

/// <summary>
/// The name dialog's checks and callback; the socketing panel's list, rows and results; separation after
/// an advert, a locked item refused before any advert; the quick-hatch offer declined or failed.
/// </summary>
public sealed class SocketAndNameTests : BagTest
{
    public SocketAndNameTests()
    {
        Hero.FuHuoData();
        Open();
    }

    private BianJiNameUI Names => Root.bianJiNameUI!;

    /// <summary>
    /// The limit lies between 8 and 9 characters. The last two names are short enough, so they are
    /// refused for their content, with a different tip.
    /// </summary>
    [Theory]
    [InlineData("", "TS_ShuRuNeiRong")]
    [InlineData("九个字的名字不行啊", "TS_ChaoChuZiFuXianZhi")]
    [InlineData("八个字的名字可以", null)]
    [InlineData("Abc123", null)]
    [InlineData("なまえ", "TS_NiChengMinGan")]
    [InlineData("我是管理员", "TS_NiChengMinGan")]
    public void The_name_dialog_refuses_empty_long_and_unacceptable_names(string name, string? refusal)
    {
        var accepted = new List<string>();
        Names.GameObject.SetActive(true);
        Names.SetUI(accepted.Add, "title", "hint");
        Names.ShuRuKuang!.Text = name;

        Names.DianJiQueDing();

        // An accepted name reaches the callback once, closes the dialog and clears the callback. A
        // refused one leaves the dialog open so that another name can be typed, and the callback
        // is not run.
        if (refusal is null)
        {
            Assert.Equal([name], accepted);
            Assert.False(Names.GameObject.ActiveSelf);
            Assert.Null(Names.huiDiao);
        }
        else
        {
            Assert.Equal(T(refusal), LastError);
            Assert.Empty(accepted);
            Assert.True(Names.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Cancel_forgets_the_callback_and_a_named_pet_shows_its_name_without_a_rename_button()
    {
        var pet = InBag(GalleryFixtureSave.PetEgg);
        pet.SetFuHua(false);
        Bag.OpenXiangQiangUI(pet, false);
        var block = Detail.ItemXinXi!;
        Assert.True(block.BianJiButton!.GameObject.ActiveSelf);
        block.DianJiBianJi();
        // Closing without confirming has to clear the callback, so that a later confirmation
        // cannot name this pet by accident. The second DianJiBianJi sets it again.
        Names.CloseUI();
        Assert.Null(Names.huiDiao);

        block.DianJiBianJi();
        Names.ShuRuKuang!.Text = "小火龙";
        Names.DianJiQueDing();

        Assert.Equal("小火龙", pet.ZiDingName);
        // Naming closes the detail panel, so it is opened again to read the new name and to see
        // that the rename button is gone.
        Assert.False(Detail.GameObject.ActiveSelf);
        Bag.OpenXiangQiangUI(pet, false);
        Assert.Equal("小火龙", block.NameText!.Content);
        Assert.False(block.BianJiButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The bag holds only the armour itself, so this also shows that the target is not offered as
    /// something to put into its own sockets.
    /// </summary>
    [Fact]
    public void With_nothing_to_socket_the_list_is_empty_and_the_button_disabled()
    {
        var armour = Socketed(InBag(42100, ItemQuality.Kong));
        var panel = OpenSocketing(armour);

        Assert.Empty(panel.Rows);
        Assert.False(panel.XiangQianButton!.Interactable);
    }

    [Fact]
    public void Runes_come_first_then_gems_then_jewels_and_the_selected_row_stays_selected()
    {
        InBag(46000, ItemQuality.Magic);
        InBag(601);
        InBag(701);
        var armour = Socketed(InBag(42100, ItemQuality.Kong));
        var panel = OpenSocketing(armour);

        Assert.Equal([ItemLeiXing.FuWen, ItemLeiXing.BaoShi, ItemLeiXing.ZhuBao], panel.Rows.Select(r => r.baoWuItem!.ItemLeiXing));
        panel.Rows[1].DianJiXuanZe();
        Assert.True(panel.XiangQianButton!.Interactable);
        // A second click on the chosen row does not clear the choice. Only choosing another row
        // moves the mark.
        panel.Rows[1].DianJiXuanZe();
        Assert.Same(panel.Rows[1], panel.xuanZeUI);
        panel.Rows[2].DianJiXuanZe();
        Assert.False(panel.Rows[1].XuanZeGO!.ActiveSelf);
        Assert.True(panel.Rows[2].XuanZeGO!.ActiveSelf);
    }

    /// <summary>
    /// The socket kind is the index into the gem's XiangQianAffs, so one gem shows a different
    /// effect per target: index 3 for 42100, index 1 for both 42200 and 42900, and 0 for 40900 and
    /// 42300.
    /// </summary>
    [Theory]
    [InlineData(42100, 3)]
    [InlineData(42200, 1)]
    [InlineData(42900, 1)]
    [InlineData(42000, 2)]
    [InlineData(40900, 0)]
    [InlineData(42300, 0)]
    public void A_gem_row_shows_the_socket_affix_of_the_target_s_socket_kind(int target, int socketKind)
    {
        var gem = Item(601);
        // No gem is put into the bag here, so the panel may have no rows; a spawned row then
        // stands in. The row is filled directly with the gem in either case.
        var row = OpenSocketing(Item(target)).Rows.FirstOrDefault() ?? Spawned();
        row.SetUI(Detail.ItemXinXi!.xiangQianUI!, Item(target), gem);

        var affixes = gem.XiangQianAffs!;
        // The item rules of the test game name affix kinds by their keys.
        string kindName = "AffLeiXingName_" + (int)affixes[socketKind].Magics[0].AffLeiXing;
        Assert.Contains(kindName, row.NeiRongText!.Content);
    }

    [Fact]
    public void A_row_notes_the_level_a_treasure_needs_and_a_jewel_row_grows_with_its_effects()
    {
        var panel = OpenSocketing(Socketed(InBag(42100, ItemQuality.Kong)));
        var row = Spawned();
        // A sword is used merely because it needs level 5. The row adds the note for whatever item
        // it is given.
        var needy = Item(40900);
        row.SetUI(panel, Item(42100), needy);
        Assert.EndsWith("(" + T("Item_SX_NeedLevel") + ": 5)", row.NameText!.Content);

        var jewel = Item(46000, ItemQuality.Rare);
        row.SetUI(panel, Item(42100), jewel);
        int effects = jewel.MagicDic.Count;
        // The height is 36 per effect plus 84, so three effects give 192, and the text has one
        // line per effect.
        Assert.Equal(new Engine.Mathematics.Vector2(613f, 36f * effects + 84f), row.GameObject.RectTransform!.SizeDelta);
        Assert.Equal(effects, row.NeiRongText!.Content.Split('\n').Length);
    }

    [Fact]
    public void Socketing_removes_one_gem_closes_both_panels_and_a_full_item_is_refused()
    {
        InBag(601, count: 3);
        var armour = Socketed(InBag(42100, ItemQuality.Kong));
        var panel = OpenSocketing(armour);
        panel.Rows[0].DianJiXuanZe();

        panel.XiangQian();

        Assert.Equal(2, Hero.BeiBaoItems!.Single(i => i.ItemID == 601).ItemConut);
        Assert.Single(armour.XiangQianItems!);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(Detail.GameObject.ActiveSelf);
        Assert.Contains("XiangQian", Calls);

        // The sockets are filled by writing the record directly, which makes the armour full at
        // three. The panel is then set up again, since the first success had closed it.
        armour.ItemsData.XQ_Itms = [Item(601).ItemsData, Item(601).ItemsData, Item(601).ItemsData];
        panel.SetUI(armour);
        panel.Rows[0].DianJiXuanZe();
        panel.XiangQian();
        Assert.Equal(T("TS_XQShiBai"), LastError);
    }

    [Fact]
    public void A_socketed_jewel_comes_back_whole_when_the_socketed_items_are_kept()
    {
        var jewel = InBag(46000, ItemQuality.Rare);
        // The whole record is saved as text before socketing, so any affix or value lost on the
        // way in or out shows up as a difference.
        string before = System.Text.Json.JsonSerializer.Serialize(jewel.ItemsData);
        var armour = Socketed(InBag(42100, ItemQuality.Kong));
        // Two gems are already in place, so the jewel takes the last of the three sockets and the
        // armour is full afterwards.
        armour.ItemsData.XQ_Itms = [Item(601).ItemsData, Item(602).ItemsData];
        var panel = OpenSocketing(armour);
        panel.Rows.Single(r => r.baoWuItem == jewel).DianJiXuanZe();
        panel.XiangQian();
        Assert.DoesNotContain(jewel, Hero.BeiBaoItems!);
        // A locked item is refused separation, so the toggle is used to unlock the armour if it is
        // locked.
        if (armour.ItemIsSuo)
        {
            armour.SetSuo();
        }

        Bag.OpenXiangQiangUI(armour, false);
        // On an item with full sockets this leads to separation. DianJiBaoLiuXQW then keeps the
        // socketed items and uses up the armour.
        Detail.ItemXinXi!.XiangQian();
        Detail.ItemXinXi.fenLiUI!.DianJiBaoLiuXQW();

        var back = Assert.Single(Hero.BeiBaoItems!, i => i.ItemID == 46000);
        Assert.Equal(1, back.ItemConut);
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(back.ItemsData));
        Assert.DoesNotContain(armour, Hero.BeiBaoItems!);
    }

    [Fact]
    public void A_locked_item_is_refused_before_any_advert_and_a_companion_s_item_leaves_the_companion()
    {
        var adverts = Game.Context.Registered<ADSManager>()!;
        int left = adverts.ShengYuAD;
        Hire();
        var sword = Socketed(Item(40900, ItemQuality.Rare), Item(601), Item(601), Item(601));
        Game.Context.TongBan.SetZhuangBei(ZhuangBeiBuWei.Shou_L, sword);
        Bag.OpenTongBanYe();
        Bag.OpenXiangQiangUI(sword, false);
        if (!sword.ItemIsSuo)
        {
            sword.SetSuo();
        }

        var separation = Detail.ItemXinXi!.fenLiUI!;
        Detail.ItemXinXi.XiangQian();
        // The lock has to be checked before the advert is shown, which the unchanged remaining
        // count proves. Otherwise the player would spend an advert on a refusal.
        separation.DianJiBaoLiuZB();
        Assert.Equal(T("TS_SuoDing"), LastError);
        Assert.Equal(left, adverts.ShengYuAD);

        // Here the toggle unlocks the sword, so the next attempt goes through and costs one
        // advert.
        sword.SetSuo();
        separation.DianJiBaoLiuXQW();

        Assert.Null(Game.Context.TongBan.GetZhuangBei(ZhuangBeiBuWei.Shou_L));
        // The sword leaves the companion, but the gems go to the hero's bag. The counts are
        // summed, so it does not matter how they are stacked.
        Assert.Equal(3, Hero.BeiBaoItems!.Where(i => i.ItemID == 601).Sum(i => i.ItemConut));
        Assert.Equal(left - 1, adverts.ShengYuAD);
    }

    [Theory]
    [InlineData("decline")]
    [InlineData("fail")]
    public void The_quick_hatch_offer_declined_only_closes_and_a_failed_advert_leaves_the_egg(string how)
    {
        var egg = InBag(GalleryFixtureSave.PetEgg);
        Bag.OpenXiangQiangUI(egg, false);
        Detail.DianJiKuaiSuFuHua();
        Assert.True(Tips.QiangZhiTiShi!.ActiveSelf);
        if (how == "fail")
        {
            // Creating the component is enough to make it the registered advert manager, which is
            // asserted at once. It has to exist before the right button's callback asks for an
            // advert.
            var failing = World.CreateGameObject("FailingAdverts").AddComponent<FailingAdverts>();
            Assert.Same(failing, Game.Context.Registered<ADSManager>());
            Tips.buttonCallBack_R!();
            Assert.Equal(T("Text_ADShiBai"), LastError);
        }
        else
        {
            Tips.buttonCallBack_L!();
            // Declining is not an error, so no tip may appear. Both ways close the prompt and
            // leave the egg unhatched.
            Assert.Equal("", LastError);
        }

        Assert.False(Tips.QiangZhiTiShi.ActiveSelf);
        Assert.False(egg.IsFuHua);
    }

    /// <summary>
    /// Opens the detail panel on the target first, then activates the socketing panel and fills it.
    /// SetUI must come after the bag has changed, or the rows would not include the new items.
    /// </summary>
    private XiangQianUI OpenSocketing(ItemClass target)
    {
        Bag.OpenXiangQiangUI(target, false);
        var panel = Detail.ItemXinXi!.xiangQianUI!;
        panel.GameObject.SetActive(true);
        panel.SetUI(target);
        return panel;
    }

    /// <summary>
    /// Takes a row from the pool with the panel's own prefab and parent, without going through
    /// SetUI. This lets a test show items that the panel would not list.
    /// </summary>
    private XiangQianItemUI Spawned() =>
        PooledRows.Spawn<XiangQianItemUI>(World, XiangQianItemUI.PoolKey, Detail.ItemXinXi!.xiangQianUI!.BaoShiUIPrefab, Detail.ItemXinXi.xiangQianUI.FuJi)!;

    /// <summary>
    /// Reports failure at once and never calls success, so a test reaches the failure path without
    /// waiting. A null failure callback is allowed and does nothing.
    /// </summary>
    private sealed class FailingAdverts : ADSManager
    {
        public override void ShowRewardAD(HuoDeJiangLi success, HuoDeJiangLi? failure) => failure?.Invoke();
    }
}
