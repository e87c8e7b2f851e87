using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// A fire or poison trail: it leaves flames behind the transform it follows, and each flame hurts the
/// creatures of its faction that stand in it. The map manager's <see cref="ChangJingManager.JN_HuoYanBu"/>
/// places it; the spell effects give it its behaviour.
/// </summary>
public class JN_HuoYanBu : Behaviour
{
}
