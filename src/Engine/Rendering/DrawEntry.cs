namespace Cindervale.Engine.Rendering;

/// <summary>A world drawable collected for this frame, with its key chain and object layer.</summary>
internal struct DrawEntry
{
    public IWorldDrawable Drawable;
    public int ObjectLayer;
    public int KeyStart;
    public int KeyCount;
}
