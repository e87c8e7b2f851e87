namespace Cindervale.Game.Rules;

/// <summary>An NPC's greeting and farewell.</summary>
public sealed class YingBinYu
{
    public readonly string startYu;
    public readonly string overYu;

    /// <summary>The greeting and farewell of the running game.</summary>
    public YingBinYu(int start, int over)
        : this(QuestDataManager.Instance.Rules.Texts, start, over)
    {
    }

    public YingBinYu(IRuleTexts texts, int start, int over)
    {
        startYu = texts.GetNPCLanguageText("DaZhaoHu_" + NumberText.Of(start));
        overYu = texts.GetNPCLanguageText("DaZhaoHu_" + NumberText.Of(over));
    }
}
