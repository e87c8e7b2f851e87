/*
 * Checks what a store gives back after saving, and how it lays the entries out in its file. Cases
 * is one table of typed samples under display names; the restart theory receives a name, saves
 * that sample through one SaveManager and loads it through a second on the same folder, so the
 * answer comes from the file and not from memory. Another test compares the table's tags with
 * SaveTypeTags.All, so a new stored type needs a row here. The remaining tests cover overwriting,
 * copies, key order and failed loads.
 */
using System.Text.Json;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Records;

namespace Cindervale.Game.Tests.Saves;

/// <summary>Every stored type comes back from a new store on the same folder exactly as it was saved, under its own tag.</summary>
public class SaveStoreRoundTripTests
{
    /// <summary>
    /// Hides the value's type so that samples of different types fit in one table: the delegates
    /// hold the typed value and the type to load, and Expected is its JSON, taken when the table is
    /// built.
    /// </summary>
    private sealed record Case(string Tag, Func<SaveManager, string, bool> Save, Func<SaveManager, string, object?> Load, string Expected);

    /// <summary>
    /// T fixes both the value saved and the type asked of Load. The save call comes from the table
    /// row, where the value's type is concrete; in here it would be only T.
    /// </summary>
    private static Case Of<T>(string tag, T value, Func<SaveManager, string, T, bool> save)
        => new(tag, (store, key) => save(store, key, value), (store, key) => store.Load<T>(key), JsonSerializer.Serialize(value, SaveJson.Options));

    /// <summary>
    /// Rows whose value is null or a collection expression name T themselves, since such a value
    /// gives nothing to infer it from. Default JSON settings refuse NaN, so that row also depends
    /// on SaveJson.Options.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["bool"] = Of("bool", true, (s, k, v) => s.Save(k, v)),
        ["int min"] = Of("int", int.MinValue, (s, k, v) => s.Save(k, v)),
        ["long max"] = Of("long", long.MaxValue, (s, k, v) => s.Save(k, v)),
        ["float 0.1"] = Of("float", 0.1f, (s, k, v) => s.Save(k, v)),
        ["float NaN"] = Of("float", float.NaN, (s, k, v) => s.Save(k, v)),
        ["string CJK and emoji"] = Of<string?>("string", "勇者 ❤ 🐉 \"引号\" \n", (s, k, v) => s.Save(k, v)),
        ["string null"] = Of<string?>("string", null, (s, k, v) => s.Save(k, v)),
        ["int[] empty"] = Of<int[]?>("int[]", [], (s, k, v) => s.Save(k, v)),
        ["int[] null"] = Of<int[]?>("int[]", null, (s, k, v) => s.Save(k, v)),
        ["List<int>"] = Of<List<int>?>("List<int>", [int.MaxValue, 0, -1], (s, k, v) => s.Save(k, v)),
        ["GameDate"] = Of("GameDate", RecordSamples.Account(), (s, k, v) => s.Save(k, v)),
        ["GameManagerDate"] = Of("GameManagerDate", RecordSamples.WholeSave(), (s, k, v) => s.Save(k, v)),
        ["CangKu with an empty slot"] = Of("CangKu", RecordSamples.Chest(), (s, k, v) => s.Save(k, v)),
        ["PlayerDate"] = Of("PlayerDate", RecordSamples.Player(), (s, k, v) => s.Save(k, v)),
        ["ItemsData[] with null"] = Of<ItemsData[]?>("ItemsData[]", [RecordSamples.Item(), null!], (s, k, v) => s.Save(k, v)),
        ["List<TongBanDate>"] = Of<List<TongBanDate>?>("List<TongBanDate>", [RecordSamples.Companion(), new TongBanDate()], (s, k, v) => s.Save(k, v)),
        ["MapDate"] = Of("MapDate", RecordSamples.Map(), (s, k, v) => s.Save(k, v)),
        ["skill plans 0 and 2"] = Of("Dictionary<int,JiNengDianFangAnClass>",
            new Dictionary<int, JiNengDianFangAnClass> { [0] = new() { ID = 0 }, [2] = RecordSamples.SkillPlan() },
            (s, k, v) => s.Save(k, v)),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ValueComesBackAfterARestart(string name)
    {
        Case c = Cases[name];
        using var folder = new TempFolder();
        const string key = "abcZOVA@01勇者";

        Assert.True(c.Save(TestStores.Open(folder.Path), key));

        var log = new LogRecorder();
        SaveManager reopened = TestStores.Open(folder.Path, log);
        Assert.Equal(SaveStartupProblem.None, reopened.StartupProblem);
        Assert.True(reopened.IsCunZai(key));
        Assert.Equal(c.Expected, JsonSerializer.Serialize(c.Load(reopened, key), SaveJson.Options));
        // A failed load of a null row would give null as well, and so the same JSON. Only the key
        // check above and this empty error log tell a stored null from a missing entry.
        Assert.Empty(log.Errors);

        using var plain = JsonDocument.Parse(TestStores.ReadPlaintext(folder.File(SaveManager.FileName)));
        Assert.Equal(1, plain.RootElement.GetProperty("format").GetInt32());
        Assert.Equal(c.Tag, plain.RootElement.GetProperty("entries").GetProperty(key).GetProperty("t").GetString());
    }

