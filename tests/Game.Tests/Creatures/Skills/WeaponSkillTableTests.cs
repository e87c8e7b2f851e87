using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Skills.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills;

/// <summary>
/// Every shout, melee, bow, weapon-element, summon and teleport skill cast by a monster "C" at its attack target
/// "T" straight to its left (D (−1, 0), A 90), with the rows of <see cref="SkillSheets.Table"/>: the answer, the
/// map's spawner with all its arguments, the caster's and the target's blows and buffs, and the shakes (a
/// monster's shake for the hero does not happen).
/// </summary>
public class WeaponSkillTableTests : SkillTest
{
    private const string Enemy = "carried 1, 0.1, 3, ♪Negative Effect 01, rgba(1,0.1,0,1)";
    private const string Own = "carried 1, 0.1, 3, ♪Negative Effect 01, rgba(1,0.8,0.3,1)";
    private const string Shot = "10, 20, 5, 7";

    [Theory]
    // Shouts: size FanWei, enemy shouts carry the enemy buffs (red), own-side shouts the own-side buffs (gold).
    [InlineData(1, $"True | JN_ZhanHou(JN_ZhanHou, C, An, {Enemy}, 40, -) |  |  | player GuaiWu")]
    [InlineData(3, $"True | JN_ZhanHou(JN_ZhanHou, C, An, {Enemy}, 41, -) |  |  | player GuaiWu")]
    [InlineData(4, $"True | JN_ZhanHou(JN_ZhanHou, C, Guang, {Own}, 42, -) |  |  | player GuaiWu")]
    [InlineData(6, $"True | JN_ZhanHou(JN_ZhanHou, C, An, {Enemy}, 43, -) |  |  | ")]
    [InlineData(7, $"True | JN_ZhanHou(JN_ZhanHou, C, Guang, {Own}, 44, -) |  |  | ")]
    [InlineData(9, $"True | JN_ZhanHou(JN_ZhanHou, C, An, {Enemy}, 45, Magic 5..9) |  |  | ")]
    [InlineData(10, $"True | JN_ZhanHou(JN_ZhanHou, C, Guang, {Own}, 46, -) |  |  | ")]
    [InlineData(307, $"True | JN_ZhanHou(JN_ZhanHou, C, Guang, {Own}, 47, -) |  |  | player GuaiWu")]
    [InlineData(804, "True | JN_ZhanHou(JN_HuanSu, C, An, carried 1, 0.1, 3, ♪Magic Element Earth 01, rgba(1,1,1,1), 48, -) |  |  | player GuaiWu")]
    // Melee and self skills: added damage and percents truncated where the table says so.
    [InlineData(201, "True |  | melee 5 25 0 20.5 on T extra - count 0 chain - | buff JiTui 1..1 1s by C ; tint | ")]
    [InlineData(202, "True |  | buff AddChongFeng 1..1 2s by C ; tint |  | player GuaiWu")]
    [InlineData(203, "True |  | melee 0 0 0 30 on T extra - count 0 chain - |  | ")]
    [InlineData(204, "True | JN_WuLiDuoTi(-, JN_ChuanCi, C, An, carried 1, 0.2, 1, ♪Shadow Attack 8, rgba(1,0.1,0,1), 0, 50, 0, 20, 1, 90, 3.5, Damage 0..0) |  |  | ")]
    [InlineData(205, "True |  | shot 0 0 0 30.5 on T |  | ")]
    [InlineData(206, "True | JN_WuLiDuoTi(-, JN_ShanXing, C, An, -, 0.2, 1, ♪Shadow Attack 5, rgba(1,0.1,0,1), 0, 40, 0, 25.5, 1, 90, 3, Damage 0..0) |  |  | player GuaiWu")]
    [InlineData(207, "True |  | buff BaTi 1..1 6s by C ; tint |  | player GuaiWu")]
    [InlineData(208, "True |  | buff DamageUp 5..5 10s by C ; tint |  | player GuaiWu")]
    [InlineData(209, "True | JN_WuLiDuoTi(TeXiaoFuJi, JN_XuanFengZhan, C, An, -, 2.5, 0, ♪Arcane Spell 09, rgba(1,0.1,0,1), 0, 30, 0, 20.5, 6, 90, 3, Damage 0..0) |  |  | player GuaiWu")]
    [InlineData(708, "True | JN_WuLiDuoTi(TeXiaoFuJi, JN_JiCi, C, An, -, 0.1, 0.3, ♪Arcane Spell 09, rgba(1,1,1,1), 0, 30, 0, 20.5, 1, 90, 3, Damage 0..0) |  |  | player GuaiWu")]
    [InlineData(701, "True |  | melee 0 20 0 15.5 on T extra - count 0 chain - |  | ")]
    [InlineData(704, "True |  | melee 0 40 0 20.5 on T extra - count 2 chain - |  | player GuaiWu")]
    // Bow skills: the common shot is the caster's 10..20, critical 5, pierce 7, no range bonus, no fly-speed change.
    [InlineData(601, $"True | JN_YuanSuJian(JN_YuanSuJian, JianShi_Magic_00, Magic, 50, -, C, (-1,0), An, 3, 0, 0, 10.5, {Shot}, -, -, 0, 0) |  |  | ")]
    [InlineData(602, $"True | JN_YuanSuJian(JN_YuanSuJian, JianShi_Fire_00, Fire, 51, Fire 3..6, C, (-1,0), An, 0, 0, 0, 10.5, {Shot}, {{}}, -, 0, 0) |  |  | ")]
    [InlineData(603, $"True | JN_YuanSuJian(JN_YuanSuJian, JianShi_Cold_00, Cold, 52, Cold 4..7 2s, C, (-1,0), An, 0, 0, 0, 10.5, {Shot}, {{}}, [BingDong 30..30 2.5s], 0, 0) |  |  | ")]
    [InlineData(606, $"True | JN_YuanSuJian(JN_YuanSuJian, JianShi_Cold_00, Cold, 0, Cold 5..8 1.5s, C, (-1,0), An, 0, 0, 0, 15.5, {Shot}, {{}}, [BingDong 30..30 2.5s], 0, 0) |  |  | ")]
    [InlineData(604, $"True | SheJian(-, C, (-1,0), An, 0, 0, 0, 0, {Shot}, -, False, 0, 0) ; SheJian(-, C, (-0.996,0.087), An, 0, 0, 0, 0, {Shot}, -, False, 0, 0) ; SheJian(-, C, (-0.996,-0.087), An, 0, 0, 0, 0, {Shot}, -, False, 0, 0) |  |  | ")]
    [InlineData(605, $"True | JN_BaoZhaJian(Fire 5..10, C, (-1,0), An, 0, 0, 0, 10.5, {Shot}, -, -, False, 0, 0) |  |  | ")]
    [InlineData(610, $"True | JN_BaoZhaJian(Cold 6..10 1.5s, C, (-1,0), An, 0, 0, 0, 10.5, {Shot}, -, [BingDong 30..30 2.5s], False, 0, 0) |  |  | ")]
    [InlineData(607, $"True | SheJian(JianShi_ZhuiZong_00, C, (-1,0), An, 0, 20, 0, 0, {Shot}, -, True, 0, 0) |  |  | ")]
    [InlineData(608, "True |  | buff JiaTeLin 1..1 2s by C ; tint |  | player GuaiWu")]
    [InlineData(609, $"True | JN_RanShaoJian(Fire 6..10, Fire 2..4, C, (-1,0), An, 0, 0, 0, 10.5, {Shot}, -, -, False, 0, 0) |  |  | ")]
    // Weapon element skills of a melee caster, and the javelins and arrows.
    [InlineData(702, "True |  | melee 0 0 0 15.5 on T extra Lighting 1..10 count 0 chain - |  | ")]
    [InlineData(705, $"True | JN_YuanSuJian(JN_YuanSuJian, BiaoQiang_ShanDianQiang_00, Lighting, 53, Lighting 2..20, C, (-1,0), An, 0, 0, 0, 0, {Shot}, -, -, 0, 0) |  |  | ")]
    [InlineData(703, $"True | JN_DuBiaoQiang(Poison 10..12 3s, C, (-1,0), An, 0, 0, 0, 0, {Shot}, -, [BingDong 30..30 2.5s], False, 0, 0) |  |  | ")]
    [InlineData(707, $"True | JN_BaoZhaJian(Poison 15..17 4s, C, (-1,0), An, 0, 0, 0, 0, {Shot}, -, [BingDong 30..30 2.5s], False, 0, 0) |  |  | ")]
    [InlineData(706, "True |  | melee 0 0 0 0 on T extra - count 0 chain ShanDianQiu Lighting 1..12 x2 |  | ")]
    [InlineData(709, "True |  | melee 0 0 0 0 on T extra - count 0 chain LianSuoShanDian Lighting 1..15 x2 |  | ")]
    // Summon (the caster's level, 1.5 × its life, its side) and the teleport to a map without a teleport point.
    [InlineData(807, "True | GetGuaiWu(20000, Noraml, Guang, data L12 hp1500 life20, C, -, 0, (50,100), -) |  |  | ")]
    [InlineData(10002, "False | GetChuanSongV3() |  |  | ")]
    public void EachSkillReachesItsSpawnerWithTheNumbersOfItsRow(int id, string expected) => Assert.Equal(expected, Outcome(id));

