using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The language screen, the first screen in the own-account login mode: the language drop-down and the OK
/// button, which hides the screen and starts the version check. On its first frame a device that never
/// chose a language gets Chinese.
/// </summary>
public class SheZhiYuYanUI : Behaviour
{
    public Button? QueDingButton;

    public LanguageDropdown? languageDropdown;

    /// <summary>Chinese (0) when no language was ever stored.</summary>
    public virtual void SetUI()
    {
        var texts = GameContext.Of(World).Language;
        if (!texts.IsCunZai())
        {
            texts.SetCurrentLanguageValue(Language.Chinese);
        }
    }

    /// <summary>The OK button: the screen hides and the version check starts.</summary>
    public void QueDing()
    {
        GameObject.SetActive(false);
        GameContext.Of(World).Registered<GameManager>()?.YanZheng();
    }

    protected override void Awake() => QueDingButton?.OnClick.AddListener(QueDing);

    // Nothing opens the screen through the UI root: the first scene shows it, so it draws itself when it first runs.
    protected override void Start() => SetUI();
}
