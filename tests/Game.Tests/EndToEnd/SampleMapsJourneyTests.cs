/*
 * Each test takes a hero through the real login and load calls of the first scene and checks the
 * state after every arrival. EnterTheCamp creates a character and waits for its first map;
 * AssertArrived then compares the loaded scenes, the hero's position, the map port and the model's
 * saved place with the expected map and point. A map must have finished loading before it is
 * checked or another is asked for, which RunUntilLoaded sees to. Keys come from a scripted input
 * given to the world, and Dispose fails a test whose log recorded a failure.
 */
using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.EndToEnd;

/// <summary>
/// A new character over the shipped tables and maps, through the game's own first scene: it enters the camp,
/// then walks into every sample map, arriving at its arrival point each time, and the quit saves it.
/// </summary>
public sealed class SampleMapsJourneyTests : IDisposable
{
    private static readonly TableRuntime Tables = ShippedTables.Load();

    private readonly Engine.World _world;
    private readonly TestGame _game;
    private readonly FirstSceneParts _scene;
    /// <summary>
    /// Handed to the world as its input service, so a key counts as held from Hold until Release,
    /// across as many steps as the test runs.
    /// </summary>
    private readonly ScriptedInput _keys = new();

    public SampleMapsJourneyTests()
    {
        _world = new Engine.World(WorldOptions.ForTests(3), new WorldServices { Input = _keys });
        _world.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        _game = TestGame.On(_world, Tables);
        _scene = FirstScene.Build(_world);
    }

    public void Dispose()
    {
        // The message is read while the world still exists and asserted only after the world is
        // disposed, so a failing log does not leave the world behind.
        var failure = _world.LogRecorder!.FailureMessage();
        _world.Dispose();
        Assert.True(failure is null, failure);
    }

    /// <summary>A new character of the profession logs in and enters its first map, the camp.</summary>
    private void EnterTheCamp(int profession)
    {
        // The order follows the game's own screens: log in, have a character in the account, open
        // the character screen, load slot 0. Loading before the character is added would find
        // nothing in that slot.
        _scene.Game.DengLuChengGong("traveller", "secret", "");
        _game.AddCharacter("旅人", profession);
        _scene.Game.JinRuJiaoSeUI();
        _scene.Game.LoadPlayerData(0);
        RunUntilLoaded();
    }

    private void RunUntilLoaded() => Assert.True(_world.RunUntil(() => !_scene.Loader.IsLoading, 100) >= 0, "the map did not load");

    /// <summary>
    /// Holds that the hero stands at the given arrival point of the given map, and that scene, map
    /// manager and player model all name that same map.
    /// </summary>
    private void AssertArrived(string map, int point)
    {
        // The expected list has exactly one name, so the map left behind must have been unloaded;
        // persistent scenes are not counted.
        Assert.Equal([map], _world.Scenes.LoadedScenes.Where(s => !s.IsPersistent).Select(s => s.Name));
        var layout = MapLayout.Of(_world.Scenes.GetScene(map)!)!;
        // Single also checks the map itself: it throws if no player marker, or more than one, has
        // this ID.
        var marker = layout.Markers.Single(m => m.leiXing == ShuaXinDianLeiXing.Player && m.ID == point).Transform.Position;
        var hero = _scene.Hero.Transform.Position;
        // The hero may land a little off the marker, from 20 below to 19 above it on each axis.
        // With the marker at x = 100, any x from 80 to 119 passes.
        Assert.InRange(hero.x - marker.x, -20f, 19f);
        Assert.InRange(hero.y - marker.y, -20f, 19f);
        Assert.True(_scene.Hero.GameObject.ActiveInHierarchy);
        Assert.Same(ChangJingManager.Instance, _game.Context.Neighbours.Map.Current);
        Assert.Equal(map, _game.Context.Neighbours.Map.Current.MapEData?.ID);
        Assert.Equal((map, point), (_game.Hero.PlayerMapZuoBiao, _game.Hero.PlayerMapZuoBiaoID));
        Assert.NotNull(_world.Navigation.Grid);
    }

