using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Saves;

/// <summary>A save model on its own store in a temporary folder, with a recording clock and tips.</summary>
public sealed class SaveModelFixture : IDisposable
{
    public SaveModelFixture()
    {
        Store = TestStores.Open(Folder.Path, Log, Files);
        Data = new DataManager(Store, Host, new GameLog(Log));
    }

    public TempFolder Folder { get; } = new();

    public FaultyFileSystem Files { get; } = new();

    public LogRecorder Log { get; } = new();

    public RecordingDataManagerHost Host { get; } = new();

    public SaveManager Store { get; private set; }

    public DataManager Data { get; private set; }

    /// <summary>A new store and save model on the same folder, as after a restart.</summary>
    public SaveModelFixture Restart()
    {
        Store = TestStores.Open(Folder.Path, Log, Files);
        Data = new DataManager(Store, Host, new GameLog(Log));
        return this;
    }

    /// <summary>Logs in as "abc" and loads the account record and chests, as the login does.</summary>
    public DataManager LogIn(string account = "abc", string password = "pw") => LogIn(Data, account, password);

    /// <summary>Creates a character slot the way the character screen does.</summary>
    public DataXinXi AddCharacter(string name, int profession = 1) => AddCharacter(Data, name, profession);

    /// <summary>Logs a save model in and loads the account record and chests, as the login does.</summary>
    public static DataManager LogIn(DataManager data, string account, string password)
    {
        data.SetZhangHao(account, password);
        data.LoadGameDate();
        data.LoadCangKuData();
        return data;
    }

    /// <summary>Creates a character slot of a logged-in save model the way the character screen does.</summary>
    public static DataXinXi AddCharacter(DataManager data, string name, int profession)
    {
        var slot = new DataXinXi { DID = data.GameDate!.PDID + 1, PName = name, PZYID = profession, CJTime = 1_767_000_000 };
        Assert.True(data.ChuangJianNewPlayer(slot));
        return slot;
    }

    /// <summary>The keys of the store file as written.</summary>
    public string[] StoredKeys() => TestStores.StoredKeys(Folder.File(SaveManager.FileName));

    public void Dispose() => Folder.Dispose();
}
