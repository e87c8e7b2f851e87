using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// Builds the object of a creature for every kind's template, with every scene reference of
/// <see cref="ShengWuClass"/> set before anything wakes:
/// <code>
/// root           Rigidbody2D, CircleCollider2D (the body), Seeker, the kind's component
///   ShengWuFuJi      sprite root, with the creature's SpriteRenderer
///   TeXiaoFuJi       effect anchor
///   GongJiFanWei     trigger circle + Trigger (attack range)
///   YuanChengFanWei  trigger circle + Trigger (ranged range; inactive until a kind wires it)
///   JianCeFanWei     trigger circle + Trigger (detection range)
///   XinXi            world-space canvas: the info panel (XinXiRT) above the head
///     XuanZe           the selection ring at the feet (hidden)
///     Name             name text
///     XueTiao          health bar (hidden until hurt)
///     YinChangTiao     casting bar (hidden)
///     BuffRow          BuffController, its icons in a row
///     DuiBai           speech and emote bubble
/// </code>
/// The range circles carry the neutral tag and no creature component, so they never count as the creature, and
/// sit on the layer <see cref="FanWeiLayerName"/>, which meets neither itself nor the walls.
/// The kinds set sizes, radii, tags, sprites and their own references after <see cref="Build{T}"/>.
/// </summary>
public static class CreatureTemplate
{
    /// <summary>The resource path of the buff icon template.</summary>
    public const string BuffIconPath = "ChangJing/BuffIcon";

    /// <summary>Default radii of the body and the three ranges, in world units.</summary>
    public const float BodyRadius = 10f;
    public const float AttackRadius = 30f;
    public const float RangedRadius = 200f;
    public const float DetectionRadius = 150f;

    /// <summary>The physics layer of the creatures' range circles.</summary>
    public const int FanWeiLayer = 13;

    /// <summary>The name of <see cref="FanWeiLayer"/>.</summary>
    public const string FanWeiLayerName = "FanWei";

    /// <summary>
    /// Sets a world up for creatures: the buff icon template is registered, and the range circles' layer is
    /// named and kept from meeting itself and the walls (a range never reports another creature's range, and
    /// sees through walls by its sight ray, not by touching them; those contacts would only cost time). A
    /// range still meets bodies, loot and gathering nodes.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.RegisterTemplate(BuffIconPath, BuildBuffIcon, active: false, ui: true);
        LayerMask.Define(FanWeiLayer, FanWeiLayerName);
        world.Physics2D.IgnoreLayerCollision(FanWeiLayer, FanWeiLayer);
        world.Physics2D.IgnoreLayerCollision(FanWeiLayer, LayerMask.NameToLayer(Trigger.ZuDang));
    }

    /// <summary>Adds the creature's components and children to a template root, with the kind's component; returns it.</summary>
    public static T Build<T>(GameObject root, string spritePath)
        where T : ShengWuClass, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        World world = root.World;
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        root.AddComponent<CircleCollider2D>().Radius = BodyRadius;
        root.AddComponent<Seeker>();
        var creature = root.AddComponent<T>();

        var spriteRoot = world.CreateGameObject("ShengWuFuJi", root.Transform);
        creature.ShengWuFuJi = spriteRoot.Transform;
        TemplateWidgets.Sprite(spriteRoot.Transform, "Sprite", spritePath, Vector2.one, Vector3.zero, 0);
        creature.TeXiaoFuJi = world.CreateGameObject("TeXiaoFuJi", root.Transform).Transform;
        creature.GongJiFanWei = Range(root, "GongJiFanWei", AttackRadius);
        creature.YuanChengFanWei = Range(root, "YuanChengFanWei", RangedRadius);
        // No kind wires the ranged range yet: it waits inactive instead of meeting everything around it.
        creature.YuanChengFanWei.GameObject.SetActive(false);
        creature.JianCeFanWei = Range(root, "JianCeFanWei", DetectionRadius);

        var panel = world.CreateUIObject("XinXi", root.Transform);
        creature.XinXiRT = WorldCanvas(panel, 80f, 60f, 100);
        panel.RectTransform!.LocalPosition = new Vector3(0f, 36f, 0f);
        creature.XuanZeImage = TemplateWidgets.Image(panel.Transform, "XuanZe", 0f, -50f, 36f, 8f, Color.white);
        creature.XuanZeImage.Enabled = false;
        creature.NameText = TemplateWidgets.Label(panel.Transform, "Name", 0f, 8f, 80f, 12f, 9, TextAnchor.MiddleCenter);
        creature.XueTiaoUI = BarWidget(panel.Transform, "XueTiao", -2f, new Color(0.2f, 0.85f, 0.2f, 1f));
        creature.XueTiaoUI.GameObject.SetActive(false);
        creature.YinChangTiaoUI = BarWidget(panel.Transform, "YinChangTiao", -8f, new Color(0.3f, 0.55f, 0.9f, 1f));
        creature.YinChangTiaoUI.GameObject.SetActive(false);
        var row = TemplateWidgets.Rect(panel.Transform, "BuffRow", 0f, 20f, 80f, 12f);
        var buffs = row.GameObject.AddComponent<BuffController>();
        buffs.BuffIconGO = world.Resources.Load<GameObjectTemplate>(BuffIconPath);
        creature.buffController = buffs;
        creature.DuiBaiUI = TemplateWidgets.Rect(panel.Transform, "DuiBai", 0f, 30f, 80f, 16f).GameObject.AddComponent<DuiBai>();
        return creature;
    }

    private static CircleCollider2D Range(GameObject root, string name, float radius)
    {
        var go = root.World.CreateGameObject(name, root.Transform);
        go.Layer = FanWeiLayer;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        go.AddComponent<Trigger>();
        return circle;
    }

    private static RectTransform WorldCanvas(GameObject go, float width, float height, int order) => TemplateWidgets.WorldCanvas(go, width, height, order);

    private static XueTiao BarWidget(Transform parent, string name, float y, Color fill)
    {
        var bar = TemplateWidgets.Bar(parent, name, 0f, y, 32f, 4f, fill);
        var widget = bar.Transform.Parent!.GameObject.AddComponent<XueTiao>();
        widget.XueTiaoImage = bar;
        return widget;
    }

    private static void BuildBuffIcon(GameObject root)
    {
        var rt = TemplateWidgets.Root(root, BuffController.IconSize, BuffController.IconSize);
        var icon = root.AddComponent<BuffIcon>();
        icon.IconImage = TemplateWidgets.Image(rt, "Icon", 0f, 0f, 12f, 12f, Color.white);
        icon.GuangImage = TemplateWidgets.Image(rt, "Guang", 0f, 0f, 12f, 12f, new Color(0f, 0f, 0f, 0.45f));
        icon.GuangImage.Type = ImageType.Filled;
        icon.GuangImage.FillMethod = FillMethod.Radial360;
    }
}
