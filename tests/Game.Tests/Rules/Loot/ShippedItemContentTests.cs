using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.Affixes;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Tables;
using static Cindervale.Game.Rules.AffixesLeiXing;
using ItemRow = Cindervale.Game.Tables.ItemsWorkbook.Items;
using NPCData = Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.Tests.Rules.Loot;

/// <summary>
/// The shipped items and affixes through the real item, loot and attribute rules: every quality drops or is
/// crafted with the affixes its quality grants, the set pays out at two and three pieces, the rune word forms
/// only where and how its key says, and rare and elite monsters draw affixes no item can roll.
/// </summary>
public class ShippedItemContentTests
{
    private const int SetHelm = 47000, SetCuirass = 47001, SetBlade = 47002;
    private const int Broadsword = 40900, Halberd = 40500, Crossbow = 40200;
    private const int DawnRune = 701, TideRune = 702, SummitRune = 703, RuneWordAffix = 27100;

    private static readonly TableRuntime Tables = ShippedTables.Load();

    // What a monster's stats and added element damage are computed from.
    private static readonly AffixesLeiXing[] MonsterKinds =
    [
        TakeHPMax, AddHP, TakeDamage, AddMinDamage, AddMaxDamage, TakeFasterRun, RTakeFasterRun, TakeAttackSpeed,
        TakeAttackRating, AddAttackRating, TakeDefense, AddDefense, TakeFastBlock, AddBlock, TakeGuanChuan,
        TakeDamageResistances, TakeMagicResistances, TakeFireResistances, TakeColdResistances, TakeLightingResistances,
        TakePoisonResistances, AddFireDamage, AddLightingDamage, AddColdDamage, AddPoisonDamage, TakeYuanSuDamage,
    ];

    [Fact]
    public void Every_item_kind_has_a_row()
    {
        var kinds = Tables.GetRows<ItemRow>().Select(i => i.LeiXing).ToHashSet();
        Assert.All(Enum.GetValues<ItemLeiXing>(), k => Assert.Contains((int)k, kinds));
    }

