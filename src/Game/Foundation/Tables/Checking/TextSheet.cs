namespace Cindervale.Game.Foundation;

/// <summary>The four text sheets of the LanguageData workbook.</summary>
public enum TextSheet
{
    TextData,
    JiNengTextData,
    QuestTextData,
    NPCTextData,
}
