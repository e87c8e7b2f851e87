using System.Globalization;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Fixtures;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;
using Cindervale.Game.Tests.Rules.Inventory.Fixtures;
using static Cindervale.Game.Tests.Rules.Inventory.Fixtures.InventoryFixture;

namespace Cindervale.Game.Tests.Rules.Inventory;

/// <summary>
/// One change per operation: whatever an operation moves, the hero model rebuilds once, writes each
/// touched container back once and pushes to its body once, after the records are written, so the one
/// push sees the finished state; a refused operation pushes nothing.
/// </summary>
public class OperationTests
{
    /// <summary>A helmet and a pet food row carrying the bag-size affix (5 more cells while the piece is usable).</summary>
    private const int BagHelmet = 40, BagPet = 41;

    private static HeroSheets Sheets() => InventoryFixture.Sheets()
        .Item($"ID={BagHelmet} LeiXing=100 NaiJiu=30 CounstMax=1")
        .Item($"ID={BagPet} LeiXing=111 NaiJiu=100 CounstMax=1");

    [Theory]
    // operation, start state → the body's pushes, rebuilds, container write-backs, and the state the one push saw
    [InlineData("two-hander over sword + dagger", "numbers", 1, 2, "L=23 R=0 head=0 bag=10,26 max=80")]
    [InlineData("sword into empty hands", "numbers", 1, 2, "L=10 R=0 head=0 bag= max=80")]
    [InlineData("helmet into an empty slot", "numbers", 1, 2, "L=0 R=0 head=12 bag= max=80")]
    [InlineData("taking off into a full bag (refused)", "", 0, 0, "")]
    [InlineData("durability 1 -> 0", "numbers", 1, 1, "L=0 R=0 head=40 bag= max=80")]
    [InlineData("durability 0 -> 1", "numbers", 1, 2, "L=0 R=0 head=0 bag=3 max=85")]
    [InlineData("plan switch", "init", 1, 0, "L=0 R=0 head=0 bag= max=80 plan=1")]
    public void An_operation_rebuilds_writes_back_and_pushes_once_and_the_push_sees_the_finished_state(
        string operation, string pushes, int rebuilds, int writeBacks, string seenAtPush)
    {
        using var f = Load(r => Start(operation, r), Sheets());
        var hero = f.Hero;
        var body = f.Recorder.Hero;
        var seen = new List<string>();
        body.OnPush = _ => seen.Add(State(f, operation == "plan switch"));
        f.Recorder.Clear();
        int rebuildsBefore = hero.RebuildCount, writeBacksBefore = hero.WriteBackCount;

        int? result = Run(operation, f);

        bool refused = operation.Contains("refused", StringComparison.Ordinal);
        Assert.Equal(refused ? -1 : 0, result ?? 0);
        if (refused)
        {
            Assert.Empty(f.Recorder.Calls); // no screen, creature or map hears of a refusal
        }

        Assert.Equal(pushes.Length == 0 ? [] : pushes.Split(' '), body.Calls);
        Assert.Equal(rebuilds, hero.RebuildCount - rebuildsBefore);
        Assert.Equal(writeBacks, hero.WriteBackCount - writeBacksBefore);
        Assert.Equal(seenAtPush.Length == 0 ? [] : [seenAtPush], seen);
        if (seenAtPush.Length > 0)
        {
            Assert.Equal(seenAtPush, State(f, operation == "plan switch")); // the push saw the end, not a step on the way
        }
    }

    private static void Start(string operation, PlayerDate record)
    {
        switch (operation)
        {
            case "two-hander over sword + dagger":
                record.ZB_S_L = Saved(Jian);
                record.ZB_S_R = Saved(BiShou);
                record.BB_Items = [Saved(ChangBing)];
                break;
            case "sword into empty hands":
                record.BB_Items = [Saved(Jian)];
                break;
            case "helmet into an empty slot":
                record.BB_Items = [Saved(TouKui)];
                break;
            case "taking off into a full bag (refused)":
                record.ZB_TK = Saved(TouKui);
                record.BB_Items = [.. Enumerable.Range(0, PlayerManager.BeiBaoJiChuGeShu).Select(_ => Saved(Jian))];
                break;
            case "durability 1 -> 0":
                record.ZB_TK = HeroFixture.Saved(BagHelmet, 1, 900);
                break;
            case "durability 0 -> 1":
                record.ZB_CW = HeroFixture.Saved(BagPet, 0, 900);
                record.BB_Items = [Saved(SiLiao, 2)];
                break;
        }
    }

    private static int? Run(string operation, InventoryFixture f)
    {
        var hero = f.Hero;
        switch (operation)
        {
            case "durability 1 -> 0":
                f.Items.Random = new TestRandom().Ints(0); // the wear roll: one in eleven, this time
                hero.XiaoHaoFangJuNaiJiu();
                return null;
            case "durability 0 -> 1":
                return hero.UseItem(f.BagItem(SiLiao), 0, false);
            case "plan switch":
                hero.SetJiNengFangAn(1);
                return null;
            case "taking off into a full bag (refused)":
                return hero.UseItem(hero.GetZhuangBei(ZhuangBeiBuWei.Tou)!, 0, false);
            default:
                return hero.UseItem(f.Bag(0), 0, false);
        }
    }

    /// <summary>What the records and the totals show: the hands and the helmet as written, the bag as written, the bag's size.</summary>
    private static string State(InventoryFixture f, bool plan)
    {
        var record = f.Record;
        string Id(ItemsData? worn) => (worn?.ID ?? 0).ToString(CultureInfo.InvariantCulture);
        string state = $"L={Id(record.ZB_S_L)} R={Id(record.ZB_S_R)} head={Id(record.ZB_TK)} "
            + $"bag={string.Join(",", Ids(record.BB_Items).Order())} max={f.Hero.InventoryMax}";
        return plan ? state + " plan=" + record.JNFA.ToString(CultureInfo.InvariantCulture) : state;
    }
}
