namespace Cindervale.Game.Rules;

/// <summary>No loot generator: quests promise no items.</summary>
public sealed class NoQuestLoot : IQuestLoot
{
    public ItemClass? GetItem(int id, int count) => null;

    public ItemClass? GetItem(ItemsData record) => null;
}
