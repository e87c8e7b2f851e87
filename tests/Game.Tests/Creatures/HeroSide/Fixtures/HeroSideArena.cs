using System.Globalization;
using System.Text;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Cindervale2Date;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.LanguageData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>
/// The hero's side at play on a walled ASCII map, for the scene script and the hero benchmark (which compiles this
/// file): a loaded character with a sword, a hatched pet and a hired, fighting companion; the hero, the
/// companion and the pet built by the fighter templates; real monsters from the monster template; the effects
/// pool; and a map manager whose auto-battle search answers the nearest living monster it spawned. The world's
/// game is built by the caller over <see cref="Sheets"/>.
/// </summary>
public sealed class HeroSideArena
{
    public const int Sword = 40, PetItem = 80, Monster = 1, Recruit = 1;

    public HeroSideArena(Engine.World world, string[] rows)
    {
        World = world;
        Context = GameContext.Of(world);
        Map = AsciiMap.Parse(rows);
        Map.Build(world);
        world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        MapManager = world.CreateGameObject("ChangJingManager").AddComponent<ArenaMap>();
        MapManager.GuaiFuJi = world.CreateGameObject("GuaiFuJi").Transform;
        GuaiWuTemplate.Register<GuaiWu>(world, "Arena/GuaiWu");
        var heroTemplate = world.Resources.RegisterTemplate("Arena/Hero", root => FighterTemplate.Build<ArenaHero>(root, FigureKind.Hero), active: false);
        var companionTemplate = world.Resources.RegisterTemplate("Arena/TongBan", root => FighterTemplate.Build<TongBan>(root, FigureKind.Companion), active: false);
        var petTemplate = world.Resources.RegisterTemplate("Arena/ChongWu", root => FighterTemplate.BuildPet<ChongWu>(root), active: false);

        LoadCharacter();
        Vector2 start = Map.Marker('H');
        Hero = world.Instantiate(heroTemplate, new Vector3(start.x, start.y, 0f)).GetComponent<ArenaHero>()!;
        Hero.GameObject.Tag = "Player";
        Companion = world.Instantiate(companionTemplate, new Vector3(start.x, start.y, 0f)).GetComponent<TongBan>()!;
        Companion.GameObject.Tag = "TongBan";
        Pet = world.Instantiate(petTemplate, new Vector3(start.x + 10f, start.y, 0f)).GetComponent<ChongWu>()!;
        Hero.tongBanDuiXiang = Companion;
        Hero.chongWuDuiXiang = Pet;
        Companion.genSuiDuiXiang = Hero;
        Pet.genSuiDuiXiang = Hero.Transform;
        Hero.GameObject.SetActive(true);
        Companion.GameObject.SetActive(true);
        Pet.GameObject.SetActive(true);
        world.Step();
        Hero.Init();
        Hero.SetWeiZhi(new Vector3(start.x, start.y, 0f));
        Hero.isZiDongDaGuai = true;
    }

    public Engine.World World { get; }

    public GameContext Context { get; }

    public AsciiMap Map { get; }

    public ArenaMap MapManager { get; }

    public ArenaHero Hero { get; }

    public TongBan Companion { get; }

    public ChongWu Pet { get; }

    /// <summary>
    /// The sheets: a warrior class, levels 1 to 30, a recruit, a sword and a pet, and monster 1 (level 3, life
    /// <paramref name="monsterLife"/>, aggressive, slow to strike and weak, walking at <paramref name="monsterSpeed"/>),
    /// with the texts their names read.
    /// </summary>
    public static TableRuntime Sheets(long monsterLife = 40, int monsterSpeed = 40)
    {
        var source = new InlineSheetSource();
        source.AddRows<Cindervale2Date_PlayerData_Sheet>("ID AR_YinZi SY_YinZi Strength Dexterity Vitality Energy Defense HP MP LevelUpAddHP LevelUpAddMP VitalityUpAddHP EnergyUpAddMP",
            "1\t5\t150\t30\t20\t25\t10\t6\t3000\t10\t2\t1\t3\t1.5");
        source.AddRows<Cindervale2Date_LevelUpNeedEXP_Sheet>("ID NeedEXP NeedEXP_TB",
            [.. Enumerable.Range(1, 30).Select(n => $"{N(n)}\t{N(1000 * n)}\t{N(1000 * n)}")]);
        source.AddRows<Cindervale2Date_YongBingData_Sheet>("ID ZhiYe STR_Up DEX_Up VIT_Up ENE_Up JiNengPinLv Need",
            $"{Recruit}\t1\t1\t1\t1\t1\t0\t999,100");
        source.AddPairs<Cindervale2Date_MonstersDate_Sheet>(
        [
            $"ID={Monster} LeiXing=2 IsZhuDong=1 TiXing=1 XuanZeKuang=40,30 Level=3 EXP=20 HPMax={N(monsterLife)},{N(monsterLife)} XinXiHight=40 "
                + $"MoveSpeed={N(monsterSpeed)} HitSpeed=2 GongJiLeiXing=0 Attack=1,1 AttackRating=10 JianCe=12 FanWei=3 Defense=0",
        ]);
        source.AddRows<ItemsData_Items_Sheet>("ID LeiXing CounstMax GongJiLeiXing Damage_Min Damage_Min_1 Damage_Max Damage_Max_1 Speed NaiJiu FuHuaTimeMax MoveSpeed",
            $"{Sword}\t0\t1\t0\t20\t20\t30\t30\t1\t100000\t0\t0",
            $"{PetItem}\t111\t1\t0\t0\t0\t0\t0\t0\t100000\t0\t90");
        string[] texts = ["GName_1", "SW_LeiXing_0", "ItemName_40", "ItemName_80", "Miss", "Block", "BaTi", "DuoBi"];
        source.AddRows<LanguageData_TextData_Sheet>("ID Chinese ChineseTraditional English Japanese Korean",
            [.. texts.Select(k => string.Join("\t", Enumerable.Repeat(k, 6)))]);
        return source.LoadOrThrow();
    }

