using System.Globalization;
using Cindervale.Game.Combat;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills.Fixtures;

/// <summary>
/// A test creature whose casts go through the real skill frame and whose blows, shots, magic intakes and
/// arriving buffs are recorded in <see cref="Calls"/> (and not resolved): "melee 0 50 0 20 by C on T extra - count 0 chain -",
/// "shot 0 0 0 20 on T", "magic Magic 12..24 by C", "buff JiTui 1..1 1s by C" (an arriving buff is also kept in
/// <see cref="TestCreature.Buffs"/>). Its speech bubble records what it says.
/// </summary>
public sealed class CastingCreature : TestCreature
{
    public CastingCreature()
    {
        RealCasts = true;
    }

    /// <summary>What the melee hit answers: the target (true) or none (false).</summary>
    public bool MeleeLands { get; set; } = true;

    public RecordingDuiBai Speech => (RecordingDuiBai)DuiBaiUI!;

    public override ShengWuClass? Hit_Melee(long add, float take, int addAR, float takeAR, ShengWuClass? target, DamageClass? extra, int count, ChuFaJiNeng? chain)
    {
        Calls.Add($"melee {add} {F(take)} {addAR} {F(takeAR)} on {target?.Name ?? "-"} extra {Describe(extra)} count {count} chain {Describe(chain)}");
        return MeleeLands ? target : null;
    }

    public override void Hit_YuanCheng(long add, float take, int addAR, float takeAR, ShengWuClass? target) =>
        Calls.Add($"shot {add} {F(take)} {addAR} {F(takeAR)} on {target?.Name ?? "-"}");

    public override bool ShouShang_MagicAndYuanSu(ShengWuClass? attacker, DamageClass? damage, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        Calls.Add($"magic {Describe(damage)} by {attacker?.Name}");
        return true;
    }

    /// <summary>Records the buff and keeps it, as a monster does, so <see cref="TestCreature.GetBuff"/> answers it.</summary>
    public override void AddBuff(BuffClass? buff, ShengWuClass? source)
    {
        Calls.Add($"buff {Describe(buff)} by {source?.Name}");
        if (buff is not null)
        {
            Buffs[buff.LeiXing] = buff;
        }

        base.AddBuff(buff, source);
    }

    public static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Describe(DamageClass? d) => d is null ? "-" : $"{d.LeiXing} {d.Damage_Min}..{d.Damage_Max}" + (d.Time != 0f ? $" {F(d.Time)}s" : "");

    public static string Describe(BuffClass? b) => b is null ? "-" : $"{b.LeiXing} {b.Damage.min}..{b.Damage.max} {F(b.ChiXuTimeMax)}s";

    public static string Describe(ChuFaJiNeng? c) => c is null ? "-" : $"{c.LeiXing} {Describe(c.Damage)} x{c.ShuLiang}";

    protected override void Awake()
    {
        base.Awake();
        DuiBaiUI = GameObject.AddComponent<RecordingDuiBai>();
    }
}
