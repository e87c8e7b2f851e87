using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Fighters.Fixtures;

/// <summary>
/// A hero fighter on the hero model of one test game: account "abc", one character entered and shaped, the
/// model loaded; then the fight's scene singletons (effects pool, a map manager that records the spawners
/// and answers the auto-battle search, a recording camera, HUD and tips) and the hero built from the creature
/// template, woken, bound and initialised. A foe template is there for targets. The test disposes it.
/// </summary>
internal sealed class FighterScene : IDisposable
{
    public const string HeroPath = "Test/Hero";

    private FighterScene(TestGame game)
    {
        Game = game;
    }

    public TestGame Game { get; }

    public Engine.World World => Game.World;

    public GameContext Context => Game.Context;

    public PlayerManager Model => Game.Hero;

    public ItemRules Items => Game.Items;

    public TX_Pool Effects { get; private set; } = null!;

    public FighterMap Map { get; private set; } = null!;

    public RecordingCamera Camera { get; private set; } = null!;

    public RecordingHud Hud { get; private set; } = null!;

    public RecordingTips Tips { get; private set; } = null!;

    public TestHero Hero { get; private set; } = null!;

    public RecordingFigure Figure { get; private set; } = null!;

    /// <summary>A scene over the sheets, the record shaped before it loads, on a world of the step length.</summary>
    public static FighterScene Create(HeroSheets sheets, Action<PlayerDate>? shape = null, float step = 1f / 64f, long clock = -1, Action<FighterScene>? before = null)
    {
        var world = new Engine.World(WorldOptions.ForTests() with { FixedDeltaTime = step });
        var scene = new FighterScene(TestGame.On(world, sheets.Build()));
        var game = scene.Game;
        game.Clock.Time = clock;
        game.LogIn();
        game.AddCharacter("勇者", 1);
        game.Data.LoadPlayerDate(0);
        shape?.Invoke(game.Data.PlayerDate!);
        Assert.True(game.Hero.Init());
        scene.Effects = world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        scene.Map = world.CreateGameObject("ChangJingManager").AddComponent<FighterMap>();
        scene.Camera = world.CreateGameObject("Camera").AddComponent<RecordingCamera>();
        scene.Tips = world.CreateGameObject("Tips").AddComponent<RecordingTips>();
        var ui = world.CreateGameObject("UI").AddComponent<GameUIManager>();
        scene.Hud = world.CreateGameObject("HUD").AddComponent<RecordingHud>();
        ui.playerUI = scene.Hud;
        world.Resources.RegisterTemplate(CreatureScene.CreaturePath, root => CreatureTemplate.Build<TestCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        world.Resources.RegisterTemplate(HeroPath, root => CreatureTemplate.Build<TestHero>(root, "PlayerSprite/Player_Hero"), active: false);
        before?.Invoke(scene);
        var go = world.Instantiate(world.Resources.Load<GameObjectTemplate>(HeroPath)!, new Vector3(100f, 100f, 0f));
        go.Tag = "Player";
        scene.Hero = go.GetComponent<TestHero>()!;
        scene.Figure = go.AddComponent<RecordingFigure>();
        scene.Hero.playerXingXiang = scene.Figure;
        go.SetActive(true);
        scene.Hero.Init();
        scene.Hud.Calls.Clear();
        scene.Figure.Calls.Clear();
        return scene;
    }

    /// <summary>A foe of the faction at the point with that life, awake and idle.</summary>
    public TestCreature Foe(Vector2 at, ShengWuZhenYing faction = ShengWuZhenYing.An, long hp = 1000, ShengWuLei kind = ShengWuLei.Wu)
    {
        var go = World.Instantiate(World.Resources.Load<GameObjectTemplate>(CreatureScene.CreaturePath)!, new Vector3(at.x, at.y, 0f));
        go.Tag = "GuaiWu";
        go.SetActive(true);
        var foe = go.GetComponent<TestCreature>()!;
        foe.zhenYing = faction;
        foe.hpMax = hp;
        foe.shengWuLeiXing = kind;
        foe.Init();
        foe.fsmManager.ChangeState(PlayerState.idle);
        return foe;
    }

    /// <summary>Puts a new item of that id in a slot of the hero model; the model pushes the numbers to the hero.</summary>
    public ItemClass Wear(ZhuangBeiBuWei slot, int id, int durability = 0, params int[] affixes)
    {
        var item = new ItemClass(Items, HeroFixture.Saved(id, durability, affixes));
        Model.SetZhuangBei(slot, item);
        return item;
    }

    /// <summary>Replaces the gameplay stream with one that answers exactly these draws.</summary>
    public ScriptedRandom Rolls(ScriptedRandom rolls)
    {
        World.GameplayRandom = rolls;
        return rolls;
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        World.Dispose();
    }
}

/// <summary>The hero with a recording of what the states would be told; every rule is the real one.</summary>
internal sealed class TestHero : Player
{
    public List<string> Calls { get; } = [];

