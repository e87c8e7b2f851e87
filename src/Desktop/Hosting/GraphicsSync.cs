namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Waits until the GPU has finished every submitted command. Reading a render target back does not
/// always wait on Mesa's software rasteriser, which returned half-drawn pictures under load.
/// </summary>
internal static unsafe class GraphicsSync
{
    private static delegate* unmanaged<void> s_finish;
    private static bool s_looked;

    /// <summary>Calls glFinish on the current context; false when it cannot be found.</summary>
    public static bool Finish()
    {
        if (!s_looked)
        {
            s_looked = true;
            try
            {
                s_finish = (delegate* unmanaged<void>)SdlNative.GetProcAddress("glFinish");
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                s_finish = null;
            }
        }

        if (s_finish == null)
        {
            return false;
        }

        s_finish();
        return true;
    }
}
