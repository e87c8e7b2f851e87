/*
 * Runs one whole fight on a seeded game world and checks its outcome. Play builds the game and
 * arena, then drives them in three phases that must stay in this order: fight, loot, death. It
 * packs what it measured into an Outcome, which one test checks field by field and the other
 * compares by trace hash alone. Time moves only through World.Step, with 64 steps to the second,
 * so the loop bounds are durations.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures.HeroSide;

/// <summary>
/// A scripted scene on an ASCII map: the hero in auto-battle, with its companion and pet, clears five monsters;
/// the pet walks to each loot object put in its range; the hero dies once and returns to the camp with
/// auto-battle off. One seed gives one trace.
/// </summary>
public sealed class HeroSideSceneTests
{
    private sealed record Outcome(int ClearedAtStep, List<float> PetReach, List<string> CampReturns, bool AutoBattleAfter,
        PlayerState HeroAfter, ulong TraceHash);

    /// <summary>
    /// An error the game only logged fails the assertion at the end, so both tests also require a
    /// clean log.
    /// </summary>
    private static Outcome Play(int seed)
    {
        using var game = TestGame.Create(HeroSideArena.Sheets(monsterLife: 20), seed);
        var arena = new HeroSideArena(game.World, HeroSideArena.Rows(50, 30));
        Vector2 start = arena.Map.Marker('H');
        Vector2[] spots = [new(80f, 40f), new(-90f, 30f), new(60f, -70f), new(-70f, -60f), new(140f, 0f)];
        foreach (var spot in spots)
        {
            arena.SpawnMonster(start + spot);
        }

        // Zero means "not cleared yet" and also ends up as the failure value, which works because
        // steps count from 1.
        int cleared = 0;
        for (int step = 1; step <= 64 * 180 && cleared == 0; step++)
        {
            game.World.Step();
            cleared = arena.Living() == 0 ? step : 0;
        }

        // Each offset is taken from where the pet stands at that moment. The closest approach
        // within 4 s (256 steps) is kept, and the loot is then switched off so that the next pass
        // has one new target.
        var reach = new List<float>();
        foreach (var offset in new[] { new Vector2(50f, 20f), new Vector2(-40f, -40f), new Vector2(20f, 60f) })
        {
            Vector2 around = arena.Pet.Transform.Position;
            var loot = arena.Loot(around + offset);
            float nearest = float.MaxValue;
            for (int step = 0; step < 64 * 4; step++)
            {
                game.World.Step();
                nearest = Math.Min(nearest, Vector2.Distance(arena.Pet.Transform.Position, loot.Transform.Position));
            }

            reach.Add(nearest);
            loot.GameObject.SetActive(false);
        }

        // A blow worth all the remaining hp kills the hero; 7 s leaves room for the 6 s between
        // death and the camp.
        var hero = arena.Hero;
        hero.RemoveHP(arena.Companion, Combat.DamageEnum.Damage, hero.hp, 1);
        for (int step = 0; step < 64 * 7; step++)
        {
            game.World.Step();
        }

        string? failure = game.Log.FailureMessage();
        Assert.True(failure is null, failure);
        return new Outcome(cleared, reach, hero.CampReturns, hero.isZiDongDaGuai, hero.fsmManager.DangQianState!.StateID, game.World.Trace.Hash);
    }

    [Fact]
    public void The_hero_clears_the_monsters_the_pet_fetches_the_loot_and_a_death_returns_to_camp_with_auto_battle_off()
    {
        var outcome = Play(21);

        Assert.True(outcome.ClearedAtStep > 0, "the five monsters were not cleared within 180 s");
        Assert.All(outcome.PetReach, reach => Assert.InRange(reach, 0f, 8f));
        Assert.Equal(["camp False"], outcome.CampReturns);
        Assert.False(outcome.AutoBattleAfter);
        Assert.Equal(PlayerState.idle, outcome.HeroAfter);
    }

    /// <summary>
    /// Each call builds a new game from seed 21, so equal hashes mean that nothing outside the seed
    /// steered the run.
    /// </summary>
    [Fact]
    public void One_seed_gives_one_trace()
    {
        Assert.Equal(Play(21).TraceHash, Play(21).TraceHash);
    }
}
