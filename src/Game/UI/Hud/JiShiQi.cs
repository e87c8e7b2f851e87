using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The fight stopwatch: counts the physics steps' time while running and shows whole seconds. A boss fight
/// starts it and the boss's death stops it and reads the seconds for the boss board.
/// </summary>
public class JiShiQi : Behaviour
{
    public Text? TimeText;

    private float _time;
    private bool _running;
    private int _shownSeconds = -1;

    /// <summary>The seconds counted so far.</summary>
    public float DangQianTime => _time;

    public bool IsRunning => _running;

    public void TimeStart() => _running = true;

    public void TimeStop() => _running = false;

    /// <summary>Back to 0 seconds (text "0"), stopped.</summary>
    public void Clear()
    {
        _running = false;
        _time = 0f;
        Show();
    }

    protected override void Awake() => Clear();

    protected override void FixedUpdate()
    {
        if (!_running)
        {
            return;
        }

        _time += World.Time.DeltaTime;
        Show();
    }

    // Whole seconds ("0" format rounds), written only when the number changes.
    private void Show()
    {
        int seconds = (int)MathF.Round(_time, MidpointRounding.AwayFromZero);
        if (seconds == _shownSeconds || TimeText is null)
        {
            return;
        }

        _shownSeconds = seconds;
        TimeText.Content = NumberText.Of(seconds);
    }
}
