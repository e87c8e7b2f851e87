namespace Cindervale.Game.Foundation;

/// <summary>
/// Texts by key in the current language, from the four text sheets. Holds the current language,
/// restores the choice saved on the device and, when the language changes, tells every bound
/// label to refresh. A missing key, an empty key or a language outside 0 to 4 reads as "".
/// </summary>
public sealed class LanguageDataManager
{
    public const string SaveKey = "Language_Key3";
    public const string MissingKeyLine = "没有找到该文本！";

    private readonly ExcelDataManager _excel;
    private readonly SaveManager _store;
    private readonly GameLog _log;
    private Language _currentLanguage = Language.Chinese;

    /// <param name="excel">The data tables holding the text sheets.</param>
    /// <param name="store">The save store keeping the language choice.</param>
    /// <param name="log">Where missing keys and refused languages are written.</param>
    public LanguageDataManager(ExcelDataManager excel, SaveManager store, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(excel);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _excel = excel;
        _store = store;
        _log = log;
    }

    /// <summary>The current game's language texts (the service locator keeps it as <c>m_Language</c>).</summary>
    public static LanguageDataManager Instance => GameContext.Current.Language;

    public Language CurrentLanguage => _currentLanguage;

    /// <summary>
    /// Raised after the current language changed, before the choice is saved. Every text bound to a
    /// key subscribes for its whole life (enabled or not) and redraws itself.
    /// </summary>
    public event Action<Language>? LanguageChanged;

    /// <summary>A text of the general sheet (tips "TS_", labels "Text_", per-object texts).</summary>
    public string GetLanguageText(string? key) => Look<TextData>(key);

    /// <summary>A text of the skill sheet.</summary>
    public string GetJiNengLanguageText(string? key) => Look<JiNengTextData>(key);

    /// <summary>A text of the quest sheet.</summary>
    public string GetQuestLanguageText(string? key) => Look<QuestTextData>(key);

    /// <summary>A text of the NPC sheet.</summary>
    public string GetNPCLanguageText(string? key) => Look<NPCTextData>(key);

    private string Look<TRow>(string? key) where TRow : LanguageTextRow
    {
        var language = (int)_currentLanguage;
        if (language is < 0 or > 4)
        {
            return "";
        }
        if (string.IsNullOrEmpty(key))
        {
            _log.Info(MissingKeyLine);
            return "";
        }
        return _excel.GetRow<TRow>(key)?.GetText(language) ?? "";
    }

    /// <summary>
    /// Makes the language current, lets every bound text refresh, then saves the choice. A value
    /// that is no language is refused with a warning, so a stray number can never blank every text.
    /// </summary>
    public void SetCurrentLanguageValue(Language language)
    {
        if (!Enum.IsDefined(language))
        {
            _log.Warning($"language {(int)language} does not exist; keeping {_currentLanguage}");
            return;
        }
        _currentLanguage = language;
        // A failing text must not keep the others from refreshing or the choice from being saved.
        foreach (var refresh in LanguageChanged?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<Language>)refresh)(language);
            }
            catch (Exception e)
            {
                _log.Exception(e);
            }
        }
        _store.Save(SaveKey, (int)language);
    }

    /// <summary>
    /// Restores the saved language. A stored value outside 0 to 4 is ignored and Chinese is used,
    /// since an unknown language would blank every text.
    /// </summary>
    public void Load()
    {
        var saves = _store;
        if (!saves.IsCunZai(SaveKey))
        {
            return;
        }
        var value = saves.Load<int>(SaveKey);
        _currentLanguage = Enum.IsDefined((Language)value) ? (Language)value : Language.Chinese;
    }

    /// <summary>Whether a language choice has been saved on this device.</summary>
    public bool IsCunZai() => _store.IsCunZai(SaveKey);
}
