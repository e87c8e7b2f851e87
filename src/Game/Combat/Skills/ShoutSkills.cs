using Cindervale.Engine.Mathematics;
using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>
/// The shouts: a zone strike at the caster for 0.1 s, shown 3 s, the size of the skill's range, carrying the
/// skill's enemy buffs to enemies (red) or its own-side buffs to allies (gold). No target is needed.
/// </summary>
public static class ShoutSkills
{
    public const string ZhanHou = "JN_ZhanHou";
    public const string HuanSu = "JN_HuanSu";
    public const string ShoutSound = "Music/Magic Spells Sound Effects/General Spell/Negative Effect 01";
    public const string HuanSuSound = "Music/Medieval Combat Sounds/Magic/Magic Element Earth 01";
    public const float ActiveTime = 0.1f;
    public const float ShownTime = 3f;

    public static readonly Color Red = new(1f, 0.1f, 0f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f, 1f);

    public static void Register(JiNengBiao.Builder table)
    {
        table.Add(1, c => EnemyShout(c, true, null), AddFanWei);
        table.Add(3, c => EnemyShout(c, true, null), AddFanWei);
        table.Add(4, c => OwnShout(c, true), AddFanWei);
        table.Add(6, c => EnemyShout(c, false, null), AddFanWei);
        table.Add(7, c => OwnShout(c, false), AddFanWei);
        table.Add(10, c => OwnShout(c, false), AddFanWei);
        table.Add(9, c => EnemyShout(c, false, new DamageClass(DamageEnum.Magic, (long)c.Min(AddMagicDamage), (long)c.Max(AddMagicDamage), 0f, null)),
            AddFanWei, AddMagicDamage);
        table.Add(307, c => OwnShout(c, true), AddFanWei);
        table.Add(804, HuanSuShout, AddFanWei);
    }

    /// <summary>A zone strike at the caster for the faction, carrying the buffs, in the tint, the size of the skill's range.</summary>
    public static void Shout(JiNengShiFang c, string name, ShengWuZhenYing faction, XieDaiBuff[]? carried, string sound, Color tint, DamageClass? damage) =>
        c.Map?.JN_ZhanHou(name, c.Caster, faction, carried, ActiveTime, ShownTime, sound, tint, c.Skill.FanWei, damage);

    private static bool EnemyShout(JiNengShiFang c, bool alwaysShake, DamageClass? damage)
    {
        c.Shake(alwaysShake);
        Shout(c, ZhanHou, c.Enemy, c.Skill.XieDaiBuffs_You, ShoutSound, Red, damage);
        return true;
    }

    private static bool OwnShout(JiNengShiFang c, bool alwaysShake)
    {
        c.Shake(alwaysShake);
        Shout(c, ZhanHou, c.Caster.ZhenYing, c.Skill.XieDaiBuffs_My, ShoutSound, Gold, null);
        return true;
    }

    private static bool HuanSuShout(JiNengShiFang c)
    {
        c.Shake();
        Shout(c, HuanSu, c.Enemy, c.Skill.XieDaiBuffs_You, HuanSuSound, Color.white, null);
        return true;
    }
}
