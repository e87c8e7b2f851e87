/*
 * Supplies quest rewards through the item manager, generated for a new quest or rebuilt from a
 * saved record.
 */
namespace Cindervale.Game.Rules;

/// <summary>The loot generator making the quest rewards.</summary>
internal sealed class ItemManagerQuestLoot(ItemManager itemManager) : IQuestLoot
{
    public ItemClass? GetItem(int id, int count) =>
        itemManager.GetItem(id, count, ItemGuiShu.World, ItemQuality.Noraml);

    /// <summary>
    /// Constructs the item around the record without calling the generator, so it never answers
    /// null.
    /// </summary>
    public ItemClass? GetItem(ItemsData record) => new(itemManager.Rules, record);
}
