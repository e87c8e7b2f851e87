using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

/// <summary>
/// A game-style hold-to-repeat handler: after 0.3 s held, a repeat every 0.1 s of unscaled frame time; stops on
/// pointer up or exit.
/// </summary>
internal sealed class HoldToRepeat : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private bool _down;
    private float _pressTime;
    private float _timer;

    public int Repeats { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        _down = true;
        _pressTime = Time.UnscaledTime;
        _timer = 0f;
    }

    public void OnPointerUp(PointerEventData eventData) => _down = false;

    public void OnPointerExit(PointerEventData eventData) => _down = false;

    protected override void Update()
    {
        if (!_down || Time.UnscaledTime - _pressTime <= 0.3f)
        {
            return;
        }

        _timer += Time.UnscaledDeltaTime;
        if (_timer >= 0.1f)
        {
            _timer = 0f;
            Repeats++;
        }
    }
}
