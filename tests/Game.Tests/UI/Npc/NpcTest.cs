using Cindervale.Engine.Platform;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.UI.Bag;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Npc;

/// <summary>
/// The NPC panels' fixture: the bag screens' fixture with the real tip manager writing every message into
/// <see cref="UITest.Calls"/> (as "tip …", "error …", "rewards …", "toast …", "dialog …"), the rules' server
/// clock set by the test, and helpers to stand a fixture NPC of a kind by the hero and read the panels.
/// </summary>
public abstract class NpcTest : BagTest
{
    /// <summary>The fixture NPCs of the shipped sheet: quests and topics, the jeweller with recipes, the teleport tower.</summary>
    internal const int Villager = 14, Jeweller = 15, Tower = 8, Tavern = 11, Chest = 9, Smith = 2, Trader = 10, Cook = 5, Exchange = 13, Announcer = 16;

    protected NpcTest()
        : base(new FirstSceneOptions { Tips = go => go.AddComponent<ShownTips>() })
    {
        ((ShownTips)Tips).Calls = Calls;
        Clock = new TestClock(1_700_000_000_000);
        Game.Items.Clock = Clock;
        AppVersion = "1.0.0";
    }

    /// <summary>The server clock the panels judge gifts by.</summary>
    internal TestClock Clock { get; }

    protected JiaoHuUI Talk => Root.jiaoHuUI!;

    /// <summary>The app's version, as the announcements compare it.</summary>
    protected string AppVersion
    {
        set => ((FakeAppServices)World.App).Version = value;
    }

    /// <summary>Stands an NPC of the sheet by the hero, as the HUD would.</summary>
    internal NPC Standing(int id)
    {
        var npc = BagGalleryFixture.Npc(Game.Context, id);
        Root.playerUI!.npcDuiXiang = npc;
        return npc;
    }

    /// <summary>The texts of the column's rows in order ("" for a spacer).</summary>
    protected List<string> RowTexts() => Talk.Rows().Select(r => (r.wenBenText?.Content ?? "").Trim()).ToList();

    /// <summary>The lines the tip manager wrote, in order.</summary>
    protected List<string> TipLines() => Calls.Where(c => c.StartsWith("tip ") || c.StartsWith("error ") || c.StartsWith("rewards ") || c.StartsWith("toast ")).ToList();

    /// <summary>An announcement for everyone of a version, with a gift when entries are given.</summary>
    internal static GongGaoClass Announcement(long id, string title, string nbb = "0.0.1", string nzh = "", string key = "", long expiry = 0, params LiBaoClass[] gifts) => new()
    {
        ID = id,
        NBB = nbb,
        NZH = nzh,
        BTS = [title, title + "·", title + " (en)"],
        NRS = ["body " + title],
        LBK = key,
        GQTM = expiry,
        LBS = gifts.Length == 0 ? null : [.. gifts],
    };

    internal static LiBaoClass Gift(int id, int count, int quality = 1) => new() { ID = id, C = count, XYD = quality };
}
