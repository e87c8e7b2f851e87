/*
 * Walks the object tree of every layer canvas and turns it into draw commands. Build takes the
 * sorted layers from the event system, resets each canvas's own list and points the shared
 * UIDrawBuilder at it, then DrawNode recurses through the subtree while graphics write themselves
 * through that builder. The builder's Alpha is running state, so each DrawNode call must leave it
 * as it found it, and every clip push needs its pop.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// Builds one draw list per canvas layer in drawing order: each layer's subtree in pre-order (parent before
/// children, children in sibling order), with the canvas groups' alpha, the masks' clips and the caret of a
/// focused field. Lists and their buffers are reused, so an unchanged UI allocates nothing.
/// </summary>
internal sealed class UIDrawListBuilder
{
    /// <summary>The caret's width in canvas units.</summary>
    private const float CaretWidth = 2f;

    private readonly EventSystem _events;
    private readonly UIDrawBuilder _builder = new();
    private readonly List<UIDrawList> _output = [];

    public UIDrawListBuilder(EventSystem events) => _events = events;

    /// <summary>
    /// Returns the same list instance on every call, so a result holds only until the next Build.
    /// </summary>
    public IReadOnlyList<UIDrawList> Build()
    {
        _output.Clear();
        var layers = _events.SortedLayers();
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var list = layer.UIDrawList ??= new UIDrawList(layer);
            var t = layer.Transform;
            // Clips and group alphas above the layer are gathered here because DrawNode starts at
            // the layer's own object and never visits its ancestors.
            bool hasClip = UIHierarchy.ClipAbove(t, out var clip);
            list.Reset(layer, hasClip, clip);
            _builder.Begin(list.List, layer.Id, UIHierarchy.AlphaAbove(t));
            DrawNode(t, isLayerRoot: true);
            _output.Add(list);
        }

        return _output;
    }

    private void DrawNode(Transform t, bool isLayerRoot)
    {
        var go = t.GameObject;
        if (!go._activeInHierarchy || !go._alive)
        {
            return;
        }

        var components = go._components;
        float alpha = _builder.Alpha;
        bool masked = false;
        InputField? field = null;
        // Settings are collected from all components before anything is drawn, so a group or mask
        // also affects graphics listed ahead of it on the same object.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { _enabled: true, OverrideSorting: true } when !isLayerRoot:
                    // A group listed before the canvas may already have multiplied the alpha, so
                    // it is put back before the subtree is skipped.
                    _builder.Alpha = alpha;
                    return;
                case CanvasGroup { _enabled: true } group:
                    _builder.Alpha *= group.Alpha;
                    break;
                case RectMask2D { _enabled: true } when t is RectTransform rt && !masked:
                    masked = true;
                    break;
                case InputField { IsFocused: true } f:
                    field = f;
                    break;
            }
        }

        if (masked)
        {
            _builder.PushClip(UIHierarchy.ScreenBounds((RectTransform)t));
        }

        // Descendants can only multiply the alpha, so at 0 the whole subtree is skipped; the clip
        // pop below still runs.
        if (_builder.Alpha > 0f)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { _enabled: true, _destroyed: false, ShownByToggle: true } g)
                {
                    g.Populate(_builder);
                }
            }

            var children = t._children;
            for (int i = 0; i < children.Count; i++)
            {
                DrawNode(children[i], isLayerRoot: false);
            }

            if (field is { CaretVisible: true, TextComponent: { IsActiveAndEnabled: true } text })
            {
                DrawCaret(field, text);
            }
        }

        if (masked)
        {
            _builder.PopClip();
        }

        // With 0.8 inherited and a group of 0.5, this subtree draws at 0.4 and the next sibling
        // starts from 0.8 again.
        _builder.Alpha = alpha;
    }

    private void DrawCaret(InputField field, Text text)
    {
        float x = text.CaretX(field.ShownIndex(field.CaretPosition));
        var (top, bottom) = text.FirstLineBox();
        var color = _builder.Final(text, text.Color);
        // The rectangle is in the text's local space with y up, so it starts at the line's bottom;
        // no texture makes it a solid bar.
        _builder.Quad(text, null, null, default, new Rect(x, bottom, CaretWidth, top - bottom), color);
    }
}
