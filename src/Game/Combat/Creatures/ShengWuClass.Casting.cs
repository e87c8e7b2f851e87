using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// Skill casting: taking up a skill into the cast state, performing a skill through the skill table with its
// speech, and the fireworks of consumable items. Procs call ShiFangJiNeng directly: no cast state, no mana,
// no cool-down.
public partial class ShengWuClass
{
    /// <summary>The blasts of the fireworks and the rocket's sound.</summary>
    public const string LeiZhenZi = "YH_LeiZhenZi";
    public const string CuanTianHou = "YH_CuanTianHou";
    public const string CuanTianHouSound = "Music/YanHuaSounds/FireworksExp4";

    /// <summary>The shots of the firework volley beyond the first.</summary>
    public const int KuXuanJiaTeLinShots = 5;

    /// <summary>
    /// Whether the creature takes up the skill: the base form (the monsters') makes it the current skill, enters
    /// the cast state and answers true. The hero and the companion check their weapon and state first.
    /// </summary>
    public virtual bool IsKeShiFang(JiNengClass? skill, bool flag)
    {
        dangQianShiFangJiNeng = skill;
        ChangeState(PlayerState.yinChang);
        return true;
    }

    /// <summary>The cast is released when the cast time has run out (the kinds cast their current skill).</summary>
    public virtual void Hit_JiNeng()
    {
    }

    /// <summary>
    /// The fireworks of a consumable item with its damage, along the aim toward the attack target (the detected
    /// target without one, the facing without either): the volley (10002) starts the six-shot buff, the thunder
    /// cracker (10001) throws a stunning blast, the rocket (10000) a blast that knocks back. Any other kind does nothing.
    /// </summary>
    public virtual void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass? damage)
    {
        Vector2 aim = GetMuBiaoFangXiang(GongJiObject ?? JianCeObject);
        var direction = new Vector3(aim.x, aim.y, 0f);
        switch (kind)
        {
            case ItemEffectLeiXing.ShiFangYanHua_JTL:
                Game?.Registered<CameraFollw>()?.Shake_Player(Tag_My);
                Game?.Music?.PlaySeSound(JiNengShiFang.WhooshSound);
                PlayOnAnchor(JiNengShiFang.RageFlashEffect, 360f);
                Say(LanguageText("ItemName_510002"));
                kuXuanJiaTeLinDamage = damage;
                index_KXJTL = 0;
                const_KXJTLMax = KuXuanJiaTeLinShots;
                AddBuff(new BuffClass(BuffEnum.YH_JTL, DamageEnum.Damage, new MinMaxClass(0, 0), 3f), this);
                break;
            case ItemEffectLeiXing.ShiFangYanHua_LZZ:
                Say(LanguageText("ItemName_510001"));
                Game?.Registered<ChangJingManager>()?.JN_HuoBaoShu(LeiZhenZi, damage, this, direction, false, ZhenYing_You, PoisonSkills.DaoHuoSuoSound,
                    [new BuffClass(BuffEnum.JiYun, DamageEnum.Damage, new MinMaxClass(0, 0), 3f)], null, true);
                break;
            case ItemEffectLeiXing.ShiFangYanHua_CTH:
                Say(LanguageText("ItemName_510000"));
                Game?.Registered<ChangJingManager>()?.JN_HuoBaoShu(CuanTianHou, damage, this, direction, false, ZhenYing_You, CuanTianHouSound,
                    [new BuffClass(BuffEnum.JiTui, DamageEnum.Damage, new MinMaxClass(0, 0), 0.1f)], null, true);
                break;
        }
    }

    /// <summary>The automatic skill choice of the hero and the companion (nothing in the base).</summary>
    public virtual void PanDuanJiNengAI()
    {
    }

    /// <summary>
    /// Performs the skill at once, whatever state the creature is in: the skill table's case of its id runs with
    /// the cast's points (an id the table does not list answers false). A case that needs an attack target
    /// refuses without one; a row that lacks an effect kind the case reads, or the first enemy buff it reads,
    /// is abandoned with one error line. After a case took effect the creature says the skill's name (the
    /// taunt one of its five lines) and the answer is true; a refusal says nothing and answers false.
    /// </summary>
    public virtual bool ShiFangJiNeng(JiNengClass? skill)
    {
        if (skill is null || JiNengBiao.Find(skill.JiNengID) is not { } entry)
        {
            return false;
        }

        if (entry.NeedsTarget && GongJiObject is null)
        {
            return false;
        }

        if (!HasWhatItReads(skill, entry))
        {
            return false;
        }

        if (!entry.Perform(new JiNengShiFang(this, skill)))
        {
            return false;
        }

        // The taunt says one of its five lines; every other skill says its name.
        Say(skill.JiNengID == 3
            ? LanguageText("Text_ChaoFeng_" + NumberText.Of(VisualRandom.Range(0, 5)))
            : Game?.Language.GetJiNengLanguageText("JNName_" + NumberText.Of(skill.JiNengID)) ?? "");
        return true;
    }

    private bool HasWhatItReads(JiNengClass skill, JiNengCase entry)
    {
        foreach (JiNengXiaoGuo kind in entry.Reads)
        {
            if (!skill.JiNengMagicDic.ContainsKey(kind))
            {
                GameLog.Of(World).Error(JiNengBiao.MissingKindLine(skill.JiNengID, kind));
                return false;
            }
        }

        if (entry.NeedsEnemyBuff && skill.XieDaiBuffs_You is not { Length: > 0 })
        {
            GameLog.Of(World).Error(JiNengBiao.MissingEnemyBuffLine(skill.JiNengID));
            return false;
        }

        return true;
    }

    private void Say(string text) => DuiBaiUI?.SetDuiBai(text);
}
