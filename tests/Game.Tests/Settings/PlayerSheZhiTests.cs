/*
 * Drives PlayerSheZhi over a SaveManager in a temporary folder, with a file system that counts
 * writes and recorders for the log and the effects. Settings() builds and loads an instance for
 * the character held in _character, and AfterRestart() first reopens the store on the same folder,
 * so what it returns must have come from disk. Tests change character or companion by assigning to
 * _character between calls. xUnit creates a new instance of the class for each test, so folder,
 * log and recorded calls start out empty.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Saves;

namespace Cindervale.Game.Tests.Settings;

/// <summary>The player's settings: defaults, per-character and device-wide keys, persistence and the setters' rules.</summary>
public class PlayerSheZhiTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Only its Writes counter is read in this class; no test here sets up a fault.
    /// </summary>
    private readonly FaultyFileSystem _files = new();
    private readonly LogRecorder _log = new();
    private readonly RecordingSheZhiEffects _effects = new();
    /// <summary>
    /// Not readonly, because AfterRestart replaces it with a newly opened store.
    /// </summary>
    private SaveManager _store;
    /// <summary>
    /// The name matters: per-character keys end with it, as in HeHongKey + "勇者".
    /// </summary>
    private PlayerDate _character = new() { Nam = "勇者" };

    public PlayerSheZhiTests() => _store = TestStores.Open(_folder.Path, _log, _files);

    public void Dispose() => _folder.Dispose();

    private PlayerSheZhi Settings()
    {
        // The lambda reads the field when it is invoked, so it gives the character assigned last
        // and not the one present at construction.
        var settings = new PlayerSheZhi(_store, () => _character, _effects, new GameLog(_log));
        settings.Load();
        return settings;
    }

    /// <summary>
    /// Nothing is flushed or closed on the old store, so a setter that did not save by itself would
    /// lose its value here. The character stays the same, and with it the key suffix.
    /// </summary>
    private PlayerSheZhi AfterRestart()
    {
        _store = TestStores.Open(_folder.Path, _log, _files);
        return Settings();
    }

    [Fact]
    public void ACharacterWithoutSavedSettingsGetsTheDefaults()
    {
        PlayerSheZhi s = Settings();

        Assert.Equal((0.5f, 0.5f, 0.5f), (s.HeHongFloat, s.HeLanFloat, s.WeiShiFloat));
        Assert.True(s.XianShiTou && s.XianShiShen && s.XianShiShou && s.XianShiJiao);
        Assert.True(s.XianShi_ZhenDong && s.XianShi_ShangHai && s.XianShi_MapDongTai && s.XianShi_Suo);
        Assert.True(s.TongBanCanZhan);
        Assert.Equal(0, s.TongBanAIID);
        Assert.Empty(s.diaoLuoGuoLvList);
        Assert.Empty(s.kongGuoLvList);
        // The lists hold what is filtered out, so empty lists let each class and socket count
        // through.
        Assert.True(s.IsDiaoLuoPinZhi(0) && s.IsDiaoLuoPinZhi(6) && s.IsDiaoLuoKong(3));
        // Loading must not write the defaults back; the store file appears only once something is
        // saved.
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void EverySettingIsSavedAtOnceAndReadBackAfterARestart()
    {
        PlayerSheZhi s = Settings();
        // The first argument picks the threshold: 0 is HeHongFloat, 1 is HeLanFloat and 10 is
        // WeiShiFloat.
        s.SetHeYao(0, 0.3f);
        s.SetHeYao(1, 0.99f);
        s.SetHeYao(10, 0.1f);
        // False puts the class on the filter list. Class 0 is a valid entry, so it must survive
        // the save like 4 does.
        s.SetDiaoLuoID(0, false);
        s.SetDiaoLuoID(4, false);
        s.SetKongID(2, false);
        // Indices 0 to 3 stand for XianShiTou, XianShiShen, XianShiShou and XianShiJiao in that
        // order, so 1 and 3 turn off the second and fourth.
        s.SetZhuangBeiXianShi(1, false);
        s.SetZhuangBeiXianShi(3, false);
        s.SetCanZhan(false);
        s.SetTongBanAI(1);
        s.SetGameSheZhi(0, false);
        s.SetGameSheZhi(3, false);

        PlayerSheZhi r = AfterRestart();

        Assert.Equal((0.3f, 0.99f, 0.1f), (r.HeHongFloat, r.HeLanFloat, r.WeiShiFloat));
        Assert.Equal([0, 4], r.diaoLuoGuoLvList);
        Assert.Equal([0, 4], r.diaoLuoGuoLvIDs!);
        Assert.Equal([2], r.kongGuoLvList);
        Assert.False(r.IsDiaoLuoPinZhi(4));
        Assert.False(r.IsDiaoLuoKong(2));
        Assert.Equal((true, false, true, false), (r.XianShiTou, r.XianShiShen, r.XianShiShou, r.XianShiJiao));
        Assert.Equal((false, 1), (r.TongBanCanZhan, r.TongBanAIID));
        Assert.Equal((false, true, true, false), (r.XianShi_ZhenDong, r.XianShi_ShangHai, r.XianShi_MapDongTai, r.XianShi_Suo));
    }

    [Fact]
    public void CharacterSettingsAreKeptApartWhileGameSwitchesAreShared()
    {
        PlayerSheZhi first = Settings();
        first.SetHeYao(0, 0.2f);
        first.SetZhuangBeiXianShi(0, false);
        first.SetGameSheZhi(1, false);

        // The store stays the same and only the name differs, so the key suffix alone keeps the
        // two characters apart.
        _character = new PlayerDate { Nam = "法师" };
        PlayerSheZhi second = Settings();

        Assert.Equal(0.5f, second.HeHongFloat);
        Assert.True(second.XianShiTou);
        Assert.False(second.XianShi_ShangHai);
        Assert.Contains(PlayerSheZhi.HeHongKey + "勇者", StoredKeys());
        Assert.Contains(PlayerSheZhi.ShangHaiKey, StoredKeys());
    }

    [Fact]
    public void FilteringTheSocketedClassAndAllowingItAgainLeavesTheSocketCountsAlone()
    {
        PlayerSheZhi s = Settings();
        s.SetKongID(1, false);
        s.SetKongID(6, false);

        s.SetDiaoLuoID(2, false);
        // Filtering the same class twice must leave one entry, otherwise allowing it once could
        // leave a copy behind.
        s.SetDiaoLuoID(2, false);
        Assert.Equal([2], s.diaoLuoGuoLvList);
        s.SetDiaoLuoID(2, true);

        Assert.Empty(s.diaoLuoGuoLvList);
        Assert.Equal([1, 6], s.kongGuoLvList);
    }

    [Fact]
    public void FilteringAllSixSocketCountsIsReported()
    {
        PlayerSheZhi s = Settings();
        for (int count = 1; count <= 5; count++)
        {
            Assert.False(s.SetKongID(count, false));
        }

        // The return value turns true only when the sixth count joins the other five.
        Assert.True(s.SetKongID(6, false));
        Assert.True(s.IsKongMax());
        Assert.False(s.SetKongID(3, true));
        // Allowing 3 again leaves five counts filtered; after the restart this also shows that the
        // removal was saved.
        Assert.False(AfterRestart().IsKongMax());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(11)]
    public void AnUnknownPotionKindChangesAndSavesNothing(int kind)
    {
        PlayerSheZhi s = Settings();

        s.SetHeYao(kind, 0.9f);
        // Adding 10 turns 2, -1 and 11 into 12, 9 and 21, which are not valid switch indices
        // either.
        s.SetGameSheZhi(kind + 10, false);

        Assert.Equal((0.5f, 0.5f, 0.5f), (s.HeHongFloat, s.HeLanFloat, s.WeiShiFloat));
        Assert.Equal(0, _files.Writes);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void LoadedThresholdsAreKeptBetweenZeroAndOne(float stored, float loaded)
    {
        // Written straight to the store to get past the setter, so it is loading that must correct
        // the value. NaN cannot be limited by comparisons, which are false for it, and so falls
        // back to the default 0.5.
        _store.Save(PlayerSheZhi.HeLanKey + "勇者", stored);
        Assert.Equal(loaded, Settings().HeLanFloat);
    }

    [Fact]
    public void HidingGearChangesTheHeroAndAFightingCompanion()
    {
        // A level above 0 together with TongBanCanZhan, which is true by default, makes this a
        // fighting companion.
        _character.TB = new TongBanDate { LV = 12 };
        PlayerSheZhi s = Settings();

        s.SetZhuangBeiXianShi(0, false);
        s.SetZhuangBeiXianShi(2, true);

        // The order counts: hero, then companion, then the write-back, for each change.
        Assert.Equal(["hero 0 False", "companion 0 False", "write back True", "hero 2 True", "companion 2 True", "write back True"], _effects.Calls);
        Assert.Equal(["同伴等级12", "修改同伴头部", "修改同伴手套"], _log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
    }

    [Fact]
    public void HidingGearWithoutAFightingCompanionChangesOnlyTheHero()
    {
        _character.TB = new TongBanDate { LV = 12 };
        PlayerSheZhi s = Settings();
        s.SetCanZhan(false);
        // SetCanZhan itself records a "resummon", which must not mix with the gear calls checked
        // below.
        _effects.Calls.Clear();

        s.SetZhuangBeiXianShi(3, false);
        _character.TB = new TongBanDate { LV = 0 };
        s.SetZhuangBeiXianShi(3, true);
        s.SetZhuangBeiXianShi(4, false);

        // A companion that is hired but not fighting is not redrawn, yet the write-back still gets
        // True. Level 0 counts as not hired and gives False. Index 4 lies past the four parts and
        // causes no call.
        Assert.Equal(["hero 3 False", "write back True", "hero 3 True", "write back False"], _effects.Calls);
        Assert.Equal(2, _log.Entries.Count(e => e.Message == "没有同伴"));
    }

    [Fact]
    public void CompanionSettingsCallTheCompanionAgain()
    {
        PlayerSheZhi s = Settings();

        // The value is already true by default, so setting it again must still call the companion.
        s.SetCanZhan(true);
        s.SetTongBanAI(1);

        Assert.Equal(["resummon", "resummon"], _effects.Calls);
    }

    [Fact]
    public void TheMapAndCampAreWrittenIntoTheCharacterRecord()
    {
        PlayerSheZhi s = Settings();

        // These two setters change the character object itself, so the result is read from its
        // fields and not from the settings.
        s.SetPlayerMapID("Map3", 2);
        s.SetYingDi("Map1");

        Assert.Equal(("Map3", 2, "Map1"), (_character.ZBiaoStr, _character.ZBiao, _character.YDMap));
    }

    /// <summary>
    /// Decrypts the file on disk, so a test must have saved something before calling it.
    /// </summary>
    private string[] StoredKeys() => TestStores.StoredKeys(_folder.File(SaveManager.FileName));
}
