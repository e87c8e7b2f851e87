using Cindervale.Game.Combat;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>A hero component that records the experience it is given: "exp 12 50" for a level 12 kill worth 50.</summary>
public sealed class RecordingPlayer : Player
{
    public List<string> Calls { get; } = [];

    public override void AddEXP(int level, long exp) => Calls.Add($"exp {level} {exp}");
}
