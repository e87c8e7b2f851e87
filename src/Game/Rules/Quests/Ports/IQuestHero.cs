namespace Cindervale.Game.Rules;

/// <summary>
/// What the quest log reads and changes of the hero model: the current character record, the level and
/// profession the requirements test, the quest counter, and the bag the rewards go into.
/// </summary>
public interface IQuestHero
{
    /// <summary>The current character's record, or null before a character is loaded.</summary>
    PlayerDate? PlayerDate { get; }

    int Level { get; }

    /// <summary>The hero's profession number (<c>ZhiYe</c>).</summary>
    int ZhiYe { get; }

    /// <summary>Adds to one of the hero's counters.</summary>
    void AddTongJi_P(PlayerTongJiLeiXing kind, long count);

    /// <summary>The free cells of the bag.</summary>
    int GetBeiBaoShengYuGe();

    /// <summary>Puts an item into the bag (the belt first when asked); false when it did not fit.</summary>
    bool AddBeiBaoItem(ItemClass item, bool yaoDaiYouXian);
}
