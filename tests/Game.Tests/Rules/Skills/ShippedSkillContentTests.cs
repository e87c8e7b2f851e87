using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Tables;
using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Tests.Rules.Skills;

/// <summary>
/// The shipped skill rows and skill-panel rows against the casting, tree and panel rules: every skill that
/// can be cast gives its case every effect kind the case reads, passives use kinds the fighters read,
/// each skilled profession has three full trees, and the panel draws each tree skill in its cell with one
/// arrow to each prerequisite.
/// </summary>
public class ShippedSkillContentTests
{
    private static readonly TableRuntime Tables = ShippedTables.Load();

    /// <summary>
    /// What each cast case reads from its skill: the values "min K" / "max K" of these effect kinds, the
    /// area size (the skill's range, which is its <c>AddFanWei</c> effect) and the active time (its
    /// duration, the <c>AddTime</c> effect). Shots that keep the common attack-rating percent read
    /// <c>TakeAttackRating</c>; the element formula reads the element's skill kind.
    /// </summary>
    private static readonly Dictionary<int, JiNengXiaoGuo[]> CastKinds = new()
    {
        // shouts: the area's size is the skill's range
        [1] = [AddFanWei], [3] = [AddFanWei], [4] = [AddFanWei], [6] = [AddFanWei], [7] = [AddFanWei], [10] = [AddFanWei],
        [9] = [AddFanWei, AddMagicDamage], [307] = [AddFanWei], [804] = [AddFanWei],
        // melee and self skills
        [201] = [AddDamage, TakeDamage, TakeAttackRating], [202] = [], [203] = [TakeAttackRating],
        [204] = [TakeDamage, TakeAttackRating], [205] = [TakeAttackRating], [206] = [TakeDamage, TakeAttackRating],
        [207] = [], [208] = [], [209] = [TakeDamage, TakeAttackRating, AddTime], [210] = [TakeDamage, TakeAttackRating],
        [708] = [TakeDamage, TakeAttackRating], [701] = [TakeDamage, TakeAttackRating],
        [704] = [TakeDamage, TakeAttackRating, AddNaiJiuXiaoHao],
        // bow skills
        [601] = [TakeAttackRating, TakeWuLiZhuanHuan_M, AddDamage],
        [602] = [TakeAttackRating, TakeWuLiZhuanHuan_F, AddFireDamage],
        [603] = [TakeAttackRating, TakeWuLiZhuanHuan_C, AddColdDamage, AddColdTime],
        [606] = [TakeAttackRating, AddColdDamage, AddDongJieTime],
        [604] = [AddShuLiang], [605] = [TakeAttackRating, AddFireDamage],
        [610] = [TakeAttackRating, AddColdDamage, AddDongJieTime],
        [607] = [TakeDamage], [608] = [TakeDamage, AddMuBiaoShu],
        [609] = [TakeAttackRating, AddFireDamage, AddFireDamage_M],
        // weapon element skills
        [702] = [TakeAttackRating, AddLightingDamage], [705] = [AddLightingDamage, TakeWuLiZhuanHuan_L],
        [703] = [AddPoisonDamage, AddTime], [707] = [AddPoisonDamage, AddTime],
        [706] = [AddLightingDamage, AddShuLiang], [709] = [AddLightingDamage, AddMuBiaoShu],
        // summon and teleport
        [807] = [TakeHPMax, AddTime], [10002] = [],
        // fire
        [301] = [AddFireDamage], [303] = [AddFireDamage], [304] = [AddFireDamage_M, AddTime], [305] = [AddFireDamage],
        [306] = [AddFireDamage_M, AddTime, AddFanWei], [308] = [AddFireDamage, AddFireDamage_M], [310] = [],
        // cold
        [401] = [AddColdDamage], [402] = [AddDongJieTime], [403] = [AddColdDamage, AddColdTime, AddFanWei],
        [404] = [AddColdDamage], [405] = [AddColdDamage, AddDongJieTime], [406] = [AddColdDamage],
        [407] = [AddColdDamage], [408] = [AddColdDamage, AddDongJieTime],
        // lightning
        [501] = [AddLightingDamage, AddShuLiang], [502] = [AddFanWei], [504] = [AddLightingDamage, AddFanWei],
        [505] = [AddLightingDamage], [506] = [AddLightingDamage, AddMuBiaoShu], [507] = [AddLightingDamage],
        [508] = [AddLightingDamage], [509] = [],
        // poison
        [10000] = [AddPoisonDamage, AddTime], [10003] = [AddPoisonDamage, AddTime],
    };

