/*
 * Drives the character creation screen in a headless world and checks the summary it edits, the
 * labels it draws and the requests it sends. The constructor logs in, adds one character, swaps
 * the screen's figure for a recording subclass and only then opens the screen. Tests act through
 * Driver and TypeInto, then read back Creation.playerDataXinXi, the looks held by _preview and the
 * shared Calls list. The creation test also follows the result onward, into the account's slots,
 * the select screen and the account upload.
 */
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// Character creation through the driver: the new summary, the class buttons and their tints, the looks
/// pickers wrapping at both ends with their labels and the preview, the name checks in order, and a
/// creation that appends the next character id, uploads the account record and sends one request however
/// quickly the button is pressed twice.
/// </summary>
public sealed class CreationScreenTests : FrontEndTest
{
    private const string Page = StartPath + "ChuangJianUI/";
    private const string Right = Page + "XuanXiang/";

    private readonly PreviewFigure _preview;

    /// <summary>
    /// The order matters: the recorder has to be in playerXingXiang before
    /// OpenCloseChuangJianUI(true), or the draw made on opening would go to the old figure. Calls
    /// is cleared last so that tests comparing the whole list see only their own presses.
    /// </summary>
    public CreationScreenTests()
    {
        OpenStart();
        LoggedIn();
        Game.AddCharacter("甲");
        Start.OpenCloseGuShiUI(false);
        // The preview stands on the appearance's figure; here it records what it is asked to draw.
        var figure = Creation.playerXingXiang!.GameObject;
        // The old component is removed and the recorder added to the same GameObject, so the
        // screen keeps its figure and only the component behind the field changes.
        World.Destroy(Creation.playerXingXiang);
        Creation.playerXingXiang = _preview = figure.AddComponent<PreviewFigure>();
        Start.OpenCloseChuangJianUI(true);
        Calls.Clear();
    }

    private ChuangJianUI Creation => Start.chuangJianUI!;

    [Fact]
    public void Opening_builds_a_new_warrior_with_the_next_id_and_every_look_at_zero()
    {
        var summary = Creation.playerDataXinXi!;
        // The expected id is PDID + 1 with PDID read after opening, so opening only proposes an
        // id. The counter itself moves when the creation succeeds.
        Assert.Equal((Game.Data.GameDate!.PDID + 1, "", 1, 1), (summary.DID, summary.PName, summary.PZYID, summary.PLV));
        Assert.Equal((0, 0, 0), (summary.PXX!.STID, summary.PXX.TFID, summary.PXX.YJID));
        Assert.Equal([.. Enumerable.Range(1, 7)], Creation.zhiYeButtens.Select(b => b.zhiYeID));
        Assert.Equal([.. Enumerable.Range(1, 7).Select(i => T("ZhiYeName_" + i))], Creation.zhiYeButtens.Select(b => b.wenBenText!.Content));
        Assert.Equal(T("ZhiYeDes_1"), Creation.zhiYeJieShaoText!.Content);
        Assert.Equal($"{T("Text_FaXing")}: 1/24", Creation.touFaText!.Content);
        Assert.Equal($"{T("Text_ShenTi")}: 1/6", Creation.shenTiText!.Content);
        Assert.Equal($"{T("Text_YanJing")}: 1/9", Creation.yanJingText!.Content);
        Assert.Same(summary.PXX, _preview.Looks);
        // Parts starts as an empty string, so "all shown" also proves that opening the screen drew
        // the preview.
        Assert.Equal("all shown", _preview.Parts);
    }

    [Fact]
    public void A_class_button_chooses_its_class_and_only_it_is_white()
    {
        // The index in the path counts from 0 while class ids count from 1, so [3] is the button
        // of class 4.
        Driver.Click(Page + "zhiYeFuJi/ZhiYeXuanZeButton[3]");

        Assert.Equal(4, Creation.playerDataXinXi!.PZYID);
        Assert.Equal(T("ZhiYeDes_4"), Creation.zhiYeJieShaoText!.Content);
        Assert.Equal([.. Enumerable.Range(1, 7).Select(i => i == 4 ? ZhiYeXuanZeButton.Chosen : ZhiYeXuanZeButton.NotChosen)],
            Creation.zhiYeButtens.Select(b => b.buttonImage!.Color));
        Assert.Equal(["OpenUI"], Calls);
    }

    // Each row: the picker, the steps pressed (+ next, − previous), the looks index that follows, the label's key and count.
    [Theory]
    [InlineData("touFa", 23, 1, 0, "Text_FaXing", 24)]
    [InlineData("touFa", 0, -1, 23, "Text_FaXing", 24)]
    [InlineData("shenTi", 0, -1, 5, "Text_ShenTi", 6)]
    [InlineData("shenTi", 5, 1, 0, "Text_ShenTi", 6)]
    [InlineData("yanJing", 8, 1, 0, "Text_YanJing", 9)]
    [InlineData("yanJing", 3, 1, 4, "Text_YanJing", 9)]
    public void The_pickers_wrap_at_both_ends(string picker, int from, int step, int to, string key, int count)
    {
        string button = Right + picker + (step > 0 ? "_R" : "_L");
        // Opening leaves the looks at 0, so pressing _R this many times reaches the starting
        // index. For the row (touFa, 23, 1, 0), 23 presses reach 23 and the press under test wraps
        // to 0, which the label shows as 1/24.
        for (int i = 0; i < from; i++)
        {
            Driver.Click(Right + picker + "_R");
        }

        // Drops the sounds of the presses that led here, leaving exactly one JiaDian for the step
        // under test.
        Calls.Clear();
        Driver.Click(button);

        var looks = Creation.playerDataXinXi!.PXX!;
        int id = picker switch { "touFa" => looks.TFID, "shenTi" => looks.STID, _ => looks.YJID };
        Assert.Equal(to, id);
        var label = picker switch { "touFa" => Creation.touFaText, "shenTi" => Creation.shenTiText, _ => Creation.yanJingText };
        // The stored index counts from 0 and the label from 1: stepping back from hair 0 gives
        // index 23 and the text 24/24.
        Assert.Equal($"{T(key)}: {to + 1}/{count}", label!.Content);
        Assert.Equal(["JiaDian"], Calls);
        Assert.Equal(to, picker switch { "touFa" => _preview.Looks!.TFID, "shenTi" => _preview.Looks!.STID, _ => _preview.Looks!.YJID });
    }

