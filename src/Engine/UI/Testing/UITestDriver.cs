using System.Globalization;
using System.Text;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>
/// Drives the UI as a player would: every action forces a layout pass, then routes a real pointer (or key,
/// or text) through the <see cref="EventSystem"/> at the widget's visible centre, without advancing time.
/// A target that is inactive, not interactable, fully clipped or covered by another raycast target (a modal
/// blocker, say) is refused with a <see cref="UITestException"/>, so a test can never press what a player
/// could not. Paths are names from a scene root separated by '/'; <c>name[2]</c> is the third sibling of that name.
/// </summary>
public sealed class UITestDriver
{
    private readonly EventSystem _events;

    public UITestDriver(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        World = world;
        _events = world.EventSystem;
    }

    public World World { get; }

    /// <summary>The object at a path (inactive ones included), or null.</summary>
    public GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var segments = path.Split('/');
        Transform? current = null;
        foreach (var segment in segments)
        {
            var (name, index) = ParseSegment(segment);
            current = current is null ? FindRoot(name, index) : FindChild(current, name, index);
            if (current is null)
            {
                return null;
            }
        }

        return current?.GameObject;
    }

    /// <summary>The tree dump of one subtree, or of the whole world.</summary>
    public string Dump(GameObject? root = null)
    {
        if (root is null)
        {
            return World.DumpTree();
        }

        var sb = new StringBuilder();
        World.AppendTree(sb, root, 0);
        return sb.ToString();
    }

    public void Click(string path) => Click(Resolve(path));

    /// <summary>A press and a release at the widget's visible centre.</summary>
    public void Click(Component widget) => Click(widget.GameObject);

    public void PointerDown(string path) => PointerDown(Resolve(path));

    /// <summary>A press at the widget's visible centre, held until <see cref="PointerUp"/>.</summary>
    public void PointerDown(Component widget) => PointerDown(widget.GameObject);

    /// <summary>Releases the held press where the pointer is.</summary>
    public void PointerUp()
    {
        World.UI.LayoutRunner.RunAll();
        _events.Release(0);
    }

    public void Hold(string path, float seconds) => Hold(Resolve(path), seconds);

    /// <summary>Presses, runs the world for the given seconds with the pointer held, then releases.</summary>
    public void Hold(Component widget, float seconds) => Hold(widget.GameObject, seconds);

    public void Drag(string path, Vector2 delta, int moves = 5) => Drag(Resolve(path), delta, moves);

    /// <summary>Presses at the widget, moves by <paramref name="delta"/> logical pixels in equal steps, then releases.</summary>
    public void Drag(Component widget, Vector2 delta, int moves = 5) => Drag(widget.GameObject, delta, moves);

    public void Scroll(string path, float notches) => Scroll(Resolve(path), notches);

    /// <summary>Turns the wheel over the widget; positive is up.</summary>
    public void Scroll(Component widget, float notches) => Scroll(widget.GameObject, notches);

    public void Type(string path, string text) => Type(Resolve(path), text);

    /// <summary>Focuses the field by a click, then sends the text as committed by the system.</summary>
    public void Type(Component field, string text) => Type(field.GameObject, text);

    public void Paste(string path, string text) => Paste(Resolve(path), text);

    /// <summary>Focuses the field by a click, puts the text on the clipboard and presses Ctrl+V.</summary>
    public void Paste(Component field, string text) => Paste(field.GameObject, text);

    /// <summary>Sends a key press and release to the UI (the focused field, an open dropdown).</summary>
    public void Key(Key key)
    {
        _events.SendKey(new KeyEvent(key, KeyEventKind.Down, false, false));
        _events.SendKey(new KeyEvent(key, KeyEventKind.Up, false, false));
    }

    /// <summary>Runs the world; returns the frames run.</summary>
    public int Advance(float seconds) => World.RunFor(seconds);

    private void Click(GameObject target)
    {
        _events.MovePointer(Aim(target, "click"));
        _events.Press(0);
        _events.Release(0);
    }

    private void PointerDown(GameObject target)
    {
        _events.MovePointer(Aim(target, "press"));
        _events.Press(0);
    }

    private void Hold(GameObject target, float seconds)
    {
        PointerDown(target);
        World.RunFor(seconds);
        PointerUp();
    }

    private void Drag(GameObject target, Vector2 delta, int moves)
    {
        var start = Aim(target, "drag");
        moves = Math.Max(1, moves);
        _events.MovePointer(start);
        _events.Press(0);
        for (int k = 1; k <= moves; k++)
        {
            _events.MovePointer(start + delta * ((float)k / moves));
        }

        _events.Release(0);
    }

    private void Scroll(GameObject target, float notches)
    {
        _events.MovePointer(Aim(target, "scroll"));
        _events.Scroll(notches);
    }

    private void Type(GameObject target, string text)
    {
        Focus(target, "type into");
        _events.SendText(text);
    }

    private void Paste(GameObject target, string text)
    {
        Focus(target, "paste into");
        World.Input.Clipboard.SetText(text);
        _events.SendKey(new KeyEvent(Input.Key.V, KeyEventKind.Down, true, false));
        _events.SendKey(new KeyEvent(Input.Key.V, KeyEventKind.Up, true, false));
    }

    private void Focus(GameObject target, string action)
    {
        Click(target);
        if (target.GetComponent<InputField>() is { } field && !field.IsFocused)
        {
            throw Refuse(action, target, "the field did not take the keyboard focus");
        }
    }

    /// <summary>The visible centre of a target a player could reach; refuses any other.</summary>
    private Vector2 Aim(GameObject target, string action)
    {
        World.UI.LayoutRunner.RunAll();
        if (!target.IsAlive)
        {
            throw Refuse(action, target, "it is destroyed");
        }

        if (!target.ActiveInHierarchy)
        {
            throw Refuse(action, target, "it is not active in the hierarchy");
        }

        if (target.GetComponent<Selectable>() is { } selectable)
        {
            if (!selectable.Enabled)
            {
                throw Refuse(action, target, "the widget is disabled");
            }

            if (!selectable.Interactable)
            {
                throw Refuse(action, target, "it is not interactable");
            }
        }

        if (!UIHierarchy.GroupsAllowInteraction(target.Transform))
        {
            throw Refuse(action, target, "it is not interactable (a canvas group above it)");
        }

        if (target.RectTransform is not { } rt)
        {
            throw Refuse(action, target, "it has no rectangle");
        }

        var visible = UIHierarchy.ScreenBounds(rt);
        if (UIHierarchy.ClipAbove(target.Transform, out var clip))
        {
            visible = UIHierarchy.Intersect(visible, clip);
        }

        if (visible.width <= 0f || visible.height <= 0f)
        {
            throw Refuse(action, target, "it is fully clipped");
        }

        var point = visible.Center;
        var hit = _events.RaycastAt(point);
        if (hit is null)
        {
            throw Refuse(action, target, string.Create(CultureInfo.InvariantCulture, $"nothing takes the pointer at ({point.x}, {point.y})"));
        }

        if (!UIHierarchy.IsSelfOrDescendant(hit, target))
        {
            throw Refuse(action, target, $"it is covered by {hit.Path}");
        }

        return point;
    }

    private UITestException Refuse(string action, GameObject target, string reason) =>
        new($"Cannot {action} {target.Path}: {reason}", World.DumpTree());

    private GameObject Resolve(string path) =>
        Find(path) ?? throw new UITestException($"No object at \"{path}\"", World.DumpTree());

    private static (string Name, int Index) ParseSegment(string segment)
    {
        if (segment.EndsWith(']') && segment.LastIndexOf('[') is var open and > 0
            && int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            return (segment[..open], index);
        }

        return (segment, 0);
    }

    private Transform? FindRoot(string name, int index)
    {
        foreach (var scene in World.Scenes.LoadedScenes)
        {
            foreach (var root in scene._roots)
            {
                if (root.GameObject.IsAlive && string.Equals(root.GameObject.Name, name, StringComparison.Ordinal) && index-- == 0)
                {
                    return root;
                }
            }
        }

        return null;
    }

    private static Transform? FindChild(Transform parent, string name, int index)
    {
        foreach (var child in parent._children)
        {
            if (child.GameObject.IsAlive && string.Equals(child.GameObject.Name, name, StringComparison.Ordinal) && index-- == 0)
            {
                return child;
            }
        }

        return null;
    }
}
