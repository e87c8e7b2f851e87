namespace Cindervale.Game.Foundation;

/// <summary>
/// The service locator of the game-wide managers. The first read of any member fills every field, in
/// declaration order, so the plain managers are created in that order; each field is the same object as
/// its class's own <c>Instance</c>. The music manager, the scene loader and the word filter are components
/// of the first scene: a field keeps the component registered when the locator filled, and while none was
/// registered then it reads the class's <c>Instance</c> at each use, so an early first read cannot leave
/// it empty for the whole run.
/// </summary>
public static class Managers
{
    public static readonly ExcelDataManager m_Excel;
    public static readonly DataManager m_Data;
    public static readonly LanguageDataManager m_Language;
    private static readonly MusicManager? music;
    public static readonly PlayerManager m_Player;
    public static readonly TongBanManager m_TongBan;
    public static readonly ItemManager m_Item;
    public static readonly AffixesManager m_Affixes;
    public static readonly JiNengManager m_JiNeng;
    public static readonly PoolManager m_Pool;
    public static readonly SaveManager m_Save;
    private static readonly LoadSceneManager? scene;
    public static readonly QuestDataManager m_Quest;
    public static readonly NPCManager m_NPC;
    private static readonly MinGanCiManager? minGan;

    static Managers()
    {
        m_Excel = ExcelDataManager.Instance;
        m_Data = DataManager.Instance;
        m_Language = LanguageDataManager.Instance;
        music = MusicManager.Instance;
        m_Player = PlayerManager.Instance;
        m_TongBan = TongBanManager.Instance;
        m_Item = ItemManager.Instance;
        m_Affixes = AffixesManager.Instance;
        m_JiNeng = JiNengManager.Instance;
        m_Pool = PoolManager.Instance;
        m_Save = SaveManager.Instance;
        scene = LoadSceneManager.Instance;
        m_Quest = QuestDataManager.Instance;
        m_NPC = NPCManager.Instance;
        minGan = MinGanCiManager.Instance;
    }

    /// <summary>The music manager of the first scene; none while none has been created.</summary>
    public static MusicManager? m_Music => music ?? MusicManager.Instance;

    /// <summary>The scene loader of the first scene; none while none has been created.</summary>
    public static LoadSceneManager? m_Scene => scene ?? LoadSceneManager.Instance;

    /// <summary>The word filter of the first scene; none while none has been created.</summary>
    public static MinGanCiManager? m_MinGan => minGan ?? MinGanCiManager.Instance;
}
