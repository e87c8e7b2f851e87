/*
 * Each test starts with the fixture character already standing on "Map1": the constructor builds
 * the game and the first scene on one world, edits and saves the character, loads slot 0 and waits
 * for the arrival. A test then moves the hero, switches on auto-battle or clicks the HUD, runs the
 * world for some simulated time and reads the outcome. Outcomes come from two sides that must
 * agree: the body in the scene, and the player model that holds experience, gold and the bag. The
 * tests share only the loaded tables.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.EndToEnd;

/// <summary>
/// The hero of the game's own first scene, with no recording part: the galleries' fixture character (a sword, a
/// hatched pet and a hired, fighting companion, here at level 5 with the companion at full life) enters the shipped
/// field map through the game controller. The hero, its companion and its pet are the fighter templates' objects and
/// take their ports; in auto-battle the hero hunts the map's monsters, the kills give experience and the pet fetches
/// the loot; a tap on the HUD's skill bar casts through the hero's body.
/// </summary>
public sealed class FirstSceneHeroTests : WorldLogTest
{
    /// <summary>
    /// Loaded once for the class and shared, while the test framework builds a new instance, and so
    /// a new world and save, for each test.
    /// </summary>
    private static readonly TableRuntime Tables = ShippedTables.Load();

    /// <summary>A shout of the shipped sheet: 3 mana, a cool-down of 10 s.</summary>
    private const int Shout = 1;

    private readonly TestGame _game;
    private readonly FirstSceneParts _scene;

    public FirstSceneHeroTests()
        : base(WorldOptions.ForTests(5))
    {
        // The content root is set before the game and the scene are built, because the map is
        // loaded from it further down.
        World.Resources.ContentRoot = System.IO.Path.Combine(RepositoryPaths.Root, "content");
        _game = TestGame.On(World, Tables);
        _scene = ScreenGallery.FirstScene(World, "Map1");
        var data = _game.Data;
        // The level and the companion's life are changed before the save and the load, so the
        // character that enters the map is the edited one.
        data.PlayerDate!.PLV = 5;
        data.PlayerDate.TB!.HP = 77;
        data.ZhiJieSaveGame();
        _scene.Game.LoadPlayerData(0);
        // RunUntil gives a negative number when the condition has not come true within the given
        // steps. At 64 steps a second, 600 steps are a little over nine seconds.
        Assert.True(World.RunUntil(() => _scene.Game.gameIsStart, 600) >= 0, "the hero did not arrive");
    }

    private Player Hero => _scene.Hero;

    /// <summary>
    /// The data behind the body: experience, gold and bag entries are read here, while life, mana
    /// and the current state are read from Hero.
    /// </summary>
    private PlayerManager Model => _game.Context.Player;

    [Fact]
    public void The_hero_its_companion_and_its_pet_are_fighters_that_take_their_ports_on_arrival()
    {
        var body = Hero.GameObject.GetComponent<CircleCollider2D>()!;
        Assert.Equal(("Player", false), (Hero.GameObject.Tag, body.IsTrigger));
        Assert.NotNull(Hero.GameObject.GetComponent<Rigidbody2D>());
        Assert.NotNull(Hero.GameObject.GetComponent<Seeker>());
        Assert.NotNull(Hero.playerXingXiang);
        Assert.NotNull(Hero.JianCeFanWei);

        var companion = _scene.Companion;
        // Several parts hold a reference to the same fighters: the neighbour ports, the hero's own
        // fields and the camera. Assert.Same checks identity, so a second companion created by
        // mistake would fail here even with equal values.
        Assert.Same(Hero, _game.Context.Neighbours.HeroBody.Current);
        Assert.Same(companion, _game.Context.Neighbours.CompanionBody.Current);
        Assert.Same(companion, Hero.tongBanDuiXiang);
        Assert.Equal(("TongBan", true, false), (companion.GameObject.Tag, companion.GameObject.ActiveSelf, companion.isDead));
        Assert.True(Vector3.Distance(companion.Transform.Position, Hero.Transform.Position) < 1f, "the companion stands beside the hero");
        Assert.Same(companion.Transform, _scene.Camera.Target_TongBan);

        var pet = _scene.Pet;
        Assert.Same(pet, Hero.chongWuDuiXiang);
        Assert.True(pet.GameObject.ActiveSelf);
        Assert.True(pet.chongWuItem is { IsFuHua: true }, "the worn pet is hatched");
        Assert.True(pet.speed > 0f, "the hatched pet walks");

        // The search range fills its list from physics contacts, so one step runs before the list
        // is read.
        World.Step();
        Assert.NotEmpty(Hero.GuaJiTFList); // the search range reports the monsters and nodes about the hero
    }

    [Fact]
    public void The_hero_gathers_a_herb_it_walks_onto_and_picks_up_what_it_gives()
    {
        var map = ChangJingManager.Instance!;
        var herb = map.CaiJiFuJi!.GetComponentsInChildren<CaiJiWuClass>().First(n => n.CaiJiLei == CaiJiLeiXing.YaoCao);
        var at = herb.Transform.Position;
        // The amounts are summed instead of counting entries, since a herb that joins a stack
        // already in the bag adds no entry.
        int items = Model.BeiBaoItems!.Sum(i => i.ItemConut);
        // The hero is put straight onto the herb, so the test depends on the contact alone and not
        // on path finding.
        Hero.SetWeiZhi(at);

        World.RunFor(0.5f);
        Assert.Same(herb, Hero.caiJiDuiXiang);
        Assert.Equal(PlayerState.caiJi, Hero.fsmManager.DangQianState!.StateID);

        // The wait covers the herb's whole gathering time, with 1.5 s on top for the loot to drop
        // and reach the bag.
        World.RunFor(herb.timeMax + 1.5f);
        Assert.False(herb.GameObject.ActiveSelf && herb.Transform.Position == at, "the gathered herb is still there"); // its object may be the next herb
        Assert.Null(Hero.caiJiDuiXiang);
        Assert.True(Model.BeiBaoItems!.Sum(i => i.ItemConut) > items, "the herb's loot did not reach the bag");
    }

    [Fact]
    public void In_auto_battle_the_hero_kills_the_maps_monsters_and_the_pet_brings_their_loot()
    {
        long gold = Model.PlayerJinBi;
        int items = Model.BeiBaoItems!.Count();
        var petStart = _scene.Pet.Transform.Position;

        // Auto-battle is switched on through the screens, as a player would do it, and the next
        // check holds that the hero's own flag follows.
        _scene.Screens.SetGuaJi();
        Assert.True(Hero.isZiDongDaGuai);

        // The run ends as soon as there is experience and some loot, or after 40 s (64 steps a
        // second). Its result is not asserted here, because the separate checks below tell which
        // of the two was missing.
        World.RunUntil(() => Model.EXP > 0 && (Model.PlayerJinBi > gold || Model.BeiBaoItems!.Count() > items), 64 * 40);

        Assert.True(Model.EXP > 0, "no kill gave experience");
        Assert.True(Model.PlayerJinBi > gold || Model.BeiBaoItems!.Count() > items, "nothing was picked up");
        Assert.False(Hero.isDead);
        // This is the straight distance between the start and end positions, not the path walked:
        // the pet must end more than 20 units from where it began.
        Assert.True(Vector3.Distance(petStart, _scene.Pet.Transform.Position) > 20f, "the pet never moved");
    }

    [Fact]
    public void In_the_camp_the_heros_body_reaches_the_npcs_and_leaving_one_keeps_the_other_in_reach()
    {
        _scene.Game.LoadMap("Map0", 0);
        Assert.True(World.RunUntil(() => !_scene.Loader.IsLoading, 600) >= 0, "the camp did not load");
        var hud = _scene.Screens.playerUI!;
        // The NPCs are looked up after the load, when the map manager's instance belongs to the
        // camp; before it, the instance is still that of "Map1".
        var npcs = MapLayout.Of(ChangJingManager.Instance!.GameObject.Scene)!.NPCs;
        var (first, second) = (npcs.First(n => n.id == 1), npcs.First(n => n.id == 2));

        Hero.SetWeiZhi(first.Transform.Position);
        World.RunFor(0.2f);
        Assert.Same(first, hud.npcDuiXiang);
        Assert.True(hud.JiaoTanButton!.GameObject.ActiveSelf);
        Assert.True(first.XuanZeGO!.ActiveSelf);

        // The stop between the two makes the hero enter the second NPC's reach before it leaves
        // the first one's. Leaving the first must then not clear the HUD's NPC, which is already
        // the second; a direct jump would not test that order.
        Hero.SetWeiZhi((first.Transform.Position + second.Transform.Position) * 0.5f); // in both reaches
        World.RunFor(0.2f);
        Hero.SetWeiZhi(second.Transform.Position);
        World.RunFor(0.2f);
        Assert.Same(second, hud.npcDuiXiang);
        Assert.True(hud.JiaoTanButton.GameObject.ActiveSelf);
        Assert.False(first.XuanZeGO.ActiveSelf);

        // 200 units below the second NPC the hero is out of reach of both, so the HUD must drop
        // its NPC and hide the talk button.
        Hero.SetWeiZhi(second.Transform.Position + new Vector3(0f, -200f, 0f));
        World.RunFor(0.2f);
        Assert.Null(hud.npcDuiXiang);
        Assert.False(hud.JiaoTanButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_skill_bar_casts_through_the_heros_body()
    {
        // The skill goes into slot 0 first and the bar is synchronised after it, so that the first
        // button holds the skill when it is clicked.
        Assert.True(Model.AddXieDaiJiNeng(new JiNengClass(_game.Skills, Shout, 1, 0f), 0));
        var hud = _scene.Screens.playerUI!;
        hud.TongBuXieDaiJiNeng(ShengWuTag.Player);
        var button = hud.XieDaiJiNengManager_Player!.XieDaiJiNengButtons[0][0];
        long mana = Hero.mp;

        new UITestDriver(World).Click(button);
        // Half a second is enough for the click to become a cast and far less than the 10 s
        // cool-down, so the button must still be cooling down when it is checked.
        World.RunFor(0.5f);

        Assert.Equal(mana - 3, Hero.mp);
        Assert.True(button.DangQianJiNeng!.IsCD, "the cast skill cools down");
    }
}
