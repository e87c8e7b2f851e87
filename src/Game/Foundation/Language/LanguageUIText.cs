using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>
/// Shows the text of one general-sheet key in the text widget of its own object, in the current
/// language: filled each time it is enabled and on every language change, hidden or not.
/// </summary>
public sealed class LanguageUIText : LanguageBoundBehaviour
{
    /// <summary>The key in the general text sheet.</summary>
    [TextKey] public string languageTextName = "Chinese_Toggle";

    /// <summary>Puts the key's text into the widget; a missing or empty text leaves the widget as it is.</summary>
    public void ShuaXinWenBen()
    {
        var text = Texts.GetLanguageText(languageTextName);
        if (!string.IsNullOrEmpty(text) && GetComponent<Text>() is { } widget)
        {
            widget.Content = text;
        }
    }

    protected override void OnEnable() => ShuaXinWenBen();

    protected override void OnLanguageChanged(Language language) => ShuaXinWenBen();
}
