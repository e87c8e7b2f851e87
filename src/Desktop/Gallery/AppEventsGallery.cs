using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `app-events` gallery: shows the application notifications as they arrive (focus lost and regained,
/// pause and resume) and, at quit, saves into the store and logs that it did, so a run shows that the
/// quit notification reaches the game before the process ends.
/// </summary>
internal static class AppEventsGallery
{
    /// <summary>The store key the quit notification writes.</summary>
    public const string QuitKey = "GalleryQuitCount";

    /// <summary>The log line written once the quit save has gone through.</summary>
    public const string QuitLine = "app-events: quit notification received; saved before exit";

    public static void Build(World world, QueuedInput input)
    {
        var root = world.CreateUIObject("App Events");
        root.AddComponent<Canvas>();
        var ui = new GalleryWidgets(world);
        ui.Image("Panel", root.Transform, 60f, 60f, 1800f, 960f, GalleryWidgets.Panel);
        ui.Label("Title", root.Transform, 100f, 940f, 1700f, 60f, "Application events: switch windows, minimise, close", 34);
        var log = ui.Label("Events", root.Transform, 100f, 100f, 1700f, 820f, "waiting…", 28, alignment: TextAnchor.UpperLeft);
        root.AddComponent<AppEventsProbe>().Shown = log;
    }
}
