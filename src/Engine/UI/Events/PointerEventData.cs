using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>What the event system knows about the pointer when it sends an event.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in logical screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event, in logical pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>0 = left, 1 = right, 2 = middle.</summary>
    public int Button { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? PointerPressObject { get; internal set; }

    /// <summary>True once the press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Wheel notches of a scroll event; positive y is up.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
