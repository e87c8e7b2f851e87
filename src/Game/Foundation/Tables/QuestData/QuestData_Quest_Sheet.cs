namespace Cindervale.Game.Tables.QuestWorkbook;

/// <summary>The rows of QuestData/Quest, in file order.</summary>
public sealed class QuestData_Quest_Sheet : TableSheet<Quest>, ISheetName
{
    public static string Workbook => "QuestData";
    public static string Sheet => "Quest";
}
