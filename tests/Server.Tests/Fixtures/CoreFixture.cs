/*
 * Runs the server's request handling in process, without a socket, on a database made for one
 * test. The constructor takes settings from the storage, lets the test adjust them, opens the
 * store and builds the core over it. The request helpers end in Core.Handle, the posting ones
 * through PostPath, which turns field pairs into a form. Register, Login and Account prepare a
 * session, and the Stage methods, EndUpload and Upload walk the upload chain with its token.
 * Dispose releases the store, the database and the folder.
 */
using Cindervale.Game.Foundation;
using Cindervale.Server.Hosting;
using Cindervale.Server.Protocol;
using Cindervale.Server.Security;
using Cindervale.Server.Storage;

namespace Cindervale.Server.Tests.Fixtures;

/// <summary>
/// A protocol core on a fresh database of the given storage with a hand-moved clock, and the request
/// steps tests need. Fields are given in pairs: name, value.
/// </summary>
public sealed class CoreFixture : IDisposable
{
    public const string Address = "127.0.0.1";
    public const string Password = "secret123";

    private readonly TempFolder _folder = new();
    private readonly TestStorage _storage;

    /// <summary>
    /// adjust runs before the store is opened, so it can change the database as well as other
    /// settings. wrap may put a decorator such as FaultyStore around the opened store; the core and
    /// the public Store then both go through it.
    /// </summary>
    public CoreFixture(TestStorage storage, Func<ServerSettings, ServerSettings>? adjust = null, Func<IServerStore, IServerStore>? wrap = null)
    {
        _storage = storage;
        Settings = storage.NewDatabase(_folder);
        if (adjust is not null)
        {
            Settings = adjust(Settings);
        }

        IServerStore opened = ServerStores.Open(Settings.Database, Settings.DatabasePassword);
        Store = wrap is null ? opened : wrap(opened);
        Core = new ServerCore(Settings, Store, Log, Clock);
    }

