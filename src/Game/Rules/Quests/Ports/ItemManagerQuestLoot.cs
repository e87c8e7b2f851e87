namespace Cindervale.Game.Rules;

/// <summary>The loot generator making the quest rewards, read when a reward is made (it is set up after login).</summary>
internal sealed class ItemManagerQuestLoot(Func<ItemManager> itemManager) : IQuestLoot
{
    public ItemClass? GetItem(int id, int count) =>
        itemManager().GetItem(id, count, ItemGuiShu.World, ItemQuality.Noraml);

    public ItemClass? GetItem(ItemsData record) => new(itemManager().Rules, record);
}
