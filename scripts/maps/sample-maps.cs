// Writes the sample maps and their tileset into a content folder, laid out as the map editor (1.8)
// saves JSON maps: content/maps/Map0.tmj to Map4.tmj, content/maps/tilesets/Ground.tsj and Ground.png.
// The output is committed; rerun after changing this file with
//   dotnet run scripts/maps/sample-maps.cs -- content
// then `cindervale-tools maps lock content` to append new stored objects to the save-index lock.
// Everything is drawn from fixed seeds, so a rerun writes the same files.

using System.Globalization;
using System.IO.Compression;
using System.Text;

// Without an argument the folder is taken relative to the current directory, so run it from the
// folder that holds "content".
string content = args.Length > 0 ? args[0] : "content";
// Creates "maps" on the way to "tilesets", so the map files below have a folder to go to.
Directory.CreateDirectory(Path.Combine(content, "maps", "tilesets"));
Tileset.Write(Path.Combine(content, "maps", "tilesets"));
// The array builds all five maps before the loop writes the first one, so an exception while
// building leaves the existing map files untouched.
foreach (var map in new[] { SampleMaps.Camp(), SampleMaps.Field(), SampleMaps.Dungeon(), SampleMaps.Training(), SampleMaps.Event() })
{
    // UTF8Encoding(false) writes no byte order mark.
    File.WriteAllText(Path.Combine(content, "maps", map.Id + ".tmj"), map.ToJson(), new UTF8Encoding(false));
    Console.WriteLine($"maps/{map.Id}.tmj: {map.Width} x {map.Height} tiles, {map.ObjectCount} objects");
}

/// <summary>The ground tileset: 8 columns by 4 rows of 32 × 32 tiles.</summary>
internal static class Tileset
{
    /// <summary>
    /// These are the ids stored in layer cells: the index into s_tiles plus 1, because the map's
    /// firstgid is 1 and 0 means an empty cell. Grass = 1 is s_tiles[0] and Crystal = 24 is
    /// s_tiles[23], so constants and table must keep the same order.
    /// </summary>
    public const int Grass = 1, GrassDark = 2, GrassFlowers = 3, Dirt = 4, Sand = 5, Water = 6, Shallows = 7, Stone = 8;
    public const int Floor = 9, FloorCracked = 10, Wall = 11, WallDark = 12, Planks = 13, Paving = 14, Rock = 15, Bush = 16;
    public const int Canopy = 17, FlowersRed = 18, Moss = 19, Roof = 20, Fence = 21, Rug = 22, Ash = 23, Crystal = 24;

    /// <summary>
    /// The 32 entries fill the sheet of 8 by 4; the last eight repeat plain grass and have no
    /// constant. A 33rd entry would need another row in Write, or its pixels would fall outside the
    /// image.
    /// </summary>
    private static readonly (int R, int G, int B, string Look)[] s_tiles =
    [
        (86, 160, 72, "noise"), (64, 128, 56, "noise"), (86, 160, 72, "dots"), (150, 112, 72, "noise"),
        (214, 196, 140, "noise"), (44, 96, 170, "waves"), (84, 150, 196, "waves"), (140, 140, 140, "bricks"),
        (96, 90, 100, "noise"), (96, 90, 100, "crack"), (120, 112, 110, "bricks"), (70, 64, 72, "bricks"),
        (160, 112, 64, "planks"), (184, 168, 136, "bricks"), (120, 120, 116, "dots"), (52, 110, 48, "dots"),
        (36, 92, 40, "canopy"), (86, 160, 72, "reddots"), (70, 120, 70, "noise"), (150, 60, 50, "planks"),
        (170, 130, 80, "fence"), (150, 40, 50, "noise"), (60, 56, 56, "noise"), (120, 180, 220, "dots"),
        (86, 160, 72, "noise"), (86, 160, 72, "noise"), (86, 160, 72, "noise"), (86, 160, 72, "noise"),
        (86, 160, 72, "noise"), (86, 160, 72, "noise"), (86, 160, 72, "noise"), (86, 160, 72, "noise"),
    ];

    public static void Write(string folder)
    {
        // Each tile has a one-pixel copy of its edges round it (margin 1, spacing 2), so smooth sampling of a
        // scaled view never picks up the neighbouring tile's colour at a tile's border.
        const int size = 32, columns = 8, rows = 4, margin = 1, spacing = 2;
        // With these numbers the image is 2 + 256 + 14 = 272 pixels wide and 2 + 128 + 6 = 136
        // high.
        int width = margin * 2 + size * columns + spacing * (columns - 1), height = margin * 2 + size * rows + spacing * (rows - 1);
        var pixels = new uint[width * height];
        // One generator serves all tiles in turn, one draw a pixel, so inserting a tile changes
        // the grain of every tile after it.
        var random = new Random(7);
        for (int t = 0; t < s_tiles.Length; t++)
        {
            var (r, g, b, look) = s_tiles[t];
            // The tile's top left pixel inside its border: t = 9 is column 1, row 1, so both are 1
            // + 34 = 35.
            int ox = margin + t % columns * (size + spacing), oy = margin + t / columns * (size + spacing);
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                    pixels[(oy + y) * width + ox + x] = Pixel(r, g, b, look, x, y, random);
            }

            // Runs one step past both ends, so the border's four corners are filled as well.
            for (int i = -1; i <= size; i++)
            {
                // Clamping makes steps -1 and 32 read the edge pixels 0 and 31. The four lines
                // below then fill the top, bottom, left and right borders; the spacing of 2 gives
                // each of two neighbours its own border pixel.
                int c = Math.Clamp(i, 0, size - 1);
                pixels[(oy - 1) * width + ox + i] = pixels[oy * width + ox + c];
                pixels[(oy + size) * width + ox + i] = pixels[(oy + size - 1) * width + ox + c];
                pixels[(oy + i) * width + ox - 1] = pixels[(oy + c) * width + ox];
                pixels[(oy + i) * width + ox + size] = pixels[(oy + c) * width + ox + size - 1];
            }
        }