    [Theory]
    [InlineData(702, "True | JN_YuanSuJian(JN_YuanSuJian, BiaoQiang_Lighting_00, Lighting, 0, Lighting 1..10, C, (-1,0), An, 0, 0, 0, 15.5, 10, 20, 5, 7, -, -, 0, 0) |  |  | ")]
    [InlineData(706, "True | JN_ShanDianQiuJi(ShanDianQiu Lighting 1..12 x2, C, (-1,0), An, 0, 0, 0, 0, 10, 20, 5, 7, -, -, False, 0, 0) |  |  | ")]
    [InlineData(709, "True | JN_ShanDianQiuJi(LianSuoShanDian Lighting 1..15 x2, C, (-1,0), An, 0, 0, 0, 0, 10, 20, 5, 7, -, -, False, 0, 0) |  |  | ")]
    public void ARangedCasterThrowsWhereAMeleeCasterStrikes(int id, string expected)
    {
        Caster.attackRangeEnum = AttackRangeEnum.Ranged;
        Assert.Equal(expected, Outcome(id));
    }

    [Theory]
    [InlineData(702)]
    [InlineData(706)]
    [InlineData(709)]
    public void TheWeaponElementSkillsRefuseACasterThatIsNeitherMeleeNorRanged(int id)
    {
        Caster.attackRangeEnum = AttackRangeEnum.Magic;
        Caster.mp = 30;
        Assert.Equal("False |  |  |  | ", Outcome(id));
        Assert.Empty(Caster.Speech.Said);
    }
}
