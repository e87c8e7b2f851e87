/*
 * Checks the save index lock, the JSON record that ties a stored map object's saveIndex to its
 * object id and name. Current builds Map2 with TestMap, reads it with TiledMapReader and turns the
 * result into a SaveIndexLock, so both sides of a comparison have the same type. The tests parse
 * Locked, call Compare against such a lock and look at the errors, the warnings and the appended
 * entries it hands out. Current and Locked must describe the same four objects, or the unchanged
 * case fails.
 */
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.World.Maps;

public sealed class SaveIndexLockTests
{
    /// <summary>
    /// Spawn points lie one level deeper than the other kinds, under their trigger's saveIndex and
    /// not its object id: point 32 is in "0" because trigger 31 has saveIndex 0. EntriesOf reaches
    /// that list as "Dian_ShuaGuai/0".
    /// </summary>
    private const string Locked = """
        { "Map2": { "BaoXiang": [ { "saveIndex": 0, "id": 17, "name": "gate chest" }, { "saveIndex": 1, "id": 18, "name": "" } ],
                    "MapTrigger_ShuaGuai": [ { "saveIndex": 0, "id": 31, "name": "hall" } ],
                    "KaiGuan": [],
                    "Dian_ShuaGuai": { "0": [ { "saveIndex": 0, "id": 32, "name": "" } ] } } }
        """;

    /// <summary>Map2 as locked, then changed by <paramref name="change"/>.</summary>
    private static SaveIndexLock Current(Action<TestMap>? change = null, bool secondChest = true)
    {
        var map = new TestMap("Map2");
        var chests = map.Objects("BaoXiangFuJi");
        chests.Add(17, "BaoXiang", 0, 0, 32, 32, "gate chest").Int("saveIndex", 0);
        if (secondChest)
        {
            chests.Add(18, "BaoXiang", 40, 0, 32, 32).Int("saveIndex", 1);
        }

        var triggers = map.Objects("TriggersFuJi");
        triggers.Add(31, "MapTrigger_ShuaGuai", 0, 100, 64, 64, "hall").Int("saveIndex", 0);
        triggers.Add(32, "Dian_ShuaGuai", 10, 110).Point().Int("saveIndex", 0).Prop("parent", "object", 31);
        // Runs after the standard objects exist and before the map is serialised, so a change can
        // edit or remove them as well as add.
        change?.Invoke(map);
        var read = TiledMapReader.Read(map.Files(), MapPaths.MapFile(map.Id));
        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        return SaveIndexLock.FromMaps([read.Map!]);
    }

    /// <summary>
    /// Gives the objects of the first layer with that name, for removing or renaming in place;
    /// TestMap.Objects would add a second layer of the same name instead.
    /// </summary>
    private static System.Text.Json.Nodes.JsonArray ObjectsOf(TestMap map, string layer) =>
        (System.Text.Json.Nodes.JsonArray)map.Layers.First(l => (string?)l!["name"] == layer)!["objects"]!;

    [Fact]
    public void The_maps_as_locked_pass_and_the_lock_file_reads_back_as_it_was_written()
    {
        var locked = SaveIndexLock.Parse(Locked);

        var (errors, warnings) = locked.Compare(Current(), out var appended);

        Assert.Empty(errors);
        Assert.Empty(warnings);
        Assert.Equal(0, appended.Count);
        Assert.Equal(4, locked.Count);
        Assert.Equal([new SaveIndexLock.Entry(0, 32, "")], locked.EntriesOf("Map2", "Dian_ShuaGuai/0"));
        Assert.Equal(locked.ToJson(), SaveIndexLock.Parse(locked.ToJson()).ToJson());
        Assert.Equal(locked.ToJson(), Current().ToJson());
    }