    // Each row: the name typed and the tip the create button meets (none: the request goes).
    [Theory]
    [InlineData("", "TS_NiChengNull")]
    [InlineData("勇者之名八个字啊", null)]
    [InlineData("勇者之名九个字啊啊", "TS_ChaoChuZiFuXianZhi")]
    [InlineData("Abcdefg8", null)]
    [InlineData("Abcdefgh9", "TS_ChaoChuZiFuXianZhi")]
    [InlineData("かな", "TS_NiChengMinGan")]
    [InlineData("a b", "TS_NiChengMinGan")]
    public void The_name_is_checked_in_order(string name, string? tip)
    {
        // The rows put the length limit at 8 characters, counted alike for Chinese and Latin text:
        // 8 pass and 9 are refused. Kana and a space are refused with a different tip.
        Web.Hold();
        TypeInto(Right + "niChengKuang", name);
        // The summary takes the text as typed, even a name the button will refuse, so the checks
        // belong to the button and not to the input field.
        Assert.Equal(name, Creation.playerDataXinXi!.PName);

        Driver.Click(Right + "queDingButton");

        Assert.Equal(tip is null ? 1 : 0, SentTo(GameServerRequests.CharacterCreation).Count);
        Assert.Equal(tip is null ? [] : ["error " + T(tip)], Calls.Where(c => c.StartsWith("error", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_creation_appends_the_next_id_goes_back_to_select_and_uploads_the_account_record()
    {
        // The reply to a creation is a number in text form, and it ends up as the new slot's
        // CJTime.
        Answer(GameServerRequests.CharacterCreation, "1767225600");
        int next = Game.Data.GameDate!.PDID + 1;
        TypeInto(Right + "niChengKuang", "星辰");
        Driver.Click(Page + "zhiYeFuJi/ZhiYeXuanZeButton[2]");

        Driver.Click(Right + "queDingButton");
        // The world has not been stepped since the first press, yet the driver already finds the
        // button covered, so a player cannot press twice while the request is pending.
        var refused = Assert.Throws<UITestException>(() => Driver.Click(Right + "queDingButton"));
        Assert.Contains("covered", refused.Message);
        // Invoking OnClick directly skips the driver's covered check and runs the handler a second
        // time. The single request below therefore shows that the handler guards itself too.
        Creation.queDingButton!.OnClick.Invoke();
        Step();

        Assert.Single(SentTo(GameServerRequests.CharacterCreation));
        // New characters are appended, so the last slot is the one just made. It carries class 3
        // because button [2] was pressed.
        var slot = Game.Data.GameDate!.DIDs![^1];
        Assert.Equal((next, "星辰", 3, 1767225600L), (slot.DID, slot.PName, slot.PZYID, slot.CJTime));
        Assert.Equal(next, Game.Data.GameDate.PDID);
        Assert.False(Creation.GameObject.ActiveSelf);
        Assert.True(Start.xuanZeJiaoSeUI!.GameObject.ActiveSelf);
        // Card 1 is the second card; card 0 belongs to the character added in the constructor.
        Assert.Equal("星辰", Start.xuanZeJiaoSeUI.cunDangUIs[1].NameText!.Content);
        var upload = Assert.Single(SentTo(GameServerRequests.AccountRecordUpload));
        // The upload body is percent-encoded UTF-8, and this is the encoded form of the name 星辰.
        Assert.Contains("%E6%98%9F%E8%BE%B0", upload.Body);
        Assert.Contains("JieRenWu", Calls);
    }

    [Fact]
    public void Back_returns_to_select()
    {
        Driver.Click(Right + "fanHuiButton");

        Assert.False(Creation.GameObject.ActiveSelf);
        Assert.True(Start.xuanZeJiaoSeUI!.GameObject.ActiveSelf);
    }

    /// <summary>The preview as a recorder of the looks and parts it is asked to draw.</summary>
    private sealed class PreviewFigure : PlayerXingXiang
    {
        public XingXiangClass? Looks { get; private set; }

        public string Parts { get; private set; } = "";

        /// <summary>
        /// Records the arguments and then calls the base method, so the real drawing still runs
        /// under the recorder. One hidden part out of the four is enough to give "some hidden".
        /// </summary>
        public override void SetXingXiang(XingXiangClass? looks, bool tou, bool shen, bool shou, bool jiao)
        {
            Looks = looks;
            Parts = tou && shen && shou && jiao ? "all shown" : "some hidden";
            base.SetXingXiang(looks, tou, shen, shou, jiao);
        }
    }
}
