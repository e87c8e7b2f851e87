using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.World.Spawning;

/// <summary>
/// Gathering nodes at 1/64 s: the reach with the hero's gathering speed, progress and completion with its order,
/// the replacement of a pooled node, the placed ore that stays, the quest icon and the gathering sounds. The
/// test calls <see cref="CaiJiWuClass.CaiJi"/> once a step, as the hero's gather state does.
/// </summary>
public sealed class GatheringTests : WorldLogTest
{
    private static readonly Vector2 At = new(100f, 50f);

    private static SpawnScene Scene(Engine.World world, Func<Engine.GameObject, ChangJingManager>? map = null) =>
        new SpawnScene(world, SpawnScene.Sheets($"Cao={SpawnScene.Herb},1").Build(), map).Enter();

    private static CaiJiWuClass Herb(SpawnScene scene, Vector2 at)
    {
        scene.Map.GetCaiJi(CaiJiLeiXing.YaoCao, SpawnScene.Herb, new Vector3(at.x, at.y, 0f));
        return Assert.Single(scene.Nodes());
    }

    /// <summary>Steps with the hero gathering until the node completes once (its statistic rises) or the limit; the steps taken, or −1.</summary>
    private static int GatherUntilDone(SpawnScene scene, CaiJiWuClass node, int limit, bool takeUp = true)
    {
        var kind = node.CaiJiLei == CaiJiLeiXing.KuangShi ? PlayerTongJiLeiXing.WaKuang : PlayerTongJiLeiXing.CaiYao;
        long before = scene.Context.Player.GetTongJi_P(kind);
        if (takeUp)
        {
            scene.World.Step(); // the hero's state takes the node up; it works it from the next step
        }

        for (int step = 1; step <= limit; step++)
        {
            scene.World.Step();
            if (scene.Context.Player.GetTongJi_P(kind) > before)
            {
                return step;
            }
        }

        return -1;
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(50, 1.5f)]
    public void The_heros_gathering_affix_speeds_the_node_up(int affix, float speed)
    {
        var scene = Scene(World);
        if (affix > 0)
        {
            scene.Wear(ZhuangBeiBuWei.YiFu, 5000, 40000);
        }

        scene.HeroAt(At);
        var node = Herb(scene, At);
        scene.Steps(1);
        Assert.Same(node, scene.Hero.caiJiDuiXiang);
        Assert.Equal(speed, node.Speed);
        Assert.True(node.IsStart);
        Assert.True(node.XinXiGO!.ActiveSelf);

        int expected = 0;
        for (float t = 0f; t < 5f; t += speed * (1f / 64f))
        {
            expected++;
        }

        Assert.Equal(expected, GatherUntilDone(scene, node, 1000));
        Assert.False(node.GameObject.ActiveSelf); // no herb point: no new node
        Assert.Null(scene.Hero.caiJiDuiXiang);
    }

    [Fact]
    public void Completion_wears_the_armour_then_drops_the_loot_then_counts_then_a_new_node_comes()
    {
        OrderMap? map = null;
        var scene = Scene(World, go => map = go.AddComponent<OrderMap>());
        var armour = scene.Wear(ZhuangBeiBuWei.YiFu, 5000, 0, durability: 50);
        var quest = new QuestClass(scene.Context.QuestRules, SpawnScene.HerbQuest);
        Assert.Equal(0, scene.Context.Quest.AddRenWu(quest));
        var player = scene.Context.Player;
        map!.Record = what => $"{what} wear={50 - armour.NaiJiu} quest={quest.Data.JD![0]} stat={player.GetTongJi_P(PlayerTongJiLeiXing.CaiYao)}";
        scene.HerbPoints(new Vector2(-300f, 0f));
        scene.HeroAt(At);
        var node = Herb(scene, At);
        scene.Steps(1);
        map.Order.Clear();
        scene.Context.ItemRules.Random = new ScriptedThenSeeded(new ScriptedRandom().Ints(0)); // the wear roll hits

        Assert.Equal(320, GatherUntilDone(scene, node, 400));

        Assert.Equal(["loot wear=1 quest=0 stat=0", "new herb wear=1 quest=1 stat=1"], map.Order);
        var next = Assert.Single(scene.Nodes());
        Assert.Equal((CaiJiLeiXing.YaoCao, new Vector3(-300f, 0f, 0f)), (next.CaiJiLei, next.Transform.Position));
    }