        File.WriteAllBytes(Path.Combine(folder, "Ground.png"), Png.Encode(width, height, pixels));
        WriteTileset(folder, width, height, columns, rows, size, margin, spacing);
    }

    /// <summary>One pixel of a tile (0xAABBGGRR); flowers, canopies and fences are see-through between their marks.</summary>
    private static uint Pixel(int r, int g, int b, string look, int x, int y, Random random)
    {
        // A grain between 0.94 and 1.06. It is drawn before any early return, so see-through
        // pixels use up a draw too and a tile's look does not shift the draws of later tiles.
        double shade = 1.0 + (random.NextDouble() - 0.5) * 0.12;
        bool mark = look switch
        {
            "dots" => (x * 7 + y * 13) % 29 == 0,
            "reddots" => Blossom(x, y, 8, 9) || Blossom(x, y, 22, 17) || Blossom(x, y, 13, 25),
            "waves" => (y + (int)(3 * Math.Sin(x / 4.0))) % 8 == 0,
            "bricks" => y % 8 == 0 || (x + (y / 8 % 2) * 8) % 16 == 0,
            "planks" => y % 8 == 0,
            "crack" => Math.Abs(x - y - 3 + (int)(2 * Math.Sin(y))) < 1,
            "canopy" => (x - 16) * (x - 16) + (y - 16) * (y - 16) < 15 * 15,
            "fence" => x % 8 < 2 || y is 10 or 20,
            _ => false,
        };
        // Decides what a mark means for each look: an opaque pixel for flowers, canopy and fence,
        // a lighter or darker one for the rest. Plain "noise" matches no case and keeps only its
        // grain.
        switch (look)
        {
            // Blossoms have a fixed colour, red 220, green 52, blue 70, so the table's colour for
            // this look is not used.
            case "reddots":
                return mark ? 0xFF4634DCu : 0u;
            // The unmarked cases must stand before the plain "canopy" case, which would otherwise
            // colour the area outside the disc.
            case "canopy" when !mark:
            case "fence" when !mark:
                return 0u;
            case "canopy":
                // Darkens with distance from (12, 12), up and left of the tile's centre, as if lit
                // from there: factor 1 at that point, 1 - 392 / 900 = 0.56 at (26, 26).
                shade *= 1.0 - ((x - 12) * (x - 12) + (y - 12) * (y - 12)) / 900.0;
                break;
            // The guard applies to both looks. A mark replaces the grain instead of scaling it, so
            // all marks of a tile have one even colour.
            case "dots" or "waves" when mark:
                shade = 1.3;
                break;
            case "bricks" or "planks" or "crack" when mark:
                shade = 0.7;
                break;
        }

        // Clamped because a light mark can pass 255: the crystal's blue of 220 times 1.3 is 286.
        int red = Math.Clamp((int)(r * shade), 0, 255), green = Math.Clamp((int)(g * shade), 0, 255), blue = Math.Clamp((int)(b * shade), 0, 255);
        return 0xFF000000u | (uint)blue << 16 | (uint)green << 8 | (uint)red;
    }

    /// <summary>
    /// A disc of radius 2 round (cx, cy): 13 pixels, compared by squared distance.
    /// </summary>
    private static bool Blossom(int x, int y, int cx, int cy) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= 4;

    private static void WriteTileset(string folder, int width, int height, int columns, int rows, int size, int margin, int spacing)
    {
        // The sizes come from Write, so this description always matches the image it has just
        // drawn. The image name is relative to the tileset's own folder.
        var tileset = new Json.Obj
        {
            ["columns"] = columns,
            ["image"] = "Ground.png",
            ["imageheight"] = height,
            ["imagewidth"] = width,
            ["margin"] = margin,
            ["name"] = "Ground",
            ["spacing"] = spacing,
            ["tilecount"] = columns * rows,
            ["tiledversion"] = "1.8.2",
            ["tileheight"] = size,
            ["tilewidth"] = size,
            ["type"] = "tileset",
            ["version"] = "1.8",
        };
        File.WriteAllText(Path.Combine(folder, "Ground.tsj"), Json.Write(tileset), new UTF8Encoding(false));
    }
}

/// <summary>The five sample maps.</summary>
internal static class SampleMaps
{
    /// <summary>
    /// The map format keeps mirroring in the top bits of a cell, so a flag is or-ed to a tile id;
    /// with bit 31 set the value needs a uint.
    /// </summary>
    private const uint FlipH = 0x80000000, FlipV = 0x40000000;

    /// <summary>The camp: arrival points 0 and 1, one NPC of every kind, a tower, a podium and portals to every other map.</summary>
    public static TiledMapFile Camp()
    {
        // Tile helpers count in tiles, objects in pixels of 32 to a tile: this map is 40 x 30
        // tiles or 1280 x 960 pixels.
        var m = new TiledMapFile("Map0", 40, 30, "Music/BGM/bgm_01", light: 1f);
        var ground = m.Fill(Tileset.Grass);
        // Scatter may overwrite any cell, so it runs before the square and the roads are painted
        // over it.
        m.Scatter(ground, new Random(10), (Tileset.GrassDark, 0.15), (Tileset.GrassFlowers, 0.06));
        m.Rect(ground, 12, 8, 16, 14, Tileset.Paving);
        m.Rect(ground, 18, 0, 4, 30, Tileset.Dirt);
        m.Rect(ground, 0, 13, 40, 3, Tileset.Dirt);
        m.Rect(ground, 3, 3, 6, 4, Tileset.Planks);
        m.Rect(ground, 31, 3, 6, 4, Tileset.Planks);
        m.AddTiles("Ground", ground);
        var water = m.Empty();
        m.Ellipse(water, 6, 22, 4, 3, Tileset.Water);
        m.AddTiles("Water", water, solid: true);
        var walls = m.Empty();
        // The gaps sit where the two dirt roads painted above reach the map's edge: columns 18 to
        // 21 and rows 13 to 15.
        m.Border(walls, Tileset.Rock, gaps: [(18, 0, 4), (0, 13, 3), (39, 13, 3), (18, 29, 4)]);
        m.AddTiles("Walls", walls, solid: true);

        var markers = m.Objects("Markers");
        markers.Point("arrival 0", "ChuaXinDian", 640, 480).Int("leiXing", 2).Int("ID", 0);
        markers.Point("arrival 1", "ChuaXinDian", 1180, 520).Int("leiXing", 2).Int("ID", 1);

        var objects = m.Objects("Objects");
        // Every NPC kind 0..13 by its NPC row: 1 townsperson, 2 smith, 3 jeweller, 4, 5 cook, 6 pets, 11 tavern,
        // 7 goddess statue, 8 tower of light, 9 storage, 10 trader, 16 announcements, 12, 13 exchange.
        int[] npcs = [1, 2, 3, 4, 5, 6, 11, 7, 8, 9, 10, 16, 12, 13];
        // Two rows of seven, 72 pixels apart and 300 between the rows: i = 8 stands at (488, 600).
        for (int i = 0; i < npcs.Length; i++)
            objects.Point($"npc {npcs[i]}", "NPC", 416 + i % 7 * 72, 300 + i / 7 * 300).Int("id", npcs[i]);
        var triggers = m.Objects("TriggersFuJi");
        // Made before the boss point and the tower because Ref copies the id of an object that
        // already exists.
        var summon = triggers.Rect("tower summons", "MapTrigger_ShuaGuai", 160, 800, 64, 64).Int("saveIndex", 0).Bool("active", false);
        triggers.Point("tower boss", "Dian_ShuaGuai", 260, 860).Int("saveIndex", 0).Ref("parent", summon)
            .Int("guaiWuID", 501).Int("xiYouDu", 3).Bool("isTongGuan", true);
        objects.Rect("summoning tower", "ZhaoHuanTa", 160, 680, 64, 96).Int("bossID", 501).Ref("shiJianGO", summon);
        objects.Rect("podium", "BanJiangTai", 1040, 680, 96, 64).Int("PaiMingLei", 3).Int("PaiMingID", 1);
        objects.Rect("to the woods", "ChuanSongDian", 1216, 448, 64, 96).Int("myID", 11).Str("jinRuMapName", "Map1").Int("jinRuWeiZhiID", 0);
        objects.Rect("to the crypt", "ChuanSongDian", 592, 0, 96, 64).Int("myID", 12).Str("jinRuMapName", "Map2").Int("jinRuWeiZhiID", 0)
            .Int("fuBenID", 1).Int("needLevel", 5);
        objects.Rect("to the training ground", "ChuanSongDian", 0, 448, 64, 96).Int("myID", 13).Str("jinRuMapName", "Map3").Int("jinRuWeiZhiID", 0);
        objects.Rect("to the square", "ChuanSongDian", 592, 896, 96, 64).Int("myID", 14).Str("jinRuMapName", "Map4").Int("jinRuWeiZhiID", 0);
        objects.Point("fireworks", "YanHuaFaSheQi", 640, 640);
        // A generator of its own keeps the bushes in place when the ground's scatter changes. They
        // fall on steps of 130 by 40 pixels, x from 96 to 1006 and y from 560 to 640.
        var bushes = new Random(11);
        for (int i = 0; i < 8; i++)
            objects.Rect($"bush {i}", "ZhiBei", 96 + bushes.Next(0, 8) * 130, 560 + bushes.Next(0, 3) * 40, 48, 48);

        var obstacles = m.Objects("Obstacles");
        obstacles.Rect("smithy", "", 96, 96, 192, 128);
        obstacles.Rect("tavern", "", 992, 96, 192, 128);
        obstacles.Circle("well", 800, 560, 40);
        obstacles.Circle("oak", 1040, 820, 48);
        obstacles.Circle("pine", 320, 560, 40);
        // Appended after the object layers, so the treetops lie above them in the layer order.
        m.AddTiles("Canopy", m.Stamp((2, 1, Tileset.Canopy), (3, 1, Tileset.Canopy | FlipH), (32, 1, Tileset.Canopy), (33, 1, Tileset.Canopy | FlipV)));
        // The townsperson who gives the first quests, made last so no earlier object's id moves.
        objects.Point("npc 14", "NPC", 416, 900).Int("id", 14);
        return m;
    }

