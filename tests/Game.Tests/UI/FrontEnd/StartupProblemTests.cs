/*
 * Opens the start screen on save stores in four different conditions and checks the dialog each
 * one brings. Store prepares an in-memory folder and opens it; the test then builds the game and
 * its first scene on that store, with a ShownTips that writes into _calls, and opens the start
 * screen twice. The dialogs recorded after the first opening are compared with the expected text,
 * and counted again after the second to show that nothing was repeated. Where a dialog is
 * expected, a click on its button must close it.
 */
using Cindervale.Engine;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Saves;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.FrontEnd;

/// <summary>
/// What the save store met when it opened, told once per run when the start screen first opens: the
/// backup put back, a file kept aside (with where), or a run that cannot save (with the store's reason:
/// settings that cannot be read, a data folder that cannot be written, something not a file at a store
/// name); nothing after a clean opening.
/// </summary>
public sealed class StartupProblemTests : WorldLogTest
{
    private const string Folder = "/memory/problem";
    private const string Reason = "The settings file /home/p/.config/cindervale/settings.json cannot be read (line 3).";

    private readonly List<string> _calls = [];
    private readonly MemorySaveFiles _files = new();

    public static TheoryData<string> Problems => ["none", "restored", "set aside", "read-only"];

    [Theory]
    [MemberData(nameof(Problems))]
    public void The_start_screen_tells_the_problem_once(string problem)
    {
        var store = Store(problem);
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        var game = GameRoot.Build(World, new GameRootOptions { Store = store, Tables = UITest.Tables });
        var scene = FirstScene.Build(World, new FirstSceneOptions
        {
            Tips = go =>
            {
                var tips = go.AddComponent<ShownTips>();
                tips.Calls = _calls;
                return tips;
            },
        });
        string T(string key) => game.Language.GetLanguageText(key);
        // A null body means that no dialog is expected, which also skips the click at the end.
        string? body = problem switch
        {
            "restored" => T("TS_CunDangHuiFu"),
            "set aside" => T("TS_CunDangSunHuai") + store.SetAsidePath,
            "read-only" => T("TS_CunDangZhiDu") + "\n" + store.StartupReason,
            _ => null,
        };

        scene.Screens.OpenCloseStartUI(true);
        // ToList takes a snapshot here; a lazy query would run again after the second opening and
        // count its dialogs too.
        var dialogs = _calls.Where(c => c.StartsWith("dialog", StringComparison.Ordinal)).ToList();
        scene.Screens.OpenCloseStartUI(true);

        Assert.Equal(body is null ? [] : [$"dialog {T("Text_TiShi")} / {body} [{T("Text_QueDing")}]"], dialogs);
        // Counts over the whole log, both openings included. The entry "dialog closed" shares the
        // prefix, so it is left out.
        Assert.Equal(dialogs.Count, _calls.Count(c => c.StartsWith("dialog", StringComparison.Ordinal) && c != "dialog closed"));
        if (problem == "read-only")
        {
            Assert.StartsWith(Reason, store.StartupReason);
        }

        if (body is not null)
        {
            new Engine.UI.UITestDriver(World).Click("Persistent/UIRoot/TiShi/QiangZhiTiShi/Kuang/Button_R");
            Assert.False(scene.Tips.QiangZhiTiShi!.ActiveSelf);
        }
    }

    private SaveManager Store(string problem)
    {
        var log = new LogRecorder();
        switch (problem)
        {
            case "restored":
                // Shares _files with the opening at the end of the method, which therefore finds
                // these saves and the damage done to them.
                var first = TestStores.Open(Folder, log, _files);
                first.Save("v", 1);
                first.Save("v", 2);
                // Damage after two saves leaves an earlier copy to put back; the same bytes with
                // no save before them have none, so that file is set aside.
                _files.WriteAllDurable(Folder + "/save.dat", new byte[64]);
                break;
            case "set aside":
                _files.WriteAllDurable(Folder + "/save.dat", new byte[64]);
                break;
            case "read-only":
                return SaveManager.OpenReadOnly(Folder, null, _files, new GameLog(log), Reason);
        }

        // The "none" problem has no case of its own and arrives here with an empty folder.
        return TestStores.Open(Folder, log, _files);
    }
}
