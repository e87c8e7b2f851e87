/*
 * Turns map JSON into a TiledMap, collecting refusals as lines in the result's Errors. Read loads
 * and parses the text, then hands the root to a Reading made for that one call, whose ReadMap
 * takes the header, the properties and the tilesets and then walks the layers recursively. The
 * walk fills two shared collections: the flat list of layers and the set of object ids seen so
 * far. Tile numbers are checked once both tilesets and layers are known, and the map goes into the
 * result last, even when errors were recorded.
 */
using System.Text.Json;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Reads a map saved by the map editor as JSON, with its external JSON tilesets. It takes the subset the
/// game supports: orthogonal, finite maps; tile layers stored as plain number arrays (flip bits kept);
/// object layers and group layers; point, rectangle, ellipse, polygon and tile objects; custom
/// properties of type string, int, float, bool, color, file and object; an object's kind from its
/// "type" or "class". Everything else is refused with an error naming the feature and the layer or
/// object. Fields the game does not use are ignored.
/// </summary>
public static class TiledMapReader
{
    /// <summary>Reads <paramref name="mapFile"/> ("maps/Map0.tmj") and the tilesets it names.</summary>
    public static MapReadResult Read(IMapFileSource files, string mapFile)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(mapFile);
        var result = new MapReadResult();
        string? text = files.ReadText(mapFile);
        if (text is null)
        {
            result.Errors.Add($"{mapFile}: the map file does not exist");
            return result;
        }

        try
        {
            // The elements die with this document, so what outlives the call is copied out as
            // strings, numbers and arrays; a JsonElement kept in a TiledMap would fail when read
            // later.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
            new Reading(files, mapFile, result).ReadMap(document.RootElement);
        }
        catch (JsonException e)
        {
            // Parse goes through the whole text before ReadMap starts, and ReadTilesets catches
            // the JsonException of its own files, so a syntax error in the map file yields this
            // one line and no map.
            result.Map = null;
            result.Errors.Add($"{mapFile}: not a readable JSON map ({e.Message})");
        }

