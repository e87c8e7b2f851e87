namespace Cindervale.Game.Rules;

/// <summary>
/// The item rules of the running game: the loaded tables, the current world's gameplay stream, the
/// language texts, the server clock, the save model's account and the tip manager. The hero and the
/// companion are their models when those implement the wearer interfaces; the map manager, the HUD, the
/// bag window and the pet set their own ports on <see cref="ItemManager.Instance"/>'s rules.
/// </summary>
internal static class GameItemRules
{
    public static ItemRules Create() =>
        new(ExcelDataManager.Instance.Runtime, new WorldGameplayRandom())
        {
            Texts = new LanguageRuleTexts(LanguageDataManager.Instance),
            Clock = new TimeGetterClock(),
            Account = new SaveModelAccount(),
            Notices = new TipNotices(),
            Hero = PlayerManager.Instance as IItemHero ?? new NoItemHero(),
        };
}
