using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tweening;

/// <summary>A colour from its start to an end, every channel alike.</summary>
internal sealed class ColorTween(TweenManager manager, object? target, Func<Color> get, Action<Color> set, Color end, float duration)
    : ValueTween<Color>(manager, target, TweenChannel.Color, get, set, end, duration)
{
    protected override Color Interpolate(float t) => Color.LerpUnclamped(Start, End, t);
}
