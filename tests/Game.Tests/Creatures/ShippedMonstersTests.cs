/*
 * Spawns each row of the shipped monster table at each rarity and compares the live monster with
 * its row. The tables are loaded once into a static field and passed to the base class, so the
 * scene builds its monsters from the same data the test reads. As one test covers all
 * combinations, the monster's id and rarity go into the failure messages.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>Every shipped monster sets up at every rarity: its affixes and skills exist, its name reads, its numbers are sound.</summary>
public sealed class ShippedMonstersTests : CreatureTest
{
    private static readonly TableRuntime Tables = ShippedTables.Load();

    public ShippedMonstersTests()
        : base(Tables)
    {
    }

    [Fact]
    public void Every_shipped_monster_sets_up_at_every_rarity_with_its_affixes_skills_and_name()
    {
        var rows = Tables.GetRows<MonstersDate>().ToList();
        // These two guards keep the checks below from passing on nothing: at least one row must
        // bring an affix and at least one a skill. An id of 0 marks an empty slot.
        Assert.Contains(rows, r => r.ZiDaiCiTiao[0].id != 0);
        Assert.Contains(rows, r => r.ZhuangBeiJiNengs[0].id != 0);
        foreach (MonstersDate row in rows)
        {
            foreach (ShengWuXiYouDu rarity in Enum.GetValues<ShengWuXiYouDu>())
            {
                var monster = Scene.SpawnMonster(row.ID, new Vector2(0f, 0f), rarity);
                string where = $"monster {row.ID} as {rarity}";

                Assert.True(monster.GameObject.ActiveSelf, where);
                Assert.True(monster.hpMax >= row.HPMax.min, where);
                Assert.Equal(monster.hpMax, monster.hp);
                Assert.DoesNotContain("[]", monster.ShengWuName);
                Assert.EndsWith(Context.Language.GetLanguageText("GName_" + row.ID), monster.ShengWuName);
                Assert.True(monster.hitSpeed >= 0.1f, where);
                foreach (var affix in row.ZiDaiCiTiao.Where(a => a.id != 0))
                {
                    Assert.True(Tables.GetRow<AllAffixes>(affix.id) is not null, $"{where}: affix {affix.id}");
                }

                // A monster may have no skill list at all; null counts as empty here.
                foreach (JiNengClass skill in monster.jiNengs ?? [])
                {
                    Assert.True(skill.EData is not null && skill.JiNengCD > 0f, $"{where}: skill {skill.JiNengID}");
                }

                // At these rarities the name has more than one line, with the monster's own name
                // last. An empty line in between would show as two line breaks in a row.
                if (rarity != ShengWuXiYouDu.Noraml && rarity != ShengWuXiYouDu.Boss)
                {
                    Assert.Contains("\n", monster.ShengWuName);
                    Assert.DoesNotContain("\n\n", monster.ShengWuName);
                }

                monster.YinCang();
            }
        }
    }
}
