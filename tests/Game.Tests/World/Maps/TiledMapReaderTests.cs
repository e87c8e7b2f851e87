/*
 * Checks how TiledMapReader turns map JSON into a TiledMap, and how MapCoordinates, TileGid and
 * MapPaths interpret its numbers and paths. Most cases build a TestMap, alter a few keys and read
 * it through ReadValid, which stops with the reader's errors if the fixture itself is refused. The
 * unsupported features share one theory: a row of Refusals spoils a valid map in one way, and the
 * result must hold a single error that names the place. Map y grows downwards and world y upwards,
 * so expected positions are 256 minus map y at the default height of 8 tiles.
 */
using System.Text.Json.Nodes;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.World.Maps;

public sealed class TiledMapReaderTests
{
    private static MapReadResult Read(TestMap map, MemoryMapFileSource? files = null) =>
        TiledMapReader.Read(map.Files(files), MapPaths.MapFile(map.Id));

    private static TiledMap ReadValid(TestMap map)
    {
        var result = Read(map);
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Map!;
    }

    // The map is 8 tiles of 32 high: world y = 256 - map y.
    [Theory]
    [InlineData("point", 100, 50, 0, 0, 0, 100, 206, 0)]
    [InlineData("rectangle", 64, 32, 32, 16, 0, 80, 216, 0)]
    [InlineData("ellipse", 10, 20, 30, 30, 0, 25, 221, 0)]
    [InlineData("tile", 64, 96, 32, 32, 0, 80, 176, 0)]
    // A rectangle turned a quarter clockwise about its top-left corner hangs down and to the left of it.
    [InlineData("rectangle", 64, 32, 32, 16, 90, 56, 208, -90)]
    // A tile object turned a quarter covers the square right-below its bottom-left origin.
    [InlineData("tile", 64, 96, 32, 32, 90, 80, 144, -90)]
    [InlineData("tile", 64, 96, 32, 32, 180, 48, 144, -180)]
    public void Objects_sit_at_their_centres_in_world_units(string shape, double x, double y, double w, double h, double rotation, float wx, float wy, float angle)
    {
        var map = new TestMap();
        var o = map.Objects("Objects").Add(1, "NPC", x, y, w, h).Set("rotation", rotation);
        if (shape == "point")
        {
            o.Point();
        }
        else if (shape == "ellipse")
        {
            o.Ellipse();
        }
        else if (shape == "tile")
        {
            o.Tile(1);
        }

        var read = ReadValid(map);
        var obj = read.FindObject(1)!;
        // Position gives the centre: the rectangle at (64, 32) of 32 x 16 has it at (80, 40), so
        // world y is 256 - 40 = 216. A tile object's y is its bottom edge, so at (64, 96) the
        // centre is (80, 80) and world y 176. Rotation turns the offset from origin to centre: at
        // 90 degrees (16, 8) becomes (-8, 16), which gives (56, 48) and world y 208.
        var p = MapCoordinates.Position(read, obj);

        Assert.Equal(wx, p.x, 3);
        Assert.Equal(wy, p.y, 3);
        // The sign turns with the y axis: a clockwise rotation is positive in the file and
        // negative in the world. 180 gives -180, so the angle is not brought into another range.
        Assert.Equal(angle, MapCoordinates.Angle(obj));
    }

    [Fact]
    public void Layer_and_group_offsets_add_up_and_polygons_keep_their_corners_with_y_flipped()
    {
        var map = new TestMap();
        var group = map.Group("Objects");
        group["offsetx"] = 5;
        group["offsety"] = 5;
        // Handing over the group's own array nests the layer; without it Ring would lie beside the
        // group and miss its offset.
        var inner = map.Objects("Ring", (JsonArray)group["layers"]!);
        inner.Layer["offsetx"] = 10;
        inner.Layer["offsety"] = 20;
        inner.Add(1, "NPC", 100, 50).Point();
        inner.Add(2, "YinCangTrigger", 40, 40).Set("polygon", new JsonArray(
            new JsonObject { ["x"] = 0, ["y"] = 0 }, new JsonObject { ["x"] = 30, ["y"] = 0 }, new JsonObject { ["x"] = 0, ["y"] = 20 }));

        var read = ReadValid(map);
        var point = read.FindObject(1)!;
        var polygon = read.FindObject(2)!;

        // The offsets add to (5 + 10, 5 + 20) = (15, 25), so the point (100, 50) ends at (115, 75)
        // before y is flipped.
        Assert.Equal(new Vector2(115f, 256f - 75f), MapCoordinates.Position(read, point));
        Assert.Equal("Objects/Ring", point.Layer.Path);
        // Family is the name of the outermost group, so a nested layer counts with its group
        // whatever its own name.
        Assert.Equal("Objects", point.Layer.Family);
        Assert.Equal(TiledShape.Polygon, polygon.Shape);
        // A polygon's position is its origin, (40, 40) plus (15, 25), and not its centre; the
        // corners below are relative to it.
        Assert.Equal(new Vector2(55f, 256f - 65f), MapCoordinates.Position(read, polygon));
        Assert.Equal([new Vector2(0f, 0f), new Vector2(30f, 0f), new Vector2(0f, -20f)], MapCoordinates.PolygonCorners(polygon));
    }

