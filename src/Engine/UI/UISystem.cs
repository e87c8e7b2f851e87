using Cindervale.Engine.Input;

namespace Cindervale.Engine.UI;

/// <summary>
/// The UI's place in the frame: the input latch in phase 1, routing in phase 7 and layout in phase 12.
/// Canvases draw themselves into the render frame as overlays and world drawables.
/// </summary>
internal sealed class UISystem : WorldSystem
{
    private readonly IInput _rawInput;

    public UISystem(World world, EventSystem events, IInput rawInput)
        : base(world)
    {
        Events = events;
        _rawInput = rawInput;
        LayoutRunner = new LayoutRunner(events);
    }

    public EventSystem Events { get; }

    public LayoutRunner LayoutRunner { get; }

    /// <summary>Draws canvas layers into the render frame's lists.</summary>
    public CanvasPainter Painter { get; } = new();

    public override void BeginFrame()
    {
        if (_rawInput is ILatchedInput latched)
            latched.Latch();
    }

    public override void RouteInput() => Events.Process();

    public override void Layout() => LayoutRunner.RunAll();
}
