/*
 * Exercises KeepCopy on stores in temporary folders: a test opens a store, usually saves a value,
 * asks for a copy, then reads the folder directly to judge the result. The copy's name is the
 * store file's name with the suffix appended, so the literal save.dat.before-download in the
 * assertions has to change together with Suffix. True means that the copy stands or that there was
 * nothing to copy; false means that none was made. A malformed suffix is answered with an
 * exception instead.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>A copy of the store file kept beside it: the file's bytes, owner-only, and the store file itself only read.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // links and file modes as Linux has them
public class SaveStoreCopyTests
{
    private const string Suffix = ".before-download";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public void The_copy_holds_the_store_files_bytes_owner_only_and_a_later_copy_replaces_it()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        store.Save("k", 1);
        // Taken before the copy, so the later comparisons prove both that the copy is exact and
        // that making it did not rewrite the store file.
        byte[] first = File.ReadAllBytes(folder.File(SaveManager.FileName));

        Assert.True(store.KeepCopy(Suffix));
        Assert.Equal(first, File.ReadAllBytes(folder.File("save.dat.before-download")));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder.File("save.dat.before-download")));
        Assert.Equal(first, File.ReadAllBytes(folder.File(SaveManager.FileName)));

        store.Save("k", 2);
        Assert.True(store.KeepCopy(Suffix));
        Assert.Equal(File.ReadAllBytes(folder.File(SaveManager.FileName)), File.ReadAllBytes(folder.File("save.dat.before-download")));
        // Decrypting shows which value was copied: the first copy held 1, so finding 2 proves that
        // it was replaced.
        Assert.Contains("\"v\":2", TestStores.ReadPlaintext(folder.File("save.dat.before-download")));
    }

    [Fact]
    public void Without_a_store_file_there_is_nothing_to_keep()
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);

        Assert.True(store.KeepCopy(Suffix));
        Assert.Empty(folder.FileNames());
    }

    [Fact]
    public void A_link_at_the_copys_name_is_replaced_and_its_target_left_alone()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("elsewhere"), "not the store's");
        File.CreateSymbolicLink(folder.File("save.dat.before-download"), folder.File("elsewhere"));
        SaveManager store = TestStores.Open(folder.Path);
        store.Save("k", 1);

        Assert.True(store.KeepCopy(Suffix));
        Assert.Equal("not the store's", File.ReadAllText(folder.File("elsewhere")));
        // LinkTarget is null for an ordinary file, so the link itself was replaced rather than
        // written through.
        Assert.Null(new FileInfo(folder.File("save.dat.before-download")).LinkTarget);
        Assert.Equal(File.ReadAllBytes(folder.File(SaveManager.FileName)), File.ReadAllBytes(folder.File("save.dat.before-download")));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_or_a_read_only_store_answers_false_and_leaves_the_store_file()
    {
        using var folder = new TempFolder();
        var files = new FaultyFileSystem();
        var log = new LogRecorder();
        SaveManager store = TestStores.Open(folder.Path, log, files);
        store.Save("k", 1);
        byte[] before = File.ReadAllBytes(folder.File(SaveManager.FileName));

        // Switched on only after the save, so that a store file exists and the copy alone fails.
        files.FailWrite = true;
        Assert.False(store.KeepCopy(Suffix));
        Assert.True(log.Contains("save.dat.before-download could not be made"));
        Assert.Equal(before, File.ReadAllBytes(folder.File(SaveManager.FileName)));

        // Uses the real file system, so this refusal comes from read-only mode and not from the
        // injected fault.
        SaveManager readOnly = SaveManager.OpenReadOnly(folder.Path, new FixedSaveSecret(TestStores.Password), new SaveFileSystem(), new GameLog(), "The test opens it read-only.");
        Assert.False(readOnly.KeepCopy(Suffix));
        Assert.Equal(["save.dat"], folder.FileNames());
    }

    /// <summary>
    /// The rejected forms are empty, no leading dot, a dot alone, a path separator and an
    /// upper-case letter.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("before")]
    [InlineData(".")]
    [InlineData("./x")]
    [InlineData(".Before")]
    public void A_suffix_is_a_dot_and_plain_letters(string suffix)
    {
        using var folder = new TempFolder();
        SaveManager store = TestStores.Open(folder.Path);
        Assert.ThrowsAny<ArgumentException>(() => store.KeepCopy(suffix));
    }
}
