namespace Cindervale.Engine.UI;

/// <summary>
/// A drag handler that takes the pointer at the press itself, without the drag threshold (sliders, the
/// joystick): it keeps the pointer until release.
/// </summary>
internal interface IImmediateDragHandler : IDragHandler
{
}
