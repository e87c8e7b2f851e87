using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Attributes;

/// <summary>
/// How worn items, sets and the mount bag add up. The hero is a level-1 warrior: strength 30, dexterity
/// 20, base defence 6.
/// </summary>
public class AttributeTotalsTests
{
    private const int AddStr20 = 500, AddDamage7 = 501, AddDefense5 = 502, AddFuZhong10 = 520, AddDex3 = 521;
    private const int Sword = 10, Amulet = 20, BigAmulet = 21, Ring = 22;
    private const int Helm = 11, Boots = 12, Gloves = 13, HeavyGloves = 14;
    private const int Mount = 30, Belt = 31, Tag = 32, SelfCarryingTag = 33;

    private static HeroSheets Sheets() => new HeroSheets()
        .Affix(AddStr20, AffixesLeiXing.AddStr, 20)
        .Affix(AddDamage7, AffixesLeiXing.AddDamage, 7)
        .Affix(AddDefense5, AffixesLeiXing.AddDefense, 5)
        .Affix(AddFuZhong10, AffixesLeiXing.AddFuZhong, 10)
        .Affix(AddDex3, AffixesLeiXing.AddDex, 3)
        .Affix("ID=910 ZhuiID=9 AddConust=AddStr,Add,AB,3,3,0;AddDefense,Add,AB,1,1,0")
        .Affix(911, AffixesLeiXing.AddStr, 4)
        .Affix(912, AffixesLeiXing.AddDefense, 2)
        .Item($"ID={Sword} LeiXing=9 GongJiLeiXing=1 Damage_Min=10 Damage_Min_1=10 Damage_Max=20 Damage_Max_1=20 Speed=1 NStr=50")
        .Item($"ID={Amulet} LeiXing=200")
        .Item($"ID={BigAmulet} LeiXing=200 NStr=200")
        .Item($"ID={Ring} LeiXing=201")
        .Item($"ID={Helm} LeiXing=100 TaoZhuangID=1")
        .Item($"ID={Boots} LeiXing=104 TaoZhuangID=1")
        .Item($"ID={Gloves} LeiXing=103 TaoZhuangID=1")
        .Item($"ID={HeavyGloves} LeiXing=103 TaoZhuangID=1 NStr=500")
        .Item($"ID={Mount} LeiXing=112 ZaiZhong=5,5")
        .Item($"ID={Belt} LeiXing=105")
        .Item($"ID={Tag} LeiXing=301 Weight=12")
        .Item($"ID={SelfCarryingTag} LeiXing=301 Weight=12")
        // Bonuses in row order: two pieces, three pieces, then one piece, which is reached only after three.
        .Set(1, $"{Helm};{Boots};{Gloves};{HeavyGloves}", "2,910;3,911;1,912");

