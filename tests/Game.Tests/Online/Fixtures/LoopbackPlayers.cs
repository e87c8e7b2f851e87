using System.Text.Json.Nodes;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>
/// Players of the real local server, made the way the front-end screens make them (the verification
/// code, the registration, the login, characters created one by one), and the records a save holds.
/// </summary>
internal static class LoopbackPlayers
{
    public const string Password = "secret1";

    private static int _made;

    /// <summary>An e-mail account no other test uses.</summary>
    public static string NewAccount() => $"p{Interlocked.Increment(ref _made)}x{Guid.NewGuid().ToString("N")[..8]}@test.com";

    /// <summary>A character name no other test uses (names are unique across the server).</summary>
    public static string NewName() => "h" + Guid.NewGuid().ToString("N")[..7];

    /// <summary>Registers the account with a code of its own and logs in.</summary>
    public static void SignUp(OnlineGame g, string account)
    {
        g.RunToEnd(g.Accounts.GetYanZhengMa());
        g.RunToEnd(g.Accounts.ZhuCeZhangHao(account, Password, g.Registration.YanZhengMa));
        LogIn(g, account);
    }

    /// <summary>Logs in as the login screen does, and forgets the lines it made.</summary>
    public static void LogIn(OnlineGame g, string account)
    {
        g.RunToEnd(g.Accounts.ZhangHaoDengLu(account, Password));
        Assert.True(g.Context.Online.HasSession, "the login gave no session: " + string.Join(" | ", g.Calls));
        g.Calls.Clear();
    }

    /// <summary>Creates characters through the server (each followed by the account record's upload), and saves a record for each.</summary>
    public static DataXinXi[] Create(OnlineGame g, string account, int count)
    {
        for (int i = 0; i < count; i++)
        {
            int before = g.Data.GameDate!.DIDs?.Length ?? 0;
            string name = NewName();
            g.Creation.playerDataXinXi = new DataXinXi { DID = g.Data.GameDate.PDID + 1, PName = name, PZYID = 1 + i % 4, PLV = 1, PXX = new XingXiangClass { STID = 1 + i } };
            g.RunToEnd(g.Accounts.AddData_New(account, name));
            Assert.Equal(before + 1, g.Data.GameDate.DIDs!.Length);
        }

        g.Calls.Clear();
        return g.Data.GameDate!.DIDs!;
    }

    /// <summary>
    /// Puts a save in the store: each slot's character with <paramref name="gold"/> + its id in gold (and
    /// some emptied lists the upload shrinks away), each chest with an item of its own.
    /// </summary>
    public static void PutSave(OnlineGame g, int gold, bool full = false)
    {
        DataManager data = g.Data;
        foreach (DataXinXi slot in data.GameDate!.DIDs!)
        {
            PlayerDate record = full ? SaveFixtures.FullSave.Character(slot.DID) : new PlayerDate { PLV = 3, BB_Items = [new ItemsData { ID = 999, SL = 5 }] };
            record.Nam = slot.PName;
            record.JB = gold + slot.DID;
            record.BB_Items![0].Aff_ZS = [];
            record.BB_Items[0].CZR = [];
            record.BB_Items[0].Aff_MY = new AffixeData { R_Add = [], R_Up = [] };
            Assert.True(g.Store.Save(data.PlayerKey(slot.DID), record));
        }

        for (int n = 1; n <= DataManager.ChestCount; n++)
        {
            CangKu chest = full ? SaveFixtures.FullSave.Chest(n, gold) : new CangKu { ID = n, Itms = [new ItemsData { ID = gold + n, SL = 1, XQ_Itms = [] }] };
            Assert.True(data.SetCangKuDate(n, SaveJson.ToText(chest)));
        }

        data.GameDate.Card_GW = [new GuaiWuCard { ID = 10000 + gold, C = 1 }];
        Assert.True(data.SaveCangKuData());
        Assert.True(data.SaveGameData());
    }

    /// <summary>The account's records in the store as their JSON, by the cloud's keys.</summary>
    public static Dictionary<string, string> StoredRecords(OnlineGame g, string account)
    {
        DataManager data = g.Data;
        SaveManager store = g.Store;
        GameDate game = store.Load<GameDate>(account + data.KEY)!;
        var records = new Dictionary<string, string> { ["GameDate"] = SaveJson.ToText(game) };
        for (int n = 1; n <= DataManager.ChestCount; n++)
        {
            records["CangKuDate0" + n] = SaveJson.ToText(store.Load<CangKu>(data.CangKuKey(n)));
        }

        foreach (DataXinXi slot in game.DIDs ?? [])
        {
            if (store.IsCunZai(data.PlayerKey(slot.DID)))
            {
                records["PlayerDate_" + slot.DID] = SaveJson.ToText(store.Load<PlayerDate>(data.PlayerKey(slot.DID)));
            }
        }

        return records;
    }

    /// <summary>
    /// A record's JSON as it reads back after the upload's shrink: an empty list of the nine the shrink
    /// may drop (and the empty rune word) is absent. Worked on the JSON tree, not on the text.
    /// </summary>
    public static string Shrunk(string json)
    {
        JsonNode? root = JsonNode.Parse(json);
        Walk(root);
        return root!.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = SaveJson.Encoder });
    }

    private static readonly string[] Droppable = ["XQ_Itms", "Aff_JB", "Aff_ZS", "Aff_Q", "Aff_H", "Aff_GJ", "Aff_JS", "CZR"];

    private static void Walk(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject item:
                foreach (string name in item.Select(p => p.Key).ToList())
                {
                    JsonNode? value = item[name];
                    if ((Droppable.Contains(name) && value is JsonArray { Count: 0 })
                        || (name == "Aff_MY" && value is JsonObject word && word.ToJsonString() == "{\"ID\":0,\"LV\":0,\"R_Add\":[],\"R_Up\":[]}"))
                    {
                        item[name] = null;
                    }
                    else
                    {
                        Walk(value);
                    }
                }

                break;
            case JsonArray list:
                foreach (JsonNode? each in list)
                {
                    Walk(each);
                }

                break;
        }
    }
}
