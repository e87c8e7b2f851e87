/*
 * Tests DataManager against a real store file in a temporary fixture. The usual path is to log in,
 * which sets the key prefix and loads account and chests, then add a slot, enter it with
 * LoadPlayerDate, change records and save. Restart opens a new manager on the same folder, so
 * values read after it come from the file, and f.Data then differs from a manager variable fetched
 * earlier. Slots are counted from 0, character ids from 1. Switches on the fixture's files and
 * host simulate failed writes and the server clock.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Records;

namespace Cindervale.Game.Tests.Saves;

/// <summary>The save model's keys, characters, cloud records, whole save and daily reset.</summary>
public class DataManagerTests
{
    [Fact]
    public void LoginKeepsTheAccountForTheDeviceButNeverThePassword()
    {
        using var f = new SaveModelFixture();
        // Setting the account writes one key, the name; the password stays in memory. The file is
        // searched in its plaintext form, since a search of the raw bytes could miss a stored
        // password.
        f.Data.SetZhangHao("abc", "secret-typed-password");

        Assert.Equal("secret-typed-password", f.Data.GetMiMa());
        Assert.Equal(["ZOVA@01ZH"], f.StoredKeys());
        Assert.DoesNotContain("secret-typed-password", TestStores.ReadPlaintext(f.Folder.File(SaveManager.FileName)));

        f.LogIn("abc", "secret-typed-password");
        f.AddCharacter("勇者");
        f.Data.LoadPlayerDate(0);
        // Repeated after a whole save, because that writes every record and could carry the
        // password along with one of them.
        Assert.True(f.Data.ZhiJieSaveGame());
        Assert.DoesNotContain("secret-typed-password", TestStores.ReadPlaintext(f.Folder.File(SaveManager.FileName)));

        DataManager later = f.Restart().Data;
        Assert.Equal("abc", later.GetZhangHao());
        // The name survives the restart but the password reads as an empty string, so the player
        // has to type it again.
        Assert.Equal("", later.GetMiMa());
    }

    [Fact]
    public void AnEmptyPasswordIsRememberedAsTheAccountName()
    {
        using var f = new SaveModelFixture();
        f.Data.SetZhangHao("abc", "");
        // The account name stands in for an empty password, so GetMiMa can return something that
        // was not typed.
        Assert.Equal("abc", f.Data.GetMiMa());
    }

    [Fact]
    public void RegistrationStoresTheNameWithoutChangingTheAccountPrefix()
    {
        using var f = new SaveModelFixture();
        f.LogIn("first");
        // SetZH changes the remembered name only. The prefix of the record keys comes from
        // SetZhangHao, so a save after registering still belongs to "first".
        f.Data.SetZH("second");

        Assert.Equal("second", f.Restart().Data.GetZhangHao());
        // The restart above replaced the manager, so the login has to be repeated before a save
        // can find its prefix.
        f.Data.SetZhangHao("first", "pw");
        f.Data.LoadGameDate();
        f.Data.SetZH("second");
        Assert.True(f.Data.SaveGameData());
        Assert.Contains("firstZOVA@01", f.StoredKeys());
    }

    [Theory]
    [InlineData(3, "abcZOVA@013")]
    [InlineData(12, "abcZOVA@0112")]
    public void CharacterKeysUseThePlainDecimalId(int did, string key)
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        // PDID is the last id handed out, so setting it one lower makes the next character get
        // exactly the wanted id.
        data.GameDate!.PDID = did - 1;
        f.AddCharacter("勇者");

        data.LoadPlayerDate(0);

        // Ids are written without padding: 3 ends the key as "013" and 12 as "0112", where the 01
        // belongs to the prefix. Any other format would no longer find existing saves.
        Assert.Equal(key, data.PlayerKey(did));
        Assert.Contains(key, f.StoredKeys());
        Assert.Equal("abcZOVA@01CK02", data.CangKuKey(2));
    }

    [Fact]
    public void TheFirstEntryOfANewSlotCreatesAndSavesALevelOneCharacter()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        // A new account has no local data until a slot is added. Adding one also raises PDID to 1,
        // the id used for the character's key.
        Assert.False(data.BenDiDataIsCunZai());
        f.AddCharacter("勇者", profession: 3);
        Assert.True(data.BenDiDataIsCunZai());
        Assert.Equal(1, data.GameDate!.PDID);

        // Entering the slot creates the missing record and stores it at once, which is why the
        // restart below finds it without an explicit save.
        data.LoadPlayerDate(0);

        PlayerDate created = data.PlayerDate!;
        Assert.Equal((1, "勇者", 3), (created.PLV, created.Nam, created.ZYID));
        PlayerDate stored = f.Restart().LogIn().GetPlayerDate(1)!;
        Assert.Equal((1, "勇者", 3), (stored.PLV, stored.Nam, stored.ZYID));
        Assert.True(f.Data.playDataIsCunZai(1));
        Assert.Equal(1_767_000_000, data.GetPlayerChuangJianTime());
    }

    [Fact]
    public void LoadingTakesTheSlotNameAndRebuildsEverySlotsCharacter()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        f.AddCharacter("乙");
        data.LoadPlayerDate(1);
        data.PlayerDate!.JB = 77;
        data.SavePlayerDate();
        // Only the slot list is renamed; the stored character still has the old name. On loading,
        // the slot's name wins while the other values, such as 77, come from the record.
        data.GameDate!.DIDs![1].PName = "改名";

        data.LoadPlayerDate(1);

        Assert.Equal(("改名", 77), (data.PlayerDate!.Nam, data.PlayerDate.JB));
        Assert.Equal(1, data.DataIndex);
        // Slot 0 was never entered on this device, so its entry is a new level-1 record.
        Assert.Equal(["", "改名"], data.AllPlayerDates.Select(p => p.Nam));
        Assert.Equal([1, 1], data.AllPlayerDates.Select(p => p.PLV));
    }

    [Fact]
    public void ASlotPastTheEndShowsTheTipAndKeepsTheCurrentCharacter()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        data.LoadPlayerDate(0);
        PlayerDate current = data.PlayerDate!;

        // Only slot 0 exists. The index must be checked before anything is assigned, or the
        // current character would be lost to a bad index.
        data.LoadPlayerDate(5);

        Assert.Equal(["数据不存在！"], f.Host.ErrorTips);
        Assert.Same(current, data.PlayerDate);
        Assert.Equal(0, data.DataIndex);
        Assert.Single(data.AllPlayerDates);
    }

    [Fact]
    public void MissingChestsBecomeEmptyChestsWithTheirNumbers()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();

        // Login fills all five chests, numbered from 1, so later code can use them without
        // creating any.
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(1, 5).Select(n => data.GetCangKu(n)!.ID));
        data.CangKuDate03!.Itms = [RecordSamples.Item()];
        Assert.True(data.SaveCangKuData());

        DataManager later = f.Restart().LogIn();
        Assert.Equal(9104, later.CangKuDate03!.Itms![0].ID);
        // Chest 5 was not touched, yet its key is stored: chests are kept as a full set, not only
        // the changed one.
        Assert.Contains("abcZOVA@01CK05", f.StoredKeys());
    }

    [Fact]
    public void AnAccountWithoutCharactersSavesAnAggregateWithoutPlayers()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();

        Assert.True(data.SaveGame());

        data.LoadGame();
        // Players is null, not an empty array, when the account has no characters. Account and
        // chests are still present.
        Assert.Null(data.GameAllDate.Players);
        Assert.NotNull(data.GameAllDate.Game);
        Assert.Equal(5, data.GameAllDate.CangKu05!.ID);
    }

    [Fact]
    public void TheWholeSaveWritesEveryRecordInOneWrite()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        data.LoadPlayerDate(0);
        data.PlayerDate!.JB = 500;
        data.CangKuDate01!.Itms = [RecordSamples.Item()];
        data.GameDate!.CS_BS = 3;
        // Counted only now, because entering the slot has already written to the store.
        int before = f.Files.Writes;

        Assert.True(data.ZhiJieSaveGame());

        // Account, character, chests and aggregate share one write, so a crash can't leave some of
        // them newer than the others.
        Assert.Equal(before + 1, f.Files.Writes);
        Assert.False(data.IsSaving);
        DataManager later = f.Restart().LogIn();
        later.LoadPlayerDate(0);
        Assert.Equal(500, later.PlayerDate!.JB);
        Assert.Equal(3, later.GameDate!.CS_BS);
        Assert.Single(later.CangKuDate01!.Itms!);
        // The aggregate keeps every slot's character as it was when the slot was entered.
        later.LoadGame();
        Assert.Equal("甲", later.GameAllDate.Players!.Single().Nam);
    }

    [Fact]
    public void AFailedWholeSaveShowsTheFailureLeavesTheOldSaveAndDoesNotBlockTheNext()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        data.LoadPlayerDate(0);
        // A good save first gives the failed one something it must leave intact.
        data.ZhiJieSaveGame();
        data.PlayerDate!.JB = 900;

        f.Files.FailWrite = true;
        Assert.False(data.ZhiJieSaveGame());
        Assert.True(f.Log.Expect(LogLevel.Error, "failed"));
        Assert.Equal(1, f.Host.SaveFailures);
        // The saving flag has to be cleared on failure as well; if it stayed set, the next save
        // would be blocked.
        Assert.False(data.IsSaving);

        f.Files.FailWrite = false;
        Assert.True(data.ZhiJieSaveGame());
        Assert.Equal(1, f.Host.SaveFailures);
        // The 900 stayed in memory through the failure, so the second attempt stores it without
        // the change being made again.
        Assert.Equal(900, f.Restart().LogIn().GetPlayerDate(1)!.JB);
        Assert.Empty(f.Log.UnexpectedErrors);
    }

    [Fact]
    public void NothingIsWrittenBeforeLogin()
    {
        using var f = new SaveModelFixture();

        Assert.False(f.Data.ZhiJieSaveGame());
        Assert.False(f.Data.SaveGameData());
        // Without a login both saves return false, but no failure is shown and no file appears. A
        // false result alone therefore does not mean that a write went wrong.
        Assert.Equal(0, f.Host.SaveFailures);
        Assert.Empty(f.Folder.FileNames());
    }

    /// <summary>
    /// The object gives ID, PDID and JB a text where a number belongs, one field for each of the
    /// three record types, so the same input is unreadable for all of them.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new() { "not json", "null", "{\"ID\":\"x\",\"PDID\":\"x\",\"JB\":\"x\"}", "[1]" };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void ACloudTextThatGivesNoRecordNeverReplacesALocalRecord(string text)
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        data.LoadPlayerDate(0);
        data.PlayerDate!.JB = 42;
        data.SavePlayerDate();
        GameDate account = data.GameDate!;
        CangKu chest = data.CangKuDate02!;
        int writes = f.Files.Writes;

        Assert.False(data.SetGameDate(text));
        Assert.False(data.SetCangKuDate(2, text));
        Assert.False(data.SetPlayerData(0, text));

        // Comparing by reference shows that the records were not even replaced by equal ones.
        Assert.Same(account, data.GameDate);
        Assert.Same(chest, data.CangKuDate02);
        Assert.Equal(42, data.PlayerDate!.JB);
        Assert.Equal(writes, f.Files.Writes);
        // Checks the stored record as well as the one in memory; character id 1 is slot 0.
        Assert.Equal(42, data.GetPlayerDate(1)!.JB);
        // Three refusals log three errors. Each call accounts for one, so the check for unexpected
        // errors below finds none left.
        Assert.True(f.Log.Expect(LogLevel.Error, "云端"));
        Assert.True(f.Log.Expect(LogLevel.Error, "云端"));
        Assert.True(f.Log.Expect(LogLevel.Error, "云端"));
        Assert.Empty(f.Log.UnexpectedErrors);
    }

    [Fact]
    public void CloudRecordsArePutInPlaceAndTheCharacterIsWritten()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        f.AddCharacter("乙");

        Assert.True(data.SetGameDate(SaveJson.ToText(new GameDate { PDID = 2, DIDs = data.GameDate!.DIDs, CS_BS = 9 })));
        Assert.True(data.SetCangKuDate(4, SaveJson.ToText(new CangKu { ID = 4, Itms = [RecordSamples.Item()] })));
        // Chests are numbered 1 to 5, so 6 is refused even though its text is readable.
        Assert.False(data.SetCangKuDate(6, SaveJson.ToText(new CangKu())));
        Assert.True(data.SetPlayerData(1, SaveJson.ToText(new PlayerDate { Nam = "乙", JB = 1234, PLV = 40 })));

        Assert.Equal(9, data.GameDate!.CS_BS);
        Assert.Single(data.CangKuDate04!.Itms!);
        // A cloud character is also entered: its slot becomes the current one without a call to
        // LoadPlayerDate.
        Assert.Equal((1, 1234), (data.DataIndex, data.PlayerDate!.JB));
        Assert.Equal(40, f.Restart().LogIn().GetPlayerDate(2)!.PLV);
        // After the restart f.Data holds the stored account, still at 0. SetGameDate changed
        // memory only, while the character above was written straight away.
        Assert.Equal(0, f.Data.GameDate!.CS_BS);
    }

    [Fact]
    public void AnEmptyCloudCharacterTextEntersTheSlotFromTheStore()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");

        // Empty text means the cloud has no record and counts as success, unlike unreadable text.
        // The slot is then entered from the store, which creates the character if needed.
        Assert.True(data.SetPlayerData(0, ""));
        Assert.True(data.SetGameDate(""));

        Assert.Equal("甲", data.PlayerDate!.Nam);
        Assert.True(data.playDataIsCunZai(1));
    }

    [Fact]
    public void DeletingACharacterRemovesItsRecordPlansAndSettingsInOneWrite()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        f.AddCharacter("甲");
        f.AddCharacter("乙");
        data.LoadPlayerDate(0);
        data.LoadPlayerDate(1);
        foreach (string name in new[] { "甲", "乙" })
        {
            // Plans and settings are keyed by the character's name, while the record itself is
            // keyed by id. A deletion has to find both.
            f.Store.Save(DataManager.JiNengFangAnKey + name, new Dictionary<int, JiNengDianFangAnClass> { [0] = new() });
            foreach (string setting in PlayerSheZhi.PerCharacterKeys)
            {
                f.Store.Save(setting + name, 1);
            }
        }
        f.Store.Save(PlayerSheZhi.ZhenDongKey, false);
        int writes = f.Files.Writes;

        // The argument is the character's id, not its slot: 1 removes the first character, 甲,
        // whose key ends in 1.
        Assert.True(data.DeleteData(1));

        Assert.Equal(writes + 1, f.Files.Writes);
        string[] keys = f.StoredKeys();
        Assert.DoesNotContain("abcZOVA@011", keys);
        Assert.DoesNotContain(keys, k => k.EndsWith('甲'));
        Assert.Contains("abcZOVA@012", keys);
        // One plans key and eleven settings keys make 12. Adding a setting to PerCharacterKeys
        // changes this number.
        Assert.Equal(12, keys.Count(k => k.EndsWith('乙')));
        // This setting has no name in its key and belongs to the device, so deleting a character
        // must leave it alone.
        Assert.Contains(PlayerSheZhi.ZhenDongKey, keys);

        // An unknown id succeeds with nothing to remove and causes no write.
        Assert.True(data.DeleteData(7));
        Assert.Equal(writes + 1, f.Files.Writes);
    }

    [Fact]
    public void TheDailyResetWaitsForTheServerTime()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        data.GameDate!.CS_BS = 5;

        // The host has no server time yet, so the answer is false and the counters stay. Falling
        // back to the device clock would break this.
        Assert.False(data.PanDuanChongZhiTime());

        Assert.Equal(5, data.GameDate.CS_BS);
        Assert.Equal(0, f.Host.DailyResets);
    }

    [Fact]
    public void ReachingTheResetTimeClearsTheDailyCountersAndMovesItToTheNextBoundaryPlus59Seconds()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();
        data.GameDate!.CS_BS = 5;
        data.GameDate.CS_FB = 2;
        // 2026-01-01 10:00 UTC is 18:00 in UTC+8; the next boundary is 2026-01-01 16:00 UTC.
        long now = new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        f.Host.ServerTime = now;

        Assert.True(data.PanDuanChongZhiTime());

        // The boundary is midnight in UTC+8, 16:00 UTC, and the stored time lies 59 seconds after
        // it.
        long expected = new DateTimeOffset(2026, 1, 1, 16, 0, 59, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal((expected, 0, 0), (data.GameDate.RST, data.GameDate.CS_BS, data.GameDate.CS_FB));
        Assert.Equal(1, f.Host.DailyResets);
        // The new reset time must be stored, or each restart on the same day would clear the
        // counters again.
        Assert.Equal(expected, f.Restart().LogIn().GameDate!.RST);

        f.Data.GameDate!.CS_BS = 4;
        f.Host.ServerTime = expected - 1;
        // True means that the time could be checked, not that a reset took place: one millisecond
        // early, the counter keeps its 4.
        Assert.True(f.Data.PanDuanChongZhiTime());
        Assert.Equal(4, f.Data.GameDate.CS_BS);
        // The comparison includes the exact moment, so the reset happens at the stored time
        // itself, the second one in total.
        f.Host.ServerTime = expected;
        Assert.True(f.Data.PanDuanChongZhiTime());
        Assert.Equal(0, f.Data.GameDate.CS_BS);
        Assert.Equal(2, f.Host.DailyResets);
    }

    [Fact]
    public void ABossBeatenTodayIsCountedAndSaved()
    {
        using var f = new SaveModelFixture();
        DataManager data = f.LogIn();

        Assert.True(data.AddCS_BS());
        Assert.True(data.AddCS_BS());

        // AddCS_BS saves by itself; both counts survive a restart with no save call in between.
        Assert.Equal(2, f.Restart().LogIn().GameDate!.CS_BS);
    }
}
