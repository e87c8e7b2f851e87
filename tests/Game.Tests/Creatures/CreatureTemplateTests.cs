/*
 * Spawns creatures through the inherited fixture and checks two things: that the template has set
 * their references and range triggers, and that the buff row spaces its icons by how many are
 * running. The second test also steps the world, since an icon leaves either when its buff's time
 * runs out or when the row is told to remove it.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>The creature's object as every kind's template builds it, and its row of buff icons.</summary>
public sealed class CreatureTemplateTests : CreatureTest
{
    [Fact]
    public void Every_scene_reference_is_set_and_the_range_circles_are_neutral_children_on_their_own_layer()
    {
        var creature = Spawn("A", new Vector2(10f, 10f));

        Assert.All(new object?[]
        {
            creature.GongJiFanWei, creature.YuanChengFanWei, creature.JianCeFanWei, creature.XinXiRT, creature.NameText,
            creature.XueTiaoUI, creature.YinChangTiaoUI, creature.DuiBaiUI, creature.XuanZeImage, creature.ShengWuFuJi,
            creature.TeXiaoFuJi, creature.buffController, creature.buffController!.BuffIconGO,
        }, Assert.NotNull);
        foreach (var range in new[] { creature.GongJiFanWei!, creature.YuanChengFanWei!, creature.JianCeFanWei! })
        {
            // As triggers attached to the creature's own body, the circles move with it and report
            // overlaps without pushing anything.
            Assert.True(range.IsTrigger);
            Assert.Equal("Untagged", range.Tag);
            Assert.Null(range.GetComponent<ShengWuClass>());
            Assert.NotNull(range.GetComponent<Trigger>());
            Assert.Equal(CreatureTemplate.FanWeiLayer, range.GameObject.Layer);
            Assert.Same(creature.rbody, range.AttachedRigidbody);
        }

        Assert.False(creature.YuanChengFanWei!.GameObject.ActiveSelf); // no kind wires it
        // Ignoring the layer against itself keeps two creatures' ranges from setting each other
        // off.
        Assert.True(World.Physics2D.GetIgnoreLayerCollision(CreatureTemplate.FanWeiLayer, CreatureTemplate.FanWeiLayer));
        Assert.True(World.Physics2D.GetIgnoreLayerCollision(CreatureTemplate.FanWeiLayer, LayerMask.NameToLayer(Trigger.ZuDang)));
    }

    [Fact]
    public void The_running_icons_stand_side_by_side_centred_and_close_up_when_one_ends()
    {
        var creature = Spawn("A", new Vector2(10f, 10f));
        BuffClass Buff(BuffEnum kind, float seconds) => new(kind, DamageEnum.Wu, new MinMaxClass(1, 1), seconds);
        creature.AddBuff(Buff(BuffEnum.DamageUp, 0.5f), creature);
        creature.AddBuff(Buff(BuffEnum.DefenseUp, 9f), creature);
        creature.AddBuff(Buff(BuffEnum.HitSpeedUp, 9f), creature);
        var row = creature.buffController!;
        float Left(BuffEnum kind) => row.GetBuff(kind)!.Transform.LocalPosition.x;
        const float pitch = BuffController.IconSize + BuffController.IconGap;

        // Icon i of n sits at (i - (n - 1) / 2) * pitch: three give -pitch, 0 and pitch, two give
        // half a pitch either side, one gives 0.
        Assert.Equal([-pitch, 0f, pitch], new[] { Left(BuffEnum.DamageUp), Left(BuffEnum.DefenseUp), Left(BuffEnum.HitSpeedUp) });

        // At 64 steps a second this is 0.516 s, just past the 0.5 s buff, while the 9 s ones run
        // on.
        Steps(33); // the first one runs out
        Assert.Equal([-pitch / 2f, pitch / 2f], new[] { Left(BuffEnum.DefenseUp), Left(BuffEnum.HitSpeedUp) });
        row.RemoveBuff(BuffEnum.DefenseUp);
        Assert.Equal(0f, Left(BuffEnum.HitSpeedUp));
    }
}
