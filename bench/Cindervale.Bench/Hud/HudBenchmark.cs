using System.Diagnostics;
using Cindervale.Bench.Harness;
using Cindervale.Bench.Maps;
using Cindervale.Engine.UI;
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Bench.Hud;

/// <summary>
/// The HUD open over the camp with every widget live (the gallery's dressing: bars, portrait, companion frame,
/// two carried skills and a belt slot cooling, the stopwatch and the damage meter running, five tracked quests,
/// a speech bubble; the server clock's retries, which are not the HUD's, switched off), its bars and the meter pushed every frame. The HUD's own share of a frame is the frame
/// with the HUD shown less the median frame with it hidden (its hooks, its layout and its share of the draw
/// list): `hud.frame` (median, budget 0.5 ms) and `hud.frame_p95`; `hud.alloc` is the bytes a frame allocates
/// when no text of the HUD changed (must be 0), `hud.unchanged_frames` how many frames that was.
/// </summary>
public sealed class HudBenchmark : Benchmark
{
    private const int Frames = 600;

    private BenchGame _bench = null!;
    private PlayerUIXinXi _hud = null!;
    private Text[] _texts = [];
    private string[] _shown = [];

    public override string Name => "hud";

    public override void Setup()
    {
        _bench = new BenchGame(BenchGame.FindContent(), fullDevice: false);
        _bench.PlaceCharacter("Map0");
        _bench.Scene.Game.LoadPlayerData(0);
        _bench.RunUntilLoaded();
        var game = _bench.Game;
        HudGallery.Liven(game);
        foreach (int id in new[] { 3, 5 })
        {
            game.Quest.AddRenWu(new QuestClass(game.QuestRules, id));
        }

        _hud = game.UI!.playerUI!;
        // The server clock's retries (every 3 s without a server) are not the HUD's work.
        if (game.Clock is { } clock)
        {
            clock.Enabled = false;
        }

        _hud.TongBuYaoDai();
        var potion = _hud.YaoDaiItems[0];
        game.Player.RemoveHPData(game.Player.HP / 2);
        potion.DianJi();
        _texts = _hud.GameObject.GetComponentsInChildren<Text>(includeInactive: true);
        _shown = new string[_texts.Length];
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    public override void Run(BenchmarkRun run)
    {
        var shown = new double[Frames];
        var hidden = new double[Frames];
        long unchangedBytes = 0;
        int unchangedFrames = 0;
        Measure.Settle();
        for (int i = 0; i < Frames; i++)
        {
            KeepCooling();
            Remember();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Frame();
            shown[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!TextChanged())
            {
                unchangedBytes += bytes;
                unchangedFrames++;
            }

            // The same frame without the HUD: everything else the frame does.
            _hud.GameObject.SetActive(false);
            start = Stopwatch.GetTimestamp();
            _bench.World.Tick(1f / 60);
            _bench.World.BuildRenderFrame();
            hidden[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _hud.GameObject.SetActive(true);
        }

        double baseline = Measure.Median(hidden);
        var own = shown.Select(ms => ms - baseline).ToArray();
        run.Report("frame", Math.Max(0, Measure.Median(own)), "ms");
        run.Report("frame_p95", Math.Max(0, Measure.Percentile(own, 95)), "ms");
        run.Report("alloc", unchangedFrames == 0 ? 0 : (double)unchangedBytes / unchangedFrames, "bytes/frame");
        run.Report("unchanged_frames", unchangedFrames, "frames");
    }

    public override void Cleanup() => _bench.Dispose();

    // One frame with the HUD's pushes: the bars (unchanged values) and a damage number.
    private void Frame()
    {
        var hero = _bench.Game.Player;
        _hud.TongBuHP(hero.HPMax / 5, hero.HPMax);
        _hud.TongBuMP(hero.MPMax * 3 / 4, hero.MPMax);
        _hud.TongBuEXP(hero.EXPMax / 3, hero.EXPMax);
        _hud.TongJiShuChu(25);
        _bench.World.Tick(1f / 60);
        _bench.World.BuildRenderFrame();
    }

    // Two skills and the belt slot stay on cool-down through the run.
    private void KeepCooling()
    {
        var bar = _hud.XieDaiJiNengManager_Player!;
        foreach (var button in bar.XieDaiJiNengButtons[bar.dangQianID])
        {
            if (button.DangQianJiNeng is { IsCD: false } skill)
            {
                button.SetCD();
                skill.Time = 0f;
            }
        }
    }

    private void Remember()
    {
        for (int i = 0; i < _texts.Length; i++)
        {
            _shown[i] = _texts[i].Content;
        }
    }

    private bool TextChanged()
    {
        for (int i = 0; i < _texts.Length; i++)
        {
            if (!ReferenceEquals(_shown[i], _texts[i].Content))
            {
                return true;
            }
        }

        return false;
    }
}
