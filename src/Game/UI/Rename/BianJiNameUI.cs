using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The one text-entry dialog for names (the pet, the companion, a skill plan): 1 to 8 characters (UTF-16
/// code units), only CJK ideographs U+4E00 to U+9FA5 and ASCII letters and digits, and no filtered word.
/// OK hands the accepted text to the callback once and closes; cancel closes and forgets the callback. The
/// caller shows the dialog, then calls <see cref="SetUI"/>.
/// </summary>
public class BianJiNameUI : Behaviour
{
    /// <summary>The longest name.</summary>
    public const int ZiFuMax = 8;

    public InputField? ShuRuKuang;
    public Button? QueDingButton;
    public Button? QuXiaoButton;
    public Text? biaoTiText;
    public Text? tiShiText;

    private CallBack? _huiDiao;

    /// <summary>What receives the accepted name.</summary>
    public delegate void CallBack(string name);

    /// <summary>The callback kept while the dialog is shown, or none.</summary>
    public CallBack? huiDiao => _huiDiao;

    /// <summary>Sets title and hint, keeps the callback and clears the field.</summary>
    public void SetUI(CallBack callback, string title, string hint)
    {
        if (biaoTiText is { } titleText)
        {
            titleText.Content = title ?? "";
        }

        if (tiShiText is { } hintText)
        {
            hintText.Content = hint ?? "";
        }

        _huiDiao = callback;
        if (ShuRuKuang is { Text.Length: > 0 } field)
        {
            field.Text = "";
        }
    }

    /// <summary>OK: refused with a tip when empty, too long or not acceptable; otherwise the callback and close.</summary>
    public void DianJiQueDing()
    {
        var game = GameContext.Of(World);
        string text = ShuRuKuang?.Text ?? "";
        string? refusal = text.Length == 0 ? "TS_ShuRuNeiRong"
            : text.Length > ZiFuMax ? "TS_ChaoChuZiFuXianZhi"
            : game.MinGan is not { } filter || filter.PanDuanHeFa(text) ? "TS_NiChengMinGan"
            : null;
        if (refusal is not null)
        {
            game.UI?.SetCuoWuTiShi(game.Language.GetLanguageText(refusal));
            return;
        }

        _huiDiao?.Invoke(text);
        CloseUI();
    }

    /// <summary>Hides the dialog and forgets the callback (also the cancel button).</summary>
    public void CloseUI()
    {
        _huiDiao = null;
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        QueDingButton?.OnClick.AddListener(DianJiQueDing);
        QuXiaoButton?.OnClick.AddListener(CloseUI);
    }
}
