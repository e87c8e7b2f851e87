/*
 * Checks how the map manager chooses and places monsters, from the bare draw of a weighted
 * rotation up to a run of 200 kills. Most tests build their own scene, as the map row's cells
 * (rotation, chances, lord) differ from test to test. Where both are needed, points are registered
 * before the scene is entered, and the spawning call follows. Scripted streams fix the rolls and
 * their order, while seeded ones make the long run repeatable.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.World.Spawning;

/// <summary>
/// The weighted rotations, the rarity roll, spawning at the monster points with its replacements, the lord and
/// the boss, the auto-battle target and the teleport destination, on a map with points a test registers.
/// </summary>
public sealed class SpawningTests : WorldLogTest
{
    private static List<ShuaXinClass> Rotation(params (int Id, int Weight)[] entries) =>
        [.. entries.Select(e => new ShuaXinClass { ID = e.Id, QuanZhong = e.Weight })];

    /// <summary>
    /// Draw is static and is handed nothing but the list, so the progress of the rotation lives in
    /// the list. Weights 3 and 1 make a cycle of four draws: 4000 draws are 1000 cycles, hence
    /// exactly 3000 and 1000 with no tolerance.
    /// </summary>
    [Fact]
    public void Weights_three_and_one_draw_a_a_a_b_in_turn_and_exactly_in_proportion()
    {
        var list = Rotation((1, 3), (2, 1));
        Assert.Equal([1, 1, 1, 2, 1, 1, 1, 2], Enumerable.Range(0, 8).Select(_ => ChangJingManager.Draw(list)));

        // A new list starts its cycle from the beginning, independent of the eight draws above.
        list = Rotation((1, 3), (2, 1));
        var counts = Enumerable.Range(0, 4000).Select(_ => ChangJingManager.Draw(list)).GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(3000, counts[1]);
        Assert.Equal(1000, counts[2]);
    }

    [Theory]
    [InlineData(new[] { 0, 2, 1 })]
    [InlineData(new[] { 1, 0, 1 })]
    [InlineData(new[] { 5, 3, 0 })]
    public void A_weight_of_0_is_never_drawn_while_others_have_weight(int[] weights)
    {
        // Ids are the index plus 10, so the weights 0, 2, 1 belong to 10, 11 and 12, and the set
        // drawn must be 11 and 12. Comparing whole sets also fails if an entry that has weight is
        // left out.
        var list = Rotation([.. weights.Select((w, i) => (i + 10, w))]);
        var drawn = Enumerable.Range(0, 600).Select(_ => ChangJingManager.Draw(list)).ToHashSet();
        Assert.Equal(weights.Select((w, i) => (w, i + 10)).Where(p => p.w > 0).Select(p => p.Item2).ToHashSet(), drawn);
    }

    /// <summary>
    /// The elite roll is made after a successful rare roll, and a roll equal to the chance
    /// succeeds. With chances 0.3 and 0.5, rolls 0.3 and 0.5 give JingYing, 0.3 and 0.6 stop at
    /// XiYou, and a first roll of 0.31 would already end at Noraml. A chance of 0 takes no roll,
    /// which is why some rows list fewer.
    /// </summary>
    [Theory]
    // rare chance, elite chance, the rolls the stream gives (and that must all be used), the rarity
    [InlineData(0f, 1f, new float[0], ShengWuXiYouDu.Noraml)]
    [InlineData(1f, 0f, new[] { 0f }, ShengWuXiYouDu.XiYou)]
    [InlineData(1f, 0f, new[] { 1f }, ShengWuXiYouDu.XiYou)]
    [InlineData(1f, 1f, new[] { 0.99f, 1f }, ShengWuXiYouDu.JingYing)]
    [InlineData(1f, 1f, new[] { 0f, 0f }, ShengWuXiYouDu.JingYing)]
    [InlineData(0.3f, 0.5f, new[] { 0.3f, 0.6f }, ShengWuXiYouDu.XiYou)]
    [InlineData(0.3f, 0.5f, new[] { 0.3f, 0.5f }, ShengWuXiYouDu.JingYing)]
    [InlineData(0.3f, 1f, new[] { 0.31f }, ShengWuXiYouDu.Noraml)]
    public void Rarity_is_rolled_from_the_rows_chances_the_elite_one_among_the_rare(float rare, float elite, float[] rolls, ShengWuXiYouDu expected)
    {
        // The scene isn't entered, as the two chances are set by hand here instead of being read
        // from the map row.
        var scene = new SpawnScene(World, SpawnScene.Sheets().Build());
        scene.Map.ShuaXiYouGaiLv = rare;
        scene.Map.ShuaJingYingGaiLv = elite;
        var stream = new ScriptedRandom().Floats(rolls);
        World.GameplayRandom = stream;

        Assert.Equal(expected, scene.Map.RollRarity());
        Assert.Equal(0, stream.Remaining);
    }

    [Fact]
    public void Entry_spawns_one_monster_at_every_point_asleep_until_the_hero_comes_near()
    {
        var scene = new SpawnScene(World, SpawnScene.Sheets("Guais=1,1").Build());
        // The hero is placed before the spawn, so the points at distances 100 and 200 start inside
        // his activation range and the one at 3000 outside it.
        scene.HeroAt(new Vector2(0f, 0f));
        scene.MonsterPoints(new(100f, 0f), new(0f, 200f), new(3000f, 0f)).Enter();

        scene.Map.ShuaGuai();
        scene.Steps(2);

        var monsters = scene.Monsters();
        Assert.Equal([new Vector3(100f, 0f, 0f), new Vector3(0f, 200f, 0f), new Vector3(3000f, 0f, 0f)], monsters.Select(m => m.Transform.Position));
        Assert.All(monsters, m => Assert.Equal((1, ShengWuZhenYing.An), (m.shengWuID, m.zhenYing)));
        Assert.Equal([true, true, false], monsters.Select(m => m.Enabled));
        // A sleeping monster keeps its own object active, so Monsters() still lists it; its
        // component is disabled and its ShengWuFuJi object is switched off.
        Assert.False(monsters[2].ShengWuFuJi!.GameObject.ActiveSelf);

        scene.HeroAt(new Vector2(2900f, 0f)); // the far one wakes, the near ones fall asleep a second after the range left them
        scene.Steps(2);
        Assert.True(monsters[2].Enabled);
        // 70 steps at 1/64 s are about 1.09 s, just past the second that a monster stays awake
        // after leaving the range.
        scene.Steps(70);
        Assert.Equal([false, false, true], monsters.Select(m => m.Enabled));
    }

    [Fact]
    public void An_empty_rotation_spawns_nothing_and_asks_for_no_replacement()
    {
        // The map row has no Guais cell, so the rotation is empty although there are five points
        // to spawn at.
        var scene = new SpawnScene(World, SpawnScene.Sheets().Build());
        scene.MonsterPoints(new(0f, 0f), new(50f, 0f), new(100f, 0f), new(150f, 0f), new(200f, 0f)).Enter();
        World.GameplayRandom = new ScriptedRandom(); // no draw at all

        scene.Map.ShuaGuai();
        scene.Map.SuiJiShuaGuai();

        Assert.Empty(scene.Monsters());
    }

    [Fact]
    public void A_replacement_comes_at_a_random_point_with_its_rolled_rarity()
    {
        var scene = new SpawnScene(World, SpawnScene.Sheets("Guais=1,1 XiYous=0.5 JingYings=0.5").Build());
        scene.MonsterPoints(new(0f, 0f), new(50f, 0f), new(100f, 0f)).Enter();
        // The order of the script is the order of the rolls: rarity first, then the point. 0.4 is
        // within the rare chance of 0.5, 0.9 misses the elite one, and index 2 is the third point,
        // at (100, 0).
        World.GameplayRandom = new ScriptedThenSeeded(new ScriptedRandom().Floats(0.4f, 0.9f).Ints(2)); // rare, not elite; point 2

        scene.Map.SuiJiShuaGuai();

        var monster = Assert.Single(scene.Monsters());
        Assert.Equal((ShengWuXiYouDu.XiYou, new Vector3(100f, 0f, 0f)), (monster.xiYouDu, monster.Transform.Position));
    }

    [Fact]
    public void The_lord_on_a_map_without_monster_points_only_logs_and_the_counter_stays_full()
    {
        var scene = new SpawnScene(World, SpawnScene.Sheets("Guais=1,1 LingZhu=1,2").Build()).Enter();
        // LingZhu=1,2 asks for monster 1 after 2 kills, so starting the counter at 1 lets a single
        // kill fill it. The record exists once the scene is entered.
        scene.Map.mapDate!.JiShaCounst = 1;

        scene.Map.JiShaGuaiWu(); // the counter fills and summons the lord

        // The counter stays at 2 instead of starting over, because no lord could be placed.
        Assert.Equal(2, scene.Map.mapDate.JiShaCounst);
        Assert.Empty(scene.Monsters());
        Assert.Contains(LogRecorder.Entries, r => r.Message == ChangJingManager.TiaoJianBuFuLog);
        Assert.DoesNotContain(scene.Game.Fakes.Screens.Calls, c => c.Contains("TS_ShouLingChuXian"));
    }

    [Fact]
    public void The_lord_comes_as_an_elite_with_the_tip_and_a_boss_at_a_boss_point()
    {
        var scene = new SpawnScene(World, SpawnScene.Sheets("Guais=1,1 LingZhu=1,2").Build());
        scene.MonsterPoints(new Vector2(0f, 0f)).Enter();
        // Boss points are registered apart from monster points; the single monster point above
        // serves the lord.
        scene.Map.AddBossTF(World.CreateGameObject("BossDian").Transform);

        scene.Map.ZhaoHuanLingZhu(1);
        scene.Map.ZhaoHuanBoss(1);

        Assert.Equal([ShengWuXiYouDu.JingYing, ShengWuXiYouDu.Boss], scene.Monsters().Select(m => m.xiYouDu));
        Assert.Contains(scene.Game.Fakes.Screens.Calls, c => c.Contains("TS_ShouLingChuXian"));
    }

    /// <summary>
    /// In the third row a dead An and a Guang at distance 1 are both nearer, yet the living An at 3
    /// is chosen. One hostile alone gives no target, as the first row shows.
    /// </summary>
    public static TheoryData<string, int?> Targets => new()
    {
        // creatures under the parent (faction, distance, dead), the index answered
        { "An 5", null },
        { "An 5|An 3", 1 },
        { "An 5|An 3|An 1 dead|Guang 1", 1 },
        { "Guang 1|Guang 2", null },
        { "An 0|An 4", 1 }, // a best at distance 0 exactly gives way
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_auto_battle_target_is_the_nearest_living_hostile_creature_of_at_least_two(string creatures, int? expected)
    {
        // The scene has to come first even though its map row is not used: its constructor
        // registers the creature template that the loop below loads.
        var scene = new SpawnScene(World, SpawnScene.Sheets().Build());
        var placed = new List<ShengWuClass>();
        foreach (string entry in creatures.Split('|'))
        {
            string[] parts = entry.Split(' ');
            var go = World.Instantiate(World.Resources.Load<GameObjectTemplate>(Creatures.Fixtures.CreatureScene.CreaturePath)!,
                new Vector3(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0f, 0f));
            go.Transform.SetParent(scene.Map.GuaiFuJi, true);
            var creature = go.GetComponent<ShengWuClass>()!;
            creature.zhenYing = Enum.Parse<ShengWuZhenYing>(parts[0]);
            // A third word in the entry, whatever it says, marks the creature dead.
            creature.isDead = parts.Length > 2;
            placed.Add(creature);
        }

        var target = scene.Map.GetRandomGuai(Vector3.zero);

        Assert.Same(expected is { } i ? placed[i] : null, target);
    }

    [Fact]
    public void The_teleport_goes_to_a_random_monster_point_or_the_origin()
    {
        var scene = new SpawnScene(World, SpawnScene.Sheets().Build());
        // Asked before any point exists, when the answer is the origin and no stream has been set
        // up for it.
        Assert.Equal(Vector3.zero, scene.Map.GetChuanSongV3());

        scene.MonsterPoints(new(10f, 0f), new(20f, 0f));
        World.GameplayRandom = new ScriptedRandom().Ints(1);
        Assert.Equal(new Vector3(20f, 0f, 0f), scene.Map.GetChuanSongV3());
    }

    [Fact]
    public void Over_200_kills_the_monsters_that_follow_nobody_stay_at_the_entrys_count_plus_the_lord()
    {
        // Three monsters share the rotation equally: 7 brings escorts, 8 serves as the summoner
        // and 1 is plain. The lord, 9, is due after 40 kills, well inside the 200.
        var tables = SpawnScene.Sheets("Guais=7,1;8,1;1,1 LingZhu=9,40")
            .Monster(CombatSheets.Row(7, "ZiDaiSuiCong=1,0;1,0"))
            .Monster(CombatSheets.Row(8, ""))
            .Monster(CombatSheets.Row(9, ""))
            .Texts("GName_7", "GName_8", "GName_9")
            .Build();
        var scene = new SpawnScene(World, tables);
        scene.HeroAt(Vector2.zero);
        scene.MonsterPoints([.. Enumerable.Range(0, 10).Select(i => new Vector2(-200f + 40f * i, 100f * (i % 3)))]).Enter();
        World.GameplayRandom = new SeededRandom(21);
        // Victims are picked from a stream of their own, so the choice doesn't use up draws of the
        // game's stream.
        var victims = new SeededRandom(8);
        scene.Map.ShuaGuai();
        scene.Steps(2);

        // Leaders are living An monsters that follow nobody, which leaves out escorts and minions.
        // Both helpers look at the scene anew on each call.
        int Leaders() => scene.Monsters().Count(m => !m.isDead && m.zhenYing == ShengWuZhenYing.An && m.genSuiDuiXiang is null);
        bool LordCame() => scene.Monsters().Any(m => m.shengWuID == 9);
        Assert.Equal(10, Leaders());
        Assert.Contains(scene.Monsters(), m => m.genSuiDuiXiang is GuaiWu { shengWuID: 7 }); // the leaders came with their escorts
        int minions = 0;
        for (int kill = 0; kill < 200; kill++)
        {
            // the summoner calls a minion that lasts two seconds
            if (scene.Monsters().FirstOrDefault(m => m.shengWuID == 8 && !m.isDead) is { } summoner)
            {
                scene.Map.GetGuaiWu(1, ShengWuXiYouDu.Noraml, ShengWuZhenYing.An, new ShengWuData(0, 0, null, 2f), summoner, null, 0, summoner.Transform.Position, null);
                minions++;
            }

            // The lord is kept off the list, so once he has come he adds exactly one to the count.
            // Escorts and minions are on it, and killing one of them must not bring a replacement.
            var alive = scene.Monsters().Where(m => !m.isDead && m.shengWuID != 9).ToList();
            scene.Kill(alive[victims.Range(0, alive.Count)]);
            // 33 steps are about half a second, within which the replacement has to appear. A
            // minion's two seconds are 128 steps, so it can outlive several kills.
            scene.Steps(33);
            Assert.Equal(10 + (LordCame() ? 1 : 0), Leaders());
        }

        // Three seconds exceed a minion's life of two, so the last ones are gone before the final
        // count.
        scene.Steps(64 * 3);
        // Guards the test itself: with few minions called, the steady count would say little about
        // them.
        Assert.True(minions > 20, $"{minions} minions");
        Assert.True(LordCame());
        Assert.Equal(11, Leaders());
        Assert.DoesNotContain(scene.Monsters(), m => m.shengWuData is not null); // every minion expired or died, none replaced
        // At least one minion must have ended by its time running out and not by a blow.
        Assert.Contains(LogRecorder.Entries, e => e.Message == ShengWuClass.LifeOverLine);
    }
}
