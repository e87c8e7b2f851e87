/*
 * Exercises the hero's skill bar against a recording body that accepts or refuses casts as each
 * test tells it. Carry puts one skill object into the hero's pages and rebuilds the bar from them;
 * the tests then tap buttons or run the automatic cast. They read the outcome from the body's call
 * log, the skill's cool-down flag and the button's veil. AcceptsCast has to be set before the tap,
 * since the body's answer decides whether a cool-down starts.
 */
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Hud;

/// <summary>
/// The carried-skill bar at 1/64 s: a skill on two pages cools on both, a page switch keeps a running
/// cool-down and its veil, the tap's refusals in order, a refused cast, a cool-down of length 0, and the
/// automatic cast.
/// </summary>
public sealed class SkillBarTests : HudTest
{
    /// <summary>A skill of the shipped sheet with a cool-down of 10 s.</summary>
    private const int Skill = 1;

    private XieDaiJiNengManager Bar => HudUI.XieDaiJiNengManager_Player!;

    /// <summary>
    /// Page and slot both count from 0, so Button(2, 0) is the first slot of the third page.
    /// </summary>
    private JiNengButton Button(int page, int slot) => Bar.XieDaiJiNengButtons[page][slot];

    /// <summary>Carries the skill on each of the pages (in order), comes back to page 0 and rebuilds the bar.</summary>
    private JiNengClass Carry(float cooldownOverride = 0f, int strategy = 0, params int[] pages)
    {
        // An override of 0 leaves the sheet's 10 s in force, as the half-filled veil after 5 s
        // shows. That is why the theory on very short cool-downs passes negative values. The one
        // object is shared by each page it is carried on.
        var skill = new JiNengClass(Game.Skills, Skill, 1, cooldownOverride);
        int page = 0;
        foreach (int target in pages)
        {
            // Pages can only be stepped forward, so the loop walks until the hero reports the
            // target. For [0, 2] it makes no step, then two. It expects the hero to start on page
            // 0, and a target that is no page would keep it running.
            while (page != target)
            {
                Hero.AddXieDaiJiNengYeMianID();
                page = Hero.XieDaiJiNengID;
            }

            Assert.True(Hero.AddXieDaiJiNeng(skill, strategy));
        }

        // Relies on the page number wrapping round to 0 after the last page.
        while (Hero.XieDaiJiNengID != 0)
        {
            Hero.AddXieDaiJiNengYeMianID();
        }

        HudUI.TongBuXieDaiJiNeng(ShengWuTag.Player);
        return skill;
    }

