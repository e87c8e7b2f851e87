/*
 * Holds a map as a mutable JSON tree that tests grow through helpers and then serialise for
 * TiledMapReader. Tiles, Objects and Group append layers and hand back live nodes or wrappers
 * around them, so a test can overwrite a key afterwards, also with values the reader must refuse.
 * Nothing is validated on the way: object ids, cell counts and property types go in as given.
 * Files takes the text of the tree at the moment of the call, so later changes need another call
 * to reach the reader.
 */
using System.Text.Json.Nodes;
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.World.Maps;

/// <summary>
/// Builds a small map file in the shape the map editor saves (orthogonal, 32 × 32 tiles, one external
/// tileset "tilesets/Ground.tsj" of 8 tiles), layer by layer and object by object, for fixtures.
/// </summary>
public sealed class TestMap
{
    /// <summary>
    /// Four columns of 32 in a width of 128 and two rows in a height of 64 give the 8 tiles. With
    /// the map's firstgid of 1 they are tiles 1 to 8, so 9 is the first that belongs to no tileset.
    /// </summary>
    public const string GroundTileset = """
        { "columns":4, "image":"Ground.png", "imageheight":64, "imagewidth":128, "margin":0, "name":"Ground",
          "spacing":0, "tilecount":8, "tiledversion":"1.8.2", "tileheight":32, "tilewidth":32, "type":"tileset", "version":"1.8" }
        """;

    /// <summary>
    /// One counter serves tile, object and group layers, nested ones too, so the layer ids it hands
    /// out do not repeat within a map.
    /// </summary>
    private int _nextLayerId = 1;

    public TestMap(string id = "Map9", int width = 10, int height = 8)
    {
        Id = id;
        Width = width;
        Height = height;
        Root = new JsonObject
        {
            ["compressionlevel"] = -1,
            ["height"] = height,
            ["infinite"] = false,
            ["layers"] = new JsonArray(),
            ["nextlayerid"] = 1,
            ["nextobjectid"] = 1,
            ["orientation"] = "orthogonal",
            ["properties"] = new JsonArray(Property(MapSettings.ChangJingIDProperty, "string", id)),
            ["renderorder"] = "right-down",
            ["tiledversion"] = "1.8.2",
            ["tileheight"] = 32,
            ["tilesets"] = new JsonArray(new JsonObject { ["firstgid"] = 1, ["source"] = "tilesets/Ground.tsj" }),
            ["tilewidth"] = 32,
            ["type"] = "map",
            ["version"] = "1.8",
            ["width"] = width,
        };
    }

    public string Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The map's height in pixels: world y = this − map y.</summary>
    public int PixelHeight => Height * 32;

    public JsonObject Root { get; }

    public JsonArray Layers => (JsonArray)Root["layers"]!;

    /// <summary>
    /// Makes a new object at each call because a JsonNode can have only one parent; for the same
    /// reason a value node that already sits in a tree is rejected.
    /// </summary>
    public static JsonObject Property(string name, string type, JsonNode? value) =>
        new() { ["name"] = name, ["type"] = type, ["value"] = value };

    /// <summary>A map property.</summary>
    public TestMap With(string name, string type, JsonNode? value)
    {
        ((JsonArray)Root["properties"]!).Add(Property(name, type, value));
        return this;
    }

    /// <summary>A tile layer filled with <paramref name="data"/> (row by row from the top), or empty.</summary>
    public JsonObject Tiles(string name, uint[]? data = null, JsonArray? into = null)
    {
        var cells = new JsonArray();
        // Without data the layer gets Width * Height zeros, which mark empty cells. Given data
        // keeps its own length, so three cells in a 10 x 8 layer make a map the reader refuses.
        foreach (uint cell in data ?? new uint[Width * Height])
        {
            cells.Add(cell);
        }

        var layer = new JsonObject
        {
            ["data"] = cells,
            ["height"] = Height,
            ["id"] = _nextLayerId++,
            ["name"] = name,
            ["opacity"] = 1,
            ["type"] = "tilelayer",
            ["visible"] = true,
            ["width"] = Width,
            ["x"] = 0,
            ["y"] = 0,
        };
        (into ?? Layers).Add(layer);
        return layer;
    }