    [Fact]
    public void Flip_bits_are_kept_in_the_cells_and_masked_off_for_the_tileset()
    {
        // Four cells need a 2 x 2 map, since a count that differs from width times height is
        // refused.
        var map = new TestMap(width: 2, height: 2);
        // The high bits are flags: 0x80000000 horizontal, 0x40000000 vertical, 0x20000000
        // diagonal. In 0xA0000008 the first and the last are set, which leaves tile 8.
        map.Tiles("Ground", [1, 0x80000002, 0x40000003, 0xA0000008]);

        var read = ReadValid(map);
        var data = read.Layers[0].Data;

        Assert.Equal([TileFlip.None, TileFlip.Horizontal, TileFlip.Vertical, TileFlip.Diagonal | TileFlip.Horizontal], data.Select(TileGid.Flip));
        Assert.Equal([1u, 2u, 3u, 8u], data.Select(TileGid.Id));
        // FindTile takes the raw cell, flags included. Tile 8 less the firstgid 1 is local tile 7,
        // in column 3 and row 1 of the four-column sheet, so its origin is (3 * 32, 1 * 32).
        var (tileset, local) = read.FindTile(0xA0000008)!.Value;
        Assert.Equal(("Ground", 7), (tileset.Name, local));
        Assert.Equal((96, 32), tileset.TileOrigin(local));
        Assert.Equal("maps/tilesets/Ground.png", tileset.Image);
    }

    [Theory]
    [InlineData("BaoXiang", "", "BaoXiang")]
    [InlineData("", "BaoXiang", "BaoXiang")]
    [InlineData("BaoXiang", "BaoXiang", "BaoXiang")]
    [InlineData("KaiGuan", "BaoXiang", "KaiGuan")]
    [InlineData("", "", "")]
    public void The_kind_is_the_type_or_else_the_class(string type, string @class, string kind)
    {
        var map = new TestMap();
        // Add writes the type key even when it is empty, so an empty type must count as missing
        // for the class to be used.
        map.Objects("BaoXiangFuJi").Add(1, type, 10, 10, 32, 32).Set("class", @class);

        var o = ReadValid(map).FindObject(1)!;

        // The layer name gives no kind: with both fields empty the result stays empty even in
        // BaoXiangFuJi.
        Assert.Equal(kind, o.Kind);
        Assert.Equal((type, @class), (o.TypeField, o.ClassField));
    }

    [Fact]
    public void Fields_the_game_does_not_use_are_ignored_and_properties_keep_their_declared_type()
    {
        var map = new TestMap();
        // A number here, where TestMap writes the text "1.8"; the reader must accept both.
        map.Root["version"] = 1.8;
        map.Root["nextlayerid"] = 9;
        map.Root["editorsettings"] = new JsonObject { ["export"] = new JsonObject { ["format"] = "json" } };
        map.With("saveTimaMax", "float", 1800).With("LightIntensity", "float", 0.75);
        var layer = map.Objects("BaoXiangFuJi");
        layer.Layer["locked"] = true;
        layer.Layer["opacity"] = 0.5;
        layer.Add(1, "BaoXiang", 0, 0, 32, 32).Set("properties", new JsonArray(
            new JsonObject { ["name"] = "leiXing", ["propertytype"] = "ChestKind", ["type"] = "int", ["value"] = 2 },
            TestMap.Property("chuFaGaiLv", "float", 1),
            TestMap.Property("chuFaShiJian", "object", 0),
            TestMap.Property("BaoXiang_Open", "file", "../sprites/BaoXiangSprite/DaBaoXiang_02_01.png"),
            TestMap.Property("tint", "color", "#ff102030")));

        var read = ReadValid(map);
        var props = read.FindObject(1)!.Properties;

        Assert.Equal(1800.0, read.Property("saveTimaMax")!.Number);
        Assert.Equal(TiledPropertyType.Float, read.Property("saveTimaMax")!.Type);
        // The declared type decides, not the JSON value: 2, 1 and 0 are all whole numbers but come
        // back as Int, Float and Object.
        Assert.Equal([TiledPropertyType.Int, TiledPropertyType.Float, TiledPropertyType.Object, TiledPropertyType.File, TiledPropertyType.Color], props.Select(p => p.Type));
        Assert.Equal(2, props[0].Integer);
        Assert.Equal(1.0, props[1].Number);
        // The path is resolved from the maps folder to the content root and loses its extension,
        // while the color below stays as written.
        Assert.Equal("sprites/BaoXiangSprite/DaBaoXiang_02_01", props[3].Text);
        Assert.Equal("#ff102030", props[4].Text);
    }

