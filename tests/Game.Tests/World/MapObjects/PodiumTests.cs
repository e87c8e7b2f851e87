/*
 * Runs a podium against a fake board service that answers with fixed entries and writes its calls
 * to a shared list. Most tests build a bare podium through the Podium helper, which fills in the
 * component while its object is inactive, then activates it and steps the world once so that the
 * first frame sends the query. The button test uses a full camp scene instead, because it needs
 * the hero, the HUD and the leaderboard panel. In both setups the answer has to be in place before
 * the podium's first frame.
 */
using Cindervale.Engine;
using Cindervale.Engine.UI;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;

namespace Cindervale.Game.Tests.World.MapObjects;

/// <summary>The podium: its query on the first frame, the places it draws from the entries, and its button.</summary>
public sealed class PodiumTests : IDisposable
{
    /// <summary>
    /// An entry is a key, a '#', a JSON record and a tail that ends in '#' and a number. The podium
    /// takes the name from NiCheng and the looks from XingXiang, so this one shows "安" with TFID 3.
    /// </summary>
    private const string Ann = "key1#{\"XingXiang\":{\"TFID\":3},\"NiCheng\":\"安\",\"ZhiYeID\":2,\"Level\":30}#900";
    private const string Bo = "key2#{\"XingXiang\":{\"TFID\":4},\"NiCheng\":\"博\",\"ZhiYeID\":1,\"Level\":28}#800";

    private readonly TestGame _game = TestGame.Create();
    private readonly RecordingBoards _boards;
    private readonly List<string> _calls = [];

    public PodiumTests()
    {
        _boards = new RecordingBoards(_calls);
        // Must replace the context's boards before a podium runs its first frame, or the query
        // would not reach the recorder.
        _game.Context.Boards = _boards;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_entries_for_three_places_leave_the_third_as_it_was()
    {
        var podium = Podium(Ann, Bo);

        Assert.Equal(["安", "博", "old"], podium.names.Select(n => n.Content));
        // Looks stays null on a figure that was never dressed, so -1 marks the third place as
        // untouched.
        Assert.Equal([3, 4, -1], Figures(podium).Select(f => f.Looks?.TFID ?? -1));
        Assert.Equal(["board query Level 01"], _calls);
    }

    /// <summary>
    /// "1234567890" has exactly 10 characters and leaves the place alone, while "key#0#12345" has
    /// 11, counts as an entry, fails to parse and so blanks the name and hides the figure. The last
    /// case shows that text between the record and the final '#' is tolerated, and that null looks
    /// still show the figure.
    /// </summary>
    [Theory]
    // the first entry: entries of 10 characters or fewer are no entry; a record that cannot be read hides the place
    [InlineData("0", "old", true)]
    [InlineData("1234567890", "old", true)]
    [InlineData("key#0#12345", "", false)]
    [InlineData("key#{\"NiCheng\":", "", false)]
    [InlineData("no hash at all here", "", false)]
    [InlineData("key#{\"XingXiang\":null,\"NiCheng\":\"甲\",\"ZhiYeID\":1,\"Level\":9}01时02分03秒#15000", "甲", true)]
    public void Each_place_shows_its_entrys_figure_or_nothing(string entry, string name, bool figureShown)
    {
        var podium = Podium(entry, Bo);

        Assert.Equal(name, podium.names[0].Content);
        Assert.Equal(figureShown, podium.PlayerXingXiangs[0].GameObject.ActiveSelf);
        // A bad first entry must not stop the places after it from being drawn.
        Assert.Equal("博", podium.names[1].Content);
    }

    [Fact]
    public void A_query_with_no_entries_leaves_every_place_as_it_was()
    {
        var podium = Podium();

        Assert.Empty(podium.paiMingArry);
        Assert.All(podium.names, n => Assert.Equal("old", n.Content));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_button_queries_again_and_opens_the_panel_on_the_last_entries_for_a_podium_with_a_board(int board, bool opens)
    {
        using var scene = new MapObjectsScene(MapObjectMaps.Files(MapObjectMaps.Camp()));
        scene.Boards.Entries = [Ann];
        scene.Enter();
        var podium = scene.Find<BanJiangTai>("podium");
        podium.PaiMingID = board;
        // Swapped after the first query, so Ann marks the entries held before the press and Bo the
        // answer to the second query. The panel is expected to open with Ann even though its query
        // is recorded first.
        scene.Boards.Entries = [Bo];
        scene.WalkTo(podium);
        Assert.Same(podium, scene.Hud.PaiMingTa);

        podium.OpenPaiMing();

        var lines = scene.Calls.Where(c => c.StartsWith("board query", StringComparison.Ordinal) || c.StartsWith("leaderboard True", StringComparison.Ordinal)).ToList();
        Assert.Equal(opens ? ["board query Level 01", "board query Level 01", $"leaderboard True Level 1 [{Ann}]"] : ["board query Level 01"], lines);
        Assert.Equal(opens ? [Bo] : [Ann], podium.paiMingArry);
    }

    /// <summary>A podium of the level board 1 with three places named "old", whose first frame queries the board that answers these entries.</summary>
    private BanJiangTai Podium(params string[] entries)
    {
        // No arguments become a null answer rather than an empty array, and the podium must still
        // end with an empty paiMingArry.
        _boards.Entries = entries.Length > 0 ? entries : null;
        var world = _game.World;
        // Created inactive so that the fields below are set before the component wakes and
        // queries.
        var go = world.CreateGameObject("podium", active: false);
        var podium = go.AddComponent<BanJiangTai>();
        podium.PaiMingLei = PaiMingLeiXing.Level;
        podium.PaiMingID = 1;
        podium.PlayerXingXiangs = [.. Enumerable.Range(0, 3).Select(i => world.CreateGameObject("figure " + i, go.Transform).AddComponent<RecordingFigure>())];
        podium.names = [.. Enumerable.Range(0, 3).Select(i => world.CreateUIObject("name " + i).AddComponent<Text>())];
        foreach (var name in podium.names)
        {
            name.Content = "old";
        }

        go.SetActive(true);
        world.Step();
        return podium;
    }

    private static RecordingFigure[] Figures(BanJiangTai podium) => [.. podium.PlayerXingXiangs.Cast<RecordingFigure>()];

    private sealed class RecordingFigure : PlayerXingXiang
    {
        public XingXiangClass? Looks { get; private set; }

        public override void SetXingXiang(XingXiangClass? looks, bool head, bool body, bool hands, bool feet)
        {
            Assert.True(head && body && hands && feet);
            Looks = looks;
        }
    }
}