    // The four cold spells whose damage lasts as long as their first enemy buff.
    private static readonly int[] FirstEnemyBuffCases = [401, 404, 406, 407];

    // The skills that work only through a buff they put on the caster: the charge, the three armours, the
    // storm and the gatling.
    private static readonly Dictionary<int, BuffEnum> OwnBuffCases = new()
    {
        [202] = BuffEnum.AddChongFeng, [402] = BuffEnum.AddBingFengJia, [405] = BuffEnum.AddSuiBingJia,
        [408] = BuffEnum.AddFanSheJia, [508] = BuffEnum.DianFengBao, [608] = BuffEnum.JiaTeLin,
    };

    // The passive totals somebody reads: the attribute model's, the element formula's passive kinds, the
    // shots' range bonus and the three dodge chances.
    private static readonly HashSet<JiNengXiaoGuo> AttributeKinds =
    [
        TakeHPMax, TakeDefense, TakeShiYe, TakeMoveSpeed, TakeGuanChuan, TakeAllResistances, TakeBaoJi, TakeAttackRating,
        TakeDamage_J, TakeDamage_F, TakeDamage_C, TakeDamage_CB, TakeDamage_CM, TakeDamage_FZ, TakeDamage_TZ, TakeDamage_YuanCheng,
        TakeBaoJi_J, TakeBaoJi_F, TakeBaoJi_C, TakeBaoJi_CB, TakeBaoJi_CM, TakeBaoJi_TZ, TakeBaoJi_YuanCheng,
        TakeAttackRating_J, TakeAttackRating_F, TakeAttackRating_C, TakeAttackRating_CB, TakeAttackRating_CM, TakeAttackRating_TZ,
    ];

    private static readonly HashSet<JiNengXiaoGuo> PassiveKinds =
        [.. AttributeKinds, TakeFireDamage, TakeColdDamage, TakeLightingDamage, TakePoisonDamage, TakeSheCheng, TakeDuoBi_J, TakeDuoBi_Y, TakeDuoBi_M];

    // First tree id of each skilled profession (its skill ids are tree x 100 + first + position) and the
    // first skill-panel rows of its three trees.
    private static readonly Dictionary<int, int> FirstSkill = new() { [1] = 1, [2] = 301, [3] = 601 };

    private static readonly Dictionary<int, int[]> TreeStarts = new()
    {
        [1] = [1, 101, 201], [2] = [301, 401, 501], [3] = [601, 701, 801],
    };

    // The panel's grid: three columns, cell i in column i mod 3 and row i div 3, four rows, a square pitch of
    // 100. An arrow starts at its cell's centre; its length is the distance to the prerequisite's centre
    // and its rotation the angle from straight up, counter-clockwise positive.
    private const int GridColumns = 3, TreeCells = 12, SkillsPerTree = 10;
    private const float Pitch = 100f;

    /// <summary>
    /// The skills a fighter can cast: the active skills of the three professions' trees, the monsters'
    /// carried skills, the proc affixes' skills and the recruits' actives; and every shipped row a cast case
    /// knows.
    /// </summary>
    public static TheoryData<int> CastableSkills()
    {
        var ids = new SortedSet<int>(Tables.GetRows<JiNeng>().Select(j => j.ID).Where(CastKinds.ContainsKey));
        foreach (var first in FirstSkill.Values)
        {
            for (var tree = 0; tree < 3; tree++)
            {
                for (var i = 0; i < SkillsPerTree; i++)
                {
                    var row = Tables.GetRow<JiNeng>(tree * 100 + first + i);
                    if (row != null && row.LeiXing != (int)JiNengLeiXing.BeiDong)
                    {
                        ids.Add(row.ID);
                    }
                }
            }
        }
        foreach (var m in Tables.GetRows<MonstersDate>())
        {
            ids.UnionWith(m.ZhuangBeiJiNengs.Where(s => s.id != 0).Select(s => s.id));
        }
        ids.UnionWith(Tables.GetRows<AllAffixes>().Where(a => a.Skill != 0).Select(a => a.Skill));
        foreach (var y in Tables.GetRows<YongBingData>())
        {
            ids.UnionWith(y.JiNengs.Where(s => s.id != 0 && Tables.GetRow<JiNeng>(s.id)?.LeiXing != (int)JiNengLeiXing.BeiDong).Select(s => s.id));
        }
        return [.. ids];
    }

