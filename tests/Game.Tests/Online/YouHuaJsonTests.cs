using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;

namespace Cindervale.Game.Tests.Online;

/// <summary>The upload's shrink: nine exact texts go, each with its comma; nothing else changes.</summary>
public sealed class YouHuaJsonTests
{
    public static TheoryData<string> TheNine => new()
    {
        "\"XQ_Itms\":[],", "\"Aff_JB\":[],", "\"Aff_ZS\":[],", "\"Aff_Q\":[],", "\"Aff_H\":[],", "\"Aff_GJ\":[],",
        "\"Aff_MY\":{\"ID\":0,\"LV\":0,\"R_Add\":[],\"R_Up\":[]},", "\"Aff_JS\":[],", "\"CZR\":[],",
    };

    [Theory]
    [MemberData(nameof(TheNine))]
    public void Each_of_the_nine_goes_wherever_it_stands_and_as_often_as_it_stands(string text)
    {
        Assert.Equal("{\"ID\":1,\"SL\":2}", GameManager.YouHuaJson("{\"ID\":1," + text + "\"SL\":2}"));
        Assert.Equal("[{\"A\":1},{\"B\":2}]", GameManager.YouHuaJson("[{" + text + "\"A\":1},{" + text + text + "\"B\":2}]"));
    }

    [Theory]
    [InlineData("{\"SL\":1,\"CZR\":[]}")] // last in its object: no comma follows
    [InlineData("{\"XQ_Itms\":null,\"SL\":1}")] // an absent list is written as null
    [InlineData("{\"Aff_JB\":[{\"ID\":3}],\"SL\":1}")]
    [InlineData("{\"Aff_MY\":{\"ID\":27100,\"LV\":1,\"R_Add\":[],\"R_Up\":[]},\"SL\":1}")] // a real rune word
    [InlineData("{\"R_Add\":[],\"R_Up\":[],\"SL\":1}")]
    [InlineData("{\"ZDNam\":\"\\u0022Aff_JB\\u0022:[],\",\"SL\":1}")] // the text inside a name is escaped
    [InlineData("")]
    public void Everything_else_stays_as_it_is(string json) => Assert.Equal(json, GameManager.YouHuaJson(json));

    [Fact]
    public void A_shrunk_record_reads_back_to_the_same_items_with_the_emptied_lists_absent()
    {
        ItemsData Empty(int id) => new()
        {
            ID = id, SL = 1, XQ_Itms = [], Aff_JB = [], Aff_ZS = [], Aff_Q = [], Aff_H = [], Aff_GJ = [],
            Aff_MY = new AffixeData { R_Add = [], R_Up = [] }, Aff_JS = [], CZR = [],
        };
        var chest = new CangKu
        {
            ID = 2,
            Itms = [Empty(1), new ItemsData { ID = 2, SL = 3, Aff_Q = [new AffixeData { ID = 21000, LV = 1, R_Add = [5], R_Up = [] }], XQ_Itms = [Empty(601)] }],
        };
        // What the shrink must give back: every list it may drop absent, the filled ones as they were.
        var expected = new CangKu
        {
            ID = 2,
            Itms = [new ItemsData { ID = 1, SL = 1 }, new ItemsData { ID = 2, SL = 3, Aff_Q = [new AffixeData { ID = 21000, LV = 1, R_Add = [5], R_Up = [] }], XQ_Itms = [new ItemsData { ID = 601, SL = 1 }] }],
        };

        string shrunk = GameManager.YouHuaJson(SaveJson.ToText(chest));

        Assert.True(shrunk.Length < SaveJson.ToText(chest).Length);
        Assert.True(SaveJson.TryFromText(shrunk, out CangKu? back));
        Assert.Equal(SaveJson.ToText(expected), SaveJson.ToText(back));
    }
}
