using Cindervale.Bench.Harness;
using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Bench.UI;

/// <summary>
/// The UI toolkit's costs on the 1920 × 1080 canvas: building and laying out a bag-style grid of 100 cells
/// (frame, icon, count and name each) and drawing it the first time (its 200 texts laid out), alone on the
/// canvas; then, with 500 widgets (buttons with labels in five masked lists), a frame whose pointer moves
/// (hit tests, hover, layout), and an unchanged frame with its render frame: its time and allocation.
/// Budget: well under 1 ms for the grid and for the hit-testing frame; no allocation when nothing changed.
/// </summary>
public sealed class UIBenchmark : Benchmark
{
    private const int GridCells = 100;
    private const int Widgets = 500;
    private const int GridIterations = 200;
    private const int Frames = 2000;

    private readonly ScriptedInput _input = new();
    private World _world = null!;
    private Canvas _canvas = null!;
    private GameObject _widgets = null!;
    private Vector2[] _points = [];

    public override string Name => "ui";

    public override void Setup()
    {
        _world = new World(new WorldOptions { FixedDeltaTime = 0.02f, Seed = 1, Headless = true }, new WorldServices { Input = _input });
        _canvas = _world.CreateUIObject("UIRoot").AddComponent<Canvas>();
        BuildWidgets();
        _points = Enumerable.Range(0, 64).Select(i => new Vector2(60f + i * 29f % 1800f, 60f + i * 53f % 960f)).ToArray();
        for (int i = 0; i < 300; i++)
        {
            MovePointer(i);
            _world.Step();
            _world.BuildRenderFrame();
        }

        for (int i = 0; i < 50; i++)
        {
            DestroyGrid(BuildGrid());
        }
    }

    public override void Run(BenchmarkRun run)
    {
        // The grid is measured on its own canvas; the 500 widgets wait switched off.
        _widgets.SetActive(false);
        Measure.Settle();
        var build = new double[GridIterations];
        var draw = new double[GridIterations];
        for (int i = 0; i < GridIterations; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            var grid = BuildGrid();
            build[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            start = System.Diagnostics.Stopwatch.GetTimestamp();
            _world.BuildRenderFrame();
            draw[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            DestroyGrid(grid);
        }

        run.Report("grid_build_layout", Measure.Median(build), "ms");
        run.Report("grid_first_draw", Measure.Median(draw), "ms");
        _widgets.SetActive(true);

        Measure.Settle();
        int frame = 0;
        var frames = Measure.MillisecondsEach(Frames, () =>
        {
            MovePointer(frame++);
            _world.Step();
        });
        run.Report("hit_test_frame", Measure.Median(frames), "ms");
        run.Report("hit_test_frame_p99", Measure.Percentile(frames, 99), "ms");
        int point = 0;
        run.Report("raycast", Measure.MillisecondsPerCall(Frames, () => _world.EventSystem.RaycastAt(_points[point++ % _points.Length])), "ms");

        Measure.Settle();
        long allocated = Measure.AllocatedBytes(() =>
        {
            for (int i = 0; i < Frames; i++)
            {
                _world.Step();
                _world.BuildRenderFrame();
            }
        });
        run.Report("unchanged_frame_alloc", (double)allocated / Frames, "bytes/frame");
        var steady = Measure.MillisecondsEach(Frames, () =>
        {
            _world.Step();
            _world.BuildRenderFrame();
        });
        run.Report("unchanged_frame", Measure.Median(steady), "ms");
    }

    public override void Cleanup() => _world.Dispose();

    private void MovePointer(int frame) => _input.SetPointer(_points[frame % _points.Length]);

    /// <summary>500 buttons with labels in five panels of 100 rows under scroll-view-like masks.</summary>
    private void BuildWidgets()
    {
        var widgets = Rect("Widgets", _canvas.Transform, 1920f, 1080f, 0f, 0f);
        _widgets = widgets.GameObject;
        for (int p = 0; p < Widgets / 100; p++)
        {
            var panel = Rect("Panel" + p, widgets, 360f, 1000f, -760f + p * 380f, 0f);
            panel.GameObject.AddComponent<Image>();
            panel.GameObject.AddComponent<RectMask2D>();
            var list = Rect("List", panel, 340f, 100 * 44f, 0f, 0f);
            var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
            group.Spacing = 4f;
            for (int i = 0; i < 100; i++)
            {
                var row = Rect("Row" + i, list, 340f, 40f, 0f, 0f);
                row.GameObject.AddComponent<Image>();
                row.GameObject.AddComponent<Button>();
                var label = Rect("Label", row, 300f, 40f, 0f, 0f).GameObject.AddComponent<Text>();
                label.Content = "任务 " + i;
                label.RaycastTarget = false;
            }
        }
    }

    /// <summary>A bag grid: ten columns of cells with a frame, an icon, a count and a name; laid out at once.</summary>
    private RectTransform BuildGrid()
    {
        var grid = Rect("GeZiFuJi", _canvas.Transform, 1200f, 900f, 0f, 0f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(110f, 80f);
        layout.Spacing = new Vector2(8f, 8f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 10;
        for (int i = 0; i < GridCells; i++)
        {
            var cell = Rect("BeiBaoGe", grid, 110f, 80f, 0f, 0f);
            cell.GameObject.AddComponent<Image>();
            cell.GameObject.AddComponent<Button>();
            var icon = Rect("IconImage", cell, 64f, 64f, 0f, 0f).GameObject.AddComponent<Image>();
            icon.RaycastTarget = false;
            var count = Rect("ShuLiangText", cell, 100f, 24f, 0f, -26f).GameObject.AddComponent<Text>();
            count.Content = (i * 7 % 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
            count.Alignment = TextAnchor.LowerRight;
            count.RaycastTarget = false;
            var name = Rect("NameText", cell, 100f, 24f, 0f, 26f).GameObject.AddComponent<Text>();
            name.Content = "<color=#4169e0>精良的长剑</color>";
            name.FontSize = 16;
            name.RaycastTarget = false;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        return grid;
    }

    private void DestroyGrid(RectTransform grid)
    {
        _world.Destroy(grid.GameObject);
        _world.Step();
    }

    private RectTransform Rect(string name, Transform parent, float width, float height, float x, float y)
    {
        var rt = _world.CreateUIObject(name, parent).RectTransform!;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }
}
