/*
 * Covers character select: which card is selected, what the cards show, and what deleting,
 * uploading, downloading and entering do. OpenWith prepares the account and opens the screen, so
 * anything that opening reads, such as the stored last slot, must be in place before it is called.
 * Tests then press cards and dialog buttons through the driver and compare the screen's fields,
 * the game's data and the Calls list. Dialogs are recorded there with their button captions, the
 * left one cancelling and the right one confirming.
 */
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// Character select through the driver: the selected slot from the stored last slot, the cards' numbers
/// and faces, the enter button's caption, deletion with its dialog and the redraw in order, the cloud
/// buttons' refusal and dialogs, and entering or creating.
/// </summary>
public sealed class SelectScreenTests : FrontEndTest
{
    private const string Page = StartPath + "XuanZeJiaoSeUI/";
    private const string Cards = Page + "CunDangList/Viewport/cunDangFuJi/";
    private const string DialogRight = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R";
    private const string DialogLeft = "Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_L";

    public SelectScreenTests() => OpenStart();

    private XuanZeJiaoSeUI Select => Start.xuanZeJiaoSeUI!;

    // Each row: the stored last slot (none: nothing stored), the characters, the slot selected and the caption.
    [Theory]
    [InlineData(null, 2, 0, "Text_JinRuGame")]
    [InlineData(7, 2, 3, "Text_ChuangJian")]
    [InlineData(-1, 2, 0, "Text_JinRuGame")]
    [InlineData(1, 2, 1, "Text_JinRuGame")]
    [InlineData(2, 2, 2, "Text_ChuangJian")]
    public void The_selected_slot_comes_from_the_stored_last_slot_kept_within_the_cards(int? stored, int characters, int selected, string caption)
    {
        // With two characters there are still four cards, so a stored 7 is pulled back to 3 and a
        // stored -1 up to 0. Slots 2 and 3 hold no character, which changes the caption from
        // entering to creating.
        if (stored is int slot)
        {
            // Saved before OpenWith, because the selection is taken from the store when the screen
            // opens.
            Game.Store.Save(XuanZeJiaoSeUI.DQPIDKey, slot);
        }

        OpenWith(characters);

        Assert.Equal(selected, Select.dangQianDateID);
        Assert.Equal(T(caption), Select.ButtonText!.Content);
        Assert.Equal([.. Enumerable.Range(0, 4).Select(i => i == selected)], Select.cunDangUIs.Select(c => c.XuanZeGO!.ActiveSelf));
    }

    [Fact]
    public void The_cards_are_numbered_and_show_each_character_or_the_empty_face()
    {
        OpenWith(2);

        Assert.Equal(["01", "02", "03", "04"], Select.cunDangUIs.Select(c => c.IDText!.Content));
        // A card has two faces and shows one of them: ZhuangTaiGO_01 for a slot with a character
        // and ZhuangTaiGO_00 for an empty slot.
        Assert.Equal([true, true, false, false], Select.cunDangUIs.Select(c => c.ZhuangTaiGO_01!.ActiveSelf));
        Assert.Equal([false, false, true, true], Select.cunDangUIs.Select(c => c.ZhuangTaiGO_00!.ActiveSelf));
        Assert.Equal(("甲", T("ZhiYeName_1"), "10"), (Select.cunDangUIs[0].NameText!.Content, Select.cunDangUIs[0].ZhiYeText!.Content, Select.cunDangUIs[0].LevelText!.Content));
        Assert.Equal("乙", Select.cunDangUIs[1].NameText!.Content);

        // Path indexes count from 0, so [2] is the third card, the first empty one with two
        // characters.
        Driver.Click(Cards + "CunDangUI[2]");
        Assert.Equal((2, T("Text_ChuangJian")), (Select.dangQianDateID, Select.ButtonText!.Content));
        Driver.Click(Cards + "CunDangUI[1]");
        Assert.Equal((1, T("Text_JinRuGame")), (Select.dangQianDateID, Select.ButtonText.Content));
        Assert.Equal("OpenUI", Calls[^1]);
    }

    [Fact]
    public void An_account_with_more_characters_than_cards_gets_a_card_for_each()
    {
        OpenWith(6);

        // Four cards are the minimum and not the limit: the sixth character gets a card of its
        // own.
        Assert.Equal(6, Select.cunDangUIs.Count);
        Assert.Equal(["01", "02", "03", "04", "05", "06"], Select.cunDangUIs.Select(c => c.IDText!.Content));
        Assert.Equal("己", Select.cunDangUIs[5].NameText!.Content);
    }

    [Fact]
    public void The_account_is_hidden_until_shown()
    {
        OpenWith(0);

        Assert.True(Select.zhangHaoInput!.ReadOnly);
        Assert.Equal("player@example.com", Select.zhangHaoInput.Text);
        // Hiding is done by the content type alone: the field's text is the full account
        // throughout, and the button changes only how it is drawn.
        Assert.Equal(ContentType.Password, Select.zhangHaoInput.ContentType);
        Driver.Click(Page + "xianShiButton");
        Assert.Equal(ContentType.Standard, Select.zhangHaoInput.ContentType);
        Assert.Equal("player@example.com", Select.zhangHaoInput.TextComponent!.Content);
    }

