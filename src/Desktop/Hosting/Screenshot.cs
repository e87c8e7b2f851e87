using Microsoft.Xna.Framework.Graphics;

namespace Cindervale.Desktop.Hosting;

/// <summary>Writes the logical picture to a PNG file. It reads the render target, never the back buffer.</summary>
internal static class Screenshot
{
    /// <summary>False when the GPU could not be waited on, so the picture may be incomplete.</summary>
    public static bool Write(RenderTarget2D target, string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        bool synced = GraphicsSync.Finish();
        string temp = full + ".tmp";
        using (var stream = File.Create(temp))
        {
            target.SaveAsPng(stream, target.Width, target.Height);
        }

        File.Move(temp, full, overwrite: true);
        return synced;
    }
}
