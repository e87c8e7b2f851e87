using Cindervale.Engine;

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

    private static LanguageDataManager? _instance;

    private readonly ExcelDataManager _excel;
    private readonly Func<SaveManager> _saves;
    private Language _currentLanguage = Language.Chinese;

    /// <param name="excel">The data tables holding the text sheets.</param>
    /// <param name="saves">Gives the save store when it is needed (it is created after this manager).</param>
    public LanguageDataManager(ExcelDataManager excel, Func<SaveManager> saves)
    {
        _excel = excel;
        _saves = saves;
    }

    /// <summary>The single instance of the game, created on first use (the service locator keeps it as <c>m_Language</c>).</summary>
    public static LanguageDataManager Instance => _instance ??= new LanguageDataManager(ExcelDataManager.Instance, () => SaveManager.Instance);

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
            Log.Info(MissingKeyLine);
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
            Log.Warning($"language {(int)language} does not exist; keeping {_currentLanguage}");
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
                Log.Exception(e);
            }
        }
        _saves().Save(SaveKey, (int)language);
    }

    /// <summary>
    /// Restores the saved language. A stored value outside 0 to 4 is ignored and Chinese is used,
    /// since an unknown language would blank every text.
    /// </summary>
    public void Load()
    {
        var saves = _saves();
        if (!saves.IsCunZai(SaveKey))
        {
            return;
        }
        var value = saves.Load<int>(SaveKey);
        _currentLanguage = Enum.IsDefined((Language)value) ? (Language)value : Language.Chinese;
    }

    /// <summary>Whether a language choice has been saved on this device.</summary>
    public bool IsCunZai() => _saves().IsCunZai(SaveKey);
}
