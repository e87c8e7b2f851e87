using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Platform;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.World.Flow;
using Cindervale.Game.Tests.World.Maps;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>
/// A <see cref="FlowGame"/> for the map objects: the recording HUD on the UI root, a hero with a body (a
/// kinematic circle tagged "Player", beside the first scene's fog revealer), the recording leaderboard
/// requests, and a scripted server clock: the time page fails and the fallback time service answers what
/// <see cref="SetClock"/> says (the clock fetches again every 60 s while synchronised, so a test keeps
/// what it runs after setting the clock short). Every HUD push, tip, spawn, drop and board request is a line
/// of <see cref="Calls"/>. The account "abc" is logged in with two slots; <see cref="Enter"/> loads slot 0.
/// </summary>
internal sealed class MapObjectsScene : IDisposable
{
    public const string TimePage = "http://time.test/time.asp";

    /// <summary>The tests' server time: 2026-03-10 02:00:00 UTC (10:00 in UTC+8).</summary>
    public const long Now = 1_773_108_000_000;

    /// <summary>The account's reset time a reset check at <see cref="Now"/> sets: the next 16:00 UTC, plus 59 s.</summary>
    public const long NextReset = 1_773_158_400_000 + 59_000;

    /// <summary>The hero body's radius.</summary>
    public const float HeroRadius = 8f;

    /// <summary>Where the hero stands when it is away from everything.</summary>
    public static readonly Vector3 Away = new(-5000f, -5000f, 0f);

    public MapObjectsScene(MemoryMapFileSource files, TableRuntime? tables = null)
    {
        Flow = new FlowGame(files, tables, online: new OnlineSettings
        {
            TimeHost = new Uri("http://time.test/"),
            FallbackTimeHost = new Uri("http://fallback.test/"),
        });
        Web.Respond(TimePage, 404);
        Web.Respond(IsFallback, 404);
        Hud = World.CreateGameObject("HUD").AddComponent<RecordingHud>();
        Hud.Calls = Calls;
        Flow.Parts.Screens.playerUI = Hud;
        var hero = Flow.Parts.Hero.GameObject;
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<CircleCollider2D>().Radius = HeroRadius;
        Boards = new RecordingBoards(Calls);
        Context.Boards = Boards;
    }

    public FlowGame Flow { get; }

    public Engine.World World => Flow.World;

    public GameContext Context => Flow.Game.Context;

    public SaveManager Store => Context.Save;

    public DataManager Data => Context.Data;

    public PlayerManager Hero => Context.Player;

    public RecordingHud Hud { get; }

    public RecordingBoards Boards { get; }

    public RecordingTips Tips => (RecordingTips)Flow.Parts.Tips;

    public List<string> Calls => Flow.Calls;

    public RecordingMapManager Map => Flow.Map;

    public TimeGetter Clock => Context.Clock!;

    /// <summary>How many times the store has written its file.</summary>
    public int StoreWrites => ((Fixtures.MemorySaveFiles)Flow.Game.Files).Writes;

    private FakeWebClient Web => (FakeWebClient)World.Web;

    /// <summary>
    /// Enters the game with slot 0, of that level and with those quests completed, at its saved map (the camp
    /// "Map0" for a new character), and runs until it has loaded.
    /// </summary>
    public void Enter(int level = 1, params int[] completedQuests)
    {
        Data.LoadPlayerDate(0);
        Data.PlayerDate!.PLV = level;
        Data.PlayerDate.Quest_WC_00 = completedQuests;
        Data.SavePlayerDate();
        Flow.Enter(0);
    }

    /// <summary>Loads a map as a portal does and runs until it has loaded.</summary>
    public void Load(string map, int point = 0)
    {
        Flow.Controller.LoadMap(map, point);
        Flow.RunUntilLoaded();
        Assert.Equal(map, Flow.Loader.dangQianSceneName);
    }

    /// <summary>Sets the server clock to exactly these milliseconds (going back more than 10 s forgets the clock first).</summary>
    public void SetClock(long milliseconds)
    {
        var clock = Clock;
        if (clock.Inited && milliseconds < clock.Time - TimeGetter.FallbackTolerance)
        {
            ClearClock();
        }

        Web.Respond(IsFallback, 200, "0=" + milliseconds);
        Refetch();
        World.RunUntil(() => clock.Inited && clock.Time == milliseconds, 10);
        Assert.Equal(milliseconds, clock.Time);
    }

    /// <summary>The server clock forgets its time (−1): both time sources fail.</summary>
    public void ClearClock()
    {
        var clock = Clock;
        Web.Respond(IsFallback, 404);
        Refetch();
        World.RunUntil(() => !clock.Inited, 10);
        Assert.Equal(-1, clock.Time);
    }

    /// <summary>The component of this name in the loaded map.</summary>
    public T Find<T>(string name)
        where T : Component
    {
        var scene = World.Scenes.GetScene(Flow.Loader.dangQianSceneName)!;
        return scene.Root.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.Name == name);
    }

    /// <summary>The hero steps onto the object (one physics step: its contacts are told).</summary>
    public void WalkTo(Component target) => WalkTo(target.Transform.Position);

    public void WalkTo(Vector3 position)
    {
        Flow.Parts.Hero.Transform.Position = position;
        World.Step();
    }

    /// <summary>The hero walks away from everything.</summary>
    public void WalkAway() => WalkTo(Away);

    /// <summary>Steps whole fixed steps for the seconds.</summary>
    public void Run(float seconds)
    {
        int steps = (int)MathF.Round(seconds / World.Time.FixedDeltaTime);
        for (int i = 0; i < steps; i++)
        {
            World.Step();
        }
    }

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>Stored chest contents by item id, in drop order.</summary>
    public int[] StoredItems(string key) => [.. (Store.Load<ItemsData[]>(key) ?? []).Select(i => i.ID)];

    public void Dispose() => Flow.Dispose();

    private static bool IsFallback(RecordedWebRequest request) =>
        request.Url.StartsWith("http://fallback.test/cgi-bin/gts/time5a.pr?a=", StringComparison.Ordinal);

    private void Refetch()
    {
        World.SetApplicationFocus(false);
        World.SetApplicationFocus(true);
    }
}

/// <summary>The leaderboard requests as a recorder: values sent and queries made are lines of the calls; a query answers <see cref="Entries"/>.</summary>
internal sealed class RecordingBoards(List<string> calls) : IBoardRequests
{
    /// <summary>What every query answers (none: no entries).</summary>
    public string[]? Entries { get; set; }

    /// <summary>The entry records sent with the values, in order.</summary>
    public List<string> Records { get; } = [];

    public IEnumerator SetPaiMingData(PaiMingLeiXing kind, string id, string upOrDown, string xinXi, long value)
    {
        calls.Add($"board value {kind} {id} {upOrDown} {value}");
        Records.Add(xinXi);
        yield break;
    }

    public IEnumerator GetPaiHang(PaiMingLeiXing kind, string id, Action<string[]?> answered)
    {
        calls.Add($"board query {kind} {id}");
        answered(Entries);
        yield break;
    }
}
