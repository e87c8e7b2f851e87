using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The damage meter of the training grounds: the damage of each one-second window ("sum/second") and the
/// best window, reset after two seconds without damage. The texts "Text_Best" and "Text_Miao" are looked up
/// each time a line is written, so a language change shows at the next window.
/// </summary>
public class ShuChuTongJi : Behaviour
{
    /// <summary>The length of one window.</summary>
    public const float WindowSeconds = 1f;

    /// <summary>After this long without damage the meter stops and the best starts again.</summary>
    public const float IdleSeconds = 2f;

    public Text? TimeText;

    public Text? BestText;

    private long _sum;
    private long _best;
    private bool _running;
    private float _windowTime;
    private float _idleTime;

    /// <summary>The damage of the window running now.</summary>
    public long DangQianDamage => _sum;

    public long Best => _best;

    public bool IsRunning => _running;

    /// <summary>Adds damage: a stopped meter starts afresh (sum and best 0); the idle time restarts.</summary>
    public void AddDamage(long n)
    {
        if (!_running)
        {
            _running = true;
            _sum = 0;
            _best = 0;
            _windowTime = 0f;
        }

        _idleTime = 0f;
        _sum += n;
    }

    /// <summary>Sum and best 0, stopped, both texts empty.</summary>
    public void Clear()
    {
        _running = false;
        _sum = 0;
        _best = 0;
        _windowTime = 0f;
        _idleTime = 0f;
        SetText(TimeText, "");
        SetText(BestText, "");
    }

    protected override void Awake() => Clear();

    protected override void FixedUpdate()
    {
        if (!_running)
        {
            return;
        }

        float step = World.Time.DeltaTime;
        _windowTime += step;
        _idleTime += step;
        if (_windowTime > WindowSeconds)
        {
            _windowTime = 0f;
            if (_sum > _best)
            {
                _best = _sum;
                ShowLine(_sum, _best);
            }
            else
            {
                ShowLine(_sum, -1);
            }

            _sum = 0;
        }

        if (_idleTime > IdleSeconds)
        {
            _sum = 0;
            _best = 0;
            _running = false;
        }
    }

    /// <summary>Writes a window's line ("sum/second") and, for a best of 0 or more, the best line ("Best n/second").</summary>
    public void ShowLine(long sum, long best)
    {
        var texts = GameContext.Find(World)?.Language;
        string perSecond = texts?.GetLanguageText("Text_Miao") ?? "";
        SetText(TimeText, NumberText.Of(sum) + "/" + perSecond);
        if (best >= 0)
        {
            SetText(BestText, (texts?.GetLanguageText("Text_Best") ?? "") + " " + NumberText.Of(best) + "/" + perSecond);
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
