namespace Cindervale.Game.Rules;

/// <summary>One talk topic of an NPC: its title and its text.</summary>
public sealed class NPCHuaTi
{
    public readonly string BiaoTi;
    public readonly string NeiRong;

    /// <summary>A topic of the running game.</summary>
    public NPCHuaTi(int id)
        : this(QuestDataManager.Instance.Rules.Texts, id)
    {
    }

    public NPCHuaTi(IRuleTexts texts, int id)
    {
        var n = NumberText.Of(id);
        BiaoTi = texts.GetNPCLanguageText("HuaTi_" + n);
        NeiRong = texts.GetNPCLanguageText("HuaTiNeiRong_" + n);
    }
}