    [Fact]
    public void Hidden_layers_are_read_and_marked_hidden_through_their_groups()
    {
        var map = new TestMap();
        map.Tiles("Roof")["visible"] = false;
        var group = map.Group("TriggersFuJi");
        group["visible"] = false;
        // Hall keeps its own visible flag at true, so only the flag of its group can hide it.
        map.Objects("Hall", (JsonArray)group["layers"]!).Add(1, "MapTrigger_ShuaGuai", 0, 0, 64, 64).Int("saveIndex", 0);

        var read = ReadValid(map);

        Assert.False(read.Layers[0].Visible);
        Assert.False(read.Layers[1].Visible);
        Assert.Equal("TriggersFuJi", read.FindObject(1)!.Layer.Family);
    }

    /// <summary>
    /// A row holds a label for the failure message, a change to a valid map or its files, and a
    /// part of the expected error. The change must cause just one error, so a new row must not
    /// break a second rule by the way. The "unknown tile" row fills all 80 cells of a 10 x 8 layer
    /// with tile 9, the first past the tileset's 8, and still expects one error for the layer.
    /// </summary>
    public static TheoryData<string, Action<TestMap, MemoryMapFileSource>, string> Refusals => new()
    {
        { "infinite", (m, _) => m.Root["infinite"] = true, "infinite maps are not supported" },
        { "isometric", (m, _) => m.Root["orientation"] = "isometric", "isometric maps are not supported" },
        { "staggered", (m, _) => m.Root["orientation"] = "staggered", "staggered maps are not supported" },
        { "hexagonal", (m, _) => m.Root["orientation"] = "hexagonal", "hexagonal maps are not supported" },
        { "base64", (m, _) => { var l = m.Tiles("Ground"); l["encoding"] = "base64"; l["data"] = "AAAA"; }, "layer \"Ground\": base64 tile data is not supported" },
        { "zlib", (m, _) => { var l = m.Tiles("Ground"); l["encoding"] = "base64"; l["compression"] = "zlib"; l["data"] = "eJw="; }, "layer \"Ground\": zlib-compressed base64 tile data" },
        { "chunks", (m, _) => m.Tiles("Ground")["chunks"] = new JsonArray(), "layer \"Ground\": chunked layers" },
        { "embedded tileset", (m, _) => m.Root["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["name"] = "Inline", ["image"] = "x.png" }), "tileset \"Inline\": embedded tilesets are not supported" },
        { "tsx tileset", (m, _) => m.Root["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = "tilesets/Ground.tsx" }), "tileset \"tilesets/Ground.tsx\": XML tilesets (.tsx) are not supported" },
        { "missing tileset", (m, _) => m.Root["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = "tilesets/Cave.tsj" }), "the file maps/tilesets/Cave.tsj does not exist" },
        { "tileset outside", (m, _) => m.Root["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = "../../Ground.tsj" }), "the path leaves the content root" },
        { "object alignment", (_, f) => f.With("maps/tilesets/Ground.tsj", TestMap.GroundTileset.Replace("\"columns\":4,", "\"columns\":4, \"objectalignment\":\"bottomleft\",")), "the object alignment \"bottomleft\" is not supported" },
        { "image collection", (_, f) => f.With("maps/tilesets/Ground.tsj", """{ "columns":0, "name":"Props", "tilecount":2, "tilewidth":32, "tileheight":32, "tiles":[] }"""), "tilesets made of separate images are not supported" },
        { "image layer", (m, _) => m.Layers.Add(new JsonObject { ["name"] = "Sky", ["type"] = "imagelayer", ["image"] = "sky.png" }), "layer \"Sky\": image layers are not supported" },
        { "polyline", (m, _) => m.Objects("Obstacles").Add(4, "", 0, 0, name: "fence").Set("polyline", new JsonArray()), "object 4 \"fence\" in layer \"Obstacles\": polyline objects are not supported" },
        { "text", (m, _) => m.Objects("Objects").Add(5, "", 0, 0).Set("text", new JsonObject { ["text"] = "hi" }), "object 5 in layer \"Objects\": text objects are not supported" },
        { "template", (m, _) => m.Objects("BaoXiangFuJi").Add(6, "", 0, 0).Set("template", "chest.tx"), "object 6 in layer \"BaoXiangFuJi\": object templates are not supported: detach" },
        { "unknown tile", (m, _) => m.Tiles("Ground", Enumerable.Repeat(9u, 80).ToArray()), "layer \"Ground\": tile 9 is in none of the map's tilesets" },
        { "unknown tile object", (m, _) => m.Objects("Objects").Add(7, "NPC", 0, 0, 32, 32).Tile(0x80000010), "object 7 in layer \"Objects\": tile 16 is in none" },
        { "file outside", (m, _) => m.Objects("Objects").Add(8, "NPC", 0, 0).Prop("sprite", "file", "../../../etc/passwd"), "object 8 in layer \"Objects\": property \"sprite\": the file \"../../../etc/passwd\" leaves the content root" },
        { "property type", (m, _) => m.Objects("Objects").Add(9, "NPC", 0, 0).Prop("ids", "list", new JsonArray()), "property \"ids\": the property type \"list\" is not supported" },
        { "not an int", (m, _) => m.Objects("Objects").Add(10, "NPC", 0, 0).Prop("id", "int", 1.5), "property \"id\": the value 1.5 is not an int" },
        { "duplicate id", (m, _) => { var l = m.Objects("Objects"); l.Add(11, "NPC", 0, 0); l.Add(11, "NPC", 5, 5); }, "the object id 11 is used twice" },
        { "tile count", (m, _) => m.Tiles("Ground", [1, 2, 3]), "layer \"Ground\": 3 tiles for a 10 x 8 layer" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Unsupported_features_are_refused_naming_the_feature_and_the_layer_or_object(string feature, Action<TestMap, MemoryMapFileSource> change, string message)
    {
        var map = new TestMap();
        var files = new MemoryMapFileSource();
        // The valid files go in first so that a change can replace the tileset. Afterwards only
        // the map text is written again; a second call of Files would put the standard tileset
        // back over the changed one.
        map.Files(files);
        change(map, files);
        files.With(MapPaths.MapFile(map.Id), map.Json);

        var result = TiledMapReader.Read(files, MapPaths.MapFile(map.Id));

        Assert.False(result.IsValid, feature);
        var error = Assert.Single(result.Errors);
        Assert.StartsWith("maps/Map9.tmj: ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_missing_or_unreadable_file_is_refused()
    {
        // The text breaks off inside the object and is no valid JSON; the reader must report that
        // as an error in its result and not throw.
        var files = new MemoryMapFileSource().With("maps/Broken.tmj", "{ \"width\": 3, ");

        Assert.Equal(["maps/Nothing.tmj: the map file does not exist"], TiledMapReader.Read(files, "maps/Nothing.tmj").Errors);
        Assert.StartsWith("maps/Broken.tmj: not a readable JSON map", Assert.Single(TiledMapReader.Read(files, "maps/Broken.tmj").Errors));
    }

    [Theory]
    [InlineData("maps", "tilesets/Ground.tsj", "maps/tilesets/Ground.tsj")]
    [InlineData("maps", "../sprites/x.png", "sprites/x.png")]
    [InlineData("maps/tilesets", "./Ground.png", "maps/tilesets/Ground.png")]
    [InlineData("maps", "../../x.png", null)]
    [InlineData("maps", "/etc/passwd", null)]
    [InlineData("maps", "C:/x.png", null)]
    [InlineData("maps", "..\\x.png", null)]
    public void Paths_in_map_files_resolve_from_their_folder_and_never_leave_the_content_root(string folder, string path, string? resolved)
    {
        // From maps one ".." reaches the content root and is allowed, while a second would leave
        // it. A refusal is a null result and covers rooted paths, drive letters and backslashes
        // too, although "../x.png" with a slash would stay inside the root.
        Assert.Equal(resolved, MapPaths.Resolve(folder, path));
    }
}
