using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>
/// The base of the hero, companion and pet tests: a creature test (1/64 s) with the hero's side built by the
/// fighter templates ("Test/Hero", "Test/TongBan", "Test/ChongWu"), a map manager whose auto-battle search
/// answers the nearest living monster of <see cref="HeroMapManager.Monsters"/>, a recording tip manager and a
/// UI root with a recording HUD. Fighters are given their numbers directly and start idle after their first
/// frame, their ranges unwired: a test sets the targets it needs (<see cref="Aim"/>, <see cref="Detect"/>).
/// </summary>
public abstract class FighterTest : CreatureTest
{
    public const string HeroPath = "Test/Hero";
    public const string TongBanPath = "Test/TongBan";
    public const string ChongWuPath = "Test/ChongWu";

    protected FighterTest(TableRuntime? tables)
        : base(tables)
    {
        World.Resources.RegisterTemplate(HeroPath, root => FighterTemplate.Build<TestHero>(root, FigureKind.Hero), active: false);
        World.Resources.RegisterTemplate(TongBanPath, root => FighterTemplate.Build<TestTongBan>(root, FigureKind.Companion), active: false);
        World.Resources.RegisterTemplate(ChongWuPath, root => FighterTemplate.BuildPet<ChongWu>(root), active: false);
        AutoBattleMap = World.CreateGameObject("Map").AddComponent<HeroMapManager>();
        Tips = World.CreateGameObject("Tips").AddComponent<RecordingTips>();
        var ui = World.CreateGameObject("UI").AddComponent<GameUIManager>();
        Hud = World.CreateGameObject("HUD").AddComponent<RecordingHud>();
        ui.playerUI = Hud;
    }

    protected HeroMapManager AutoBattleMap { get; }

    protected RecordingTips Tips { get; }

    protected RecordingHud Hud { get; }

    /// <summary>A hero of the light faction at the point: life 1,000, speed 100, an attack every 0.6 s, idle.</summary>
    protected TestHero Hero(Vector2 at, float hitSpeed = 0.6f)
    {
        var hero = Instantiate<TestHero>(HeroPath, at, "Player");
        hero.hitSpeed = hitSpeed;
        hero.fsmManager.ChangeState(PlayerState.idle);
        hero.Calls.Clear();
        return hero;
    }

    /// <summary>A companion of the light faction at the point following the leader, idle.</summary>
    protected TestTongBan Companion(Vector2 at, ShengWuClass? leader)
    {
        var companion = Instantiate<TestTongBan>(TongBanPath, at, "TongBan");
        companion.genSuiDuiXiang = leader;
        companion.fsmManager.ChangeState(PlayerState.idle);
        companion.Calls.Clear();
        return companion;
    }

    /// <summary>The pet at the point following the transform; its first frame still to come.</summary>
    protected ChongWu Pet(Vector2 at, Transform? owner)
    {
        GameObject go = World.Instantiate(World.Resources.Load<GameObjectTemplate>(ChongWuPath)!, new Vector3(at.x, at.y, 0f));
        var pet = go.GetComponent<ChongWu>()!;
        pet.genSuiDuiXiang = owner;
        go.SetActive(true);
        return pet;
    }

    /// <summary>A hostile creature the auto-battle search knows about.</summary>
    protected TestCreature Monster(string name, Vector2 at)
    {
        var monster = Spawn(name, at);
        AutoBattleMap.Monsters.Add(monster);
        return monster;
    }

    /// <summary>The target stands in the fighter's attack and detection ranges.</summary>
    protected static void Aim(ShengWuClass fighter, ShengWuClass target)
    {
        Detect(fighter, target);
        fighter.GongJiList.Add(target);
        fighter.GongJiObject = target;
    }

    /// <summary>The target stands in the fighter's detection range only.</summary>
    protected static void Detect(ShengWuClass fighter, ShengWuClass target)
    {
        fighter.JianCeList.Add(target);
        fighter.JianCeObject = target;
    }

    /// <summary>The target has left the fighter's ranges.</summary>
    protected static void Lose(ShengWuClass fighter)
    {
        fighter.GongJiList.Clear();
        fighter.JianCeList.Clear();
        fighter.GongJiObject = null;
        fighter.JianCeObject = null;
    }

    private T Instantiate<T>(string path, Vector2 at, string tag)
        where T : PlayerTongYong
    {
        GameObject go = World.Instantiate(World.Resources.Load<GameObjectTemplate>(path)!, new Vector3(at.x, at.y, 0f));
        go.Tag = tag;
        go.SetActive(true);
        var fighter = go.GetComponent<T>()!;
        fighter.zhenYing = ShengWuZhenYing.Guang;
        fighter.hpMax = fighter.hp = 1000;
        fighter.speed = 100f;

        // The first frame (which forgets every target) is behind it.
        Steps(1);
        return fighter;
    }
}
