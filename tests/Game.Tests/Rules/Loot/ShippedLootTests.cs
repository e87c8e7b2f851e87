/*
 * Rolls items from the monster, chest and shop generators over the shipped tables, then takes each
 * one through description, saving and reloading. The shared recorder is read last, so an error
 * logged in any of those steps fails the test.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Rules.Loot;

public class ShippedLootTests
{
    [Fact]
    public void Loot_of_every_kind_rolls_and_describes_over_the_shipped_tables_without_a_fault()
    {
        var tables = ShippedTables.Load();
        var rules = RuleWorld.Make(tables, new SeededRandom(5), new TestHero { Level = 10 }, loot: true);
        var log = rules.Recorder();
        rules.MapAt(5, tables.GetRow<Cindervale.Game.Tables.MapData.Map>("Map1"));

        var items = new List<ItemClass>();
        // Level runs 1 to 25 and rarity 0 to 3; as 25 and 4 share no factor, 400 rounds meet each
        // of the 100 pairs four times.
        for (int i = 0; i < 400; i++)
        {
            items.AddRange(rules.ItemManager.DiaoLuoItem(1 + i % 25, (ShengWuXiYouDu)(i % 4)) ?? []);
            items.AddRange(rules.ItemManager.GetBaoXiangItems((BaoXiangLeiXing)(i % 3)) ?? []);
            if (rules.ItemManager.GetNPCItem(1 + i % 25) is { } ware)
            {
                items.Add(ware);
            }
        }

        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.False(item.IsUnknown);
            Assert.NotNull(item.MiaoShu);
            // An item rebuilt from its saved text must regain as many effects as the rolled one
            // had.
            Assert.True(SaveJson.TryFromText<ItemsData>(SaveJson.ToText(item.ItemsData), out var saved));
            var reloaded = new ItemClass(rules, saved!);
            Assert.Equal(item.MagicDic.Count, reloaded.MagicDic.Count);
        }

        Assert.Empty(log.Errors);
    }
}
