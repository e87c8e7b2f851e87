using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The gathering node template "ChangJing/CaiJiWu/CaiJi" (pooled as "CaiJiWuPin"), also the build of a placed
/// ore node:
/// <code>
/// root (tag "CaiJiWu")  CaiJiWuClass (or KuangShi), the reach: a circle trigger
///   KuangShiSR            the node's sprite, scaled so a 64 × 64 picture shows at 32 × 32
///   XuanZe                the selection marker under it (hidden)
///   MiNiMapIcon           the minimap icon, on the minimap layer
///   XinXi                 a world-space canvas above it (hidden): the name and the progress bar
/// </code>
/// </summary>
public static class CaiJiWuTemplate
{
    /// <summary>The minimap icons: ore, herb, fishing, and the quest icon last.</summary>
    public static readonly string[] MiniMapSprites = ["MiNiMapSprites/CaiJi_0", "MiNiMapSprites/CaiJi_1", "MiNiMapSprites/CaiJi_2", "MiNiMapSprites/CaiJi_RenWu"];

    public const string SelectionSprite = "CaiJiWu/XuanZe";

    /// <summary>Registers the pooled node template in the world.</summary>
    public static void Register(Engine.World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.RegisterTemplate(CaiJiWuClass.TemplatePath, root => Build<CaiJiWuClass>(root), active: false);
    }

    /// <summary>Adds a node's component and children to the object; returns the component.</summary>
    public static T Build<T>(GameObject root)
        where T : CaiJiWuClass, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var world = root.World;
        root.Tag = Trigger.CaiJiWuTag;
        var reach = root.AddComponent<CircleCollider2D>();
        reach.IsTrigger = true;
        reach.Radius = CaiJiWuClass.CaiJiRadius;
        var node = root.AddComponent<T>();
        node.circleCollider2D = reach;
        node.kuangShiSR = TemplateWidgets.Sprite(root.Transform, "KuangShiSR", CaiJiWuClass.SpritePrefix, Vector2.one, Vector3.zero, 0, load: false);

        node.XuanZeGO = SelectionMarker(root, -12f);
        node.MiNiMapIconSR = GuaiWuTemplate.MiniMapDot(root, "MiNiMapIcon", null, GuaiWuTemplate.MiniMapDotSize, 0);

        var panel = world.CreateUIObject("XinXi", root.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, 28f, 0f);
        TemplateWidgets.WorldCanvas(panel, 80f, 24f, 100);
        node.NameText = TemplateWidgets.Label(panel.Transform, "Name", 0f, 6f, 80f, 12f, 9, TextAnchor.MiddleCenter);
        node.JinDuImage = TemplateWidgets.Bar(panel.Transform, "JinDu", 0f, -6f, 40f, 4f, new Color(0.3f, 0.9f, 0.3f, 1f));
        node.JinDuImage.FillAmount = 0f;
        node.XinXiGO = panel;
        panel.SetActive(false);
        return node;
    }

    /// <summary>The selection marker under a map object's feet at the height: translucent and hidden, its picture loaded later.</summary>
    public static GameObject SelectionMarker(GameObject root, float y)
    {
        ArgumentNullException.ThrowIfNull(root);
        var marker = TemplateWidgets.Sprite(root.Transform, "XuanZe", SelectionSprite, new Vector2(1.4f, 0.7f), new Vector3(0f, y, 0f), -1, load: false);
        marker.Color = new Color(1f, 1f, 1f, 0.6f);
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }

    /// <summary>
    /// Loads a node's pictures when it is first set up (the node's own, the marker's, the minimap icons): a placed
    /// ore node is built with its map, and pictures load when the map is entered, not while it is read.
    /// </summary>
    public static void LoadArt(CaiJiWuClass node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var resources = node.World.Resources;
        if (node.MiNiMapSprites.Length == 0)
        {
            node.MiNiMapSprites = [.. MiniMapSprites.Select(path => resources.Load<Sprite>(path)!)];
        }

        if (node.XuanZeGO?.GetComponent<SpriteRenderer>() is { Sprite: null } marker)
        {
            marker.Sprite = resources.Load<Sprite>(SelectionSprite);
        }
    }

}
