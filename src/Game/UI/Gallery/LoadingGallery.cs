using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The `ui-loading` gallery, laid over a map gallery (which enters its map through the game controller):
/// once the hero has arrived, the loading screen opens again with its bar at one half and stays open, so
/// the picture shows it over the map.
/// </summary>
public static class LoadingGallery
{
    public const float Progress = 0.5f;

    /// <summary>Adds the part that opens the loading screen once the game has entered its map.</summary>
    public static void Build(World world) => world.CreateGameObject("LoadingGallery").AddComponent<OverMap>();

    private sealed class OverMap : Behaviour
    {
        private bool _done;

        protected override void Update()
        {
            if (_done || GameContext.Find(World) is not { } game || game.Registered<GameManager>() is not { gameIsStart: true }
                || game.UI is not { loadingUI: { } loading } root)
            {
                return;
            }

            _done = true;
            root.OpenCloseLoading(true);
            loading.SetLoadingTiao(Progress);
        }
    }
}
