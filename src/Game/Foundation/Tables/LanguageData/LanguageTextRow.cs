namespace Cindervale.Game.Tables.LanguageData;

/// <summary>
/// The columns shared by the four text sheets: the key and one text per language, in
/// <see cref="Cindervale.Game.Foundation.Language"/> order.
/// </summary>
public abstract class LanguageTextRow : ITableRow
{
    private string _ID = "";
    private string _Chinese = "";
    private string _ChineseTraditional = "";
    private string _English = "";
    private string _Japanese = "";
    private string _Korean = "";

    public string ID => _ID;
    public string Chinese => _Chinese;
    public string ChineseTraditional => _ChineseTraditional;
    public string English => _English;
    public string Japanese => _Japanese;
    public string Korean => _Korean;

    /// <summary>The text of one language column by its number (0 Chinese to 4 Korean); null outside 0 to 4.</summary>
    public string? GetText(int language) => language switch
    {
        0 => _Chinese,
        1 => _ChineseTraditional,
        2 => _English,
        3 => _Japanese,
        4 => _Korean,
        _ => null,
    };

    /// <summary>Runs once after the row is loaded; nothing to do for the text sheets.</summary>
    public void OnAfterLoad()
    {
    }
}
