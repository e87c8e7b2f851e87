using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Bench.Attributes;

/// <summary>
/// A save model on a fresh store in its own temporary folder, an account logged in and one new character
/// entered; its hero model loads from those records. Nothing it does reaches the game's screens or clock.
/// </summary>
internal sealed class BenchCharacter
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cindervale-bench-" + Guid.NewGuid().ToString("N"));

    public BenchCharacter(string account, DataXinXi slot)
    {
        Store = new SaveManager(_root, new FixedSaveSecret("bench-password"), new SaveFileSystem(), new SinkLog(new LogRecorder()));
        Data = new DataManager(() => Store, new QuietHost(), new SinkLog(new LogRecorder()));
        Data.SetZhangHao(account, "pw");
        Data.LoadGameDate();
        Data.LoadCangKuData();
        Data.ChuangJianNewPlayer(slot);
        Data.LoadPlayerDate(0);
    }

    public SaveManager Store { get; }

    public DataManager Data { get; }

    /// <summary>The character record, to shape before the hero loads.</summary>
    public PlayerDate Record => Data.PlayerDate!;

    /// <summary>A hero model under these rules, loaded from the records.</summary>
    public PlayerManager LoadHero(ItemRules items, JiNengRules skills)
    {
        var hero = new PlayerManager(new HeroWorld(() => items, () => skills, () => Store, () => Data) { Log = new SinkLog(new LogRecorder()) });
        if (!hero.Init())
        {
            throw new InvalidOperationException("the benchmark hero did not load");
        }

        return hero;
    }

    public void Delete() => Directory.Delete(_root, recursive: true);

    private sealed class QuietHost : IDataManagerHost
    {
        public long ServerTime => -1;

        public long ChongZhiTime() => 0;

        public void CountDailyReset()
        {
        }

        public void ShowErrorTip(string text)
        {
        }

        public void ShowSaveFailed()
        {
        }
    }
}