    [Theory]
    [MemberData(nameof(CastableSkills))]
    public void Every_skill_that_can_be_cast_gives_its_case_every_effect_kind_and_buff_it_reads(int id)
    {
        Assert.True(CastKinds.TryGetValue(id, out var kinds), $"skill {id} can be cast but no cast case knows it");
        using var game = TestGame.Create(Tables);
        foreach (var level in new[] { 1, 20 })
        {
            var skill = new JiNengClass(game.Skills, id, level, 0f);
            Assert.Equal(id, skill.JiNengID);
            Assert.All(kinds, k => Assert.True(skill.JiNengMagicDic.ContainsKey(k), $"skill {id} lacks the effect {k} its case reads"));
            if (kinds.Contains(AddFanWei))
            {
                Assert.True(skill.FanWei > 0, $"skill {id} has range {skill.FanWei} at level {level}");
            }
            if (kinds.Contains(AddTime))
            {
                Assert.True(skill.ChiXuTime > 0, $"skill {id} lasts {skill.ChiXuTime} s at level {level}");
            }
            if (FirstEnemyBuffCases.Contains(id))
            {
                Assert.True(skill.XieDaiBuffs_You is [{ Buff.ChiXuTimeMax: > 0 }, ..], $"skill {id} needs a first enemy buff with a duration");
            }
            if (OwnBuffCases.TryGetValue(id, out var own))
            {
                Assert.Contains(skill.XieDaiBuffs_My ?? [], b => b.Buff.LeiXing == own && b.Buff.ChiXuTimeMax > 0);
            }
        }
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Passive_rows_raise_only_totals_the_fighters_read()
    {
        var passives = Tables.GetRows<JiNeng>().Where(j => j.LeiXing == (int)JiNengLeiXing.BeiDong).ToList();
        Assert.NotEmpty(passives);
        Assert.All(passives, j =>
        {
            Assert.NotEqual("", j.XiaoGuos[0].LeiXing);
            Assert.All(j.XiaoGuos, x => Assert.True(Enum.TryParse<JiNengXiaoGuo>(x.LeiXing, out var k) && PassiveKinds.Contains(k),
                $"passive {j.ID} raises {x.LeiXing}, which no fighter reads as a passive total"));
            Assert.Equal(j.XiaoGuos.Length, j.AddConust.Length);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_skilled_profession_has_three_full_trees_with_every_kind_of_skill(int profession)
    {
        var first = FirstSkill[profession];
        var rows = new List<JiNeng>();
        for (var tree = 0; tree < 3; tree++)
        {
            for (var i = 0; i < SkillsPerTree; i++)
            {
                var id = tree * 100 + first + i;
                var row = Tables.GetRow<JiNeng>(id);
                Assert.True(row != null, $"tree {tree} of profession {profession} has no skill {id}");
                Assert.Equal((tree, i), (row.ZuoBiao.x, row.ZuoBiao.y));
                Assert.Equal(tree, row.ShuID);
                rows.Add(row);
            }
        }

        bool IsAttributePassive(JiNeng j) => j.LeiXing == (int)JiNengLeiXing.BeiDong &&
            j.XiaoGuos.Any(x => Enum.TryParse<JiNengXiaoGuo>(x.LeiXing, out var k) && AttributeKinds.Contains(k));
        Assert.True(rows.Count(IsAttributePassive) >= 2, "fewer than two passives on attribute values");
        Assert.Contains(rows, j => j.JiNengUpConust[0].LeiXing != "");
        Assert.Contains(rows, j => j.NeedJiNengIDs[0].x != -1);
        Assert.Contains(rows, j => j.AddBuffs_My[0].Lei != "");
        Assert.Contains(rows, j => j.AddBuffs_You[0].Lei != "");
        Assert.All(rows.Where(j => j.LeiXing != (int)JiNengLeiXing.BeiDong), j => Assert.True(CastKinds.ContainsKey(j.ID), $"active skill {j.ID} has no cast case"));

        foreach (var row in rows)
        {
            // A prerequisite is another skill of the same tree, learnable no later than the skill that needs it.
            foreach (var need in row.NeedJiNengIDs.Where(n => n.x != -1))
            {
                Assert.Equal(row.ZuoBiao.x, need.x);
                Assert.InRange(need.y, 0, SkillsPerTree - 1);
                Assert.NotEqual(row.ZuoBiao.y, need.y);
                var pre = Tables.GetRow<JiNeng>(need.x * 100 + first + need.y)!;
                Assert.True(pre.NeedLevel.j <= row.NeedLevel.j, $"skill {row.ID} needs {pre.ID}, which comes later");
            }
            // A synergy names a skill of the profession by id and cell, and raises an effect the skill has.
            foreach (var up in row.JiNengUpConust.Where(u => u.LeiXing != ""))
            {
                Assert.Equal(up.x * 100 + first + up.y, up.id);
                Assert.Contains(row.XiaoGuos, x => x.LeiXing == up.LeiXing);
                Assert.True(up.up > 0);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_hero_of_any_profession_learning_every_cell_finds_a_row_for_each(int profession)
    {
        using var f = HeroFixture.Load(Tables, profession: profession);
        for (var tree = 0; tree < 3; tree++)
        {
            for (var i = 0; i < SkillsPerTree; i++)
            {
                f.Hero.AddJiNengDian(tree, i);
            }
        }

        Assert.Empty(f.Log.Errors);
        var read = Enumerable.Range(0, 3).SelectMany(t => Enumerable.Range(0, SkillsPerTree).Select(i => f.Hero.JiNengRowID(t, i)))
            .Select(id => Tables.GetRow<JiNeng>(id)!).Where(j => j.LeiXing == (int)JiNengLeiXing.BeiDong).ToList();
        Assert.Equal(read.Select(j => j.ID).Order(), f.Hero.AllJiNengDic.Keys.Order());
        Assert.All(read.SelectMany(j => j.XiaoGuos), x => Assert.True(f.Hero.GetJiNengMagic(Enum.Parse<JiNengXiaoGuo>(x.LeiXing))!.Conust_BD > 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_panel_draws_every_tree_skill_in_its_cell_with_one_arrow_to_each_prerequisite(int profession)
    {
        var first = FirstSkill[profession];
        for (var tree = 0; tree < 3; tree++)
        {
            var start = TreeStarts[profession][tree];
            for (var cell = 0; cell < TreeCells; cell++)
            {
                var ui = Tables.GetRow<UISheZhi>(start + cell);
                Assert.True(ui != null, $"the panel has no row {start + cell}");
                if (cell >= SkillsPerTree)
                {
                    Assert.Equal(0, ui.JiNengID);
                    Assert.Equal(0f, ui.Xians[0].h);
                    continue;
                }

                Assert.Equal(tree * 100 + first + cell, ui.JiNengID);
                var skill = Tables.GetRow<JiNeng>(ui.JiNengID)!;
                Assert.Equal((tree, cell), (skill.ZuoBiao.x, skill.ZuoBiao.y));

                var expected = skill.NeedJiNengIDs.Where(n => n.x != -1).Select(n => Arrow(cell, n.y)).OrderBy(a => a.Zr).ToList();
                var drawn = ui.Xians[0].h == 0 ? [] : ui.Xians.Select(x => (H: x.h, Zr: x.zr)).OrderBy(a => a.Zr).ToList();
                Assert.Equal(expected.Count, drawn.Count);
                foreach (var (want, got) in expected.Zip(drawn))
                {
                    Assert.Equal(want.H, got.H, 0.01f);
                    Assert.Equal(want.Zr, got.Zr, 0.01f);
                }
            }
        }
    }

    [Fact]
    public void The_panel_has_the_nine_trees_and_nothing_else()
    {
        var expected = TreeStarts.Values.SelectMany(s => s).SelectMany(start => Enumerable.Range(start, TreeCells)).Order();
        Assert.Equal(expected, Tables.GetRows<UISheZhi>().Select(u => u.ID).Order());
        Assert.All(Tables.GetRows<UISheZhi>().Where(u => u.JiNengID != 0), u => Assert.NotNull(Tables.GetRow<JiNeng>(u.JiNengID)));
    }

    [Theory]
    [InlineData(1, 0, 100f, 90f)] // the cell to the left
    [InlineData(3, 0, 100f, 0f)] // straight up
    [InlineData(4, 0, 141.42f, 45f)] // up and left
    [InlineData(3, 1, 141.42f, -45f)] // up and right
    [InlineData(9, 2, 360.56f, -33.69f)] // three rows up, two columns right
    public void The_grid_arrow_runs_from_the_cell_centre_to_the_prerequisite_centre(int from, int to, float h, float zr)
    {
        var (gotH, gotZr) = Arrow(from, to);
        Assert.Equal(h, gotH, 0.01f);
        Assert.Equal(zr, gotZr, 0.01f);
    }

    // The arrow from grid cell `from` to grid cell `to`: length and rotation (0 = up, counter-clockwise positive).
    private static (float H, float Zr) Arrow(int from, int to)
    {
        var dx = (to % GridColumns - from % GridColumns) * Pitch;
        var dy = (from / GridColumns - to / GridColumns) * Pitch; // rows go down the screen, y goes up
        return (MathF.Sqrt(dx * dx + dy * dy), MathF.Atan2(-dx, dy) * 180f / MathF.PI);
    }
}
