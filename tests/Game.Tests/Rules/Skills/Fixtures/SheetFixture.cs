using Cindervale.Game.Foundation;
using Cindervale.Game.Tables.ItemsWorkbook;
using Cindervale.Game.Tables.JiNengData;
using Cindervale.Game.Tables.QuestWorkbook;
using Cindervale.Game.Tests.Tables;
using NPCData = Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Tests.Rules.Skills.Fixtures;

/// <summary>
/// Tiny inline sheets for the skill, quest and NPC rules: only the columns a test names get cells. A
/// fixture that does not load is a test bug, so <see cref="Build"/> throws on any error.
/// </summary>
internal sealed class SheetFixture
{
    private readonly InlineSheetSource _source = new();

    public SheetFixture Skills(string columns, params string[] rows) => Add<JiNengData_JiNeng_Sheet>(columns, rows);

    public SheetFixture Quests(string columns, params string[] rows) => Add<QuestData_Quest_Sheet>(columns, rows);

    public SheetFixture Npcs(string columns, params string[] rows) => Add<NPCData.NPCData_NPC_Sheet>(columns, rows);

    public SheetFixture Items(string columns, params string[] rows) => Add<ItemsData_Items_Sheet>(columns, rows);

    public SheetFixture Add<TSheet>(string columns, params string[] rows) where TSheet : ISheetName
    {
        _source.AddRows<TSheet>(columns, rows);
        return this;
    }

    public TableRuntime Build() => _source.LoadOrThrow();
}
