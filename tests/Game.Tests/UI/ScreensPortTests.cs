using Cindervale.Engine;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI;

/// <summary>
/// A port holds the do-nothing neighbour until an implementer binds itself, and gets it back when that
/// implementer goes; the UI root is the screens port of its game and hands each push to its panels.
/// </summary>
public sealed class ScreensPortTests : IDisposable
{
    private readonly TestGame _game = TestGame.Create();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_port_goes_to_the_implementer_bound_last_and_back_to_nothing_only_when_that_one_unbinds()
    {
        var none = new NoGameMap();
        var port = new Port<IGameMap>(none);
        var first = new NoGameMap();
        var second = new NoGameMap();
        Assert.False(port.IsBound);

        port.Bind(first);
        port.Bind(second);
        port.Unbind(first); // replaced meanwhile: the bound one stays

        Assert.Same(second, port.Current);
        port.Unbind(second);
        Assert.Same(none, port.Current);
        Assert.False(port.IsBound);
    }

    [Fact]
    public void The_ui_root_binds_itself_hands_pushes_to_its_panels_and_a_destroyed_root_puts_nothing_back()
    {
        var world = _game.World;
        var screens = _game.Context.Neighbours.Screens;
        var tips = world.CreateGameObject("Tips").AddComponent<RecordingTips>();
        var root = world.CreateGameObject("UI").AddComponent<GameUIManager>();
        var hud = world.CreateGameObject("HUD").AddComponent<RecordingHud>();
        root.playerUI = hud;

        Assert.Same(root, screens.Current);
        Assert.Same(root, GameUIManager.Instance);
        screens.Current.SetCuoWuTiShi("TS_BeiBaoMax");
        screens.Current.TongBuYaoDai();
        screens.Current.TongBuXieDaiJiNeng(Combat.ShengWuTag.TongBan);
        hud.GameObject.SetActive(false);
        screens.Current.TongBuXieDaiJiNeng(Combat.ShengWuTag.Player); // the HUD is hidden: no skill bar to rebuild

        Assert.Equal(["error TS_BeiBaoMax"], tips.Shown);
        Assert.Equal(["belt", "skill bar TongBan"], hud.Redrawn);

        world.Destroy(root.GameObject);
        world.Step();
        screens.Current.SetCuoWuTiShi("after");

        Assert.IsType<NoGameScreens>(screens.Current);
        Assert.Equal(["error TS_BeiBaoMax"], tips.Shown);
    }

    private sealed class RecordingTips : TiShiManager
    {
        public List<string> Shown { get; } = [];

        public override void SetCuoWuTiShi(string? text) => Shown.Add("error " + text);
    }

    private sealed class RecordingHud : PlayerUIXinXi
    {
        public List<string> Redrawn { get; } = [];

        public override void TongBuYaoDai() => Redrawn.Add("belt");

        public override void TongBuXieDaiJiNeng(Combat.ShengWuTag who) => Redrawn.Add("skill bar " + who);
    }
}
