using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>
/// A fight's scene on a headless world: the test game, the scene singletons a fight reaches (the effects pool,
/// a recording map manager and camera), the template "Test/Creature" of <see cref="TestCreature"/> built by
/// <see cref="CreatureTemplate"/>, a creature factory and an ASCII-map builder. <see cref="CreatureTest"/>
/// makes one on its world; a test that needs another step length or a second world makes its own with
/// <see cref="Create"/>, which fails on an error line nobody expected when it is disposed.
/// </summary>
public sealed class CreatureScene : IDisposable
{
    public const string CreaturePath = "Test/Creature";

    /// <summary>The template of <see cref="RecordingGuaiWu"/> the scene spawns its monsters from.</summary>
    public const string MonsterPath = "Test/GuaiWu";

    private readonly TestGame _game;
    private readonly bool _ownsWorld;

    /// <summary>A scene on the world, over the tables (none: no sheets at all).</summary>
    public CreatureScene(Engine.World world, TableRuntime? tables = null)
        : this(world, false, tables)
    {
    }

    private CreatureScene(Engine.World world, bool ownsWorld, TableRuntime? tables)
    {
        World = world;
        _ownsWorld = ownsWorld;
        _game = TestGame.On(world, tables);
        world.Resources.RegisterTemplate(CreaturePath, root => CreatureTemplate.Build<TestCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        GuaiWuTemplate.Register<RecordingGuaiWu>(world, MonsterPath);
        Effects = world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        MapManager = world.CreateGameObject("ChangJingManager").AddComponent<RecordingMapManager>();
        Camera = world.CreateGameObject("Camera").AddComponent<RecordingCamera>();
        Hero = world.CreateGameObject("Hero").AddComponent<RecordingPlayer>();
    }

    /// <summary>A scene on a world of its own, over the tables (none: no sheets at all).</summary>
    public static CreatureScene Create(WorldOptions options, TableRuntime? tables = null) => new(new Engine.World(options), true, tables);

    public Engine.World World { get; }

    public GameContext Context => _game.Context;

    public PoolManager Pools => _game.Context.Pool;

    public TX_Pool Effects { get; }

    public RecordingMapManager MapManager { get; }

    public RecordingCamera Camera { get; }

    /// <summary>The hero component the monsters' rewards reach.</summary>
    public RecordingPlayer Hero { get; }

    /// <summary>The game's item rules (the loot of a kill).</summary>
    public ItemRules Items => _game.Items;

    public LogRecorder Log => World.LogRecorder!;

    /// <summary>
    /// A creature of the faction at the point, set up as a kind does (its numbers, then <see cref="ShengWuClass.Init"/>):
    /// full life of <paramref name="hp"/>, awake and in its idle state, its first frame still to come, no entry
    /// or call recorded yet.
    /// </summary>
    public TestCreature Spawn(string name, Vector2 at, ShengWuZhenYing faction = ShengWuZhenYing.An, long hp = 100,
        ShengWuXiYouDu rarity = ShengWuXiYouDu.Noraml, string tag = "GuaiWu")
    {
        GameObject go = World.Instantiate(World.Resources.Load<GameObjectTemplate>(CreaturePath)!, new Vector3(at.x, at.y, 0f));
        go.Name = name;
        go.Tag = tag;
        go.SetActive(true);
        var creature = go.GetComponent<TestCreature>()!;
        creature.ShengWuName = name;
        creature.zhenYing = faction;
        creature.xiYouDu = rarity;
        creature.hpMax = hp;
        creature.Init();
        creature.fsmManager.ChangeState(PlayerState.idle);
        creature.Entered.Clear();
        creature.Calls.Clear();
        return creature;
    }

    /// <summary>
    /// A monster as the map manager spawns one: taken from the pool "GuaiWu" (or made from the recording
    /// template), placed, set up by <see cref="GuaiWu.SetGuaiWu"/> and activated unless the set-up refused it.
    /// </summary>
    public RecordingGuaiWu SpawnMonster(int id, Vector2 at, ShengWuXiYouDu rarity = ShengWuXiYouDu.Noraml,
        ShengWuZhenYing faction = ShengWuZhenYing.An, ShengWuData? data = null, ShengWuClass? follow = null,
        GameObject? activator = null, int extraDrop = 0, Action? callback = null)
    {
        GameObject go = Pools.Spawn(GuaiWu.PoolKey, World.Resources.Load<GameObjectTemplate>(MonsterPath)!);
        go.Transform.LocalScale = Vector3.one;
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        var monster = go.GetComponent<RecordingGuaiWu>()!;
        if (monster.SetGuaiWu(id, 0, rarity, faction, data, follow, activator, extraDrop, callback))
        {
            go.SetActive(true);
        }

        return monster;
    }

    /// <summary>Builds the walls and the path grid of an ASCII map ('#' wall, '.' floor, letters marked floor; cells of 10, row 0 on top).</summary>
    public AsciiMap Map(params string[] rows)
    {
        var map = AsciiMap.Parse(rows);
        map.Build(World);
        return map;
    }

    /// <summary>The floating texts showing now, oldest first.</summary>
    public List<string> Texts() =>
        [.. Effects.Transform.GetComponentsInChildren<TextTeXiao>().Select(t => t.WenBenText!.Content)];

    /// <summary>Runs physics steps (one frame each).</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        if (_ownsWorld)
        {
            string? failure = Log.FailureMessage();
            World.Dispose();
            Assert.True(failure is null, failure);
        }
    }
}
