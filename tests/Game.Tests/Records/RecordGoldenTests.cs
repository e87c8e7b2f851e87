/*
 * Pins the stored JSON of the save records by comparing serialized samples with golden files, and
 * checks what a fresh record and unreadable text give. The Samples table drives it: its keys name
 * the theory cases, the golden files and the record types, and its delegates build the values
 * through RecordSamples. Golden brings a file's text to the writer's compact form, so layout in
 * the file does not count while names, order and values do. Collect walks the fields of the stored
 * types by reflection, so a record missing from the table is noticed.
 */
using System.Reflection;
using System.Text.Json;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Records;

/// <summary>
/// The saved records' JSON is the store's content and the cloud's wire format: the field names and
/// their order are pinned by one golden file per record type.
/// </summary>
public class RecordGoldenTests
{
    /// <summary>
    /// A key must equal the type's own Name, because the reachability test compares keys with the
    /// names Collect gathers, and it is also the golden file's base name. AffixeData needs a
    /// lambda, since a method with an optional parameter does not convert to a parameterless
    /// delegate.
    /// </summary>
    private static readonly Dictionary<string, (Type Type, Func<object> Sample)> Samples = new()
    {
        ["GameManagerDate"] = (typeof(GameManagerDate), RecordSamples.WholeSave),
        ["GameDate"] = (typeof(GameDate), RecordSamples.Account),
        ["DataXinXi"] = (typeof(DataXinXi), RecordSamples.Slot),
        ["XingXiangClass"] = (typeof(XingXiangClass), RecordSamples.XingXiang),
        ["CangKu"] = (typeof(CangKu), RecordSamples.Chest),
        ["PlayerDate"] = (typeof(PlayerDate), RecordSamples.Player),
        ["TongBanDate"] = (typeof(TongBanDate), RecordSamples.Companion),
        ["QuestData"] = (typeof(QuestData), RecordSamples.Quest),
        ["TongJiDate"] = (typeof(TongJiDate), RecordSamples.Counter),
        ["GuaiWuCard"] = (typeof(GuaiWuCard), RecordSamples.Card),
        ["ChengJiuDate"] = (typeof(ChengJiuDate), RecordSamples.Achievement),
        ["ItemsData"] = (typeof(ItemsData), RecordSamples.Item),
        ["AffixeData"] = (typeof(AffixeData), () => RecordSamples.Affix()),
        ["JieSuoAffixeData"] = (typeof(JieSuoAffixeData), RecordSamples.SetAffix),
        ["ChengZhang"] = (typeof(ChengZhang), RecordSamples.Growth),
        ["JiNengDianFangAnClass"] = (typeof(JiNengDianFangAnClass), RecordSamples.SkillPlan),
        ["MapDate"] = (typeof(MapDate), RecordSamples.Map),
    };

    public static TheoryData<string> RecordNames => new(Samples.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void RecordJsonMatchesItsGoldenFile(string name)
    {
        var (type, sample) = Samples[name];
        string golden = Golden(name);

        Assert.Equal(golden, JsonSerializer.Serialize(sample(), type, SaveJson.Options));
        // Reading the golden text fills every field by its name: writing it again gives the same text.
        object? read = JsonSerializer.Deserialize(golden, type, SaveJson.Options);
        // The second write catches a field that is written but not read back: it would return to
        // its default here and change the text.
        Assert.Equal(golden, JsonSerializer.Serialize(read, type, SaveJson.Options));
    }

    [Fact]
    public void EveryRecordReachableFromAStoredTypeHasAGoldenFile()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var stored = new[]
        {
            typeof(GameDate), typeof(GameManagerDate), typeof(CangKu), typeof(PlayerDate), typeof(ItemsData),
            typeof(TongBanDate), typeof(MapDate), typeof(JiNengDianFangAnClass),
        };
        foreach (Type type in stored)
        {
            Collect(type, found);
        }

        // The right side keeps only the found names that the table knows, so one unknown name
        // makes the sets differ. Extra table entries do not fail it.
        Assert.Equal(found, new SortedSet<string>(Samples.Keys.Where(found.Contains), StringComparer.Ordinal));
    }

    [Fact]
    public void NewRecordsStartEmptyExceptTheCharacterLevel()
    {
        var player = new PlayerDate();
        Assert.Equal(1, player.PLV);
        foreach (FieldInfo field in typeof(PlayerDate).GetFields().Where(f => f.Name != nameof(PlayerDate.PLV)))
        {
            object? value = field.GetValue(player);
            // The patterns match null, a boxed int or long zero, or an empty string; a field of
            // another type, such as float or bool, fails here even at its default.
            Assert.True(value is null or 0 or 0L or "", $"{field.Name} = {value}");
        }

        var account = new GameDate();
        Assert.Null(account.DIDs);
        Assert.Equal(0, account.PDID);
        Assert.Equal(0L, account.RST);

        Assert.Equal(
            """{"ID":0,"ZDNam":null,"Suo":false,"GSID":0,"XYD":0,"SL":0,"R_DmgMN":0,"R_DmgMX":0,"R_Def":0,"NJ":0,"R_K":0,"XQ_Itms":null,"Aff_JB":null,"Aff_ZS":null,"Aff_Q":null,"Aff_H":null,"Aff_GJ":null,"Aff_MY":null,"Aff_JS":null,"FH_Tim":0,"QH":0,"LV":0,"XBID":0,"EXP":0,"CZR":null,"R_FZ":0}""",
            SaveJson.ToText(new ItemsData()));
        Assert.Empty(new JiNengDianFangAnClass().xieDaiJiNengDic);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"PLV":"high"}""")]
    [InlineData("[1,2]")]
    public void TextThatGivesNoRecordIsRefused(string text)
    {
        // The text null is valid JSON but yields no object, so it counts as a failure like
        // malformed text or a wrong shape.
        Assert.False(SaveJson.TryFromText(text, out PlayerDate? record));
        Assert.Null(record);
    }

    private static void Collect(Type type, SortedSet<string> found)
    {
        if (type.IsArray)
        {
            Collect(type.GetElementType()!, found);
            return;
        }
        if (type.IsGenericType)
        {
            foreach (Type argument in type.GetGenericArguments())
            {
                Collect(argument, found);
            }

            return;
        }
        // Add returns false for a name already seen, which ends the walk for types that refer to
        // themselves or to each other.
        if (type.IsPrimitive || type == typeof(string) || !found.Add(type.Name))
        {
            return;
        }

        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            Collect(field.FieldType, found);
        }
    }

    private static string Golden(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Records", "Golden", name + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream; reading
        // the stream before that could give cut-off text.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = SaveJson.Encoder }))
        {
            document.WriteTo(writer);
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
