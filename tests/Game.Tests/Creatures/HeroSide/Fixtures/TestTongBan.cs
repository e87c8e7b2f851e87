using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Creatures.HeroSide.Fixtures;

/// <summary>A companion whose blows, swings and casts are recorded in <see cref="Calls"/>; the rest (the skill-AI roll among it) is its own.</summary>
public sealed class TestTongBan : TongBan
{
    public List<string> Calls { get; } = [];

    /// <summary>The current state's id, or none.</summary>
    public PlayerState? State => fsmManager.DangQianState?.StateID;

    public override void Hit() => Calls.Add("hit");

    public override void AttackAnimation() => Calls.Add("swing");

    public override void Hit_JiNeng() => Calls.Add("cast");

    public override void Init()
    {
        Calls.Add("init");
        base.Init();
    }
}
