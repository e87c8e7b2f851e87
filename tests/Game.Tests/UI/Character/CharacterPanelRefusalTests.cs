/*
 * Drives the skill, attribute and companion panels through the UI root, then compares what the
 * hero holds with what the widgets and the tip manager show. A test sets up the hero, opens a
 * panel with one of the root's open-close calls, acts on a widget or calls the panel's handler,
 * and reads both sides back. Assigning a drop-down's or toggle's value runs its change handler, so
 * a refusal shows as the old value reappearing straight after the assignment. Enemy sight is set
 * up after the panel is open, so it affects the change and not the opening.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Character;

/// <summary>
/// What the character panels refuse or leave alone: a plan switch or a fight toggle while the hero has an
/// enemy in sight, a failed or declined advert, a companion page redraw (it writes no setting and calls
/// no companion), the special-value lines without a crit, and the reset button with or without free points.
/// </summary>
public sealed class CharacterPanelRefusalTests : UITest
{
    private PlayerManager Hero => Game.Hero;

    private string T(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>
    /// Makes the hero's own body its detected object, which is enough to count as an enemy in sight
    /// without building a monster.
    /// </summary>
    private void EnemyInSight()
    {
        var hero = Scene.Game.PlayerObject!.GameObject;
        // Reuses a body the scene has already put on the hero, and adds one when there is none.
        var body = hero.GetComponent<ShengWuClass>() ?? hero.AddComponent<ShengWuClass>();
        body.JianCeObject = body;
    }

    /// <summary>
    /// Hires companion 1 at level 3 with 1 HP. The assertion stops a test here when the hire is
    /// refused, instead of letting it fail later for an unrelated reason.
    /// </summary>
    private void HireResting()
    {
        Assert.True(Hero.SetTongBan(new TongBanDate { ID = 1, ZYID = 1, Nam = "阿安", LV = 3, HP = 1, JNID = [0], XX = new XingXiangClass() }));
    }

    [Fact]
    public void A_plan_switch_with_an_enemy_in_sight_is_put_back_with_its_tip_and_a_failed_advert_changes_nothing()
    {
        Root.OpenCloseJiNengUI(true);
        var panel = Root.jiNengUI!;
        EnemyInSight();
        panel.Dropdown_FangAn!.Value = 2;
        Assert.Equal(0, panel.Dropdown_FangAn.Value);
        Assert.Equal(T("TS_NoQieHuanFangAn"), Tips.tiShiText!.Content);
        // No dialog is open, so the refusal comes before the advert is offered.
        Assert.False(Tips.QiangZhiTiShi!.ActiveSelf);

        // The pending plan is set by hand and the failure handler called directly, as no advert
        // runs here. Plan 2 is pending, yet both the drop-down and the hero must stay on plan 0.
        panel.xinFangAnID = 2;
        panel.QieHuanShiBai();
        Assert.Equal(0, panel.Dropdown_FangAn.Value);
        Assert.Equal(0, Hero.GetJiNengFangAnID());
        Assert.Equal(T("Text_ADShiBai"), Tips.tiShiText.Content);
    }

    [Fact]
    public void Reset_shows_only_without_free_points()
    {
        Root.OpenCloseJiNengUI(true);
        Assert.True(Root.jiNengUI!.ChongZhiButton!.GameObject.ActiveSelf);
        Assert.False(Root.jiNengUI.ShengYuDianText!.GameObject.ActiveSelf);
        // Level 3 gives 2 free points where the starting hero had none. The level is written
        // straight into the data, so the page has to be redrawn before it shows.
        Hero.PlayerDate!.PLV = 3;
        Root.jiNengUI.ShuaXinYeMian();
        Assert.False(Root.jiNengUI.ChongZhiButton.GameObject.ActiveSelf);
        Assert.Equal(T("Text_ShengYuDian") + ": 2", Root.jiNengUI.ShengYuDianText.Content);
    }

    [Fact]
    public void The_companion_tab_hides_at_level_zero_and_a_redraw_writes_no_setting()
    {
        // Page 1 is asked for, but without a companion the panel falls back to page 0.
        Root.OpenCloseShuXingUI(true, 1);
        Assert.False(Root.shuXingXinXiUI!.tongBanButton!.GameObject.ActiveSelf);
        Assert.Equal(0, Root.shuXingXinXiUI.dangQianYe);
        Root.OpenCloseShuXingUI(false, 0);

        HireResting();
        // Fight off and strategy 1 are stored before the page opens, so a redraw that wrote its
        // widgets' values back would be caught by the checks below.
        Hero.SetCanZhan(false);
        Hero.SetTongBanAI(1);
        // Counted after the hire and both settings, so that skipping this many leaves the calls
        // made by opening the page.
        int calls = Game.Fakes.Calls.Count;
        Root.OpenCloseShuXingUI(true, 1);
        var page = Root.shuXingXinXiUI.tongBanUI!;
        Assert.True(page.GameObject.ActiveSelf);
        Assert.True(page.XiuXiGO!.ActiveSelf);
        Assert.False(page.CanZhanToggle!.IsOn);
        Assert.Equal(1, page.CeLueDropdown!.Value);
        Assert.False(Hero.TongBanCanZhan);
        Assert.Equal(1, Hero.TongBanAIID);
        Assert.DoesNotContain(Game.Fakes.Calls.Skip(calls), c => c.Contains("ZhaoHuan", StringComparison.Ordinal) || c.Contains("TongBan", StringComparison.Ordinal));
        Assert.NotEmpty(page.JiNengFuJi!.GetComponentsInChildren<JiNengIcon>());
    }

    [Fact]
    public void A_refused_fight_toggle_shows_the_old_state()
    {
        HireResting();
        Hero.SetCanZhan(true);
        Root.OpenCloseShuXingUI(true, 1);
        var toggle = Root.shuXingXinXiUI!.tongBanUI!.CanZhanToggle!;
        Assert.True(toggle.IsOn);
        EnemyInSight();
        toggle.IsOn = false;
        // The handler has already put the toggle back on by the time the assignment returns.
        Assert.True(toggle.IsOn);
        Assert.True(Hero.TongBanCanZhan);
        Assert.Equal(T("TS_NoCanZhan"), Tips.tiShiText!.Content);
    }

    [Fact]
    public void The_special_lines_leave_out_a_crit_of_zero_and_read_the_block_with_its_percent()
    {
        var lines = FighterValues.CiTiao(Game.Context, Hero);
        Assert.Equal(0f, Hero.GetBaoJiLv(false));
        Assert.DoesNotContain(lines, l => l.StartsWith(T("BaoJi"), StringComparison.Ordinal));
        // The block depends on the hero's values, so both outcomes are covered: a block of 5 must
        // read as the label followed by ": 5%", and a block of 0 must have no line.
        if (Hero.PlayerBlock > 0)
        {
            Assert.Contains(T("Block") + ": " + Hero.PlayerBlock + "%", lines);
        }
        else
        {
            Assert.DoesNotContain(lines, l => l.StartsWith(T("Block"), StringComparison.Ordinal));
        }

        // Each entry of the hero's magic dictionary gives one line that starts with the
        // special-value colour, so the two counts must match.
        Assert.Equal(Hero.PlayerMagicDic.Count, lines.Count(l => l.StartsWith(FighterValues.CiTiaoYanSe, StringComparison.Ordinal)));
    }

    [Fact]
    public void Opening_and_closing_the_panels_writes_nothing_to_the_store()
    {
        HireResting();
        // Time passes before the baseline is read so that a delayed write from the hire is not
        // blamed on the panels. The same wait at the end gives a delayed write from the panels
        // time to show.
        Advance(0.5f);
        var files = (MemorySaveFiles)Game.Files;
        int writes = files.Writes;
        Root.OpenCloseJiNengUI(true);
        Root.OpenCloseJiNengUI(false);
        Root.OpenCloseShuXingUI(true, 0);
        Root.OpenCloseShuXingUI(true, 1);
        Root.OpenCloseShuXingUI(false, 1);
        Root.OpenCloseKaPianUI(true);
        Root.OpenCloseKaPianUI(false);
        Advance(0.5f);
        Assert.Equal(writes, files.Writes);
    }

    [Fact]
    public void Declining_the_plan_advert_keeps_the_plan_and_watching_it_switches_to_page_zero()
    {
        Root.OpenCloseSetYuYanUI(false);
        // Moves the carried page off 0 first, otherwise the check for page 0 after the switch
        // would pass without any reset.
        Hero.AddXieDaiJiNengYeMianID();
        Root.OpenCloseJiNengUI(true);
        var plans = Root.jiNengUI!.Dropdown_FangAn!;
        plans.Value = 1;
        // The drop-down is back on 0 while the dialog waits for an answer. The left button
        // declines and the right one watches the advert.
        Assert.Equal(0, plans.Value);
        Driver.Click(Tips.myButton_L!);
        Assert.False(Tips.QiangZhiTiShi!.ActiveSelf);
        Assert.Equal(0, Hero.GetJiNengFangAnID());
        Assert.Equal(0, plans.Value);

        plans.Value = 1;
        Driver.Click(Tips.myButton_R!);
        Assert.Equal(1, Hero.GetJiNengFangAnID());
        Assert.Equal(1, plans.Value);
        Assert.Equal(0, Hero.XieDaiJiNengID);
        // The page label counts from one, so page 0 reads "1".
        Assert.Equal("1", Root.jiNengUI.YeMianText!.Content);
    }

    [Fact]
    public void Taking_off_a_cooling_skill_is_refused()
    {
        Hero.PlayerDate!.PLV = 2;
        Hero.AddJiNengDian(0, 0);
        var skill = new JiNengClass(Game.Context.SkillRules, 1, 1, 0f);
        Assert.True(Hero.AddXieDaiJiNeng(skill, 0));
        // The cooldown is set on the entry read back from the hero, because that is the one the
        // refusal looks at.
        Hero.GetXieDaiJiNengs(0)![0].IsCD = true;
        Root.OpenCloseJiNengUI(true);
        Root.jiNengUI!.OpenXiangQingYe(1);
        var detail = Root.jiNengUI.JiNengXiangQingUI!;
        Assert.Equal(T("Text_XieXia"), detail.ZhuangBeiText!.Content);
        detail.DianJiZhuangBei();
        Assert.Equal(T("TS_CDZhong"), Tips.tiShiText!.Content);
        // A refused removal leaves the detail open, whereas a successful carry closes it.
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Single(Hero.GetXieDaiJiNengs(0)!);
    }

    [Fact]
    public void The_hud_hears_of_a_new_level_a_strategy_and_a_carry_which_also_closes_the_detail()
    {
        // The recorder has to be in place before the player UI opens and the panels act, because
        // they report to whatever HUD the root holds.
        var hud = PanelViews.Placeholder<RecordingHud>(World, Panels, "RecordingHud");
        Root.playerUI = hud;
        Root.OpenClosePlayerUI(true);
        Hero.PlayerDate!.PLV = 3;
        Root.OpenCloseJiNengUI(true);
        Root.jiNengUI!.OpenXiangQingYe(1);
        var detail = Root.jiNengUI.JiNengXiangQingUI!;
        // Drops the lines written while opening, so what follows comes from the upgrade.
        hud.Heard.Clear();
        detail.ShengJi();
        Assert.Contains("level 1 1 Player", hud.Heard);
        Assert.Contains("marks", hud.Heard);

        detail.ZhuangBei();
        Assert.Contains("skill bar Player", hud.Heard);
        Assert.False(detail.GameObject.ActiveSelf);

        // The carry closed the detail, so it is opened again before its strategy is changed.
        Root.jiNengUI.OpenXiangQingYe(1);
        detail.XuanXiang!.Value = 3;
        Assert.Contains("strategy 1 3 Player", hud.Heard);
        Assert.Equal(3, Hero.GetJiNengCeLue(1));
    }

    /// <summary>
    /// Writes one line per notification and does not call the base, so nothing is drawn. A line
    /// holds the arguments in order: "strategy 1 3 Player" is skill 1 set to strategy 3 for the
    /// player.
    /// </summary>
    private sealed class RecordingHud : PlayerUIXinXi
    {
        public List<string> Heard { get; } = [];

        public override void TongBuXieDaiJiNeng(ShengWuTag who) => Heard.Add("skill bar " + who);

        public override void GengXinShuXingTiShi() => Heard.Add("marks");

        public override void GengXinLevel(int jiNengID, int level, ShengWuTag who) => Heard.Add($"level {jiNengID} {level} {who}");

        public override void GengXinCeLue(int jiNengID, int ceLue, ShengWuTag who) => Heard.Add($"strategy {jiNengID} {ceLue} {who}");
    }
}
