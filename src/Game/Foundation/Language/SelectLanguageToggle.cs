using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Three toggles for simplified Chinese, traditional Chinese and English (the other languages are in
/// the drop-down); any of them may be absent. Turning one on makes its language current; the toggle of
/// the current language is shown on, also after a change made elsewhere.
/// </summary>
public sealed class SelectLanguageToggle : LanguageBoundBehaviour
{
    public Toggle? Chinese_Toggle;
    public Toggle? ChineseTraditional_Toggle;
    public Toggle? English_Toggle;

    protected override void Start()
    {
        ShowLanguage(Texts.CurrentLanguage);
        Chinese_Toggle?.OnValueChanged.AddListener(OnChineseToggle);
        ChineseTraditional_Toggle?.OnValueChanged.AddListener(OnChineseTraditionalToggle);
        English_Toggle?.OnValueChanged.AddListener(OnEnglishToggle);
    }

    public void OnChineseToggle(bool isOn) => ApplyIfOn(isOn, Language.Chinese);

    public void OnChineseTraditionalToggle(bool isOn) => ApplyIfOn(isOn, Language.ChineseTraditional);

    public void OnEnglishToggle(bool isOn) => ApplyIfOn(isOn, Language.English);

    /// <summary>Makes the language current.</summary>
    public void ApplyLanguage(Language language) => Texts.SetCurrentLanguageValue(language);

    protected override void OnLanguageChanged(Language language) => ShowLanguage(language);

    private void ApplyIfOn(bool isOn, Language language)
    {
        if (isOn)
        {
            ApplyLanguage(language);
        }
    }

    // Without notifying, so showing a language never chooses one.
    private void ShowLanguage(Language language)
    {
        Chinese_Toggle?.SetIsOnWithoutNotify(language == Language.Chinese);
        ChineseTraditional_Toggle?.SetIsOnWithoutNotify(language == Language.ChineseTraditional);
        English_Toggle?.SetIsOnWithoutNotify(language == Language.English);
    }
}
