using Cindervale.Game.Rules;

namespace Cindervale.Bench.Loot;

/// <summary>A level-20 hero with some attributes and no bonuses.</summary>
internal sealed class BenchHero : NoItemHero
{
    public override int Level => 20;

    public override int Str => 40;
}
