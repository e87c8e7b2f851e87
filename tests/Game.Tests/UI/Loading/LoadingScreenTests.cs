using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.Tables;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Loading;

/// <summary>
/// The loading screen driven the way the game controller drives it through a real map load: opened when
/// the load starts, every progress below 1 on its bar, closed at 1, then the HUD opens. While it shows,
/// nothing beneath it can be pressed; it plays no sound of its own.
/// </summary>
public sealed class LoadingScreenTests : UITest
{
    private readonly List<(float Progress, float Bar, bool Shown)> _reports = [];

    [Fact]
    public void A_map_load_shows_each_progress_below_one_then_closes_and_opens_the_hud()
    {
        var loading = Root.loadingUI!;
        bool hudOpenedAfterClose = false;
        World.Resources.ContentRoot = Path.Combine(RepositoryPaths.Root, "content");
        World.Scenes.Builder = new MapSceneBuilder(World);

        // What the controller does: open, push each progress below 1, at 1 close and open the HUD.
        Root.OpenCloseLoading(true);
        World.Scenes.LoadSceneAdditive("Map1", progress =>
        {
            if (progress < 1f)
            {
                loading.SetLoadingTiao(progress);
                _reports.Add((progress, Bar(), loading.GameObject.ActiveSelf));
                return;
            }

            Root.OpenCloseLoading(false);
            Root.OpenClosePlayerUI(true);
            hudOpenedAfterClose = !loading.GameObject.ActiveSelf;
        }, reason => Assert.Fail(reason));
        World.RunUntil(() => Root.playerUI!.GameObject.ActiveSelf, 200);

        Assert.True(_reports.Count >= 3, $"only {_reports.Count} progress reports below 1");
        Assert.All(_reports, r => Assert.Equal((r.Progress, true), (r.Bar, r.Shown)));
        Assert.Equal(_reports.Select(r => r.Progress).Order(), _reports.Select(r => r.Progress));
        Assert.True(hudOpenedAfterClose);
        Assert.False(loading.GameObject.ActiveSelf);
        Assert.Empty(Sounds.Played);
    }

    [Fact]
    public void Nothing_beneath_the_loading_screen_can_be_pressed()
    {
        var view = new UIView(World);
        int pressed = 0;
        var button = view.Button("Button", Panels, UIView.Centre, Vector2.zero, new Vector2(300f, 100f), out _);
        button.OnClick.AddListener(() => pressed++);
        Root.OpenCloseLoading(true);

        var refused = Assert.Throws<UITestException>(() => Driver.Click(button));
        Root.OpenCloseLoading(false);
        Driver.Click(button);

        Assert.Contains("LoadingUI", refused.Message);
        Assert.Equal(1, pressed);
    }

    private float Bar() => Root.loadingUI!.LoadingTiao!.XueTiaoImage!.FillAmount;
}
