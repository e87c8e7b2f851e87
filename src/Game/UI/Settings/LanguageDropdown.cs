namespace Cindervale.Game.UI;

/// <summary>
/// The language drop-down of the language screen (options 0 to 4 in language order): it shows the current
/// language without choosing it again, relabels its options after every change, and a change of the
/// player's is <see cref="SetLanguge"/>, its one listener, so the choice is stored once.
/// </summary>
public class LanguageDropdown : SelectLanguageDropdown
{
    /// <summary>Makes the language of option <paramref name="index"/> current (every bound text follows) and stores it.</summary>
    public void SetLanguge(int index)
    {
        ShowOption(index);
        SetLanguage();
    }

    protected override void Choose(int index) => SetLanguge(index);
}
