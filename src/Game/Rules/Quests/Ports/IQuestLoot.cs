namespace Cindervale.Game.Rules;

/// <summary>The loot generator as the quest log uses it: it makes the reward items a quest promises.</summary>
public interface IQuestLoot
{
    /// <summary>A new reward item of that id and count, lying in the world at normal quality; null when none can be made.</summary>
    ItemClass? GetItem(int id, int count);

    /// <summary>The item of a saved reward record, holding that record; null when none can be made.</summary>
    ItemClass? GetItem(ItemsData record);
}
