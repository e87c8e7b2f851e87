/*
 * Plans a whole map as a list of small closures before any object is created, so a bad map can be
 * refused with nothing to clean up and the building can be spread over frames. TryPrepare leaves
 * the plan, a private MapBuild, in the context's State; BuildItem runs one closure by its index;
 * Finish does the work that needs all objects to exist and then drops the plan. The calls must
 * come in that order with ascending indices, because the closures share the plan's layout, trigger
 * groups and path grid, and later ones read what earlier ones wrote. Errors stop the load, while
 * lesser problems are collected as warnings and logged at the end.
 */
using System.Reflection;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Resources;
using Cindervale.Engine.Scenes;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Builds map scenes from their map files: the scene manager's builder (<c>World.Scenes.Builder</c>).
/// The first frame reads "maps/&lt;scene name&gt;.tmj" and plans one item per object to create; the
/// following frames build <see cref="SceneManager.BatchSize"/> items each: first the manager object with
/// the <see cref="MapLayout"/>, then every family parent, the global light, the tile layers, the obstacles
/// and the map objects (chests, triggers and switches in save-index order, each trigger's group after
/// the triggers). <see cref="Finish"/> resolves the object references, fills the trigger groups and the
/// layout, and sets the world's path grid, which is cleared again when the scene unloads. A file that
/// is missing or refused fails the load with the reasons, through the loader's failure callback.
/// </summary>
public sealed class MapSceneBuilder : ISceneBuilder
{
    /// <summary>The name of the map scene's manager object, which carries the layout.</summary>
    public const string ManagerName = "ChangJingManager";

    /// <summary>Sorting orders of tile layers drawn under the map's objects (those before the first object layer) and over them.</summary>
    public const int GroundOrder = -1000;

    public const int OverheadOrder = 1000;

    /// <summary>The name of the child that shows a tile object's picture.</summary>
    public const string TileChildName = "Tile";

    private readonly World _world;
    private readonly IMapFileSource _files;
    /// <summary>
    /// The path grid of each finished map that is still loaded, so that an unloading scene can be
    /// matched with its own grid.
    /// </summary>
    private readonly Dictionary<Scene, NavGrid> _grids = [];

    /// <summary>A builder for maps under the world's content root, or from <paramref name="files"/>.</summary>
    public MapSceneBuilder(World world, IMapFileSource? files = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        _files = files ?? new FolderMapFileSource(world.Resources.ContentRoot);
        world.Scenes.SceneUnloading += ForgetGrid;
    }

    /// <summary>
    /// Called at the end of every map's build, before its objects wake, with the manager object: the map
    /// manager adds itself here, so its Awake finds the complete layout.
    /// </summary>
    public Action<GameObject>? ManagerSetup { get; set; }

    /// <summary>
    /// Reads and plans the map without creating any object. State is set only on success, and both
    /// BuildItem and Finish cast it without a check, so neither may be called after a false return.
    /// </summary>
    public bool TryPrepare(SceneBuildContext context, out int itemCount, out string? error)
    {
        itemCount = 0;
        var read = TiledMapReader.Read(_files, MapPaths.MapFile(context.Name));
        var errors = read.Errors;
        MapBuild? plan = null;
        if (read.IsValid)
        {
            // The plan adds its save-index errors to this same list, so the check below has to
            // come after it and covers both the reader's errors and the plan's.
            plan = new MapBuild(context, read.Map!, errors, read.Warnings);
        }

        if (errors.Count > 0 || plan is null)
        {
            // Up to three reasons are given in full; five errors show the first three and then ";
            // and 2 more".
            error = errors.Count <= 3 ? string.Join("; ", errors) : string.Join("; ", errors.Take(3)) + $"; and {errors.Count - 3} more";
            return false;
        }

        context.State = plan;
        itemCount = plan.Steps.Count;
        error = null;
        return true;
    }

    /// <summary>
    /// Step 0 makes the manager and its layout, which the later steps use, so the indices must come
    /// in ascending order and each just once.
    /// </summary>
    public void BuildItem(SceneBuildContext context, int index) => ((MapBuild)context.State!).Steps[index]();

    /// <summary>
    /// Must run after the last step: the references, arrays and path grid are complete only when
    /// all objects and obstacles have been built.
    /// </summary>
    public void Finish(SceneBuildContext context)
    {
        var plan = (MapBuild)context.State!;
        // Comes before the logging and ManagerSetup, because it adds warnings of its own and fills
        // the layout arrays that the manager's components read.
        plan.Finish();
        _grids[context.Scene] = plan.Layout.NavGrid;
        // The world gets the grid only now, so path searches never see one with half of its
        // obstacles blocked.
        _world.Navigation.Grid = plan.Layout.NavGrid;
        foreach (var warning in plan.Warnings)
        {
            Log.Warning(warning);
        }

        ManagerSetup?.Invoke(plan.Manager);
        // Releases the plan with its closures and lookup tables; the layout lives on as a
        // component of the manager object.
        context.State = null;
    }

