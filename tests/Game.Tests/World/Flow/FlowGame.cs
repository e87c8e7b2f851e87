using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tables.MapData;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.Tests.World.Maps;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.World.Flow;

/// <summary>
/// A game with its first scene over the shipped tables (the map rows replaced by the fixture's), map files
/// held in memory and recording screens, tips, hero and map managers: every call they get is one line of
/// <see cref="Calls"/>. The account "abc" is logged in with two character slots. Errors in the log fail the
/// test unless it expects them.
/// </summary>
internal sealed class FlowGame : IDisposable
{
    /// <summary>The map rows of the fixture: a camp, a field with a lord of 10, a dungeon of 3 clears, a training ground, an event map and a second camp.</summary>
    public static readonly string[] MapRows =
    [
        "Map0\t1\t0\t0\tnull,\t\t",
        "Map1\t3\t1\t0\tnull,\t101,5;102,3\t104,10",
        "Map2\t5\t2\t3\tnull,\t\t",
        "Map3\t1\t3\t0\tnull,\t\t",
        "Map4\t1\t4\t0\tnull,\t\t",
        "Map5\t2\t0\t0\tnull,\t\t",
    ];

    private const string MapColumns = "ID Level LeiXing TongGuanMax LiZiXiaoGuo Guais LingZhu";

    private static readonly Lazy<TableRuntime> s_tables = new(() => Tables(MapRows));

    /// <param name="fixedStep">The fixed step; long ones let a test run an hour of frames quickly.</param>
    /// <param name="loginMode">The client's login mode, set before the controller's first frame.</param>
    /// <param name="online">The game's online settings (none: online off), e.g. time hosts for a scripted server clock.</param>
    public FlowGame(MemoryMapFileSource files, TableRuntime? tables = null, int seed = 7, float fixedStep = 1f / 64f, DengLuLeiXing loginMode = DengLuLeiXing.ZhangHao,
        OnlineSettings? online = null)
    {
        World = new Engine.World(WorldOptions.ForTests(seed) with { FixedDeltaTime = fixedStep });
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        Game = TestGame.On(World, tables ?? s_tables.Value, online);
        Parts = FirstScene.Build(World, new FirstSceneOptions
        {
            MapFiles = files,
            Controller = go =>
            {
                var controller = Add(go.AddComponent<RecordingController>());
                controller.dengLuFangShi = loginMode;
                return controller;
            },
            Screens = go => Add(go.AddComponent<RecordingUI>()),
            Tips = go => Add(go.AddComponent<RecordingTips>()),
            Hero = go => Add(go.AddComponent<RecordingHero>()),
            MapManager = go => Add(go.AddComponent<RecordingMapManager>()),
        });
        World.Scenes.SceneUnloading += scene => Calls.Add("unload " + scene.Name);
        Game.LogIn();
        Game.AddCharacter("甲", 1);
        Game.AddCharacter("乙", 2);
    }

    public Engine.World World { get; }

    public TestGame Game { get; }

    public FirstSceneParts Parts { get; }

    public GameManager Controller => Parts.Game;

    public LoadSceneManager Loader => Parts.Loader;

    public RecordingHero Hero => (RecordingHero)Parts.Hero;

    public List<string> Calls { get; } = [];

    public LogRecorder Log => World.LogRecorder!;

    /// <summary>The map manager of the loaded map.</summary>
    public RecordingMapManager Map => (RecordingMapManager)ChangJingManager.Instance!;

    /// <summary>The shipped tables with the map sheet made of these rows (ID, Level, LeiXing, TongGuanMax, LiZiXiaoGuo, Guais, LingZhu).</summary>
    public static TableRuntime Tables(params string[] mapRows)
    {
        var maps = new InlineSheetSource().AddRows<MapData_Map_Sheet>(MapColumns, mapRows);
        var tables = new TableRuntime();
        var report = new TableReport();
        tables.Load(new OverlaySheetSource(maps, new FolderSheetSource(RepositoryPaths.ContentTables)), report);
        Assert.Equal(0, report.ErrorCount);
        return tables;
    }

    /// <summary>A fixture map with arrival points at (100 + 40 × id, 120) for each id and a marker of every other kind.</summary>
    public static TestMap MapFile(string id, params int[] arrivals)
    {
        var map = new TestMap(id, 20, 12);
        map.Tiles("Ground", Enumerable.Repeat(1u, 20 * 12).ToArray());
        var markers = map.Objects("Markers");
        int objectId = 1;
        foreach (int arrival in arrivals)
        {
            markers.Add(objectId++, "ChuaXinDian", 100 + 40 * arrival, map.PixelHeight - 120).Point().Int("leiXing", 2).Int("ID", arrival);
        }

        for (int kind = 0; kind <= 5; kind++)
        {
            if (kind != 2)
            {
                markers.Add(objectId++, "ChuaXinDian", 500 + 10 * kind, 200).Point().Int("leiXing", kind);
            }
        }

        return map;
    }

    /// <summary>Where a fixture map's arrival point lies in the world.</summary>
    public static Vector3 ArrivalOf(int id) => new(100 + 40 * id, 120, 0);

    /// <summary>Enters the game with a slot and runs until its map has loaded.</summary>
    public void Enter(int slot)
    {
        Controller.LoadPlayerData(slot);
        RunUntilLoaded();
    }

    public void RunUntilLoaded() => Assert.True(World.RunUntil(() => !Loader.IsLoading, 50) >= 0, "the map load did not end");