        return result;
    }

    private sealed class Reading(IMapFileSource files, string mapFile, MapReadResult result)
    {
        /// <summary>
        /// Tileset sources and file properties written in the map are relative to this folder:
        /// "maps" for "maps/Map0.tmj".
        /// </summary>
        private readonly string _folder = MapPaths.FolderOf(mapFile);
        /// <summary>
        /// Object ids must be unique across the whole map, not per layer, so one set serves all
        /// object layers.
        /// </summary>
        private readonly HashSet<int> _ids = [];
        /// <summary>
        /// Flat and in file order, which is the drawing order; groups leave no entry, and a tile
        /// layer refused by ReadTileLayer is not added.
        /// </summary>
        private readonly List<TiledLayer> _layers = [];

        public void ReadMap(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object)
            {
                Error("the file is not a map (no JSON object)");
                return;
            }

            // A missing type passes, but a different one, such as "tileset", ends the reading here
            // with Map left null.
            string type = String(root, "type");
            if (type.Length > 0 && type != "map")
            {
                Error($"the file is a \"{type}\", not a map");
                return;
            }

            // From here on a refusal is recorded and the reading goes on, so one pass can report
            // several problems at once.
            string orientation = String(root, "orientation");
            if (orientation != "orthogonal")
            {
                Error($"{(orientation.Length > 0 ? orientation : "unnamed")} maps are not supported: only orthogonal maps");
            }

            if (Bool(root, "infinite", false))
            {
                Error("infinite maps are not supported: make the map finite in the map properties");
            }

            int width = PositiveInt(root, "width", "map");
            int height = PositiveInt(root, "height", "map");
            int tileWidth = PositiveInt(root, "tilewidth", "map");
            int tileHeight = PositiveInt(root, "tileheight", "map");
            var properties = ReadProperties(root, "map properties");
            var tilesets = ReadTilesets(root);
            if (root.TryGetProperty("layers", out var layers) && layers.ValueKind == JsonValueKind.Array)
            {
                // The top level starts as if inside a neutral group: visible, no offset, no tint
                // and no family.
                ReadLayers(layers, "", true, 0, 0, false, null);
            }
            else
            {
                Error("the map has no layers array");
            }

            var map = new TiledMap
            {
                Id = Path.GetFileNameWithoutExtension(mapFile),
                File = mapFile,
                Width = width,
                Height = height,
                TileWidth = tileWidth,
                TileHeight = tileHeight,
                Properties = properties,
                Tilesets = tilesets,
                Layers = [.. _layers],
            };
            foreach (var layer in _layers)
            {
                if (layer.Kind == TiledLayerKind.Tiles)
                {
                    CheckTiles(map, layer);
                }

                foreach (var o in layer.Objects)
                {
                    // Index keeps the first object of an id, so when an id repeats (already an
                    // error) FindObject gives the earlier object.
                    map.Index(o);
                    // FindTile gives null for number 0 too, so a tile object with gid 0 is
                    // refused, whereas a cell with 0 is simply empty.
                    if (o.Shape == TiledShape.Tile && map.FindTile(o.Gid) is null)
                    {
                        Error($"{o.Describe()} in {layer}: tile {TileGid.Id(o.Gid)} is in none of the map's tilesets");
                    }
                }
            }

            // Set even when errors were added, so callers must test IsValid and not just Map for
            // null.
            result.Map = map;
        }

        private List<TiledTileset> ReadTilesets(JsonElement root)
        {
            var tilesets = new List<TiledTileset>();
            if (!root.TryGetProperty("tilesets", out var array) || array.ValueKind != JsonValueKind.Array)
            {
                return tilesets;
            }

            foreach (var entry in array.EnumerateArray())
            {
                // 0 stands for a missing or unreadable first number; it cannot be a real one,
                // since 0 in a cell means no tile.
                uint firstGid = entry.TryGetProperty("firstgid", out var f) && f.TryGetUInt32(out uint g) ? g : 0;
                string source = String(entry, "source");
                if (source.Length == 0)
                {
                    Error($"tileset \"{String(entry, "name")}\": embedded tilesets are not supported: export the tileset to a .tsj file and use that");
                    continue;
                }

                if (source.EndsWith(".tsx", StringComparison.OrdinalIgnoreCase))
                {
                    Error($"tileset \"{source}\": XML tilesets (.tsx) are not supported: save the tileset as JSON (.tsj)");
                    continue;
                }

                // In "maps/Map0.tmj" the source "tilesets/Ground.tsj" becomes
                // "maps/tilesets/Ground.tsj".
                string? path = MapPaths.Resolve(_folder, source);
                if (path is null)
                {
                    Error($"tileset \"{source}\": the path leaves the content root");
                    continue;
                }

                // No continue here: the tileset file is still read, so its own errors are listed
                // as well.
                if (firstGid == 0)
                {
                    Error($"tileset \"{source}\": no first tile number (firstgid)");
                }

                string? text = files.ReadText(path);
                if (text is null)
                {
                    Error($"tileset \"{source}\": the file {path} does not exist");
                    continue;
                }

                // Caught per tileset, so one broken file costs an error line and the others are
                // still read; left to the catch in Read, it would drop the map and blame the map
                // file's JSON.
                try
                {
                    using var document = JsonDocument.Parse(text);
                    if (ReadTileset(document.RootElement, path, firstGid) is { } tileset)
                    {
                        tilesets.Add(tileset);
                    }
                }
                catch (JsonException e)
                {
                    Error($"tileset \"{source}\": {path} is not readable JSON ({e.Message})");
                }
            }

            // FindTile scans from the end for the highest first number not above the tile's, so
            // the order must ascend. With tilesets starting at 1 and 101, tile 105 stops at the
            // second one and is its local tile 4.
            tilesets.Sort((a, b) => a.FirstGid.CompareTo(b.FirstGid));
            return tilesets;
        }

        /// <summary>
        /// Builds a tileset from its own file, or records an error and returns null when it uses
        /// something the game cannot draw from one evenly cut image. An unusable tile size is
        /// recorded too, but the tileset is still returned, with size 1 in its place.
        /// </summary>
        private TiledTileset? ReadTileset(JsonElement root, string path, uint firstGid)
        {
            string where = $"tileset {path}";
            string alignment = String(root, "objectalignment");
            if (alignment.Length > 0 && alignment != "unspecified")
            {
                Error($"{where}: the object alignment \"{alignment}\" is not supported: keep the default (unspecified)");
                return null;
            }

            string image = String(root, "image");
            if (image.Length == 0)
            {
                Error($"{where}: tilesets made of separate images are not supported: use one image cut into tiles");
                return null;
            }

            // Image paths are relative to the tileset file, not the map: "../../sprites/x.png" in
            // "maps/tilesets" becomes "sprites/x.png".
            string? imagePath = MapPaths.Resolve(MapPaths.FolderOf(path), image);
            if (imagePath is null)
            {
                Error($"{where}: the image path \"{image}\" leaves the content root");
                return null;
            }

            int columns = Int(root, "columns", 0);
            int count = Int(root, "tilecount", 0);
            // FindTile casts TileCount to uint, so a negative count let through would turn into a
            // huge one and claim almost any tile number.
            if (columns <= 0 || count <= 0)
            {
                Error($"{where}: no tile count or columns");
                return null;
            }

            return new TiledTileset
            {
                FirstGid = firstGid,
                Name = String(root, "name"),
                Source = path,
                Image = imagePath,
                ImageWidth = Int(root, "imagewidth", 0),
                ImageHeight = Int(root, "imageheight", 0),
                TileWidth = PositiveInt(root, "tilewidth", where),
                TileHeight = PositiveInt(root, "tileheight", where),
                TileCount = count,
                Columns = columns,
                Margin = Int(root, "margin", 0),
                Spacing = Int(root, "spacing", 0),
            };
        }

        /// <summary>
        /// Walks one level of layers, calling itself for groups. The parameters carry what the
        /// enclosing groups add: a group offset by 16 holding a layer offset by 8 gives that layer
        /// 24, and a hidden or tinted group marks all that is under it.
        /// </summary>
        private void ReadLayers(JsonElement layers, string path, bool visible, double offsetX, double offsetY, bool parallaxOrTint, string? family)
        {
            foreach (var layer in layers.EnumerateArray())
            {
                string name = String(layer, "name");
                string type = String(layer, "type");
                string layerPath = path.Length > 0 ? path + "/" + name : name;
                string where = $"layer \"{layerPath}\"";
                bool shown = visible && Bool(layer, "visible", true);
                double ox = offsetX + Number(layer, "offsetx", 0);
                double oy = offsetY + Number(layer, "offsety", 0);
                bool tinted = parallaxOrTint || Number(layer, "parallaxx", 1) != 1 || Number(layer, "parallaxy", 1) != 1
                    || String(layer, "tintcolor").Length > 0;
                // A layer's own family name wins over the inherited one, so inside nested groups
                // the nearest name counts.
                string? layerFamily = MapFamilies.IsFamily(name) ? name : family;
                // Read for groups too, although a group stores none of them: mistakes in its
                // properties are still reported.
                var properties = ReadProperties(layer, where);
                // Shared by both stored kinds, so that tile and object layers take the inherited
                // values in the same way.
                TiledLayer Layer(TiledLayerKind kind, int width, int height, uint[] data) => new()
                {
                    Kind = kind,
                    Name = name,
                    Path = layerPath,
                    Visible = shown,
                    OffsetX = ox,
                    OffsetY = oy,
                    HasParallaxOrTint = tinted,
                    Family = layerFamily,
                    Properties = properties,
                    Width = width,
                    Height = height,
                    Data = data,
                };

                switch (type)
                {
                    case "group":
                        if (layer.TryGetProperty("layers", out var children) && children.ValueKind == JsonValueKind.Array)
                        {
                            ReadLayers(children, layerPath, shown, ox, oy, tinted, layerFamily);
                        }

                        break;
                    case "tilelayer":
                        // ReadData runs first, as an argument, and reports encoding errors;
                        // ReadTileLayer then relies on that to avoid a second message.
                        ReadTileLayer(layer, where, Layer(TiledLayerKind.Tiles, Int(layer, "width", 0), Int(layer, "height", 0), ReadData(layer, where)));
                        break;
                    case "objectgroup":
                        var objects = Layer(TiledLayerKind.Objects, 0, 0, []);
                        if (layer.TryGetProperty("objects", out var list) && list.ValueKind == JsonValueKind.Array)
                        {
                            foreach (var o in list.EnumerateArray())
                            {
                                // ReadObject gets the layer built just above, since it adds the
                                // layer's offsets and stores the layer in the object; a refused
                                // object comes back null and is left out.
                                if (ReadObject(o, objects) is { } read)
                                {
                                    objects.Objects.Add(read);
                                }
                            }
                        }

                        _layers.Add(objects);
                        break;
                    case "imagelayer":
                        Error($"{where}: image layers are not supported: place the picture in a tile layer");
                        break;
                    default:
                        Error($"{where}: the layer type \"{type}\" is not supported");
                        break;
                }
            }
        }

        /// <summary>
        /// Adds the layer to the list only if its cells match its size, so the later tile check
        /// sees complete grids.
        /// </summary>
        private void ReadTileLayer(JsonElement layer, string where, TiledLayer tiles)
        {
            if (layer.TryGetProperty("chunks", out _))
            {
                Error($"{where}: chunked layers (infinite maps) are not supported");
                return;
            }

            // The sizes are tested apart from the product because a product can look right by
            // accident: 0 x 0 matches an empty array, and -2 x -3 matches six cells.
            if (tiles.Data.Length != tiles.Width * tiles.Height || tiles.Width <= 0 || tiles.Height <= 0)
            {
                if (String(layer, "encoding") is not ("" or "csv"))
                {
                    return; // already refused
                }

                Error($"{where}: {tiles.Data.Length} tiles for a {tiles.Width} x {tiles.Height} layer");
                return;
            }

            _layers.Add(tiles);
        }

        /// <summary>
        /// Gives the cells with their flip bits, or an empty array when they cannot be used. Only
        /// plain arrays are taken, with the encoding absent or "csv"; any other encoding is
        /// reported here.
        /// </summary>
        private uint[] ReadData(JsonElement layer, string where)
        {
            string encoding = String(layer, "encoding");
            if (encoding == "base64")
            {
                string compression = String(layer, "compression");
                Error(compression.Length > 0
                    ? $"{where}: {compression}-compressed base64 tile data is not supported: save tile layers in the CSV format"
                    : $"{where}: base64 tile data is not supported: save tile layers in the CSV format");
                return [];
            }

            if (encoding is not ("" or "csv"))
            {
                Error($"{where}: the tile data encoding \"{encoding}\" is not supported");
                return [];
            }

            // Not reported here: the empty result makes ReadTileLayer name the cause, either
            // chunks or a count that does not fit the size.
            if (!layer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
            {
                return [];
            }

            var cells = new uint[data.GetArrayLength()];
            int i = 0;
            foreach (var cell in data.EnumerateArray())
            {
                // Unsigned on purpose: tile 1 flipped horizontally is 0x80000001, or 2147483649,
                // which is above the int maximum. Negative, fractional and larger numbers fail.
                if (!cell.TryGetUInt32(out cells[i]))
                {
                    Error($"{where}: tile {i} is not a tile number");
                    return [];
                }

                i++;
            }

            return cells;
        }

        /// <summary>
        /// Stops at the first unknown tile, since one missing tileset could otherwise add a line
        /// for each cell. Empty cells are passed over first, because FindTile gives null for them
        /// as well.
        /// </summary>
        private void CheckTiles(TiledMap map, TiledLayer layer)
        {
            foreach (uint gid in layer.Data)
            {
                if (TileGid.Id(gid) != 0 && map.FindTile(gid) is null)
                {
                    Error($"{layer}: tile {TileGid.Id(gid)} is in none of the map's tilesets");
                    return;
                }
            }
        }

        /// <summary>
        /// Reads one object, or records an error and returns null when it has no positive id or is
        /// of an unsupported sort. Its id is claimed before the sort is checked, so a refused
        /// template or text object still blocks a second use of that id.
        /// </summary>
        private TiledObject? ReadObject(JsonElement o, TiledLayer layer)
        {
            int id = Int(o, "id", 0);
            string name = String(o, "name");
            string where = $"{(name.Length > 0 ? $"object {id} \"{name}\"" : $"object {id}")} in {layer}";
            if (id <= 0)
            {
                Error($"{where}: no object id");
                return null;
            }

            // A repeated id is recorded but the object is kept, so its other mistakes still show
            // up; the error alone makes the result invalid.
            if (!_ids.Add(id))
            {
                Error($"{where}: the object id {id} is used twice");
            }

            if (o.TryGetProperty("template", out _))
            {
                Error($"{where}: object templates are not supported: detach the object from its template in the editor first");
                return null;
            }

            if (o.TryGetProperty("polyline", out _))
            {
                Error($"{where}: polyline objects are not supported");
                return null;
            }

            if (o.TryGetProperty("text", out _))
            {
                Error($"{where}: text objects are not supported");
                return null;
            }

            // Rectangle is what remains when no marker below is found, as the format gives
            // rectangles none. The first marker that matches decides the shape, and gid stays 0
            // for all but tile objects.
            var shape = TiledShape.Rectangle;
            uint gid = 0;
            var polygon = new List<(double, double)>();
            if (Bool(o, "point", false))
            {
                shape = TiledShape.Point;
            }
            else if (Bool(o, "ellipse", false))
            {
                shape = TiledShape.Ellipse;
            }
            else if (o.TryGetProperty("polygon", out var points) && points.ValueKind == JsonValueKind.Array)
            {
                shape = TiledShape.Polygon;
                foreach (var p in points.EnumerateArray())
                {
                    polygon.Add((Number(p, "x", 0), Number(p, "y", 0)));
                }
            }
            else if (o.TryGetProperty("gid", out var g))
            {
                if (!g.TryGetUInt32(out gid))
                {
                    Error($"{where}: its tile number is not readable");
                    return null;
                }

                shape = TiledShape.Tile;
            }

            // Either field may hold the kind, and a non-empty "type" wins: "type" of "" with
            // "class" of "Boss" gives "Boss".
            string type = String(o, "type");
            string kind = String(o, "class");
            // The layer's summed offset goes into X and Y here, so x = 10 in a layer offset by 16
            // is stored as 26, and adding the layer's offset again would count it twice. Polygon
            // points are kept as written, without that offset.
            return new TiledObject
            {
                Id = id,
                Name = name,
                TypeField = type,
                ClassField = kind,
                Kind = type.Length > 0 ? type : kind,
                Shape = shape,
                X = Number(o, "x", 0) + layer.OffsetX,
                Y = Number(o, "y", 0) + layer.OffsetY,
                Width = Number(o, "width", 0),
                Height = Number(o, "height", 0),
                Rotation = Number(o, "rotation", 0),
                Gid = gid,
                Polygon = polygon,
                Properties = ReadProperties(o, where),
                Layer = layer,
            };
        }

        /// <summary>
        /// Reads the custom properties of the map, a layer or an object. A bad property is reported
        /// and left out while the rest are kept; of two with the same name the first stays.
        /// </summary>
        private List<TiledProperty> ReadProperties(JsonElement owner, string where)
        {
            var list = new List<TiledProperty>();
            if (!owner.TryGetProperty("properties", out var properties) || properties.ValueKind != JsonValueKind.Array)
            {
                return list;
            }

            foreach (var p in properties.EnumerateArray())
            {
                string name = String(p, "name");
                string type = String(p, "type");
                // A missing value leaves a default element of kind Undefined; the cases below that
                // test the kind then give null, and the error shows "(none)".
                p.TryGetProperty("value", out var value);
                string at = $"{where}: property \"{name}\"";
                if (list.Any(q => q.Name == name))
                {
                    Error($"{at} is set twice");
                    continue;
                }

                // Each typed case checks the JSON kind before reading. An int sets Number as well
                // as Integer, so a reader that wants a float can take it; a value of 2.5 declared
                // int is refused. An empty type counts as string.
                TiledProperty? read = type switch
                {
                    "" or "string" => value.ValueKind == JsonValueKind.String ? new(name, TiledPropertyType.String) { Text = value.GetString()! } : null,
                    "int" => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long i) ? new(name, TiledPropertyType.Int) { Integer = i, Number = i } : null,
                    "float" => value.ValueKind == JsonValueKind.Number ? new(name, TiledPropertyType.Float) { Number = value.GetDouble() } : null,
                    "bool" => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? new(name, TiledPropertyType.Bool) { Bool = value.GetBoolean() } : null,
                    "color" => value.ValueKind == JsonValueKind.String ? new(name, TiledPropertyType.Color) { Text = value.GetString()! } : null,
                    "object" => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long target) ? new(name, TiledPropertyType.Object) { Integer = target } : null,
                    "file" => value.ValueKind == JsonValueKind.String ? ReadFile(name, value.GetString()!, at) : null,
                    "class" => new(name, TiledPropertyType.Class) { Text = value.GetRawText() },
                    _ => Unsupported(at, type),
                };
                if (read is null)
                {
                    // A null for a type in this list means a value that does not fit. For other
                    // types Unsupported has already written the error, so nothing more is added.
                    if (type is "" or "string" or "int" or "float" or "bool" or "color" or "object" or "file")
                    {
                        Error($"{at}: the value {Shown(value)} is not {(type is "int" or "object" ? "an " + type : "a " + (type.Length > 0 ? type : "string"))}");
                    }

                    continue;
                }

                list.Add(read);
            }

            return list;
        }

        /// <summary>
        /// Resolves the path from the map's folder and drops the extension, so "../sprites/x.png"
        /// in "maps" is stored as "sprites/x". An empty value is allowed and stands for no file.
        /// </summary>
        private TiledProperty? ReadFile(string name, string value, string at)
        {
            if (value.Length == 0)
            {
                return new TiledProperty(name, TiledPropertyType.File);
            }

            string? path = MapPaths.Resolve(_folder, value);
            if (path is null)
            {
                Error($"{at}: the file \"{value}\" leaves the content root");
                // Not null, because ReadProperties would then add a second error for the same
                // value.
                return new TiledProperty(name, TiledPropertyType.File);
            }

            return new TiledProperty(name, TiledPropertyType.File) { Text = MapPaths.WithoutExtension(path) };
        }

        private TiledProperty? Unsupported(string at, string type)
        {
            Error($"{at}: the property type \"{type}\" is not supported");
            return null;
        }

        /// <summary>
        /// Reports a missing, fractional, zero or negative value, yet returns at least 1, so the
        /// reading can go on with a usable size. The error already makes the result invalid.
        /// </summary>
        private int PositiveInt(JsonElement e, string name, string where)
        {
            int value = Int(e, name, 0);
            if (value <= 0)
            {
                Error($"{where}: \"{name}\" must be a positive whole number");
            }

            return Math.Max(1, value);
        }

        /// <summary>
        /// Lines start with the map file, even for a fault inside a tileset, whose own path is then
        /// part of the message.
        /// </summary>
        private void Error(string message) => result.Errors.Add($"{mapFile}: {message}");

        private static string Shown(JsonElement value) => value.ValueKind == JsonValueKind.Undefined ? "(none)" : value.GetRawText();

        private static string String(JsonElement e, string name) =>
            e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

        /// <summary>
        /// Like its sibling helpers, falls back without an error when the field is absent or of
        /// another kind. Here 10.5, "10" and numbers beyond 32 bits also give the fallback, so
        /// callers that need a value must check for it, as PositiveInt does.
        /// </summary>
        private static int Int(JsonElement e, string name, int fallback) =>
            e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : fallback;

        private static double Number(JsonElement e, string name, double fallback) =>
            e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : fallback;

        private static bool Bool(JsonElement e, string name, bool fallback) =>
            e.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;
    }
}
