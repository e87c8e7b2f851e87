/*
 * Turns the world's registered drawables, lights and cameras plus the UI's lists into one reused
 * frame. Build runs the steps in a fixed order: it resets the frame, fetches the UI lists, gathers
 * entries and their sort keys, orders the cameras, then fills a view for each camera and appends
 * the overlays. Entries and keys are gathered once and shared, while visibility and draw order are
 * worked out again for each camera. The buffers are instance state, so one build must finish
 * before another starts.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Builds the world's <see cref="RenderFrame"/>: per camera (by depth, then id) the visible world drawables
/// (sprites, particles, world-space canvases) in draw order and the lights it sees, then the screen-space
/// canvas layers in their order. Buffers are kept between frames, so a steady scene builds without allocating.
/// </summary>
internal sealed class RenderFrameBuilder(World world, RenderingSystem system)
{
    private readonly RenderFrame _frame = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<WorldCanvasDrawable> _canvases = [];
    private readonly List<SortingGroup> _groupChain = [];
    private readonly DrawOrder _drawOrder = new();
    private IReadOnlyList<UIDrawList> _uiLists = [];
    private DrawEntry[] _entries = new DrawEntry[64];
    /// <summary>
    /// Holds the key chains of all entries end to end; an entry owns KeyCount keys from KeyStart. A
    /// drawable inside two enabled nested groups takes three: outer group, inner group, itself.
    /// </summary>
    private SortKey[] _keys = new SortKey[128];
    private int[] _order = new int[64];
    private int _entryCount;
    private int _keyCount;

    public RenderFrame Build()
    {
        _frame.Begin(world.Time.FrameCount, world.Screen.Width, world.Screen.Height);
        // Must come before Collect, which takes the world-space lists; DrawOverlays later takes
        // the rest from the same field.
        _uiLists = world.UI.BuildDrawLists();
        Collect();
        SortCameras();
        var main = system.MainCamera;
        foreach (var camera in _cameras)
        {
            var view = _frame.AddView(camera, camera == main);
            DrawWorld(camera, view);
            AddLights(camera, view);
        }

        DrawOverlays();
        // Drops the references to this frame's drawables so the kept buffer does not hold them
        // until the next build; only the used part needs clearing.
        Array.Clear(_entries, 0, _entryCount);
        _cameras.Clear();
        _uiLists = [];
        return _frame;
    }

    /// <summary>Every live world drawable with its key chain, once per frame for all cameras.</summary>
    private void Collect()
    {
        _entryCount = 0;
        _keyCount = 0;
        var drawables = system.WorldDrawables.Snapshot();
        bool groups = system.SortingGroups.Count > 0;
        foreach (var behaviour in drawables)
        {
            // Read through the base type, this asks whether the component exists; ParticleSystem
            // hides IsAlive with its own meaning, which does not apply here.
            if (behaviour.IsAlive)
            {
                AddEntry((IWorldDrawable)behaviour, behaviour, groups);
            }
        }

        system.WorldDrawables.ReleaseSnapshot(drawables.Length);
        int canvases = 0;
        for (int i = 0; i < _uiLists.Count; i++)
        {
            var list = _uiLists[i];
            if (!list.IsWorldSpace)
            {
                continue;
            }

            // Wrappers are reused by position, so the pool grows only when a frame has more
            // world-space canvases than it holds.
            if (canvases == _canvases.Count)
            {
                _canvases.Add(new WorldCanvasDrawable());
            }

            var drawable = _canvases[canvases++];
            // Binding comes first because AddEntry reads the layer and order through the wrapper.
            drawable.Bind(list);
            AddEntry(drawable, list.Canvas, groups);
        }
    }

    private void AddEntry(IWorldDrawable drawable, Behaviour behaviour, bool groups)
    {
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        // Taken before any key is added, so the count below covers group keys and own key alike.
        int start = _keyCount;
        if (groups)
        {
            AddGroupKeys(behaviour.Transform);
        }

        AddKey(new SortKey(drawable.SortingLayerIndex, drawable.SortingOrder, behaviour.Transform.Position.y, behaviour.Id));
        _entries[_entryCount++] = new DrawEntry
        {
            Drawable = drawable,
            ObjectLayer = behaviour.GameObject.Layer,
            KeyStart = start,
            KeyCount = _keyCount - start,
        };
    }

    /// <summary>The enabled sorting groups on the object and its ancestors, outermost first.</summary>
    private void AddGroupKeys(Transform transform)
    {
        _groupChain.Clear();
        // A disabled group adds no key, but the walk continues, so enabled groups above it still
        // count.
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<SortingGroup>();
            if (group is { IsActiveAndEnabled: true })
            {
                _groupChain.Add(group);
            }
        }

        // The walk collected innermost first; reading backwards puts the outermost key first, as
        // DrawOrder compares from the front.
        for (int i = _groupChain.Count - 1; i >= 0; i--)
        {
            var g = _groupChain[i];
            // Uses the group's own y, so all its members share one position against outside
            // drawables.
            AddKey(new SortKey(g.SortingLayerIndex, g.SortingOrder, g.Transform.Position.y, g.Id));
        }
    }

    private void AddKey(in SortKey key)
    {
        if (_keyCount == _keys.Length)
        {
            Array.Resize(ref _keys, _keys.Length * 2);
        }

        _keys[_keyCount++] = key;
    }

    private void SortCameras()
    {
        var cameras = system.Cameras.Snapshot();
        foreach (var behaviour in cameras)
        {
            var camera = (Camera)behaviour;
            if (!camera.IsAlive)
            {
                continue;
            }

            // Insertion keeps id order among equal depths; there are only a few cameras.
            int at = _cameras.Count;
            // The strict comparison stops at equal depths: depths 0, 1, 0 arriving in that order
            // become 0, 0, 1, with the later 0 second.
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            _cameras.Insert(at, camera);
        }

        system.Cameras.ReleaseSnapshot(cameras.Length);
    }

    private void DrawWorld(Camera camera, RenderView view)
    {
        var visible = view.VisibleWorldRect;
        int mask = camera.CullingMask;
        if (_order.Length < _entryCount)
        {
            _order = new int[Math.Max(_entryCount, _order.Length * 2)];
        }

        int count = 0;
        for (int i = 0; i < _entryCount; i++)
        {
            ref readonly var entry = ref _entries[i];
            // A mask of 5 (binary 101) passes object layers 0 and 2 and rejects layer 1.
            if ((mask & (1 << entry.ObjectLayer)) != 0 && entry.Drawable.IsVisible(visible))
            {
                _order[count++] = i;
            }
        }

        var order = _order.AsSpan(0, count);
        // Sorts indices only, leaving the entries in place for the next camera, which may have
        // another SortByY.
        _drawOrder.Sort(order, _entries, _keys, camera.SortByY);
        foreach (int i in order)
        {
            _entries[i].Drawable.Draw(view.World, visible);
        }
    }

    private void AddLights(Camera camera, RenderView view)
    {
        var lights = system.Lights.Snapshot();
        foreach (var behaviour in lights)
        {
            // Lights are filtered by layer alone, not by distance from the view.
            if (behaviour.IsAlive && (camera.CullingMask & (1 << behaviour.GameObject.Layer)) != 0)
            {
                view.AddLight(((Light2D)behaviour).ToRenderLight());
            }
        }

        system.Lights.ReleaseSnapshot(lights.Length);
    }

    /// <summary>Screen-space canvas layers, in their drawing order, over every view.</summary>
    private void DrawOverlays()
    {
        for (int i = 0; i < _uiLists.Count; i++)
        {
            if (!_uiLists[i].IsWorldSpace)
            {
                _frame.UI.Append(_uiLists[i].List);
            }
        }
    }
}
