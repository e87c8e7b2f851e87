using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The black screen over the game while the hero battles unattended. A tap asks "TS_QuXiaoHeiPing":
/// "Text_QuXiao" closes the dialog, "Text_QueDing" closes it and lifts the black screen. A dialog left
/// unanswered for 5 seconds of unscaled time closes as if cancelled (only this dialog: one shown since
/// stays), and the screen stays black. Showing the screen clears the wait.
/// </summary>
public class HeiPingGuaJiUI : Behaviour
{
    /// <summary>Seconds an unanswered dialog stays.</summary>
    public const float DengDaiMax = 5f;

    /// <summary>The full-screen button.</summary>
    public Button? myButton;

    /// <summary>True while the dialog waits for an answer.</summary>
    public bool isDengDai;

    /// <summary>Seconds the dialog has waited.</summary>
    public float time;

    private DialogHandle? _dialog;

    /// <summary>The tap: the dialog, and the wait starts.</summary>
    public void DianJi()
    {
        var game = GameContext.Of(World);
        if (game.Tips is not { } tips)
        {
            return;
        }

        string T(string key) => game.Language.GetLanguageText(key);
        _dialog = tips.SetQiangZhiTiShi(T("Text_TiShi"), T("TS_QuXiaoHeiPing"),
            T("Text_QuXiao"), () => _dialog?.Close(),
            T("Text_QueDing"), () =>
            {
                _dialog?.Close();
                GameObject.SetActive(false);
            },
            whenGone: () => isDengDai = false);
        isDengDai = true;
        time = 0f;
    }

    protected override void Awake() => myButton?.OnClick.AddListener(DianJi);

    protected override void OnEnable()
    {
        isDengDai = false;
        time = 0f;
    }

    protected override void Update()
    {
        if (!isDengDai)
        {
            return;
        }

        time += World.Time.UnscaledDeltaTime;
        if (time > DengDaiMax)
        {
            isDengDai = false;
            _dialog?.Close();
        }
    }
}