    private void ForgetGrid(Scene scene)
    {
        // Compares before clearing, since another map may have finished and set its own grid
        // before this scene unloads; that grid must stay. A scene without an entry here changes
        // nothing.
        if (_grids.Remove(scene, out var grid) && _world.Navigation.Grid == grid)
        {
            _world.Navigation.Grid = null;
        }
    }

    /// <summary>One map's plan and the objects built so far.</summary>
    private sealed class MapBuild
    {
        private readonly World _world;
        private readonly TiledMap _map;
        private readonly string _file;
        /// <summary>
        /// Object-valued properties put off until Finish, because the object they name may be built
        /// in a later step.
        /// </summary>
        private readonly List<(Component Component, FieldInfo Field, TiledProperty Property, TiledObject Source)> _references = [];
        /// <summary>
        /// The map objects in the order they were built, without obstacles; Finish fills the
        /// layout's arrays from it.
        /// </summary>
        private readonly List<(TiledObject Source, MapKind Kind, Component Component)> _built = [];
        /// <summary>
        /// The group object of each built map trigger, by the trigger's object id.
        /// </summary>
        private readonly Dictionary<int, Transform> _groups = [];
        /// <summary>
        /// Sprites by tile number without its flips, shared by all tile layers and tile objects of
        /// this map.
        /// </summary>
        private readonly Dictionary<uint, Sprite> _tileSprites = [];
        /// <summary>
        /// The checked save index of each object that needs one, by object id.
        /// </summary>
        private readonly Dictionary<int, int> _saveIndex = [];
        /// <summary>
        /// The map trigger whose group an object belongs to, by the object's own id. Map triggers
        /// themselves never get an entry, so they are always planned ahead of the groups.
        /// </summary>
        private readonly Dictionary<int, TiledObject> _groupOf = [];

        public MapBuild(SceneBuildContext context, TiledMap map, List<string> errors, List<string> warnings)
        {
            _world = context.World;
            _map = map;
            _file = map.File;
            Warnings = [.. warnings];
            var settings = MapSettings.Read(map, Warnings);
            // Puts the file's name before each warning that lacks it, whether it came from the
            // reader or from the settings. Warnings added after this loop have to bring the name
            // themselves.
            for (int i = 0; i < Warnings.Count; i++)
            {
                if (!Warnings[i].StartsWith(_file, StringComparison.Ordinal))
                {
                    Warnings[i] = $"{_file}: {Warnings[i]}";
                }
            }

            // A mismatch only warns: the layout's MapId is taken from the scene name, not from
            // this property.
            if (settings.changJingID != context.Name)
            {
                Warnings.Add($"{_file}: the map property changJingID is \"{settings.changJingID}\", not the file's name \"{context.Name}\"");
            }

            if (map.TileWidth != map.TileHeight)
            {
                Warnings.Add($"{_file}: tiles are {map.TileWidth} x {map.TileHeight}; obstacles and paths use square cells of {map.TileWidth}");
            }

            // Made while planning and changed by the obstacle steps, so the layout and the plan
            // hold the same grid. Cells are square with the tile width as their side, even when
            // tiles are not. Plan comes last because its closures and messages use the fields set
            // above.
            NavGrid = new NavGrid(map.Width, map.Height, map.TileWidth);
            Plan(context, settings, errors);
        }

        /// <summary>
        /// The work items in running order; their number is the item count given to the loader, so
        /// nothing may be added once planning is over.
        /// </summary>
        public List<Action> Steps { get; } = [];

        public List<string> Warnings { get; }

        public GameObject Manager { get; private set; } = null!;

        /// <summary>
        /// Null until the first step has run, so planning code may use it only inside a step's
        /// closure.
        /// </summary>
        public MapLayout Layout { get; private set; } = null!;

        private NavGrid NavGrid { get; }

