/*
 * Exercises cloud saves from upload to download and restore through requests to a server fixture.
 * An upload is a chain: StageStorage sends the account record and five chests, StagePlayer adds
 * characters, and EndUpload commits everything staged as a new generation; Upload runs the chain
 * in one call. Downloads and logins read the newest generation, called the head. The constructor
 * sets real waits, so a test that uploads twice must advance the clock in between, while tests
 * that build their own fixture have no wait. Store transactions and AdminCommands show what the
 * replies do not.
 */
using Cindervale.Game.Foundation;
using Cindervale.SaveFixtures;
using Cindervale.Server.Admin;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>
/// Abstract so that a subclass supplies the storage and the same tests run on it.
/// </summary>
public abstract class CloudRequestTests : IDisposable
{
    private const string A = "a@b.com";
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;
    private readonly string _token;

    protected CloudRequestTests(TestStorage storage)
    {
        _storage = storage;
        // Two different waits, so that a mix-up of download and upload pacing would show in the
        // times compared.
        _server = new(storage, s => s with { DownloadWaitSeconds = 600, UploadWaitSeconds = 300 });
        _token = _server.Account(A);
        _server.Create(_token, A, "Hero");
        _server.Create(_token, A, "Mage");
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Built anew on each read, so a test that wants to change or compare one record must keep it
    /// in a variable.
    /// </summary>
    private GameDate TwoSlots => CoreFixture.Game((1, "Hero"), (2, "Mage"));

    /// <summary>
    /// For the routes that need only the account and the shared value: the two time checks and the
    /// end of a download.
    /// </summary>
    private ServerReply Check(ServerRoute route) => _server.Post(route, _token, "MiMa", TestSettings.Shared, "ZhangHao", A);

    /// <summary>
    /// Null until the account has its first commit. The transaction is opened for reading and
    /// closed on return.
    /// </summary>
    private int? HeadGeneration()
    {
        using IStoreTransaction transaction = _server.Store.Begin(write: false);
        return transaction.FindHead(A)?.Generation;
    }

    [Fact]
    public void A_full_save_comes_back_record_by_record_as_the_game_writes_it()
    {
        GameDate game = FullSave.Account(2);
        // Five slots replace those of the sample account, and each listed slot then gets its own
        // character record. A character that is not listed would be refused at staging.
        game.DIDs = Enumerable.Range(1, 5).Select(did => new DataXinXi { DID = did, PName = "勇者" + did, PZYID = did, PLV = 60 }).ToArray();
        Assert.Equal("1", _server.StageStorage(_token, A, game, n => SaveJson.ToText(FullSave.Chest(n, 1))).Body);
        foreach (DataXinXi slot in game.DIDs!)
        {
            Assert.Equal("1", _server.StagePlayer(_token, A, slot.DID, FullSave.Character(slot.DID)).Body);
        }

        Assert.Equal("1", _server.EndUpload(_token, A).Body);

        // The server blanks these two fields, so the expected record must be blanked too. This is
        // done after staging, so the upload itself still carried the values.
        game.ZHStr = "";
        game.MMStr = "";
        // The account record is compared through the login, since "GameDate" is not a key the
        // download accepts.
        Assert.Equal(SaveJson.ToText(game), _server.Login(A).Body);
        for (int n = 1; n <= 5; n++)
        {
            Assert.Equal(SaveJson.ToText(FullSave.Chest(n, 1)), _server.Download(_token, A, "CangKuDate0" + n).Body);
        }

        foreach (DataXinXi slot in game.DIDs!)
        {
            Assert.Equal(SaveJson.ToText(FullSave.Character(slot.DID)), _server.Download(_token, A, "PlayerDate_" + slot.DID).Body);
        }
    }

    /// <summary>
    /// "-1" means the key itself is malformed, "0" that the key is valid but the head has no such
    /// record. Chest numbers need exactly two digits from 01 to 05, whereas the character id is
    /// read as a number, so "PlayerDate_01" finds character 1.
    /// </summary>
    [Theory]
    [InlineData("CangKuDate06", "-1")]
    [InlineData("CangKuDate1", "-1")]
    [InlineData("cangkudate01", "-1")]
    [InlineData("CangKuDate01\n", "-1")]
    [InlineData("PlayerDate_", "-1")]
    [InlineData("PlayerDate_1234567890", "-1")]
    [InlineData("GameDate", "-1")]
    [InlineData("PlayerDate_3", "0")] // not in the generation
    [InlineData("PlayerDate_01", "record")]
    [InlineData("CangKuDate05", "record")]
    public void Download_keys(string key, string expected)
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 2));
        string reply = _server.Download(_token, A, key).Body;
        if (expected == "record")
        {
            Assert.StartsWith("{", reply);
        }
        else
        {
            Assert.Equal(expected, reply);
        }
    }

    [Fact]
    public void The_staged_account_record_loses_its_account_and_password_fields()
    {
        GameDate sent = TwoSlots;
        // Makes sure the record sent really had something to blank; otherwise the check on the
        // stored one would prove nothing.
        Assert.Equal("should-be-blanked", sent.ZHStr);
        _server.Upload(_token, A, sent, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 2));
        Assert.True(SaveJson.TryFromText(_server.Login(A).Body, out GameDate? stored));
        Assert.Equal(("", ""), (stored!.ZHStr, stored.MMStr));
        Assert.Equal([1, 2], stored.DIDs!.Select(d => d.DID));
    }

    [Fact]
    public void Before_any_upload_nothing_is_there_to_download()
        => Assert.Equal("0", _server.Download(_token, A, "CangKuDate01").Body);

    /// <summary>
    /// "1" means no download has been ended yet, a longer number is the Unix second at which the
    /// wait is over, and "2" means the wait has passed.
    /// </summary>
    [Fact]
    public void Download_pacing_answers_1_then_the_wait_then_2()
    {
        Assert.Equal("1", Check(ServerRoutes.DownloadTimeCheck).Body);
        // Ending the download starts the wait of 600 seconds.
        Assert.Equal("1", Check(ServerRoutes.DownloadEnd).Body);
        long until = _server.Clock.GetUtcNow().ToUnixTimeSeconds() + 600;
        Assert.Equal(until.ToString(), Check(ServerRoutes.DownloadTimeCheck).Body);
        // One second short of the wait still gives the time, and at exactly 600 seconds the answer
        // turns to "2".
        _server.Clock.Advance(TimeSpan.FromSeconds(599));
        Assert.Equal(until.ToString(), Check(ServerRoutes.DownloadTimeCheck).Body);
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("2", Check(ServerRoutes.DownloadTimeCheck).Body);
        // The upload pacing is apart.
        Assert.Equal("1", Check(ServerRoutes.UploadTimeCheck).Body);
    }

    [Fact]
    public void Upload_pacing_follows_each_commit_and_a_staging_before_it_passes_is_refused()
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 2));
        // The wait runs from the commit that ended the upload, here 300 seconds. Until then
        // StageStorage itself is refused, so a client cannot get around the time check by leaving
        // it out.
        long until = _server.Clock.GetUtcNow().ToUnixTimeSeconds() + 300;
        Assert.Equal(until.ToString(), Check(ServerRoutes.UploadTimeCheck).Body);
        Assert.Equal("-1", _server.StageStorage(_token, A, TwoSlots).Body);
        _server.Clock.Advance(TimeSpan.FromSeconds(300));
        Assert.Equal("2", Check(ServerRoutes.UploadTimeCheck).Body);
        Assert.Equal("1", _server.StageStorage(_token, A, TwoSlots).Body);
    }

    [Fact]
    public void A_wait_of_zero_passes_at_once()
    {
        // Built without the waits of the constructor, so "2" comes back directly after a commit
        // and the next staging is accepted.
        using var server = new CoreFixture(_storage);
        string token = server.Account(A);
        server.Upload(token, A, CoreFixture.Game());
        Assert.Equal("2", server.Post(ServerRoutes.UploadTimeCheck, token, "MiMa", TestSettings.Shared, "ZhangHao", A).Body);
        Assert.Equal("1", server.StageStorage(token, A, CoreFixture.Game()).Body);
    }

    /// <summary>
    /// "absent" is a marker of this test that the chest function turns into null, for a chest that
    /// is missing. The other texts are sent as they stand.
    /// </summary>
    [Theory]
    [InlineData(1, "absent")]
    [InlineData(3, "absent")]
    [InlineData(2, "{\"ID\":\"two\"}")]
    [InlineData(5, "[]")]
    [InlineData(4, "garbage")]
    [InlineData(1, "")]
    public void A_storage_upload_with_a_missing_or_broken_chest_stages_nothing(int chest, string text)
    {
        // Only the named chest is broken and the other four are valid, so the empty staging below
        // shows that a storage upload is taken whole or not at all.
        Assert.Equal("-1", _server.StageStorage(_token, A, TwoSlots, n => n == chest ? (text == "absent" ? null : text) : SaveJson.ToText(CoreFixture.Chest(n, 1))).Body);
        using IStoreTransaction transaction = _server.Store.Begin(write: false);
        Assert.Empty(transaction.ListStaged(A));
    }

    [Fact]
    public void A_chest_sent_as_null_keeps_the_one_the_account_has()
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 2));
        _server.Clock.Advance(TimeSpan.FromSeconds(300)); // the upload pacing
        // The text "null" is a legal way to say that a chest is unchanged, unlike a missing one.
        // Chest 3 keeps 103 from the first upload, while chest 4 becomes 904, from 900 + 4.
        Assert.Equal("1", _server.StageStorage(_token, A, TwoSlots, n => n == 3 ? "null" : SaveJson.ToText(CoreFixture.Chest(n, 900 + n))).Body);
        Assert.Equal("1", _server.EndUpload(_token, A).Body);
        Assert.Equal(SaveJson.ToText(CoreFixture.Chest(3, 103)), _server.Download(_token, A, "CangKuDate03").Body);
        Assert.Equal(SaveJson.ToText(CoreFixture.Chest(4, 904)), _server.Download(_token, A, "CangKuDate04").Body);
    }

    /// <summary>
    /// The id must be plain digits and be listed in the staged account record, here 1 or 2. A
    /// character sent as "null" is refused, although a chest may be sent that way.
    /// </summary>
    [Theory]
    [InlineData("1", true, "1")]
    [InlineData("2", true, "1")]
    [InlineData("3", true, "-1")] // not listed by the staged account record
    [InlineData("1\n", true, "-1")]
    [InlineData("-1", true, "-1")]
    [InlineData("1", false, "-1")] // a character record sent as null
    public void Character_upload_cases(string dataId, bool record, string expected)
    {
        Assert.Equal("1", _server.StageStorage(_token, A, TwoSlots).Body);
        Assert.Equal(expected, _server.Post(ServerRoutes.CharacterUpload, _token, "ZhangHao", A, "MiMa", TestSettings.Shared,
            "DataID", dataId, "PlayerDate", record ? SaveJson.ToText(CoreFixture.Player("Hero", 3)) : "null").Body);
    }

    [Fact]
    public void A_character_upload_needs_a_storage_upload_of_the_last_hour()
    {
        // Refused because nothing has been staged for the account yet.
        Assert.Equal("-1", _server.StagePlayer(_token, A, 1, CoreFixture.Player("Hero", 1)).Body);
        _server.StageStorage(_token, A, TwoSlots);
        // Just past the hour, so the staged storage no longer counts. No upload was ended, so the
        // upload wait plays no part.
        _server.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal("-1", _server.StagePlayer(_token, A, 1, CoreFixture.Player("Hero", 1)).Body);
    }

    [Fact]
    public void A_chain_cut_at_any_step_leaves_the_newest_generation_unchanged_and_the_end_commits_all_at_once()
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 2));
        _server.Clock.Advance(TimeSpan.FromSeconds(300)); // the upload pacing
        // Entries 0 to 4 are the chests, 5 is character 1 and 6 is character 2. The assertion on
        // before[5] relies on this order.
        string[] before = [.. Enumerable.Range(1, 5).Select(n => _server.Download(_token, A, "CangKuDate0" + n).Body),
            _server.Download(_token, A, "PlayerDate_1").Body, _server.Download(_token, A, "PlayerDate_2").Body];

        // A chain that stops after storage, after character 1, or is refused at character 2.
        void AssertUnchanged()
        {
            // The generation number is checked as well, because a commit that copied the same
            // records would pass the comparison of contents.
            Assert.Equal(1, HeadGeneration());
            string[] now = [.. Enumerable.Range(1, 5).Select(n => _server.Download(_token, A, "CangKuDate0" + n).Body),
                _server.Download(_token, A, "PlayerDate_1").Body, _server.Download(_token, A, "PlayerDate_2").Body];
            Assert.Equal(before, now);
        }
        _server.StageStorage(_token, A, TwoSlots, n => SaveJson.ToText(CoreFixture.Chest(n, 500)));
        AssertUnchanged();
        _server.StagePlayer(_token, A, 1, CoreFixture.Player("Hero", 111));
        AssertUnchanged();
        // Character 7 is not in the staged account record, so it is refused without ending the
        // chain.
        Assert.Equal("-1", _server.StagePlayer(_token, A, 7, CoreFixture.Player("Ghost", 1)).Body);
        AssertUnchanged();

        // A new chain replaces the half-staged one; its end commits the whole set.
        _server.StageStorage(_token, A, TwoSlots, n => SaveJson.ToText(CoreFixture.Chest(n, 700)));
        // Only character 2 is sent in this chain. The character 1 staged in the first chain, with
        // 111, must be gone by now.
        _server.StagePlayer(_token, A, 2, CoreFixture.Player("Mage", 222));
        AssertUnchanged();
        Assert.Equal("1", _server.EndUpload(_token, A).Body);
        Assert.Equal(2, HeadGeneration());
        Assert.Equal(SaveJson.ToText(CoreFixture.Chest(1, 700)), _server.Download(_token, A, "CangKuDate01").Body);
        // Had the half-finished chain survived the new StageStorage, this would read 111.
        Assert.Equal(before[5], _server.Download(_token, A, "PlayerDate_1").Body); // not sent this time: carried over
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Mage", 222)), _server.Download(_token, A, "PlayerDate_2").Body);
        // The end is not repeated on an empty staging.
        Assert.Equal("-1", _server.EndUpload(_token, A).Body);
    }

    /// <summary>
    /// A staged upload belongs to the session that sent the last StageStorage. The earlier session
    /// can then neither add a character nor commit, so records of two devices do not mix in one
    /// generation.
    /// </summary>
    [Fact]
    public void Of_two_sessions_uploading_at_once_only_the_one_that_began_last_adds_to_and_ends_the_upload()
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 1));
        _server.Clock.Advance(TimeSpan.FromSeconds(300)); // the upload pacing
        // A second login leaves the first session valid, as its accepted StageStorage on the next
        // line shows.
        string other = _server.Login(A).Header("X-Session-Token")!; // the same account on a second device
        Assert.Equal("1", _server.StageStorage(_token, A, TwoSlots, n => SaveJson.ToText(CoreFixture.Chest(n, 500))).Body);
        Assert.Equal("1", _server.StageStorage(other, A, TwoSlots, n => SaveJson.ToText(CoreFixture.Chest(n, 600))).Body);
        Assert.Equal("-1", _server.StagePlayer(_token, A, 1, CoreFixture.Player("Hero", 5)).Body);
        Assert.Equal("1", _server.StagePlayer(other, A, 1, CoreFixture.Player("Hero", 6)).Body);
        // The refusal also leaves the other session's staging in place, because that session
        // commits it right after.
        Assert.Equal("-1", _server.EndUpload(_token, A).Body);
        Assert.Equal(1, HeadGeneration());
        Assert.Equal("1", _server.EndUpload(other, A).Body);
        Assert.Equal(SaveJson.ToText(CoreFixture.Chest(1, 600)), _server.Download(other, A, "CangKuDate01").Body);
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Hero", 6)), _server.Download(other, A, "PlayerDate_1").Body);
        // Neither session sent character 2, so it is carried over from generation 1.
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Mage", 1)), _server.Download(other, A, "PlayerDate_2").Body);
    }

    /// <summary>
    /// Runs the same commit with a store fault set at write 1, then 2, up to 20. Early values hit
    /// the commit and must leave nothing behind; later ones lie past its last write and must let it
    /// succeed.
    /// </summary>
    [Fact]
    public void A_failure_inside_the_commit_leaves_no_partial_generation()
    {
        int failed = 0, committed = 0;
        for (int failAt = 1; failAt <= 20; failAt++)
        {
            var faults = new FaultyStore.Plan { FailAtWrite = failAt };
            // A new fixture for each round, so generation numbers begin at 1 again. The wrapper
            // keeps the faults object, which lets the test switch the fault on later.
            using var server = new CoreFixture(_storage, wrap: store => new FaultyStore(store, faults));
            string token = server.Account(A);
            server.Create(token, A, "Hero");
            server.Upload(token, A, CoreFixture.Game((1, "Hero")), CoreFixture.Player("Hero", 1));
            server.StageStorage(token, A, CoreFixture.Game((1, "Hero")), n => SaveJson.ToText(CoreFixture.Chest(n, 800)));
            server.StagePlayer(token, A, 1, CoreFixture.Player("Hero", 2));

            // Armed only around EndUpload, so that the fault cannot strike the setup before it or
            // the checks after it.
            faults.Armed = true;
            ServerReply reply = server.EndUpload(token, A);
            faults.Armed = false;
            using IStoreTransaction transaction = server.Store.Begin(write: false);
            if (reply.Status == 500)
            {
                failed++;
                Assert.Equal("", reply.Body);
                Assert.Equal(1, transaction.FindHead(A)!.Generation);
                Assert.Equal([1], transaction.ListGenerations(A).Select(g => g.Generation));
                // The staged records survive a failed commit together with the old head.
                Assert.NotEmpty(transaction.ListStaged(A));
            }
            else
            {
                // The fault would have come after the last write of the commit.
                committed++;
                Assert.Equal("1", reply.Body);
                Assert.Equal(2, transaction.FindHead(A)!.Generation);
                // Five chests, the account record and one character make 7 records.
                Assert.Equal(7, transaction.ListRecords(A, 2).Count);
            }
        }
        // Both outcomes must occur. If all rounds failed, the range would end before the commit's
        // last write, and if all succeeded, no fault would have been tested.
        Assert.True(failed > 0 && committed > 0, $"{failed} failed and {committed} committed commits");
    }

    [Fact]
    public void Characters_no_longer_listed_are_not_carried_into_the_new_generation()
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 2));
        _server.Clock.Advance(TimeSpan.FromSeconds(300)); // the upload pacing
        // Lists only character 2 and sends no character record. Character 2 is carried over
        // because it is still listed, and character 1 is dropped.
        _server.Upload(_token, A, CoreFixture.Game((2, "Mage")));
        Assert.Equal("0", _server.Download(_token, A, "PlayerDate_1").Body);
        Assert.StartsWith("{", _server.Download(_token, A, "PlayerDate_2").Body);
    }

    [Fact]
    public void A_sixth_commit_keeps_five_generations_and_a_restore_brings_an_older_one_back_as_a_new_head()
    {
        for (int gold = 1; gold <= 6; gold++)
        {
            // The gold value equals the generation number, so a downloaded character tells which
            // generation it came from.
            _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", gold), CoreFixture.Player("Mage", gold));
            _server.Clock.Advance(TimeSpan.FromMinutes(10)); // past the upload pacing
        }
        var output = new StringWriter();
        var admin = new AdminCommands(_server.Store, output, TextWriter.Null, _server.Clock);
        Assert.Equal(AdminCommands.Done, admin.Run(["generations", "list", A]));
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Each line is split by tabs: the generation number first, the head mark third and the
        // record keys fourth. Generation 1 is gone after the sixth commit.
        Assert.Equal(["2", "3", "4", "5", "6"], lines.Select(l => l.Split('\t')[0]));
        Assert.Equal("head", lines[^1].Split('\t')[2]);
        Assert.Equal("CangKuDate01,CangKuDate02,CangKuDate03,CangKuDate04,CangKuDate05,GameDate,PlayerDate_1,PlayerDate_2", lines[0].Split('\t')[3]);

        // Generation 1 is no longer kept, so there is nothing to restore from.
        Assert.Equal(AdminCommands.Refused, admin.Run(["generations", "restore", A, "1"]));
        Assert.Equal(AdminCommands.Done, admin.Run(["generations", "restore", A, "3"]));
        // A restore does not move the head back to 3. It adds generation 7 with the records of 3,
        // so numbers only grow.
        Assert.Equal(7, HeadGeneration());
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Hero", 3)), _server.Download(_server.Login(A).Header("X-Session-Token")!, A, "PlayerDate_1").Body);
        // The restore revoked the sessions, and it can itself be undone from the generation before it.
        Assert.Equal("-1", _server.Download(_token, A, "PlayerDate_1").Body);
        // Generation 6 was the head before the first restore. Bringing it back makes generation 8
        // and needs a new login again.
        Assert.Equal(AdminCommands.Done, admin.Run(["generations", "restore", A, "6"]));
        string token = _server.Login(A).Header("X-Session-Token")!;
        Assert.Equal(SaveJson.ToText(CoreFixture.Player("Hero", 6)), _server.Download(token, A, "PlayerDate_1").Body);
        using IStoreTransaction transaction = _server.Store.Begin(write: false);
        // Restored generations count towards the five as well: 7 pushed out 2, and 8 pushed out 3.
        Assert.Equal([4, 5, 6, 7, 8], transaction.ListGenerations(A).Select(g => g.Generation));
    }

    [Fact]
    public void A_restore_drops_an_upload_staged_before_it()
    {
        _server.Upload(_token, A, TwoSlots, CoreFixture.Player("Hero", 1), CoreFixture.Player("Mage", 1));
        _server.StageStorage(_token, A, TwoSlots, n => SaveJson.ToText(CoreFixture.Chest(n, 999)));
        new AdminCommands(_server.Store, TextWriter.Null, TextWriter.Null, _server.Clock).Run(["generations", "restore", A, "1"]);
        // A restore ends the account's sessions, so the request below needs a token from a new
        // login.
        string token = _server.Login(A).Header("X-Session-Token")!;
        Assert.Equal("-1", _server.EndUpload(token, A).Body);
    }
}
