using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>A marker component of the HUD's scene; it has no behaviour.</summary>
public class UIKing : Behaviour
{
}
