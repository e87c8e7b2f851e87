using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `engine` gallery: what the host can draw. On the left the world through the main camera (sprites
/// with tints, flips, the mirror and sorting, every kind of placeholder, a dark scene lit by a campfire
/// with its particles and its looping crackle, a world-space health bar); on the right a screen canvas with every widget in its
/// states and a line of text in each of the five languages; top left a minimap camera's render texture.
/// </summary>
internal static class EngineGallery
{
    /// <summary>The five languages' lines, in the order shown.</summary>
    public static readonly string[] LanguageLines =
    [
        "简体中文：欢迎来到余烬谷，勇敢的冒险者！",
        "繁體中文：歡迎來到餘燼谷，勇敢的冒險者！",
        "English: Welcome to Cindervale, brave adventurer!",
        "日本語：シンダーヴェイルへようこそ、勇者よ！",
        "한국어: 신더베일에 오신 것을 환영합니다, 용사여!",
    ];

    /// <summary>Where the language lines sit on the reference canvas (1920 × 1080): x, lowest y, width, line pitch.</summary>
    public static readonly (float X, float Y, float Width, float Pitch) LanguageBlock = (1000f, 30f, 880f, 54f);

    /// <summary>The placeholder paths shown, one per shape.</summary>
    public static readonly string[] PlaceholderPaths =
    [
        "ItemIcons/ItemIcon_999", "GuaiWuSprites/GuaiWu_Lang", "PlayerSprite/Player_Hero", "JiNengIcons/JiNeng_HuoQiu",
        "BaoXiangSprite/BaoXiang_Jin", "TeXiao/TeXiao_Fire", "BiaoQingSprite/BiaoQing_Xiao", "tilesets/Meadow", "Misc/Signpost",
    ];

    public static void Build(World world, QueuedInput input)
    {
        BuildWorld(world);
        BuildCanvas(world, input);
    }

    private static void BuildWorld(World world)
    {
        var camera = world.CreateGameObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var main = camera.AddComponent<Camera>();
        main.BackgroundColor = new Color(0.30f, 0.42f, 0.28f, 1f);

        var scene = world.CreateGameObject("World");
        var hero = GalleryArt.Load("Hero");
        var crate = GalleryArt.Load("Crate");
        var orb = GalleryArt.Load("Orb");

        // Ground tiles along the bottom, behind everything.
        var tile = world.Resources.Load<Sprite>("tilesets/Meadow");
        for (int col = 0; col < 14; col++)
        {
            for (int row = 0; row < 2; row++)
            {
                Sprite(world, scene, $"Tile {col},{row}", tile, new Vector3(-905f + col * 64f, -500f + row * 64f, 0f), order: -10);
            }
        }

        // Every placeholder shape, labelled.
        for (int i = 0; i < PlaceholderPaths.Length; i++)
        {
            Sprite(world, scene, PlaceholderPaths[i], world.Resources.Load<Sprite>(PlaceholderPaths[i]), new Vector3(-890f + i * 100f, -300f, 0f));
        }

        // The hero: plain, tinted red, translucent blue, flipped, mirrored by a half turn about y, turned, enlarged.
        var plain = Sprite(world, scene, "Hero", hero, new Vector3(-880f, -150f, 0f));
        plain.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        Sprite(world, scene, "Hero red", hero, new Vector3(-780f, -150f, 0f), color: new Color(1f, 0.35f, 0.35f, 1f)).Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        Sprite(world, scene, "Hero ghost", hero, new Vector3(-680f, -150f, 0f), color: new Color(0.5f, 0.7f, 1f, 0.5f)).Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var flipped = Sprite(world, scene, "Hero flipped", hero, new Vector3(-580f, -150f, 0f));
        flipped.FlipX = true;
        flipped.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var mirrored = Sprite(world, scene, "Hero mirrored", hero, new Vector3(-480f, -150f, 0f));
        mirrored.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        mirrored.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var turned = Sprite(world, scene, "Hero turned", hero, new Vector3(-380f, -150f, 0f));
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        turned.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        Sprite(world, scene, "Hero large", hero, new Vector3(-260f, -140f, 0f)).Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);

        // Sorting: crates overlap; a lower y is drawn in front, and a higher order beats y.
        for (int i = 0; i < 4; i++)
        {
            Sprite(world, scene, $"Crate {i}", crate, new Vector3(-880f + i * 28f, 80f - i * 22f, 0f)).Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        }

        Sprite(world, scene, "Crate on top", crate, new Vector3(-700f, 110f, 0f), order: 5, color: new Color(1f, 0.85f, 0.5f, 1f)).Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        Sprite(world, scene, "Crate below", crate, new Vector3(-680f, 60f, 0f)).Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);

        // Night with a campfire: a dim global light, a warm point light, sparks and glowing orbs.
        var night = world.CreateGameObject("Night", scene.Transform).AddComponent<Light2D>();
        night.Kind = LightKind.Global;
        night.Color = new Color(0.7f, 0.75f, 0.95f, 1f);
        night.Intensity = 0.8f;
        var fire = world.CreateGameObject("Campfire", scene.Transform);
        fire.Transform.LocalPosition = new Vector3(-330f, 90f, 0f);
        var glow = fire.AddComponent<Light2D>();
        glow.Color = new Color(1f, 0.75f, 0.45f, 1f);
        glow.Intensity = 1.1f;
        glow.InnerRadius = 40f;
        glow.OuterRadius = 260f;
        var crackle = fire.AddComponent<Engine.Audio.AudioSource>();
        crackle.Clip = GalleryArt.Sound("Campfire");
        crackle.Loop = true;
        crackle.Volume = 0.4f;
        crackle.Play();
        var sparks = fire.AddComponent<ParticleSystem>();
        sparks.EmissionRate = 40f;
        sparks.StartLifetime = 1.2f;
        sparks.StartSpeed = 70f;
        sparks.StartSize = 10f;
        sparks.ShapeRadius = 18f;
        sparks.MaxParticles = 80;
        sparks.StartColor = new Color(1f, 0.6f, 0.2f, 1f);
        sparks.SortingOrder = 3;
        sparks.Sprite = orb;
        Sprite(world, scene, "Orb", orb, new Vector3(-220f, 150f, 0f), order: 2);
        Sprite(world, scene, "Orb small", orb, new Vector3(-150f, 60f, 0f), order: 2).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        // A monster with its world-space health bar and name.
        var monster = world.CreateGameObject("Monster", scene.Transform);
        monster.Transform.LocalPosition = new Vector3(-480f, 120f, 0f);
        monster.AddComponent<SpriteRenderer>().Sprite = world.Resources.Load<Sprite>("GuaiWuSprites/GuaiWu_Lang");
        monster.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var overhead = world.CreateUIObject("Overhead", scene.Transform);
        var canvas = overhead.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 10;
        var ui = new GalleryWidgets(world);
        var ort = overhead.RectTransform!;
        ort.Pivot = Vector2.zero;
        ort.SizeDelta = new Vector2(120f, 44f);
        ort.AnchoredPosition = new Vector2(-540f, 160f);
        ui.Bar("Health", ort, 0f, 0f, 120f, 0.7f, new Color(0.85f, 0.2f, 0.2f, 1f)).GameObject.Transform.Parent!.GameObject.GetComponent<Image>()!.Color = new Color(0.1f, 0.1f, 0.1f, 0.9f);
        ui.Label("Name", ort, 0f, 26f, 120f, 22f, "灰狼 Lv.3", 18, Color.white, TextAnchor.MiddleCenter);

        // A minimap camera far to the side, shown top left through its render texture.
        var mapCamera = world.CreateGameObject("Minimap Camera");
        mapCamera.Transform.LocalPosition = new Vector3(-480f, -100f, 0f);
        var map = mapCamera.AddComponent<Camera>();
        map.TargetTexture = new RenderTexture(320, 180);
        map.OrthographicSize = 320f;
        map.BackgroundColor = new Color(0.05f, 0.05f, 0.1f, 1f);
        map.Depth = -1f;
    }

    private static void BuildCanvas(World world, QueuedInput input)
    {
        var ui = new GalleryWidgets(world);
        var root = world.CreateUIObject("Gallery UI");
        root.AddComponent<Canvas>();
        var t = root.Transform;

        ui.Image("Panel", t, 980f, 20f, 920f, 1040f, GalleryWidgets.Panel);
        ui.Label("Title", t, 1000f, 990f, 880f, 56f, "Cindervale — engine gallery", 36);

        // The buttons sit on a layer above the dropdown's popup, so the press held on one stays on it
        // while the list is open.
        var top = world.CreateUIObject("Gallery Buttons");
        top.AddComponent<Canvas>().SortingOrder = Dropdown.PopupSortingOrder + 1;
        ui.Button("Button Normal", top.Transform, 1000f, 910f, "Normal");
        var pressed = ui.Button("Button Pressed", top.Transform, 1220f, 910f, "Pressed");
        ui.Button("Button Disabled", top.Transform, 1440f, 910f, "Disabled", interactable: false);

        ui.Toggle("Toggle On", t, 1000f, 836f, "On", on: true);
        ui.Toggle("Toggle Off", t, 1220f, 836f, "Off", on: false);
        ui.Slider("Slider", t, 1440f, 836f, 420f, 0.6f);

        var name = ui.Input("Name Field", t, 1000f, 760f, 420f, "Hero name", Engine.UI.ContentType.Standard);
        var password = ui.Input("Password Field", t, 1440f, 760f, 420f, "Password", Engine.UI.ContentType.Password);

        // A scroll view of 20 rows, scrolled part way down.
        var scroll = ui.Image("Scroll View", t, 1000f, 420f, 420f, 310f, new Color(0.16f, 0.17f, 0.22f, 1f));
        var viewport = ui.Fill("Viewport", scroll.Transform, 6f);
        viewport.GameObject.AddComponent<RectMask2D>();
        viewport.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
        var content = world.CreateUIObject("Content", viewport).RectTransform!;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 20 * 50f);
        for (int i = 0; i < 20; i++)
        {
            var row = ui.Image($"Row {i}", content, 0f, 0f, 0f, 46f, i % 2 == 0 ? new Color(0.28f, 0.30f, 0.38f, 1f) : new Color(0.24f, 0.26f, 0.33f, 1f)).GameObject.RectTransform!;
            row.AnchorMin = new Vector2(0f, 1f);
            row.AnchorMax = new Vector2(1f, 1f);
            row.Pivot = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(0f, 46f);
            row.AnchoredPosition = new Vector2(0f, -i * 50f);
            ui.Caption(row, $"Row {i + 1}: 物品 Item", 22, Color.white, TextAnchor.MiddleLeft, 12f);
        }

        var view = scroll.GameObject.AddComponent<ScrollRect>();
        view.Viewport = viewport;
        view.Content = content;
        view.Horizontal = false;

        // Bars at a quarter, a half and full, and a radial fill.
        ui.Label("Bars", t, 1440f, 440f, 300f, 30f, "Bars and radial fill", 22);
        float[] amounts = [0.25f, 0.5f, 1f];
        for (int i = 0; i < amounts.Length; i++)
        {
            ui.Bar($"Bar {amounts[i]:0.00}", t, 1440f, 400f - i * 40f, 300f, amounts[i], new Color(0.3f, 0.8f, 0.35f, 1f));
            ui.Label($"Bar Label {i}", t, 1750f, 400f - i * 40f, 80f, 28f, $"{amounts[i] * 100f:0}%", 20);
        }

        var radialBack = ui.Image("Radial", t, 1790f, 600f, 90f, 90f, new Color(0.2f, 0.2f, 0.24f, 1f));
        var radial = ui.Fill("Radial Fill", radialBack.Transform, 6f).GameObject.AddComponent<Image>();
        radial.Color = new Color(0.95f, 0.75f, 0.2f, 1f);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0.65f;

        var dropdown = ui.Dropdown("Dropdown", t, 1440f, 660f, 320f, "Warrior 战士", "Mage 法师", "Archer 弓手", "Priest 牧师");

        // The minimap's render texture.
        var mini = ui.Rect("Minimap", t, 20f, 860f, 320f, 180f).GameObject.AddComponent<RawImage>();
        mini.Texture = FindMinimap(world);

        var (x, y, width, pitch) = LanguageBlock;
        for (int i = 0; i < LanguageLines.Length; i++)
        {
            ui.Label($"Language {i}", t, x, y + (LanguageLines.Length - 1 - i) * pitch, width, pitch, LanguageLines[i], 30);
        }

        // Real input: typed fields and a scrolled list through the event system, the list opened, and a
        // press held on a button from the first frame on, through the host's input.
        var driver = new UITestDriver(world);
        driver.Type(name, "Aria");
        driver.Type(password, "s3cret!");
        driver.Scroll(view, -4f);
        var corners = new Vector3[4];
        pressed.GameObject.RectTransform!.GetWorldCorners(corners);
        input.MovePointer(((Vector2)corners[0] + (Vector2)corners[2]) * 0.5f);
        input.PressButton(0);
        dropdown.Show();
    }

    private static RenderTexture? FindMinimap(World world)
    {
        foreach (var root in world.Scenes.PersistentScene.GetRootGameObjects())
        {
            if (root.GetComponent<Camera>() is { TargetTexture: { } texture })
            {
                return texture;
            }
        }

        return null;
    }

    private static SpriteRenderer Sprite(World world, GameObject parent, string name, Sprite? sprite, Vector3 position, int order = 0, Color? color = null)
    {
        var go = world.CreateGameObject(name, parent.Transform);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.Color = color ?? Color.white;
        return renderer;
    }
}
