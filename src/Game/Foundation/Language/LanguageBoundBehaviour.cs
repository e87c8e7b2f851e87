using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A scene element that follows the current language for its whole life: from its first activation
/// until it is destroyed it hears every language change, also while it is disabled or hidden, so a
/// panel that opens later already shows the new language.
/// </summary>
public abstract class LanguageBoundBehaviour : Behaviour
{
    private LanguageDataManager? _texts;
    private LanguageDataManager? _bound;

    /// <summary>The language texts followed: those of its world's game unless a test gives others.</summary>
    public LanguageDataManager Texts
    {
        get => _texts ?? GameContext.Of(World).Language;
        set
        {
            _texts = value;
            if (_bound is not null)
            {
                Bind();
            }
        }
    }

    /// <summary>Runs after the current language changed, whether the element is shown or not.</summary>
    protected abstract void OnLanguageChanged(Language language);

    protected override void Awake() => Bind();

    protected override void OnDestroy() => Unbind();

    private void Bind()
    {
        Unbind();
        _bound = Texts;
        _bound.LanguageChanged += Follow;
    }

    private void Unbind()
    {
        if (_bound is not null)
        {
            _bound.LanguageChanged -= Follow;
            _bound = null;
        }
    }

    // A destroyed element hears nothing more, even before its OnDestroy at the end of the frame.
    private void Follow(Language language)
    {
        if (IsAlive)
        {
            OnLanguageChanged(language);
        }
    }
}