    [Fact]
    public void A_new_character_enters_the_camp_and_then_every_sample_map_at_its_arrival_point()
    {
        EnterTheCamp(3);

        AssertArrived("Map0", 0);
        Assert.Equal(_game.Hero.HPMax, _game.Hero.HP);
        Assert.Equal("Map0", _game.Hero.GetYingDi());

        // "Map1" comes twice with different points, which shows that the arrival depends on the
        // point and not only on the map. The camp comes last, so the save made on quitting must
        // name "Map0".
        foreach (var (map, point) in new[] { ("Map1", 0), ("Map2", 0), ("Map3", 0), ("Map4", 0), ("Map1", 1), ("Map0", 1) })
        {
            _scene.Game.LoadMap(map, point);
            RunUntilLoaded();
            AssertArrived(map, point);
            // Lets the map run for a quarter of a second before it is left, so errors in its first
            // steps reach the log that Dispose checks.
            _world.RunFor(0.25f);
        }

        _world.Quit();
        // Read back from the store and not from memory, so it passes only if quitting wrote the
        // character.
        Assert.Equal("Map0", _game.Store.Load<PlayerDate>(_game.Data.PlayerKey(_game.Data.GetPlayerData()!.DID))!.ZBiaoStr);
        Assert.True(_game.Store.IsCunZai("Map1_MapDataKey"));
        Assert.NotEqual("secret", _game.Data.GetMiMa());
    }

    [Fact]
    public void The_first_scene_hero_is_a_whole_fighter_that_walks_under_the_keys_and_leads_its_companion_and_pet()
    {
        EnterTheCamp(1);
        var hero = _scene.Hero;
        Assert.NotNull(hero.rbody);
        Assert.NotNull(hero.GongJiFanWei);
        Assert.NotNull(hero.JianCeFanWei);
        Assert.NotNull(hero.playerXingXiang);
        var companion = hero.tongBanDuiXiang!;
        var pet = hero.chongWuDuiXiang!;
        // A new character has hired no companion and wears no pet, so both objects exist and are
        // linked to the hero but stay inactive.
        Assert.Equal(("TongBan", false, "ChongWu", false), (companion.GameObject.Tag, companion.GameObject.ActiveSelf, pet.GameObject.Tag, pet.GameObject.ActiveSelf));
        Assert.Same(hero, companion.genSuiDuiXiang);
        Assert.Same(hero.Transform, pet.genSuiDuiXiang);

        float x = hero.Transform.Position.x;
        _keys.Hold(Key.D);
        _world.RunFor(1f);
        _keys.Release(Key.D);

        // One second at the hero's walking speed, less the first step in which the walk begins.
        Assert.InRange(hero.Transform.Position.x - x, hero.speed * 0.9f, hero.speed * 1.01f);
        // Walking must not wake the companion either.
        Assert.False(companion.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hero_enters_the_field_with_its_hired_companion_and_its_pet_and_strikes_a_monster_in_auto_battle()
    {
        // A character with a hired companion set to fight and a hatched pet worn, saved on the field map.
        GalleryFixtureSave.Make(_game.Context, "Map1");
        // The fixture save stands in for login and character creation, so the hero enters the
        // field directly without passing through the camp.
        _scene.Game.LoadPlayerData(0);
        RunUntilLoaded();
        AssertArrived("Map1", 0);

        var hero = _scene.Hero;
        Assert.NotNull(hero.JianCeFanWei);
        Assert.True(hero.tongBanDuiXiang is { GameObject.ActiveInHierarchy: true, isDead: false }, "the companion is not beside the hero");
        // The companion's rules and the hero's model must share one data object; with two copies,
        // a change to one would be missing from the other.
        Assert.Same(_game.Context.TongBan.TongBanDate, _game.Hero.TongBanShuJu);
        Assert.InRange(Vector3.Distance(hero.tongBanDuiXiang!.Transform.Position, hero.Transform.Position), 0f, 100f);
        Assert.True(hero.chongWuDuiXiang is { GameObject.ActiveInHierarchy: true }, "the pet does not follow the hero");

        Assert.True(hero.SetGuaJi());
        var monsters = ChangJingManager.Instance!.GuaiFuJi!;
        // Life below the maximum is enough, so the test asks for one blow that lands and not for a
        // kill.
        bool Struck() => monsters.GetComponentsInChildren<GuaiWu>().Any(m => m.hp < m.hpMax);
        Assert.True(_world.RunUntil(Struck, 64 * 60) >= 0, "no monster was struck in a minute of auto-battle");
    }
}
