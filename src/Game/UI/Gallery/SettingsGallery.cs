using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The settings panel's galleries, laid over a map gallery (which enters its map through the game
/// controller): once the hero has arrived, `ui-settings` opens the settings panel as the HUD's button does,
/// with a few switches changed so both states show; `ui-blackscreen` starts the black screen from the panel
/// and taps it, so its dialog shows.
/// </summary>
public static class SettingsGallery
{
    /// <summary>Adds the part that opens the settings once the game has entered its map.</summary>
    public static void Settings(World world) => world.CreateGameObject("SettingsGallery").AddComponent<OverMap>().BlackScreen = false;

    /// <summary>Adds the part that starts the black screen and taps it once the game has entered its map.</summary>
    public static void BlackScreen(World world) => world.CreateGameObject("SettingsGallery").AddComponent<OverMap>().BlackScreen = true;

    private sealed class OverMap : Behaviour
    {
        public bool BlackScreen;

        private bool _done;

        protected override void Update()
        {
            if (_done || GameContext.Find(World) is not { } game || game.Registered<GameManager>() is not { gameIsStart: true }
                || game.UI is not { sheZhiUI: { } settings } root)
            {
                return;
            }

            _done = true;
            // The map's name banner of the arrival is put away, so it does not stand over the panel in the picture.
            game.Tips?.mapTiShiAnimator?.GameObject.SetActive(false);
            root.OpenCloseSheZhi(true);
            if (BlackScreen)
            {
                settings.HeiPing();
                settings.HeiPingUIGO?.GetComponent<HeiPingGuaJiUI>()?.DianJi();
                return;
            }

            // A few switches off, so the picture shows both states; the socket counts stay shown.
            settings.yinCang_Tou!.IsOn = false;
            settings.DiaoLuo_0!.IsOn = false;
            settings.Kong_1!.IsOn = false;
        }
    }
}