        private void Plan(SceneBuildContext context, MapSettings settings, List<string> errors)
        {
            Steps.Add(() =>
            {
                Manager = _world.CreateGameObject(ManagerName);
                var layout = Manager.AddComponent<MapLayout>();
                layout.MapId = context.Name;
                layout.Map = _map;
                layout.Settings = settings;
                layout.Size = new Vector2(_map.PixelWidth, _map.PixelHeight);
                layout.NavGrid = NavGrid;
                Layout = layout;
            });
            // One parent for each family, even for those the map leaves empty, so that
            // Layout.Parent finds all of them. These steps must precede the obstacles and map
            // objects, which are created under these parents.
            foreach (var family in MapFamilies.All)
            {
                Steps.Add(() => Layout.AddParent(family, _world.CreateGameObject(family).Transform));
            }

            // Only a missing intensity leaves the light out; an intensity of 0 still builds one.
            if (settings.LightIntensity is { } intensity)
            {
                Steps.Add(() =>
                {
                    var light = _world.CreateGameObject("ChangJingLight").AddComponent<Light2D>();
                    light.Kind = LightKind.Global;
                    light.Intensity = intensity;
                    Layout.ChangJingLight = light;
                });
            }

            // Is -1 when the map has no object layer, in which case all tile layers count as
            // ground.
            int firstObjectLayer = _map.Layers.ToList().FindIndex(l => l.Kind == TiledLayerKind.Objects);
            for (int i = 0; i < _map.Layers.Count; i++)
            {
                var layer = _map.Layers[i];
                if (layer.Kind != TiledLayerKind.Tiles)
                {
                    continue;
                }

                // Adding the layer's position keeps the file's drawing order within each band.
                // With the layers tiles, tiles, objects, tiles, the tile layers get -1000, -999
                // and 1003.
                int order = (firstObjectLayer < 0 || i < firstObjectLayer ? GroundOrder : OverheadOrder) + i;
                if (layer.Visible)
                {
                    Steps.Add(() => BuildTileLayer(layer, order));
                }

                // Independent of visibility: a hidden solid layer still blocks, and a layer that
                // is both visible and solid gets two steps.
                if (layer.IsSolid)
                {
                    Steps.Add(() => BuildSolidLayer(layer));
                }
            }

            var kinded = new List<(TiledObject Source, MapKind Kind)>();
            foreach (var o in _map.Objects)
            {
                if (o.Kind.Length == 0)
                {
                    // An object without a kind has a meaning only in the obstacles family, where
                    // its shape is the obstacle. Its step is added right here, ahead of the steps
                    // of all objects with a kind.
                    if (o.Layer.Family == MapFamilies.Obstacles)
                    {
                        PlanObstacle(o);
                    }
                    else
                    {
                        Warnings.Add($"{_file}: {o.Describe()} in {o.Layer} has no kind and is ignored");
                    }

                    continue;
                }

                if (MapKinds.Find(o.Kind) is not { } kind)
                {
                    Warnings.Add($"{_file}: {o.Describe()} in {o.Layer}: the kind \"{o.Kind}\" is unknown; the object is ignored");
                    continue;
                }

                kinded.Add((o, kind));
            }

            // Fills _saveIndex and _groupOf, which the sorting below and BuildObject look up.
            CheckSaveIndices(kinded, errors);
            // Has to stop here, because the sorting reads save indices without a check and an
            // object with an error may have none.
            if (errors.Count > 0)
            {
                return;
            }

            // Triggers and the rest first, by family and save index; then each trigger's group, spawn points by their index.
            var loose = kinded.Where(k => !_groupOf.ContainsKey(k.Source.Id))
                .OrderBy(k => FamilyRank(k.Source, k.Kind))
                .ThenBy(k => _saveIndex.TryGetValue(k.Source.Id, out int s) ? s : int.MaxValue)
                .ThenBy(k => k.Source.Id);
            // Objects in a group follow the order of their trigger's save index; within a group
            // the spawn points come first by their own index, then the rest by object id. For
            // triggers 0 and 1 that gives points 0 and 1 and a chest of trigger 0, then the points
            // of trigger 1.
            var grouped = kinded.Where(k => _groupOf.ContainsKey(k.Source.Id))
                .OrderBy(k => _saveIndex[_groupOf[k.Source.Id].Id])
                .ThenBy(k => k.Kind.ComponentType == typeof(Dian_ShuaGuai) ? 0 : 1)
                .ThenBy(k => k.Kind.ComponentType == typeof(Dian_ShuaGuai) ? _saveIndex[k.Source.Id] : 0)
                .ThenBy(k => k.Source.Id);
            foreach (var (o, kind) in loose.Concat(grouped).ToList())
            {
                Steps.Add(() => BuildObject(o, kind));
            }
        }

