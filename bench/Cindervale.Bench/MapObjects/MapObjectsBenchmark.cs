using Cindervale.Bench.Harness;
using Cindervale.Bench.Maps;
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;

namespace Cindervale.Bench.MapObjects;

/// <summary>
/// The restore of a dungeon's entry (the map manager's record load and the restore of every chest, trigger
/// and switch under its save index) on a real store on the disk: 100 chests of the three kinds with their
/// stored contents, 50 triggers of 4 spawn points each and 50 switches. With the daily reset due, every
/// state is stored fresh (350 values) in one write of the store: <c>mapobjects.restore_reset</c> (median ms,
/// budget 5 ms) and <c>restore_reset_writes</c> (writes per restore: 1). Beside it the same entry without a
/// reset, which stores nothing (<c>restore_no_reset</c>, <c>restore_no_reset_writes</c>: 0), one write of a
/// small value to the same store (<c>store_write</c>) and the size of the store file.
/// </summary>
public sealed class MapObjectsBenchmark : Benchmark
{
    private const int Chests = 100, Triggers = 50, PointsPerTrigger = 4, Switches = 50;
    private const int Restores = 30;
    private const string Dungeon = "Map2";

    private readonly CountingSaveFiles _files = new();
    private BenchGame _game = null!;
    private ChangJingManager _map = null!;

    public override string Name => "mapobjects";

    public override void Setup()
    {
        _game = new BenchGame(MapsBenchmark.FindContent(), fullDevice: false, _files);
        var context = _game.Game;
        context.Item.Init();
        context.Affixes.Init();
        context.Data.LoadPlayerDate(0);
        _map = BuildDungeon(_game.World, context);
        // The first entry rolls and stores every chest's contents; the measured ones read them back.
        Due(reset: true);
        _map.LoadMapDate();
    }

    public override void Run(BenchmarkRun run)
    {
        Measure.Settle();
        Due(reset: true);
        int before = _files.Writes;
        var reset = Measure.MillisecondsEach(Restores, _map.LoadMapDate);
        run.Report("restore_reset", Measure.Median(reset), "ms");
        run.Report("restore_reset_p95", Measure.Percentile(reset, 95), "ms");
        run.Report("restore_reset_writes", (_files.Writes - before) / (double)Restores, "writes");

        Measure.Settle();
        Due(reset: false);
        before = _files.Writes;
        var noReset = Measure.MillisecondsEach(Restores, _map.LoadMapDate);
        run.Report("restore_no_reset", Measure.Median(noReset), "ms");
        run.Report("restore_no_reset_writes", (_files.Writes - before) / (double)Restores, "writes");
        // One write of the same store, for comparison: the reset's restore costs about one of these more than none.
        int n = 0;
        run.Report("store_write", Measure.Median(Measure.MillisecondsEach(Restores, () => _game.Store.Save("bench", n++))), "ms");
        run.Report("save_file", new FileInfo(Path.Combine(_game.Store.Folder, SaveManager.FileName)).Length / 1024.0, "KiB");
    }

    public override void Cleanup() => _game.Dispose();

    /// <summary>The dungeon's stored record and the account's reset time: a reset due at every load, or none.</summary>
    private void Due(bool reset)
    {
        const long resetTime = 1_773_158_459_000;
        _game.Game.Data.GameDate!.RST = resetTime;
        _game.Store.Save(_map.MapDataKey, new MapDate { ChongZhiTime = reset ? resetTime - 86_400_000 : resetTime });
    }

    /// <summary>A dungeon's manager with its chests, triggers (each with its group of spawn points) and switches, in save-index order.</summary>
    private static ChangJingManager BuildDungeon(World world, GameContext context)
    {
        var root = world.CreateGameObject(MapSceneBuilder.ManagerName, active: false);
        var map = root.AddComponent<ChangJingManager>();
        map.changJingID = Dungeon;
        map.mapEData = context.Excel.GetRow<Map>(Dungeon);
        map.changJingLevel = map.mapEData!.Level;
        map.leiXing = MapLeiXing.FuBen;
        Transform Parent(string name) => world.CreateGameObject(name, root.Transform).Transform;
        map.BaoXiangFuJi = Parent(MapFamilies.BaoXiangFuJi);
        map.TriggersFuJi = Parent(MapFamilies.TriggersFuJi);
        map.KaiGuanFuJi = Parent(MapFamilies.KaiGuanFuJi);
        map.allBaoXiangs = [.. Enumerable.Range(0, Chests).Select(i =>
        {
            var chest = world.CreateGameObject("chest " + i, map.BaoXiangFuJi).AddComponent<BaoXiang>();
            chest.baoXiangID = i;
            chest.leiXing = (BaoXiangLeiXing)(i % 3);
            return chest;
        })];
        map.allTriggers = [.. Enumerable.Range(0, Triggers).Select(t =>
        {
            var trigger = world.CreateGameObject("trigger " + t, map.TriggersFuJi).AddComponent<MapTrigger_ShuaGuai>();
            trigger.triggerID = t;
            trigger.fuJi = world.CreateGameObject("trigger " + t + "_FuJi", map.TriggersFuJi).Transform;
            trigger.shuGuaiDians = [.. Enumerable.Range(0, PointsPerTrigger).Select(p =>
            {
                var point = world.CreateGameObject("point " + p, trigger.fuJi).AddComponent<Dian_ShuaGuai>();
                point.dianID = p;
                return point;
            })];
            return trigger;
        })];
        map.allKaiGuans = [.. Enumerable.Range(0, Switches).Select(i =>
        {
            var lever = world.CreateGameObject("switch " + i, map.KaiGuanFuJi).AddComponent<KaiGuan>();
            lever.kaiGuanID = i;
            return lever;
        })];
        root.SetActive(true);
        return map;
    }
}
