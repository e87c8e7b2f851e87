using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Effects.Fixtures;

/// <summary>
/// The scene of the effect tests on a headless world: the test game (whose root registers every effect
/// template), the effects pool, the real map manager with its projectile and creature holders, a recording
/// camera and hero, and <see cref="EffectTarget"/> creatures. A second return to a pool logs an error, which
/// fails the test.
/// </summary>
public sealed class EffectScene : IDisposable
{
    public const string TargetPath = "Test/EffectTarget";

    private readonly TestGame _game;

    public EffectScene(Engine.World world)
    {
        World = world;
        _game = TestGame.On(world);
        world.Resources.RegisterTemplate(TargetPath, root => CreatureTemplate.Build<EffectTarget>(root, "GuaiWuSprites/Guai_1"), active: false);
        Effects = world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        var manager = world.CreateGameObject("ChangJingManager");
        Map = manager.AddComponent<ChangJingManager>();
        Map.DanYaoFuJi = world.CreateGameObject("DanYaoFuJi").Transform;
        Map.GuaiFuJi = world.CreateGameObject("GuaiFuJi").Transform;
        Camera = world.CreateGameObject("Camera").AddComponent<RecordingCamera>();
        Hero = world.CreateGameObject("Hero").AddComponent<RecordingPlayer>();
    }

    public Engine.World World { get; }

    public GameContext Context => _game.Context;

    public PoolManager Pools => _game.Context.Pool;

    public TX_Pool Effects { get; }

    public ChangJingManager Map { get; }

    public RecordingCamera Camera { get; }

    public RecordingPlayer Hero { get; }

    /// <summary>A creature of the faction at the point with plenty of life, recording what reaches it.</summary>
    public EffectTarget Spawn(string name, Vector2 at, ShengWuZhenYing faction = ShengWuZhenYing.An, long hp = 100_000)
    {
        GameObject go = World.Instantiate(World.Resources.Load<GameObjectTemplate>(TargetPath)!, new Vector3(at.x, at.y, 0f));
        go.Name = name;
        go.Tag = "GuaiWu";
        go.SetActive(true);
        var creature = go.GetComponent<EffectTarget>()!;
        creature.ShengWuName = name;
        creature.zhenYing = faction;
        creature.hpMax = hp;
        creature.level = 10;
        creature.attackRating = 100;
        creature.defense = 100;
        creature.Init();
        creature.fsmManager.ChangeState(PlayerState.idle);
        creature.Calls.Clear();
        return creature;
    }

    /// <summary>A wall (tag and layer "ZuDang") of the size centred on the point.</summary>
    public GameObject Wall(Vector2 center, Vector2 size)
    {
        GameObject wall = World.CreateGameObject("ZuDang");
        wall.Tag = "ZuDang";
        wall.Layer = LayerMask.NameToLayer("ZuDang");
        wall.Transform.Position = new Vector3(center.x, center.y, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
        return wall;
    }

    /// <summary>Runs physics steps (one frame each).</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    /// <summary>The objects waiting in the pool under the key.</summary>
    public int Waiting(string key) => Pools.poolDic.TryGetValue(key, out PoolStack? pool) ? pool.Count : 0;

    public void Dispose() => _game.Dispose();
}
