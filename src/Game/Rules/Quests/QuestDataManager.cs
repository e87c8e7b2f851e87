namespace Cindervale.Game.Rules;

/// <summary>
/// The quest log. Only its single instance is declared here, for the service locator; the quests
/// themselves belong to the quest rules.
/// </summary>
public class QuestDataManager
{
    static QuestDataManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static QuestDataManager Instance => instance ??= new QuestDataManager();
}
