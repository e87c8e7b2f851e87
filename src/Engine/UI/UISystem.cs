using Cindervale.Engine.Input;

namespace Cindervale.Engine.UI;

/// <summary>
/// The UI's place in the frame: the input latch in phase 1, routing in phase 7 and layout in phase 12.
/// The draw lists are built on demand for the render frame.
/// </summary>
internal sealed class UISystem : WorldSystem
{
    private readonly IInput _rawInput;
    private readonly UIDrawListBuilder _drawLists;

    public UISystem(World world, EventSystem events, IInput rawInput)
        : base(world)
    {
        Events = events;
        _rawInput = rawInput;
        LayoutRunner = new LayoutRunner(events);
        _drawLists = new UIDrawListBuilder(events);
    }

    public EventSystem Events { get; }

    /// <summary>Bumped whenever a rectangle's size inputs or a parent change, so cached sizes are recomputed.</summary>
    public int RectVersion { get; set; }

    public LayoutRunner LayoutRunner { get; }

    public override void BeginFrame()
    {
        if (_rawInput is ILatchedInput latched)
        {
            latched.Latch();
        }
    }

    public override void RouteInput() => Events.Process();

    public override void Layout() => LayoutRunner.RunAll();

    /// <summary>One draw list per canvas layer: overlay layers in drawing order, then world-space canvases.</summary>
    public IReadOnlyList<UIDrawList> BuildDrawLists() => _drawLists.Build();
}
