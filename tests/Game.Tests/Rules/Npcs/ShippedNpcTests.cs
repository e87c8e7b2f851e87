/*
 * Constructs an NPC, and through it the quests it offers, for every row of the shipped NPC sheet,
 * and expects no logged error and a defined kind for each.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Skills.Fixtures;
using Cindervale.Game.Tests.Tables;
using NPCData = Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Tests.Rules.Npcs;

public class ShippedNpcTests
{
    [Fact]
    public void Every_shipped_NPC_and_its_quests_build_without_a_data_fault()
    {
        var tables = new TableRuntime();
        var report = new TableReport();
        tables.Load(new FolderSheetSource(RepositoryPaths.ContentTables), report);
        var recorder = new LogRecorder();
        var rules = new QuestRules(tables) { Texts = new SheetKeyTexts(), Log = new GameLog(recorder) };

        // ToList forces all the constructors to run here; a lazy query would leave most NPCs
        // unbuilt when the recorder is checked.
        var npcs = tables.GetRows<NPCData.NPC>().Select(row => new NPCClass(rules, row.ID)).ToList();

        Assert.NotEmpty(npcs);
        Assert.Empty(recorder.Errors);
        Assert.All(npcs, npc => Assert.True(Enum.IsDefined(npc.leiXing), $"NPC {npc.NPCID} has kind {(int)npc.leiXing}"));
    }
}
