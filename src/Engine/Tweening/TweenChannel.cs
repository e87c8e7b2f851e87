namespace Cindervale.Engine.Tweening;

/// <summary>What a tween drives on its target; a target holds at most one running tween per channel.</summary>
internal enum TweenChannel
{
    None,
    Position,
    Rotation,
    Scale,
    AnchorPosition,
    SizeDelta,
    Color,
    Volume,
    OrthographicSize,
}
