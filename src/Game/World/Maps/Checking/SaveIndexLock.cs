using System.Text;
using System.Text.Json;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The committed record of every stored map object: per map and family, each chest, map trigger and
/// switch (and each trigger's spawn points, under the trigger's save index) with its save index, object
/// id and name. Stored states are keyed by the save index, so a locked entry may never change its
/// object id or disappear; new entries may only be appended above the locked indices. A changed name is
/// only worth a warning.
/// </summary>
public sealed class SaveIndexLock
{
    /// <summary>The lock file, from the content root.</summary>
    public const string File = "maps/saveindex.lock.json";

    public const string SpawnPointFamily = nameof(Dian_ShuaGuai);

    /// <summary>The families with stored state, in the order the file lists them.</summary>
    public static readonly IReadOnlyList<string> Families = [nameof(BaoXiang), nameof(MapTrigger_ShuaGuai), nameof(KaiGuan), SpawnPointFamily];

    private static readonly JsonSerializerOptions s_relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // map id -> scope ("BaoXiang", or "Dian_ShuaGuai/<trigger save index>") -> entries by save index
    private readonly SortedDictionary<string, SortedDictionary<string, SortedDictionary<int, Entry>>> _maps = new(StringComparer.Ordinal);

    public readonly record struct Entry(int SaveIndex, int Id, string Name);

    /// <summary>The entries of one map's family, or of one trigger's spawn points ("Dian_ShuaGuai/0").</summary>
    public IReadOnlyList<Entry> EntriesOf(string map, string scope) =>
        _maps.TryGetValue(map, out var scopes) && scopes.TryGetValue(scope, out var entries) ? [.. entries.Values] : [];

    public IEnumerable<string> MapIds => _maps.Keys;

    public int Count => _maps.Values.Sum(s => s.Values.Sum(e => e.Count));

    /// <summary>What the maps hold now: every object with a save index, by kind (spawn points by their trigger's index).</summary>
    public static SaveIndexLock FromMaps(IEnumerable<TiledMap> maps)
    {
        var result = new SaveIndexLock();
        foreach (var map in maps)
        {
            result._maps[map.Id] = [];
            foreach (var family in Families.Where(f => f != SpawnPointFamily))
            {
                result._maps[map.Id][family] = [];
            }

            foreach (var o in map.Objects)
            {
                if (MapKinds.Find(o.Kind) is not { HasSaveIndex: true } kind || SaveIndexOf(o) is not { } index)
                {
                    continue;
                }

                string scope = kind.Name;
                if (kind.Name == SpawnPointFamily)
                {
                    var trigger = o.Property(MapFamilies.ParentProperty) is { Type: TiledPropertyType.Object } p && p.Integer is > 0 and <= int.MaxValue
                        ? map.FindObject((int)p.Integer) : null;
                    if (trigger is null || SaveIndexOf(trigger) is not { } t)
                    {
                        continue;
                    }

                    scope = SpawnPointFamily + "/" + t;
                }

                result.Add(map.Id, scope, new Entry(index, o.Id, o.Name));
            }
        }

        return result;
    }

    /// <summary>Reads a lock file's text; throws <see cref="JsonException"/> with the place of a malformed entry.</summary>
    public static SaveIndexLock Parse(string json)
    {
        var result = new SaveIndexLock();
        using var document = JsonDocument.Parse(json);
        foreach (var map in document.RootElement.EnumerateObject())
        {
            result._maps[map.Name] = [];
            foreach (var family in map.Value.EnumerateObject())
            {
                if (family.Name == SpawnPointFamily)
                {
                    foreach (var trigger in family.Value.EnumerateObject())
                    {
                        ReadEntries(result, map.Name, SpawnPointFamily + "/" + trigger.Name, trigger.Value);
                    }
                }
                else
                {
                    result._maps[map.Name][family.Name] = [];
                    ReadEntries(result, map.Name, family.Name, family.Value);
                }
            }
        }

        return result;
    }

    /// <summary>
    /// The differences of the maps now (<paramref name="current"/>) from this lock: errors for a locked
    /// entry whose object id changed or that vanished, and for a new entry that is not above the locked
    /// indices; warnings for changed names. <paramref name="appended"/> gets the new entries that may be added.
    /// </summary>
    public (List<string> Errors, List<string> Warnings) Compare(SaveIndexLock current, out SaveIndexLock appended)
    {
        var errors = new List<string>();
        var warnings = new List<string>();
        appended = new SaveIndexLock();
        foreach (var (map, scopes) in _maps)
        {
            foreach (var (scope, entries) in scopes)
            {
                var now = current._maps.GetValueOrDefault(map)?.GetValueOrDefault(scope);
                foreach (var locked in entries.Values)
                {
                    string what = $"{map} {Describe(scope)} saveIndex {locked.SaveIndex} (object {locked.Id} \"{locked.Name}\")";
                    if (now is null || !now.TryGetValue(locked.SaveIndex, out var entry))
                    {
                        errors.Add($"{what} is locked but no longer in the map: its stored state would be lost");
                    }
                    else if (entry.Id != locked.Id)
                    {
                        errors.Add($"{what} is now object {entry.Id} \"{entry.Name}\": stored states would move to another object; edit the lock file in the same change if that is meant");
                    }
                    else if (entry.Name != locked.Name)
                    {
                        warnings.Add($"{what} is now named \"{entry.Name}\"");
                    }
                }
            }
        }

        foreach (var (map, scopes) in current._maps)
        {
            foreach (var (scope, entries) in scopes)
            {
                var locked = _maps.GetValueOrDefault(map)?.GetValueOrDefault(scope);
                int max = locked is { Count: > 0 } ? locked.Keys.Max() : -1;
                foreach (var entry in entries.Values.Where(e => locked is null || !locked.ContainsKey(e.SaveIndex)))
                {
                    if (entry.SaveIndex > max)
                    {
                        appended.Add(map, scope, entry);
                    }
                    else
                    {
                        errors.Add($"{map} {Describe(scope)} saveIndex {entry.SaveIndex} (object {entry.Id} \"{entry.Name}\") is new but not above the locked indices (up to {max}): new entries are appended");
                    }
                }
            }
        }

        return (errors, warnings);
    }