    /// <summary>The field: 128 × 128 tiles with monster, boss, ore, herb and fishing points, chests, a switch and its gate,
    /// two triggers with spawn points, fog, a hidden grove, vegetation, placed ore and a portal back to the camp.</summary>
    public static TiledMapFile Field()
    {
        // px is the map's side in pixels, 4096.
        const int size = 128, px = size * 32;
        var m = new TiledMapFile("Map1", size, size, "Music/BGM/bgm_03", light: 0.9f, smoothing: 0.1f);
        // Feeds the ground's scatter and then the flowers, so an added or removed draw changes all
        // that follows it.
        var random = new Random(21);
        var ground = m.Fill(Tileset.Grass);
        m.Scatter(ground, random, (Tileset.GrassDark, 0.08), (Tileset.GrassFlowers, 0.05), (Tileset.Moss, 0.04));
        m.Rect(ground, 62, 0, 4, size, Tileset.Dirt);
        m.Rect(ground, 0, 62, size, 4, Tileset.Dirt);
        m.Rect(ground, 4, 4, 30, 24, Tileset.Stone);
        // Zero chances change no cell, since no roll is below 0, but the call still takes 16,384
        // draws; without it the flowers below would land elsewhere.
        m.Scatter(ground, random, (Tileset.Rock, 0.0), (Tileset.Sand, 0.0));
        // Three tiles wider and higher in each radius than the water below, which leaves a sandy
        // shore round the lake.
        m.Ellipse(ground, 94, 38, 19, 14, Tileset.Sand);
        m.AddTiles("Ground", ground);
        var water = m.Empty();
        m.Ellipse(water, 94, 38, 16, 11, Tileset.Water);
        m.AddTiles("Water", water, solid: true);
        var walls = m.Empty();
        m.Border(walls, Tileset.Bush, thickness: 2, gaps: []);
        m.AddTiles("Walls", walls, solid: true);
        var decor = m.Empty();
        for (int i = 0; i < 300; i++)
        {
            int x = random.Next(3, size - 3), y = random.Next(3, size - 3);
            // The "or" belongs to the pattern, so the water test holds for both kinds of grass. A
            // miss draws no flip, and the 300 tries therefore give fewer than 300 flowers when
            // some fail.
            if (water[y * size + x] == 0 && ground[y * size + x] is Tileset.Grass or Tileset.GrassDark)
                decor[y * size + x] = (uint)Tileset.FlowersRed | (random.Next(2) == 0 ? FlipH : 0);
        }

        m.AddTiles("Decor", decor);

        // Free spots: not in the water, the border, the stone yard's wall or near an obstacle placed before.
        var taken = new List<(double X, double Y, double R)>();
        // Keeps three tiles off the edge and tests water only at the centre's tile. Other places
        // are compared as circles: two spots of radius 24 must be at least 48 pixels apart. Only
        // what is in "taken" is avoided, so hand-placed objects have to be added to it.
        bool Free(double x, double y, double r)
        {
            int tx = (int)(x / 32), ty = (int)(y / 32);
            if (tx < 3 || ty < 3 || tx >= size - 3 || ty >= size - 3 || water[ty * size + tx] != 0)
                return false;
            foreach (var (ox, oy, or) in taken)
            {
                if ((ox - x) * (ox - x) + (oy - y) * (oy - y) < (or + r) * (or + r))
                    return false;
            }

            return true;
        }

        (double X, double Y) Spot(Random rng, double x0, double y0, double x1, double y1, double r = 24)
        {
            // Tries random places until one is free, two draws a try. An overfull area throws
            // after 500 tries instead of returning a bad spot, which stops the run.
            for (int attempt = 0; attempt < 500; attempt++)
            {
                // Whole pixels, so the coordinates are written without decimals.
                double x = Math.Round(x0 + rng.NextDouble() * (x1 - x0)), y = Math.Round(y0 + rng.NextDouble() * (y1 - y0));
                if (Free(x, y, r))
                {
                    // Reserves the spot at once, so callers need not add it and later calls keep
                    // clear of it.
                    taken.Add((x, y, r));
                    return (x, y);
                }
            }

            throw new InvalidOperationException($"no free spot left in ({x0}, {y0})..({x1}, {y1})");
        }

        var markers = m.Objects("Markers");
        markers.Point("arrival 0", "ChuaXinDian", 2048, px - 200).Int("leiXing", 2).Int("ID", 0);
        // Hand-placed points do not go through Spot, so their surroundings are reserved here.
        taken.Add((2048, px - 200, 80));
        markers.Point("arrival 1", "ChuaXinDian", 2048, 2048).Int("leiXing", 2).Int("ID", 1);
        taken.Add((2048, 2048, 80));
        var objects = m.Objects("Objects");
        objects.Rect("back to camp", "ChuanSongDian", 2016, px - 120, 64, 48).Int("myID", 5).Str("jinRuMapName", "YingDi").Int("jinRuWeiZhiID", 1);
        // The portal's centre: 2016 + 32 across and px - 120 + 24 down.
        taken.Add((2048, px - 96, 60));

        var obstacles = m.Objects("Obstacles");
        // Rocks, points and plants each have a generator, so changing one group leaves the others'
        // draws alone; their spots can still move if a place they used is now taken.
        var rocks = new Random(22);
        for (int i = 0; i < 60; i++)
        {
            // Every third rock is a wall, 20 of the 60. Its corners are about 51 pixels from its
            // centre, hence the radius of 60; the boulders, of radius 16, 24 or 32, fit in 40.
            if (i % 3 == 0)
            {
                var (x, y) = Spot(rocks, 200, 200, px - 200, px - 300, 60);
                obstacles.Rect($"ruin wall {i}", "", x - 48, y - 16, 96, 32);
            }
            else
            {
                var (x, y) = Spot(rocks, 200, 200, px - 200, px - 300, 40);
                obstacles.Circle($"boulder {i}", x, y, 16 + rocks.Next(0, 3) * 8);
            }
        }

        var points = new Random(23);
        for (int i = 0; i < 80; i++)
        {
            // One point per cell of a 10 x 8 grid over the map; a cell under the lake takes its point from the meadows south of it.
            double cx = 160 + i % 10 * 380, cy = 160 + i / 10 * 480;
            // Tests the cell's 340 x 440 window against a box round the lake, whose water spans
            // about 2496 to 3520 by 864 to 1568. For i = 17 the window starts at (2820, 640) and
            // reaches down to 1080, so it is wet. Twelve of the 80 cells are.
            bool wet = cx + 340 > 2400 && cx < 3600 && cy + 440 > 800 && cy < 1650;
            var (x, y) = wet ? Spot(points, 2400, 1700, 3600, 2300) : Spot(points, cx, cy, cx + 340, cy + 440);
            markers.Point($"monsters {i}", "ChuaXinDian", x, y).Int("leiXing", 0);
        }

        foreach (var (name, x, y) in new[] { ("lord", 2600.0, 2600.0), ("lord east", 3600.0, 3400.0) })
        {
            // A window of 100 pixels to each side, so the lord can step aside when the exact place
            // is taken.
            var (bx, by) = Spot(points, x - 100, y - 100, x + 100, y + 100);
            markers.Point(name, "ChuaXinDian", bx, by).Int("leiXing", 1);
        }

        // Ore goes to the stone yard in the north-west and herbs to the south-west. Both draw from
        // the same generator in turn, so changing one kind's area can move the other.
        for (int i = 0; i < 20; i++)
        {
            var (x, y) = Spot(points, 160, 160, 1100, 900);
            markers.Point($"ore {i}", "ChuaXinDian", x, y).Int("leiXing", 3);
            var (hx, hy) = Spot(points, 300, 2200, 1900, 3800);
            markers.Point($"herbs {i}", "ChuaXinDian", hx, hy).Int("leiXing", 4);
        }

        for (int i = 0; i < 10; i++)
        {
            // Ten places 36 degrees apart on an ellipse of 570 x 410 pixels round the lake's
            // centre (3008, 1216), 58 beyond the water's radii of 512 x 352. The box of 60 to each
            // side may reach the lake, but Free turns down water tiles.
            double angle = i * Math.PI / 5;
            var (x, y) = Spot(points, 3008 + Math.Cos(angle) * 570 - 60, 1216 + Math.Sin(angle) * 410 - 60, 3008 + Math.Cos(angle) * 570 + 60, 1216 + Math.Sin(angle) * 410 + 60, 16);
            markers.Point($"fishing {i}", "ChuaXinDian", x, y).Int("leiXing", 5);
        }

        var chests = m.Objects("BaoXiangFuJi");
        // One entry a chest, and its position is also the chest's saveIndex; a new kind belongs at
        // the end, or the later chests are renumbered.
        int[] kinds = [0, 1, 2, 0, 1, 2, 0, 0, 1];
        for (int i = 0; i < kinds.Length; i++)
        {
            // Each chest has its own strip 200 pixels wide, 400 after the last, so they spread
            // from west to east: the ninth lies between 3500 and 3700.
            var (x, y) = Spot(points, 300 + i * 400, 500, 300 + i * 400 + 200, 3600);
            var chest = chests.Rect(i == 2 ? "gold chest" : $"chest {i}", "BaoXiang", x - 16, y - 16, 32, 32).Int("saveIndex", i).Int("leiXing", kinds[i]);
            if (kinds[i] > 0)
                chest.Int("needYaoShiCounst", 1);
        }

        var gates = m.Objects("JieSuoMenFuJi");
        // Made before the lever, whose Ref needs the gate's id.
        var gate = gates.Rect("yard gate", "ZuDangMen", 496, 880, 96, 32).Int("needRenWuID", -1);
        m.Objects("KaiGuanFuJi").Rect("yard lever", "KaiGuan", 700, 1000, 32, 32).Int("saveIndex", 0).Ref("ZuoYongGO", gate).Str("musicStr", "Music/SE/KaiGuan");
        // Centre of the gate; grass and ore placed from here on keep clear of it.
        taken.Add((544, 896, 80));

        var triggers = m.Objects("TriggersFuJi");
        foreach (var (name, index, x, y) in new[] { ("bandit camp", 0, 3300.0, 3000.0), ("old ruins", 1, 1500.0, 1500.0) })
        {
            var trigger = triggers.Rect(name, "MapTrigger_ShuaGuai", x - 96, y - 96, 192, 192).Int("saveIndex", index).Float("yanChiTime", 0.5);
            // Points lie 64 pixels apart in a zigzag: round (3300, 3000) they are (3236, 2960),
            // (3300, 3040) and (3364, 2960). Their saveIndex starts again at 0 under each trigger.
            for (int p = 0; p < 3; p++)
            {
                triggers.Point($"{name} {p}", "Dian_ShuaGuai", x - 64 + p * 64, y + (p % 2 == 0 ? -40 : 40)).Int("saveIndex", p).Ref("parent", trigger)
                    .Int("guaiWuID", 101 + p).Int("xiYouDu", p == 2 ? 2 : 1);
            }
        }

        // 150 squares of 64 pixels, edge to edge, covering x 2560 to 3520 and y 160 to 800.
        for (int row = 0; row < 10; row++)
        {
            for (int column = 0; column < 15; column++)
                objects.Rect($"fog {row}.{column}", "MiWuSprite", 2560 + column * 64, 160 + row * 64, 64, 64);
        }

        // The cover reaches 32 pixels beyond the trigger on each side, and its index equals the
        // trigger's yinCangID.
        m.Objects("YinCang").Rect("grove cover", "YinCangCover", 288, 2496, 416, 384).Int("index", 0);
        objects.Rect("grove", "YinCangTrigger", 320, 2528, 352, 320).Int("yinCangID", 0);
        var plants = new Random(24);
        for (int i = 0; i < 100; i++)
        {
            var (x, y) = Spot(plants, 200, 1200, px - 200, px - 300, 28);
            objects.Rect($"tall grass {i}", "ZhiBei", x - 24, y - 24, 48, 48);
        }

        var ores = m.Objects("CaiJiFuJi");
        // Takes further draws from the points' generator, so a change to the chests or to any
        // group before them can move the veins.
        for (int i = 0; i < 5; i++)
        {
            var (x, y) = Spot(points, 200, 200, 1000, 800);
            ores.Point($"iron vein {i}", "KuangShi", x, y).Int("CaiJiLei", 0).Int("CaiJiID", 1 + i % 2);
        }

        // Twenty treetops in row 2, at columns 10 to 105 in steps of five, each odd one mirrored.
        m.AddTiles("Canopy", m.Stamp(Enumerable.Range(0, 20).Select(i => (10 + i * 5, 2, Tileset.Canopy | (i % 2 == 0 ? 0 : FlipH))).ToArray()));
        return m;
    }

