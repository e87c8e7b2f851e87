namespace Cindervale.Game.Rules;

/// <summary>
/// The item rules of the running game: the loaded tables, the current world's gameplay stream and the
/// language texts. The hero, companion, clock, account, screens and map start as their do-nothing
/// versions; their own code sets them on <see cref="ItemManager.Instance"/>'s rules when it starts.
/// </summary>
internal static class GameItemRules
{
    public static ItemRules Create() =>
        new(ExcelDataManager.Instance.Runtime, new WorldGameplayRandom())
        {
            Texts = new LanguageTextSource(LanguageDataManager.Instance),
        };
}
