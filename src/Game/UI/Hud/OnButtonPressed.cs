using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The action a held button repeats.</summary>
public delegate void CallBack();

/// <summary>
/// Hold-to-repeat for the point and level buttons: held longer than 0.3 s, the action repeats every 0.1 s
/// (the first repeat about 0.4 s after the press) until the pointer is released or leaves the button. The
/// single tap itself is the button's ordinary click.
/// </summary>
public class OnButtonPressed : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float Delay = 0.3f;

    public const float Period = 0.1f;

    public bool isDown;

    private float _pressTime;
    private float _repeatTimer;
    private CallBack? _callBack;

    public CallBack? callBack => _callBack;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        _pressTime = World.Time.Time;
        _repeatTimer = 0f;
    }

    public void OnPointerUp(PointerEventData eventData) => isDown = false;

    public void OnPointerExit(PointerEventData eventData) => isDown = false;

    /// <summary>Stores the action to repeat.</summary>
    public void SetCallBack(CallBack action) => _callBack = action;

    /// <summary>Releases the hold (the pointer left or the button was let go).</summary>
    public void DownOver() => isDown = false;

    protected override void Update()
    {
        if (!isDown || World.Time.Time - _pressTime <= Delay)
        {
            return;
        }

        _repeatTimer += World.Time.DeltaTime;
        if (_repeatTimer >= Period)
        {
            _repeatTimer = 0f;
            _callBack?.Invoke();
        }
    }
}
