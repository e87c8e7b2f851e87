using Cindervale.Game.UI;

namespace Cindervale.Desktop.Tests;

/// <summary>
/// The NPC panels' galleries drawn by the host in Chinese and English at both sizes: the conversation
/// window shows its title and rows, the bag window's NPC panels their window title and a filled right side;
/// the pictures are kept in out/screens.
/// </summary>
public sealed class NpcConversationGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-npc-talk-screens-{Guid.NewGuid():N}");

    public NpcConversationGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("ui-npc", 0, 1280, 720)]
    [InlineData("ui-npc-quest", 2, 1920, 1080)]
    [InlineData("ui-npc-gift", 2, 1280, 720)]
    public void The_conversation_galleries_show_the_title_and_the_column(string gallery, int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, gallery, language, width, height, frames: 240);
        float scale = GalleryShots.Scale(image);

        float top = JiaoHuView.Size.y / 2f;
        Assert.True(GalleryShots.Ink(image, -300f, top - 90f, 600f, 80f) > 20 * scale * scale, $"{gallery} shows no title in language {language}");
        // The column's parchment is light; its rows' dark ink lies on it.
        var parchment = GalleryShots.Pixel(image, 450f, 0f);
        Assert.True(parchment is { R: > 200, G: > 190 }, $"{gallery} draws no column: {parchment}");
    }
}

/// <summary>The bag window's NPC panels drawn by the host (a class of its own, so its runs go beside the others).</summary>
public sealed class NpcPanelGalleryTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), $"cindervale-npc-panel-screens-{Guid.NewGuid():N}");

    public NpcPanelGalleryTests() => Directory.CreateDirectory(_home);

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("ui-shop", 2, 1920, 1080)]
    [InlineData("ui-chest", 0, 1280, 720)]
    [InlineData("ui-teleport", 2, 1280, 720)]
    [InlineData("ui-craft", 0, 1920, 1080)]
    [InlineData("ui-recipe", 2, 1920, 1080)]
    [InlineData("ui-tavern", 0, 1280, 720)]
    public void The_bag_npc_galleries_show_the_window_and_the_panel(string gallery, int language, int width, int height)
    {
        var image = GalleryShots.Shoot(_home, gallery, language, width, height, frames: 240);
        float scale = GalleryShots.Scale(image);

        Assert.True(GalleryShots.Ink(image, -900f, 420f, 500f, 80f) > 20 * scale * scale, $"{gallery} shows no window title in language {language}");
        // The right-hand area holds the panel's rows, cells or buttons: text somewhere in its upper half.
        Assert.True(GalleryShots.Ink(image, 60f, 0f, 820f, 380f) > 40 * scale * scale, $"{gallery} draws nothing in the panel");
    }
}
