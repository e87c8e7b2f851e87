using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The start screen. Declared with the calls the UI root makes; its login, registration and
/// character-select pages come with the front-end screens. Until then it shows the game's title.
/// </summary>
public class KaiShiUI : Behaviour
{
    /// <summary>Starts the screen: the login page and the title music.</summary>
    public virtual void GameStart()
    {
    }

    /// <summary>Opens or closes the character-select page.</summary>
    public virtual void OpenCloseJiaoSeUI(bool open)
    {
    }
}
