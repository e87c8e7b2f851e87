using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.Tests.World.Spawning;

namespace Cindervale.Game.Tests.EndToEnd;

/// <summary>
/// A new character on the shipped field map "Map1" through the game's own first scene, with a hero body that
/// picks up what it touches: a monster stands at every monster point, some rare or elite; kills drop loot that
/// lands, is picked up or expires; replacements keep the count and the lord comes after the row's kills; a herb
/// goes into the bag. Back in the camp, no pool hands out an object of the field map.
/// </summary>
public sealed class MapFightTests : IDisposable
{
    private static readonly TableRuntime Tables = ShippedTables.Load();

    private readonly Engine.World _world;
    private readonly TestGame _game;
    private readonly FirstSceneParts _scene;
    private readonly TestCreature _blade;

    public MapFightTests()
    {
        _world = new Engine.World(WorldOptions.ForTests(5));
        _world.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        _game = TestGame.On(_world, Tables);
        _scene = FirstScene.Build(_world, new FirstSceneOptions
        {
            Hero = go =>
            {
                go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                go.AddComponent<CircleCollider2D>().Radius = 10f;
                return go.AddComponent<LootHero>();
            },
        });
        _blade = SpawnScene.Attacker(_world, new Vector3(-9000f, -9000f, 0f));
    }

    public void Dispose()
    {
        var failure = _world.LogRecorder!.FailureMessage();
        _world.Dispose();
        Assert.True(failure is null, failure);
    }

    private LootHero Hero => (LootHero)_scene.Hero;

    private ChangJingManager Map => ChangJingManager.Instance!;

    private List<GuaiWu> Monsters() => [.. Map.GuaiFuJi!.GetComponentsInChildren<GuaiWu>()];

    private List<GuaiWu> Leaders() => [.. Monsters().Where(m => !m.isDead && m.zhenYing == ShengWuZhenYing.An && m.genSuiDuiXiang is null)];

    private List<DiaoLuoItem> Loot() => [.. Map.ItemFuJi!.GetComponentsInChildren<DiaoLuoItem>()];

    private void Load(string map)
    {
        _scene.Game.LoadMap(map, 0);
        Assert.True(_world.RunUntil(() => !_scene.Loader.IsLoading, 100) >= 0, "the map did not load");
    }

    private void Kill(GuaiWu monster)
    {
        monster.RemoveHP(_blade, DamageEnum.Damage, monster.hp, 1);
        Assert.True(monster.isDead);
    }

    private void HeroAt(Vector3 at) => Hero.Transform.Position = at;

    [Fact]
    public void The_field_map_fills_fights_drops_refills_summons_its_lord_and_gives_up_a_herb()
    {
        _scene.Game.DengLuChengGong("hunter", "secret", "");
        _game.AddCharacter("猎人", 1);
        _scene.Game.JinRuJiaoSeUI();
        _scene.Game.LoadPlayerData(0);
        Assert.True(_world.RunUntil(() => !_scene.Loader.IsLoading, 100) >= 0);
        Load("Map1");

        // a monster at every point, some rare or elite
        var points = Map.ShuaGuaiDianList.Select(p => p.Position).ToList();
        Assert.True(points.Count >= 10, $"{points.Count} monster points");
        var leaders = Leaders();
        Assert.Equal(points, leaders.Select(m => m.Transform.Position));
        Assert.Contains(leaders, m => m.xiYouDu is ShengWuXiYouDu.XiYou or ShengWuXiYouDu.JingYing);
        var row = Map.mapEData!;

        // kills drop loot; every kill is replaced; the lord comes after the row's count
        int kills = 0;
        while (kills < row.LingZhu.max)
        {
            // an elite's death starts the lord's counter again, so the count is made of the others
            var victim = Leaders().Where(m => m.shengWuID != row.LingZhu.id && m.xiYouDu != ShengWuXiYouDu.JingYing).OrderBy(m => Vector3.Distance(m.Transform.Position, Hero.Transform.Position)).First();
            HeroAt(victim.Transform.Position + new Vector3(400f, 0f, 0f)); // near enough to wake it, too far to touch its loot
            _world.Step();
            Kill(victim);
            kills++;
            _world.RunFor(0.55f);
            Assert.Equal(points.Count + (kills >= row.LingZhu.max ? 1 : 0), Leaders().Count);
        }

        Assert.Contains(Leaders(), m => m.shengWuID == row.LingZhu.id && m.xiYouDu == ShengWuXiYouDu.JingYing);
        _world.RunFor(0.1f);
        var landed = Loot();
        Assert.NotEmpty(landed);
        Assert.All(landed, l => Assert.True(l.isLuoDi));

        // the hero picks one up; the rest expires
        var picked = landed[0];
        HeroAt(picked.Transform.Position);
        _world.RunFor(0.1f);
        Assert.Contains(picked.item!, Hero.PickedUp);
        HeroAt(new Vector3(-9000f, 9000f, 0f));
        _world.RunFor(60.5f);
        Assert.Empty(Loot());

        // a herb goes into the bag
        var herb = Map.CaiJiFuJi!.GetComponentsInChildren<CaiJiWuClass>().First(n => n.CaiJiLei == CaiJiLeiXing.YaoCao);
        int herbId = herb.CaiJiID;
        HeroAt(herb.Transform.Position);
        _world.Step();
        Assert.Same(herb, Hero.caiJiDuiXiang);
        for (int step = 0; step < 400 && Hero.caiJiDuiXiang == herb; step++)
        {
            herb.CaiJi();
            _world.Step();
        }

        _world.RunFor(0.7f);
        foreach (var loot in Loot())
        {
            HeroAt(loot.Transform.Position);
            _world.Step();
        }

        Assert.Contains(_game.Hero.BeiBaoItems!, i => i.ItemID == herbId);

        // back in the camp no pool hands out an object of the field map
        Load("Map0");
        foreach (string key in new[] { GuaiWu.PoolKey, DiaoLuoItem.PoolKey, ShiTi.PoolKey, CaiJiWuClass.PoolKey })
        {
            Assert.True(_game.Context.Pool.poolDic.TryGetValue(key, out var pool), key);
            Assert.All(pool!.stack, go => Assert.True(go.IsAlive, key));
        }

        Map.DiuQiItem(_game.Context.Item.GetItem(3, 1, ItemGuiShu.World, ItemQuality.Noraml), Vector3.zero, false);
        Map.GetShiTi(Vector3.zero);
        Assert.All(Loot(), l => Assert.Equal("Map0", l.GameObject.Scene!.Name));
    }
}
