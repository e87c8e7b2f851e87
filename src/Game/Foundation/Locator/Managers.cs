namespace Cindervale.Game.Foundation;

/// <summary>
/// The service locator of the game-wide managers: each member reads the game context of the world current
/// on the calling thread (<see cref="GameContext.Current"/>), so two games in two worlds never share a
/// manager. The composition root fills the context in this order: the data tables, the save model, the
/// language texts, the hero and companion models, the item and affix rules, the skills, the pools, the
/// quests and the NPC service; the save store is opened before it, by the host. The music manager, the
/// scene loader and the word filter are components of the first scene that register themselves when
/// created; their members read none until then. Reading any member without a current game world throws.
/// </summary>
public static class Managers
{
    public static ExcelDataManager m_Excel => GameContext.Current.Excel;

    public static DataManager m_Data => GameContext.Current.Data;

    public static LanguageDataManager m_Language => GameContext.Current.Language;

    /// <summary>The music manager of the first scene; none while none has been created.</summary>
    public static MusicManager? m_Music => GameContext.Current.Music;

    public static PlayerManager m_Player => GameContext.Current.Player;

    public static TongBanManager m_TongBan => GameContext.Current.TongBan;

    public static ItemManager m_Item => GameContext.Current.Item;

    public static AffixesManager m_Affixes => GameContext.Current.Affixes;

    public static JiNengManager m_JiNeng => GameContext.Current.JiNeng;

    public static PoolManager m_Pool => GameContext.Current.Pool;

    public static SaveManager m_Save => GameContext.Current.Save;

    /// <summary>The scene loader of the first scene; none while none has been created.</summary>
    public static LoadSceneManager? m_Scene => GameContext.Current.Scene;

    public static QuestDataManager m_Quest => GameContext.Current.Quest;

    public static NPCManager m_NPC => GameContext.Current.NPC;

    /// <summary>The word filter of the first scene; none while none has been created.</summary>
    public static MinGanCiManager? m_MinGan => GameContext.Current.MinGan;
}
