/*
 * Casts each elemental skill row once and compares the whole outcome with a single line of text.
 * Outcome aims at the target, casts through the caster and joins the answer, the map calls, both
 * creatures' recorded calls and the camera shakes. The numbers trace back to the rows of
 * SkillSheets.Table, so changing a row there means changing its line here. A second test covers
 * the skills that spawn nothing when cast, by reading the damage or buff they leave on the caster.
 */
using Cindervale.Game.Tests.Creatures.Skills.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills;

/// <summary>
/// Every fire, cold, lightning and poison skill cast by a monster "C" at (100, 100) at its attack target "T" at
/// (50, 100), with the rows of <see cref="SkillSheets.Table"/> and no passive, affix or buff, so each damage is
/// the row's own range: bolts from P along D, areas at Q, the armours and the storm stored on the caster.
/// </summary>
public class ElementSkillTableTests : SkillTest
{
    /// <summary>
    /// SkillSheets.EnemyBuff as CallText prints a buff array. It appears just where the spawner
    /// receives the buffs themselves: 401 carries the same buff in its row, yet passes "-" and
    /// shows the 2.5s on its cold damage.
    /// </summary>
    private const string Chill = "[BingDong 30..30 2.5s]";

    /// <summary>
    /// The five fields are answer, map calls, caster's calls, target's calls and shakes, so an
    /// empty field asserts that nothing happened there. Fractions are cut, not rounded: 306 has
    /// AddFanWei 3.7 and passes 3, 506 has AddMuBiaoShu 3.5 and passes 3. Row 310 holds just
    /// TakeFireDamage, and its cast answers False with no effect.
    /// </summary>
    [Theory]
    [InlineData(301, "True | JN_YuanSuDan(JN_HuoQiuShu, Fire 10..20, C, (100,100), (-1,0), An, 0, ♪Fire Spell 01, -, -, True, 0) |  |  | ")]
    [InlineData(303, "True | JN_DiYuHuo(JN_DiYuHuo, C, An, Fire 11..21, (100,100), (-1,0), ♪Fire Spell 10) |  |  | ")]
    [InlineData(304, "True | JN_HuoYanBu(JN_HuoYanBu, C, C, An, Fire 2..4, 0.6, 5, (100,100), 0.3, 0) | buff AddHuoYanBu 1..1 5s by C ; tint |  | player GuaiWu")]
    [InlineData(305, "True | JN_HuoBaoShu(JN_HuoBaoShu, Fire 12..22, C, (-1,0), True, An, ♪Fire Spell 01, -, -, False) |  |  | ")]
    [InlineData(306, "True | JN_HuoQiang(JN_HuoQiang, C, An, Fire 3..6, 0.6, 4, (50,100), (-1,0), 3, ♪Fire Spell 13) |  |  | ")]
    [InlineData(308, "True | JN_YunShiShu(JN_YunShiShu, C, An, Fire 20..30, Fire 3..5, 0.6, (50,100)) |  |  | ")]
    [InlineData(310, "False |  |  |  | ")]
    [InlineData(401, "True | JN_YuanSuDan(JN_BingQiuShu, Cold 3..6 2.5s, C, (100,100), (-1,0), An, 0, ♪Ice Spell 02, -, -, True, 0) |  |  | ")]
    [InlineData(402, "True |  | buff AddBingFengJia 1..1 60s by C ; tint ; tint ; tint ; tint |  | player GuaiWu")]
    [InlineData(403, "True | JN_ZhanHou(JN_ZhanHou, C, An, carried 1, 0.1, 3, ♪Negative Effect 01, rgba(0,1,1,1), 60, Cold 4..8 2s) |  |  | player GuaiWu")]
    [InlineData(404, $"True | JN_YuanSuDan(JN_BingZhuiShu, Cold 6..10 2.5s, C, (100,100), (-1,0), An, 0, ♪Ice Spell 14, {Chill}, -, True, 0) |  |  | ")]
    [InlineData(405, "True |  | buff AddSuiBingJia 1..1 60s by C ; tint ; tint ; tint ; tint |  | player GuaiWu")]
    [InlineData(406, $"True | JN_HuoBaoShu(JN_BingBaoShu, Cold 10..16 2.5s, C, (-1,0), True, An, ♪Ice Spell 20, {Chill}, -, False) |  |  | ")]
    [InlineData(407, $"True | JN_BaoFengXue(JN_BaoFengXue, C, An, Cold 12..20 2.5s, (50,100), ♪Ice Spell 08, {Chill}, -) |  |  | ")]
    [InlineData(408, "True |  | buff AddFanSheJia 1..1 60s by C ; tint ; tint ; tint ; tint |  | player GuaiWu")]
    [InlineData(501, "True | JN_YuanSuDan(JN_ShanDianQiu, Lighting 1..12, C, (100,100), (-1,0), An, 0, ♪Lightning Spell 01, -, -, False, 0) |  |  | ")]
    [InlineData(502, "True | JN_ZhanHou(JN_ShanDianLiChang, C, An, carried 1, 0.1, 3, ♪Cast 14, rgba(1,1,1,1), 50, -) |  |  | player GuaiWu")]
    [InlineData(504, "True | JN_ZhanHou(JN_ShanDianHuan, C, An, -, 0.1, 3, ♪Lightning Spell 11, rgba(1,1,1,1), 60, Lighting 2..20) |  |  | player GuaiWu")]
    [InlineData(505, "True | JN_YuanSuDan(JN_ShanDianJian, Lighting 1..30, C, (100,100), (-1,0), An, 0, ♪Lightning Spell 03, -, -, True, 100) |  |  | ")]
    [InlineData(506, "True | JN_ShanDianLian(JN_ShanDianLian, Lighting 2..26, C, (50,100), An, 3, ♪Magic Element Thunder 03) |  |  | ")]
    [InlineData(507, $"True | JN_LuoLeiShu(JN_YinLei, Lighting 5..30, C, (50,100), An, ♪Lightning Spell 08, {Chill}, -, 0) |  |  | player GuaiWu")]
    [InlineData(508, "True |  | buff DianFengBao 1..1 20s by C ; tint |  | player GuaiWu")]
    [InlineData(509, "True |  | buff NengLiangHuDun 30..30 60s by C ; tint |  | player GuaiWu")]
    [InlineData(10000, "True | JN_YuanSuDan(JN_DuYe, Poison 10..20 3s, C, (100,100), (-1,0), An, 0, ♪Nature Spell 13, -, -, True, 0) |  |  | ")]
    [InlineData(10003, $"True | JN_HuoBaoShu(JN_BaoDan_Poinson, Poison 10..20 3s, C, (-1,0), False, An, ♪DaoHuoSuo, {Chill}, -, True) |  |  | ")]
    public void EachSpellReachesItsSpawnerWithTheNumbersOfItsRow(int id, string expected) => Assert.Equal(expected, Outcome(id));

    /// <summary>
    /// These casts put a buff on the caster and no call on the map, so the table test cannot see
    /// the numbers checked here.
    /// </summary>
    [Fact]
    public void TheArmoursAndTheStormKeepWhatTheyWillThrowOnTheCaster()
    {
        // The freeze lasts the row's AddDongJieTime of 1.5 s, not the 60 s of the armour buff.
        Assert.True(Cast(402));
        Assert.Equal("DongJie 1..1 1.5s", CastingCreature.Describe(Caster.GetBuff_BFJ()));
        // The damage range comes from AddColdDamage=4..8 and its time from AddDongJieTime.
        Assert.True(Cast(405));
        Assert.Equal("Cold 4..8 1.5s", CastingCreature.Describe(Caster.damage_SBJ));
        Assert.True(Cast(408));
        Assert.Equal("Cold 6..10 1.5s", CastingCreature.Describe(Caster.damage_FSJ));
        // Row 508 gives no time, so Describe leaves out the seconds.
        Assert.True(Cast(508));
        Assert.Equal("Lighting 4..24", CastingCreature.Describe(Caster.dianFengBaoDamge));
    }
}