        /// <summary>
        /// Every chest, map trigger, switch and spawn point needs its own save index: a missing or shared one
        /// would mix up stored states, so it refuses the map. Spawn points count within their trigger.
        /// </summary>
        private void CheckSaveIndices(List<(TiledObject Source, MapKind Kind)> kinded, List<string> errors)
        {
            // The first object seen for each kind, save index and scope, where the scope separates
            // the spawn points of different triggers.
            var seen = new Dictionary<(string, int, long), TiledObject>();
            foreach (var (o, kind) in kinded)
            {
                // An object id of 0 means no parent, so it passes without a warning.
                if (o.Property(MapFamilies.ParentProperty) is { } parent && parent.Type == TiledPropertyType.Object && parent.Integer != 0)
                {
                    // Clamped before the cast so that a number too large for an int cannot wrap
                    // round to another object's id: 4294967301 would otherwise become 5.
                    var trigger = _map.FindObject((int)Math.Clamp(parent.Integer, 0, int.MaxValue));
                    if (kind.ComponentType == typeof(MapTrigger_ShuaGuai))
                    {
                        Warnings.Add($"{_file}: {o.Describe()}: a map trigger belongs to no other trigger's group; its parent is ignored");
                    }
                    else if (trigger is { Kind: nameof(MapTrigger_ShuaGuai) })
                    {
                        _groupOf[o.Id] = trigger;
                    }
                    else
                    {
                        Warnings.Add($"{_file}: {o.Describe()}: its parent {parent.Integer} is not a map trigger (MapTrigger_ShuaGuai); the object stays outside any group");
                    }
                }
            }

            foreach (var (o, kind) in kinded)
            {
                if (!kind.HasSaveIndex)
                {
                    continue;
                }

                // A property of another type counts as missing, even a string such as "3", and so
                // does a number outside the range of a non-negative int. Such an object gets no
                // entry in _saveIndex.
                if (o.Property(MapFamilies.SaveIndexProperty) is not { Type: TiledPropertyType.Int } index || index.Integer is < 0 or > int.MaxValue)
                {
                    errors.Add($"{_file}: {o.Describe()} ({kind.Name}) has no saveIndex (an int property, 0 or more), so its state could not be stored");
                    continue;
                }

                _saveIndex[o.Id] = (int)index.Integer;
                // Spawn points are scoped by their trigger's object id, so point 0 of trigger 17
                // and point 0 of trigger 23 do not clash. Points without a trigger share the scope
                // -1 and must still differ from each other. The other kinds use 0, which makes
                // their index unique in the whole map.
                long scope = kind.ComponentType == typeof(Dian_ShuaGuai) ? (_groupOf.TryGetValue(o.Id, out var t) ? t.Id : -1) : 0;
                if (kind.ComponentType == typeof(Dian_ShuaGuai) && scope < 0)
                {
                    Warnings.Add($"{_file}: {o.Describe()} (Dian_ShuaGuai) has no parent map trigger, so no trigger spawns it");
                }

                // TryAdd keeps the first holder, so the error can name both objects, and a third
                // one is reported against that same first holder.
                if (!seen.TryAdd((kind.Name, (int)index.Integer, scope), o))
                {
                    var other = seen[(kind.Name, (int)index.Integer, scope)];
                    errors.Add($"{_file}: {o.Describe()} and {other.Describe()} ({kind.Name}) share saveIndex {index.Integer}, so they would share their stored state");
                }
            }
        }

        /// <summary>
        /// The family's position in MapFamilies.All, which makes loose objects follow the order of
        /// the family parents; a family not listed there sorts last.
        /// </summary>
        private int FamilyRank(TiledObject o, MapKind kind)
        {
            int rank = MapFamilies.All.ToList().IndexOf(FamilyOf(o, kind));
            return rank < 0 ? int.MaxValue : rank;
        }

        /// <summary>The family parent an object goes under: its layer's, when the kind may live there (or the clear objects' layer).</summary>
        private static string FamilyOf(TiledObject o, MapKind kind) =>
            o.Layer.Family is { } family && (kind.Families.Contains(family) || family == MapFamilies.TongGuan) ? family : kind.Families[0];

