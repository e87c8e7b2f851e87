using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Desktop.Gallery;

/// <summary>The main camera a gallery scene looks through: where it stands, how much it shows, its backdrop.</summary>
internal static class GalleryCamera
{
    /// <summary>An orthographic main camera at the point (z −10) showing the half-height over the colour.</summary>
    public static Camera Add(World world, Vector2 at, float halfHeight, Color background)
    {
        var camera = world.CreateGameObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(at.x, at.y, -10f);
        var main = camera.AddComponent<Camera>();
        main.OrthographicSize = halfHeight;
        main.BackgroundColor = background;
        return main;
    }
}
