using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Hold-to-repeat on a button: a press sets <see cref="isDown"/>; release or leaving the button clears it.
/// While it is held and more than <see cref="YanChi"/> seconds have passed since the press, the action runs
/// every <see cref="JianGe"/> seconds of frame time (the first repeat about 0.4 s after the press; the tap
/// itself is the button's own click). Point and level buttons of the panels carry it.
/// </summary>
public class OnButtonPressed : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>Seconds held before the first repeat may come.</summary>
    public const float YanChi = 0.3f;

    /// <summary>Seconds between repeats.</summary>
    public const float JianGe = 0.1f;

    /// <summary>The repeated action.</summary>
    public delegate void CallBack();

    /// <summary>True while the button is held.</summary>
    public bool isDown;

    private float _pressTime;
    private float _timer;
    private CallBack? _callBack;

    /// <summary>Stores the action run on each repeat.</summary>
    public virtual void SetCallBack(CallBack callBack) => _callBack = callBack;

    /// <summary>Stops the repeat (the button was released, or what it raises reached its end).</summary>
    public virtual void DownOver() => isDown = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        _pressTime = 0f;
        _timer = 0f;
    }

    public void OnPointerUp(PointerEventData eventData) => DownOver();

    public void OnPointerExit(PointerEventData eventData) => DownOver();

    protected override void Update()
    {
        if (!isDown)
        {
            return;
        }

        float step = World.Time.UnscaledDeltaTime;
        _pressTime += step;
        if (_pressTime <= YanChi)
        {
            return;
        }

        _timer += step;
        if (_timer >= JianGe)
        {
            _timer = 0f;
            _callBack?.Invoke();
        }
    }
}