        /// <summary>
        /// Creates one map object with its shape, component, picture and properties. Object
        /// properties are only noted here, and the object is registered at the end for Finish to
        /// resolve them.
        /// </summary>
        private void BuildObject(TiledObject o, MapKind kind)
        {
            string family = FamilyOf(o, kind);
            // A grouped object goes under its trigger's group instead of its family parent, though
            // its info still records the family. The lookup needs the trigger to be built already,
            // which the plan's order ensures.
            Transform parent = _groupOf.TryGetValue(o.Id, out var trigger) ? _groups[trigger.Id] : Layout.Parent(family);
            var go = _world.CreateGameObject(o.Name.Length > 0 ? o.Name : kind.Name, parent);
            var p = MapCoordinates.Position(_map, o);
            go.Transform.Position = new Vector3(p.x, p.y, 0f);
            if (o.Rotation != 0)
            {
                go.Transform.LocalEulerAngles = new Vector3(0f, 0f, MapCoordinates.Angle(o));
            }

            // The shape goes on first, so the kind sizes the parts it builds to what the designer drew.
            var info = go.AddComponent<MapObjectInfo>();
            info.TiledId = o.Id;
            info.Kind = kind.Name;
            info.Family = family;
            info.Shape = o.Shape;
            info.Size = new Vector2((float)o.Width, (float)o.Height);
            info.Polygon = o.Shape == TiledShape.Polygon ? MapCoordinates.PolygonCorners(o) : [];
            var component = kind.Build(go);
            // Only kinds stored under a save index have an entry; for the others SaveIndex stays
            // null.
            if (_saveIndex.TryGetValue(o.Id, out int saveIndex))
            {
                info.SaveIndex = saveIndex;
                SetStorageIndex(component, saveIndex);
            }

            if (o.Shape == TiledShape.Tile && !kind.HasOwnArt)
            {
                AddTileRenderer(go, o);
            }

            // Binds the remaining properties to the component's public fields by name. One that
            // matches no field or does not fit its type is skipped with a warning, so a misspelt
            // property does not stop the map.
            foreach (var property in o.Properties)
            {
                if (MapPropertyBinder.IsLoaderProperty(kind, o, property.Name))
                {
                    continue;
                }

                var field = MapPropertyBinder.FindField(kind.ComponentType, property, out var problem);
                if (field is null)
                {
                    Warnings.Add($"{_file}: {o.Describe()}: {problem}; it is ignored");
                    continue;
                }

                if (property.Type == TiledPropertyType.Object)
                {
                    _references.Add((component, field, property, o));
                    continue;
                }

                // The object lookup can return null for anything here, because Apply uses it only
                // for object properties, which have been put aside above.
                if (MapPropertyBinder.Apply(component, field, property, _ => null, LoadSprite) is { } failed)
                {
                    Warnings.Add($"{_file}: {o.Describe()}: {failed}");
                }
            }

            // The group is made along with its trigger, since the steps of the group's members
            // look it up by the trigger's id. It stands under a family parent of its own, not
            // under the trigger.
            if (component is MapTrigger_ShuaGuai)
            {
                var group = _world.CreateGameObject(go.Name + "_FuJi", Layout.Parent(MapFamilies.TriggersFuJi));
                _groups[o.Id] = group.Transform;
            }

            // Only a bool property set to false switches the object off; without the property it
            // stays active. Inactive objects are registered like the others, so references and
            // layout arrays include them.
            if (o.Property(MapFamilies.ActiveProperty) is { Type: TiledPropertyType.Bool, Bool: false })
            {
                go.SetActive(false);
            }

            Layout.AddObject(o.Id, go);
            _built.Add((o, kind, component));
        }

        /// <summary>The storage index fields take the explicit save index, so stored states never follow the file order.</summary>
        private static void SetStorageIndex(Component component, int index)
        {
            // Each stored type has its own index field. A type without a case here carries its
            // index only in MapObjectInfo, so a new stored kind with such a field needs a case
            // too.
            switch (component)
            {
                case BaoXiang chest:
                    chest.baoXiangID = index;
                    break;
                case MapTrigger_ShuaGuai trigger:
                    trigger.triggerID = index;
                    break;
                case KaiGuan lever:
                    lever.kaiGuanID = index;
                    break;
                case Dian_ShuaGuai point:
                    point.dianID = index;
                    break;
            }
        }

        /// <summary>
        /// Checks the shape while planning, so a refused obstacle gets a warning and no step. An
        /// obstacle step makes the collider and blocks the path grid together, which keeps
        /// collisions and paths in agreement.
        /// </summary>
        private void PlanObstacle(TiledObject o)
        {
            // The editor's ellipse counts only when it is as wide as it is high, because the
            // collider and BlockCircle know a single radius.
            bool circle = o.Shape == TiledShape.Ellipse && o.Width == o.Height && o.Width > 0;
            bool box = o.Shape == TiledShape.Rectangle && o.Width > 0 && o.Height > 0;
            if (!(circle || box) || o.Rotation != 0)
            {
                Warnings.Add($"{_file}: {o.Describe()} in {o.Layer}: obstacles are unturned rectangles or circles; it is ignored");
                return;
            }

            Steps.Add(() =>
            {
                var go = _world.CreateGameObject(o.Name.Length > 0 ? o.Name : "ZuDang_" + o.Id, Layout.Parent(MapFamilies.Obstacles));
                MakeWall(go);
                var bounds = MapCoordinates.Bounds(_map, o);
                // The object stands at the middle of its bounds: a circle with bounds at (32, 64),
                // 16 wide and high, is placed at (40, 72) with radius 8.
                go.Transform.Position = new Vector3(bounds.x + bounds.width / 2f, bounds.y + bounds.height / 2f, 0f);
                if (circle)
                {
                    go.AddComponent<CircleCollider2D>().Radius = bounds.width / 2f;
                    BlockCircle(new Vector2(bounds.x + bounds.width / 2f, bounds.y + bounds.height / 2f), bounds.width / 2f);
                }
                else
                {
                    go.AddComponent<BoxCollider2D>().Size = new Vector2(bounds.width, bounds.height);
                    BlockRect(bounds);
                }

                Layout.AddObject(o.Id, go);
            });
        }

