/*
 * Runs the admin commands against the same store that the server core answers from, so the effect
 * of a command can be checked through an ordinary request and the other way round. The Admin
 * helper builds a new AdminCommands for each call, so nothing but the store carries over from one
 * command to the next. As the class is abstract, a derived class chooses the storage, and each
 * test case gets its own fixture.
 */
using Cindervale.Server.Admin;
using Cindervale.Server.Hosting;
using Cindervale.Server.Protocol;
using Cindervale.Server.Storage;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

public abstract class AdminAndStoreTests : IDisposable
{
    private readonly TestStorage _storage;
    private readonly CoreFixture _server;

    protected AdminAndStoreTests(TestStorage storage)
    {
        _storage = storage;
        _server = new(storage);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Fresh writers on every call mean that the returned text belongs to this one command.
    /// </summary>
    private (int Code, string Output, string Error) Admin(params string[] words)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = new AdminCommands(_server.Store, output, error, _server.Clock).Run(words);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Refused is for a well-formed command whose target does not exist, and Usage for words that
    /// can't be understood, such as a missing argument, a two-part version or the misspelt option
    /// --older-than in place of --older-than-days.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ban", "nobody@b.com" }, AdminCommands.Refused)]
    [InlineData(new[] { "announce", "delete", "9" }, AdminCommands.Refused)]
    [InlineData(new[] { "generations", "restore", "a@b.com", "1" }, AdminCommands.Refused)]
    [InlineData(new[] { "ban" }, AdminCommands.Usage)]
    [InlineData(new[] { "version", "set", "1.2" }, AdminCommands.Usage)]
    [InlineData(new[] { "version", "set", "1.2.3\n" }, AdminCommands.Usage)]
    [InlineData(new[] { "generations", "restore", "a@b.com", "x" }, AdminCommands.Usage)]
    [InlineData(new[] { "names", "free-unused", "--older-than", "3" }, AdminCommands.Usage)]
    [InlineData(new[] { "launch" }, AdminCommands.Usage)]
    [InlineData(new[] { "version", "show" }, AdminCommands.Done)]
    public void Exit_codes(string[] words, int expected) => Assert.Equal(expected, Admin(words).Code);

    [Fact]
    public void Version_set_changes_what_the_version_check_answers()
    {
        Assert.Equal(AdminCommands.Done, Admin("version", "set", "2.0.1").Code);
        Assert.Equal("2.0.1", Admin("version", "show").Output.Trim());
        Assert.Equal("{\"BanBenID\":\"2.0.1\"}", _server.Get(ServerRoutes.VersionCheck).Body);
    }

    [Fact]
    public void Announcements_are_listed_one_tab_separated_line_each_and_deleted()
    {
        Admin("announce", "add", "--id", "3", "--nbb", "1.0.0", "--titles", "甲|乙|C|D|E", "--bodies", "b|b|b|b|b", "--gift-key", "K1", "--expires", "0", "--gift", "999:0:5");
        Admin("announce", "add", "--id", "4", "--nbb", "1.1.0", "--to", "x@y.com", "--titles", "t|t|t|t|t", "--bodies", "b|b|b|b|b");
        // Splits on \n alone, so a \r written before it would stay in the line and break the
        // comparison below.
        string[] lines = Admin("announce", "list").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Of the five titles only the first is listed, and * stands for an announcement without
        // --to. Both --expires 0 and leaving the option out are shown as never.
        Assert.Equal(["3\t1.0.0\t*\t甲\tK1\t999:0:5\tnever", "4\t1.1.0\tx@y.com\tt\t\t\tnever"], lines);
        // The id 3 is still taken at this point, so adding it again is refused and does not
        // overwrite the first one.
        Assert.Equal(AdminCommands.Refused, Admin("announce", "add", "--id", "3", "--nbb", "1.0.0", "--titles", "t|t|t|t|t", "--bodies", "b|b|b|b|b").Code);
        Assert.Equal(AdminCommands.Done, Admin("announce", "delete", "3").Code);
        Assert.Single(Admin("announce", "list").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Names_never_listed_by_an_account_record_are_freed_after_the_given_days()
    {
        string token = _server.Account("a@b.com");
        _server.Create(token, "a@b.com", "Listed");
        _server.Create(token, "a@b.com", "Orphan");
        // The uploaded record names only "Listed", which protects that name from being freed;
        // "Orphan" exists but appears in no record.
        _server.Post(ServerRoutes.AccountRecordUpload, token, "MiMa", TestSettings.Shared, "ZhangHao", "a@b.com", "GameDate",
            Game.Foundation.SaveJson.ToText(CoreFixture.Game((1, "Listed"))));
        _server.Clock.Advance(TimeSpan.FromDays(2));
        token = _server.Login("a@b.com").Header("X-Session-Token")!; // the first session expired meanwhile
        // Created after the clock moved, so it is 0 days old when the other two are 2 days old.
        _server.Create(token, "a@b.com", "Young");
        // With a limit of 3 days nothing is old enough. With 1 day "Orphan" goes, "Young" is too
        // recent, and "Listed" stays despite its age.
        Assert.Equal("0\tnames freed", Admin("names", "free-unused", "--older-than-days", "3").Output.Trim());
        Assert.Equal("1\tnames freed", Admin("names", "free-unused", "--older-than-days", "1").Output.Trim());
        // A 10-character body is a successful creation and "2" a name that is taken, so the
        // replies show exactly which name was freed.
        Assert.Equal(10, _server.Create(token, "a@b.com", "Orphan").Body.Length);
        Assert.Equal("2", _server.Create(token, "a@b.com", "Listed").Body);
        Assert.Equal("2", _server.Create(token, "a@b.com", "Young").Body);
    }

    [Fact]
    public void A_unit_of_work_not_committed_keeps_nothing()
    {
        using (IStoreTransaction transaction = _server.Store.Begin(write: true))
        {
            // The transaction is disposed without Commit. The check uses a new transaction,
            // because one inside this block could not show what was kept.
            transaction.SetSetting("banBenId", "9.9.9");
        }

        using IStoreTransaction read = _server.Store.Begin(write: false);
        Assert.Null(read.GetSetting("banBenId"));
    }
}
