using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Rules.Hero.Fixtures;

namespace Cindervale.Game.Tests.Rules.Hero;

/// <summary>
/// The hero reads the account record, the chests and the character through the save model at every use: a
/// record the save model puts in place while a character is bound (a cloud download) is the one the next
/// change lands in, and the next save keeps it.
/// </summary>
public class CloudRecordTests
{
    private const int Gem = 4;

    private static HeroSheets Sheets() => new HeroSheets().Item($"ID={Gem} LeiXing=600 CounstMax=5");

    [Fact]
    public void An_item_stored_in_a_shared_chest_after_the_chest_came_from_the_cloud_is_in_the_saved_file()
    {
        using var f = HeroFixture.Load(Sheets(), before: g => g.Game.Data.CangKuDate01!.Itms = []);
        Assert.True(f.Game.Data.SetCangKuDate(1, SaveJson.ToText(new CangKu { ID = 1, Itms = [] })));
        f.Hero.SetCangKuID(1);

        Assert.True(f.Hero.AddCangKuItem(f.Item(Gem)));
        Assert.True(f.Game.Data.ZhiJieSaveGame());

        var stored = f.Game.Store.Load<CangKu>(f.Game.Data.CangKuKey(1))!;
        Assert.Equal([Gem], stored.Itms!.Select(i => i.ID));
        Assert.Same(f.Game.Data.CangKuDate01, f.Game.Data.GetCangKu(1));
    }

    [Fact]
    public void A_gift_key_redeemed_after_the_account_record_came_from_the_cloud_is_in_the_saved_file()
    {
        using var f = HeroFixture.Load(Sheets());
        var cloud = SaveJson.ToText(new GameDate { PDID = f.Account.PDID, DIDs = f.Account.DIDs, CS_BS = 3 });
        Assert.True(f.Game.Data.SetGameDate(cloud));

        Assert.True(f.Hero.AddLiBaoKey("GIFT-7"));

        // A redeemed key saves the account record at once: the cloud's record is the one saved, with the key.
        var stored = f.Game.Store.Load<GameDate>("abc" + f.Game.Data.KEY)!;
        Assert.Equal(3, stored.CS_BS);
        Assert.Equal(["GIFT-7"], stored.LiBaoKeys!);
    }

    [Fact]
    public void A_cloud_character_put_in_place_is_the_record_the_bound_hero_writes_to()
    {
        using var f = HeroFixture.Load(Sheets());
        var cloud = SaveJson.ToText(new PlayerDate { PLV = 1, Nam = "勇者", ZYID = 1, JB = 40 });
        Assert.True(f.Game.Data.SetPlayerData(0, cloud));

        f.Hero.AddJinBi(2);
        Assert.True(f.Game.Data.ZhiJieSaveGame());

        Assert.Same(f.Game.Data.PlayerDate, f.Hero.PlayerDate);
        Assert.Equal(42, f.Game.Store.Load<PlayerDate>(f.Game.Data.PlayerKey(f.Slot.DID))!.JB);
    }
}