        /// <summary>
        /// Makes one collider for the whole layer, in which any tile that is not empty is solid,
        /// whatever it shows. The same tiles are blocked in the path grid.
        /// </summary>
        private void BuildSolidLayer(TiledLayer layer)
        {
            var go = _world.CreateGameObject(layer.Name + "_ZuDang", Layout.Parent(MapFamilies.Obstacles));
            MakeWall(go);
            var grid = go.AddComponent<GridCollider2D>();
            // Offsets in the file run downwards while the world's y runs up. On a map 320 high, a
            // layer of 10 rows of 32 with OffsetY 8 has its bottom at 320 - 320 - 8 = -8.
            var origin = LayerOrigin(layer);
            grid.Origin = origin;
            grid.CellSize = _map.TileWidth;
            grid.Width = layer.Width;
            grid.Height = layer.Height;
            float cell = _map.TileWidth;
            for (int row = 0; row < layer.Height; row++)
            {
                // The file stores the top row first and the world counts from the bottom, so row 0
                // of a layer 10 high becomes y 9.
                int y = layer.Height - 1 - row;
                for (int x = 0; x < layer.Width; x++)
                {
                    if (TileGid.Id(layer.Data[row * layer.Width + x]) == 0)
                    {
                        continue;
                    }

                    grid.SetSolid(x, y, true);
                    // Goes through world coordinates because the layer may be offset from the path
                    // grid: with cells of 32 and an offset of 16 to the right, one tile reaches
                    // into two columns and blocks both.
                    BlockRect(new Rect(origin.x + x * cell, origin.y + y * cell, cell, cell));
                }
            }
        }

        private void BuildTileLayer(TiledLayer layer, int order)
        {
            var go = _world.CreateGameObject(layer.Name);
            var origin = LayerOrigin(layer);
            go.Transform.Position = new Vector3(origin.x, origin.y, 0f);
            var renderer = go.AddComponent<TileLayerRenderer>();
            renderer.SortingOrder = order;
            renderer.Resize(layer.Width, layer.Height, new Vector2(_map.TileWidth, _map.TileHeight));
            // Maps tile numbers to the renderer's own tile indices, for this layer only. Flips are
            // left out of the key and set for each cell, so a tile and its mirrored copy share one
            // entry.
            var palette = new Dictionary<uint, int>();
            for (int row = 0; row < layer.Height; row++)
            {
                int y = layer.Height - 1 - row;
                for (int x = 0; x < layer.Width; x++)
                {
                    uint gid = layer.Data[row * layer.Width + x];
                    uint id = TileGid.Id(gid);
                    if (id == 0)
                    {
                        continue;
                    }

                    if (!palette.TryGetValue(id, out int tile))
                    {
                        // Relies on each tile number that is not empty belonging to a tileset of
                        // the map; a number without one would throw here.
                        var (tileset, _) = _map.FindTile(gid)!.Value;
                        // The tile keeps its tileset's size, which may differ from the size of the
                        // map's cells.
                        tile = renderer.AddTile(TileSprite(gid), new Vector2(tileset.TileWidth, tileset.TileHeight));
                        palette[id] = tile;
                    }

                    renderer.SetCell(x, y, tile, TileGid.Flip(gid));
                }
            }
        }

        /// <summary>A tile object's picture: its tile, stretched to the object's size, flipped as its tile number says.</summary>
        private void AddTileRenderer(GameObject go, TiledObject o)
        {
            var sprite = TileSprite(o.Gid);
            // The picture sits on a child so that its scale and quarter turn leave the object
            // itself, with its colliders and other children, untouched.
            var child = _world.CreateGameObject(TileChildName, go.Transform);
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            var flip = TileGid.Flip(o.Gid);
            renderer.FlipX = (flip & TileFlip.Horizontal) != 0;
            renderer.FlipY = (flip & TileFlip.Vertical) != 0;
            // The scale stretches the picture to the drawn size: a 64 x 32 object showing a 32 x
            // 32 tile gets (2, 1).
            float w = (float)o.Width / sprite.Rect.width, h = (float)o.Height / sprite.Rect.height;
            if ((flip & TileFlip.Diagonal) != 0)
            {
                // A diagonal flip is a vertical flip and then a quarter turn clockwise.
                renderer.FlipY = !renderer.FlipY;
                // After the turn the picture's own width lies along the object's height, so the
                // two scales are worked out crosswise. A 16 x 48 object with a 16 x 16 tile gets
                // (3, 1) before the turn and so covers 16 x 48 after it.
                child.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
                (w, h) = ((float)o.Height / sprite.Rect.width, (float)o.Width / sprite.Rect.height);
            }

            child.Transform.LocalScale = new Vector3(w, h, 1f);
        }

