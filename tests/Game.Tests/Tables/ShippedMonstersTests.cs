/*
 * Holds the shipped monster rows to what the monster, card and spawn rules need from them, so a
 * content edit that drops a needed case fails here. The tests only read the one table set loaded
 * into the static field, so they can run in any order. Some checks ask for a sample of each kind
 * across the sheet, others hold a rule for each matching row.
 */
using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.MapData;

namespace Cindervale.Game.Tests.Tables;

/// <summary>The shipped monsters cover what the monster, card and spawn rules can show, and the card monsters can be met in play.</summary>
public class ShippedMonstersTests
{
    /// <summary>
    /// Loaded once for the class, since xUnit builds a new instance per test. ShippedTables.Load
    /// asserts zero errors, so one broken sheet fails all the tests here, not just the one about
    /// monsters.
    /// </summary>
    private static readonly TableRuntime Tables = ShippedTables.Load();

    // The monster ids the card panel lists: 1 to 30, 5000 to 5002 and 10000 to 10001.
    private static readonly int[] CardIds = [.. Enumerable.Range(1, 30), .. Enumerable.Range(5000, 3), .. Enumerable.Range(10000, 2)];

    // Skills that refuse a caster whose attack kind is neither melee (0) nor ranged (1).
    private static readonly int[] WeaponSkills = [702, 706, 709];

    [Fact]
    public void Card_monsters_of_all_four_rarities_drop_cards_and_spawn_on_a_map_rotation()
    {
        var cards = Tables.GetRows<MonstersDate>().Where(m => CardIds.Contains(m.ID)).ToList();
        Assert.True(cards.Count >= 5, $"only {cards.Count} card monsters");
        // Distinct and Order make row order and repeats irrelevant: rarities 2, 0, 0, 3, 1 pass,
        // while a missing rarity or a 4 fails.
        Assert.Equal([0, 1, 2, 3], cards.Select(m => m.XiYouDu).Distinct().Order());
        // Entries with id 0 or with q at 0 or below do not count as a spawn, so a monster listed
        // only that way still fails below.
        var rotation = Tables.GetRows<Map>().SelectMany(m => m.Guais).Where(g => g.id != 0 && g.q > 0).Select(g => g.id).ToHashSet();
        Assert.All(cards, m =>
        {
            Assert.InRange(m.DiaoLuoCard, 0.001f, 1f);
            Assert.True(rotation.Contains(m.ID), $"card monster {m.ID} is on no map's rotation");
        });
    }

    [Fact]
    public void The_sample_monsters_cover_attack_kinds_sizes_affixes_skills_escorts_and_drops()
    {
        var monsters = Tables.GetRows<MonstersDate>();
        Assert.Equal([0, 1, 2], monsters.Select(m => m.GongJiLeiXing).Distinct().Order());
        Assert.Contains(monsters, m => m.TiXing == 2);
        Assert.Contains(monsters, m => m.TiXing == 3);
        Assert.Contains(monsters, m => m.IsZhuDong != 1);
        // Index 0 exists even for an empty cell, because a list cell without text loads as one
        // default element with id 0.
        Assert.Contains(monsters, m => m.ZiDaiCiTiao[0].id != 0);
        Assert.Contains(monsters, m => m.ZiDaiSuiCong[0].id != 0);
        Assert.Contains(monsters, m => m.DiaoLuoItems[0].id != 0);
        Assert.True(monsters.Count(m => m.ZhuangBeiJiNengs[0].id != 0) >= 5, "few monsters carry skills");
        Assert.Contains(monsters, m => m.ZhuangBeiJiNengs.Length >= 2);
    }

    [Fact]
    public void The_summoning_skill_finds_its_monster()
    {
        // Skill 807 summons monster 20000.
        Assert.NotNull(Tables.GetRow<MonstersDate>(20000));
    }

    [Fact]
    public void A_monster_carries_each_skill_once_with_a_cooldown_and_only_skills_its_attack_kind_can_cast()
    {
        // Monsters without skills hold a single element with id 0 and level 0, which would fail
        // the level check, so they are filtered out first.
        Assert.All(Tables.GetRows<MonstersDate>().Where(m => m.ZhuangBeiJiNengs[0].id != 0), m =>
        {
            // Skills 702 and 702 give length 2 but one distinct id, so a repeated skill fails.
            Assert.Equal(m.ZhuangBeiJiNengs.Length, m.ZhuangBeiJiNengs.Select(s => s.id).Distinct().Count());
            Assert.All(m.ZhuangBeiJiNengs, s => Assert.True(s.level >= 1 && s.cd > 0, $"monster {m.ID} carries skill {s.id} at level {s.level}, cool-down {s.cd}"));
            if (m.GongJiLeiXing is not (0 or 1))
            {
                Assert.DoesNotContain(m.ZhuangBeiJiNengs, s => WeaponSkills.Contains(s.id));
            }
        });
    }
}
