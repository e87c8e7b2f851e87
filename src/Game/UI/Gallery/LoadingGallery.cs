using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The `ui-loading` gallery: the loading screen open with its bar at one half, over a map the host's map
/// gallery loads beneath it (the loading screen stays open for the picture).
/// </summary>
public static class LoadingGallery
{
    public const float Progress = 0.5f;

    public static void Build(World world)
    {
        var root = ScreenGallery.FirstScene(world);
        root.OpenCloseLoading(true);
        root.loadingUI!.SetLoadingTiao(Progress);
    }
}
