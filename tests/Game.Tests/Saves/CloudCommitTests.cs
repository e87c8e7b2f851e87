/*
 * Exercises the last step of a cloud download, from staged records to the store file.
 * StagedCloudSave collects the account, chests and characters as text, and CommitCloudSave then
 * copies the old file and writes the new records together. The constructor prepares a device save
 * with known amounts, and Cloud builds a download that differs from it everywhere. The failure
 * tests compare the file's bytes, and where it matters the objects in memory, from before and
 * after.
 */
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>A finished cloud download lands whole, in one write, after a copy of the store file; or not at all.</summary>
public sealed class CloudCommitTests : IDisposable
{
    private readonly SaveModelFixture _f = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts from this state: Hero with 11, Mage
    /// with 22, item 5 in chest 1, and Mage (slot 1) entered. Later assertions on 22 and on
    /// DataIndex 1 depend on it.
    /// </summary>
    public CloudCommitTests()
    {
        _f.LogIn();
        _f.AddCharacter("Hero");
        _f.AddCharacter("Mage");
        _f.Data.LoadPlayerDate(0);
        _f.Data.PlayerDate!.JB = 11;
        _f.Data.GetCangKu(1)!.Itms = [new ItemsData { ID = 5, SL = 1 }];
        Assert.True(_f.Data.ZhiJieSaveGame());
        _f.Data.LoadPlayerDate(1);
        _f.Data.PlayerDate!.JB = 22;
        Assert.True(_f.Data.ZhiJieSaveGame());
    }

    public void Dispose() => _f.Dispose();

    private string StoreFile => _f.Folder.File(SaveManager.FileName);

    // The cloud's save: the two slots, a third one the device has never seen, chests of their own.
    private static StagedCloudSave Cloud(bool allChests = true)
    {
        var account = new GameDate
        {
            PDID = 3,
            CS_BS = 4,
            DIDs = [new DataXinXi { DID = 1, PName = "Hero" }, new DataXinXi { DID = 2, PName = "Mage" }, new DataXinXi { DID = 3, PName = "Rogue" }],
        };
        StagedCloudSave download = StagedCloudSave.Begin(SaveJson.ToText(account))!;
        // With allChests false the fifth chest is missing, which makes the download incomplete.
        // Item ids 101 to 105 can't be confused with the device's item 5.
        for (int n = 1; n <= (allChests ? 5 : 4); n++)
        {
            Assert.True(download.TakeChest(n, SaveJson.ToText(new CangKu { ID = n, Itms = [new ItemsData { ID = 100 + n, SL = n }] })));
        }

        // Staging counts slots from 0, while GetPlayerDate takes the character's id. Slot 0 is
        // therefore read back as character 1.
        Assert.True(download.TakeCharacter(0, SaveJson.ToText(new PlayerDate { Nam = "Hero", JB = 1000, PLV = 9 })));
        // Slot 1 (Mage): the server had no record; slot 2 (Rogue) comes new.
        Assert.True(download.TakeCharacter(2, SaveJson.ToText(new PlayerDate { Nam = "Rogue", JB = 3000, PLV = 3 })));
        return download;
    }

