using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// A HUD widget redrawn from the device every half second of real time from its creation (the clock and the
/// battery gauge). A subclass draws in <see cref="Show"/>, writing only what changed.
/// </summary>
public abstract class HalfSecondWidget : Behaviour
{
    public const float Period = 0.5f;

    private float _timer;

    /// <summary>Draws the widget from the device.</summary>
    protected abstract void Show();

    protected override void Awake() => Show();

    protected override void Update()
    {
        _timer += World.Time.UnscaledDeltaTime;
        if (_timer < Period)
        {
            return;
        }

        _timer = 0f;
        Show();
    }
}
