namespace Cindervale.Desktop.Hosting;

/// <summary>Fits the logical picture into the window, keeping its aspect with bars on two sides.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int logicalWidth, int logicalHeight, int windowWidth, int windowHeight)
    {
        if (logicalWidth <= 0 || logicalHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(0, 0, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0), 0f);
        }

        float scale = Math.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        int width = Math.Min(windowWidth, (int)MathF.Round(logicalWidth * scale));
        int height = Math.Min(windowHeight, (int)MathF.Round(logicalHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale);
    }

    /// <summary>A window pixel (origin top-left, y down) as a logical pixel (origin bottom-left, y up).</summary>
    public (float X, float Y) ToLogical(float windowX, float windowY, int logicalHeight)
    {
        if (Scale <= 0f)
        {
            return (0f, 0f);
        }

        return ((windowX + 0.5f - X) / Scale, logicalHeight - (windowY + 0.5f - Y) / Scale);
    }
}