    [Fact]
    public void An_item_whose_requirements_fail_grants_its_attributes_but_nothing_else()
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.ShiPin, BigAmulet, 0, AddStr20, AddDefense5);
        Assert.True(f.Hero.GetZhuangBei(ZhuangBeiBuWei.ShiPin)!.IsNoUse);
        Assert.Equal((50, 6), (f.Hero.Str, f.Hero.Defence));

        f.Wear(ZhuangBeiBuWei.ShiPin, Amulet, 0, AddStr20, AddDefense5);
        Assert.Equal((50, 11), (f.Hero.Str, f.Hero.Defence));
    }

    [Fact]
    public void Strength_from_another_worn_item_already_counts_for_requirements()
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.Shou_L, Sword, 0, AddDamage7);
        var bare = f.Hero.GetPlayDamage(false)!;
        Assert.Equal((1L, 1L), (bare.Damage_Min, bare.Damage_Max)); // unusable: 1 to 1, its affix gone

        f.Wear(ZhuangBeiBuWei.JieZhi_L, Ring, 0, AddStr20);
        var armed = f.Hero.GetPlayDamage(false)!;
        // strength 50: (7 + 150 x 10 / 100) x 1.5 and (7 + 150 x 20 / 100) x 1.5
        Assert.Equal((33L, 55L), (armed.Damage_Min, armed.Damage_Max));
    }

    [Theory]
    [InlineData(new[] { Helm }, 0, 0)] // the first bonus needs two pieces
    [InlineData(new[] { Helm, Helm }, 0, 0)] // two copies of one item are one piece
    [InlineData(new[] { Helm, Boots }, 3, 1)] // the three-piece bonus stops the walk before the one-piece one
    [InlineData(new[] { Helm, Boots, Gloves }, 7, 3)]
    [InlineData(new[] { Helm, Boots, HeavyGloves }, 7, 1)] // an unusable piece counts for attributes only
    public void Set_bonuses_follow_the_worn_pieces_in_row_order(int[] pieces, int strength, int defence)
    {
        using var f = HeroFixture.Load(Sheets());
        var slots = new[] { ZhuangBeiBuWei.Tou, ZhuangBeiBuWei.XieZi, ZhuangBeiBuWei.ShouTao };
        for (int i = 0; i < pieces.Length; i++)
        {
            f.Wear(slots[i], pieces[i]);
        }

        Assert.Equal((30 + strength, 6 + defence), (f.Hero.Str, f.Hero.Defence));
        // What stays filed after the rebuild are the usable pieces.
        Assert.Equal(pieces.Distinct().Count(p => p != HeavyGloves), f.Hero.GetTaoZhuangShu(1)?.Count ?? 0);
    }

    [Fact]
    public void A_mount_bag_counts_only_while_the_mount_carries_it()
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.ZuoQi, Mount);
        var tag = f.Item(Tag, 0, AddDex3, AddDefense5);
        f.Hero.AddMaPai(tag);
        f.Hero.GetAllMagic();
        Assert.Equal((20, 6, true), (f.Hero.Dex, f.Hero.Defence, f.Hero.ZuoQiIsChaoZai())); // 5 cannot carry 12

        // A capacity bonus of any worn item counts, wherever its slot lies; both passes agree.
        f.Wear(ZhuangBeiBuWei.YaoDai, Belt, 0, AddFuZhong10);
        Assert.Equal((23, 11, 15, 3), (f.Hero.Dex, f.Hero.Defence, f.Hero.GetZuoQiFuZhong(), f.Hero.GetZuoQiYuZai()));

        var second = f.Item(Tag, 0, AddDex3);
        f.Hero.AddMaPai(second);
        f.Hero.GetAllMagic();
        Assert.Equal((20, 6), (f.Hero.Dex, f.Hero.Defence));

        f.Hero.RemoveMaPai(second);
        Assert.Equal(20, f.Hero.Dex); // from the next rebuild on
        f.Hero.GetAllMagic();
        Assert.Equal((23, 11), (f.Hero.Dex, f.Hero.Defence));
    }

    [Fact]
    public void A_mount_bag_item_cannot_carry_itself()
    {
        using var f = HeroFixture.Load(Sheets());
        f.Wear(ZhuangBeiBuWei.ZuoQi, Mount);
        f.Hero.AddMaPai(f.Item(SelfCarryingTag, 0, AddFuZhong10, AddDex3));
        f.Hero.GetAllMagic();

        Assert.Equal((20, 5), (f.Hero.Dex, f.Hero.GetZuoQiFuZhong()));
    }

    [Theory]
    // Worn load bonuses (amulet, belt) → whether the mount (capacity 20) carries the bag (load 30).
    [InlineData(false, false, false, false)] // 20 against 30
    [InlineData(true, false, false, true)]   // a usable amulet's +20: 40
    [InlineData(false, true, false, false)]  // the amulet asks for level 50: it carries nothing
    [InlineData(false, true, true, true)]    // its +20 is no help, the belt's +10 is: exactly 30
    public void An_overloaded_mount_bag_grants_nothing_and_only_usable_worn_items_carry_load(bool amulet, bool lockedAmulet, bool belt, bool carried)
    {
        using var f = HeroFixture.Load(Sheets()
            .Affix(AddHP100, AffixesLeiXing.AddHP, 100)
            .Affix(AddFuZhong20, AffixesLeiXing.AddFuZhong, 20)
            .Item($"ID={BigMount} LeiXing=112 ZaiZhong=20,20")
            .Item($"ID={LoadAmulet} LeiXing=200")
            .Item($"ID={LevelAmulet} LeiXing=200 NLevel=50")
            .Item($"ID={HeavyTag} LeiXing=301 Weight=30"));
        long bareLife = f.Hero.HPMax;
        f.Wear(ZhuangBeiBuWei.ZuoQi, BigMount);
        if (amulet || lockedAmulet)
        {
            f.Wear(ZhuangBeiBuWei.ShiPin, lockedAmulet ? LevelAmulet : LoadAmulet, 0, AddFuZhong20);
        }

        if (belt)
        {
            f.Wear(ZhuangBeiBuWei.YaoDai, Belt, 0, AddFuZhong10);
        }

        using (f.Hero.BeginOperation())
        {
            f.Hero.AddMaPai(f.Item(HeavyTag, 0, AddHP100, AddDex3));
            f.Hero.GetAllMagic();
        }

        // The bag's life and dexterity count exactly when the model says the mount carries it.
        Assert.Equal(!carried, f.Hero.ZuoQiIsChaoZai());
        Assert.Equal(bareLife + (carried ? 100 : 0), f.Hero.HPMax);
        Assert.Equal(20 + (carried ? 3 : 0), f.Hero.Dex);
        Assert.Equal(f.Hero.GetZuoQiFuZhong() - 30, f.Hero.GetZuoQiYuZai());
    }

    [Fact]
    public void A_bag_whose_own_bonuses_would_overload_it_grants_nothing()
    {
        // The amulet's +20 carries the bag only while the hero has 30 strength; the bag's item takes 5 away.
        using var f = HeroFixture.Load(Sheets()
            .Affix(AddHP100, AffixesLeiXing.AddHP, 100)
            .Affix(AddFuZhong20, AffixesLeiXing.AddFuZhong, 20)
            .Affix(RemoveStr5, AffixesLeiXing.AddStr, -5)
            .Item($"ID={BigMount} LeiXing=112 ZaiZhong=20,20")
            .Item($"ID={StrongAmulet} LeiXing=200 NStr=30")
            .Item($"ID={HeavyTag} LeiXing=301 Weight=30"));
        long bareLife = f.Hero.HPMax;
        f.Wear(ZhuangBeiBuWei.ZuoQi, BigMount);
        var amulet = f.Wear(ZhuangBeiBuWei.ShiPin, StrongAmulet, 0, AddFuZhong20);

        f.Hero.AddMaPai(f.Item(HeavyTag, 0, AddHP100, RemoveStr5));
        f.Hero.GetAllMagic();

        Assert.Equal((30, bareLife), (f.Hero.Str, f.Hero.HPMax));
        Assert.False(amulet.IsNoUse);
    }

    private const int AddHP100 = 530, AddFuZhong20 = 531, RemoveStr5 = 532;
    private const int BigMount = 34, LoadAmulet = 35, LevelAmulet = 36, HeavyTag = 37, StrongAmulet = 38;
}
