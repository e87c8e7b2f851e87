namespace Cindervale.Engine.Rendering;

/// <summary>The host's drawing: executes a frame's draw lists.</summary>
public interface IRenderer
{
    /// <summary>Called in the render phase of each hosted frame; the frame is reused, so read it before returning.</summary>
    void Render(RenderFrame frame);
}
