using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The start screen with its login, story and character-select pages. Only what the game controller calls
/// is declared here; the screen itself belongs to the interface.
/// </summary>
public class KaiShiUI : Behaviour
{
    /// <summary>Opens or closes the opening story.</summary>
    public virtual void OpenCloseGuShiUI(bool open)
    {
    }

    /// <summary>Opens or closes the character-select page.</summary>
    public virtual void OpenCloseJiaoSeUI(bool open)
    {
    }
}
