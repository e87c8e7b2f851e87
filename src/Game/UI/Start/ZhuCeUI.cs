using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The registration screen. Declared with what the code and registration requests touch: the code label
/// and the last code received; its fields, checks and buttons belong to the interface.
/// </summary>
public class ZhuCeUI : Behaviour
{
    /// <summary>Shows the verification code ("??????" while one is requested).</summary>
    public Text? YanZhengMaText;

    /// <summary>The last verification code received; the server checks the typed one at registration.</summary>
    public string YanZhengMa { get; internal set; } = "";

    /// <summary>Redraws the screen when it opens.</summary>
    public virtual void SetUI()
    {
    }
}
