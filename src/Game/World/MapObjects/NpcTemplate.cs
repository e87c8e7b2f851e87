using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The parts of an NPC placed in a map, built with the map's object:
/// <code>
/// root                 NPC, its reach: the circle trigger the hero's body walks into
///   NPCSprite            the NPC's figure "PlayerSprite/NPC_" + id, at the figures' size (hidden for an NPC
///                        the map draws as a tile)
///   XuanZe               the selection marker at its feet (hidden)
///   RenWuTiShi           the quest marker over its head (hidden)
///   MiNiMapIcon          the minimap icon, on the minimap layer
///   XinXi                a world-space canvas above it: the name plate and the speech bubble
/// </code>
/// Pictures load on the NPC's first frame in a game (<see cref="LoadArt"/>), once its id is known, not while
/// the map is read.
/// </summary>
public static class NpcTemplate
{
    /// <summary>The NPC's figure: this prefix and its id.</summary>
    public const string SpritePrefix = "PlayerSprite/NPC_";

    /// <summary>The quest marker's pictures by icon number (0 no quest, 2 available ... 6 repeatable ready), also the minimap's.</summary>
    public const string MarkerPrefix = "NPCSprites/RenWu_";

    /// <summary>How many marker icons there are (numbers 0 to 6).</summary>
    public const int MarkerCount = 7;

    /// <summary>Adds the NPC's reach, component and parts to the map object; returns the component.</summary>
    public static NPC Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var world = root.World;
        MapAreas.AddCircleTrigger(root);
        var npc = root.AddComponent<NPC>();
        npc.NPCSprite = TemplateWidgets.Sprite(root.Transform, "NPCSprite", SpritePrefix, Vector2.one, new Vector3(0f, 8f, 0f), 0, load: false);

        npc.XuanZeGO = CaiJiWuTemplate.SelectionMarker(root, -16f);
        npc.RenWuTiShiImage = TemplateWidgets.Sprite(root.Transform, "RenWuTiShi", MarkerPrefix, new Vector2(0.5f, 0.5f), new Vector3(0f, 48f, 0f), 1, load: false);
        npc.RenWuTiShiImage.GameObject.SetActive(false);
        npc.MiNiMapIcon = GuaiWuTemplate.MiniMapDot(root, "MiNiMapIcon", null, GuaiWuTemplate.MiniMapDotSize, 0);

        var panel = world.CreateUIObject("XinXi", root.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        TemplateWidgets.WorldCanvas(panel, 100f, 40f, 100);
        npc.NameText = TemplateWidgets.Label(panel.Transform, "Name", 0f, -4f, 100f, 12f, 9, TextAnchor.MiddleCenter);
        npc.DuiBaiZuJian = TemplateWidgets.Rect(panel.Transform, "DuiBai", 0f, 14f, 100f, 16f).GameObject.AddComponent<DuiBai>();
        return npc;
    }

    /// <summary>Loads the NPC's pictures: its figure by its id, the selection marker and the quest marker's icons.</summary>
    public static void LoadArt(NPC npc)
    {
        ArgumentNullException.ThrowIfNull(npc);
        var resources = npc.World.Resources;
        if (npc.NPCSprite is { Sprite: null } figure)
        {
            // An NPC drawn as a tile in its map shows that picture instead.
            if (npc.Transform.Find(MapSceneBuilder.TileChildName) is not null)
            {
                figure.GameObject.SetActive(false);
            }
            else
            {
                figure.Sprite = resources.Load<Sprite>(SpritePrefix + NumberText.Of(npc.id));
            }
        }

        if (npc.XuanZeGO?.GetComponent<SpriteRenderer>() is { Sprite: null } marker)
        {
            marker.Sprite = resources.Load<Sprite>(CaiJiWuTemplate.SelectionSprite);
        }

        if (npc.renWuIcons.Count == 0)
        {
            for (int i = 0; i < MarkerCount; i++)
            {
                npc.renWuIcons.Add(resources.Load<Sprite>(MarkerPrefix + NumberText.Of(i)));
            }
        }
    }
}
