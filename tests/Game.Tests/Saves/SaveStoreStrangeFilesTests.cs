/*
 * Puts wrong documents, links, folders, pipes and devices where the store expects its own files,
 * then opens it and checks StartupProblem, the values still readable and what is left on disk. A
 * wrong document or a link at a store file is moved aside, and the backup takes the store file's
 * place if there is one. Anything that is neither file nor link stays where it is and makes the
 * store read-only. A linked key file is the exception, as it is read through the link. Later tests
 * check file rights and the kinds that SaveFileSystem reports.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>
/// Whatever stands at the store's names (a file that decrypts to the wrong document, a folder, a pipe, a
/// link), the store never throws, never follows a link, keeps the player's bytes, and the game starts.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // links, pipes and file modes as Linux has them
public class SaveStoreStrangeFilesTests
{
    public static TheoryData<string, byte[]> WrongDocuments => new()
    {
        { "a format given as text", Utf8("""{"format":"1","entries":{}}""") },
        { "an escaped half of a surrogate pair in a key", Utf8("""{"format":1,"entries":{"k\ud800":{"t":"int","v":1}}}""") },
        { "bytes that are not UTF-8 inside a value", [.. Utf8("""{"format":1,"entries":{"k":{"t":"string","v":"Ren"""), 0xE9, .. Utf8("\"}}}")] },
        { "entries as a list", Utf8("""{"format":1,"entries":[]}""") },
        { "a document that is not an object", Utf8("[1]") },
    };

    [Theory]
    [MemberData(nameof(WrongDocuments))]
    public void AnAuthenticatedFileWithTheWrongDocumentIsDamageThatIsSetAsideAndTheBackupRestored(string what, byte[] document)
    {
        // The name only labels the case in the test results.
        _ = what;
        using var folder = new TempFolder();
        TestStores.Open(folder.Path).Save("v", 1);
        // A single save leaves no backup, so one is made by hand from the good file; its value 1
        // is what the restore has to bring back.
        File.Copy(folder.File("save.dat"), folder.File("save.dat.bak"));
        byte[] wrong = EncryptForTestPassword(document);
        File.WriteAllBytes(folder.File("save.dat"), wrong);
        var log = new LogRecorder();

        SaveManager store = TestStores.Open(folder.Path, log);

        Assert.Equal(SaveStartupProblem.RestoredFromBackup, store.StartupProblem);
        // The damaged bytes must survive unchanged under the new name, and the reason must state
        // that path so that the file can be found.
        Assert.Equal(wrong, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Contains(store.SetAsidePath!, store.StartupReason);
        Assert.Equal(1, store.Load<int>("v"));
        // After a restore the store has to be writable again, and the next open must read the new
        // value without another repair.
        Assert.True(store.Save("v", 2));
        Assert.Equal(2, TestStores.Open(folder.Path).Load<int>("v"));
        Assert.True(log.Expect(LogLevel.Error, "not readable"));
    }

    [Fact]
    public void AWrongDocumentWithoutABackupStartsEmptyAndKeepsTheFile()
    {
        using var folder = new TempFolder();
        byte[] wrong = EncryptForTestPassword(Utf8("""{"format":"2","entries":{}}"""));
        // No save.dat.bak is made here, which is why the result is SetAside and not
        // RestoredFromBackup.
        File.WriteAllBytes(folder.File("save.dat"), wrong);

        SaveManager store = TestStores.Open(folder.Path, new LogRecorder());

        Assert.Equal(SaveStartupProblem.SetAside, store.StartupProblem);
        Assert.Equal(wrong, File.ReadAllBytes(store.SetAsidePath!));
        Assert.True(store.Save("v", 1));
    }

    /// <summary>
    /// Pairs of a store name and what stands at it. The folders are made on disk, while "pipe" and
    /// "device" both become SaveEntryKind.Special, reported by the faulty file system.
    /// </summary>
    public static TheoryData<string, string> NotFiles => new()
    {
        { "save.dat", "folder" },
        { "save.dat.bak", "folder" },
        { "save.dat.tmp", "folder" },
        { "save.dat", "pipe" },
        { "save.dat.tmp", "device" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void AnythingButAFileAtAStoreNameOpensReadOnlyAndIsLeftWhereItIs(string name, string what)
    {
        using var folder = new TempFolder();
        SaveManager first = TestStores.Open(folder.Path);
        // Two saves leave 2 in save.dat and 1 in save.dat.bak, so the value loaded later tells
        // which of them was read.
        first.Save("v", 1);
        first.Save("v", 2);
        var files = new FaultyFileSystem();
        if (what == "folder")
        {
            // CreateDirectory fails where a file has the same name, so an existing store file or
            // backup has to go first.
            if (File.Exists(folder.File(name)))
            {
                File.Delete(folder.File(name));
            }

            Directory.CreateDirectory(folder.File(name));
        }
        else
        {
            // Nothing is made on disk: the store is simply told that this path is special.
            files.Kinds[folder.File(name)] = SaveEntryKind.Special;
        }

        string before = Listing(folder);
        var log = new LogRecorder();

        SaveManager store = TestStores.Open(folder.Path, log, files);

        Assert.Equal(SaveStartupProblem.ReadOnly, store.StartupProblem);
        Assert.True(store.IsReadOnly);
        Assert.Contains(name, store.StartupReason);
        Assert.Contains(what == "folder" ? "a folder" : "a pipe, socket or device", store.StartupReason);
        Assert.True(log.Expect(LogLevel.Error, "saving is off"));
        // The saves still show; with the store file in the way, from the backup, one step older.
        Assert.Equal(name == "save.dat" ? 1 : 2, store.Load<int>("v"));
        Assert.False(store.Save("v", 3));
        Assert.True(log.Expect(LogLevel.Error, "Saving v failed"));
        // The two saves at the top went through another file system object, so this count covers
        // only the open and the refused save. Zero changes and an equal listing show that neither
        // touched the folder.
        Assert.Equal(0, files.Changes);
        Assert.Equal(before, Listing(folder));
    }

    [Theory]
    [InlineData("save.dat")]
    [InlineData("save.dat.bak")]
    public void ALinkAtAStoreNameIsDamageSetAsideWithoutFollowingIt(string name)
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        SaveManager first = TestStores.Open(folder.Path);
        first.Save("v", 1);
        first.Save("v", 2);
        // The link points at a copy of a good store file outside the folder, readable by everyone.
        string target = outside.File("elsewhere.dat");
        File.Copy(folder.File(name), target);
        // The bit groups are owner, group and others, each as read, write, execute, so this is
        // rw-r--r--. Narrowing rights through the link would turn it into rw-------, which the
        // check after opening would catch.
        File.SetUnixFileMode(target, (UnixFileMode)0b110_100_100);
        byte[] targetBytes = File.ReadAllBytes(target);
        File.Delete(folder.File(name));
        File.CreateSymbolicLink(folder.File(name), target);
        var log = new LogRecorder();

        SaveManager store = TestStores.Open(folder.Path, log);

        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(target));
        Assert.Equal(targetBytes, File.ReadAllBytes(target));
        Assert.True(log.Expect(LogLevel.Error, "symbolic link"));
        string[] asides = Directory.GetFileSystemEntries(folder.Path, name + ".corrupt-*");
        string aside = Assert.Single(asides);
        // The entry set aside is still a link with the same target, so the link itself was moved
        // and its content was not copied.
        Assert.Equal(target, new FileInfo(aside).LinkTarget);
        if (name == "save.dat")
        {
            // The link is kept aside and the backup, one step older, is put back in its place.
            Assert.Equal(SaveStartupProblem.RestoredFromBackup, store.StartupProblem);
            Assert.Equal(aside, store.SetAsidePath);
            Assert.Equal(1, store.Load<int>("v"));
        }
        else
        {
            // The store file opens as it is; only the link went aside.
            Assert.Equal(SaveStartupProblem.None, store.StartupProblem);
            Assert.Equal(2, store.Load<int>("v"));
        }

        // The new save must make a real file at the name. Had the link still been in use, the
        // write would have shown in the target's bytes.
        Assert.True(store.Save("v", 3));
        Assert.Equal(targetBytes, File.ReadAllBytes(target));
        Assert.Equal(3, TestStores.Open(folder.Path).Load<int>("v"));
    }

    [Fact]
    public void ALinkedKeyFileIsReadButItsTargetsRightsAreNeverNarrowed()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        string target = outside.File("key");
        // Writes 32 random bytes as Base64, so the linked key is usable and the store has no
        // reason to report a problem.
        File.WriteAllText(target, Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
        File.SetUnixFileMode(target, (UnixFileMode)0b110_100_100);
        File.CreateSymbolicLink(folder.File(KeyFileSaveSecret.KeyFileName), target);

        var store = new SaveManager(folder.Path, new KeyFileSaveSecret(), new SaveFileSystem(), new GameLog(new LogRecorder()));

        Assert.Equal(SaveStartupProblem.None, store.StartupProblem);
        // Following the link to read the key is allowed; changing the mode of a file outside the
        // folder is not, so it stays rw-r--r--.
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(target));
    }

    [Fact]
    public void WiderRightsOnTheStoresOwnFilesAreStillNarrowed()
    {
        using var folder = new TempFolder();
        TestStores.Open(folder.Path).Save("v", 1);
        // A plain file in the store's own folder, set to rw-rw-rw-. Opening alone, with no save,
        // has to bring it back to rw-------.
        File.SetUnixFileMode(folder.File("save.dat"), (UnixFileMode)0b110_110_110);

        TestStores.Open(folder.Path);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File("save.dat")));
    }

    [Fact]
    public void TheRealFileSystemTellsEveryKindApartWithoutFollowingLinks()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "x");
        Directory.CreateDirectory(folder.File("folder"));
        File.CreateSymbolicLink(folder.File("link-to-file"), folder.File("file"));
        File.CreateSymbolicLink(folder.File("link-to-folder"), folder.File("folder"));
        File.CreateSymbolicLink(folder.File("dangling"), folder.File("nothing"));
        // .NET has no call that makes a named pipe, so the mkfifo command has to be available. Its
        // exit code is checked because a pipe that was not made would be reported as Missing
        // further down, and the cause would be hard to see.
        using (var mkfifo = Process.Start("mkfifo", [folder.File("pipe")]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        var files = new SaveFileSystem();

        Assert.Equal(SaveEntryKind.File, files.EntryKind(folder.File("file")));
        Assert.Equal(SaveEntryKind.Directory, files.EntryKind(folder.File("folder")));
        Assert.Equal(SaveEntryKind.Link, files.EntryKind(folder.File("link-to-file")));
        Assert.Equal(SaveEntryKind.Link, files.EntryKind(folder.File("link-to-folder")));
        // A check that followed the link would find no target and answer Missing.
        Assert.Equal(SaveEntryKind.Link, files.EntryKind(folder.File("dangling")));
        Assert.Equal(SaveEntryKind.Special, files.EntryKind(folder.File("pipe")));
        Assert.Equal(SaveEntryKind.Special, files.EntryKind("/dev/null"));
        Assert.Equal(SaveEntryKind.Missing, files.EntryKind(folder.File("nothing")));
        // The parent of this path is a file, so nothing can exist there; the answer has to be
        // Missing and not an exception.
        Assert.Equal(SaveEntryKind.Missing, files.EntryKind(Path.Combine(folder.File("file"), "under-a-file")));
    }

    [Fact]
    public async Task APipeAtTheStoreFileNeverHangsTheStart()
    {
        using var folder = new TempFolder();
        using (var mkfifo = Process.Start("mkfifo", [folder.File("save.dat")]))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe for reading waits for a writer that never comes; the store must not try.
        var open = Task.Run(() => TestStores.Open(folder.Path, new LogRecorder()));
        // WhenAny gives whichever task ends first, so a hanging open fails the test after 20
        // seconds instead of blocking the run. The open goes through Task.Run because it is
        // synchronous and would otherwise block before the delay had even started.
        Assert.True(await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(20))) == open, "the store opened the pipe");
        Assert.Equal(SaveStartupProblem.ReadOnly, (await open).StartupProblem);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Wraps any bytes in a store file that the test password opens. The same salt and iteration
    /// count must go to both DeriveKey and Encrypt: a mismatch would give a file that fails to
    /// decrypt, and the tests would then check another kind of damage.
    /// </summary>
    private static byte[] EncryptForTestPassword(byte[] document)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaveFileFormat.SaltSize);
        byte[] key = SaveFileFormat.DeriveKey(TestStores.Password, salt, TestStores.Iterations);
        return TestStores.Encrypt(document, salt, TestStores.Iterations, key);
    }

    /// <summary>Every entry of the folder with its kind and bytes, to compare before and after.</summary>
    private static string Listing(TempFolder folder) =>
        string.Join("\n", Directory.GetFileSystemEntries(folder.Path).Order(StringComparer.Ordinal)
            .Select(path => Path.GetFileName(path) + " " + (File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "(not a file)")));
}