    /// <summary>The dungeon: three rooms, each with a trigger whose marked spawn point counts a clear, doors, a quest gate,
    /// a lever that opens the gate before the throne, a reward door over a chest, its own tower (whose event is a trigger
    /// with the boss's spawn point) and an exit portal shown on a clear.</summary>
    public static TiledMapFile Dungeon()
    {
        var m = new TiledMapFile("Map2", 48, 40, "Music/BGM/bgm_05", light: 0.6f);
        var ground = m.Fill(Tileset.Floor);
        m.Scatter(ground, new Random(30), (Tileset.FloorCracked, 0.12), (Tileset.Ash, 0.04));
        m.AddTiles("Ground", ground);
        var walls = m.Empty();
        m.Border(walls, Tileset.Wall, thickness: 1, gaps: []);
        // Three rooms stacked from the entrance (south) to the throne (north), joined by doorways 4 tiles wide.
        m.Rect(walls, 1, 27, 46, 1, Tileset.Wall);
        m.Rect(walls, 1, 14, 46, 1, Tileset.Wall);
        // Tile 0 erases, so the doorways are cut after the walls are drawn. Columns 22 to 25 are
        // pixels 704 to 831, the width of the doors placed there below.
        m.Rect(walls, 22, 27, 4, 1, 0);
        m.Rect(walls, 22, 14, 4, 1, 0);
        m.Rect(walls, 36, 5, 1, 9, Tileset.WallDark);
        // Opens rows 9 to 11 of the inner wall, pixels 288 to 383, exactly where the treasure door
        // stands.
        m.Rect(walls, 36, 9, 1, 3, 0);
        m.AddTiles("Walls", walls, solid: true);

        var markers = m.Objects("Markers");
        markers.Point("entrance", "ChuaXinDian", 768, 1200).Int("leiXing", 2).Int("ID", 0);
        var monsters = new Random(31);
        // i % 3 spreads the points over the rooms: y starts at 96, 516 or 936 and adds at most
        // 224, which stays clear of the dividing walls at 448 and 864.
        for (int i = 0; i < 20; i++)
            markers.Point($"monsters {i}", "ChuaXinDian", 96 + monsters.Next(0, 42) * 32, 96 + (i % 3) * 420 + monsters.Next(0, 8) * 32).Int("leiXing", 0);
        markers.Point("boss", "ChuaXinDian", 768, 200).Int("leiXing", 1);

        var triggers = m.Objects("TriggersFuJi");
        // Ordered from the entrance inwards, and the position becomes the trigger's saveIndex:
        // hall 0, crypt 1, throne 2. The tower's trigger below carries on with 3.
        var rooms = new[] { ("hall", 1000.0), ("crypt", 600.0), ("throne", 200.0) };
        var starts = new List<TiledObjectFile>();
        for (int r = 0; r < rooms.Length; r++)
        {
            var (name, y) = rooms[r];
            var trigger = triggers.Rect(name, "MapTrigger_ShuaGuai", 640, y - 32, 256, 64).Int("saveIndex", r);
            // Four points from x 400 to 1120. The last differs from the others: guaiWuID 104,
            // xiYouDu 3 and the isTongGuan mark.
            for (int p = 0; p < 4; p++)
            {
                var point = triggers.Point($"{name} {p}", "Dian_ShuaGuai", 400 + p * 240, y - 60).Int("saveIndex", p).Ref("parent", trigger)
                    .Int("guaiWuID", p == 3 ? 104 : 101 + p).Int("xiYouDu", p == 3 ? 3 : 1);
                if (p == 3)
                    point.Bool("isTongGuan", true).Int("diaoLuoItemID", 200300);
            }

            starts.Add(trigger);
        }

        var summon = triggers.Rect("tower summons", "MapTrigger_ShuaGuai", 1216, 1088, 64, 64).Int("saveIndex", 3).Bool("active", false);
        triggers.Point("tower boss", "Dian_ShuaGuai", 1248, 1040).Int("saveIndex", 0).Ref("parent", summon).Int("guaiWuID", 501).Int("xiYouDu", 3)
            .Bool("isTongGuan", true);
        var objects = m.Objects("Objects");
        objects.Rect("crypt tower", "ZhaoHuanTa", 1216, 1120, 64, 96).Int("bossID", 501).Ref("shiJianGO", summon).Bool("isFuBen", true);
        objects.Rect("back to camp", "ChuanSongDian", 736, 1216, 64, 48).Int("myID", 21).Str("jinRuMapName", "YingDi").Int("jinRuWeiZhiID", 0);
        // In a layer of its own and written with active false, unlike the portal back to the camp
        // at the entrance.
        m.Objects("TongGuan").Rect("exit", "ChuanSongDian", 736, 96, 64, 64).Int("index", 0).Int("myID", 20)
            .Str("jinRuMapName", "YingDi").Int("jinRuWeiZhiID", 0).Bool("active", false);

        // Objects finds the layer again by name, so both doors share one. They fill the doorways
        // cut at rows 27 and 14: 864 = 27 x 32 and 448 = 14 x 32.
        m.Objects("MenFuJi").Rect("hall door", "ZuDangMen", 704, 864, 128, 32);
        m.Objects("MenFuJi").Rect("crypt door", "ZuDangMen", 704, 448, 128, 32);
        m.Objects("JiangLiMenFuJi").Rect("treasure door", "ZuDangMen", 1152, 288, 32, 96);
        // This gate has no lever and carries needRenWuID 1; the two gates with a lever carry -1.
        m.Objects("JieSuoMenFuJi").Rect("sealed door", "ZuDangMen", 160, 480, 96, 32).Int("needRenWuID", 1);
        var chests = m.Objects("BaoXiangFuJi");
        chests.Rect("hall chest", "BaoXiang", 160, 1000, 32, 32).Int("saveIndex", 0).Int("leiXing", 0);
        chests.Rect("crypt chest", "BaoXiang", 1300, 620, 32, 32).Int("saveIndex", 1).Int("leiXing", 1).Int("needYaoShiCounst", 1);
        chests.Rect("treasure chest", "BaoXiang", 1300, 300, 32, 32).Int("saveIndex", 2).Int("leiXing", 2).Int("needYaoShiCounst", 1);
        chests.Rect("sealed chest", "BaoXiang", 160, 560, 32, 32).Int("saveIndex", 3).Int("leiXing", 2).Int("needYaoShiCounst", 1);
        var obstacles = m.Objects("Obstacles");
        foreach (var (x, y) in new[] { (300.0, 1100.0), (1230.0, 800.0), (300.0, 400.0), (1230.0, 400.0) })
            obstacles.Circle("pillar", x, y, 24);

        // A gate before the throne's doorway that the crypt's lever opens (added last, so the object ids above stay).
        var throneGate = m.Objects("JieSuoMenFuJi").Rect("throne gate", "ZuDangMen", 704, 480, 128, 32).Int("needRenWuID", -1);
        m.Objects("KaiGuanFuJi").Rect("crypt lever", "KaiGuan", 1100, 700, 32, 32).Int("saveIndex", 0).Ref("ZuoYongGO", throneGate)
            .Str("musicStr", "Music/SE/KaiGuan");
        return m;
    }

