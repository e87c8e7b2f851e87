namespace Cindervale.Game.Foundation;

/// <summary>A mount animation: frame count `c` and frame time `s`.</summary>
public class FrameAnimation
{
    public int c;
    public float s;
}