    /// <summary>This lock with the appended entries added; existing entries stay as they are.</summary>
    public SaveIndexLock With(SaveIndexLock appended)
    {
        var result = Parse(ToJson());
        foreach (var (map, scopes) in appended._maps)
        {
            if (!result._maps.ContainsKey(map))
            {
                result._maps[map] = [];
                foreach (var family in Families.Where(f => f != SpawnPointFamily))
                {
                    result._maps[map][family] = [];
                }
            }

            foreach (var (scope, entries) in scopes)
            {
                foreach (var entry in entries.Values)
                {
                    result.Add(map, scope, entry);
                }
            }
        }

        return result;
    }

    /// <summary>The lock file's text: maps by id, the families in a fixed order, one entry a line by save index.</summary>
    public string ToJson()
    {
        var text = new StringBuilder("{");
        bool firstMap = true;
        foreach (var (map, scopes) in _maps)
        {
            text.Append(firstMap ? "\n" : ",\n").Append("  ").Append(Quote(map)).Append(": {");
            firstMap = false;
            var lists = Families.Where(f => f != SpawnPointFamily).Select(f => (f, scopes.GetValueOrDefault(f)))
                .Concat(scopes.Where(s => !Families.Contains(s.Key) && !IsSpawnScope(s.Key)).Select(s => (s.Key, (SortedDictionary<int, Entry>?)s.Value)));
            foreach (var (name, entries) in lists)
            {
                WriteEntries(text.Append("\n    "), name, entries, "    ").Append(',');
            }

            text.Append("\n    ").Append(Quote(SpawnPointFamily)).Append(": {");
            var triggers = scopes.Where(s => IsSpawnScope(s.Key))
                .OrderBy(s => int.Parse(s.Key[(SpawnPointFamily.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
            for (int i = 0; i < triggers.Count; i++)
            {
                WriteEntries(text.Append(i == 0 ? "\n      " : ",\n      "), triggers[i].Key[(SpawnPointFamily.Length + 1)..], triggers[i].Value, "      ");
            }

            text.Append(triggers.Count > 0 ? "\n    }" : "}").Append("\n  }");
        }

        return text.Append(_maps.Count > 0 ? "\n}\n" : "}\n").ToString();
    }

    private static bool IsSpawnScope(string scope) => scope.StartsWith(SpawnPointFamily + "/", StringComparison.Ordinal);

    private static string Quote(string text) => JsonSerializer.Serialize(text, s_relaxed);

    private static StringBuilder WriteEntries(StringBuilder text, string name, SortedDictionary<int, Entry>? entries, string indent)
    {
        text.Append(Quote(name)).Append(": [");
        if (entries is not { Count: > 0 })
        {
            return text.Append(']');
        }

        bool first = true;
        foreach (var e in entries.Values)
        {
            text.Append(first ? "\n" : ",\n").Append(indent).Append("  { \"saveIndex\": ").Append(e.SaveIndex)
                .Append(", \"id\": ").Append(e.Id).Append(", \"name\": ").Append(Quote(e.Name)).Append(" }");
            first = false;
        }

        return text.Append('\n').Append(indent).Append(']');
    }

    private static int? SaveIndexOf(TiledObject o) =>
        o.Property(MapFamilies.SaveIndexProperty) is { Type: TiledPropertyType.Int } p && p.Integer is >= 0 and <= int.MaxValue ? (int)p.Integer : null;

    private static string Describe(string scope) =>
        scope.StartsWith(SpawnPointFamily + "/", StringComparison.Ordinal) ? $"Dian_ShuaGuai of trigger {scope[(SpawnPointFamily.Length + 1)..]}" : scope;

    private static void ReadEntries(SaveIndexLock into, string map, string scope, JsonElement array)
    {
        foreach (var e in array.EnumerateArray())
        {
            if (!e.TryGetProperty("saveIndex", out var index) || !index.TryGetInt32(out int i) || !e.TryGetProperty("id", out var id) || !id.TryGetInt32(out int objectId))
            {
                throw new JsonException($"{map} {Describe(scope)}: an entry without saveIndex or id");
            }

            into.Add(map, scope, new Entry(i, objectId, e.TryGetProperty("name", out var n) ? n.GetString() ?? "" : ""));
        }
    }

    private void Add(string map, string scope, Entry entry)
    {
        if (!_maps.TryGetValue(map, out var scopes))
        {
            _maps[map] = scopes = [];
        }

        if (!scopes.TryGetValue(scope, out var entries))
        {
            scopes[scope] = entries = [];
        }

        entries.TryAdd(entry.SaveIndex, entry);
    }
}
