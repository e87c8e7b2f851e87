using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Draws a sprite at its transform, tinted, optionally flipped, in the world pass by sorting layer, order,
/// world y (higher behind) and id. A null sprite draws nothing. A y rotation of 180° mirrors it.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    private SortingLayerSlot _layer = new();

    public Sprite? Sprite { get; set; }

    /// <summary>The tint, straight alpha; white by default.</summary>
    public Color Color { get; set; } = Color.white;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName
    {
        get => _layer.Name;
        set => _layer.Name = value;
    }

    public int SortingOrder { get; set; }

    Behaviour IWorldDrawable.Component => this;

    int IWorldDrawable.SortingLayerIndex => _layer.Index;

    internal override string? DumpState => $"sprite {Sprite?.Name ?? "none"}, colour {Color.ToHtml()}";

    /// <summary>The sprite's unit square mapped into the world: pivot at the transform, flips folded in.</summary>
    internal static Affine2D QuadTransform(Transform transform, Sprite sprite, bool flipX, bool flipY)
    {
        float w = sprite.Rect.width / sprite.PixelsPerUnit;
        float h = sprite.Rect.height / sprite.PixelsPerUnit;
        if (flipX)
        {
            w = -w;
        }

        if (flipY)
        {
            h = -h;
        }

        var local = new Affine2D(w, 0f, 0f, h, -sprite.Pivot.x * w, -sprite.Pivot.y * h);
        return transform.WorldMatrix * local;
    }

    bool IWorldDrawable.IsVisible(in Rect view) =>
        Sprite is { } sprite && QuadBounds.Overlaps(QuadTransform(Transform, sprite, FlipX, FlipY), view);

    void IWorldDrawable.Draw(DrawList list, in Rect view)
    {
        if (Sprite is { } sprite)
        {
            list.AddQuad(sprite, QuadTransform(Transform, sprite, FlipX, FlipY), Color, Id);
        }
    }

    internal override void OnEngineEnabled() => RenderingSystem.Of(World).AddWorldDrawable(this);

    internal override void OnEngineDisabling() => RenderingSystem.Of(World).RemoveWorldDrawable(this);
}
