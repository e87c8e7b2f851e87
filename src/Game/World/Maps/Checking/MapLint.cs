/*
 * Reads each map file, then checks the maps that read cleanly against their own rules, the data
 * tables and one another, gathering the findings in one report. Run wraps each clean map in a
 * Checked, whose constructor collects the objects of known kind and the arrival points. Only when
 * all of them exist does a second pass call CheckObjects, CheckRow and CheckPortals on each, since
 * a portal may lead to a map that is read later. The teleport table is checked last against the
 * same arrival points. The Checked instances share the report, and each puts its file name in
 * front of its messages.
 */
using System.Reflection;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The map check (also <c>cindervale-tools maps lint</c>): every map file against the supported subset,
/// the object kinds and their fields, the save indices, the references and the data tables. A map that
/// passes it loads without a warning.
/// </summary>
public static class MapLint
{
    /// <summary>The portal target that means the hero's camp.</summary>
    public const string CampTarget = "YingDi";

    /// <summary>
    /// The LeiXing of a Map row that makes it a camp; portals to CampTarget are checked against the
    /// rows with this value.
    /// </summary>
    private const int CampKind = 0;
    /// <summary>
    /// The LeiXing of a Map row that makes it a dungeon, the one type CheckRow may require TongGuan
    /// objects of.
    /// </summary>
    private const int DungeonKind = 2;

    /// <summary>
    /// Problems in the maps become report entries, so one run lists them for all maps together.
    /// Exceptions are left for a null argument or for two Map rows with one ID, on which
    /// ToDictionary throws.
    /// </summary>
    public static MapLintReport Run(IMapFileSource files, TableRuntime tables)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(tables);
        var report = new MapLintReport();
        var rows = tables.GetRows<Map>().ToDictionary(r => r.ID, StringComparer.Ordinal);
        var maps = new Dictionary<string, Checked>(StringComparer.Ordinal);
        var mapFiles = files.MapFiles();
        foreach (var file in mapFiles)
        {
            // A map's id is its file name without the extension. That id must match a Map row
            // exactly, case included, because the dictionaries compare ordinally.
            var read = TiledMapReader.Read(files, file);
            string id = Path.GetFileNameWithoutExtension(file);
            report.Maps.Add(id);
            read.Errors.ForEach(report.Error);
            read.Warnings.ForEach(report.Warning);
            if (!rows.ContainsKey(id))
            {
                report.Error($"{file}: no Map row has the ID \"{id}\"");
            }

            // A map with read errors stays out of the dictionary, so its objects are not checked.
            // Portals and teleports leading to it are then reported too, as going to a map that
            // does not load.
            if (read.Map is { } map && read.Errors.Count == 0)
            {
                // The row is null when the table has none for this id; the map is still checked,
                // and CheckRow then skips the comparisons with the row.
                maps[id] = new Checked(map, rows.GetValueOrDefault(id), report);
            }
        }

        // The reverse of the check above: a row whose expected path is not among the files found.
        // Both sides must spell the path the same way, as the comparison is ordinal.
        foreach (var row in rows.Values.Where(r => !mapFiles.Contains(MapPaths.MapFile(r.ID), StringComparer.Ordinal)))
        {
            report.Error($"Map row \"{row.ID}\" has no map file {MapPaths.MapFile(row.ID)}");
        }

        var camps = rows.Values.Where(r => r.LeiXing == CampKind).Select(r => r.ID).ToList();
        var monsters = tables.GetRows<MonstersDate>().Select(m => m.ID).ToHashSet();
        // This must stay a separate loop after the reading: CheckPortals looks up the arrival
        // points of other maps, which are complete only once every Checked has been built.
        foreach (var map in maps.Values)
        {
            map.CheckObjects();
            map.CheckRow(monsters);
            map.CheckPortals(maps, camps);
        }

