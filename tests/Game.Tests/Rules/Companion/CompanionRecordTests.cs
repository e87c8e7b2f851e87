/*
 * Binds a record to the companion model and checks both directions: values derived from the record
 * and its class, recruit and level rows, and changes to name and life written straight back. Most
 * cases use a level 3 knight, whose maximum life of 88 underlies the thresholds and the unbinding
 * check. Hire starts the record at 1 life and clears the pushes after binding. The last two cases
 * cover a model with no record and one whose recruit row is missing.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Companion.Fixtures;
using static Cindervale.Game.Tests.Rules.Companion.Fixtures.CompanionSheets;

namespace Cindervale.Game.Tests.Rules.Companion;

/// <summary>What the companion model reads from its record and rows, and how it keeps its life.</summary>
public class CompanionRecordTests
{
    [Fact]
    public void A_hired_companion_reads_its_record_and_grows_its_base_attributes_from_the_class_and_recruit_rows()
    {
        var f = CompanionFixture.Hire(level: 3, shape: r => r.EXP = 12);
        var t = f.TongBan;

        Assert.True(t.IsTongBan);
        Assert.Same(f.Record, t.TongBanDate);
        Assert.Equal(Knight, t.ExcelData_Data!.ID);
        Assert.Equal(TongBanAIEnum.JinGong, t.ZhanDouLeiXing);
        Assert.Equal(("阿安", ZhiYe.ZhanShi, 3, 12L), (t.Name, t.ZhiYe, t.Level, t.EXP));
        Assert.Equal(30L, t.EXPMax); // the companion column of level 3, not the hero's 300
        // truncated growth x level + class base: 2.5 x 3 + 30, 1.5 x 3 + 20, 2 x 3 + 25, 0.5 x 3 + 10
        Assert.Equal((37, 24, 31, 11, 6), (t.Str_JiChu, t.Dex_JiChu, t.Vit_JiChu, t.Ene_JiChu, t.Def_JiChu));
        // life 55 + 2 x 2 + 3 x (31 - 25), raised 15 % by the toughness passive at level 1
        Assert.Equal(88L, t.HPMax);
        // The 30 comes from the recruit row's JiNengPinLv. MP reads 0 although the class row lists
        // 10.
        Assert.Equal((0L, 30), (t.MP, t.JiNengPinLv));
        Assert.Empty(f.Log.Errors);
    }

    [Theory]
    [InlineData("", "阿安")]
    [InlineData("小黑", "小黑")]
    public void The_players_name_shows_instead_of_the_hired_name(string given, string shown)
    {
        // An empty SNam falls back to the hired Nam, while NameBianJi returns SNam as it is, even
        // when empty.
        var f = CompanionFixture.Hire(shape: r => r.SNam = given);
        Assert.Equal(shown, f.TongBan.Name);
        Assert.Equal(given, f.TongBan.NameBianJi);
    }

    [Fact]
    public void A_companion_is_named_once_only()
    {
        var f = CompanionFixture.Hire();
        f.TongBan.SetName("小黑");
        f.TongBan.SetName("小白");

        Assert.Equal(("小黑", "小黑"), (f.Record.SNam, f.TongBan.Name));
        // The refused second name must not reach the screens either, so a single push is expected.
        Assert.Equal(["name"], f.Sides.Calls);
    }

    [Fact]
    public void Life_stays_between_0_and_its_maximum_and_death_and_revival_set_it()
    {
        var f = CompanionFixture.Hire(level: 3);
        long max = f.TongBan.HPMax;

        f.TongBan.AddHPData(1000);
        Assert.Equal(max, f.TongBan.HP);
        // From full life this leaves exactly 10, so the next loss of 50 overshoots and shows the
        // stop at 0.
        f.TongBan.RemoveHPData(max - 10);
        Assert.Equal(10L, f.Record.HP);
        f.TongBan.RemoveHPData(50);
        Assert.Equal(0L, f.Record.HP);

        f.TongBan.FuHuoData();
        Assert.Equal(max, f.Record.HP);
        f.TongBan.SiWangData();
        Assert.Equal(0L, f.Record.HP);
    }

    [Theory]
    [InlineData(0.5f, 43, true)] // 43 of 88 is below half
    [InlineData(0.5f, 44, false)] // exactly half is not
    [InlineData(0.2f, 17, true)]
    [InlineData(0.2f, 18, false)]
    public void A_potion_is_due_below_the_heros_threshold(float threshold, long life, bool due)
    {
        // The maximum is 88 at level 3, so the limits are 44 for 0.5 and 17.6 for 0.2: 17 is due
        // and 18 is not.
        var f = CompanionFixture.Hire(level: 3, shape: r => r.HP = life);
        f.Hero.HeHongFloat = threshold;
        Assert.Equal(due, f.TongBan.IsNeedHeHong);
    }

    [Fact]
    public void Binding_with_revival_fills_life_and_unbinding_leaves_a_model_without_a_record()
    {
        var f = CompanionFixture.Hire(level: 3, fuHuo: true);
        Assert.Equal(f.TongBan.HPMax, f.Record.HP);

        // Keep the reference now: f.Record reads through TongBanDate, which is null once unbound.
        var record = f.Record;
        f.TongBan.SetTongBan(null, TongBanAIEnum.FangShou, false, true);
        Assert.Null(f.TongBan.TongBanDate);
        Assert.Equal(TongBanAIEnum.FangShou, f.TongBan.ZhanDouLeiXing);
        Assert.Equal(("", 0L), (f.TongBan.Name, f.TongBan.HP));
        f.TongBan.SetName("小黑");
        f.TongBan.AddHPData(5);
        Assert.False(f.TongBan.AddEXPData(5));
        // The calls made after unbinding left the old record alone: still unnamed, at its full 88
        // life and without experience.
        Assert.Equal(("", 88L, 0L), (record.SNam, record.HP, record.EXP));
    }

    [Fact]
    public void A_record_of_an_unknown_recruit_kind_logs_the_fault_and_has_no_skills()
    {
        // Only the recruit row is missing, as the profession stays 1. The model must answer with
        // empty skills and a price of 0 instead of throwing.
        var f = CompanionFixture.Hire(kind: 99);
        Assert.Null(f.TongBan.ExcelData_Data);
        Assert.Empty(f.TongBan.AllJiNengDic);
        Assert.Equal(0, f.TongBan.GetFuHuoJiaGe());
        Assert.Contains(f.Log.Errors, e => e.Message.Contains("99", StringComparison.Ordinal));
    }
}
