using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Builds the game's first, persistent scene on a world whose game the composition root has built: the
/// game controller with the scene loader, the music manager, the word filter, the server clock and the
/// advert front; the UI root with every panel and the tip manager (<see cref="GameUIRoot"/>), on the language
/// screen in the own-account login mode; the camera rig with its camera and the ambience manager's
/// five anchors; and the hero object with its fog revealer (inactive until a character enters its first
/// map). Everything is made
/// with <c>World.Scenes.BuildPersistent</c>, so every Awake finds every manager in place. It also makes the
/// game's map builder the world's scene builder, adding the map manager to each map as it is built, and
/// registers the ambient effects' templates the map rows name.
/// </summary>
public static class FirstScene
{
    /// <summary>The camera's place under the rig and its base half-height give the anchors' places.</summary>
    public const float AnchorHalfHeight = 250f;

    /// <summary>The anchors' half-width: the base half-height at 16:9.</summary>
    public const float AnchorHalfWidth = AnchorHalfHeight * 16f / 9f;

    /// <summary>The names of the companion's and the pet's objects.</summary>
    public const string CompanionName = "TongBan", PetName = "ChongWu";

    public static FirstSceneParts Build(World world, FirstSceneOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        options ??= new FirstSceneOptions();
        var context = GameContext.Of(world);
        var maps = new MapSceneBuilder(world, options.MapFiles)
        {
            ManagerSetup = go => (options.MapManager ?? (g => g.AddComponent<ChangJingManager>()))(go),
        };
        world.Scenes.Builder = maps;
        AmbientEffects.Register(world, context.Excel.GetRows<Map>());

        FirstSceneParts? parts = null;
        world.Scenes.BuildPersistent(_ =>
        {
            var managers = world.CreateGameObject("GameManager");
            var game = (options.Controller ?? (g => g.AddComponent<GameManager>()))(managers);
            var loader = world.CreateGameObject("LoadSceneManager", managers.Transform).AddComponent<LoadSceneManager>();
            var music = world.CreateGameObject("MusicManager", managers.Transform).AddComponent<MusicManager>();
            world.CreateGameObject("MinGanCiManager", managers.Transform).AddComponent<MinGanCiManager>();
            world.CreateGameObject("TimeGetter", managers.Transform).AddComponent<TimeGetter>();
            world.CreateGameObject("ADSManager", managers.Transform).AddComponent<ADSManager>();

            var screens = GameUIRoot.Build(world, out var tips, root: options.Screens, tips: options.Tips);

            var rig = world.CreateGameObject("CameraRig");
            var camera = rig.AddComponent<CameraFollw>();
            var view = world.CreateGameObject("Main Camera", rig.Transform);
            view.Tag = Camera.MainCameraTag;
            view.Transform.LocalPosition = CameraFollw.CameraLocalPosition;
            var main = view.AddComponent<Camera>();
            main.OrthographicSize = camera.cameraDaXiao;
            main.BackgroundColor = Color.black;
            camera.MainCamera = main;
            var ambience = BuildAmbience(world, rig.Transform);

            var heroObject = world.CreateGameObject("Player", active: false);
            heroObject.Tag = CameraFollw.PlayerTag;
            var hero = (options.Hero ?? (g => FighterTemplate.Build<Player>(g, FigureKind.Hero)))(heroObject);
            AddFogRevealer(world, heroObject.Transform);
            // The activation range is also the auto-battle search: what it reaches becomes the hero's auto-battle points.
            ObjectJiHuoQi.Attach(heroObject).GameObject.AddComponent<GuaJiZhaoGuai>();
            camera.Target_Player = heroObject.Transform;
            var (companion, pet) = BuildFollowers(world, hero);
            camera.Target_TongBan = companion.Transform;

            game.PlayerObject = hero;
            game.CameraManager = camera;
            parts = new FirstSceneParts
            {
                Game = game,
                Loader = loader,
                Camera = camera,
                Ambience = ambience,
                Hero = hero,
                Companion = companion,
                Pet = pet,
                Screens = screens,
                Tips = tips,
                Music = music,
                Maps = maps,
            };
        });

        if (parts is null)
        {
            throw new InvalidOperationException("The first scene was not built: this world has built its persistent scene already.");
        }

        // In the own-account login mode the language screen is the first screen: it starts shown, as the
        // scene has it (its confirm button runs the version check); the external login checks at once.
        if (parts.Game.dengLuFangShi == DengLuLeiXing.ZhangHao && parts.Screens.setZhiYuYanUI is { } language)
        {
            language.GameObject.SetActive(true);
        }

        return parts;
    }

    /// <summary>
    /// The hero's companion (tagged "TongBan") and pet, each built by its fighter template and inactive: the hero
    /// shows its companion while the hired one fights and its pet while a pet with durability is worn. Both follow
    /// the hero.
    /// </summary>
    private static (TongBan Companion, ChongWu Pet) BuildFollowers(World world, Player hero)
    {
        var companionObject = world.CreateGameObject(CompanionName, active: false);
        companionObject.Tag = MapObjectBehaviour.TongBanTag;
        var companion = FighterTemplate.Build<TongBan>(companionObject, FigureKind.Companion);
        companion.genSuiDuiXiang = hero;
        var pet = FighterTemplate.BuildPet<ChongWu>(world.CreateGameObject(PetName, active: false));
        pet.genSuiDuiXiang = hero.Transform;
        hero.tongBanDuiXiang = companion;
        hero.chongWuDuiXiang = pet;
        return (companion, pet);
    }

    /// <summary>The hero's fog revealer: a round area about the hero that lifts the fog it touches.</summary>
    private static void AddFogRevealer(World world, Transform hero)
    {
        var go = world.CreateGameObject(nameof(JianCeMiWu), hero);
        var area = go.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = JianCeMiWu.Radius;
        go.AddComponent<JianCeMiWu>();
    }

    private static LiZiManager BuildAmbience(World world, Transform rig)
    {
        var go = world.CreateGameObject("LiZiManager", rig);
        var ambience = go.AddComponent<LiZiManager>();
        Transform Anchor(string name, float x, float y)
        {
            var anchor = world.CreateGameObject(name, go.Transform);
            anchor.Transform.LocalPosition = new Vector3(x, y, 0f);
            return anchor.Transform;
        }

        ambience.top = Anchor("Top", 0f, AnchorHalfHeight);
        ambience.lift = Anchor("Lift", -AnchorHalfWidth, 0f);
        ambience.right = Anchor("Right", AnchorHalfWidth, 0f);
        ambience.bottom = Anchor("Bottom", 0f, -AnchorHalfHeight);
        ambience.center = Anchor("Center", 0f, 0f);
        return ambience;
    }
}
