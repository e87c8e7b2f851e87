namespace Cindervale.Engine.UI;

/// <summary>
/// The layout phase: for each root canvas, the canvas is fitted to the screen, then layout groups and size
/// fitters run (preferred sizes children first, then sizes and positions parents first; widths before
/// heights, so a text's height is taken at its final width), scroll views re-clamp, and every rectangle's
/// local position is brought in line. Nothing is allocated when nothing changed.
/// </summary>
internal sealed class LayoutRunner
{
    private readonly EventSystem _events;
    private readonly List<Behaviour> _controllers = [];
    private readonly List<ScrollRect> _scrolls = [];

    public LayoutRunner(EventSystem events) => _events = events;

    /// <summary>Phase 12: every root canvas.</summary>
    public void RunAll()
    {
        var canvases = _events.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas || canvas.RectTransform is not { } rt)
            {
                continue;
            }

            canvas.Drive();
            Rebuild(rt);
        }
    }

    /// <summary>Layout of one subtree.</summary>
    public void Rebuild(RectTransform root)
    {
        _controllers.Clear();
        _scrolls.Clear();
        Collect(root);
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = _controllers.Count - 1; i >= 0; i--)
            {
                if (_controllers[i] is LayoutGroup group)
                {
                    group.Calculate(axis);
                }
            }

            for (int i = 0; i < _controllers.Count; i++)
            {
                switch (_controllers[i])
                {
                    case ContentSizeFitter fitter:
                        fitter.SetLayout(axis);
                        break;
                    case LayoutGroup group:
                        group.SetLayout(axis);
                        break;
                }
            }
        }

        SyncTree(root);
        for (int i = 0; i < _scrolls.Count; i++)
        {
            _scrolls[i].ClampAfterLayout();
        }

        _controllers.Clear();
        _scrolls.Clear();
    }

    /// <summary>Pre-order: on one object, a size fitter comes before the group that places its children.</summary>
    private void Collect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return;
        }

        var components = go._components;
        LayoutGroup? group = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ContentSizeFitter { _enabled: true, _destroyed: false } fitter:
                    _controllers.Add(fitter);
                    break;
                case LayoutGroup { _enabled: true, _destroyed: false } g when group is null:
                    group = g;
                    break;
                case ScrollRect { _enabled: true, _destroyed: false } scroll:
                    _scrolls.Add(scroll);
                    break;
            }
        }

        if (group is not null)
        {
            _controllers.Add(group);
        }

        var children = t._children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private static void SyncTree(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return;
        }

        if (t is RectTransform rt)
        {
            rt.Sync();
        }

        var children = t._children;
        for (int i = 0; i < children.Count; i++)
        {
            SyncTree(children[i]);
        }
    }
}