    /// <summary>The training ground: a fenced yard of passive monster points for the damage meter.</summary>
    public static TiledMapFile Training()
    {
        var m = new TiledMapFile("Map3", 24, 18, "Music/BGM/bgm_02", light: 1f);
        var ground = m.Fill(Tileset.Sand);
        m.Rect(ground, 4, 3, 16, 8, Tileset.Dirt);
        m.AddTiles("Ground", ground);
        var walls = m.Empty();
        // Row 17 is the bottom one; columns 11 and 12 are pixels 352 to 415, where the portal back
        // lies.
        m.Border(walls, Tileset.Fence, thickness: 1, gaps: [(11, 17, 2)]);
        m.AddTiles("Walls", walls, solid: true);
        var markers = m.Objects("Markers");
        markers.Point("arrival 0", "ChuaXinDian", 384, 480).Int("leiXing", 2).Int("ID", 0);
        // Three columns and two rows, x 192, 384 and 576, y 160 and 288, all inside the dirt yard.
        for (int i = 0; i < 6; i++)
            markers.Point($"dummy {i}", "ChuaXinDian", 192 + i % 3 * 192, 160 + i / 3 * 128).Int("leiXing", 0);
        m.Objects("Objects").Rect("back to camp", "ChuanSongDian", 352, 520, 64, 40).Int("myID", 30).Str("jinRuMapName", "YingDi").Int("jinRuWeiZhiID", 0);
        return m;
    }

