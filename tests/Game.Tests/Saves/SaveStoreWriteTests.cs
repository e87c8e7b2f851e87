/*
 * Checks saves, deletes, clears and groups, both when they succeed and when FaultyFileSystem makes
 * a write or a replace fail. The tests compare the open store's answers with the raw files or with
 * a second store on the same folder, because memory and disk have to agree after a failure as well
 * as after a success. Inside a group, changes show in the open store at once but reach the file
 * only when the outermost group commits; without that commit they are undone. The last tests check
 * Unix rights and return early on Windows.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>Writes reach the file before they return, land whole or not at all, and a failure is never taken for success.</summary>
public class SaveStoreWriteTests
{
    [Fact]
    public void AnEmptyFolderHasNoKeysAndStaysEmpty()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);

        Assert.False(store.IsCunZai("ZOVA@01ZH"));
        // Deleting a key that is not there counts as success, and no file is created for it.
        Assert.True(store.DeleteData("ZOVA@01ZH"));
        Assert.Equal(SaveStartupProblem.None, store.StartupProblem);
        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void DeletingAMissingKeyWritesNothing()
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem();
        SaveManager store = TestStores.Open(folder.Path, files: files);
        store.Save("a", 1);
        byte[] before = File.ReadAllBytes(folder.File(SaveManager.FileName));

        Assert.True(store.DeleteData("b"));
        // The single write is the save of a, so deleting b added none. The equal bytes confirm it,
        // since a rewrite would have changed the nonce.
        Assert.Equal(1, files.Writes);
        Assert.Equal(before, File.ReadAllBytes(folder.File(SaveManager.FileName)));

        Assert.True(store.DeleteData("a"));
        Assert.False(TestStores.Open(folder.Path).IsCunZai("a"));
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsTheBackup()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        store.Save("k", 1);
        store.Save("k", 2);

        // The first save had no earlier file to keep, so the backup comes from the second one and
        // holds the value before it.
        Assert.Equal(["save.dat", "save.dat.bak"], folder.FileNames());
        Assert.Contains("\"v\":1", TestStores.ReadPlaintext(folder.File("save.dat.bak")));
        Assert.Contains("\"v\":2", TestStores.ReadPlaintext(folder.File("save.dat")));
    }

    [Fact]
    public void ClearRemovesEveryKeyAndTheNextSaveMakesANewFileWithANewSalt()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        store.Save("Language_Key3", 2);
        store.Save("ZOVA@01ZH", "abc");
        store.Save("Language_Key3", 3);
        // Read before Clear, because afterwards there is no file to take it from.
        byte[] oldSalt = Salt(folder);

        Assert.True(store.Clear());
        // The repeated saves had left a backup too, and it must go with the store file because it
        // still holds the cleared entries.
        Assert.Empty(folder.FileNames());
        Assert.False(store.IsCunZai("Language_Key3"));
        Assert.False(store.IsCunZai("ZOVA@01ZH"));
        Assert.False(TestStores.Open(folder.Path).IsCunZai("ZOVA@01ZH"));

        Assert.True(store.Save("DQPID_Key", 1));
        // No backup appears, as the save after a Clear has no earlier file to keep.
        Assert.Equal(["save.dat"], folder.FileNames());
        Assert.NotEqual(oldSalt, Salt(folder));
        Assert.False(TestStores.Open(folder.Path).IsCunZai("Language_Key3"));
    }

    [Fact]
    public void TheSaltIsKeptAcrossRewritesAndEveryWriteHasAFreshNonce()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        store.Save("k", 1);
        byte[] first = File.ReadAllBytes(folder.File("save.dat"));
        // Saves the same value again on purpose: the document is equal, so a difference between
        // the files comes from the encryption. It also shows that an unchanged value is still
        // written.
        store.Save("k", 1);
        byte[] second = File.ReadAllBytes(folder.File("save.dat"));

        Assert.Equal(first.AsSpan(SaveFileFormat.SaltOffset, SaveFileFormat.SaltSize).ToArray(), second.AsSpan(SaveFileFormat.SaltOffset, SaveFileFormat.SaltSize).ToArray());
        // The key is derived from the password and the salt, so a kept salt means a kept key, and
        // under one key each write needs a nonce of its own.
        Assert.NotEqual(first.AsSpan(SaveFileFormat.NonceOffset, SaveFileFormat.NonceSize).ToArray(), second.AsSpan(SaveFileFormat.NonceOffset, SaveFileFormat.NonceSize).ToArray());
        Assert.Equal("CVSV"u8.ToArray(), first[..4]);
    }

    /// <summary>
    /// The test compares these texts to choose the fault, so a name changed here must be changed
    /// there too; one that matches neither switches no fault on, and the test fails.
    /// </summary>
    public static TheoryData<string> Faults => new() { "disk full while writing", "replace fails" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFailedWriteAnswersFalseAndLeavesFileAndMemoryAtThePreviousValue(string fault)
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem();
        var log = new LogRecorder();
        SaveManager store = TestStores.Open(folder.Path, log, files);
        // Written before any fault is on, so 100 is the previous value both in memory and on disk.
        store.Save("JB", 100);
        var failures = new List<string>();
        store.WriteFailed += (key, _) => failures.Add(key);

        files.FailWrite = fault == "disk full while writing";
        files.FailReplace = fault == "replace fails";
        Assert.False(store.Save("JB", 200));
        // Covers both ways back: the existing key must return to 100, and the new key must be gone
        // again.
        Assert.False(store.Save("new", 1));

        Assert.Equal(["JB", "new"], failures);
        Assert.True(log.Expect(LogLevel.Error, "Saving JB failed"));
        Assert.True(log.Expect(LogLevel.Error, "Saving new failed"));
        Assert.Empty(log.UnexpectedErrors);
        Assert.Equal(100, store.Load<int>("JB"));
        Assert.False(store.IsCunZai("new"));
        // No temporary file is left behind, and no backup either, since no second write was
        // completed.
        Assert.Equal(["save.dat"], folder.FileNames());
        Assert.Equal(100, TestStores.Open(folder.Path).Load<int>("JB"));

        // The same store object must work again once the fault is gone; a failed write does not
        // make it read-only.
        files.FailWrite = files.FailReplace = false;
        Assert.True(store.Save("JB", 300));
        Assert.Equal(300, TestStores.Open(folder.Path).Load<int>("JB"));
    }

    [Fact]
    public void TheFirstWriteFailingLeavesNoFile()
    {
        using var folder = new TempFolder();
        // FailReplace lets the content be written and fails the step that puts it in place, so
        // this also checks that no temporary file stays behind.
        var files = new FaultyFileSystem { FailReplace = true };
        var log = new LogRecorder();
        SaveManager store = TestStores.Open(folder.Path, log, files);

        Assert.False(store.Save("a", 1));
        Assert.True(log.Expect(LogLevel.Error, "Saving a failed"));
        Assert.Empty(folder.FileNames());
        Assert.False(store.IsCunZai("a"));
    }

    [Fact]
    public void AGroupWritesOnceAtCommitAndItsEntriesLandTogether()
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem();
        SaveManager store = TestStores.Open(folder.Path, files: files);
        store.Save("chest", 1);

        using (SaveGroup group = store.BeginGroup())
        {
            Assert.True(store.Save("bag", 0));
            Assert.True(store.Save("chest", 2));
            Assert.True(store.DeleteData("gone"));
            // The open store already answers 2, while the write count and a second store show that
            // the file still holds 1.
            Assert.Equal(2, store.Load<int>("chest"));
            Assert.Equal(1, files.Writes);
            Assert.Equal(1, TestStores.Open(folder.Path).Load<int>("chest"));

            using (SaveGroup inner = store.BeginGroup())
            {
                // A BeginGroup inside an open group joins it. The inner Commit answers true but
                // writes nothing, so the count stays at 1 until the outer one commits.
                Assert.True(inner.IsJoined);
                store.Save("inner", 5);
                Assert.True(inner.Commit());
            }
            Assert.Equal(1, files.Writes);
            Assert.True(group.Commit());
        }

        // One write for the save of chest before the group, and one for bag, chest and inner
        // together.
        Assert.Equal(2, files.Writes);
        SaveManager reopened = TestStores.Open(folder.Path);
        Assert.Equal(2, reopened.Load<int>("chest"));
        Assert.Equal(0, reopened.Load<int>("bag"));
        Assert.Equal(5, reopened.Load<int>("inner"));
    }

    [Fact]
    public void AGroupDisposedWithoutCommitWritesNothing()
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem();
        SaveManager store = TestStores.Open(folder.Path, files: files);
        store.Save("k", 1);

        using (store.BeginGroup())
        {
            store.Save("k", 2);
            store.Save("other", 3);
        }

        Assert.Equal(1, files.Writes);
        // Disposing the group took k back from 2 to 1 and dropped other. The save that follows
        // shows that the group is closed and that writes go straight to the file again.
        Assert.Equal(1, store.Load<int>("k"));
        Assert.False(store.IsCunZai("other"));
        Assert.True(store.Save("k", 4));
        Assert.Equal(4, TestStores.Open(folder.Path).Load<int>("k"));
    }

    [Fact]
    public void GivingUpAnInnerGroupGivesUpTheWholeGroup()
    {
        using var folder = new TempFolder();
        var log = new LogRecorder();
        SaveManager store = TestStores.Open(folder.Path, log);

        using (SaveGroup group = store.BeginGroup())
        {
            store.Save("outer", 1);
            // Disposed without Commit, this inner group gives up the outer one that it joined, so
            // the outer Commit answers false and the entry saved before the inner group is lost
            // too.
            using (store.BeginGroup())
            {
                store.Save("inner", 2);
            }

            Assert.False(group.Commit());
        }

        Assert.True(log.Expect(LogLevel.Error, "given up"));
        Assert.False(store.IsCunZai("outer"));
        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void AFailedGroupCommitKeepsEveryEntryAtItsPreviousValue()
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem();
        var log = new LogRecorder();
        SaveManager store = TestStores.Open(folder.Path, log, files);
        store.Save("account", 1);
        store.Save("character", 1);
        string? failedKeys = null;
        store.WriteFailed += (keys, _) => failedKeys = keys;

        // Set before the group opens, yet the saves inside are not affected, since nothing is
        // written until Commit.
        files.FailWrite = true;
        using (SaveGroup group = store.BeginGroup())
        {
            store.Save("account", 2);
            store.Save("character", 2);
            Assert.False(group.Commit());
        }

        Assert.True(log.Expect(LogLevel.Error, "failed"));
        // A failed group is reported with its keys joined in one string, where a single save
        // reports just its own key.
        Assert.Equal("account, character", failedKeys);
        Assert.Equal(1, store.Load<int>("account"));
        Assert.Equal(1, store.Load<int>("character"));
        SaveManager reopened = TestStores.Open(folder.Path);
        Assert.Equal(1, reopened.Load<int>("account"));
        Assert.Equal(1, reopened.Load<int>("character"));
    }

    [Fact]
    public void TheFolderAndEveryFileAreOwnerOnly()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var root = new TempFolder();
        // This folder does not exist yet, so the store has to create it, and the rights checked
        // below are those it gives.
        string folder = Path.Combine(root.Path, "data");
        SaveManager store = new(folder, new KeyFileSaveSecret(), new SaveFileSystem(), new GameLog(new LogRecorder()));
        store.Save("a", 1);
        store.Save("a", 2);
        using SaveLock? held = SaveLock.TryAcquire(folder);

        // On a folder the execute right is what allows entering it, so the owner needs it here;
        // the files get only read and write.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        foreach (string file in Directory.GetFiles(folder))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }

        // Guards the loop above, which would pass without checking a file that was never made. The
        // second save is there for the backup, and TryAcquire for the lock file.
        Assert.Equal(["save.dat", "save.dat.bak", "save.key", "save.lock"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void WiderRightsOnAnExistingFolderAndStoreAreNarrowedAtOpen()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new TempFolder();
        TestStores.Open(folder.Path).Save("a", 1);
        // Sets rwxr-xr-x on the folder and rw-r--r-- on the file; opening alone must narrow them
        // to rwx------ and rw-------.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(folder.File("save.dat"), (UnixFileMode)0b110_100_100);

        TestStores.Open(folder.Path);

        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder.Path));
        Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(folder.File("save.dat")));
    }

    /// <summary>
    /// The salt can be cut from the raw file without decrypting, since the key is derived from it.
    /// The store file must exist, so this cannot be called between a Clear and the next save.
    /// </summary>
    private static byte[] Salt(TempFolder folder)
        => File.ReadAllBytes(folder.File("save.dat")).AsSpan(SaveFileFormat.SaltOffset, SaveFileFormat.SaltSize).ToArray();
}
