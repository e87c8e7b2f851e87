namespace Cindervale.Engine.Rendering;

/// <summary>The logical render size (1920 × 1080 by default); the host scales that picture into its window.</summary>
public sealed class Screen
{
    internal Screen(int width, int height)
    {
        Width = width > 0 ? width : 1920;
        Height = height > 0 ? height : 1080;
    }

    public int Width { get; }

    public int Height { get; }
}
