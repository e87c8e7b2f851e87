namespace Cindervale.Game.Combat;

// The attribute copy from the model and the bar syncs.
public abstract partial class PlayerTongYong
{
    /// <summary>
    /// The hit recovery's length: the model's, whose affixes already shortened it (the creature base's
    /// reading would shorten it a second time).
    /// </summary>
    public new float JiangChiTimeMax_Hit => jiangChiTimeMax_Hit;

    /// <summary>The block recovery's length: the model's, shortened once by its affixes.</summary>
    public new float JiangChiTimeMax_Block => jiangChiTimeMax_Block;

    /// <summary>
    /// Re-reads every number from the model, in order: the affix totals; level, profession, experience,
    /// attributes, defence, block, life, mana and the recovery times; the attack range of the striking hand's
    /// weapon (ranged with an empty hand); the detection radius (sight) and the attack radius; speeds, rating,
    /// critical and pierce chances and the damage range (1 to 1 when the model gives none); the six
    /// resistances; the element damages (none with an empty or broken left hand); the figure; and the pet,
    /// shown only while a pet item with durability above 0 is worn.
    /// </summary>
    public virtual void GetPlayerDate()
    {
        if (playerManager is not { } model)
        {
            return;
        }

        // 1. the affix totals
        shengWuMagicDic.Clear();
        foreach (var entry in model.PlayerMagicDic)
        {
            shengWuMagicDic[entry.Key] = entry.Value;
        }

        // 2. plain numbers
        level = model.Level;
        playerZhiYe = model.ZhiYe;
        exp = model.EXP;
        expMax = model.EXPMax;
        str = model.Str;
        dex = model.Dex;
        vit = model.Vit;
        ene = model.Ene;
        defense = model.Defence;
        block = model.PlayerBlock;
        hp = model.HP;
        hpMax = model.HPMax;
        mp = model.MP;
        mpMax = model.MPMax;
        jiangChiTimeMax_Hit = model.JiangChiTimeMax_Hit;
        jiangChiTimeMax_Block = model.JiangChiTimeMax_Block;

        // 3. the striking hand's range
        attackRangeEnum = GetHitWuQiItem() is { } weapon ? weapon.AttackRange : AttackRangeEnum.Ranged;

        // 4. the ranges
        SetRadius(JianCeFanWei, model.ShiYeFanWei);
        GengXinShiYe();
        SetRadius(GongJiFanWei, model.DamageFanWei);

        // 5. combat values of the striking hand
        hitSpeed = model.GetDamageSpeed(hitShou);
        speed = model.MoveSpeed;
        attackRating = model.GetPlayerAttackRating(hitShou);
        baoJiLv = model.GetBaoJiLv(hitShou);
        guanChuanLv = model.GetGuanChuanLv();
        if (!model.GetPlayDamage(hitShou, out damageMin, out damageMax))
        {
            (damageMin, damageMax) = (1, 1);
        }

        // 6. resistances
        kangXing.Res_Damage = model.PlayerRes_Damage;
        kangXing.Res_Magic = model.PlayerRes_Magic;
        kangXing.Res_Fire = model.PlayerRes_Fire;
        kangXing.Res_Cold = model.PlayerRes_Cold;
        kangXing.Res_Lighting = model.PlayerRes_Lighting;
        kangXing.Res_Poison = model.PlayerRes_Poinson;

        // 7. element damages: only from a usable left hand
        if (model.GetZhuangBei(ZhuangBeiBuWei.Shou_L) is not { IsNaiJiu: false })
        {
            yuanSuDamages = null;
        }
        else
        {
            GetYuanSuDamage();
        }

        // 8. the figure
        Figure?.GengXinXingXiang();

        // 9. the pet
        if (chongWuDuiXiang is { } pet)
        {
            if (model.GetZhuangBei(ZhuangBeiBuWei.ChongWu) is { NaiJiu: > 0 })
            {
                if (!pet.GameObject.ActiveSelf)
                {
                    pet.GameObject.SetActive(true);
                }

                pet.SetChongWu();
            }
            else if (pet.GameObject.ActiveSelf)
            {
                pet.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The name and the name plate from the model's name.</summary>
    public virtual void GengXinName()
    {
        ShengWuName = playerManager?.Name ?? ShengWuName;
        if (NameText is not null)
        {
            NameText.Content = ShengWuName;
        }
    }

    /// <summary>Life and its maximum from the model, life capped at the maximum, and the life bar.</summary>
    public virtual void TongBuHP()
    {
        if (playerManager is { } model)
        {
            hp = model.HP;
            hpMax = model.HPMax;
        }

        hp = Math.Min(hp, hpMax);
        XueTiaoUI?.SetXieTiao(hp, hpMax);
    }

    /// <summary>Mana and its maximum from the model, mana capped at the maximum, and the mana bar.</summary>
    public virtual void TongBuMP()
    {
        if (playerManager is { } model)
        {
            mp = model.MP;
            mpMax = model.MPMax;
        }

        mp = Math.Min(mp, mpMax);
        LanTiaoUI?.SetXieTiao(mp, mpMax);
    }

    /// <summary>The level from the model.</summary>
    public virtual void TongBuLevel() => level = playerManager?.Level ?? level;

    /// <summary>Experience and its maximum from the model.</summary>
    public virtual void TongBuEXP()
    {
        if (playerManager is { } model)
        {
            exp = model.EXP;
            expMax = model.EXPMax;
        }
    }

    // A range changes its radius only when it differs: a new radius re-registers the circle with the physics.
    private static void SetRadius(Engine.Physics.CircleCollider2D? range, float radius)
    {
        if (range is not null && range.Radius != radius)
        {
            range.Radius = radius;
        }
    }
}
