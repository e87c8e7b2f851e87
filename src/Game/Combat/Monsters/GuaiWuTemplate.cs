using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The monster template "ChangJing/GuaiWu/Guai" (pooled as "GuaiWu") and its carried-skill entry
/// "ChangJing/GuaiWu/XieDaiJiNeng" (pooled as "XieDaiJiNengKey"). The monster is the creature template
/// (<see cref="CreatureTemplate"/>) with, besides:
/// <code>
/// root (tag "GuaiWu")   GuaiWu
///   XuanZeKuang           a world-space canvas under the sprite with the selection frame (the creature's
///                         selection image, sized by the row)
///   XiYouQuan             the rarity ring under the monster, with its light (hidden for a normal monster)
///   MiNiMapIcon           the minimap dot, on the minimap layer
///   MiNiMap_XYD           the minimap rarity dot, on the minimap layer (hidden for a normal monster)
///   XieDaiJiNeng          the carried-skill manager
///   XingXiang             the layered appearance (unused by monsters)
/// </code>
/// The template is active, so a monster taken fresh from it has woken (its states registered) before the map
/// manager sets it up; one taken from the pool woke on its first spawn. Placeholder art is 64 × 64; every
/// renderer is scaled so its picture shows at the size its path prefix intends, and the ring at the size of
/// the monster's body (see <see cref="RingScale"/>).
/// </summary>
public static class GuaiWuTemplate
{
    /// <summary>The resource path of the carried-skill entry.</summary>
    public const string SkillEntryPath = "ChangJing/GuaiWu/XieDaiJiNeng";

    /// <summary>The selection frame's picture.</summary>
    public const string SelectionSprite = "GuaiWuSprites/XuanZe_Kuang";

    /// <summary>The rarity ring's picture.</summary>
    public const string RingSprite = "GuaiWuSprites/XiYou_Quan";

    /// <summary>The minimap dots' pictures: hostile, a kill quest's target, friendly, and the rarity dot.</summary>
    public static readonly string[] MiniMapSprites = ["MiNiMapSprites/Guai_0", "MiNiMapSprites/Guai_1", "MiNiMapSprites/Guai_2"];

    public const string MiniMapRaritySprite = "MiNiMapSprites/Guai_XYD";

    /// <summary>The physics and camera layer of minimap dots: a minimap camera shows it, the body never meets it.</summary>
    public const int MiniMapLayer = 14;

    public const string MiniMapLayerName = "MiNiMap";

    /// <summary>Sizes in world units of the minimap dots.</summary>
    public const float MiniMapDotSize = 10f;
    public const float MiniMapRarityDotSize = 14f;

    /// <summary>Registers the monster template (of <see cref="GuaiWu"/>) and the carried-skill entry in the world.</summary>
    public static void Register(World world) => Register<GuaiWu>(world, GuaiWu.TemplatePath);

    /// <summary>Registers a monster template of the kind under the path (tests use a recording kind), with the carried-skill entry.</summary>
    public static GameObjectTemplate Register<T>(World world, string path)
        where T : GuaiWu, new()
    {
        ArgumentNullException.ThrowIfNull(world);
        LayerMask.Define(MiniMapLayer, MiniMapLayerName);
        if (!world.Resources.HasTemplate(SkillEntryPath))
        {
            world.Resources.RegisterTemplate(SkillEntryPath, root => root.AddComponent<XieDaiJiNeng_GW>(), active: false);
        }

        return world.Resources.RegisterTemplate(path, root => Build<T>(root), active: true);
    }

    /// <summary>Adds the monster's components and children to a template root; returns the monster component.</summary>
    public static T Build<T>(GameObject root)
        where T : GuaiWu, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        World world = root.World;
        root.Tag = GuaiWu.PoolKey;
        var monster = CreatureTemplate.Build<T>(root, GuaiWu.SpritePrefix + "0");
        monster.GuaiWuSprite = monster.ShengWuFuJi!.GetChild(0).GetComponent<SpriteRenderer>();
        monster.XuanZeRT = SelectionFrame(root, monster.XuanZeImage!);
        // The name's last line keeps its place over the bar; a rarity's line above it grows upwards.
        monster.NameText!.Alignment = Engine.UI.TextAnchor.LowerCenter;