        /// <summary>A tile's part of its tileset image, or a placeholder of the tile's own colour when the image is missing.</summary>
        private Sprite TileSprite(uint gid)
        {
            // The flips are dropped from the key, since each renderer applies them itself and one
            // sprite serves all turns of a tile.
            uint id = TileGid.Id(gid);
            if (_tileSprites.TryGetValue(id, out var sprite))
            {
                return sprite;
            }

            var (tileset, local) = _map.FindTile(gid)!.Value;
            var image = _world.Resources.LoadImage(tileset.Image);
            if (image.IsPlaceholder)
            {
                // The name joins the image path and the tile's number in its tileset, so different
                // tiles of a missing image get different placeholder names.
                sprite = Placeholders.CreateSprite($"{MapPaths.WithoutExtension(tileset.Image)}_{local}");
            }
            else
            {
                var (x, y) = tileset.TileOrigin(local);
                sprite = new Sprite($"{tileset.Name}_{local}", image.Texture, new Rect(x, y, tileset.TileWidth, tileset.TileHeight));
            }

            _tileSprites[id] = sprite;
            return sprite;
        }

        /// <summary>
        /// Receives the path with the "sprites/" prefix already cut off by the binder, so
        /// "sprites/doors/red" arrives as "doors/red".
        /// </summary>
        private Sprite? LoadSprite(string path) => _world.Resources.Load<Sprite>(path);

        /// <summary>The world position of a layer's bottom-left corner.</summary>
        private Vector2 LayerOrigin(TiledLayer layer) =>
            new((float)layer.OffsetX, (float)(_map.PixelHeight - layer.Height * _map.TileHeight - layer.OffsetY));

        private static void MakeWall(GameObject go)
        {
            // Obstacles and solid tile layers share this one name as both physics layer and tag,
            // so code that looks for walls finds the two alike.
            go.Layer = LayerMask.NameToLayer(MapFamilies.ZuDang);
            go.Tag = MapFamilies.ZuDang;
        }

