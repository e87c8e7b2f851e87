using System.Globalization;
using Cindervale.Game.Combat;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Effects.Fixtures;

/// <summary>
/// A creature that records what the effects do to it: the physical intake ("hit by O 70 crit 5 Ranged buffs 1"),
/// the magic and element intake ("magic by O Fire 30..30 buffs 1 yuansu 0"), the buffs added ("buff DamageUp 30")
/// and, as an attacker, its melee hits ("melee on T 5 10 3 20"). By default the intakes only record; with
/// <see cref="PassThrough"/> they also run the base rules.
/// </summary>
public sealed class EffectTarget : TestCreature
{
    /// <summary>What was done to the creature, in order.</summary>
    public List<string> Log { get; } = [];

    /// <summary>Whether the intakes also run the base rules.</summary>
    public bool PassThrough { get; set; }

    public override bool ShouShang(ShengWuClass? attacker, long damage, float baoJi, AttackRangeEnum range, DamageClass[]? yuanSu, BuffClass[]? buffs)
    {
        Log.Add($"hit by {attacker?.Name} {damage} crit {Num(baoJi)} {range} buffs {buffs?.Length ?? 0}");
        return !PassThrough || base.ShouShang(attacker, damage, baoJi, range, yuanSu, buffs);
    }

    public override bool ShouShang_MagicAndYuanSu(ShengWuClass? attacker, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        Log.Add($"magic by {attacker?.Name} {damage?.LeiXing} {damage?.Damage_Min}..{damage?.Damage_Max} buffs {buffs?.Length ?? 0} yuansu {yuanSu?.Length ?? 0}");
        return !PassThrough || base.ShouShang_MagicAndYuanSu(attacker, damage, buffs, yuanSu);
    }

    public override void AddBuff(BuffClass? buff, ShengWuClass? source)
    {
        Log.Add($"buff {buff?.LeiXing} {buff?.Damage.min}");
        base.AddBuff(buff, source);
    }

    public override ShengWuClass? Hit_Melee(long add, float take, int addAR, float takeAR, ShengWuClass? target, DamageClass? extra, int count, ChuFaJiNeng? chain)
    {
        Log.Add($"melee on {target?.Name} {add} {Num(take)} {addAR} {Num(takeAR)}");
        return PassThrough ? base.Hit_Melee(add, take, addAR, takeAR, target, extra, count, chain) : target;
    }

    /// <summary>The lines that start with the word, in order.</summary>
    public List<string> Of(string word) => Log.Where(l => l.StartsWith(word + " ", StringComparison.Ordinal)).ToList();

    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