    /// <summary>The event square: an event portal open for a time window, fireworks and a way back.</summary>
    public static TiledMapFile Event()
    {
        var m = new TiledMapFile("Map4", 24, 18, "Music/BGM/bgm_04", light: 1f);
        var ground = m.Fill(Tileset.Paving);
        m.Ellipse(ground, 12, 8, 5, 4, Tileset.Rug);
        m.AddTiles("Ground", ground);
        var walls = m.Empty();
        m.Border(walls, Tileset.Wall, thickness: 1, gaps: [(11, 17, 2)]);
        m.AddTiles("Walls", walls, solid: true);
        m.Objects("Markers").Point("arrival 0", "ChuaXinDian", 384, 480).Int("leiXing", 2).Int("ID", 0);
        var objects = m.Objects("Objects");
        // Kept in a variable because the festival point refers to it, so it has to be made first.
        var portal = objects.Rect("festival portal", "ChuanSongDian", 352, 96, 64, 64).Int("myID", 41).Str("jinRuMapName", "Map1").Int("jinRuWeiZhiID", 0);
        // Open through 2026 (milliseconds since 1970-01-01 UTC).
        objects.Point("festival", "HuoDongChuanSongDian", 384, 200).Ref("GO", portal).Str("startTime", "1767225600000").Str("overTime", "1798761600000");
        objects.Point("fireworks", "YanHuaFaSheQi", 200, 260);
        objects.Point("fireworks east", "YanHuaFaSheQi", 568, 260);
        objects.Rect("back to camp", "ChuanSongDian", 352, 520, 64, 40).Int("myID", 40).Str("jinRuMapName", "YingDi").Int("jinRuWeiZhiID", 0);
        return m;
    }
}

/// <summary>A map being written: tile layers and object layers, with object ids handed out in order.</summary>
internal sealed class TiledMapFile
{
    /// <summary>
    /// Tile and object layers together in the order they were made, which is their order in the
    /// file and so their stacking.
    /// </summary>
    private readonly List<Json.Obj> _layers = [];
    private readonly Json.Obj _properties;
    /// <summary>
    /// Shared by all object layers of the map, so ids are unique within one map and start again at
    /// 1 in the next.
    /// </summary>
    private int _nextObjectId = 1;
    private int _nextLayerId = 1;

    public TiledMapFile(string id, int width, int height, string music, float light, float? smoothing = null)
    {
        Id = id;
        Width = width;
        Height = height;
        var properties = new List<object?> { Property("ChangJingBGM", "string", music), Property("LightIntensity", "float", light) };
        // Without a value the property is left out of the file rather than written as null.
        if (smoothing is { } s)
            properties.Add(Property("Smoothing", "float", s));
        // Last because the list is written as it stands and its names are kept in ordinal order,
        // capitals before small letters; a new property must be put in its place by hand.
        properties.Add(Property("changJingID", "string", id));
        _properties = new Json.Obj { ["properties"] = properties };
    }

    public string Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Ids run from 1 without gaps, so the next id less one is the number of objects over all
    /// layers.
    /// </summary>
    public int ObjectCount => _nextObjectId - 1;

    public static Json.Obj Property(string name, string type, object? value) => new() { ["name"] = name, ["type"] = type, ["value"] = value };

    /// <summary>
    /// Cells lie row by row from the top, the index is y * Width + x, and 0 is no tile.
    /// </summary>
    public uint[] Empty() => new uint[Width * Height];

    public uint[] Fill(int tile)
    {
        var data = Empty();
        Array.Fill(data, (uint)tile);
        return data;
    }

    /// <summary>
    /// One roll a cell, whatever the number of choices, so each chance is a share of all cells and
    /// together they should not pass 1. A cell that no choice takes keeps its tile.
    /// </summary>
    public void Scatter(uint[] data, Random random, params (int Tile, double Chance)[] tiles)
    {
        for (int i = 0; i < data.Length; i++)
        {
            double roll = random.NextDouble();
            foreach (var (tile, chance) in tiles)
            {
                if (roll < chance)
                {
                    data[i] = (uint)tile;
                    break;
                }

                // Moves the roll to the next choice's range. In the camp a roll of 0.18 misses
                // 0.15, becomes 0.03 and takes the flowers at 0.06; 0.5 misses both.
                roll -= chance;
            }
        }
    }