    public override void TongJiShiJian(int seconds)
    {
        Calls.Add($"play time {seconds}");
        base.TongJiShiJian(seconds);
    }

    public override void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass? damage) => Calls.Add("firework");

    public override void MeiMiaoHuiFu()
    {
        Calls.Add("regeneration");
        base.MeiMiaoHuiFu();
    }
}

/// <summary>A figure that records what the fighter asks of it.</summary>
internal sealed class RecordingFigure : PlayerXingXiang, IFighterFigure
{
    public List<string> Calls { get; } = [];

    public new void SetXingXiang(XingXiangClass xx, bool tou, bool shen, bool shou, bool jiao) => Calls.Add($"looks {tou} {shen} {shou} {jiao}");

    public new void SetYinCang(ZhuangBeiBuWei buWei, bool xianShi) => Calls.Add($"part {buWei} {xianShi}");

    public new void GengXinXingXiang() => Calls.Add("redraw");

    public new void SetYouLing(bool isYouLing) => Calls.Add($"ghost {isYouLing}");

    public new void YinCangWuQi(bool isR, bool isActive) => Calls.Add($"weapon {isR} {isActive}");

    public new void SetColor(Color color) => Calls.Add($"colour {color.r} {color.g} {color.b} {color.a}");

    public new void PlayZuoQiMove(bool isMove) => Calls.Add($"mount move {isMove}");

    public new void SetZuoQiSpeed(float beiLv) => Calls.Add($"mount {beiLv}");
}

/// <summary>The HUD, recording the hero's pushes.</summary>
internal sealed class RecordingHud : PlayerUIXinXi
{
    public List<string> Calls { get; } = [];

    public override void TongBuHP(long current, long maximum) => Calls.Add($"hp {current}/{maximum}");

    public override void TongBuMP(long current, long maximum) => Calls.Add($"mp {current}/{maximum}");

    public override void TongBuEXP(long current, long maximum) => Calls.Add($"exp {current}/{maximum}");

    public override void TongBuLevel(int level) => Calls.Add($"level {level}");

    public override void TiShiEXP(long amount) => Calls.Add($"+exp {amount}");

    public override void OpenCloseQieHuanButton(bool show) => Calls.Add($"switch button {show}");

    public override void ZiDongHeYao(ItemEffectLeiXing kind) => Calls.Add($"potion {kind}");

    public override void SetNPC(bool inReach, NPC? npc) => Calls.Add($"npc {inReach} {npc?.id}");
}

/// <summary>The tips, recording what is shown.</summary>
internal sealed class RecordingTips : TiShiManager
{
    public List<string> Calls { get; } = [];

    public override void SetTiShi(string? text) => Calls.Add("tip " + text);

    public override void SetCuoWuTiShi(string? text) => Calls.Add("error " + text);

    public override void SetTiShi_R(ItemClass? item, int count, string? note) => Calls.Add($"toast {item?.ItemID} {count} {note}");
}

/// <summary>A map manager that records the spawners and answers the auto-battle search with <see cref="RandomGuai"/>.</summary>
internal sealed class FighterMap : RecordingMapManager
{
    public ShengWuClass? RandomGuai { get; set; }

    public override ShengWuClass? GetRandomGuai(Vector3 position) => RandomGuai;
}