    public ServerSettings Settings { get; }
    public IServerStore Store { get; }
    public ServerCore Core { get; }
    public RecordingLog Log { get; } = new();
    public ManualClock Clock { get; } = new(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero));
    public string DatabasePath => Settings.Database;

    public ServerReply Post(ServerRoute route, string? token, params string[] fields) => PostPath(route.Path, token, Address, fields);

    public ServerReply PostFrom(string address, ServerRoute route, params string[] fields) => PostPath(route.Path, null, address, fields);

    public ServerReply PostPath(string path, string? token, string address, params string[] fields)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        // Steps two at a time: four fields give pairs at i = 0 and i = 2. An odd count throws
        // IndexOutOfRangeException at fields[i + 1], so a forgotten value fails the test instead
        // of sending half a pair.
        for (int i = 0; i < fields.Length; i += 2)
        {
            pairs.Add(new(fields[i], fields[i + 1]));
        }

        // A null token sends no authorization at all, while an empty one still sends "Bearer ".
        return Core.Handle(new ServerRequest("POST", path, [], new FormFields(pairs), token is null ? null : "Bearer " + token, address));
    }

    public ServerReply Get(ServerRoute route) => Core.Handle(new ServerRequest("GET", route.Path, [], FormFields.Empty, null, Address));

    /// <summary>Registers an own account through a fresh verification code.</summary>
    public void Register(string account, string password = Password)
    {
        // The reply's body is the code itself and goes straight into the registration. MiMa
        // carries the shared password in this post, but the account's own password in the next.
        string code = Post(ServerRoutes.VerificationCode, null, "MiMa", TestSettings.Shared).Body;
        Assert.Equal("0", Post(ServerRoutes.Registration, null, "ZhangHao", account, "MiMa", password, "YanZhengMa", code).Body);
    }

    /// <summary>Logs in and answers the reply and its token.</summary>
    public ServerReply Login(string account, string password = Password)
        => Post(ServerRoutes.AccountLogin, null, "ZhangHao", account, "MiMa", password, "MiYao", TestSettings.Shared);

    /// <summary>A registered, logged-in account's token.</summary>
    public string Account(string account)
    {
        Register(account);
        ServerReply reply = Login(account);
        // Throwing with the reply's body shows why the login failed here, instead of in a later
        // request that lacks a token.
        return reply.Header(SessionTokens.ResponseHeader) ?? throw new InvalidOperationException("login gave no token: " + reply.Body);
    }

    /// <summary>Creates a character name on the server and answers its creation time.</summary>
    public ServerReply Create(string token, string account, string name)
        => Post(ServerRoutes.CharacterCreation, token, "MiMa", TestSettings.Shared, "ZhangHao", account, "Name", name);

    /// <summary>An account record listing these characters, as the client sends it.</summary>
    public static GameDate Game(params (int Did, string Name)[] slots) => new()
    {
        ZHStr = "should-be-blanked",
        MMStr = "should-be-blanked-too",
        PDID = slots.Length == 0 ? 0 : slots.Max(s => s.Did),
        DIDs = slots.Select(s => new DataXinXi { DID = s.Did, PName = s.Name, PZYID = 1, PLV = 3, PXX = new XingXiangClass { STID = 2 } }).ToArray(),
    };

    public static CangKu Chest(int n, int firstItem) => new() { ID = n, Itms = [new ItemsData { ID = firstItem, SL = 1 }] };

    public static PlayerDate Player(string name, int gold) => new() { Nam = name, JB = gold, PLV = 7 };

    public ServerReply StageStorage(string token, string account, GameDate game, Func<int, string?>? chest = null)
    {
        var fields = new List<string> { "ZhangHao", account, "MiMa", TestSettings.Shared, "GameDate", SaveJson.ToText(game) };
        for (int n = 1; n <= 5; n++)
        {
            // Without a chest function the five chests hold items 101 to 105. With one, a null
            // result leaves that CKDate0n field out, and other text is sent as it is, even when it
            // is not valid JSON.
            string? text = chest is null ? SaveJson.ToText(Chest(n, 100 + n)) : chest(n);
            if (text is not null)
            {
                fields.AddRange(["CKDate0" + n, text]);
            }
        }
        return Post(ServerRoutes.StorageUpload, token, [.. fields]);
    }

    public ServerReply StagePlayer(string token, string account, int did, PlayerDate player)
        => Post(ServerRoutes.CharacterUpload, token, "ZhangHao", account, "MiMa", TestSettings.Shared, "DataID", did.ToString(),
            "PlayerDate", SaveJson.ToText(player));

    public ServerReply EndUpload(string token, string account)
        => Post(ServerRoutes.UploadEnd, token, "MiMa", TestSettings.Shared, "ZhangHao", account);

    /// <summary>A whole upload chain: storage, each character, end; every step must answer "1".</summary>
    public void Upload(string token, string account, GameDate game, params PlayerDate[] players)
    {
        Assert.Equal("1", StageStorage(token, account, game).Body);
        // players[i] is sent under the DID of slot i, so the order must match game.DIDs. Fewer
        // players leave the later slots unsent; more run past the array and throw.
        for (int i = 0; i < players.Length; i++)
        {
            Assert.Equal("1", StagePlayer(token, account, game.DIDs![i].DID, players[i]).Body);
        }

        Assert.Equal("1", EndUpload(token, account).Body);
    }

    public ServerReply Download(string token, string account, string key)
        => Post(ServerRoutes.CloudRecordDownload, token, "MiMa", TestSettings.Shared, "ZhangHao", account, "DataID", key);

    /// <summary>Every byte the database holds.</summary>
    public byte[] Contents() => _storage.Contents(Settings);

    public void Dispose()
    {
        // The store must close before Drop removes its database, and the folder goes last because
        // a SQLite file lies in it.
        Store.Dispose();
        _storage.Drop(Settings);
        _folder.Dispose();
    }
}
