namespace Cindervale.Engine.Rendering;

/// <summary>
/// Everything the host draws in one frame. <see cref="Views"/> holds one view per enabled camera, by depth
/// then id: views with a <see cref="RenderView.Target"/> draw into their texture first, the others into the
/// logical target in that order. <see cref="UI"/>, the screen-space canvases in logical pixels, goes on top
/// of everything. The engine reuses one frame object, so a frame is valid until the next is built.
/// </summary>
public sealed class RenderFrame
{
    private readonly List<RenderView> _views = [];
    private readonly List<RenderView> _spare = [];

    internal RenderFrame()
    {
    }

    /// <summary>The frame count of the world when the frame was built.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The logical target's size in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The camera views, by depth then camera id.</summary>
    public IReadOnlyList<RenderView> Views => _views;

    /// <summary>The view of <see cref="Camera.Main"/>, or null when there is none.</summary>
    public RenderView? Main { get; private set; }

    /// <summary>
    /// The screen-space canvas layers in logical pixels (origin bottom-left, y up), in their drawing order
    /// (sorting order, then id), drawn over every view.
    /// </summary>
    public DrawList UI { get; } = new();

    /// <summary>The view of a camera, or null when it did not draw this frame.</summary>
    public RenderView? ViewOf(Camera camera)
    {
        foreach (var view in _views)
        {
            if (view.CameraId == camera.Id)
            {
                return view;
            }
        }

        return null;
    }

    internal void Begin(int frameCount, int width, int height)
    {
        FrameCount = frameCount;
        Width = width;
        Height = height;
        Main = null;
        _spare.AddRange(_views);
        _views.Clear();
        UI.Clear();
    }

    internal RenderView AddView(Camera camera, bool isMain)
    {
        RenderView view;
        if (_spare.Count > 0)
        {
            view = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            view = new RenderView();
        }

        view.Reset(camera);
        _views.Add(view);
        if (isMain)
        {
            Main = view;
        }

        return view;
    }
}
