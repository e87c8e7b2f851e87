/*
 * Puts the maps in the content folder through the map check, the save index lock and the scene
 * builder. The check and lock tests work on the files alone, while the build and camp tests load a
 * scene into World, wait for its progress to reach 1 and only then look at its MapLayout. Rows
 * from ShippedTables tie the maps to their kinds, NPCs and quests, so a change to the tables can
 * fail here as well as a change to a map.
 */
using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.World.Maps;

/// <summary>The maps the game ships: checked, locked and built as the game loads them.</summary>
public sealed class ShippedMapsTests : WorldLogTest
{
    private static string Content => Path.Combine(RepositoryPaths.Root, "content");

    [Fact]
    public void Every_shipped_map_passes_the_map_check_without_a_warning()
    {
        var report = MapLint.Run(new FolderMapFileSource(Content), ShippedTables.Load());

        Assert.True(report.Errors.Count == 0, string.Join("\n", report.Errors));
        Assert.True(report.Warnings.Count == 0, string.Join("\n", report.Warnings));
        // The list is compared whole and in order, so a map added to the folder or taken out of it
        // must be entered here too.
        Assert.Equal(["Map0", "Map1", "Map2", "Map3", "Map4"], report.Maps);
    }

    [Fact]
    public void The_save_index_lock_holds_every_stored_object_of_the_shipped_maps_unchanged()
    {
        var files = new FolderMapFileSource(Content);
        var maps = files.MapFiles().Select(f => TiledMapReader.Read(files, f).Map!).ToList();
        var locked = SaveIndexLock.Parse(File.ReadAllText(Path.Combine(Content, SaveIndexLock.File)));

        var (errors, warnings) = locked.Compare(SaveIndexLock.FromMaps(maps), out var unlocked);

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Empty(warnings);
        // New objects above the locked indices raise no error in Compare and only land in
        // unlocked, so they need this check of their own.
        Assert.True(unlocked.Count == 0, $"{unlocked.Count} stored objects are not in the lock yet: run cindervale-tools maps lock content");
    }

    [Theory]
    [InlineData("Map0", 0)]
    [InlineData("Map1", 1)]
    [InlineData("Map2", 2)]
    [InlineData("Map3", 3)]
    [InlineData("Map4", 4)]
    public void Each_shipped_map_builds_without_a_warning_with_its_arrival_point_0(string id, int kind)
    {
        World.Resources.ContentRoot = Content;
        World.Scenes.Builder = new MapSceneBuilder(World);
        var progress = new List<float>();
        World.Scenes.LoadSceneAdditive(id, progress.Add, f => Assert.Fail(f));

        // The callback fills progress while the world runs, and a result of 0 or less from
        // RunUntil fails the test, so the layout is read only after the load has reported 1.
        Assert.True(World.RunUntil(() => progress.Contains(1f), 50) > 0);
        var layout = MapLayout.Of(World.Scenes.GetScene(id)!)!;
        Assert.Equal(kind, ShippedTables.Load().GetRow<Map>(id)!.LeiXing);
        Assert.Empty(LogRecorder.Warnings);
        Assert.Contains(layout.Markers, m => m.leiXing == ShuaXinDianLeiXing.Player && m.ID == 0);
        Assert.Equal(id, layout.Settings.changJingID);
        Assert.NotNull(layout.ChangJingLight);
        // The hero meets every NPC by stepping into its reach.
        Assert.All(layout.NPCs, npc => Assert.True(npc.GetComponent<Collider2D>() is { IsTrigger: true }, npc.GameObject.Name + " has no reach"));
    }

    [Fact]
    public void The_camp_holds_the_townsperson_who_gives_the_first_quests()
    {
        World.Resources.ContentRoot = Content;
        World.Scenes.Builder = new MapSceneBuilder(World);
        var progress = new List<float>();
        World.Scenes.LoadSceneAdditive("Map0", progress.Add, f => Assert.Fail(f));
        Assert.True(World.RunUntil(() => progress.Contains(1f), 50) > 0);
        var tables = ShippedTables.Load();
        // Joins in two steps: the ids of the NPCs placed in the camp pick rows of the NPC table,
        // and the RenWus of those rows give the quest ids on offer.
        var ids = MapLayout.Of(World.Scenes.GetScene("Map0")!)!.NPCs.Select(n => n.id).ToHashSet();
        var quests = tables.GetRows<Cindervale.Game.Tables.NPCData.NPC>().Where(n => ids.Contains(n.ID)).SelectMany(n => n.RenWus).ToHashSet();

        // Quests 1 to 5 need no earlier quest: a new character can take each from an NPC in its camp.
        Assert.All(tables.GetRows<Cindervale.Game.Tables.QuestWorkbook.Quest>().Where(q => q.NeedQID == 0), q => Assert.Contains(q.ID, quests));
    }

    [Fact]
    public void The_field_map_is_large_and_full()
    {
        var files = new FolderMapFileSource(Content);
        var field = TiledMapReader.Read(files, MapPaths.MapFile("Map1")).Map!;

        // Both this and the object count are lower bounds, so the map can grow without a change
        // here.
        Assert.True(field.Width >= 128 && field.Height >= 128);
        Assert.True(field.Objects.Count() >= 400, $"{field.Objects.Count()} objects");
    }
}
