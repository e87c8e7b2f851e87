using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>
/// A hero whose blows, swings, casts, skill AI and camp return are recorded in <see cref="Calls"/> ("hit",
/// "swing", "cast", "skill ai", "camp auto-battle False"); everything else is the hero's own.
/// </summary>
public sealed class TestHero : Player
{
    public List<string> Calls { get; } = [];

    /// <summary>The current state's id, or none.</summary>
    public PlayerState? State => fsmManager.DangQianState?.StateID;

    public override void Hit() => Calls.Add("hit");

    public override void AttackAnimation() => Calls.Add("swing");

    public override void Hit_JiNeng() => Calls.Add("cast");

    public override void PanDuanJiNengAI() => Calls.Add("skill ai");

    public override void SiWangHuiCheng() => Calls.Add($"camp auto-battle {isZiDongDaGuai}");
}
