/*
 * Checks that the map's spawn methods rent the right pooled object, start it in the right place
 * and get it back afterwards. A theory walks a list of row names; a switch turns each name into
 * one spawn call plus the type, pool key, holder and position expected of it, and one shared block
 * of asserts judges the result. Two facts then cover the timing of a blast's radius and the calls
 * that must leave nothing behind. Steps advances the simulation, so whatever is asserted before it
 * describes the object as spawned.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Effects.Fixtures;

namespace Cindervale.Game.Tests.Effects;

/// <summary>Every spawner row of the map manager: its pool, its template, its holder and where the object starts.</summary>
public sealed class SpawnerTests : EffectTest
{
    private static readonly Vector3 Right = new(1f, 0f, 0f);
    private static readonly DamageClass Fire = new(DamageEnum.Fire, 1, 2, 0f, null);
    /// <summary>
    /// Owner and Point differ in both coordinates, so a spawner that starts its object at the wrong
    /// one fails the position check.
    /// </summary>
    private static readonly Vector3 Owner = new(40f, 50f, 0f);
    private static readonly Vector3 Point = new(-70f, 20f, 0f);

    /// <summary>
    /// Each name selects an arm of the switch below. SheJian has two rows for its item and sprite
    /// overloads, and JN_WuLiDuoTi has two for a null and a given holder.
    /// </summary>
    public static TheoryData<string> Rows => new(
    [
        "SheJian item", "SheJian sprite", "JN_BaoZhaJian", "JN_ShanDianQiuJi", "JN_RanShaoJian", "JN_DuBiaoQiang", "JN_YuanSuJian",
        "JN_YuanSuDan", "JN_HuoBaoShu", "JN_LuoLeiShu", "JN_ShanDianLian", "JN_HuoYanBu", "JN_DiYuHuo", "JN_HuoQiang", "JN_YunShiShu",
        "JN_BaoFengXue", "JN_ZhanHou", "JN_WuLiDuoTi", "JN_WuLiDuoTi holder", "CJ_DamageTrigger",
    ]);

    /// <summary>
    /// The switch evaluates just the matching arm, so one spawn call is made per row. A new row
    /// needs a name in Rows and an arm here, because an unmatched name runs the CJ_DamageTrigger
    /// arm.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_spawner_takes_its_pool_hangs_the_object_under_its_holder_and_places_it(string row)
    {
        EffectTarget owner = Scene.Spawn("O", new Vector2(Owner.x, Owner.y), ShengWuZhenYing.Guang);
        // Serves as holder for one row alone; the JN_WuLiDuoTi row that passes null expects
        // GuaiFuJi instead.
        Transform given = World.CreateGameObject("Given").Transform;
        ChangJingManager m = Map;
        const ShengWuZhenYing An = ShengWuZhenYing.An;
        (Type kind, string key, Transform holder, Vector3 at) = row switch
        {
            "SheJian item" => Do(() => m.SheJian((Game.Rules.ItemClass?)null, owner, Right, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, false, 0f, 0f),
                typeof(TouZhiWu), "TouZhiWu", m.DanYaoFuJi!, Owner),
            "SheJian sprite" => Do(() => m.SheJian("Ci_00", owner, Right, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, false, 0f, 0f),
                typeof(TouZhiWu), "TouZhiWu", m.DanYaoFuJi!, Owner),
            "JN_BaoZhaJian" => Do(() => m.JN_BaoZhaJian(Fire, owner, Right, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f),
                typeof(TZ_BaoZhaJian), "TZ_BaoZhaJian", m.DanYaoFuJi!, Owner),
            "JN_ShanDianQiuJi" => Do(() => m.JN_ShanDianQiuJi(null, owner, Right, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f),
                typeof(TZ_ShanDianQiu), "TZ_ShanDianQiu", m.DanYaoFuJi!, Owner),
            "JN_RanShaoJian" => Do(() => m.JN_RanShaoJian(Fire, Fire, owner, Right, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f),
                typeof(TZ_RanShaoJian), "TZ_RanShaoJian", m.DanYaoFuJi!, Owner),
            "JN_DuBiaoQiang" => Do(() => m.JN_DuBiaoQiang(Fire, owner, Right, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f),
                typeof(TZ_DuBiaoQiang), "TZ_DuBiaoQiang", m.DanYaoFuJi!, Owner),
            "JN_YuanSuJian" => Do(() => m.JN_YuanSuJian("JN_YuanSuJian", "JianShi_Fire_00", DamageEnum.Fire, 70f, null, owner, Right, An, 0, 0f, 0, 0f,
                1, 2, 0f, 0f, null, null, 0f, 0f), typeof(YuanSuJian), "JN_YuanSuJian", m.DanYaoFuJi!, Owner),
            "JN_YuanSuDan" => Do(() => m.JN_YuanSuDan("JN_MagicQiu", Fire, owner, new Vector2(Point.x, Point.y), Right, An, 0f, "", null, null, true, 0f),
                typeof(YuanSuQiu), "JN_MagicQiu", m.DanYaoFuJi!, Point),
            "JN_HuoBaoShu" => Do(() => m.JN_HuoBaoShu("JN_BingBaoShu", Fire, owner, Right, true, An, "", null, null, true),
                typeof(JN_HuoBaoShu), "JN_BingBaoShu", m.DanYaoFuJi!, Owner),
            "JN_LuoLeiShu" => Do(() => m.JN_LuoLeiShu("JN_YinLei", Fire, owner, Point + new Vector3(0f, 0f, 5f), An, "", null, null, 0.2f),
                typeof(JN_LuoLeiShu), "JN_YinLei", m.DanYaoFuJi!, Point),
            "JN_ShanDianLian" => Do(() => m.JN_ShanDianLian("JN_ShanDianLian", Fire, owner, Point, An, 3, ""),
                typeof(JN_ShanDianLian), "JN_ShanDianLian", m.DanYaoFuJi!, Point),
            "JN_HuoYanBu" => Do(() => Assert.NotNull(m.JN_HuoYanBu("JN_HuoYanBu", owner, owner.Transform, An, Fire, 0.6f, 3f, Point, 0f, 1)),
                typeof(JN_HuoYanBu), "JN_HuoYanBu", m.DanYaoFuJi!, Point),
            "JN_DiYuHuo" => Do(() => m.JN_DiYuHuo("JN_DiYuHuo", owner, An, Fire, Point, new Vector2(1f, 0f), ""),
                typeof(JN_DiYuHuo), "JN_DiYuHuo", m.DanYaoFuJi!, Point),
            "JN_HuoQiang" => Do(() => m.JN_HuoQiang("JN_HuoQiang", owner, An, Fire, 1f, 3f, Point, new Vector2(0f, 1f), 1, ""),
                typeof(JN_HuoQiang), "JN_HuoQiang", m.DanYaoFuJi!, Point),
            "JN_YunShiShu" => Do(() => m.JN_YunShiShu("JN_YunShiShu", owner, An, Fire, Fire, 0.7f, Point),
                typeof(JN_YunShiShu), "JN_YunShiShu", m.DanYaoFuJi!, Point),
            "JN_BaoFengXue" => Do(() => m.JN_BaoFengXue("JN_BaoFengXue", owner, An, Fire, Point, "", null, null),
                typeof(JN_BaoFengXue), "JN_BaoFengXue", m.DanYaoFuJi!, Point),
            "JN_ZhanHou" => Do(() => m.JN_ZhanHou("JN_ZhanHou", owner, An, null, 1f, 0.5f, "", Color.white, 1f, Fire),
                typeof(JN_ZhanHouClass), "JN_ZhanHou", m.GuaiFuJi!, Owner),
            "JN_WuLiDuoTi" => Do(() => m.JN_WuLiDuoTi(null, "JN_ChuanCi", owner, An, null, 1f, 0.5f, "", Color.white, 0, 0f, 0, 0f, 2, 0f, 1f, Fire),
                typeof(JN_ZhanHouClass), "JN_ChuanCi", m.GuaiFuJi!, Owner),
            "JN_WuLiDuoTi holder" => Do(() => m.JN_WuLiDuoTi(given, "JN_JiCi", owner, An, null, 1f, 0.5f, "", Color.white, 0, 0f, 0, 0f, 2, 0f, 1f, Fire),
                typeof(JN_ZhanHouClass), "JN_JiCi", given, Owner),
            _ => Do(() => m.CJ_DamageTrigger(new TriggerDamage(DamageTrigger.DefaultKey, 30f, null, owner, An, Fire, null, null), new Vector2(Point.x, Point.y)),
                typeof(DamageTrigger), DamageTrigger.DefaultKey, m.DanYaoFuJi!, Point),
        };

        // The type must match exactly, so a derived component does not count, and a second object
        // of the same kind under the holder fails the row.
        Component placed = Assert.Single(holder.GetComponentsInChildren<Component>(), c => c.GetType() == kind);
        Assert.True(placed.GameObject.ActiveSelf);
        Assert.Same(holder, placed.Transform.Parent);
        Assert.Equal(Vector3.one, placed.Transform.LocalScale);
        // Read before any step, while the object still stands where it was put. JN_LuoLeiShu is
        // given Point with z 5 and is expected at z 0, so that spawner has to drop the depth.
        Assert.Equal(at, placed.Transform.Position);

        // The object goes back to the pool of its key.
        Steps(64 * 25);
        // 1600 steps of 1/64 s are 25 seconds, which must outlast the longest-lived row for this
        // shared check to hold.
        Assert.False(placed.GameObject.ActiveSelf);
        Assert.Equal(1, Scene.Waiting(key));
    }

    /// <summary>
    /// The creature's centre lies 85 units from the blast, 5 beyond the radius of 80, so the hit
    /// depends on its body reaching into the circle. A single step runs, so the full radius must
    /// already apply on it. The creature also fills the argument that the row test uses for the
    /// owner.
    /// </summary>
    [Fact]
    public void A_blast_takes_its_radius_before_it_wakes_so_a_creature_at_the_rim_is_hit()
    {
        EffectTarget rim = Scene.Spawn("R", new Vector2(85f, 0f));

        Map.CJ_DamageTrigger(new TriggerDamage(DamageTrigger.DefaultKey, 80f, null, rim, ShengWuZhenYing.An, Fire, null, null), Vector2.zero);
        Steps(1);

        Assert.Equal(80f, Map.DanYaoFuJi!.GetComponentInChildren<CircleCollider2D>()!.Radius);
        Assert.Single(rim.Of("magic"));
    }

    /// <summary>
    /// The owner is null here too, and the call must still return without throwing. The child count
    /// is read after both calls, so it covers the missing template and the parameterless spawner
    /// together.
    /// </summary>
    [Fact]
    public void A_spawner_whose_template_is_missing_spawns_nothing_beyond_the_store_s_line_and_the_empty_one_does_nothing()
    {
        ExpectLog(LogLevel.Error, "JN_Nowhere");

        Map.JN_YuanSuDan("JN_Nowhere", Fire, null, Vector2.zero, Right, ShengWuZhenYing.An, 0f, "", null, null, true, 0f);
        Map.JN_WuLiDanTi();

        Assert.Equal(0, Map.DanYaoFuJi!.ChildCount);
    }

    /// <summary>
    /// The arguments are evaluated before spawn runs, so a holder such as m.DanYaoFuJi must already
    /// exist when the row starts.
    /// </summary>
    private static (Type, string, Transform, Vector3) Do(Action spawn, Type kind, string key, Transform holder, Vector3 at)
    {
        spawn();
        return (kind, key, holder, at);
    }
}