    /// <summary>
    /// Cut off at the right and bottom edges only, so x and y must not be negative. Tile 0 clears
    /// the area.
    /// </summary>
    public void Rect(uint[] data, int x, int y, int w, int h, int tile)
    {
        for (int row = y; row < y + h && row < Height; row++)
        {
            for (int column = x; column < x + w && column < Width; column++)
                data[row * Width + column] = (uint)tile;
        }
    }

    /// <summary>
    /// Visits the whole map, so parts outside it simply drop out; the radii must not be 0.
    /// </summary>
    public void Ellipse(uint[] data, int cx, int cy, int rx, int ry, int tile)
    {
        for (int row = 0; row < Height; row++)
        {
            for (int column = 0; column < Width; column++)
            {
                // Measured from the cell's middle: for cx 6 and rx 4, column 2 gives -0.875 and is
                // in, column 1 gives -1.125 and is out, so the ellipse is eight columns wide.
                double dx = (column + 0.5 - cx) / rx, dy = (row + 0.5 - cy) / ry;
                if (dx * dx + dy * dy <= 1)
                    data[row * Width + column] = (uint)tile;
            }
        }
    }

    /// <summary>A ring of tiles round the map, with gaps (x, y, length) along its sides for the exits.</summary>
    public void Border(uint[] data, int tile, int thickness = 1, (int X, int Y, int Length)[]? gaps = null)
    {
        Rect(data, 0, 0, Width, thickness, tile);
        Rect(data, 0, Height - thickness, Width, thickness, tile);
        Rect(data, 0, 0, thickness, Height, tile);
        Rect(data, Width - thickness, 0, thickness, Height, tile);
        // Cut after the ring is complete, or the sides would close the gaps again.
        foreach (var (x, y, length) in gaps ?? [])
        {
            // The position picks the direction: on the top or bottom row the length runs across,
            // elsewhere it runs down. A gap is one tile deep, which suits a ring of thickness 1.
            if (y == 0 || y == Height - 1)
                Rect(data, x, y, length, 1, 0);
            else
                Rect(data, x, y, 1, length, 0);
        }
    }

    /// <summary>
    /// Takes uint tiles so that flip flags fit. Places must lie inside the map, and the later of
    /// two tiles on one cell wins.
    /// </summary>
    public uint[] Stamp(params (int X, int Y, uint Tile)[] tiles)
    {
        var data = Empty();
        foreach (var (x, y, tile) in tiles)
            data[y * Width + x] = tile;
        return data;
    }

    /// <summary>
    /// Copies the cells into the layer, so painting on the array afterwards has no effect; finish a
    /// layer before adding it.
    /// </summary>
    public void AddTiles(string name, uint[] data, bool solid = false)
    {
        var layer = new Json.Obj
        {
            ["data"] = data.Select(d => (object?)d).ToList(),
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
        if (solid)
            layer["properties"] = new List<object?> { Property("solid", "bool", true) };
        _layers.Add(layer);
    }

    /// <summary>The object layer of this name, made on first use.</summary>
    public ObjectLayerFile Objects(string name)
    {
        // Compares the type as well, so a tile layer of the same name is never taken for an object
        // layer.
        var existing = _layers.FirstOrDefault(l => (string?)l.GetValueOrDefault("name") == name && (string?)l.GetValueOrDefault("type") == "objectgroup");
        if (existing is null)
        {
            existing = new Json.Obj
            {
                ["draworder"] = "topdown",
                ["id"] = _nextLayerId++,
                ["name"] = name,
                ["objects"] = new List<object?>(),
                ["opacity"] = 1,
                ["type"] = "objectgroup",
                ["visible"] = true,
                ["x"] = 0,
                ["y"] = 0,
            };
            _layers.Add(existing);
        }

        // The wrapper holds the layer's own list, so objects added through any wrapper of this
        // name end up in the same layer.
        return new ObjectLayerFile(this, (List<object?>)existing["objects"]!);
    }

    /// <summary>
    /// Ids follow the order of the calls, so an object made between others moves every id after it.
    /// </summary>
    internal int NextObjectId() => _nextObjectId++;

    public string ToJson()
    {
        // Reads the counters and lists as they are now, so call it when the map is complete. The
        // tile size must equal the one Tileset draws, and firstgid 1 is what makes the Tileset
        // constants valid cell values.
        var map = new Json.Obj
        {
            ["compressionlevel"] = -1,
            ["height"] = Height,
            ["infinite"] = false,
            ["layers"] = _layers.Cast<object?>().ToList(),
            ["nextlayerid"] = _nextLayerId,
            ["nextobjectid"] = _nextObjectId,
            ["orientation"] = "orthogonal",
            ["properties"] = _properties["properties"],
            ["renderorder"] = "right-down",
            ["tiledversion"] = "1.8.2",
            ["tileheight"] = 32,
            ["tilesets"] = new List<object?> { new Json.Obj { ["firstgid"] = 1, ["source"] = "tilesets/Ground.tsj" } },
            ["tilewidth"] = 32,
            ["type"] = "map",
            ["version"] = "1.8",
            ["width"] = Width,
        };
        return Json.Write(map);
    }
}

/// <summary>
/// Adds objects to one layer's list and takes their ids from the map, which all its layers share.
/// </summary>
internal sealed class ObjectLayerFile(TiledMapFile map, List<object?> objects)
{
    public TiledObjectFile Rect(string name, string type, double x, double y, double w, double h) => Add(name, type, x, y, w, h);

    /// <summary>
    /// A point is an object of no size marked by an extra "point" member.
    /// </summary>
    public TiledObjectFile Point(string name, string type, double x, double y) => Add(name, type, x, y, 0, 0, ("point", true));

    /// <summary>
    /// The format stores the box round a circle, not its centre: (800, 560) with radius 40 becomes
    /// x 760, y 520 and 80 x 80.
    /// </summary>
    public TiledObjectFile Circle(string name, double cx, double cy, double r) => Add(name, "", cx - r, cy - r, 2 * r, 2 * r, ("ellipse", true));

    private TiledObjectFile Add(string name, string type, double x, double y, double w, double h, (string Key, object Value)? shape = null)
    {
        var o = new Json.Obj
        {
            ["height"] = h,
            ["id"] = map.NextObjectId(),
            ["name"] = name,
            ["rotation"] = 0,
            ["type"] = type,
            ["visible"] = true,
            ["width"] = w,
            ["x"] = x,
            ["y"] = y,
        };
        // Added last but written in its sorted place, since Obj orders its keys itself.
        if (shape is { } s)
            o[s.Key] = s.Value;
        objects.Add(o);
        // Wraps the object already in the list, so properties set on the result still reach the
        // file.
        return new TiledObjectFile(o);
    }
}

/// <summary>
/// Sets custom properties on one object; each call returns the same wrapper, so calls can be
/// chained.
/// </summary>
internal sealed class TiledObjectFile(Json.Obj o)
{
    public int Id => (int)o["id"]!;

    public TiledObjectFile Int(string name, int value) => Prop(name, "int", value);