    [Fact]
    public void The_whole_download_lands_in_one_write_after_a_copy_and_no_character_stays_entered()
    {
        // Taken before the commit, because the copy must match the old file byte for byte.
        byte[] before = File.ReadAllBytes(StoreFile);
        int writes = _f.Files.Writes;

        Assert.True(_f.Data.CommitCloudSave(Cloud()));

        // Making the copy does not count as a write here, so the one counted is the store itself.
        // A second would mean the records could land in part.
        Assert.Equal(writes + 1, _f.Files.Writes);
        Assert.Equal(before, File.ReadAllBytes(_f.Folder.File("save.dat.before-download")));
        Assert.Null(_f.Data.PlayerDate);
        // A restart makes the following checks read what reached the file and not what was left in
        // memory.
        _f.Restart().LogIn();
        Assert.Equal((3, 4, 3), (_f.Data.GameDate!.PDID, _f.Data.GameDate.CS_BS, _f.Data.GameDate.DIDs!.Length));
        Assert.Equal([101, 102, 103, 104, 105], Enumerable.Range(1, 5).Select(n => _f.Data.GetCangKu(n)!.Itms![0].ID));
        Assert.Equal((1000, 9), (_f.Data.GetPlayerDate(1)!.JB, _f.Data.GetPlayerDate(1)!.PLV));
        Assert.Equal(22, _f.Data.GetPlayerDate(2)!.JB); // the device's own, kept
        Assert.Equal(3000, _f.Data.GetPlayerDate(3)!.JB);
        _f.Data.LoadGame();
        // The aggregate follows slot order and includes Mage's local record, although the download
        // had none for that slot.
        Assert.Equal([1000, 22, 3000], _f.Data.GameAllDate.Players!.Select(p => p.JB));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_file_and_the_records_in_memory_as_they_were()
    {
        byte[] before = File.ReadAllBytes(StoreFile);
        GameDate account = _f.Data.GameDate!;
        CangKu chest = _f.Data.GetCangKu(1)!;
        PlayerDate current = _f.Data.PlayerDate!;
        // The failure comes when the new file should take the old one's place, after the new
        // records are prepared. Memory must change only after that step succeeds, otherwise the
        // game would go on with data the file does not hold.
        _f.Files.FailReplace = true;

        Assert.False(_f.Data.CommitCloudSave(Cloud()));

        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        Assert.Same(account, _f.Data.GameDate);
        Assert.Same(chest, _f.Data.GetCangKu(1));
        Assert.Same(current, _f.Data.PlayerDate);
        Assert.Equal(1, _f.Data.DataIndex);
        Assert.Equal(1, _f.Host.SaveFailures);
        Assert.True(_f.Log.Expect(Engine.LogLevel.Error, "failed"));
    }

    [Fact]
    public void A_copy_that_cannot_be_made_writes_nothing()
    {
        byte[] before = File.ReadAllBytes(StoreFile);
        int writes = _f.Files.Writes;
        // Here the copy itself fails. Without a way back the commit must stop, so the write count
        // stays the same, the account keeps its two slots and the player is told once.
        _f.Files.FailWrite = true;

        Assert.False(_f.Data.CommitCloudSave(Cloud()));

        Assert.Equal(writes, _f.Files.Writes);
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        Assert.Equal(2, _f.Data.GameDate!.DIDs!.Length);
        Assert.Equal(1, _f.Host.SaveFailures);
        Assert.True(_f.Log.Expect(Engine.LogLevel.Error, "could not be made"));
    }

    [Fact]
    public void A_download_without_all_five_chests_is_refused()
    {
        byte[] before = File.ReadAllBytes(StoreFile);

        Assert.False(_f.Data.CommitCloudSave(Cloud(allChests: false)));

        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        // The refusal comes before any file work: not even the copy exists.
        Assert.False(File.Exists(_f.Folder.File("save.dat.before-download")));
    }

    /// <summary>
    /// The cases are cut-off JSON, a chest number outside 1 to 5, a literal null, an array in place
    /// of an object, and slots outside the account's three.
    /// </summary>
    [Theory]
    [InlineData("chest", 1, "{\"ID\":")]
    [InlineData("chest", 6, "{\"ID\":6}")]
    [InlineData("chest", 1, "null")]
    [InlineData("character", 0, "[1,2]")]
    [InlineData("character", 3, "{\"JB\":5}")] // no fourth slot
    [InlineData("character", -1, "{\"JB\":5}")]
    public void A_record_that_does_not_read_as_its_type_or_has_no_place_is_not_staged(string kind, int at, string json)
    {
        StagedCloudSave download = Cloud();
        string? chest = download.Chest(1);
        int characters = download.Characters.Count;

        // A refused record must not disturb what is already staged: chest 1 keeps its earlier text
        // and the number of characters stays the same.
        Assert.False(kind == "chest" ? download.TakeChest(at, json) : download.TakeCharacter(at, json));
        Assert.Equal(chest, download.Chest(1));
        Assert.Equal(characters, download.Characters.Count);
    }
}
