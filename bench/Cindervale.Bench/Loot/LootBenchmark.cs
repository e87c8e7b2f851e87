using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Bench.Loot;

/// <summary>
/// Loot of 10,000 monster kills of mixed rarity and level (items per second), and the description of a
/// rare weapon with affixes and a socketed gem (microseconds per description).
/// </summary>
public sealed class LootBenchmark : Benchmark
{
    private const int Kills = 10_000;
    private const int Descriptions = 5_000;

    private ItemRules _rules = null!;
    private ItemClass _described = null!;

    public override string Name => "loot";

    public override void Setup()
    {
        _rules = new ItemRules(LootSheets.Build(), new SeededRandom(20261231))
        {
            Texts = new BenchTexts(LootSheets.Texts()),
            Hero = new BenchHero(),
        };
        _rules.AffixesManager.Init();
        _rules.ItemManager.Init();

        var record = new ItemsData { ID = 2000, SL = 1, NJ = 30, GSID = (int)ItemGuiShu.Player, XYD = (int)ItemQuality.Rare };
        var affixes = _rules.AffixesManager.GetAffixes(ItemQuality.Rare, 9, 30)!;
        record.Aff_Q = affixes.Prefixes;
        record.Aff_H = affixes.Suffixes;
        record.R_K = 100;
        record.XQ_Itms = [new ItemsData { ID = 60003, SL = 1 }];
        _described = new ItemClass(_rules, record);

        // Long enough for the runtime to finish optimising the hot paths before anything is measured.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2)
        {
            RollKills(Kills / 10);
            for (int i = 0; i < 200; i++)
            {
                _described.GetMiaoShu(_rules.Hero);
            }
        }
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        var watch = Stopwatch.StartNew();
        int items = RollKills(Kills);
        watch.Stop();
        run.Report("items", items, "items");
        run.Report("items_per_second", items / watch.Elapsed.TotalSeconds, "items/s");

        Measure.Settle();
        double ms = Measure.MillisecondsPerCall(Descriptions, () => _described.GetMiaoShu(_rules.Hero));
        run.Report("describe", ms * 1000.0, "us");
    }

    /// <summary>Kills of levels 1 to 30: seven in ten normal, two rare, one elite in twenty-five, one boss in fifty.</summary>
    private int RollKills(int kills)
    {
        int items = 0;
        for (int i = 0; i < kills; i++)
        {
            int level = 1 + i % 30;
            int pick = i % 50;
            var rarity = pick switch
            {
                0 => ShengWuXiYouDu.Boss,
                < 3 => ShengWuXiYouDu.JingYing,
                < 13 => ShengWuXiYouDu.XiYou,
                _ => ShengWuXiYouDu.Noraml,
            };
            items += _rules.ItemManager.DiaoLuoItem(level, rarity)?.Length ?? 0;
        }

        return items;
    }
}
