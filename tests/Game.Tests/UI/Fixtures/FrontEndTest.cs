using Cindervale.Engine;
using Cindervale.Engine.Platform;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Online.Fixtures;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Fixtures;

/// <summary>
/// The fixture of the front-end screens' tests: a device with nothing stored yet, the game over the shipped
/// tables with a game server at a fake address (the fake web client answers what a test scripts), the
/// first scene as the game builds it with the real tip manager writing one line per message into
/// <see cref="Calls"/> beside the recorded sounds, and a driver that presses only what a player could.
/// The cloud chains, the controller's, write "cloud upload …" and "cloud download" lines instead of running.
/// The language screen is left as the first scene shows it; <see cref="OpenStart"/> goes past it as the
/// version check does.
/// </summary>
public abstract class FrontEndTest : WorldLogTest
{
    protected FrontEndTest()
    {
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        Game = TestGame.On(World, UITest.Tables, OnlineGame.Settings());
        Scene = FirstScene.Build(World, new FirstSceneOptions
        {
            Controller = go =>
            {
                var controller = go.AddComponent<CloudRecordingController>();
                controller.Calls = Calls;
                return controller;
            },
            Tips = go =>
            {
                var tips = go.AddComponent<ShownTips>();
                tips.Calls = Calls;
                return tips;
            },
        });
        Root.Sounds = new RecordedSounds(Calls);
        Driver = new UITestDriver(World);
    }

    /// <summary>The start screen's pages, under the first scene's UI root.</summary>
    protected const string StartPath = "Persistent/UIRoot/Panels/KaiShiUI/";

    internal TestGame Game { get; }

    internal FirstSceneParts Scene { get; }

    protected GameUIManager Root => Scene.Screens;

    protected KaiShiUI Start => Root.kaiShiUI!;

    protected GameManager Controller => Scene.Game;

    protected TiShiManager Tips => Scene.Tips;

    /// <summary>Every message, sound and recorded line, in order.</summary>
    protected List<string> Calls { get; } = [];

    protected UITestDriver Driver { get; }

    protected FakeWebClient Web => (FakeWebClient)World.Web;

    /// <summary>A text of the shipped tables in the current language.</summary>
    protected string T(string key) => Game.Context.Language.GetLanguageText(key);

    /// <summary>The start screen opened as the version check opens it, the once-per-start notice and every line so far forgotten.</summary>
    protected void OpenStart()
    {
        Root.setZhiYuYanUI!.GameObject.SetActive(false);
        Root.OpenCloseStartUI(true);
        Tips.CloseGameObject(Tips.wenBenTiShiGO);
        Step();
        Calls.Clear();
    }

    /// <summary>A login that succeeded: the game controller takes the account over (with the cloud record, when given).</summary>
    protected void LoggedIn(string account = "player@example.com", string cloudRecord = "")
    {
        Controller.DengLuChengGong(account, "", cloudRecord);
        Start.OpenCloseDengLuUI(false);
    }

    /// <summary>Answers every later request to the request's path.</summary>
    protected void Answer(GameServerRequest request, string body, int status = 200) =>
        Web.Respond(OnlineGame.Base + request.Path, status, body);

    /// <summary>The requests sent to the request's path, in order.</summary>
    protected List<RecordedWebRequest> SentTo(GameServerRequest request) =>
        [.. Web.Requests.Where(r => r.Url == OnlineGame.Base + request.Path)];

    /// <summary>Runs frames (1/64 s each), long enough for the fake server's replies.</summary>
    protected void Step(int frames = 4)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
        }
    }

    /// <summary>Types into a field the way a player does: the old text selected away first.</summary>
    protected void TypeInto(string path, string text)
    {
        var field = Driver.Find(path)!.GetComponent<InputField>()!;
        field.Text = "";
        if (text.Length > 0)
        {
            Driver.Type(path, text);
        }
    }
}

/// <summary>The game controller whose cloud chains only write a line each.</summary>
internal sealed class CloudRecordingController : GameManager
{
    public List<string> Calls { get; set; } = [];

    public override void StartLoadYunCunDang() => Calls.Add("cloud download");

    public override void StartShangChuan(bool tiShi) => Calls.Add("cloud upload " + tiShi);
}
