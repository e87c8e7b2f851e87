using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// What the map loader built, on the map scene's manager object, for the map manager to read when it
/// wakes: the family parents, the registries in storage order (chests, map triggers and switches by
/// their explicit save index, never by file or child order), the gates, the markers and portals by
/// object id, the hidden-area covers and clear objects by their index, the global light and the path
/// grid. Every array is complete before any map object's Awake runs.
/// </summary>
public sealed class MapLayout : Component
{
    private readonly Dictionary<string, Transform> _parents = new(StringComparer.Ordinal);
    private readonly Dictionary<int, GameObject> _objects = [];

    /// <summary>The map id: the scene name and the map file's name.</summary>
    public string MapId { get; internal set; } = "";

    /// <summary>The map as read from its file.</summary>
    public TiledMap Map { get; internal set; } = null!;

    public MapSettings Settings { get; internal set; } = null!;

    /// <summary>The map's width and height in world units; its bottom-left corner is the origin.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Chests by save index.</summary>
    public BaoXiang[] allBaoXiangs { get; internal set; } = [];

    /// <summary>Map triggers by save index; each one's spawn points are in its own save-index order.</summary>
    public MapTrigger_ShuaGuai[] allTriggers { get; internal set; } = [];

    /// <summary>Switches by save index.</summary>
    public KaiGuan[] allKaiGuans { get; internal set; } = [];

    /// <summary>The gates under the door, quest-gate and reward-door parents, by object id.</summary>
    public ZuDangMen[] allMen { get; internal set; } = [];

    public ZuDangMen[] allJieSuoMen { get; internal set; } = [];

    public ZuDangMen[] allJiangLiMen { get; internal set; } = [];

    /// <summary>Monster, boss, arrival, ore, herb and fishing markers, by ascending object id.</summary>
    public ChuaXinDian[] Markers { get; internal set; } = [];

    /// <summary>Portals (which are arrival points too), by ascending object id.</summary>
    public ChuanSongDian[] Portals { get; internal set; } = [];

    public NPC[] NPCs { get; internal set; } = [];

    /// <summary>Hidden-area covers, by their index.</summary>
    public GameObject[] yinCangGOs { get; internal set; } = [];

    /// <summary>Objects shown when a dungeon is cleared, by their index.</summary>
    public GameObject[] tongGuanChuanSongGOs { get; internal set; } = [];

    /// <summary>The map's global light, when the map sets a light intensity.</summary>
    public Light2D? ChangJingLight { get; internal set; }

    /// <summary>The path grid: one cell per tile, blocked wherever an obstacle covers part of it.</summary>
    public NavGrid NavGrid { get; internal set; } = null!;

    /// <summary>The layout of a loaded map scene, or null.</summary>
    public static MapLayout? Of(Scene scene) =>
        scene.Root.IsAlive ? scene.Root.GetComponentInChildren<MapLayout>(includeInactive: true) : null;

    /// <summary>The parent object of a family (see <see cref="MapFamilies"/>); every family has one.</summary>
    public Transform Parent(string family) => _parents[family];

    /// <summary>The object built from the map object with this id, or null.</summary>
    public GameObject? FindObject(int tiledId) => _objects.GetValueOrDefault(tiledId);

    internal void AddParent(string family, Transform parent) => _parents[family] = parent;

    internal void AddObject(int tiledId, GameObject go) => _objects[tiledId] = go;
}