    [Theory]
    [InlineData("changed id", "Map2 BaoXiang saveIndex 1 (object 18 \"\") is now object 19 \"\"")]
    [InlineData("vanished", "Map2 BaoXiang saveIndex 1 (object 18 \"\") is locked but no longer in the map")]
    [InlineData("vanished map", "Map2 MapTrigger_ShuaGuai saveIndex 0 (object 31 \"hall\") is locked but no longer in the map")]
    [InlineData("changed spawn point", "Map2 Dian_ShuaGuai of trigger 0 saveIndex 0 (object 32 \"\") is now object 33 \"\"")]
    public void A_locked_entry_that_changed_its_object_or_vanished_fails(string change, string error)
    {
        // The changed id case drops the second chest, as object 19 would otherwise share saveIndex
        // 1 with chest 18 instead of replacing it.
        var current = change switch
        {
            "changed id" => Current(m => m.Objects("BaoXiangFuJi").Add(19, "BaoXiang", 80, 0, 32, 32).Int("saveIndex", 1), secondChest: false),
            "vanished" => Current(secondChest: false),
            "vanished map" => SaveIndexLock.FromMaps([]),
            _ => Current(m =>
            {
                // Index 1 is spawn point 32; trigger 31 at index 0 must stay, as the new point 33
                // names it as parent.
                ObjectsOf(m, "TriggersFuJi").RemoveAt(1);
                m.Objects("TriggersFuJi").Add(33, "Dian_ShuaGuai", 10, 110).Point().Int("saveIndex", 0).Prop("parent", "object", 31);
            }),
        };

        var (errors, _) = SaveIndexLock.Parse(Locked).Compare(current, out _);

        Assert.Contains(errors, e => e.StartsWith(error, StringComparison.Ordinal));
    }

    [Fact]
    public void New_entries_above_the_locked_indices_are_appended_and_locked_ones_keep_their_names()
    {
        var locked = SaveIndexLock.Parse(Locked);
        var current = Current(m =>
        {
            ObjectsOf(m, "BaoXiangFuJi")[0]!["name"] = "west chest";
            // KaiGuan has no locked entry, so index 0 can be appended; the chest takes 2 after the
            // locked 1, and the spawn point 1 after the locked 0 of its own trigger.
            m.Objects("KaiGuanFuJi").Add(40, "KaiGuan", 0, 0, 16, 16, "lever").Int("saveIndex", 0);
            m.Objects("BaoXiangFuJi").Add(41, "BaoXiang", 0, 0, 32, 32, "new chest").Int("saveIndex", 2);
            m.Objects("TriggersFuJi").Add(42, "Dian_ShuaGuai", 0, 0).Point().Int("saveIndex", 1).Prop("parent", "object", 31);
        });

        var (errors, warnings) = locked.Compare(current, out var appended);
        var result = locked.With(appended);

        Assert.Empty(errors);
        Assert.Equal(["Map2 BaoXiang saveIndex 0 (object 17 \"gate chest\") is now named \"west chest\""], warnings);
        Assert.Equal(3, appended.Count);
        Assert.Equal(7, result.Count);
        Assert.Equal("gate chest", result.EntriesOf("Map2", "BaoXiang")[0].Name);
        Assert.Equal(new SaveIndexLock.Entry(2, 41, "new chest"), result.EntriesOf("Map2", "BaoXiang")[2]);
        Assert.Equal([40], result.EntriesOf("Map2", "KaiGuan").Select(e => e.Id));
        Assert.Equal([32, 42], result.EntriesOf("Map2", "Dian_ShuaGuai/0").Select(e => e.Id));
        // Only the errors are checked, since the kept name "gate chest" still differs from the
        // map's "west chest" and warns again.
        Assert.Empty(result.Compare(current, out var none).Errors);
        Assert.Equal(0, none.Count);
    }

    [Fact]
    public void A_new_entry_inside_the_locked_range_is_refused()
    {
        // Cuts out chest 17, leaving saveIndex 1 as the one locked chest. The search text must
        // match Locked character for character, or nothing is removed.
        var locked = SaveIndexLock.Parse(Locked.Replace("{ \"saveIndex\": 0, \"id\": 17, \"name\": \"gate chest\" }, ", ""));

        var (errors, _) = locked.Compare(Current(), out var appended);

        Assert.Equal(["Map2 BaoXiang saveIndex 0 (object 17 \"gate chest\") is new but not above the locked indices (up to 1): new entries are appended"], errors);
        Assert.Equal(0, appended.Count);
    }
}
