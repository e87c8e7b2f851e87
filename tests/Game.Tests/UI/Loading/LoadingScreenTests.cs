using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;
using Cindervale.Game.Foundation;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Tests.UI.Fixtures;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Loading;

/// <summary>
/// The loading screen through a real map load by the game controller: shown when the load starts, every
/// progress below 1 on its bar while it shows, closed at 1, then the HUD. While it shows, nothing beneath it
/// can be pressed; it plays no sound of its own.
/// </summary>
public sealed class LoadingScreenTests : UITest
{
    [Fact]
    public void A_map_load_shows_each_progress_below_one_on_the_bar_then_closes_and_the_hud_opens()
    {
        var screen = Root.loadingUI!;
        var bar = screen.LoadingTiao!;
        var recording = screen.GameObject.AddComponent<RecordingLoading>();
        recording.LoadingTiao = bar;
        Root.loadingUI = recording;
        Game.Data.PlayerDate!.ZBiaoStr = "Map1";
        Game.Data.SavePlayerDate();
        var game = GameContext.Of(World).Registered<GameManager>()!;

        game.LoadPlayerData(0);
        Assert.True(screen.GameObject.ActiveSelf);
        World.RunUntil(() => Root.playerUI!.GameObject.ActiveSelf, 300);

        var shown = recording.Shown;
        Assert.True(shown.Count >= 3, $"only {shown.Count} progress reports below 1");
        Assert.All(shown, s => Assert.Equal((s.Progress, true), (s.Bar, s.Open)));
        Assert.All(shown, s => Assert.InRange(s.Progress, 0f, 0.9999f));
        Assert.Equal(shown.Select(s => s.Progress).Order(), shown.Select(s => s.Progress));
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(game.gameIsStart);
        // The start screen closing and the teleport: the loading screen and the HUD add no sound.
        Assert.Equal(["CloseUI", "ChuanSong"], Sounds.Played);
    }

    [Fact]
    public void Nothing_beneath_the_loading_screen_can_be_pressed()
    {
        var view = new UIView(World);
        int pressed = 0;
        var button = view.Button("Button", Panels, UIView.Centre, Vector2.zero, new Vector2(300f, 100f), out _);
        button.OnClick.AddListener(() => pressed++);
        Root.OpenCloseSetYuYanUI(false);
        Root.OpenCloseLoading(true);

        var refused = Assert.Throws<UITestException>(() => Driver.Click(button));
        Root.OpenCloseLoading(false);
        Driver.Click(button);

        Assert.Contains("LoadingUI", refused.Message);
        Assert.Equal(1, pressed);
    }

    /// <summary>The loading screen, noting each progress it is given with the bar's fill and its own shown flag.</summary>
    private sealed class RecordingLoading : LoadingUI
    {
        public List<(float Progress, float Bar, bool Open)> Shown { get; } = [];

        public override void SetLoadingTiao(float progress)
        {
            base.SetLoadingTiao(progress);
            Shown.Add((progress, LoadingTiao!.XueTiaoImage!.FillAmount, GameObject.ActiveSelf));
        }
    }
}
