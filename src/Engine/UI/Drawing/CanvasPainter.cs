using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.UI;

/// <summary>
/// Draws one canvas layer into a draw list: its subtree in pre-order (parent before children, children in
/// sibling order, so the last sibling is on top), with the canvas groups' alpha, a clip pushed for each mask
/// and the caret of a focused field. In an overlay, a nested canvas with its own sorting is left to its own
/// layer. Nothing is allocated.
/// </summary>
internal sealed class CanvasPainter
{
    /// <summary>The caret's width in canvas units.</summary>
    private const float CaretWidth = 2f;

    private readonly UIDrawBuilder _builder = new();

    public void Paint(Canvas layer, DrawList list)
    {
        var t = layer.Transform;
        _builder.Begin(list, UIHierarchy.AlphaAbove(t));
        bool clipped = UIHierarchy.ClipAbove(t, out var clip);
        if (clipped)
            _builder.PushClip(clip, layer.Id);
        DrawNode(t, isLayerRoot: true, overlay: layer.IsOverlay);
        if (clipped)
            _builder.PopClip(layer.Id);
    }

    private void DrawNode(Transform t, bool isLayerRoot, bool overlay)
    {
        var go = t.GameObject;
        if (!go._activeInHierarchy || !go._alive)
            return;
        var components = go._components;
        float alpha = _builder.Alpha;
        RectMask2D? mask = null;
        InputField? field = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { _enabled: true, OverrideSorting: true } when !isLayerRoot && overlay:
                    _builder.Alpha = alpha;
                    return;
                case CanvasGroup { _enabled: true } group:
                    _builder.Alpha *= group.Alpha;
                    break;
                case RectMask2D { _enabled: true } m when t is RectTransform && mask is null:
                    mask = m;
                    break;
                case InputField { IsFocused: true } f:
                    field = f;
                    break;
            }
        }

        if (mask is not null)
            _builder.PushClip(UIHierarchy.ScreenBounds((RectTransform)t), mask.Id);
        if (_builder.Alpha > 0f)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { _enabled: true, _destroyed: false, ShownByToggle: true } g)
                    g.Populate(_builder);
            }

            var children = t._children;
            for (int i = 0; i < children.Count; i++)
                DrawNode(children[i], isLayerRoot: false, overlay);
            if (field is { CaretVisible: true, TextComponent: { IsActiveAndEnabled: true } text })
                DrawCaret(field, text);
        }

        if (mask is not null)
            _builder.PopClip(mask.Id);
        _builder.Alpha = alpha;
    }

    private void DrawCaret(InputField field, Text text)
    {
        float x = text.CaretX(field.ShownIndex(field.CaretPosition));
        var (top, bottom) = text.FirstLineBox();
        _builder.Quad(text, null, default, new Rect(x, bottom, CaretWidth, top - bottom), _builder.Final(text, text.Color));
    }
}
