using System.Buffers.Binary;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Desktop.Gallery;

/// <summary>The gallery's own small pictures and sound, shipped beside the program in <c>gallery/</c>.</summary>
internal static class GalleryArt
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "gallery");

    /// <summary>A whole-image sprite of <c>gallery/&lt;name&gt;.png</c>, sized from the file's header.</summary>
    public static Sprite Load(string name)
    {
        string path = Path.Combine(Folder, name + ".png");
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            file.ReadExactly(header);
        }

        int width = (int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        int height = (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        return new Sprite(name, new Texture(path, width, height), new Rect(0f, 0f, width, height));
    }

    /// <summary>The clip <c>gallery/&lt;name&gt;.wav</c>; its length from the header is not needed for a loop.</summary>
    public static AudioClip Sound(string name) => new("Gallery/" + name, Path.Combine(Folder, name + ".wav"), 0f);
}
