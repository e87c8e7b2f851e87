using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Quests.Fixtures;

/// <summary>A hero with a record, level, profession and bag a test sets; it records counters and the items it is given.</summary>
internal sealed class TestQuestHero : IQuestHero
{
    public PlayerDate? PlayerDate { get; set; } = new() { ZM = 0 };

    public int Level { get; set; } = 10;

    public int ZhiYe { get; set; } = 1;

    public int FreeCells { get; set; } = 40;

    public List<ItemClass> Bag { get; } = [];

    public Dictionary<PlayerTongJiLeiXing, long> Counters { get; } = [];

    public void AddTongJi_P(PlayerTongJiLeiXing kind, long count) => Counters[kind] = Counters.GetValueOrDefault(kind) + count;

    public int GetBeiBaoShengYuGe() => FreeCells;

    public bool AddBeiBaoItem(ItemClass item, bool yaoDaiYouXian)
    {
        Bag.Add(item);
        return true;
    }
}