    [Fact]
    public void Deleting_the_second_of_three_redraws_the_cards_in_order_and_a_double_confirm_sends_one_request()
    {
        Answer(GameServerRequests.CharacterDeletion, "2");
        OpenWith(3);
        // The id is taken before the deletion, because afterwards index 1 belongs to the third
        // character.
        int second = Game.Data.GameDate!.DIDs![1].DID;

        Driver.Click(Cards + "CunDangUI[1]/Kuang/ZhuangTaiGO_01/deleteButton");
        Assert.Contains("dialog 删除存档 / 确定要删除该数据吗？注意：该操作也将同时删除云存档上该角色的数据。 [取消|确定]", Calls);
        Driver.Click(DialogRight);
        // The first confirm has already put the button out of reach, before the world is stepped
        // and the answer arrives.
        Assert.Throws<UITestException>(() => Driver.Click(DialogRight));
        Step();

        Assert.Single(SentTo(GameServerRequests.CharacterDeletion));
        Assert.Equal(["甲", "丙"], Game.Data.GameDate!.DIDs!.Select(s => s.PName));
        // The remaining characters close the gap: 丙 moves from the third card to the second, and
        // the third shows the empty face.
        Assert.Equal(["甲", "丙"], Select.cunDangUIs.Take(2).Select(c => c.NameText!.Content));
        Assert.Equal([true, true, false, false], Select.cunDangUIs.Select(c => c.ZhuangTaiGO_01!.ActiveSelf));
        // The character's own saved data must go as well as its entry in the account's list.
        Assert.False(Game.Data.playDataIsCunZai(second));
        Assert.Contains("PoSun", Calls);
        Assert.Contains("FenJie", Calls);
    }

    [Fact]
    public void Deleting_an_empty_slot_is_refused()
    {
        OpenWith(1);

        // Called directly, because the delete button sits under ZhuangTaiGO_01, which is inactive
        // on an empty card, so the driver could not press it.
        Select.ShanChuData(2);

        Assert.Equal(["error 该数据不存在！"], Calls.Where(c => c.StartsWith("error", StringComparison.Ordinal)));
        Assert.Empty(SentTo(GameServerRequests.CharacterDeletion));
    }

    [Fact]
    public void Uploading_without_a_character_is_refused_and_with_one_asks_first()
    {
        OpenWith(0);
        Driver.Click(Page + "ShangChuanButton");
        Assert.Equal(["error 请勿上传空数据！"], Calls.Where(c => c.StartsWith("error", StringComparison.Ordinal)));

        // OpenWith clears Calls, so the earlier refusal does not mix with the dialogs that follow.
        OpenWith(1);
        Driver.Click(Page + "ShangChuanButton");
        Assert.Contains($"dialog {T("Text_ShangChuanCloud")} / {T("TS_ShangChuanTiShi")} [{T("Text_QuXiao")}|{T("Text_QueDing")}]", Calls);
        Driver.Click(DialogRight);
        Driver.Click(Page + "XiaZaiButton");
        Assert.Contains($"dialog {T("Text_XiaZaiCloud")} / {T("TS_XiaZhaiTiShi")} [{T("Text_QuXiao")}|{T("Text_QueDing")}]", Calls);
        Driver.Click(DialogRight);

        // Both lines appear only after their dialogs were confirmed, and in the order of the
        // presses.
        Assert.Equal(["cloud upload True", "cloud download"], Calls.Where(c => c.StartsWith("cloud", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_empty_slot_over_a_cloud_save_warns_first_and_cancel_keeps_select()
    {
        // The account has no characters while the cloud record is not empty, which is the case
        // where creating one would overwrite the cloud save.
        OpenWith(0, cloudRecord: "{\"PDID\":1}");
        Calls.Clear();

        Driver.Click(Page + "JinRuButton");

        Assert.Equal(["dialog 注意 / 现在创建新角色将会覆盖云存档的数据，确定要这样做吗？ [取消|确定]"], Calls);
        Driver.Click(DialogLeft);
        Assert.True(Select.GameObject.ActiveSelf);
        Assert.False(Start.chuangJianUI!.GameObject.ActiveSelf);

        // Pressing again after the cancel must raise the same dialog, and this time confirming it
        // leads on to creation.
        Driver.Click(Page + "JinRuButton");
        Driver.Click(DialogRight);
        Assert.False(Select.GameObject.ActiveSelf);
        Assert.True(Start.chuangJianUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void Entering_a_character_keeps_its_slot_and_loads_it()
    {
        OpenWith(2);
        Driver.Click(Cards + "CunDangUI[1]");

        Driver.Click(Page + "JinRuButton");

        // The slot is stored under the key that the selection is read from on opening, so the next
        // visit starts on this card.
        Assert.Equal(1, Game.Store.Load<int>(XuanZeJiaoSeUI.DQPIDKey));
        Assert.False(Select.GameObject.ActiveSelf);
        Assert.Equal(1, Game.Data.DataIndex);
        Assert.Equal("乙", Game.Hero.Name);
    }

    // Logs in, gives the account that many characters named 甲, 乙, ... (levels 10, 11, ...) and opens character select.
    private void OpenWith(int characters, string cloudRecord = "")
    {
        LoggedIn(cloudRecord: cloudRecord);
        string[] names = ["甲", "乙", "丙", "丁", "戊", "己"];
        // Starts from the number of characters already there, with a null list counted as 0, so a
        // further call adds only the missing ones and never removes any. The six names set the
        // upper limit; asking for more would index past the array.
        for (int i = Game.Data.GameDate!.DIDs?.Length ?? 0; i < characters; i++)
        {
            Game.AddCharacter(names[i]).PLV = 10 + i;
        }

        // The screen is opened only after the characters exist, since opening is what fills the
        // cards, and the lines recorded on the way are then dropped.
        Start.OpenCloseGuShiUI(false);
        Start.OpenCloseJiaoSeUI(true);
        Calls.Clear();
    }
}