    [Fact]
    public void Loot_shops_and_recipes_make_every_quality_each_with_the_affixes_its_quality_grants()
    {
        var rules = Rules(11);
        var log = rules.Recorder();
        var found = new Dictionary<ItemQuality, List<ItemClass>>();
        void Add(ItemClass item)
        {
            if (item.ItemLeiXing == ItemLeiXing.JinBi)
            {
                return;
            }

            var quality = (ItemQuality)item.ItemsData.XYD;
            if (!found.TryGetValue(quality, out var list))
            {
                found[quality] = list = [];
            }

            list.Add(item);
        }

        for (int i = 0; i < 2000; i++)
        {
            int level = 1 + i % 12;
            foreach (var item in rules.ItemManager.DiaoLuoItem(level, (ShengWuXiYouDu)(i % 4)) ?? [])
            {
                Add(item);
            }

            if (rules.ItemManager.GetNPCItem(level) is { } ware)
            {
                Add(ware);
            }
        }

        // A crafting NPC makes a recipe's product as a plain item lying in the world.
        foreach (var recipe in Tables.GetRows<NPCData.JiaGongData>())
        {
            Add(new ItemClass(rules, recipe.ItemID, ItemQuality.Noraml, ItemGuiShu.World, 1));
        }

        Assert.Equal(Enum.GetValues<ItemQuality>(), found.Keys.Order());
        foreach (var (quality, items) in found)
        {
            foreach (var item in items)
            {
                AssertGrantedAffixes(quality, item);
            }
        }

        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_set_grants_its_two_piece_bonus_with_two_worn_pieces_and_its_three_piece_bonus_with_all_three()
    {
        using var f = HeroFixture.Load(Tables, r => r.PLV = 10);
        ItemClass Piece(int id)
        {
            var item = new ItemClass(f.Items, id, ItemQuality.Noraml, ItemGuiShu.Player, 1);
            Assert.Equal((int)ItemQuality.Sets, item.ItemsData.XYD);
            return item;
        }

        int Value(AffixesLeiXing kind) => f.Hero.GetMagic(kind) is { } m ? m.AddConust + m.UpConust : 0;
        int strength = f.Hero.Str;

        f.Hero.SetZhuangBei(ZhuangBeiBuWei.Tou, Piece(SetHelm));
        Assert.False(f.Hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!.IsNoUse);
        Assert.Equal((0, 0, 0), (Value(AddStr), Value(AddHP), Value(TakeDamage)));

        // Two pieces: +10 strength from the set, and each worn piece's own two-piece unlock (life 20, defence 15).
        f.Hero.SetZhuangBei(ZhuangBeiBuWei.YiFu, Piece(SetCuirass));
        Assert.Equal((10, 20, 15), (Value(AddStr), Value(AddHP), Value(AddDefense)));
        Assert.Equal((0, 0, 0), (Value(TakeDamage), Value(AddSkillLevels_All), Value(AddMaxDamage)));
        Assert.Equal(strength + 10, f.Hero.Str);

        // Three pieces: +20 % damage and +1 to all skills as well, and the blade's three-piece unlock (+5 maximum damage).
        f.Hero.SetZhuangBei(ZhuangBeiBuWei.Shou_L, Piece(SetBlade));
        Assert.Equal((10, 20, 1, 5), (Value(AddStr), Value(TakeDamage), Value(AddSkillLevels_All), Value(AddMaxDamage)));

        f.Hero.SetZhuangBei(ZhuangBeiBuWei.Tou, null);
        Assert.Equal((10, 0, 0), (Value(AddStr), Value(TakeDamage), Value(AddHP)));
        Assert.Empty(f.Log.Errors);
    }

    [Theory]
    [InlineData(Broadsword, new[] { DawnRune, TideRune, SummitRune }, true)]
    [InlineData(Halberd, new[] { DawnRune, TideRune, SummitRune }, true)]
    [InlineData(Crossbow, new[] { DawnRune, TideRune, SummitRune }, false)] // a kind the word is not listed for
    [InlineData(Broadsword, new[] { TideRune, DawnRune, SummitRune }, false)] // the same runes out of order
    public void The_three_runes_in_order_in_three_sockets_of_a_sword_or_polearm_form_the_rune_word(int id, int[] runes, bool forms)
    {
        var rules = Rules(5);
        var log = rules.Recorder();
        var item = ThreeSockets(rules, id);
        ItemClass Rune(int rune) => new(rules, rune, ItemQuality.Noraml, ItemGuiShu.Player, 1);

        var results = runes.Select(r => item.XiangQianBaoWu(Rune(r))).ToArray();
        Assert.Equal(0, item.XiangQianBaoWu(Rune(DawnRune))); // every socket is filled
        item.SetItem(false);

        int Value(AffixesLeiXing kind) => item.GetMagic(kind) is { } m ? m.AddConust + m.UpConust : 0;
        if (forms)
        {
            Assert.Equal([1, 1, 2], results);
            Assert.Equal(RuneWordAffix, item.ItemsData.Aff_MY!.ID);
            Assert.Equal("GZMY_" + RuneWordAffix, item.CiZhuiName);
            // The word's affix alone applies: 40-60 % damage, 15 % attack speed, 5 strength; none of the runes' own.
            Assert.InRange(Value(TakeDamage), 40, 60);
            Assert.Equal((15, 5, 0, 0), (Value(TakeAttackSpeed), Value(AddStr), Value(AddAttackRating), Value(AddMaxDamage)));
        }
        else
        {
            Assert.Equal([1, 1, 1], results);
            Assert.True(item.ItemsData.Aff_MY is null or { ID: 0 });
            // Each rune adds its weapon-socket affix: accuracy 15, maximum damage 3, attack speed 10 %.
            Assert.Equal((15, 3, 10, 0), (Value(AddAttackRating), Value(AddMaxDamage), Value(TakeAttackSpeed), Value(AddStr)));
        }

        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Rare_and_elite_monsters_draw_affixes_that_shape_a_monster_and_that_no_item_can_roll()
    {
        var rules = Rules(3);
        var log = rules.Recorder();

        // A rare monster gets one of 30101..30104 and 31000; an elite (difficulty 0) one of 32000..32004.
        int[] rare = [30101, 30102, 30103, 30104, 31000];
        int[] elite = [32000, 32001, 32002, 32003, 32004];
        foreach (int id in rare.Concat(elite))
        {
            Assert.DoesNotContain(Tables.GetRow<AllAffixes>(id)!.ZhuiID, new[] { 0, 1, -2, -3 });
            var affix = new AffixesClass(rules, id, 1);
            Assert.NotEmpty(affix.Magics);
            Assert.All(affix.Magics, m => Assert.Contains(m.AffLeiXing, MonsterKinds));
            Assert.All(affix.Magics, m => Assert.True(m.AddConust > 0, $"affix {id}: {m.AffLeiXing} adds nothing"));
            // A cold hit chills for the cold effect's duration.
            Assert.All(affix.Magics.Where(m => m.AffLeiXing == AddColdDamage), m => Assert.True(m.ChiXuTime > 0));
        }

        var pools = rules.AffixesManager;
        var drawable = new HashSet<int>();
        foreach (int kind in Enum.GetValues<ItemLeiXing>().Select(k => (int)k))
        {
            foreach (bool prefix in new[] { true, false })
            {
                foreach (bool rarePool in new[] { true, false })
                {
                    drawable.UnionWith(pools.PoolFor(prefix, rarePool, kind).Select(e => e.ID));
                }
            }
        }

        Assert.NotEmpty(drawable);
        Assert.Empty(drawable.Intersect(rare.Concat(elite)));
        Assert.Empty(log.Errors);
    }

    /// <summary>The affix groups a new item of that quality must carry, judged against its row and the affix rows.</summary>
    private static void AssertGrantedAffixes(ItemQuality quality, ItemClass item)
    {
        var row = item.ItemsEData!;
        var data = item.ItemsData;
        int kind = row.LeiXing;
        bool weapon = kind is >= 0 and <= 17;
        bool spell = kind is 8 or 10 or 13;
        var prefixes = data.Aff_Q ?? [];
        var suffixes = data.Aff_H ?? [];
        string what = $"item {row.ID} of quality {quality}";
        switch (quality)
        {
            case ItemQuality.Low:
                Assert.Equal(!weapon ? 20001 : spell ? 20002 : 20000, Assert.Single(data.Aff_JB!).ID);
                break;
            case ItemQuality.Superior:
                int first = !weapon ? 20103 : spell ? 20104 : 20100;
                Assert.InRange(Assert.Single(data.Aff_JB!).ID, first, weapon ? first + 2 : first);
                break;
            case ItemQuality.Noraml:
                Assert.True(data.Aff_JB == null && prefixes.Count + suffixes.Count == 0, what);
                break;
            case ItemQuality.Kong:
                Assert.InRange(item.KongConst, 1, row.KongMax);
                break;
            case ItemQuality.Magic:
                Assert.InRange(prefixes.Count + suffixes.Count, 1, 2);
                AssertDrawn(prefixes, 0, row, rareOnly: false);
                AssertDrawn(suffixes, 1, row, rareOnly: false);
                break;
            case ItemQuality.Rare:
                Assert.InRange(prefixes.Count, 1, 3);
                Assert.InRange(suffixes.Count, 2, 3);
                AssertDrawn(prefixes, 0, row, rareOnly: true);
                AssertDrawn(suffixes, 1, row, rareOnly: true);
                break;
            case ItemQuality.Sets:
                Assert.Equal(1, row.TaoZhuangID);
                Assert.Equal(row.TaoZhuangCaiTiaos.Select(t => (t.c, t.id)), data.Aff_JS!.Select(u => (u.TJ, u.Aff!.ID)));
                break;
            case ItemQuality.Unique or ItemQuality.Crafted:
                Assert.Equal(quality == ItemQuality.Unique ? 8 : 6, row.XiYouDu);
                Assert.Equal(row.ZiDaiCiTiaos.Select(z => z.id), data.Aff_GJ!.Select(a => a.ID));
                Assert.NotEmpty(item.MagicDic);
                break;
        }
    }

    /// <summary>
    /// Drawn prefixes (group 0) or suffixes (group 1): rows of that group for the item's kind and level, of the
    /// rare pool when asked, never two of the same first effect.
    /// </summary>
    private static void AssertDrawn(List<AffixeData> drawn, int group, ItemRow item, bool rareOnly)
    {
        var rows = drawn.Select(d => Tables.GetRow<AllAffixes>(d.ID)!).ToList();
        Assert.All(rows, a =>
        {
            Assert.Equal(group, a.ZhuiID);
            Assert.Contains(item.LeiXing, a.ZuoYongLeiXings);
            Assert.True(a.LevelMin <= item.Qlevel, $"affix {a.ID} needs level {a.LevelMin}, item {item.ID} is {item.Qlevel}");
            Assert.True(!rareOnly || a.XiYouDuMin == 5, $"affix {a.ID} is not in the rare pool");
        });
        Assert.Equal(rows.Count, rows.Select(a => a.AddConust[0].LeiXing).Distinct().Count());
    }

    /// <summary>Socketed items of that id as loot makes them, until one rolls three sockets.</summary>
    private static ItemClass ThreeSockets(ItemRules rules, int id)
    {
        for (int i = 0; i < 20_000; i++)
        {
            var item = new ItemClass(rules, id, ItemQuality.Kong, ItemGuiShu.Player, 1);
            Assert.Equal((int)ItemQuality.Kong, item.ItemsData.XYD);
            if (item.KongConst == 3)
            {
                return item;
            }
        }

        throw new InvalidOperationException($"item {id} never rolled three sockets");
    }

    private static ItemRules Rules(int seed)
    {
        var rules = RuleWorld.Make(Tables, new SeededRandom(seed), new TestHero { Level = 10 }, loot: true);
        rules.MapAt(8, Tables.GetRow<Map>("Map1"));
        return rules;
    }
}
