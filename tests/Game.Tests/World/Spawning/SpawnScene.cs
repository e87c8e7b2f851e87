using Cindervale.Engine;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tables.QuestWorkbook;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Rules.Quests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.World.Spawning;

/// <summary>
/// A map as spawning and loot see it, on a headless world at 1/64 s: the test game over small sheets (the
/// monster fixture's rows and rarity affixes, a warrior, items, and the map row "T1"), the real map manager
/// with its monster, loot and node parents (no map file: a test registers its points), the effects pool and a
/// hero body tagged "Player" with its activation range, whose pick-up puts the item into the bag.
/// <see cref="Enter"/> logs a character in and prepares the map as an entry does.
/// </summary>
internal sealed class SpawnScene
{
    public const string MapId = "T1";

    /// <summary>The item rows: a sword (kind 9), a gem (600), a rune (700), the timed drop, and the monster fixture's material 3 as the herb.</summary>
    public const int Sword = 35000, Gem = 600001, Rune = 700001, Herb = 3, TimedDrop = 510005, Fish = 200001, Ore = 199901;

    /// <summary>The gather quest: two of herb node 3.</summary>
    public const int HerbQuest = 7;

    /// <summary>A scene over the tables; <paramref name="map"/> adds a map manager of another kind (a recording one).</summary>
    public SpawnScene(Engine.World world, TableRuntime tables, Func<GameObject, ChangJingManager>? map = null)
    {
        World = world;
        Game = TestGame.On(world, tables);
        world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        Music = world.CreateGameObject("Music").AddComponent<MusicManager>();
        var mapObject = world.CreateGameObject("Map");
        Map = map?.Invoke(mapObject) ?? mapObject.AddComponent<ChangJingManager>();
        Map.changJingID = MapId;
        Map.GuaiFuJi = world.CreateGameObject("GuaiFuJi", mapObject.Transform).Transform;
        Map.ItemFuJi = world.CreateGameObject("ItemFuJi", mapObject.Transform).Transform;
        Map.CaiJiFuJi = world.CreateGameObject("CaiJiFuJi", mapObject.Transform).Transform;

        var heroObject = world.CreateGameObject("Player");
        heroObject.Tag = DiaoLuoItem.PlayerTag;
        heroObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        heroObject.AddComponent<CircleCollider2D>().Radius = 10f;
        Hero = heroObject.AddComponent<LootHero>();
        Range = ObjectJiHuoQi.Attach(heroObject);

        Blade = Attacker(world, new Vector3(-5000f, -5000f, 0f));
    }

