using Cindervale.Engine;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.SaveFixtures;

namespace Cindervale.Bench.Maps;

/// <summary>
/// The game in a headless world over the shipped content, with its first scene and a real save store in a
/// folder of its own: account "abc" with one new character, or a full device (five characters with full
/// bags and storages, five full chests, a dozen map records and NPC wares).
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private const string Account = "abc";
    private const int Characters = 5;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));

    /// <param name="files">The store's file operations (the real ones unless a benchmark counts them).</param>
    public BenchGame(string content, bool fullDevice, ISaveFileSystem? files = null)
    {
        var quiet = new GameLog(new LogRecorder());
        World = new World(new WorldOptions { FixedDeltaTime = 1f / 60, Seed = 1, Headless = true }, new WorldServices { LogSink = new LogRecorder() });
        World.Resources.ContentRoot = content;
        Store = new SaveManager(_root, new FixedSaveSecret("bench-password"), files ?? new SaveFileSystem(), quiet);
        Game = GameRoot.Build(World, new GameRootOptions { Store = Store, Log = quiet });
        Scene = FirstScene.Build(World);
        var data = Game.Data;
        data.SetZhangHao(Account, "");
        if (fullDevice)
        {
            FillDevice(data.KEY);
        }

        data.LoadGameDate();
        data.LoadCangKuData();
        if (!fullDevice)
        {
            data.ChuangJianNewPlayer(new DataXinXi { DID = 1, PName = "勇者", PZYID = 1, CJTime = 1_767_000_000 });
        }
    }

    public World World { get; }

    /// <summary>The shipped content folder of the repository the benchmark runs from.</summary>
    public static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cindervale.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new InvalidOperationException("the content folder was not found above " + AppContext.BaseDirectory);
    }

    public GameContext Game { get; }

    public FirstSceneParts Scene { get; }

    public SaveManager Store { get; }

    /// <summary>Stores where slot 0's character is: the next entry loads that map.</summary>
    public void PlaceCharacter(string map)
    {
        Game.Data.LoadPlayerDate(0);
        Game.Data.PlayerDate!.ZBiaoStr = map;
        Game.Data.PlayerDate.ZBiao = 0;
        Game.Data.SavePlayerDate();
    }

    /// <summary>Ticks frames of 1/60 s until the running map load has ended; throws when it fails to.</summary>
    public void RunUntilLoaded(Action<double>? frame = null)
    {
        var watch = new System.Diagnostics.Stopwatch();
        for (int frames = 0; Scene.Loader.IsLoading; frames++)
        {
            if (frames > 1000)
            {
                throw new InvalidOperationException($"\"{Scene.Loader.dangQianSceneName}\" did not load");
            }

            watch.Restart();
            World.Tick(1f / 60);
            frame?.Invoke(watch.Elapsed.TotalMilliseconds);
        }

        if (!Scene.Game.gameIsStart)
        {
            throw new InvalidOperationException("the character did not enter its map");
        }
    }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void FillDevice(string key)
    {
        string prefix = Account + key;
        var account = FullSave.Account(Characters);
        account.DIDs = [.. Enumerable.Range(1, Characters).Select(did => new DataXinXi { DID = did, PName = "勇者" + did, PZYID = 2, PLV = 60, CJTime = 1_767_000_000 })];
        using var group = Store.BeginGroup();
        Store.Save(prefix, account);
        for (int did = 1; did <= Characters; did++)
        {
            var character = FullSave.Character(did);
            character.ZBiaoStr = "Map0";
            character.ZBiao = 0;
            Store.Save(prefix + did, character);
        }

        for (int n = 1; n <= 5; n++)
        {
            Store.Save(prefix + "CK0" + n, FullSave.Chest(n, 1));
        }

        for (int map = 0; map < 12; map++)
        {
            Store.Save("Map" + map + ChangJingManager.MapDataKeySuffix, new MapDate { JiShaCounst = map, YaoShi_Y = 1, ChongZhiTime = 1_767_196_859_000 });
        }

        for (int npc = 1; npc <= 4; npc++)
        {
            Store.Save("NPCItems_" + key + npc, Enumerable.Range(0, 12).Select(i => FullSave.Item(100000 + i, npc * 20 + i)).ToArray());
        }

        group.Commit();
    }
}
