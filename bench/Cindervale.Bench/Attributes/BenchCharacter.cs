using Cindervale.Engine;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Bench.Attributes;

/// <summary>
/// A game built by the composition root on a headless world, over the benchmark's own sheets and a fresh
/// store in its own temporary folder: an account logged in and one new character entered. Its neighbours
/// stay unbound, so nothing it does reaches a screen, a creature or a map.
/// </summary>
internal sealed class BenchCharacter : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));
    private readonly World _world;

    public BenchCharacter(TableRuntime tables, string account, DataXinXi slot, int seed = 3)
    {
        var quiet = new GameLog(new LogRecorder());
        _world = new World(WorldOptions.ForTests(seed));
        Store = new SaveManager(_root, new FixedSaveSecret("bench-password"), new SaveFileSystem(), quiet);
        Game = GameRoot.Build(_world, new GameRootOptions { Store = Store, Tables = tables, Log = quiet });
        Data.SetZhangHao(account, "pw");
        Data.LoadGameDate();
        Data.LoadCangKuData();
        Data.ChuangJianNewPlayer(slot);
        Data.LoadPlayerDate(0);
    }

    public GameContext Game { get; }

    public SaveManager Store { get; }

    public DataManager Data => Game.Data;

    /// <summary>The character record, to shape before the hero loads.</summary>
    public PlayerDate Record => Data.PlayerDate!;

    /// <summary>The game's hero model, loaded from the records.</summary>
    public PlayerManager LoadHero()
    {
        var hero = Game.Player;
        if (!hero.Init())
        {
            throw new InvalidOperationException("the benchmark hero did not load");
        }

        return hero;
    }

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
