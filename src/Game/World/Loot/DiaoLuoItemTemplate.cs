using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The ground loot template "ChangJing/DiaoLuoWu/Item" (pooled as "DiaoLuoWu"):
/// <code>
/// root (tag "Item", layer "DiaoLuo")  DiaoLuoItem, the pick-up: a circle trigger, off until landing
///   GuangXiao                           the glow in the quality colour with its light (hidden for plain items)
///   Icon                                the item's icon at the size of its prefix
///   Name                                a world-space canvas with the item's name (hidden until landing)
/// </code>
/// Loot sits on its own layer, which meets bodies and range circles but neither itself nor the walls nor the
/// hero's activation range: hundreds of items on the ground cost nothing while nobody comes near.
/// </summary>
public static class DiaoLuoItemTemplate
{
    /// <summary>The physics layer of ground loot.</summary>
    public const int DiaoLuoLayer = 17;

    public const string DiaoLuoLayerName = "DiaoLuo";

    /// <summary>The pick-up reach and the glow's picture.</summary>
    public const float PickUpRadius = 12f;

    public const string GlowSprite = "TeXiaoSprites/DiaoLuo_GuangXiao";

    /// <summary>Names the loot layer, keeps it from itself and the walls, and registers the template.</summary>
    public static void Register(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        LayerMask.Define(DiaoLuoLayer, DiaoLuoLayerName);
        world.Physics2D.IgnoreLayerCollision(DiaoLuoLayer, DiaoLuoLayer);
        world.Physics2D.IgnoreLayerCollision(DiaoLuoLayer, LayerMask.NameToLayer(Trigger.ZuDang));
        world.Resources.RegisterTemplate(DiaoLuoItem.TemplatePath, Build, active: false);
    }

    private static void Build(GameObject root)
    {
        var world = root.World;
        root.Tag = Trigger.ItemTag;
        root.Layer = DiaoLuoLayer;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = PickUpRadius;
        trigger.Enabled = false;
        var loot = root.AddComponent<DiaoLuoItem>();
        loot.Trigger = trigger;

        var glow = TemplateWidgets.Sprite(root.Transform, "GuangXiao", GlowSprite, new Vector2(1.5f, 1.5f), Vector3.zero, -1);
        var light = glow.GameObject.AddComponent<Light2D>();
        light.OuterRadius = 40f;
        light.Intensity = 0.8f;
        loot.GuangXiaoSprite = glow;
        loot.GuangXiaoLight = light;
        glow.GameObject.SetActive(false);

        loot.ItemIcon = TemplateWidgets.Sprite(root.Transform, "Icon", "ItemIcons/", Vector2.one, Vector3.zero, 0);

        var panel = world.CreateUIObject("Name", root.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        TemplateWidgets.WorldCanvas(panel, 120f, 14f, 90);
        loot.ItemName = TemplateWidgets.Label(panel.Transform, "Text", 0f, 0f, 120f, 14f, 9, TextAnchor.MiddleCenter);
        loot.ItemName.GameObject.SetActive(false);
    }
}
