/*
 * Reads and writes the system clipboard through SDL's native calls, treating a missing library or
 * entry point as having no clipboard.
 */
using System.Runtime.InteropServices;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Input;

namespace Cindervale.Desktop.Input;

/// <summary>The system clipboard through SDL; any failure reads as an empty clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string? GetText()
    {
        try
        {
            IntPtr text = SdlNative.GetClipboardText();
            if (text == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                string? value = Marshal.PtrToStringUTF8(text);
                // An empty string is returned as null, so callers meet a single form of "nothing
                // to paste".
                return string.IsNullOrEmpty(value) ? null : value;
            }
            finally
            {
                // SDL hands over a buffer the caller must free; PtrToStringUTF8 has already copied
                // the text, and the finally frees it even if that copy throws.
                SdlNative.Free(text);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            // The status is discarded, so a copy that SDL refuses passes silently.
            _ = SdlNative.SetClipboardText(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No clipboard: nothing to copy into.
        }
    }
}