    /// <summary>An object layer (or one inside a group's "layers").</summary>
    public ObjectLayer Objects(string name, JsonArray? into = null)
    {
        // Adds a new layer even when one of that name exists; SaveIndexLockTests relies on this to
        // put more objects on a finished map.
        var layer = new JsonObject
        {
            ["draworder"] = "topdown",
            ["id"] = _nextLayerId++,
            ["name"] = name,
            ["objects"] = new JsonArray(),
            ["opacity"] = 1,
            ["type"] = "objectgroup",
            ["visible"] = true,
            ["x"] = 0,
            ["y"] = 0,
        };
        (into ?? Layers).Add(layer);
        return new ObjectLayer(layer);
    }

    /// <summary>A group layer; its children go into the returned object's "layers".</summary>
    public JsonObject Group(string name)
    {
        var group = new JsonObject
        {
            ["id"] = _nextLayerId++,
            ["layers"] = new JsonArray(),
            ["name"] = name,
            ["opacity"] = 1,
            ["type"] = "group",
            ["visible"] = true,
            ["x"] = 0,
            ["y"] = 0,
        };
        Layers.Add(group);
        return group;
    }

    public string Json => Root.ToJsonString();

    /// <summary>The map and its tileset as content files ("maps/&lt;id&gt;.tmj", "maps/tilesets/Ground.tsj").</summary>
    public MemoryMapFileSource Files(MemoryMapFileSource? into = null) =>
        (into ?? new MemoryMapFileSource()).With(MapPaths.MapFile(Id), Json).With("maps/tilesets/Ground.tsj", GroundTileset);

    public sealed class ObjectLayer(JsonObject layer)
    {
        public JsonObject Layer { get; } = layer;

        public JsonArray List => (JsonArray)Layer["objects"]!;

        /// <summary>A rectangle (the default shape); call the shape helpers on the result for others.</summary>
        public TestObject Add(int id, string kind, double x, double y, double width = 0, double height = 0, string name = "")
        {
            // The id comes from the caller and is not checked, so a test can use one twice to see
            // it refused.
            var o = new JsonObject
            {
                ["height"] = height,
                ["id"] = id,
                ["name"] = name,
                ["rotation"] = 0,
                ["type"] = kind,
                ["visible"] = true,
                ["width"] = width,
                ["x"] = x,
                ["y"] = y,
            };
            List.Add(o);
            return new TestObject(o);
        }
    }

    public sealed class TestObject(JsonObject o)
    {
        public JsonObject Node { get; } = o;

        public TestObject Prop(string name, string type, JsonNode? value)
        {
            // The array is made with the first property. One put there earlier by Set is extended,
            // while a value of another kind is replaced.
            if (Node["properties"] is not JsonArray list)
            {
                list = [];
                Node["properties"] = list;
            }

            list.Add(Property(name, type, value));
            return this;
        }

        public TestObject Int(string name, long value) => Prop(name, "int", value);

        public TestObject Point()
        {
            Node["point"] = true;
            return this;
        }

        public TestObject Ellipse()
        {
            Node["ellipse"] = true;
            return this;
        }

        public TestObject Tile(uint gid)
        {
            // With a gid, x and y mean the bottom-left corner instead of the top-left one. The
            // high bits can carry flip flags, as in 0x80000010 for tile 16.
            Node["gid"] = gid;
            return this;
        }

        public TestObject Set(string key, JsonNode? value)
        {
            // Replaces a key that Add has written, such as rotation, or adds a new one, such as
            // polygon.
            Node[key] = value;
            return this;
        }
    }
}