        var ring = world.CreateGameObject("XiYouQuan", root.Transform);
        ring.Transform.LocalScale = RingScale(25f);
        var ringRenderer = ring.AddComponent<SpriteRenderer>();
        ringRenderer.Sprite = world.Resources.Load<Sprite>(RingSprite);
        ringRenderer.SortingOrder = -2;
        monster.XiYouQuanTeXiao = ringRenderer;
        var light = ring.AddComponent<Light2D>();
        light.OuterRadius = 40f;
        light.Intensity = 0.6f;
        monster.light2D = light;
        ring.SetActive(false);

        for (int i = 0; i < MiniMapSprites.Length; i++)
        {
            monster.MiNiMapSprites[i] = world.Resources.Load<Sprite>(MiniMapSprites[i]);
        }

        monster.MiNiMap_XYD = MiniMapDot(root, "MiNiMap_XYD", MiniMapRaritySprite, MiniMapRarityDotSize, -4);
        monster.MiNiMap_XYD.GameObject.SetActive(false);
        monster.MiNiMapIcon = MiniMapDot(root, "MiNiMapIcon", MiniMapSprites[0], MiniMapDotSize, -3);

        var skills = world.CreateGameObject("XieDaiJiNeng", root.Transform).AddComponent<GuaiWuXieDaiJiNengManager>();
        skills.xieDaiJiNengPrefabe = world.Resources.Load<GameObjectTemplate>(SkillEntryPath);
        monster.xieDaiJiNengManager = skills;
        monster.GuaiWuXiangXiang = world.CreateGameObject("XingXiang", root.Transform).AddComponent<PlayerXingXiang>();
        return monster;
    }

    /// <summary>
    /// The selection frame around the monster's body: its own world-space canvas at the body's centre, drawn
    /// under the monster's sprite, holding the creature's selection image (given the frame's picture), sized by
    /// the row when the monster is set up.
    /// </summary>
    private static Engine.UI.RectTransform SelectionFrame(GameObject root, Engine.UI.Image image)
    {
        var holder = root.World.CreateUIObject("XuanZeKuang", root.Transform);
        TemplateWidgets.Root(holder, 80f, 80f);
        var canvas = holder.AddComponent<Engine.UI.Canvas>();
        canvas.RenderMode = Engine.UI.RenderMode.WorldSpace;
        canvas.SortingOrder = -1;
        image.Transform.SetParent(holder.Transform, false);
        var frame = image.GameObject.RectTransform!;
        frame.AnchoredPosition = Vector2.zero;
        image.Sprite = root.World.Resources.Load<Sprite>(SelectionSprite);
        return frame;
    }

    /// <summary>The ring's scale that shows a 64 × 64 picture at the given size (its diameter in world units).</summary>
    public static Vector3 RingScale(float size) => new(size / ArtSizes.PlaceholderSide, size / ArtSizes.PlaceholderSide, 1f);

    /// <summary>A dot on the minimap layer under the root, of the size, showing the sprite (none: its picture comes later).</summary>
    public static SpriteRenderer MiniMapDot(GameObject root, string name, string? sprite, float size, int order)
    {
        ArgumentNullException.ThrowIfNull(root);
        var go = root.World.CreateGameObject(name, root.Transform);
        go.Layer = MiniMapLayer;
        go.Transform.LocalScale = RingScale(size);
        var renderer = go.AddComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            renderer.Sprite = root.World.Resources.Load<Sprite>(sprite);
        }

        renderer.SortingOrder = order;
        return renderer;
    }
}
