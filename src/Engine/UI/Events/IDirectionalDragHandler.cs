using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.UI;

/// <summary>A drag handler that takes a drag or a wheel turn only in the directions it can move (scroll views).</summary>
internal interface IDirectionalDragHandler
{
    /// <summary>Whether a drag by this offset from the press is one this handler takes.</summary>
    bool AcceptsDrag(Vector2 offset);

    /// <summary>Whether it scrolls with the wheel; <paramref name="verticalOnly"/> asks for vertical scrolling.</summary>
    bool AcceptsScroll(bool verticalOnly);
}
