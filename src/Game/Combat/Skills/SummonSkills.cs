using Cindervale.Engine.Mathematics;
using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>The summon (a monster of the caster's side at the attack target) and the teleport to the map's teleport point.</summary>
public static class SummonSkills
{
    /// <summary>The monster the summon calls.</summary>
    public const int SummonedMonster = 20000;

    public const string TeleportSound = "Music/Medieval Combat Sounds/Magic/Magic Whoosh 03";

    public static void Register(JiNengBiao.Builder table)
    {
        table.AddTargeted(807, Summon, TakeHPMax, AddTime);
        table.Add(10002, Teleport);
    }

    /// <summary>807: at the caster's level, with its HP raised by the skill's percent, its resistances and a lifetime.</summary>
    private static bool Summon(JiNengShiFang c)
    {
        ShengWuClass s = c.Caster;
        ShengWuRes r = s.kangXing;
        var data = new ShengWuData(s.level, (long)((1f + c.Min(TakeHPMax) / 100f) * s.hpMax),
            new ShengWuRes(r.Res_Damage, r.Res_Magic, r.Res_Fire, r.Res_Cold, r.Res_Lighting, r.Res_Poison), c.Min(AddTime));
        c.Map?.GetGuaiWu(SummonedMonster, ShengWuXiYouDu.Noraml, s.zhenYing, data, s, null, 0, c.AttackTarget!.Transform.Position, null);
        return true;
    }

    /// <summary>10002: the map's teleport point; the point (0, 0, 0) means the map has none, and nothing happens.</summary>
    private static bool Teleport(JiNengShiFang c)
    {
        Vector3 to = c.Map?.GetChuanSongV3() ?? Vector3.zero;
        if (to.SqrMagnitude < Vector2.EqualityThreshold)
        {
            return false;
        }

        c.Caster.SetWeiZhi(to);
        c.Sound(TeleportSound);
        return true;
    }
}
