/*
 * Plays a new player's whole first session through the real front end, with the game client and a
 * loopback server running in one process. The constructor wires the server, the world, the game
 * and the first scene together, and the one test then clicks and types on UI objects found by
 * their scene paths. Replies come from another thread, so after a step that asks the server
 * RunUntil keeps stepping the world until the screen shows the result. Each screen opens the next,
 * so the presses have to stay in this order.
 */
using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Platform;
using Cindervale.Engine.UI;
using Cindervale.Game.Composition;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Online;
using Cindervale.Game.UI;
using Cindervale.Server.Tests.Fixtures;

namespace Cindervale.Server.Tests;

/// <summary>
/// A new player from the first screen into the game, against the server the host embeds on a loopback port,
/// only through what a player presses: the language screen's OK, the version check, registration with the
/// code the server shows, the login, the story, creation and entering: the camp is loaded, the HUD is open
/// and the new character, who has no life until its first map, stands there at full life.
/// </summary>
public sealed partial class FrontEndJourneyTests : IDisposable
{
    private const string Panels = "Persistent/UIRoot/Panels/";
    private const string Start = Panels + "KaiShiUI/";
    /// <summary>
    /// Written with capitals on purpose: after the registration the login box is expected to hold
    /// the lower-case form.
    /// </summary>
    private const string Account = "Wanderer@Example.com";

    private readonly TempFolder _folder = new();
    private readonly LocalGameServer _server;
    private readonly HttpWebClient _web = new();
    private readonly World _world;
    private readonly GameContext _game;
    private readonly FirstSceneParts _scene;
    private readonly UITestDriver _driver;
    private readonly ScriptedInput _input = new();

    /// <summary>
    /// The order matters: the game is built with the Online settings of a running server, and the
    /// scene is built in a world that already has its game. The client reports 0.1.0+test while the
    /// server is given 0.1.0, so the journey also needs the version check to accept a build suffix.
    /// </summary>
    public FrontEndJourneyTests()
    {
        _server = new LocalGameServer(_folder, "0.1.0");
        _world = new World(WorldOptions.ForTests(), new WorldServices { Web = _web, Input = _input, App = new FakeAppServices { Version = "0.1.0+test" } });
        _world.Resources.ContentRoot = Path.Combine(RepositoryRoot(), "content");
        var store = new SaveManager(_folder.File("data"), new FixedSaveSecret("store-password"), new SaveFileSystem(), new GameLog());
        _game = GameRoot.Build(_world, new GameRootOptions
        {
            Store = store,
            Online = _server.Online,
        });
        _scene = FirstScene.Build(_world);
        _driver = new UITestDriver(_world);
    }

    /// <summary>
    /// Users go before what they use: the world before its web client, the client before the server
    /// it calls, and the folder last because the server and the save store were given paths in it.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _web.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_new_player_registers_logs_in_creates_a_character_and_enters_the_camp() => RegisterCreateAndEnterTheCamp("旅者", 7);

