namespace Cindervale.Game.Combat;

// Skill gating by weapon and target, the cast moment, the charge and storm checks.
public abstract partial class PlayerTongYong
{
    /// <summary>What a skill needs before it can be cast, by skill id.</summary>
    public enum CastNeed
    {
        None,
        Melee,
        TwoMelee,
        TwoRanged,
        Magic,
        Bow,
        Javelin,
        Spear,
        SpearOrJavelin,
    }

    /// <summary>
    /// The weapon a skill needs, the tip of a refusal, and whether an attack target is needed, by skill id.
    /// </summary>
    public static (CastNeed Need, string? Tip, bool Target) CastRule(int skillId) => skillId switch
    {
        201 or 204 or 206 or 209 or 210 => (CastNeed.Melee, "TS_NeedJinShenWuQi", true),
        203 => (CastNeed.TwoMelee, "TS_NeedShuangChiMelee", true),
        205 => (CastNeed.TwoRanged, "TS_NeedShuangChiRanged", true),
        301 or 302 or 303 or 305 or 306 or 308 or 309 or 310 or 401 or 404 or 406 or 407 or 409 or 410
            or 501 or 503 or 505 or 506 or 507 or 510 => (CastNeed.Magic, "TS_NeedMagicWuQi", true),
        >= 601 and <= 607 or 609 or 610 => (CastNeed.Bow, "TS_NeedGongNu", true),
        608 => (CastNeed.Bow, "TS_NeedGongNu", false),
        703 or 705 or 707 or 710 => (CastNeed.Javelin, "TS_NeedBiaoQiang", false),
        701 or 704 or 708 => (CastNeed.Spear, "TS_NeedChangMao", false),
        702 or 706 or 709 => (CastNeed.SpearOrJavelin, "TS_NeedMaoHuoBiao", false),
        807 or 809 => (CastNeed.None, null, true),
        _ => (CastNeed.None, null, false),
    };

    /// <summary>
    /// Whether the skill can be cast now: never without a skill or while a cast is under way; then the weapon
    /// its id needs and, for most attack skills, an attack target ("TS_NeedJinShen"). A refusal shows its tip
    /// as an error tip only when <paramref name="flag"/> asks for tips. Accepted, the skill becomes the current
    /// one and the fighter enters <c>yinChang</c>.
    /// </summary>
    public override bool IsKeShiFang(JiNengClass? skill, bool flag)
    {
        if (skill is null || isZhengZaiShiFa)
        {
            return false;
        }

        var (need, tip, target) = CastRule(skill.JiNengID);
        if (!MeetsNeed(need))
        {
            return Refuse(tip, flag);
        }

        if (target && GongJiObject is null)
        {
            return Refuse("TS_NeedJinShen", flag);
        }

        dangQianShiFangJiNeng = skill;
        ChangeState(PlayerState.yinChang);
        return true;
    }

    /// <summary>The cast moment: the current skill is performed and, when it took effect, its mana cost is paid.</summary>
    public override void Hit_JiNeng()
    {
        if (dangQianShiFangJiNeng is { } skill && ShiFangJiNeng(skill))
        {
            RemoveMP(skill.NeedMP);
        }
    }

    /// <summary>With the charge buff, a detected target and a melee weapon in the striking hand, the fighter charges.</summary>
    public override void PanDuanChongFeng()
    {
        if (GetBuff(BuffEnum.AddChongFeng) is not null && JianCeObject is not null && GetHitWuQiItem() is { AttackRange: AttackRangeEnum.Melee })
        {
            isChongFeng = true;
            ChangeState(PlayerState.chongFeng);
        }
    }

    /// <summary>With the storm buff, a magic weapon in the striking hand and a foe in reach, every half second a storm strike.</summary>
    public override void PanDuanDianFengBao()
    {
        if (GetBuff(BuffEnum.DianFengBao) is null || GetHitWuQiItem() is not { AttackRange: AttackRangeEnum.Magic } || GongJiList.Count == 0)
        {
            return;
        }

        fengBaoTime += Time.DeltaTime;
        if (fengBaoTime > 0.5f)
        {
            CJ_DianFengBao();
        }
    }

    private bool MeetsNeed(CastNeed need)
    {
        ItemClass? w = GetHitWuQiItem();
        ItemClass? l = GetZhuangBei(ZhuangBeiBuWei.Shou_L);
        ItemClass? r = GetZhuangBei(ZhuangBeiBuWei.Shou_R);
        return need switch
        {
            CastNeed.Melee => w is { AttackRange: AttackRangeEnum.Melee },
            CastNeed.TwoMelee => l is { AttackRange: AttackRangeEnum.Melee } && r is { AttackRange: AttackRangeEnum.Melee },
            CastNeed.TwoRanged => l is { AttackRange: AttackRangeEnum.Ranged } && r is { AttackRange: AttackRangeEnum.Ranged },
            CastNeed.Magic => w is { AttackRange: AttackRangeEnum.Magic },
            CastNeed.Bow => w?.ItemLeiXing is ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.YouXiaGong,
            CastNeed.Javelin => w?.ItemLeiXing is ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang,
            CastNeed.Spear => w?.ItemLeiXing is ItemLeiXing.ChangMao or ItemLeiXing.YouXiaChangMao,
            CastNeed.SpearOrJavelin => w?.ItemLeiXing is ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang or ItemLeiXing.ChangMao or ItemLeiXing.YouXiaChangMao,
            _ => true,
        };
    }

    private bool Refuse(string? tip, bool flag)
    {
        if (flag && tip is not null)
        {
            Game?.Tips?.SetCuoWuTiShi(LanguageText(tip));
        }

        return false;
    }
}
