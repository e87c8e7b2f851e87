/*
 * Swaps the root's panels and the game's camera for recording subclasses that write into one
 * shared list, the same list in which the root's sounds appear. A test calls an operation of the
 * root and compares the whole list, so a missing, extra or misplaced call fails it. The panel's
 * active flag is checked separately, because some operations leave no entry at all. Calls made
 * while preparing a test land in the list too and must be cleared before the operation under test.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Root;

/// <summary>
/// The UI root's open-or-close operations: the panel's object first, then its redraw (on opening, with the
/// panel's arguments), then "OpenUI" or "CloseUI" for the panels that sound; closing a closed panel still
/// sounds; closing the bag lets the camera follow the hero, turns quick-store off and closes the detail first.
/// </summary>
public sealed class UIRootTests : UITest
{
    /// <summary>
    /// Writes to the same list as the panels, which lets the bag's closing row fix the camera
    /// call's place among the panel calls.
    /// </summary>
    private readonly RecordingCamera _camera;

    /// <summary>
    /// Replaces the panels before any operation runs. The root reads its fields when an operation
    /// is called, so the recorders receive the calls from then on.
    /// </summary>
    public UIRootTests()
    {
        Root.setZhiYuYanUI = Recording<Language>("SetYuYanUI");
        Root.kaiShiUI = Recording<Start>("KaiShiUI");
        Root.playerUI = Recording<Hud>("PlayerUI");
        Root.shuXingXinXiUI = Recording<Attributes>("ShuXingUI");
        Root.jiNengUI = Recording<Skills>("JiNengUI");
        Root.kaPianUI = Recording<Cards>("KaPianUI");
        Root.mapUI = Recording<BigMap>("MapUI");
        Root.beiBaoUI = Recording<Bag>("BeiBaoUI");
        Root.jiaoHuUI = Recording<Npc>("JiaoHuUI");
        Root.paiMingUI = Recording<Board>("PaiMingUI");
        Root.sheZhiUI = Recording<Settings>("SheZhiUI");
        Root.loadingUI = Recording<Loading>("LoadingUI");
        var game = GameContext.Of(World).Registered<GameManager>()!;
        // The root has no camera field here; the recorder is handed to the registered game
        // manager, through which closing the bag must find it.
        game.CameraManager = _camera = World.CreateGameObject("Camera").AddComponent<RecordingCamera>();
        _camera.Calls = Calls;
        // OpenCloseJiNengUI takes no tree argument, so the tree comes from this field: 2 here
        // gives "SetUI(2)" in the skills row.
        Root.jiNengUI!.dangQianShuID = 2;
    }

    // Each row: the operation, whether it opens, and what follows in order. "shown" is the panel's own
    // active flag at the moment of its redraw, so a redraw line proves the object was made active first.
    [Theory]
    [InlineData("language", true, "SetYuYanUI SetUI() shown")]
    [InlineData("language", false, "")]
    [InlineData("loading", true, "")]
    [InlineData("loading", false, "")]
    [InlineData("hud", true, "PlayerUI SetUI() shown")]
    [InlineData("hud", false, "")]
    [InlineData("attributes", true, "ShuXingUI SetUI(1) shown|OpenUI")]
    [InlineData("attributes", false, "CloseUI")]
    [InlineData("skills", true, "JiNengUI SetUI(2) shown|OpenUI")]
    [InlineData("skills", false, "CloseUI")]
    [InlineData("cards", true, "KaPianUI SetUI() shown|OpenUI")]
    [InlineData("cards", false, "CloseUI")]
    [InlineData("leaderboard", true, "PaiMingUI SetPaiMing(JiShaBoss, 3, 2) shown")]
    [InlineData("leaderboard", false, "")]
    [InlineData("big map", true, "MapUI SetUI() shown")]
    [InlineData("big map", false, "")]
    [InlineData("bag", true, "BeiBaoUI SetBeiBao(1) shown|OpenUI")]
    [InlineData("bag", false, "camera SetFollowObject(0)|BeiBaoUI SetKuaiSuCunFang(False) hidden|BeiBaoUI CloseXiangQingUI() hidden|CloseUI")]
    [InlineData("npc", true, "JiaoHuUI SetUI(npc 2) shown|OpenUI")]
    [InlineData("npc", false, "CloseUI")]
    [InlineData("settings", true, "SheZhiUI SetUI() shown|OpenUI")]
    [InlineData("settings", false, "CloseUI")]
    [InlineData("start", true, "KaiShiUI GameStart() shown|OpenUI")]
    [InlineData("start", false, "CloseUI")]
    public void An_operation_shows_or_hides_its_panel_then_redraws_it_then_sounds(string panel, bool open, string expected)
    {
        // Made for each row, though only the npc operation uses it; its id 2 appears in the
        // expected "npc 2". The statue and the sage would also heal and so add to the record.
        var shop = MakeNpc(2);
        Behaviour target = Operate(panel, open, shop);

        // Splitting an empty string would give one empty entry instead of none, so a row that
        // expects silence is compared with an empty list.
        Assert.Equal(expected.Length == 0 ? [] : expected.Split('|'), Calls);
        // Needed beside the record: for rows such as the loading screen's, with nothing recorded,
        // this is the only proof that the operation did its work.
        Assert.Equal(open, target.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_an_open_panel_and_closing_it_again_both_sound()
    {
        Root.OpenCloseKaPianUI(true);
        Root.OpenCloseKaPianUI(false);
        // The panel is already hidden here, yet the second "CloseUI" is expected: the sound
        // follows the call, not a change of state.
        Root.OpenCloseKaPianUI(false);

        Assert.Equal(["KaPianUI SetUI() shown", "OpenUI", "CloseUI", "CloseUI"], Calls);
        Assert.False(Root.kaPianUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_properties_name_the_fields_panels()
    {
        // Both arrays list the panels in the same order, so a property that returned a neighbour's
        // panel would fail at that position. The constructor gave each field its own object, which
        // keeps two of them from matching by chance.
        Assert.Equal(
            new Behaviour?[] { Root.setZhiYuYanUI, Root.kaiShiUI, Root.playerUI, Root.shuXingXinXiUI, Root.jiNengUI, Root.kaPianUI, Root.mapUI, Root.beiBaoUI, Root.jiaoHuUI, Root.paiMingUI, Root.sheZhiUI, Root.loadingUI },
            new Behaviour?[] { Root.SetYuYanUI, Root.KaishiUI, Root.PlayerUI, Root.ShuXingXinXiUI, Root.JiNengUI, Root.KaPianUI, Root.MapUI, Root.BeiBaoUI, Root.JiaoHuUI, Root.PaiMingUI, Root.SheZhiUI, Root.LoadingUI });
        Assert.Same(Root, GameUIManager.Instance);
    }

    [Fact]
    public void Back_to_character_select_stops_the_game_closes_settings_and_hud_and_opens_the_select_page_without_the_login()
    {
        var game = GameContext.Of(World).Registered<GameManager>()!;
        // Set by hand because no character is loaded; otherwise the later check that the game has
        // stopped could pass without the root doing anything.
        game.gameIsStart = true;
        Root.OpenCloseSheZhi(true);
        Root.OpenClosePlayerUI(true);
        // Drops the redraws and the "OpenUI" left by opening the two panels.
        Calls.Clear();

        Root.FanHuiJiaoSeUI();

        Assert.False(game.gameIsStart);
        Assert.False(Root.sheZhiUI!.GameObject.ActiveSelf);
        Assert.False(Root.playerUI!.GameObject.ActiveSelf);
        Assert.True(Root.kaiShiUI!.GameObject.ActiveSelf);
        // The single "CloseUI" comes from the settings panel, as the HUD closes silently. There is
        // no "GameStart()" and no "OpenUI", so the start panel was not opened by its usual
        // operation, and "shown" proves it was active before its select page was opened.
        Assert.Equal(["CloseUI", "KaiShiUI OpenCloseJiaoSeUI(True) shown"], Calls);
    }

    [Fact]
    public void Opening_the_npc_panel_without_an_npc_heals_nobody_draws_nothing_and_says_so()
    {
        // Announces the warning before the call that logs it.
        ExpectLog(LogLevel.Warning, "without an NPC");

        Root.OpenCloseJiaoHuUI(true, null);

        Assert.Empty(Calls);
        // The fakes keep their own record, apart from the panels' list; a revive of hero or
        // companion would show up there.
        Assert.Empty(Game.Fakes.Calls);
        Assert.False(Root.jiaoHuUI!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Runs the operation named in a row and returns the panel it acts on, so the caller can check
    /// the active flag. A new row needs a case here: a name without one falls to the default and
    /// operates the start panel.
    /// </summary>
    private Behaviour Operate(string panel, bool open, NPC npc)
    {
        switch (panel)
        {
            case "language": Root.OpenCloseSetYuYanUI(open); return Root.setZhiYuYanUI!;
            case "loading": Root.OpenCloseLoading(open); return Root.loadingUI!;
            case "hud": Root.OpenClosePlayerUI(open); return Root.playerUI!;
            case "attributes": Root.OpenCloseShuXingUI(open, 1); return Root.shuXingXinXiUI!;
            case "skills": Root.OpenCloseJiNengUI(open); return Root.jiNengUI!;
            case "cards": Root.OpenCloseKaPianUI(open); return Root.kaPianUI!;
            // The two entries are recorded by their number alone, which is the last 2 in
            // "SetPaiMing(JiShaBoss, 3, 2)".
            case "leaderboard": Root.OpenClosePaiHangBang(open, PaiMingLeiXing.JiShaBoss, 3, ["a", "b"]); return Root.paiMingUI!;
            case "big map": Root.OpenCloseMaxMapUI(open); return Root.mapUI!;
            case "bag": Root.OpenCloseBeiBao(open, 1); return Root.beiBaoUI!;
            case "npc": Root.OpenCloseJiaoHuUI(open, npc); return Root.jiaoHuUI!;
            case "settings": Root.OpenCloseSheZhi(open); return Root.sheZhiUI!;
            default: Root.OpenCloseStartUI(open); return Root.kaiShiUI!;
        }
    }

    private NPC MakeNpc(int id)
    {
        var npc = World.CreateGameObject("NPC_" + id).AddComponent<NPC>();
        npc.id = id;
        return npc;
    }

    /// <summary>
    /// Creates a recorder under the given object name and joins it to the shared list. The name
    /// matters, since Note begins each entry with it and the rows spell it out.
    /// </summary>
    private T Recording<T>(string name)
        where T : Behaviour, IRecording, new()
    {
        var panel = PanelViews.Placeholder<T>(World, Panels, name);
        panel.Calls = Calls;
        return panel;
    }

    /// <summary>
    /// Lets Recording hand the list to any panel type, as the recorders otherwise share only
    /// Behaviour.
    /// </summary>
    private interface IRecording
    {
        List<string> Calls { set; }
    }

    /// <summary>
    /// Reads the active flag during the call, not when the test compares, so each entry keeps the
    /// state its redraw saw.
    /// </summary>
    private static void Note(List<string> calls, Behaviour panel, string call) =>
        calls.Add($"{panel.GameObject.Name} {call} {(panel.GameObject.ActiveSelf ? "shown" : "hidden")}");

    /// <summary>
    /// Formats its own entry without a shown or hidden mark, so the bag row fixes the order of this
    /// call but says nothing of the camera's state.
    /// </summary>
    private sealed class RecordingCamera : CameraFollw
    {
        public List<string> Calls { get; set; } = [];

        public override void SetFollowObject(int code) => Calls.Add($"camera SetFollowObject({code})");
    }

    private sealed class Language : SheZhiYuYanUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI() => Note(Calls, this, "SetUI()");
    }

    /// <summary>
    /// Records two entrances apart: GameStart for the ordinary opening and OpenCloseJiaoSeUI for
    /// the return to character select.
    /// </summary>
    private sealed class Start : KaiShiUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void GameStart() => Note(Calls, this, "GameStart()");

        public override void OpenCloseJiaoSeUI(bool open) => Note(Calls, this, $"OpenCloseJiaoSeUI({open})");
    }

    private sealed class Hud : PlayerUIXinXi, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI() => Note(Calls, this, "SetUI()");
    }

    private sealed class Attributes : ShuXingUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI(int page) => Note(Calls, this, $"SetUI({page})");
    }

    private sealed class Skills : JiNengUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI(int tree) => Note(Calls, this, $"SetUI({tree})");
    }

    private sealed class Cards : KaPianUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI() => Note(Calls, this, "SetUI()");
    }

    private sealed class BigMap : MaxMapUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI() => Note(Calls, this, "SetUI()");
    }

    private sealed class Bag : BeiBaoUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetBeiBao(int tab) => Note(Calls, this, $"SetBeiBao({tab})");

        /// <summary>
        /// The flag is written as .NET prints a bool, with a capital, so the rows must say "False".
        /// </summary>
        public override void SetKuaiSuCunFang(bool on) => Note(Calls, this, $"SetKuaiSuCunFang({on})");

        public override void CloseXiangQingUI() => Note(Calls, this, "CloseXiangQingUI()");
    }

    private sealed class Npc : JiaoHuUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        /// <summary>
        /// MakeNpc sets id and this reads ID, so "npc 2" shows that the NPC given to the root
        /// reached the panel.
        /// </summary>
        public override void SetUI(NPC npc) => Note(Calls, this, $"SetUI(npc {npc.ID})");
    }

    private sealed class Board : PaiHangBangUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetPaiMing(PaiMingLeiXing kind, int board, string[]? entries) =>
            Note(Calls, this, $"SetPaiMing({kind}, {board}, {entries?.Length})");
    }

    private sealed class Settings : SheZhiUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetUI() => Note(Calls, this, "SetUI()");
    }

    /// <summary>
    /// Both loading rows expect an empty record, so a progress update made while opening or closing
    /// would add a "loading" entry and fail them.
    /// </summary>
    private sealed class Loading : LoadingUI, IRecording
    {
        public List<string> Calls { get; set; } = [];

        public override void SetLoadingTiao(float progress) => Calls.Add($"loading {progress}");
    }
}
