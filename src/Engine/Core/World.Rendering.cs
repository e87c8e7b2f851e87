using System.Diagnostics.CodeAnalysis;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine;

public sealed partial class World
{
    /// <summary>The logical render size.</summary>
    public Screen Screen { get; private set; }

    /// <summary>Recorders of engine calls for tests; on by default when headless.</summary>
    public Recorders Recorders => Rendering.Recorders;

    internal RenderingSystem Rendering { get; private set; }

    /// <summary>
    /// Builds this frame's draw lists now (hosted worlds do it in the render phase), so draw order can be
    /// asserted headless. The frame object is reused: it is valid until the next build.
    /// </summary>
    public RenderFrame BuildRenderFrame()
    {
        ThrowIfDisposed();
        return Rendering.BuildFrame();
    }

    [MemberNotNull(nameof(Screen), nameof(Rendering))]
    private void CreateRendering(WorldServices services)
    {
        Screen = new Screen(services.ScreenWidth, services.ScreenHeight);
        Rendering = AddSystem(new RenderingSystem(this, services.Renderer));
    }
}