    public TiledObjectFile Float(string name, double value) => Prop(name, "float", value);

    public TiledObjectFile Bool(string name, bool value) => Prop(name, "bool", value);

    /// <summary>
    /// Also used for the festival's times in milliseconds, which are too large for the int that Int
    /// takes.
    /// </summary>
    public TiledObjectFile Str(string name, string value) => Prop(name, "string", value);

    /// <summary>
    /// Stores only the target's id, so the target must already exist and belong to the same map.
    /// </summary>
    public TiledObjectFile Ref(string name, TiledObjectFile target) => Prop(name, "object", target.Id);

    private TiledObjectFile Prop(string name, string type, object value)
    {
        // The list is made with the first property, so an object without any has no "properties"
        // member.
        if (o.GetValueOrDefault("properties") is not List<object?> list)
            o["properties"] = list = [];
        list.Add(TiledMapFile.Property(name, type, value));
        // Sorted after each addition, so the order of the calls does not show in the file: leiXing
        // then ID is written as ID, leiXing. Adding a name twice keeps both entries.
        list.Sort((a, b) => string.CompareOrdinal((string)((Json.Obj)a!)["name"]!, (string)((Json.Obj)b!)["name"]!));
        return this;
    }
}

/// <summary>JSON in the editor's own layout: keys sorted, one member a line, nested objects indented by eight, "/" escaped.</summary>
internal static class Json
{
    /// <summary>
    /// Ordinal order does not depend on the machine's culture, which keeps a rerun's files the
    /// same.
    /// </summary>
    public sealed class Obj : SortedDictionary<string, object?>
    {
        public Obj()
            : base(StringComparer.Ordinal)
        {
        }
    }

    /// <summary>
    /// The root's first member follows "{ " on the same line, unlike those of nested objects;
    /// "first" tells Members so.
    /// </summary>
    public static string Write(Obj root)
    {
        var text = new StringBuilder();
        text.Append("{ ");
        Members(text, root, 0, first: true);
        text.Append("\n}\n");
        return text.ToString();
    }

    private static void Members(StringBuilder text, Obj o, int depth, bool first)
    {
        // One space at the root, then eight more a level: 9 for the members of a layer, 17 for
        // those of an object in it.
        string indent = new(' ', depth * 8 + 1);
        bool start = true;
        foreach (var (key, value) in o)
        {
            if (!start)
                text.Append(",\n").Append(indent);
            else if (!first)
                text.Append(indent);
            start = false;
            text.Append('"').Append(Escape(key)).Append("\":");
            Value(text, value, depth);
        }
    }

    /// <summary>
    /// "depth" is that of the object holding the value, so anything nested is written one level
    /// deeper.
    /// </summary>
    private static void Value(StringBuilder text, object? value, int depth)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string s:
                text.Append('"').Append(Escape(s)).Append('"');
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            // A mirrored canopy, 0x80000000 | 17, comes out as the unsigned number 2147483665.
            case int or uint or long:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            // The float widens to double first, so 0.1f is written as 0.10000000149011612, while
            // 1f is still 1.
            case float f:
                text.Append(Number(f));
                break;
            case double d:
                text.Append(Number(d));
                break;
            case Obj o:
                text.Append("{\n");
                Members(text, o, depth + 1, first: false);
                text.Append('\n').Append(new string(' ', (depth + 1) * 8)).Append('}');
                break;
            // Judged by the first element, after which every element must be an Obj or the cast
            // throws. An empty list falls to the next case and becomes [].
            case List<object?> list when list.Count > 0 && list[0] is Obj:
                text.Append("[\n");
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                        text.Append(", \n");
                    text.Append(new string(' ', (depth + 1) * 8)).Append("{\n");
                    Members(text, (Obj)list[i]!, depth + 1, first: false);
                    text.Append('\n').Append(new string(' ', (depth + 1) * 8)).Append('}');
                }

                text.Append(']');
                break;
            // Plain values stay on one line, so a tile layer's cells form a single long row.
            case List<object?> list:
                text.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                        text.Append(", ");
                    Value(text, list[i], depth);
                }

                text.Append(']');
                break;
            // An unsupported type stops the run instead of leaving a broken value in the file.
            default:
                throw new ArgumentException($"cannot write {value.GetType()}");
        }
    }

    /// <summary>
    /// Whole numbers lose their decimals, 640.0 becomes 640; the limit of 1e15 keeps the cast well
    /// inside a long. Others use a form that reads back to the same double.
    /// </summary>
    private static string Number(double d) =>
        d == Math.Floor(d) && Math.Abs(d) < 1e15 ? ((long)d).ToString(CultureInfo.InvariantCulture) : d.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Backslashes go first, or those added for quotes and slashes would be doubled.
    /// Music/SE/KaiGuan becomes Music\/SE\/KaiGuan.
    /// </summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("/", "\\/");
}

/// <summary>A plain PNG encoder: 8-bit RGBA, one zlib stream, no filters.</summary>
internal static class Png
{
    /// <summary>
    /// The checksum's remainder for each byte value, worked out once so that Chunk can go a byte at
    /// a time.
    /// </summary>
    private static readonly uint[] s_crcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        // One step for each bit, lowest first; the polynomial is applied when a 1 is shifted out.
        for (int k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>Pixels are 0xAABBGGRR, row by row from the top.</summary>
    public static byte[] Encode(int width, int height, uint[] pixels)
    {
        // Collects the uncompressed rows, each one filter byte and four bytes a pixel: 1 + 272 * 4
        // = 1089 for the tileset.
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Filter type 0: the row's bytes follow unchanged.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                uint p = pixels[y * width + x];
                // Shifting out the lowest byte first gives red, green, blue, alpha, the order PNG
                // expects, on any machine.
                raw.WriteByte((byte)p);
                raw.WriteByte((byte)(p >> 8));
                raw.WriteByte((byte)(p >> 16));
                raw.WriteByte((byte)(p >> 24));
            }
        }

        var packed = new MemoryStream();
        // The stream must be closed before "packed" is read, because closing writes the last block
        // and the checksum; this using covers only the one write.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(raw.ToArray());
        var png = new MemoryStream();
        // The PNG signature, which has to come before the first chunk.
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height take eight bytes, then bit depth 8 and colour type 6 for RGBA. The last
        // three stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8;
        header[9] = 6;
        // The order is fixed by the format: header first, then the data, and an empty IEND to
        // close the file.
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, without the type or the checksum.
        BigEndian(length, 0, (uint)data.Length);
        png.Write(length);
        // Type and data are joined because the checksum covers both.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        // Starts with all bits set and is inverted again when stored below, as PNG's CRC-32
        // requires.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in typed)
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xFFFFFFFF);
        png.Write(tail);
    }

    /// <summary>
    /// PNG stores its numbers with the highest byte first: 272 becomes 0, 0, 1, 16. The buffer
    /// needs four bytes from "at".
    /// </summary>
    private static void BigEndian(byte[] buffer, int at, uint value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}