        // Each teleport row needs a destination map that was read without errors and, in it, an
        // arrival point with the id JinRuID. The second test runs only when the first passes, so a
        // row gives one error at most.
        foreach (var teleport in tables.GetRows<NPCData.ChuanSongData>())
        {
            if (!maps.TryGetValue(teleport.MapName, out var target))
            {
                report.Error($"ChuanSongData {teleport.ID}: the destination map \"{teleport.MapName}\" has no map that loads");
            }
            else if (!target.Arrivals.ContainsKey(teleport.JinRuID))
            {
                report.Error($"ChuanSongData {teleport.ID}: {target.File} has no arrival point {teleport.JinRuID}");
            }
        }

        return report;
    }

    /// <summary>One map that was read, with what the cross-map checks need.</summary>
    private sealed class Checked
    {
        private readonly TiledMap _map;
        private readonly Map? _row;
        private readonly MapLintReport _report;
        /// <summary>
        /// Objects whose kind MapKinds knows, paired with that kind, in map order. The later checks
        /// filter this list; objects of an unknown kind are missing from it and are reported by
        /// CheckObject.
        /// </summary>
        private readonly List<(TiledObject Object, MapKind Kind)> _kinded = [];

        /// <summary>
        /// Fills the arrival points here and not in CheckObjects, so that they are ready for the
        /// portals of any other map whatever the order in which the maps are checked.
        /// </summary>
        public Checked(TiledMap map, Map? row, MapLintReport report)
        {
            _map = map;
            _row = row;
            _report = report;
            foreach (var o in map.Objects)
            {
                if (MapKinds.Find(o.Kind) is { } kind)
                {
                    _kinded.Add((o, kind));
                }
            }

            foreach (var (o, kind) in _kinded)
            {
                // A marker is an arrival point only when its leiXing reads as Player. A marker
                // with no leiXing reads as GuaiWu and is passed over here.
                if (kind.ComponentType == typeof(ChuaXinDian) && MarkerKind(o) == ShuaXinDianLeiXing.Player)
                {
                    // TryAdd keeps the first object in map order when two share an id, where Add
                    // would throw. A marker without an ID property registers as 0, because Int
                    // returns 0 for a missing value.
                    Arrivals.TryAdd(Int(o, nameof(ChuaXinDian.ID)), o);
                }
                else if (kind.ComponentType == typeof(ChuanSongDian))
                {
                    Arrivals.TryAdd(Int(o, nameof(ChuanSongDian.myID)), o);
                }
            }
        }

        public string File => _map.File;

        /// <summary>Arrival points by id: arrival markers, and portals, which register as their own id.</summary>
        public Dictionary<int, TiledObject> Arrivals { get; } = [];

        /// <summary>
        /// Checks what needs this map alone: settings, layers, objects, indices and arrival points.
        /// The row and the other maps come in with CheckRow and CheckPortals.
        /// </summary>
        public void CheckObjects()
        {
            var settings = new List<string>();
            // Read adds its complaints to the list, which are then reported under this map's file
            // name; the settings it returns are used just for the id comparison.
            var read = MapSettings.Read(_map, settings);
            settings.ForEach(s => Error(s));
            if (read.changJingID != _map.Id)
            {
                Error($"the map property changJingID is \"{read.changJingID}\"; it must be the file's name \"{_map.Id}\"");
            }

            foreach (var layer in _map.Layers)
            {
                // The family decides which kinds a layer may hold. CheckObject skips its layer
                // test when the family is null, so this is the one error for such a layer, instead
                // of one for each object in it.
                if (layer.Kind == TiledLayerKind.Objects && layer.Family is null)
                {
                    Error($"{layer}: object layers must be named (or grouped) after a family: {string.Join(", ", MapFamilies.All)}");
                }

                if (layer.HasParallaxOrTint && (layer.Kind == TiledLayerKind.Objects || layer.IsSolid))
                {
                    Warning($"{layer}: parallax and tint are ignored on gameplay layers");
                }
            }

            foreach (var o in _map.Objects)
            {
                CheckObject(o);
            }

            CheckSaveIndices();
            // A cover without an int index counts as 0, so two covers lacking one are reported as
            // sharing index 0.
            CheckIndices(_kinded.Where(k => k.Kind.ComponentType == typeof(YinCangCover)).Select(k => (k.Object, Int(k.Object, "index"))), "YinCangCover index");
            CheckIndices(_kinded.Where(k => k.Object.Layer.Family == MapFamilies.TongGuan).Select(k => (k.Object, Int(k.Object, MapFamilies.IndexProperty))), "clear object index");
            // The number of covers serves as the upper bound of a valid yinCangID because the
            // check above demands indices from 0 without gaps. With 3 covers, 0 to 2 are accepted
            // and 3 is an error.
            int covers = _kinded.Count(k => k.Kind.ComponentType == typeof(YinCangCover));
            foreach (var (o, _) in _kinded.Where(k => k.Kind.ComponentType == typeof(YinCangTrigger)))
            {
                int cover = Int(o, nameof(YinCangTrigger.yinCangID));
                if (cover < 0 || cover >= covers)
                {
                    Error($"{o.Describe()} (YinCangTrigger): yinCangID {cover} names no YinCangCover (the map has {covers})");
                }
            }

            // Portals to the camp are checked against point 0, and each map is required to have
            // it. A portal whose myID is 0 satisfies this as well as a marker does.
            if (!Arrivals.ContainsKey(0))
            {
                Error("the map has no arrival point 0 (a ChuaXinDian with leiXing 2 and ID 0)");
            }

            foreach (var (id, o) in Arrivals)
            {
                // The position is converted to world coordinates first, because InObstacle
                // compares world points.
                var at = MapCoordinates.Position(_map, o);
                if (InObstacle(at) is { } wall)
                {
                    Error($"arrival point {id} ({o.Describe()}) lies inside the obstacle {wall}");
                }
            }
        }

        /// <summary>
        /// Runs from the general to the specific: without a known kind there is no component type
        /// to look up fields on, so the method returns before the property checks.
        /// </summary>
        private void CheckObject(TiledObject o)
        {
            if (o.TypeField.Length > 0 && o.ClassField.Length > 0 && o.TypeField != o.ClassField)
            {
                Error($"{o.Describe()}: its type \"{o.TypeField}\" and its class \"{o.ClassField}\" differ");
            }

            // An object without a kind has a meaning only in the obstacle layer, where it is a
            // wall and must have a shape InObstacle can test. Elsewhere it earns a warning, not an
            // error.
            if (o.Kind.Length == 0)
            {
                if (o.Layer.Family != MapFamilies.Obstacles)
                {
                    Warning($"{o.Describe()} in {o.Layer} has no kind and is ignored");
                }
                else if (!IsObstacleShape(o))
                {
                    Error($"{o.Describe()} in {o.Layer}: obstacles must be unturned rectangles or circles (an ellipse as wide as high)");
                }

                return;
            }

            if (MapKinds.Find(o.Kind) is not { } kind)
            {
                Error($"{o.Describe()} in {o.Layer}: the kind \"{o.Kind}\" is unknown (known: {string.Join(", ", MapKinds.All.Select(k => k.Name))})");
                return;
            }

            string where = $"{o.Describe()} ({kind.Name})";
            // The TongGuan layer takes objects of any known kind, so it is exempt from the family
            // rule; they need an index there instead, which is checked at the end.
            if (o.Layer.Family is { } family && !kind.Families.Contains(family) && family != MapFamilies.TongGuan)
            {
                Error($"{where} is in {o.Layer}; it belongs in the layer {string.Join(" or ", kind.Families)}");
            }

            foreach (var p in o.Properties)
            {
                // Loader properties are handled before the field lookup, since they are judged by
                // CheckLoaderProperty and not by a field of the component.
                if (MapPropertyBinder.IsLoaderProperty(kind, o, p.Name))
                {
                    CheckLoaderProperty(o, kind, p, where);
                    continue;
                }

                // Reached when saveIndex is no loader property for this object. It gets a message
                // naming the kinds that take one, in place of the general field problem.
                if (p.Name == MapFamilies.SaveIndexProperty)
                {
                    Error($"{where}: saveIndex is only for {string.Join(", ", MapKinds.All.Where(k => k.HasSaveIndex).Select(k => k.Name))}");
                    continue;
                }

                // Finds the component field that the property would set; on null, problem holds
                // the reason. Object properties get a further check, because their value is an
                // object id that must lead to a suitable target.
                var field = MapPropertyBinder.FindField(kind.ComponentType, p, out var problem);
                if (field is null)
                {
                    Error($"{where}: {problem}");
                }
                else if (p.Type == TiledPropertyType.Object)
                {
                    CheckReference(where, field, p);
                }
            }

            // This tests presence alone. A saveIndex of the wrong type or below 0 is reported by
            // CheckLoaderProperty, so a missing one and a bad one give different messages.
            if (kind.HasSaveIndex && o.Property(MapFamilies.SaveIndexProperty) is null)
            {
                Error($"{where} has no saveIndex (an int property): its stored state needs one");
            }

            if (kind.ComponentType == typeof(Dian_ShuaGuai) && o.Property(MapFamilies.ParentProperty) is null)
            {
                Error($"{where} has no parent: a spawn point belongs to a MapTrigger_ShuaGuai");
            }

            if (o.Layer.Family == MapFamilies.TongGuan && o.Property(MapFamilies.IndexProperty) is null)
            {
                Error($"{where} in {o.Layer} has no index (its place among the objects shown on a clear)");
            }
        }

        private void CheckLoaderProperty(TiledObject o, MapKind kind, TiledProperty p, string where)
        {
            // The when clauses select the bad values, so a correct active, saveIndex or index
            // matches no case and passes silently. A parent always enters its case and is judged
            // there.
            switch (p.Name)
            {
                case MapFamilies.ActiveProperty when p.Type != TiledPropertyType.Bool:
                    Error($"{where}: active must be a bool");
                    break;
                case MapFamilies.SaveIndexProperty when p.Type != TiledPropertyType.Int || p.Integer < 0:
                case MapFamilies.IndexProperty when p.Type != TiledPropertyType.Int || p.Integer < 0:
                    Error($"{where}: {p.Name} must be an int of 0 or more");
                    break;
                case MapFamilies.ParentProperty:
                    // The range is tested before the cast, as a larger number could wrap round to
                    // the id of some other object. Here 0 finds no target and is an error, unlike
                    // in CheckReference, where it means unset.
                    var target = p.Type == TiledPropertyType.Object && p.Integer is > 0 and <= int.MaxValue ? _map.FindObject((int)p.Integer) : null;
                    if (kind.ComponentType == typeof(MapTrigger_ShuaGuai))
                    {
                        Error($"{where}: a map trigger belongs to no other trigger's group");
                    }
                    else if (target is not { Kind: nameof(MapTrigger_ShuaGuai) })
                    {
                        Error($"{where}: its parent {p.Shown} is not a MapTrigger_ShuaGuai of this map");
                    }

                    break;
            }
        }

        /// <summary>
        /// Checks the target in two independent ways, by the kinds the field's attribute lists and
        /// by the field's type, so one wrong reference can give two errors.
        /// </summary>
        private void CheckReference(string where, FieldInfo field, TiledProperty p)
        {
            // Object 0 stands for no reference and is accepted. A field that must be set needs its
            // own check, as CheckRow does for shiJianGO.
            if (p.Integer == 0)
            {
                return;
            }

            var target = p.Integer is > 0 and <= int.MaxValue ? _map.FindObject((int)p.Integer) : null;
            var kind = target is null ? null : MapKinds.Find(target.Kind);
            if (target is null || kind is null)
            {
                Error($"{where}: {p.Name} names object {p.Integer}, which {(target is null ? "the map does not have" : "has no known kind")}");
                return;
            }

            // Without the attribute, or with an empty list, any known kind passes this step.
            // ZhaoHuanTa.shiJianGO lists Activatable, so it accepts each kind whose Activatable is
            // true, whatever its name.
            var allowed = field.GetCustomAttribute<MapReferenceAttribute>()?.Kinds;
            if (allowed is { Count: > 0 } && !allowed.Any(a => a == kind.Name || (a == MapReferenceAttribute.Activatable && kind.Activatable)))
            {
                Error($"{where}: {p.Name} names {target.Describe()} ({kind.Name}); it must name {(allowed.Contains(MapReferenceAttribute.Activatable) ? "an object that can be activated" : string.Join(" or ", allowed))}");
            }

            var type = field.FieldType;
            // Only field types from the assembly of MapKind are compared with the target's
            // component type; a field of a type from another assembly is left to the attribute
            // check.
            if (type.Assembly == typeof(MapKind).Assembly && !type.IsAssignableFrom(kind.ComponentType))
            {
                Error($"{where}: {p.Name} names {target.Describe()} ({kind.Name}), which is no {type.Name}");
            }
        }

        /// <summary>Unique and contiguous 0..n−1: per family for chests, map triggers and switches, per trigger for spawn points.</summary>
        private void CheckSaveIndices()
        {
            // Values that are missing or not an int are left out here, being reported elsewhere;
            // counted as 0 they would add false duplicates. Spawn points are grouped by their
            // parent's id, so two triggers may each have a point 0.
            foreach (var group in _kinded.Where(k => k.Kind.HasSaveIndex && k.Object.Property(MapFamilies.SaveIndexProperty) is { Type: TiledPropertyType.Int })
                .GroupBy(k => k.Kind.ComponentType == typeof(Dian_ShuaGuai)
                    ? $"Dian_ShuaGuai of trigger {(k.Object.Property(MapFamilies.ParentProperty) is { } p ? p.Integer : 0)}"
                    : k.Kind.Name))
            {
                CheckIndices(group.Select(k => (k.Object, Int(k.Object, MapFamilies.SaveIndexProperty))), $"{group.Key} saveIndex");
            }
        }

        /// <summary>
        /// Sorts by index and compares each item with the one before it. For 0, 1, 1, 3 the second
        /// 1 is a duplicate and 3 is a gap, as 2 was due. Comparing with the neighbour and not with
        /// the position reports one gap once: in 0, 2, 3 only the 2 is an error.
        /// </summary>
        private void CheckIndices(IEnumerable<(TiledObject Object, int Index)> items, string what)
        {
            // The object id breaks ties, so of two objects with the same index the one with the
            // higher id is reported, the same way on every run.
            var list = items.OrderBy(i => i.Index).ThenBy(i => i.Object.Id).ToList();
            for (int i = 0; i < list.Count; i++)
            {
                var (o, index) = list[i];
                if (i > 0 && list[i - 1].Index == index)
                {
                    Error($"{o.Describe()}: {what} {index} is also used by {list[i - 1].Object.Describe()}");
                }
                else if (index != (i == 0 ? 0 : list[i - 1].Index + 1))
                {
                    Error($"{o.Describe()}: {what} {index} leaves a gap; the indices must run 0..{list.Count - 1}");
                }
            }
        }

        public void CheckRow(HashSet<int> monsters)
        {
            // The tower checks come before the test for a missing row, because they need the
            // monster table and not the Map row. A tower without a bossID is looked up as 0.
            foreach (var (o, _) in _kinded.Where(k => k.Kind.ComponentType == typeof(ZhaoHuanTa)))
            {
                int boss = Int(o, nameof(ZhaoHuanTa.bossID));
                if (!monsters.Contains(boss))
                {
                    Error($"{o.Describe()} (ZhaoHuanTa): bossID {boss} is not a MonstersDate row");
                }

                // An unset reference passes CheckReference, so it is caught here: the tower's
                // fight starts by activating this object. The pattern rejects a missing property,
                // one of another type and object 0.
                if (o.Property(nameof(ZhaoHuanTa.shiJianGO)) is not { Type: TiledPropertyType.Object, Integer: not 0 })
                {
                    Error($"{o.Describe()} (ZhaoHuanTa) has no event object (shiJianGO) to spawn its boss");
                }
            }

            if (_row is null)
            {
                return;
            }

            // Counts the markers of one kind. One without leiXing counts as a monster point; one
            // whose leiXing is a text that names no member counts for no kind.
            int Points(ShuaXinDianLeiXing kind) => _kinded.Count(k => k.Kind.ComponentType == typeof(ChuaXinDian) && MarkerKind(k.Object) == kind);
            // Only the first entry of Guais is read, and an id of 0 there counts as no monsters;
            // Kuang, Cao and Yu below follow the same rule. These arrays must hold at least one
            // entry, since index 0 is read directly.
            if ((_row.Guais[0].id != 0 || _row.LingZhu.id >= 1) && Points(ShuaXinDianLeiXing.GuaiWu) == 0)
            {
                Error($"the Map row has monsters (Guais) or a lord, but the map has no monster point (ChuaXinDian leiXing 0)");
            }

            if (_row.Kuang[0].id != 0 && Points(ShuaXinDianLeiXing.KuangShi) == 0)
            {
                Error($"the Map row has ore (Kuang), but the map has no ore point (ChuaXinDian leiXing 3)");
            }

            if (_row.Cao[0].id != 0 && Points(ShuaXinDianLeiXing.CaoYao) == 0)
            {
                Error($"the Map row has herbs (Cao), but the map has no herb point (ChuaXinDian leiXing 4)");
            }

            if (_row.Yu[0].id != 0 && Points(ShuaXinDianLeiXing.DiaoYu) == 0)
            {
                Error($"the Map row has fishing (Yu), but the map has no fishing point (ChuaXinDian leiXing 5)");
            }

            // A dungeon row with a TongGuanMax above 0 needs at least one object of known kind in
            // the TongGuan layer. The number itself is not compared with how many there are.
            if (_row.LeiXing == DungeonKind && _row.TongGuanMax > 0 && !_kinded.Any(k => k.Object.Layer.Family == MapFamilies.TongGuan))
            {
                Error($"the dungeon's row has TongGuanMax {_row.TongGuanMax}, but the map has no objects in the TongGuan layer to show on a clear");
            }
        }

        /// <summary>
        /// Needs the complete dictionary of maps from Run. Each portal falls into the first branch
        /// that fits, so CampTarget is treated as the camp before it could be looked up as a map
        /// id.
        /// </summary>
        public void CheckPortals(Dictionary<string, Checked> maps, List<string> camps)
        {
            foreach (var (o, _) in _kinded.Where(k => k.Kind.ComponentType == typeof(ChuanSongDian)))
            {
                string target = o.Property(nameof(ChuanSongDian.jinRuMapName))?.Text ?? "";
                int point = Int(o, nameof(ChuanSongDian.jinRuWeiZhiID));
                string where = $"{o.Describe()} (ChuanSongDian)";
                // A portal without a target is allowed, with a warning; its jinRuWeiZhiID is then
                // not looked at.
                if (target.Length == 0)
                {
                    Warning($"{where} has no target map (jinRuMapName): it takes nobody anywhere");
                }
                else if (target == CampTarget)
                {
                    // The portal names no particular camp, so every camp row must have a map that
                    // loads and an arrival point 0. The portal's own point id plays no part, and
                    // each failing camp gives its own error.
                    foreach (var camp in camps.Where(c => !maps.TryGetValue(c, out var m) || !m.Arrivals.ContainsKey(0)))
                    {
                        Error($"{where} goes to the camp, but the camp {camp} has no arrival point 0 that loads");
                    }
                }
                else if (!maps.TryGetValue(target, out var other))
                {
                    Error($"{where}: the target map \"{target}\" has no map that loads");
                }
                else if (!other.Arrivals.ContainsKey(point))
                {
                    Error($"{where}: {other.File} has no arrival point {point}");
                }
            }
        }

        /// <summary>
        /// Sizes must be above 0 and the rotation exactly 0, because InObstacle tests plain
        /// rectangles and circles. An ellipse of 32 × 32 passes, one of 32 × 48 does not.
        /// </summary>
        private static bool IsObstacleShape(TiledObject o) => o.Rotation == 0
            && ((o.Shape == TiledShape.Rectangle && o.Width > 0 && o.Height > 0) || (o.Shape == TiledShape.Ellipse && o.Width == o.Height && o.Width > 0));

        /// <summary>The obstacle a world point lies inside, or null.</summary>
        private string? InObstacle(Vector2 p)
        {
            foreach (var o in _map.Objects.Where(o => o.Layer.Family == MapFamilies.Obstacles && o.Kind.Length == 0 && IsObstacleShape(o)))
            {
                // For a circle, the squared distance to the centre is compared with the squared
                // radius, which is width² / 4: a width of 4 gives 4, a radius of 2. The
                // comparisons are strict, so a point exactly on an edge is outside.
                var r = MapCoordinates.Bounds(_map, o);
                bool inside = o.Shape == TiledShape.Ellipse
                    ? (p - new Vector2(r.x + r.width / 2f, r.y + r.height / 2f)).SqrMagnitude < r.width * r.width / 4f
                    : p.x > r.x && p.x < r.x + r.width && p.y > r.y && p.y < r.y + r.height;
                if (inside)
                {
                    return o.Describe();
                }
            }

            foreach (var layer in _map.Layers.Where(l => l.IsSolid))
            {
                // Floor is needed because a plain cast rounds towards zero: −0.5 would become
                // column 0 and put a point left of the layer inside it.
                int x = (int)MathF.Floor((p.x - (float)layer.OffsetX) / _map.TileWidth);
                // World y grows upwards and rows count downwards, so y is flipped by the map's
                // height. With a height of 320, 32-pixel tiles and no offset, y 300 gives (320 −
                // 300) / 32 = 0.625, which is row 0.
                int row = (int)MathF.Floor(((_map.PixelHeight - p.y) - (float)layer.OffsetY) / _map.TileHeight);
                // The bounds tests come first, since they keep the index within Data, which is
                // read row by row. A tile id of 0 counts as empty.
                if (x >= 0 && row >= 0 && x < layer.Width && row < layer.Height && TileGid.Id(layer.Data[row * layer.Width + x]) != 0)
                {
                    return $"tile ({x}, {row}) of {layer}";
                }
            }

            return null;
        }

        /// <summary>A marker's kind, written as its number or its member name.</summary>
        private static ShuaXinDianLeiXing? MarkerKind(TiledObject o) => o.Property(nameof(ChuaXinDian.leiXing)) switch
        {
            { Type: TiledPropertyType.String } p => p.Text.Length > 0 && !char.IsDigit(p.Text[0]) && Enum.TryParse<ShuaXinDianLeiXing>(p.Text, out var k) && Enum.IsDefined(k) ? k : null,
            { Type: TiledPropertyType.Int } p => (ShuaXinDianLeiXing)(int)Math.Clamp(p.Integer, -1, 99),
            _ => ShuaXinDianLeiXing.GuaiWu,
        };

        /// <summary>
        /// Reads an int property, with 0 for one that is missing or of another type, so callers
        /// that must tell these apart look at the property itself. Larger numbers are clamped to
        /// the int range instead of wrapping.
        /// </summary>
        private static int Int(TiledObject o, string name) =>
            o.Property(name) is { Type: TiledPropertyType.Int } p ? (int)Math.Clamp(p.Integer, int.MinValue, int.MaxValue) : 0;

        /// <summary>
        /// The file name goes in front because the report mixes the messages of all maps.
        /// </summary>
        private void Error(string message) => _report.Error($"{_map.File}: {message}");

        private void Warning(string message) => _report.Warning($"{_map.File}: {message}");
    }
}