    /// <summary>
    /// A creature of the hero's side at the position (the recording creature of the fights' fixture, whose
    /// template "Test/Creature" this registers): the attacker of a test's kills.
    /// </summary>
    public static TestCreature Attacker(Engine.World world, Vector3 at)
    {
        if (!world.Resources.HasTemplate(CreatureScene.CreaturePath))
        {
            world.Resources.RegisterTemplate(CreatureScene.CreaturePath, root => CreatureTemplate.Build<TestCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        }

        var go = world.Instantiate(world.Resources.Load<GameObjectTemplate>(CreatureScene.CreaturePath)!, at);
        go.Name = "Blade";
        go.SetActive(true);
        var blade = go.GetComponent<TestCreature>()!;
        blade.zhenYing = ShengWuZhenYing.Guang;
        blade.hpMax = 1000;
        blade.Init();
        return blade;
    }

    /// <summary>A creature of the hero's side far away, the attacker of <see cref="Kill"/>.</summary>
    public TestCreature Blade { get; }

    public Engine.World World { get; }

    public TestGame Game { get; }

    public GameContext Context => Game.Context;

    public ChangJingManager Map { get; }

    public LootHero Hero { get; }

    public MusicManager Music { get; }

    /// <summary>The sounds started so far, by clip path, in order.</summary>
    public List<string> Sounds() =>
        [.. ((NullAudioBackend)World.Audio.Backend).Records.Where(r => r.Op == AudioOperation.Start).Select(r => r.ClipPath ?? "")];

    public ObjectJiHuoQi Range { get; }

    /// <summary>
    /// The sheets: the monster fixture (monster 1 and the rarity affixes), the warrior, the item rows above, a
    /// gathering affix (id 40000, +50 herb speed) and an armour to carry it, the two potions and a
    /// warrior's passive (skill 1) raising the potion and equipment drops to 50 at its first point, and the map row "T1" of the cells given.
    /// </summary>
    public static CombatSheets Sheets(string mapCells = "") => CombatSheets.ForMonsters()
        .Item($"ID={Sword} LeiXing=9 Qlevel=1 CounstMax=1 KongMax=3")
        .Item($"ID={Gem} LeiXing=600 CounstMax=99")
        .Item($"ID={Rune} LeiXing=700 CounstMax=99")
        .Item($"ID={TimedDrop} LeiXing=2001 CounstMax=99")
        .Item("ID=199901 LeiXing=2001 CounstMax=99")
        .Item($"ID={Fish} LeiXing=2001 CounstMax=99")
        .Item("ID=200300 LeiXing=2003 CounstMax=99")
        .Item("ID=200301 LeiXing=2003 CounstMax=99")
        .Item("ID=5000 LeiXing=101 NaiJiu=50")
        .Item("ID=1 LeiXing=1000 CounstMax=99")
        .Item("ID=2 LeiXing=1000 CounstMax=99")
        .Skill("ID=1 LeiXing=0 ZuoBiao=0,0 XiaoGuos=TakeDiaoLuoYaoShui,Take;TakeDiaoZhuangBei,Take AddConust=45,45,5,5,0,0;45,45,5,5,0,0")
        .Affix("ID=40000 ZhuiID=9 AddConust=TakeCaiJi_C,Add,AB,50,50,0 UpConust=0,0 LevelUp=0,0,0")
        .Texts("TS_ShouLingChuXian", "CaiJiName_3", "CaiJiName_1")
        .With(source => source
            .AddPairs<Cindervale2Date_PlayerData_Sheet>([HeroSheets.WarriorRow])
            .AddPairs<Cindervale2Date_LevelUpNeedEXP_Sheet>([.. Enumerable.Range(1, 30).Select(l => $"ID={l} NeedEXP={100 * l}")])
            .AddPairs<MapData_Map_Sheet>([$"ID={MapId} Level=3 LeiXing=1 " + mapCells])
            .AddRows<QuestData_Quest_Sheet>(QuestWorld.Columns, $"{HerbQuest}\t1\t0\t1\t0\t0\t{Herb},2\t"));

    /// <summary>Logs in a new warrior and enters the map: the row read, rotations and the record set up.</summary>
    public SpawnScene Enter()
    {
        Game.LogIn();
        Game.AddCharacter("勇者", 1);
        Game.Data.LoadPlayerDate(0);
        Assert.True(Game.Hero.Init());
        Context.Quest.Init();
        Map.InitMap();
        return this;
    }

    /// <summary>Puts a new item of the id on the hero in the slot, with the affix (none: 0) at its lowest roll.</summary>
    public ItemClass Wear(ZhuangBeiBuWei slot, int id, int affix, int durability = 50)
    {
        var record = HeroFixture.Saved(id, durability, affix == 0 ? [] : [affix]);
        var item = new ItemClass(Context.ItemRules, record);
        Context.Player.SetZhuangBei(slot, item);
        return item;
    }

    /// <summary>Registers monster points at the positions (each its own object under the map).</summary>
    public SpawnScene MonsterPoints(params Vector2[] points) => Points(Map.AddGuaiWuTF, points);

    /// <summary>Registers herb points at the positions.</summary>
    public SpawnScene HerbPoints(params Vector2[] points) => Points(Map.AddCaoYaoTF, points);

    /// <summary>Puts the hero at the position.</summary>
    public void HeroAt(Vector2 at) => Hero.Transform.Position = new Vector3(at.x, at.y, 0f);

    /// <summary>The monsters under the monster parent, sleeping ones included.</summary>
    public List<GuaiWu> Monsters() => [.. Map.GuaiFuJi!.GetComponentsInChildren<GuaiWu>(includeInactive: false)];

    /// <summary>The loot lying (or flying) on the ground.</summary>
    public List<DiaoLuoItem> Loot() => [.. Map.ItemFuJi!.GetComponentsInChildren<DiaoLuoItem>()];

    /// <summary>The gathering nodes on the map.</summary>
    public List<CaiJiWuClass> Nodes() => [.. Map.CaiJiFuJi!.GetComponentsInChildren<CaiJiWuClass>()];

    /// <summary>Builds the walls and the path grid of an ASCII map ('#' wall; cells of 10, row 0 on top).</summary>
    public AsciiMap Walls(params string[] rows)
    {
        var map = AsciiMap.Parse(rows);
        map.Build(World);
        return map;
    }

    /// <summary>Runs physics steps (one frame each).</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    /// <summary>Kills the monster by a blow of the hero's side larger than its life.</summary>
    public void Kill(GuaiWu monster)
    {
        monster.RemoveHP(Blade, DamageEnum.Damage, monster.hp, 1);
        Assert.True(monster.isDead);
    }

    private SpawnScene Points(Action<Transform> register, Vector2[] points)
    {
        foreach (var at in points)
        {
            var go = World.CreateGameObject("Dian", Map.Transform);
            go.Transform.Position = new Vector3(at.x, at.y, 0f);
            register(go.Transform);
        }

        return this;
    }
}

/// <summary>A hero whose pick-up puts the item into the bag as the fighter's does, recording each item it was handed.</summary>
internal sealed class LootHero : Player
{
    public List<ItemClass> PickedUp { get; } = [];

    public override void ShiQuItem(ItemClass? item)
    {
        if (item is null)
        {
            return;
        }

        PickedUp.Add(item);
        GameContext.Of(World).Player.AddBeiBaoItem(item, true);
    }
}