    [Fact]
    public void TheLastSaveUnderAKeyWinsAndEveryTypeTagIsCovered()
    {
        // Several rows share a tag, such as the two for float, hence Distinct. Sorting both sides
        // leaves only membership to compare.
        Assert.Equal(SaveTypeTags.All.Order(StringComparer.Ordinal), Cases.Values.Select(c => c.Tag).Distinct().Order(StringComparer.Ordinal));

        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        Assert.True(store.Save("k", 1));
        Assert.True(store.Save("k", 2));
        Assert.Equal(2, TestStores.Open(folder.Path).Load<int>("k"));
    }

    [Fact]
    public void LoadGivesAFreshObjectSoLaterChangesDoNotReachTheStore()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        var record = new PlayerDate { JB = 10 };
        store.Save("p", record);
        // Changes the saved object after the save, and the loaded one further down; the store must
        // still answer 10 after both.
        record.JB = 99;

        PlayerDate first = store.Load<PlayerDate>("p")!;
        first.JB = 50;
        Assert.Equal(10, store.Load<PlayerDate>("p")!.JB);
    }

    [Fact]
    public void EntriesAreWrittenSortedByKey()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        store.Save("b", 2);
        store.Save("a", 1);
        store.Save("B", 3);

        // Saved as b, a, B but written as B, a, b: the order is ordinal, where upper-case letters
        // come before lower-case ones.
        Assert.Equal(
            """{"format":1,"entries":{"B":{"t":"int","v":3},"a":{"t":"int","v":1},"b":{"t":"int","v":2}}}""",
            TestStores.ReadPlaintext(folder.File(SaveManager.FileName)));
    }

    [Fact]
    public void AnotherTypesEntryOrAMissingKeyGivesTheDefaultWithAnError()
    {
        using var folder = new TempFolder();
        var log = new LogRecorder();
        SaveManager store = TestStores.Open(folder.Path, log);
        store.Save("n", 5);

        // An int is not widened to long, even though 5 would fit. The three loads fail for
        // different reasons (another type, no such key, a type the store does not keep), and each
        // logs its own error.
        Assert.Equal(0L, store.Load<long>("n"));
        Assert.True(log.Expect(LogLevel.Error, "holds int, not long"));
        Assert.Null(store.Load<PlayerDate>("missing"));
        Assert.True(log.Expect(LogLevel.Error, "no entry missing"));
        Assert.Null(store.Load<DateTime[]>("n"));
        Assert.True(log.Expect(LogLevel.Error, "does not keep"));
        Assert.Empty(log.UnexpectedErrors);
    }
}
