using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Lets the player choose the language from the drop-down of its own object, whose options stand in
/// language order. The option labels follow the language, and a language chosen elsewhere is shown
/// without being chosen again. Its one listener on the drop-down chooses the language, so a choice stores
/// the language once.
/// </summary>
public class SelectLanguageDropdown : LanguageBoundBehaviour
{
    /// <summary>One general-sheet key per option, in language order.</summary>
    [TextKey] public string[] languageTextNames = [];

    private Dropdown? _dropdown;

    protected override void Start()
    {
        _dropdown = GetComponent<Dropdown>();
        if (_dropdown is null)
        {
            GameLog.Of(World).Error($"{GameObject.Name}上没有下拉框，无法选择语言");
            return;
        }
        ShowLanguage(Texts.CurrentLanguage);
        ShuaXinXuanXiang();
        _dropdown.OnValueChanged.AddListener(Choose);
    }

    /// <summary>Labels every option with its key's text, then shows the chosen one's in the caption.</summary>
    public void ShuaXinXuanXiang()
    {
        if (_dropdown is null)
        {
            return;
        }
        var options = _dropdown.Options;
        for (var i = 0; i < options.Count && i < languageTextNames.Length; i++)
        {
            options[i].Text = Texts.GetLanguageText(languageTextNames[i]);
        }
        _dropdown.RefreshShownValue();
    }

    /// <summary>Makes the chosen option's language current, then relabels the options.</summary>
    public void SetLanguage()
    {
        if (_dropdown is null)
        {
            return;
        }
        Texts.SetCurrentLanguageValue((Language)_dropdown.Value);
        ShuaXinXuanXiang();
    }

    /// <summary>The option the player chose: the drop-down's one listener.</summary>
    protected virtual void Choose(int index) => SetLanguage();

    /// <summary>Shows an option as chosen without notifying.</summary>
    protected void ShowOption(int index) => _dropdown?.SetValueWithoutNotify(index);

    protected override void OnLanguageChanged(Language language)
    {
        ShowLanguage(language);
        ShuaXinXuanXiang();
    }

    // Without notifying, so showing a language never chooses it again.
    private void ShowLanguage(Language language)
    {
        if (_dropdown is not null && (int)language < _dropdown.Options.Count)
        {
            _dropdown.SetValueWithoutNotify((int)language);
        }
    }
}
