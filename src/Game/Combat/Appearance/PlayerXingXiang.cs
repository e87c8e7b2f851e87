using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// The layered appearance of a character or a mount (head, body, hands, feet, weapons). A monster carries
/// one on its template without using it; the layered appearance gives it its behaviour.
/// </summary>
public class PlayerXingXiang : Behaviour
{
}
