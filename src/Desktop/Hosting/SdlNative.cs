/*
 * Binds SDL's clipboard, screensaver and GL lookup functions; the library is resolved on first
 * call, so a missing one throws there, which GraphicsSync and HostSession catch.
 */
using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Hosting;

/// <summary>The few SDL calls the host makes itself, on the library MonoGame has already loaded.</summary>
internal static partial class SdlNative
{
    private const string Library = "libSDL2-2.0.so.0";

    /// <summary>
    /// Returns a raw UTF-8 pointer, not a string, because SDL allocated the text and the caller
    /// must release it through Free.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    public static partial IntPtr GetClipboardText();

    /// <summary>
    /// Zero means success, a negative result failure; SDL does not throw.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    public static partial void Free(IntPtr memory);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>
    /// Needs a current GL context; a zero result makes GraphicsSync.Finish return false.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr GetProcAddress(string name);
}