    /// <summary>The names of the loaded map scenes.</summary>
    public string[] LoadedMaps => [.. World.Scenes.LoadedScenes.Where(s => !s.IsPersistent).Select(s => s.Name)];

    public int Count(string call) => Calls.Count(c => c == call);

    public void Dispose()
    {
        var failure = Log.FailureMessage();
        World.Dispose();
        Assert.True(failure is null, failure);
    }

    private T Add<T>(T component)
        where T : class, IRecording
    {
        component.Calls = Calls;
        return component;
    }
}

internal interface IRecording
{
    List<string> Calls { get; set; }
}

internal sealed class RecordingUI : GameUIManager, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void OpenCloseStartUI(bool open) => Calls.Add($"start screen {open}");

    public override void OpenCloseLoading(bool open) => Calls.Add($"loading {open}");

    public override void OpenClosePlayerUI(bool open) => Calls.Add($"hud {open}");

    public override void FanHuiJiaoSeUI() => Calls.Add("back to select");

    public override void PlayUISE(string name) => Calls.Add("sound " + name);

    public override void OpenClosePaiHangBang(bool open, PaiMingLeiXing kind, int board, string[]? entries) =>
        Calls.Add($"leaderboard {open} {kind} {board} [{string.Join("|", entries ?? [])}]");
}

internal sealed class RecordingTips : TiShiManager, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void SetTiShi(string? text) => Calls.Add("tip " + text);

    public override void SetCuoWuTiShi(string? text) => Calls.Add("error " + text);

    public override void SetSaveTiShi(bool show) => Calls.Add($"save indicator {show}");

    public override void SetMapNameTiShi(string? text) => Calls.Add("map name " + text);

    /// <summary>The buttons of the last forced dialog.</summary>
    public (ButtonCallBack Left, ButtonCallBack Right)? Buttons { get; private set; }

    public override DialogHandle SetQiangZhiTiShi(string? title, string? body, string? labelL, ButtonCallBack? actionL, string? labelR, ButtonCallBack? actionR, Action? whenGone = null)
    {
        Calls.Add($"dialog {title} {body} [{labelL}] [{labelR}]");
        Buttons = (actionL!, actionR!);
        return base.SetQiangZhiTiShi(title, body, labelL, actionL, labelR, actionR, whenGone);
    }

    public override void CloseQiangZhiTiShi() => Calls.Add("dialog closed");
}

internal sealed class RecordingController : GameManager, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void YanZheng() => Calls.Add("version check");

    public override void StartLoadYunCunDang() => Calls.Add("cloud download");

    public override void StartShangChuan(bool tiShi) => Calls.Add($"cloud upload {tiShi}");
}

internal sealed class RecordingHero : Player, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void Init() => Calls.Add($"hero init {GameContext.Of(World).Player.HP}/{GameContext.Of(World).Player.HPMax}");
}

/// <summary>A map manager that records when it stores its record (and whether its objects still live), the lord's summons and the monster icon refreshes.</summary>
internal sealed class RecordingMapManager : ChangJingManager, IRecording
{
    public List<string> Calls { get; set; } = [];

    public override void SaveMapDate()
    {
        Calls.Add($"store {changJingID} record {(mapDate is null ? "none" : "kills " + mapDate.JiShaCounst)}, map {(IsAlive ? "alive" : "gone")}");
        base.SaveMapDate();
    }

    public override void ZhaoHuanLingZhu(int monsterId) => Calls.Add($"lord {monsterId}");

    public override void GengXinGuaiWuZhuangTai() => Calls.Add("monster icons");

    public override void SendCampBoardValue(int step) => Calls.Add($"board step {step}");

    /// <summary>Every monster asked for, in order, with what its death would run.</summary>
    public List<SpawnRequest> Spawned { get; } = [];

    /// <summary>Every item put on the ground, in order, with the fixed time it was put there.</summary>
    public List<(ItemClass Item, Vector3 Position, bool ByPlayer, double Time)> Dropped { get; } = [];

    public override void GetGuaiWu(int monsterId, ShengWuXiYouDu rarity, ShengWuZhenYing faction, ShengWuData? spawnData, ShengWuClass? summoner,
        GameObject? activator, int extraDropId, Vector3 position, Action? deathCallback)
    {
        Calls.Add($"spawn {monsterId} {rarity} {faction}");
        Spawned.Add(new SpawnRequest(monsterId, rarity, faction, activator, extraDropId, position, deathCallback));
    }

    public override void DiuQiItem(ItemClass item, Vector3 position, bool byPlayer)
    {
        Calls.Add($"drop {item.ItemID} x{item.ItemConut}");
        Dropped.Add((item, position, byPlayer, World.Time.FixedTimeAsDouble));
    }
}

/// <summary>A monster the map was asked to spawn; <see cref="Die"/> runs what its death runs on the map's side: its activator, then its callback.</summary>
internal sealed record SpawnRequest(int MonsterId, ShengWuXiYouDu Rarity, ShengWuZhenYing Faction, GameObject? Activator, int ExtraDropId, Vector3 Position, Action? DeathCallback)
{
    public void Die()
    {
        JiHuoObject.Activate(Activator, true);
        DeathCallback?.Invoke();
    }
}

/// <summary>Sheets from the first source where it has them, else from the second.</summary>
internal sealed class OverlaySheetSource(ISheetSource over, ISheetSource under) : ISheetSource
{
    public SheetOpenResult TryOpen(string workbook, string sheet, out TextReader? reader) =>
        over.TryOpen(workbook, sheet, out reader) == SheetOpenResult.Opened ? SheetOpenResult.Opened : under.TryOpen(workbook, sheet, out reader);
}
