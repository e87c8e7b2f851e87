using static Cindervale.Game.Rules.JiNengXiaoGuo;

namespace Cindervale.Game.Combat;

/// <summary>The poison spells: their damage is raised only by the affix <c>TakeYuanSuDamage</c>. None needs a target.</summary>
public static class PoisonSkills
{
    public const string NatureSound13 = "Music/Magic Spells Sound Effects/Element Scholls/Nature/Nature Spell 13";
    public const string DaoHuoSuoSound = "Music/YanHuaSounds/DaoHuoSuo";

    public static void Register(JiNengBiao.Builder table)
    {
        table.Add(10000, c => FireSkills.Bolt(c, "JN_DuYe", c.PoisonSpit(), NatureSound13, null, true, 0f), AddPoisonDamage, AddTime);
        table.Add(10003, c => FireSkills.Burst(c, "JN_BaoDan_Poinson", c.PoisonSpit(), false, DaoHuoSuoSound, c.EnemyBuffs(), true), AddPoisonDamage, AddTime);
    }
}