    /// <summary>A walled map of the size in cells (10 each) with the hero's start 'H' near the middle.</summary>
    public static string[] Rows(int width, int height)
    {
        var rows = new string[height];
        for (int y = 0; y < height; y++)
        {
            var row = new StringBuilder(width);
            for (int x = 0; x < width; x++)
            {
                bool edge = x == 0 || y == 0 || x == width - 1 || y == height - 1;
                row.Append(edge ? '#' : x == width / 2 && y == height / 2 ? 'H' : '.');
            }

            rows[y] = row.ToString();
        }

        return rows;
    }

    /// <summary>A monster of the arena at the point, as the map manager spawns one.</summary>
    public GuaiWu SpawnMonster(Vector2 at)
    {
        GameObject go = Context.Pool.Spawn(GuaiWu.PoolKey, World.Resources.Load<GameObjectTemplate>("Arena/GuaiWu")!);
        go.Transform.SetParent(MapManager.GuaiFuJi);
        go.Transform.LocalScale = Vector3.one;
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        var monster = go.GetComponent<GuaiWu>()!;
        monster.SetGuaiWu(Monster, 0, ShengWuXiYouDu.Noraml, ShengWuZhenYing.An, null, null, null, 0, null);
        go.SetActive(true);
        MapManager.Spawned.Add(monster);
        return monster;
    }

    /// <summary>Loot on the ground at the point (a trigger tagged "Item").</summary>
    public DiaoLuoItem Loot(Vector2 at)
    {
        var go = World.CreateGameObject("Loot");
        go.Tag = Trigger.ItemTag;
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        return go.AddComponent<DiaoLuoItem>();
    }

    /// <summary>The living monsters spawned.</summary>
    public int Living() => MapManager.Spawned.Count(m => m.GameObject.ActiveInHierarchy && !m.isDead);

    private void LoadCharacter()
    {
        var data = Context.Data;
        data.SetZhangHao("arena", "pw");
        data.LoadGameDate();
        data.LoadCangKuData();
        var slot = new DataXinXi { DID = data.GameDate!.PDID + 1, PName = "勇者", PZYID = 1, CJTime = 1_767_000_000 };
        data.ChuangJianNewPlayer(slot);
        data.LoadPlayerDate(0);
        data.PlayerDate!.PLV = 5;
        data.PlayerDate.TB = new TongBanDate { ID = Recruit, ZYID = 1, Nam = "阿安", LV = 3, HP = 3000, JNID = [0], XX = new XingXiangClass() };
        Context.Player.Init();
        Context.Player.SheZhi.SetGameSheZhi(1, false);
        Context.Player.SetZhuangBei(ZhuangBeiBuWei.Shou_L, new ItemClass(Context.ItemRules, new ItemsData { ID = Sword, SL = 1, NJ = 100000 }));
        Context.Player.SetZhuangBei(ZhuangBeiBuWei.ChongWu, new ItemClass(Context.ItemRules, new ItemsData { ID = PetItem, SL = 1, NJ = 100000 }));
    }

    private static string N(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A hero that counts its returns to camp with the auto-battle switch it had then ("camp False").</summary>
public sealed class ArenaHero : Player
{
    public List<string> CampReturns { get; } = [];

    public override void SiWangHuiCheng()
    {
        CampReturns.Add($"camp {isZiDongDaGuai}");
        base.SiWangHuiCheng();
    }
}

/// <summary>A map manager whose auto-battle search answers the nearest living hostile monster it spawned (3D distance, the first of equals); nothing else is spawned or placed.</summary>
public sealed class ArenaMap : ChangJingManager
{
    public List<GuaiWu> Spawned { get; } = [];

    public override ShengWuClass? GetRandomGuai(Vector3 position) => Nearest(Spawned, position);

    /// <summary>The nearest of the creatures that is active, alive and hostile, by 3D distance (the first of equals), or none.</summary>
    public static ShengWuClass? Nearest(IReadOnlyList<ShengWuClass> creatures, Vector3 position)
    {
        ShengWuClass? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < creatures.Count; i++)
        {
            var creature = creatures[i];
            if (!creature.GameObject.ActiveInHierarchy || creature.isDead || creature.zhenYing != ShengWuZhenYing.An)
            {
                continue;
            }

            float distance = Vector3.Distance(position, creature.Transform.Position);
            if (distance < bestDistance)
            {
                best = creature;
                bestDistance = distance;
            }
        }

        return best;
    }
}