    /// <summary>The front end, pressed as a player presses it, up to the new character standing in the camp.</summary>
    private void RegisterCreateAndEnterTheCamp(string name, int profession)
    {
        var start = _scene.Screens.kaiShiUI!;
        RunUntil(() => _scene.Screens.setZhiYuYanUI!.languageDropdown is not null, "the language screen");
        _driver.Click(Panels + "SetYuYanUI/Kuang/QueDingButton");
        RunUntil(() => start.dengLuUI!.GameObject.ActiveInHierarchy, "the version check");
        _driver.Click("Persistent/UIRoot/TiShi/Panels/WenBenTiShi/GuanBi");

        _driver.Click(Start + "DengLuUI/Kuang/ZhangHaoDengLuUI/ZhuCeButton");
        var registration = start.zhuCeUI!;
        // The text must have six characters and differ from CodePending, or the placeholder could
        // be typed in as the code.
        RunUntil(() => registration.YanZhengMaText!.Content.Length == 6 && registration.YanZhengMaText.Content != AccountRequests.CodePending, "the verification code");
        _driver.Type(Start + "ZhuCeUI/Kuang/ZhangHao", Account);
        _driver.Type(Start + "ZhuCeUI/Kuang/MiMa_00", "secret77");
        _driver.Type(Start + "ZhuCeUI/Kuang/MiMa_01", "secret77");
        _driver.Type(Start + "ZhuCeUI/Kuang/MiMa_YZ", registration.YanZhengMaText!.Content);
        _driver.Click(Start + "ZhuCeUI/Kuang/ZhuCeButton");
        RunUntil(() => !registration.GameObject.ActiveSelf, "the registration");

        Assert.Equal("wanderer@example.com", start.dengLuUI!.ZhangHao!.Text);
        _driver.Type(Start + "DengLuUI/Kuang/ZhangHaoDengLuUI/MiMa", "secret77");
        _driver.Click(Start + "DengLuUI/Kuang/toggle");
        _driver.Click(Start + "DengLuUI/Kuang/ZhangHaoDengLuUI/DengLuButton");
        RunUntil(() => start.guShiUI!.GameObject.ActiveSelf, "the login");
        Assert.True(_game.Online.HasSession);

        _driver.Click(Start + "GuShiUI/neiRongText");
        // Asserted without RunUntil, so the click itself has to open the character screen, with no
        // step of the world in between.
        Assert.True(start.xuanZeJiaoSeUI!.GameObject.ActiveSelf);
        Assert.Equal(_game.Language.GetLanguageText("Text_ChuangJian"), start.xuanZeJiaoSeUI.ButtonText!.Content);
        _driver.Click(Start + "XuanZeJiaoSeUI/JinRuButton");
        _driver.Type(Start + "ChuangJianUI/XuanXiang/niChengKuang", name);
        // Professions count from 1 and the buttons from 0: profession 7 presses
        // ZhiYeXuanZeButton[6].
        _driver.Click(Start + $"ChuangJianUI/zhiYeFuJi/ZhiYeXuanZeButton[{profession - 1}]");
        _driver.Click(Start + "ChuangJianUI/XuanXiang/queDingButton");
        // The panel alone is not enough: the waiting sign must be gone too, or the next press
        // could come while the upload is still running.
        RunUntil(() => start.xuanZeJiaoSeUI.GameObject.ActiveSelf && !_scene.Tips.DengDaiTiShiGO!.ActiveSelf, "the creation and the account record's upload");
        var slot = Assert.Single(_game.Data.GameDate!.DIDs!);
        Assert.Equal((name, profession), (slot.PName, slot.PZYID));

        _driver.Click(Start + "XuanZeJiaoSeUI/JinRuButton");
        Assert.Equal(0, _game.Player.HP);
        RunUntil(() => _scene.Game.gameIsStart, "the camp");

        Assert.Equal("Map0", _scene.Loader.dangQianSceneName);
        Assert.True(_scene.Screens.playerUI!.GameObject.ActiveSelf);
        Assert.False(start.GameObject.ActiveSelf);
        Assert.True(_scene.Hero.GameObject.ActiveSelf);
        // Keeps the next check honest, as 0 of 0 would also count as full life.
        Assert.True(_game.Player.HP > 0);
        Assert.Equal(_game.Player.HPMax, _game.Player.HP);
    }

    /// <summary>
    /// Climbs from the test's output folder towards the drive root until a folder holds the
    /// solution file. Parent is null above the root, which ends the loop and leads to the
    /// exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cindervale.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Steps the world until the condition holds (the server answers from another thread).</summary>
    private void RunUntil(Func<bool> done, string what)
    {
        // The limit is wall-clock time, not a number of steps. The condition is tested before the
        // first step, so one that already holds returns without moving the world.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, $"{what}: nothing within 30 s");
            _world.Step();
            // The short sleep leaves the server's threads time to answer and keeps the loop from
            // spinning.
            Thread.Sleep(2);
        }
    }
}