    [Fact]
    public void A_placed_ore_node_completes_every_five_seconds_and_stays()
    {
        var scene = Scene(World);
        var go = World.CreateGameObject("KuangShi", scene.Map.CaiJiFuJi);
        go.Transform.Position = new Vector3(At.x, At.y, 0f);
        var ore = CaiJiWuTemplate.Build<KuangShi>(go);
        ore.CaiJiLei = CaiJiLeiXing.KuangShi;
        ore.CaiJiID = 1;
        scene.Map.ShuaKuangShi();
        scene.HeroAt(At);
        scene.Steps(1);

        Assert.Equal(320, GatherUntilDone(scene, ore, 640));
        // the hero goes on working the ore, which stays
        Assert.Equal(320, GatherUntilDone(scene, ore, 640, takeUp: false));

        Assert.True(ore.GameObject.ActiveSelf);
        int ores = scene.Hero.PickedUp.Concat(scene.Loot().Select(l => l.item!)).Count(i => i.ItemID == SpawnScene.Ore);
        Assert.InRange(ores, 2, 4); // one or two of it each time
        Assert.Equal(2, scene.Context.Player.GetTongJi_P(PlayerTongJiLeiXing.WaKuang));
        Assert.Equal(0f, ore.t);
    }

    [Fact]
    public void The_quest_icon_shows_while_a_quest_needs_the_node()
    {
        var scene = Scene(World);
        var node = Herb(scene, new Vector2(-500f, 0f));
        Assert.Same(node.MiNiMapSprites[(int)CaiJiLeiXing.YaoCao], node.MiNiMapIconSR!.Sprite);

        Assert.Equal(0, scene.Context.Quest.AddRenWu(new QuestClass(scene.Context.QuestRules, SpawnScene.HerbQuest)));
        scene.Map.GengXinCaijiWuZhuangTai();
        Assert.Same(node.MiNiMapSprites[^1], node.MiNiMapIconSR.Sprite);

        scene.Context.Quest.AddCaiJi(SpawnScene.Herb, 2);
        scene.Map.GengXinCaijiWuZhuangTai();
        Assert.Same(node.MiNiMapSprites[(int)CaiJiLeiXing.YaoCao], node.MiNiMapIconSR.Sprite);
    }

    [Fact]
    public void The_first_gathering_sound_plays_on_the_first_step_then_every_second()
    {
        var scene = Scene(World);
        scene.HeroAt(At);
        var node = Herb(scene, At);
        scene.Steps(2); // the hero reaches the node, then its state takes it up
        int before = scene.Sounds().Count;
        var heard = new List<int>();
        for (int step = 1; step <= 200; step++)
        {
            scene.Steps(1);
            if (scene.Sounds().Count > before + heard.Count)
            {
                heard.Add(step);
            }
        }

        Assert.Equal([1, 65, 129, 193], heard);
        Assert.All(scene.Sounds().Skip(before), s => Assert.Matches("^Music/SE/CaiJi_[123]$", s));
    }
}

/// <summary>A map manager that notes, with what the test reads at that moment, when gathering loot drops and when a new herb node is asked for.</summary>
internal sealed class OrderMap : ChangJingManager
{
    public List<string> Order { get; } = [];

    public Func<string, string> Record { get; set; } = what => what;

    public override void DiaoLuoCaiJiItem(CaiJiLeiXing kind, int nodeId, Vector3 position)
    {
        Order.Add(Record("loot"));
        base.DiaoLuoCaiJiItem(kind, nodeId, position);
    }

    public override void SuiJiShuaCao()
    {
        Order.Add(Record("new herb"));
        base.SuiJiShuaCao();
    }
}
