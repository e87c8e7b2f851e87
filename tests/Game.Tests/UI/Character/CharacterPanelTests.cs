/*
 * Checks the skill, attribute and card panels against expectations read from the shipped tables or
 * worked out by hand. Tests write levels and extra points straight into the hero's data, open the
 * panel through the root so that it draws from them, then call the panel's methods or press its
 * buttons. Results are read from both the hero and the widgets, since a panel may hold a pending
 * choice that the hero does not have yet. Data changed while a panel is open needs a redraw, a
 * reopening or another action before the widgets follow it.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Character;

/// <summary>
/// The character panels over the shipped tables: the skill trees by profession, the detail text, spending
/// and carrying skills, the plans; the attribute points and their confirm; the monster cards.
/// </summary>
public sealed class CharacterPanelTests : UITest
{
    private PlayerManager Hero => Game.Hero;

    private JiNengUI Skills => Root.jiNengUI!;

    private ShuXingUI Attributes => Root.shuXingXinXiUI!;

    private KaPianUI Cards => Root.kaPianUI!;

    private string T(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>
    /// The three trees of a profession start 100 rows apart, for example 601, 701 and 801 for
    /// profession 3. Values 4 and 7 get the same trees as profession 1.
    /// </summary>
    [Theory]
    [InlineData(3, 601, 701, 801)]
    [InlineData(2, 301, 401, 501)]
    [InlineData(1, 1, 101, 201)]
    [InlineData(4, 1, 101, 201)]
    [InlineData(7, 1, 101, 201)]
    public void Each_profession_s_trees_begin_at_their_layout_rows(int zhiYe, int first, int second, int third)
    {
        Assert.Equal([first, second, third], JiNengUI.QiShiIDs((ZhiYe)zhiYe));
    }

    [Fact]
    public void A_tree_hides_positions_without_a_skill_and_draws_arrows_only_where_the_first_has_length()
    {
        Root.OpenCloseJiNengUI(true);
        Advance(0.5f);
        var cells = Skills.jiNengGes;
        Assert.Equal(JiNengView.GeShu, cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            // Layout rows count from 1 and cells from 0, so cell 0 of the first tree belongs to
            // row 1.
            var row = Game.Context.Excel.GetRow<UISheZhi>(1 + i)!;
            Assert.Equal(row.JiNengID != 0, cells[i].JiNengGO!.ActiveSelf);
            // The first entry decides for the whole cell: with a first length of 0 nothing is
            // drawn even if more entries follow, and with a first length of 100 and two entries
            // both arrows are drawn.
            int arrows = row.JiNengID == 0 || row.Xians.Length == 0 || row.Xians[0].h == 0f ? 0 : row.Xians.Length;
            var drawn = cells[i].JianTouFuJi!.GetComponentsInChildren<JiNengJianTou>();
            Assert.Equal(arrows, drawn.Length);
            foreach (var arrow in drawn)
            {
                // Each arrow of a cell is compared with the first entry's length, to two decimals.
                Assert.Equal(row.Xians[0].h, arrow.jianTouRect!.SizeDelta.y, 2);
            }
        }

        // A redraw returns the arrows before drawing again, so a tree drawn twice has the same arrows.
        int shown = cells.Sum(c => c.JianTouFuJi!.GetComponentsInChildren<JiNengJianTou>().Length);
        Skills.ShuaXinYeMian();
        Skills.ShuaXinYeMian();
        Assert.Equal(shown, cells.Sum(c => c.JianTouFuJi!.GetComponentsInChildren<JiNengJianTou>().Length));

        // The grid pitch is the straight arrow's length, so an arrow up meets the cell above.
        float pitch = JiNengView.GeJu(World);
        Assert.Equal(100f, pitch);
        // Cell 4 lies one row below cell 1 and y grows upwards, so their heights differ by exactly
        // one pitch.
        Assert.Equal(JiNengView.WeiZhi(1, pitch).y - JiNengView.WeiZhi(4, pitch).y, pitch);
    }

    [Fact]
    public void An_unlearned_skill_not_yet_learnable_reads_all_red_with_the_first_level_heading()
    {
        var row = Game.Context.Excel.GetRow<JiNeng>(4)!;
        // Guards the premise: if the tables made skill 4 learnable at level 0, the red text
        // expected below would no longer apply.
        Assert.False(Game.Context.JiNeng.IsShengJi(row, 0));
        // The hero has level 0, so the text previews level 1. Each line ends with a line feed, the
        // last one included, which puts the closing colour tag on a line of its own.
        string lines = string.Concat(Game.Context.JiNeng.GetJiNengMiaoShu(row, 1).Select(l => l + "\n"));
        string expected = "<color=#ff0000>" + Game.Context.Language.GetJiNengLanguageText("JNMiaoShu_4") + "\n\n"
            + T("JN_SX_DiYiLevel") + "\n" + lines + "</color>";
        Assert.Equal(expected, JiNengXiangQing.MiaoShu(Game.Context, row, 0, 0));
    }

    [Fact]
    public void A_learned_skill_with_bonus_levels_shows_the_sum_then_its_base_and_synergies_in_green()
    {
        // Takes the first skill that has synergy lines instead of a fixed ID, and throws if the
        // tables have none.
        var row = Game.Context.Excel.GetRows<JiNeng>().First(j => j.ID > 0 && Game.Context.JiNeng.GetJiaChengMiaoShu(j) != null);
        string text = JiNengXiangQing.MiaoShu(Game.Context, row, 2, 3);
        // Base level 2 plus 3 bonus levels reads as 5, with the base 2 in brackets.
        string head = Game.Context.Language.GetJiNengLanguageText("JNMiaoShu_" + row.ID) + "\n\n"
            + T("JN_SX_DangQianLevel") + ": 5 (" + T("JN_SX_JiChuLevel") + ":2)\n";
        Assert.Contains(head, text);
        Assert.Contains("\n" + T("JN_SX_NextLevel") + "\n", text);
        // The synergy lines turn red when the skill cannot be raised from its base level 2, while
        // their heading stays green in both cases.
        string r = Game.Context.JiNeng.IsShengJi(row, 2) ? "" : "<color=#ff0000>";
        Assert.EndsWith("\n<color=#00ff0c>" + T("JN_SX_JiNengJiaCheng") + "\n</color>" + r + string.Join("\n", Game.Context.JiNeng.GetJiaChengMiaoShu(row)!) + (r.Length > 0 ? "</color>" : ""), text);
    }

    [Fact]
    public void Holding_upgrade_stops_at_twenty_and_no_free_point_is_refused()
    {
        // Level 2 with 40 extra points pays for more than twenty levels, so the hold below is
        // stopped by the cap and not by a lack of points. The loop spends 19, which leaves one
        // level to go.
        Hero.PlayerDate!.PLV = 2;
        Hero.PlayerDate.EWDS_JN = 40;
        for (int i = 0; i < 19; i++)
        {
            Hero.AddJiNengDian(0, 0);
        }

        Root.OpenCloseSetYuYanUI(false);
        Root.OpenCloseJiNengUI(true);
        Skills.OpenXiangQingYe(1);
        var detail = Skills.JiNengXiangQingUI!;
        Assert.True(detail.ShengJiButton!.GameObject.ActiveSelf);
        Driver.Hold(detail.ShengJiButton, 2f);
        Assert.Equal(20, Hero.GetJiNengLevel(0, 0));
        Assert.False(detail.ShengJiButton.GameObject.ActiveSelf);
        // The button hides while it is still held, so its pressed state has to be cleared as well,
        // or the hold would carry on when the button is shown again.
        Assert.False(detail.ShengJiButton.GetComponent<OnButtonPressed>()!.isDown);

        // Without the extra points the 20 already spent exceed what level 2 gives, so nothing is
        // free for the second skill.
        Hero.PlayerDate.EWDS_JN = 0;
        Skills.OpenXiangQingYe(2);
        int before = Hero.GetJiNengLevel(0, 1);
        detail.ShengJi();
        Assert.Equal(before, Hero.GetJiNengLevel(0, 1));
        Assert.Equal(T("TS_ShengJiShiBai"), Tips.tiShiText!.Content);
    }

    [Fact]
    public void Carrying_twice_or_an_eighth_skill_is_refused_and_a_carry_closes_the_detail_with_a_green_strategy_cell()
    {
        // Eight skills are needed because seven fit on a page and the eighth must be refused.
        var active = Game.Context.Excel.GetRows<JiNeng>().Where(j => j.ZhiYeID == 1 && j.LeiXing != 0).Take(8).ToList();
        Assert.Equal(8, active.Count);
        Hero.PlayerDate!.PLV = 20;
        Hero.PlayerDate.EWDS_JN = 40;
        foreach (var j in active)
        {
            Hero.AddJiNengDian(j.ZuoBiao.x, j.ZuoBiao.y);
        }

        Root.OpenCloseJiNengUI(true);
        var detail = Skills.JiNengXiangQingUI!;
        for (int k = 0; k < 7; k++)
        {
            Skills.OpenXiangQingYe(active[k].ID);
            // Sets the strategy without running the change handler, so carrying the skill has to
            // read it from the drop-down. The first skill gets strategy 2 and the others 0, which
            // is why the first cell alone is expected to be green.
            detail.XuanXiang!.SetValueWithoutNotify(k == 0 ? 2 : 0);
            detail.ZhuangBei();
            Assert.False(detail.GameObject.ActiveSelf);
        }

        Assert.Equal(new Color(0f, 1f, 0f, 1f), Skills.xieDaiGes[0].beiJingImage!.Color);
        Assert.Equal(Color.white, Skills.xieDaiGes[1].beiJingImage!.Color);
        Assert.Equal("1", Skills.YeMianText!.Content);

        Skills.OpenXiangQingYe(active[7].ID);
        detail.ZhuangBei();
        Assert.Equal(T("TS_ZhuangBeiShiBai"), Tips.tiShiText!.Content);
        Skills.OpenXiangQingYe(active[0].ID);
        // The next refusal shows the same text, so the old tip is cleared to keep it from
        // satisfying the check.
        Tips.tiShiText.Content = "";
        detail.ZhuangBei();
        Assert.Equal(T("TS_ZhuangBeiShiBai"), Tips.tiShiText.Content);
        Assert.Equal(7, Hero.GetXieDaiJiNengs(0)!.Count);

        // Three flips lead from page 1 through 2 and back to 1, so the pages form a cycle of
        // three.
        Skills.QieHuanYeMian();
        Assert.Equal("2", Skills.YeMianText.Content);
        Skills.QieHuanYeMian();
        Skills.QieHuanYeMian();
        Assert.Equal("1", Skills.YeMianText.Content);
    }

    [Fact]
    public void The_plan_drop_down_returns_on_a_decline_and_switches_on_success_and_reset_hides_with_free_points()
    {
        Hero.PlayerDate!.PLV = 5;
        Root.OpenCloseJiNengUI(true);
        Assert.False(Skills.ChongZhiButton!.GameObject.ActiveSelf);
        var plans = Skills.Dropdown_FangAn!;
        Assert.Equal(3, plans.Options.Count);
        Assert.Equal(0, plans.Value);

        // Choosing the plan already in use must not offer an advert.
        plans.Value = 0;
        Assert.False(Tips.QiangZhiTiShi!.ActiveSelf);

        plans.Value = 1;
        Assert.Equal(0, plans.Value);
        Assert.True(Tips.QiangZhiTiShi.ActiveSelf);
        // Closing the dialog counts as declining, so the hero keeps plan 0.
        Tips.CloseQiangZhiTiShi();
        Assert.Equal(0, Hero.GetJiNengFangAnID());

        // The success handler switches to the pending plan, so that has to be set before the call.
        Skills.xinFangAnID = 1;
        Skills.QieHuanChengGong();
        Assert.Equal(1, Hero.GetJiNengFangAnID());
        Assert.Equal(1, plans.Value);
        Assert.Equal(0, Hero.XieDaiJiNengID);
    }

    [Fact]
    public void Held_attribute_steps_grow_to_ten_never_past_what_remains_and_confirm_spends_by_code()
    {
        // With 2 points already in STR, level 2 leaves 3 free.
        Hero.PlayerDate!.PLV = 2;
        Hero.PlayerDate.STR += 2;
        Root.OpenCloseShuXingUI(true, 0);
        var page = Attributes.playerUI!;
        Assert.Equal(3, Hero.ShengYuDian());
        // The first press adds 1 and the first held step 2, which uses up the 3 free points. The
        // button then hides, and a further held step adds nothing.
        page.AddStr();
        page.AddStr_Continue();
        Assert.Equal(3, page.daiDingDian[0]);
        Assert.False(page.Button_Str!.GameObject.ActiveSelf);
        page.AddStr_Continue();
        Assert.Equal(3, page.daiDingDian[0]);
        Assert.Contains("<color=#4169e0>+3</color>", page.StrText!.Content);

        Hero.PlayerDate.EWDS = 200;
        // Cancelling gives up the 3 pending STR points and starts the DEX steps from zero.
        page.QuXiao();
        var steps = new List<int>();
        page.AddDex();
        steps.Add(page.daiDingDian[1]);
        for (int k = 0; k < 11; k++)
        {
            int before = page.daiDingDian[1];
            page.AddDex_Continue();
            steps.Add(page.daiDingDian[1] - before);
        }

        // The press adds 1, nine held steps grow from 2 to 10 and the last two stay at 10. That
        // makes 55 + 20 = 75, the amount DEX must gain on confirming.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10], steps);
        page.AddVit();
        page.AddEne();
        int dex = Hero.PlayerDate.DEX;
        page.QueRen();
        Assert.Equal(dex + 75, Hero.PlayerDate.DEX);
        Assert.Equal(1, Hero.PlayerDate.VIT);
        Assert.Equal(1, Hero.PlayerDate.ENE);
        Assert.Equal(0, page.daiDingDian.Sum());
    }

    [Fact]
    public void A_level_one_hero_never_shows_respec_and_a_zero_resistance_is_dimmed()
    {
        Root.OpenCloseShuXingUI(true, 0);
        var page = Attributes.playerUI!;
        Assert.False(page.ChongZhiButton!.GameObject.ActiveSelf);
        Assert.Equal(0.1f, page.resText_Mageic!.Color.a, 3);
        Assert.False(Attributes.tongBanButton!.GameObject.ActiveSelf);
        Root.OpenCloseShuXingUI(false, 0);

        // Pending points go with every close and every open, so a later respec or level never leaves them above the free points.
        Hero.PlayerDate!.PLV = 2;
        Root.OpenCloseShuXingUI(true, 0);
        page.AddStr();
        Assert.Equal(1, page.daiDingDian[0]);
        Root.OpenCloseShuXingUI(false, 0);
        Assert.Equal(0, page.daiDingDian.Sum());
        // This point is added while the page is closed, after the close has done its clearing, so
        // it is the next opening that has to drop it.
        page.AddVit();
        Root.OpenCloseShuXingUI(true, 0);
        Assert.Equal(0, page.daiDingDian.Sum());
        Assert.DoesNotContain("<color=#4169e0>", page.VitText!.Content);
    }

    [Fact]
    public void No_card_owned_reads_zero_and_three_owned_read_three_after_opening_twice()
    {
        Root.OpenCloseKaPianUI(true);
        var rows = Cards.FuJi!.GetComponentsInChildren<KaPianTiao>();
        Assert.Equal(35, rows.Length);
        Assert.Equal("0/35", Cards.kaPaiShuText!.Content);
        Assert.All(rows, r => Assert.False(r.iconButton!.Interactable));

        // Four cards of three kinds are added. The counter goes by kind, so it must read 3 and not
        // 4.
        Hero.AddMonsterCard(1, 2);
        Hero.AddMonsterCard(5001, 1);
        Hero.AddMonsterCard(10001, 1);
        Root.OpenCloseKaPianUI(false);
        Root.OpenCloseKaPianUI(true);
        rows = Cards.FuJi.GetComponentsInChildren<KaPianTiao>();
        // Opening a second time must not add a second set of rows to the list.
        Assert.Equal(35, rows.Length);
        Assert.Equal("3/35", Cards.kaPaiShuText.Content);

        var first = rows.Single(r => r.kaPianID == 1);
        Assert.True(first.NewTipGO!.ActiveSelf);
        // A click clears the new mark on the row and in the hero's record together, and selects
        // the row.
        first.DianJi();
        Assert.False(first.NewTipGO.ActiveSelf);
        Assert.False(Hero.IsNewCardTip(1));
        Assert.True(first.XuanZeGO!.ActiveSelf);
    }

    /// <summary>
    /// The side is not one fixed multiple of the body size: half the size halves the side to 50,
    /// but double the size triples it to 300.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(2f, 300f)]
    [InlineData(0.5f, 50f)]
    public void The_picture_side_follows_the_body_size(float tiXing, float side) =>
        Assert.Equal(side, KaPianXiangQingUI.TuPianDaXiao(tiXing));

    [Fact]
    public void A_boss_card_shows_the_second_elite_sprite_dimmed_zero_resistances_and_dashes_without_skills()
    {
        Root.OpenCloseKaPianUI(true);
        var detail = Cards.XiangQingUI!;
        detail.SetCard(5000);
        var boss = Game.Context.Excel.GetRow<MonstersDate>(5000)!;
        Assert.True(detail.jingYingIcon!.GameObject.ActiveSelf);
        Assert.Same(detail.LingZhuSprites[1], detail.jingYingIcon.Sprite);
        // A resistance below 1 is drawn at an alpha of 0.1, any other at full strength.
        Assert.Equal(boss.MagicRes < 1 ? 0.1f : 1f, detail.resText_Mageic!.Color.a, 3);

        detail.SetCard(1);
        Assert.False(detail.jingYingIcon.GameObject.ActiveSelf);
        var normal = Game.Context.Excel.GetRow<MonstersDate>(1)!;
        // A monster has no skills when its list is empty or when the first entry has ID 0. If the
        // tables give monster 1 a skill, the dash is not checked.
        if (normal.ZhuangBeiJiNengs.Length == 0 || normal.ZhuangBeiJiNengs[0].id == 0)
        {
            Assert.Equal(T("Text_JiNeng") + " : -", detail.jiNengText!.Content);
        }

        // With no sprites to choose from, the icon that uses them must hide instead of failing,
        // and the boss icon must still appear.
        detail.ZongZuSprites = [];
        detail.SetCard(5000);
        Assert.False(detail.zhongZuIcon!.GameObject.ActiveSelf);
        Assert.True(detail.jingYingIcon.GameObject.ActiveSelf);

        // The hero has been given no cards in this test, and this one shows question marks for a
        // name and no picture.
        detail.SetCard(5001);
        Assert.Equal("????", detail.nameText!.Content);
        Assert.False(detail.image!.GameObject.ActiveSelf);
    }
}