    [Fact]
    public void A_skill_carried_on_pages_0_and_2_cools_on_both_once_per_step_and_a_page_switch_keeps_it()
    {
        Carry(pages: [0, 2]);
        HeroBody.AcceptsCast = _ => true;

        Driver.Click(Button(0, 0));
        Advance(5f);

        // Both buttons hold the same skill. If each of them advanced it, 5 s would count as 10 and
        // the cool-down would already be over; counted once, the veil stands near 5 / 10 = 0.5.
        foreach (var button in new[] { Button(0, 0), Button(2, 0) })
        {
            Assert.True(button.DangQianJiNeng!.IsCD);
            Assert.InRange(button.ZheZhaoImage!.FillAmount, 0.48f, 0.52f);
        }

        Calls.Clear();
        Bar.QieHuanJiNeng();
        HudUI.TongBuXieDaiJiNeng(ShengWuTag.Player);
        Assert.Equal(["OpenUI"], Calls);
        Assert.Equal(1, Bar.dangQianID);
        Assert.Equal(Engine.Mathematics.Vector2.zero, Bar.JiNengFuJis[1].AnchoredPosition);
        Assert.InRange(Button(2, 0).time, 4.9f, 5.1f);
        Assert.InRange(Button(2, 0).ZheZhaoImage!.FillAmount, 0.48f, 0.52f);

        // 5 s and 5.1 s together pass the 10 s length, with the margin covering the 1/64 s steps.
        Advance(5.1f);
        Assert.False(Button(0, 0).DangQianJiNeng!.IsCD);
        Assert.False(Button(2, 0).ZheZhaoImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_is_refused_without_a_skill_on_cool_down_with_the_hero_dead_and_with_too_little_mana_in_that_order()
    {
        Carry(pages: [0]);
        HeroBody.AcceptsCast = _ => true;
        // Joins the casts into one string, so a refused tap shows up as an unchanged string and a
        // second cast would add to it.
        string Casts() => string.Join("|", HeroBody.Calls.Where(c => c.Contains(" cast ", StringComparison.Ordinal)));

        Button(0, 6).DianJi();
        Assert.Equal("", Casts());

        Button(0, 0).DianJi();
        Assert.Equal("hero cast 1 True accepted", Casts());
        Button(0, 0).DianJi();
        Assert.Equal("hero cast 1 True accepted", Casts());

        // Clears the cool-down so the tap gets as far as the later checks. The hero is now both
        // dead and out of mana, and the missing mana tip shows that death is checked first.
        Button(0, 0).ChongZhiCD();
        HeroBody.IsDead = true;
        Hero.RemoveMPData(Hero.MP);
        Button(0, 0).DianJi();
        Assert.Equal("", ErrorTip);

        HeroBody.IsDead = false;
        Button(0, 0).DianJi();
        Assert.Equal(T("TS_FaLiBuZu"), ErrorTip);
        Assert.Equal("hero cast 1 True accepted", Casts());
    }

    [Fact]
    public void A_refused_cast_starts_no_cool_down()
    {
        Carry(pages: [0]);
        HeroBody.AcceptsCast = _ => false;

        Button(0, 0).DianJi();

        Assert.Contains("hero cast 1 True refused", HeroBody.Calls);
        Assert.False(Button(0, 0).DangQianJiNeng!.IsCD);
        Assert.False(Button(0, 0).ZheZhaoImage!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.5f)]
    public void A_cool_down_of_length_zero_or_less_ends_at_the_next_step_with_the_veil_hidden(float length)
    {
        Carry(cooldownOverride: length, pages: [0]);
        HeroBody.AcceptsCast = _ => true;

        Button(0, 0).DianJi();
        Assert.True(Button(0, 0).DangQianJiNeng!.IsCD);
        Advance(1f / 64f);

        Assert.False(Button(0, 0).DangQianJiNeng!.IsCD);
        Assert.False(Button(0, 0).ZheZhaoImage!.GameObject.ActiveSelf);
        // A fill worked out as a share of a zero length could become NaN, which would not show in
        // the checks on the flag and the veil.
        Assert.False(float.IsNaN(Button(0, 0).ZheZhaoImage!.FillAmount));
    }

    [Fact]
    public void The_automatic_cast_follows_the_strategy_and_the_button_is_tinted_by_it()
    {
        Carry(strategy: (int)JiNengAIEnum.DiRenShu_1, pages: [0]);
        HeroBody.AcceptsCast = _ => true;
        Assert.Equal(JiNengButton.AutoTint, Button(0, 0).ButtonImage!.Color);
        // Slot 1 carries no skill and takes the manual tint.
        Assert.Equal(JiNengButton.ManualTint, Button(0, 1).ButtonImage!.Color);

        // AttackTargets has not been set yet, so the strategy holds the skill back; with one
        // target the same call casts it.
        HudUI.PanDuanJiNengAI(ShengWuTag.Player);
        Assert.DoesNotContain(HeroBody.Calls, c => c.Contains(" cast ", StringComparison.Ordinal));

        HeroBody.AttackTargets = 1;
        HudUI.PanDuanJiNengAI(ShengWuTag.Player);
        Assert.Contains("hero cast 1 True accepted", HeroBody.Calls);
        Assert.True(Button(0, 0).DangQianJiNeng!.IsCD);
    }
}
