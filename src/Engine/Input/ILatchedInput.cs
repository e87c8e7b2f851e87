namespace Cindervale.Engine.Input;

/// <summary>An input that collects events between frames and turns them into the next frame's snapshot.</summary>
public interface ILatchedInput : IInput
{
    /// <summary>Called by the world at the start of each frame (time phase): queued events become this frame's.</summary>
    void Latch();
}
