/*
 * Checks how a map property is matched to a component field and how colour text is parsed. The
 * field test builds a one-object map, runs it through TiledMapReader, and passes the parsed
 * property with a component type to MapPropertyBinder.FindField. The out message decides each row:
 * null means the property fits, and any other text must contain the row's expected fragment. The
 * colour tests call MapPropertyBinder.TryParseColor directly and need no map.
 */
using System.Text.Json.Nodes;
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.World.Maps;

public sealed class MapPropertyBinderTests
{
    /// <summary>
    /// Going through the reader means the binder sees a property as it comes from a map file. The
    /// object's kind plays no part here, because only its property list is returned. Assert.Single
    /// also fails if the reader dropped the property or added another.
    /// </summary>
    private static TiledProperty Read(string name, string type, JsonNode? value)
    {
        var map = new TestMap();
        map.Objects("Objects").Add(1, "NPC", 0, 0).Prop(name, type, value);
        var result = TiledMapReader.Read(map.Files(), MapPaths.MapFile(map.Id));
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return Assert.Single(result.Map!.FindObject(1)!.Properties);
    }

    // The declared type decides: int sets int, float and enum fields; float only float fields; and so on.
    [Theory]
    [InlineData(typeof(BaoXiang), "needYaoShiCounst", "int", 2, null)]
    [InlineData(typeof(BaoXiang), "needYaoShiCounst", "float", 2, "is a float, but the field BaoXiang.needYaoShiCounst is an int")]
    [InlineData(typeof(BaoXiang), "chuFaGaiLv", "int", 1, null)]
    [InlineData(typeof(BaoXiang), "chuFaGaiLv", "float", 0.5, null)]
    [InlineData(typeof(BaoXiang), "chuFaGaiLv", "string", "0.5", "is a string, but the field BaoXiang.chuFaGaiLv is a float")]
    [InlineData(typeof(BaoXiang), "leiXing", "int", 2, null)]
    [InlineData(typeof(BaoXiang), "leiXing", "int", 3, "property \"leiXing\" (int) = 3 is not a member of BaoXiangLeiXing")]
    [InlineData(typeof(BaoXiang), "leiXing", "string", "YinXiang", null)]
    [InlineData(typeof(BaoXiang), "leiXing", "string", "yinxiang", "is not a member of BaoXiangLeiXing")]
    [InlineData(typeof(BaoXiang), "isOpen", "bool", true, null)]
    [InlineData(typeof(BaoXiang), "isOpen", "int", 1, "is an int, but the field BaoXiang.isOpen is a bool")]
    [InlineData(typeof(BaoXiang), "chuFaShiJian", "object", 4, null)]
    [InlineData(typeof(BaoXiang), "chuFaShiJian", "int", 4, "is an int, but the field BaoXiang.chuFaShiJian is a GameObject")]
    [InlineData(typeof(BaoXiang), "changJingID", "color", "#ff00ff00", "is a color, but the field BaoXiang.changJingID is a string")]
    [InlineData(typeof(BaoXiang), "changJingID", "file", "../sprites/x.png", null)]
    [InlineData(typeof(BaoXiang), "BaoXiang_Open", "file", "../sprites/BaoXiangSprite/a.png", null)]
    [InlineData(typeof(BaoXiang), "BaoXiang_Open", "file", "../sounds/a.wav", "is not a picture under sprites/")]
    [InlineData(typeof(MapTrigger_ShuaGuai), "shuGuaiDians", "string", "1;2", "is a string, but the field MapTrigger_ShuaGuai.shuGuaiDians is a Dian_ShuaGuai[]")]
    [InlineData(typeof(BaoXiang), "gaiLv", "float", 1, "BaoXiang has no field \"gaiLv\"")]
    [InlineData(typeof(BaoXiang), "needyaoshicounst", "int", 1, "BaoXiang has no field \"needyaoshicounst\"")]
    [InlineData(typeof(MapTrigger_ShuaGuai), "duiXiang", "int", 2, null)]
    [InlineData(typeof(MapTrigger_ShuaGuai), "fuJi", "object", 3, null)]
    [InlineData(typeof(KuangShi), "CaiJiID", "int", 1, null)]
    [InlineData(typeof(ZuDangMen), "needRenWuID", "int", 5000000000, "= 5000000000 does not fit an int")]
    [InlineData(typeof(NPC), "id", "class", null, "is a class, but the field NPC.id is an int")]
    public void A_property_sets_the_field_of_its_name_only_when_its_declared_type_fits(Type component, string name, string type, object? value, string? problem)
    {
        // Attribute arguments cannot be JSON nodes, so the raw value is converted here. A null row
        // becomes an empty object, which the "class" row needs. The literal 5000000000 is too big
        // for int and arrives as a long, hence the separate arm. A "float" row may carry a boxed
        // int such as 2, because the type text, not the number, declares the type.
        JsonNode? node = value switch
        {
            null => new JsonObject(),
            string s => s,
            bool b => b,
            int i => i,
            long l => l,
            double d => d,
            _ => throw new ArgumentException("value"),
        };
        var property = Read(name, type, node);

        // The return value is ignored; the rows judge only the message.
        MapPropertyBinder.FindField(component, property, out var found);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            // This is a substring match, so a row may give only the telling part of the message. A
            // null message fails here too.
            Assert.Contains(problem, found);
        }
    }

    [Theory]
    [InlineData("#ff102030", 1f, 16f / 255, 32f / 255, 48f / 255)]
    [InlineData("#80ffffff", 128f / 255, 1f, 1f, 1f)]
    [InlineData("#102030", 1f, 16f / 255, 32f / 255, 48f / 255)]
    public void Colours_read_as_the_editor_writes_them(string text, float a, float r, float g, float b)
    {
        // The parameters follow the text's order, alpha first, while the tuples compare r, g, b,
        // a. For "#80ffffff", 0x80 is 128, so alpha is 128/255. The six-digit "#102030" has no
        // alpha pair and must read as fully opaque, 1.
        Assert.True(MapPropertyBinder.TryParseColor(text, out var c));
        Assert.Equal((r, g, b, a), (c.r, c.g, c.b, c.a));
    }

    /// <summary>
    /// The rows cover empty text, a name without a hash, a wrong digit count, and eight characters
    /// of which two are not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("red")]
    [InlineData("#12345")]
    [InlineData("#zz102030")]
    public void Anything_else_is_not_a_colour(string text) => Assert.False(MapPropertyBinder.TryParseColor(text, out _));
}