        /// <summary>Blocks every path cell the rectangle covers some of.</summary>
        private void BlockRect(Rect r)
        {
            // The range is clipped to the grid, so a rectangle wholly outside gives an empty loop.
            // Cells are only ever blocked, never freed, so overlapping obstacles may come in any
            // order.
            var (x0, y0, x1, y1) = CellsUnder(r.x, r.y, r.x + r.width, r.y + r.height);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    NavGrid.SetWalkable(x, y, false);
                }
            }
        }

        /// <summary>Blocks every path cell the circle covers some of.</summary>
        private void BlockCircle(Vector2 centre, float radius)
        {
            float cell = NavGrid.CellSize;
            var (x0, y0, x1, y1) = CellsUnder(centre.x - radius, centre.y - radius, centre.x + radius, centre.y + radius);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    // The offset from the centre to the nearest point of the cell; it is 0 on an
                    // axis where the centre lies within the cell's span.
                    float nx = Math.Clamp(centre.x, x * cell, (x + 1) * cell) - centre.x;
                    float ny = Math.Clamp(centre.y, y * cell, (y + 1) * cell) - centre.y;
                    // With cells of 32, a circle at (16, 16) of radius 20 blocks cell (1, 0), as
                    // 16 squared is 256 and less than 400, but not cell (1, 1), where 256 + 256 is
                    // 512. A cell that is only touched stays walkable, because the comparison is
                    // strict.
                    if (nx * nx + ny * ny < radius * radius)
                    {
                        NavGrid.SetWalkable(x, y, false);
                    }
                }
            }
        }

        /// <summary>The grid cells [x0, x1) × [y0, y1) a world box reaches into with some area, clipped to the grid.</summary>
        private (int X0, int Y0, int X1, int Y1) CellsUnder(float left, float bottom, float right, float top)
        {
            // Floor on the low side and ceiling on the high side leave out cells that only share
            // an edge: with cells of 32, a box from 32 to 64 covers cell 1 alone, and one from 32
            // to 65 covers cells 1 and 2.
            float cell = NavGrid.CellSize;
            return (Math.Max(0, (int)MathF.Floor(left / cell)), Math.Max(0, (int)MathF.Floor(bottom / cell)),
                Math.Min(NavGrid.Width, (int)MathF.Ceiling(right / cell)), Math.Min(NavGrid.Height, (int)MathF.Ceiling(top / cell)));
        }

        public void Finish()
        {
            // All objects are registered by now, so references work in both directions and in
            // circles. One that cannot be resolved leaves its field as it was and adds a warning.
            foreach (var (component, field, property, source) in _references)
            {
                if (MapPropertyBinder.Apply(component, field, property, Layout.FindObject, LoadSprite) is { } failed)
                {
                    Warnings.Add($"{_file}: {source.Describe()}: {failed}");
                }
            }

            // Collects each trigger's spawn points, sorted by save index. Gaps are allowed, so
            // points 0, 2 and 5 fill positions 0, 1 and 2, and a position in the array is not
            // always the point's index.
            var points = _built.Where(b => b.Component is Dian_ShuaGuai && _groupOf.ContainsKey(b.Source.Id))
                .GroupBy(b => _groupOf[b.Source.Id].Id)
                .ToDictionary(g => g.Key, g => g.OrderBy(b => _saveIndex[b.Source.Id]).Select(b => (Dian_ShuaGuai)b.Component).ToArray());
            foreach (var (source, _, component) in _built)
            {
                if (component is MapTrigger_ShuaGuai trigger)
                {
                    trigger.fuJi = _groups[source.Id];
                    // A trigger without spawn points gets an empty array, not null.
                    trigger.shuGuaiDians = points.GetValueOrDefault(source.Id, []);
                }
            }

            Layout.allBaoXiangs = BySaveIndex<BaoXiang>();
            Layout.allTriggers = BySaveIndex<MapTrigger_ShuaGuai>();
            Layout.allKaiGuans = BySaveIndex<KaiGuan>();
            Layout.allMen = Gates(MapFamilies.MenFuJi);
            Layout.allJieSuoMen = Gates(MapFamilies.JieSuoMenFuJi);
            Layout.allJiangLiMen = Gates(MapFamilies.JiangLiMenFuJi);
            Layout.Markers = ById<ChuaXinDian>();
            Layout.Portals = ById<ChuanSongDian>();
            Layout.NPCs = ById<NPC>();
            // Reads the index from the component's field, which BuildObject has already set from
            // the object's properties.
            Layout.yinCangGOs = Indexed(_built.Where(b => b.Component is YinCangCover).Select(b => (b.Source, ((YinCangCover)b.Component).index, b.Component.GameObject)), "hidden-area cover");
            // Clear objects have no index field in common, so the number comes from the map
            // property. A missing or non-int one becomes -1, which Indexed leaves out.
            Layout.tongGuanChuanSongGOs = Indexed(_built.Where(b => b.Source.Layer.Family == MapFamilies.TongGuan)
                .Select(b => (b.Source, b.Source.Property(MapFamilies.IndexProperty) is { Type: TiledPropertyType.Int } i ? (int)Math.Clamp(i.Integer, -1, int.MaxValue) : -1, b.Component.GameObject)), "clear object");
        }

        /// <summary>
        /// Sorted but not padded: chests 0 and 3 give an array of two, so stored states must be
        /// matched by the component's own index. Use it only for types whose kinds have a save
        /// index, or the lookup throws.
        /// </summary>
        private T[] BySaveIndex<T>() where T : Component =>
            [.. _built.Where(b => b.Component is T).OrderBy(b => _saveIndex[b.Source.Id]).Select(b => (T)b.Component)];

        private T[] ById<T>() where T : Component =>
            [.. _built.Where(b => b.Component is T).OrderBy(b => b.Source.Id).Select(b => (T)b.Component)];

        /// <summary>
        /// Tests the actual parent, so a gate placed in a trigger's group is in none of the three
        /// gate arrays. The order is that of building.
        /// </summary>
        private ZuDangMen[] Gates(string family) =>
            [.. _built.Where(b => b.Component is ZuDangMen && b.Component.Transform.Parent == Layout.Parent(family)).Select(b => (ZuDangMen)b.Component)];

        /// <summary>Objects placed by their index; a missing, negative or repeated index leaves the object out, with a warning.</summary>
        private GameObject[] Indexed(IEnumerable<(TiledObject Source, int Index, GameObject Object)> objects, string what)
        {
            // Equal indices are ordered by object id, so of two objects claiming the same place
            // the one with the lower id gets it.
            var list = objects.OrderBy(o => o.Index).ThenBy(o => o.Source.Id).ToList();
            var result = new List<GameObject>();
            foreach (var (source, index, go) in list)
            {
                // Keeps each object's position equal to its index. With the indices 0, 1, 1, 3 the
                // first two are kept, the second 1 is a repeat, and 3 is dropped because 2 is
                // missing; a gap therefore leaves out everything after it.
                if (index != result.Count)
                {
                    Warnings.Add($"{_file}: {source.Describe()}: {what} index {index} does not follow 0..{result.Count - 1}; it is left out");
                    continue;
                }

                result.Add(go);
            }

            return [.. result];
        }
    }
}
