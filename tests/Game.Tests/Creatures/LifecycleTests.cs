/*
 * Follows a creature through set-up, time and reuse. The timing tests build scenes of their own
 * with a chosen step length and count physics steps to the exact one on which a tick or a
 * disappearance comes. The other tests use the shared scene and check what Init resets, what the
 * first frame clears, and how QiDongShengWu starts the creatures placed below it.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>The creature's set-up and its physics step with the one-second tick and the summoned lifetime.</summary>
public sealed class LifecycleTests : CreatureTest
{
    /// <summary>
    /// Four steps of 0.25 make exactly one second, which is not yet past it, so the fifth step
    /// ticks. The timer then restarts from zero: carrying over the extra 0.25 would bring the
    /// second tick at step 9 instead of 10. Both step lengths are exact binary fractions, so no
    /// rounding shifts the counts.
    /// </summary>
    [Theory]
    [InlineData(0.25f, new[] { 5, 10, 15 })]
    [InlineData(1f / 64, new[] { 65, 130, 195 })]
    public void The_tick_comes_on_the_first_step_past_one_second_and_drops_the_excess(float step, int[] tickSteps)
    {
        using var scene = CreatureScene.Create(WorldOptions.ForTests() with { FixedDeltaTime = step });
        var creature = scene.Spawn("A", new Vector2(10f, 10f));

        var seen = new List<int>();
        // The loop goes one step beyond the last expected tick, so a tick following directly on it
        // would be noticed.
        for (int i = 1; i <= tickSteps[^1] + 1; i++)
        {
            int before = creature.RegenTicks;
            scene.World.Step();
            if (creature.RegenTicks > before)
            {
                seen.Add(i);
            }
        }

        Assert.Equal(tickSteps, seen);
    }

    /// <summary>
    /// Life is counted on the one-second tick, which comes at steps 5, 10 and 15 here. A life of 3
    /// lasts for three ticks, and a life of 0.5 still lasts until the first one.
    /// </summary>
    [Theory]
    [InlineData(3f, 15)]
    [InlineData(0.5f, 5)]
    public void A_summoned_creature_hides_at_the_tick_its_life_runs_out(float lifeMax, int hiddenAtStep)
    {
        using var scene = CreatureScene.Create(WorldOptions.ForTests() with { FixedDeltaTime = 0.25f });
        var creature = scene.Spawn("Summoned", new Vector2(10f, 10f));
        creature.shengWuData = new ShengWuData(0, 0, null, lifeMax);

        // Stopping one step short pins the disappearance to a single step.
        scene.Steps(hiddenAtStep - 1);
        Assert.True(creature.GameObject.ActiveSelf);
        Assert.False(scene.Log.Contains(ShengWuClass.LifeOverLine));

        scene.World.Step();
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.True(scene.Log.Contains(ShengWuClass.LifeOverLine));
    }

    [Fact]
    public void Init_sets_a_used_creature_up_afresh()
    {
        var creature = Spawn("A", new Vector2(10f, 10f), hp: 80);
        var other = Spawn("B", new Vector2(40f, 10f), ShengWuZhenYing.Guang);
        // From here to Init the creature is spoiled in every respect the assertions look at:
        // target lists, a buff, life and mana, state flags, the collider, the body's offset and
        // the name.
        creature.AddJianCeDuiXiang(other);
        creature.AddBuff(new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(5, 5), 10f), other);
        creature.hp = 3;
        creature.mpMax = 40;
        creature.isMove = creature.isDead = creature.isZhanDou = creature.isJiangChi = creature.isZhengZaiShiFa = true;
        creature.isFanHui = true;
        creature.MyCollider!.Enabled = false;
        creature.ShengWuFuJi!.LocalPosition = new Vector3(3f, 1f, 0f);
        creature.ShengWuName = "Renamed";

        // Init refills from the maxima, so hp returns from 3 to 80 and mp follows the changed
        // mpMax of 40. The new name is not undone but carried into the name text.
        creature.Init();

        Assert.Equal((80L, 40L), (creature.hp, creature.mp));
        Assert.False(creature.isMove || creature.isDead || creature.isZhanDou || creature.isJiangChi || creature.isZhengZaiShiFa || creature.isFanHui);
        Assert.True(creature.MyCollider.Enabled);
        Assert.Empty(creature.JianCeList);
        Assert.Null(creature.JianCeObject);
        Assert.False(creature.IsBuff(BuffEnum.DamageUp));
        Assert.Equal(Vector3.zero, creature.ShengWuFuJi.LocalPosition);
        Assert.Equal("Renamed", creature.NameText!.Content);
        Assert.Equal("GuaiWu", creature.Tag_My);
        Assert.Contains("mark 0 by GuaiWu", creature.Calls);
    }

    [Fact]
    public void The_first_frame_empties_the_lists_and_the_creation_finds_the_body_on_the_own_object()
    {
        var creature = Spawn("A", new Vector2(10f, 10f));
        var other = Spawn("B", new Vector2(400f, 10f), ShengWuZhenYing.Guang);
        // The target is added before any step has run, so the first frame wipes it. A test that
        // needs such a list filled must step the world first.
        creature.AddGongJiDuiXiang(other);

        World.Step();

        Assert.Empty(creature.GongJiList);
        Assert.Same(creature.GameObject, creature.rbody!.GameObject);
        Assert.Same(creature.GameObject, creature.MyCollider!.GameObject);
        Assert.False(creature.MyCollider.IsTrigger);
        Assert.Same(creature.GameObject, creature.seeker!.GameObject);
    }

    [Fact]
    public void A_placed_creature_is_started_by_the_start_up_component_above_it_once_active_ones_only()
    {
        // The holder stays inactive while the children are attached, so its start-up component
        // first wakes with both already in place and one of them switched off.
        var holder = World.CreateGameObject("Placed", active: false);
        holder.AddComponent<QiDongShengWu>();
        var placed = Spawn("A", new Vector2(10f, 10f));
        var hidden = Spawn("B", new Vector2(30f, 10f));
        placed.Transform.SetParent(holder.Transform);
        hidden.Transform.SetParent(holder.Transform);
        hidden.GameObject.SetActive(false);
        holder.SetActive(true);

        // Several steps, yet a single "start" in the calls: the start-up must not repeat each
        // frame.
        Steps(3);

        Assert.Equal(["start"], placed.Calls);
        Assert.Empty(hidden.Calls);
    }
}
