using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The fire blast ball (and the other burst shots): it flies until it touches a wall or a creature of its
/// faction and then bursts into a blast of radius 40 (or, when it does not burst on contact, stops there); with
/// burst-at-end it also bursts when its life runs out, else it retires unexploded. It retires when its blast is over.
/// </summary>
public class JN_HuoBaoShu : FeiXingWu
{
    public const string FireSound = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 18";
    public const string ColdSound = "Music/Magic Spells Sound Effects/Element Scholls/Ice/Ice Spell 15";

    public TriggerDamage? triggerDamage;
    public float fanWei = 40f;

    /// <summary>Burst on contact (true) or stop on contact.</summary>
    public bool isTrigger = true;

    public string tx_Name = "TX_BaoZha_Fire";
    public string musicName = FireSound;

    private Action? _done;

    /// <summary>Sets the ball flying with its blast.</summary>
    public void SetHuoBaoShu(string key, Vector3 direction, bool face, string sound, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage,
        BuffClass[]? buffs, DamageClass[]? yuanSu, bool burstAtEnd)
    {
        Sprite?.GameObject.SetActive(true);
        SetFeiXing(key, direction, face, sound, true, false, 0f);
        shengWu = owner;
        JianCeStr = faction;
        triggerDamage = new TriggerDamage(DamageTrigger.DefaultKey, fanWei, _done ??= BaoZhaWanCheng, owner, faction, damage, buffs, yuanSu);
        switch (damage?.LeiXing)
        {
            case DamageEnum.Fire:
                tx_Name = "TX_BaoZha_Fire";
                musicName = FireSound;
                break;
            case DamageEnum.Poison:
                tx_Name = "TX_BaoZha_Poison";
                musicName = FireSound;
                break;
            case DamageEnum.Cold:
                tx_Name = "TX_BaoZha_Cold";
                musicName = ColdSound;
                break;
        }

        isLifeEnd = burstAtEnd;
    }

    /// <summary>The burst, once: the blast, its sound, effect and shake; the picture hides.</summary>
    public void BaoZha()
    {
        if (!isFly)
        {
            return;
        }

        isFly = false;
        Blast(triggerDamage);
        BurstShow(musicName, tx_Name);
        Sprite?.GameObject.SetActive(false);
    }

    /// <summary>The end of its life: the burst.</summary>
    public override void LifeEnd() => BaoZha();

    /// <summary>The blast is over: the ball retires.</summary>
    public void BaoZhaWanCheng()
    {
        isFly = false;
        HuiShou();
    }

    /// <summary>Deactivates and returns to the pool, once.</summary>
    public void HuiShou() => YinCang();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFly)
        {
            return;
        }

        ShengWuClass? creature = EffectRules.CreatureOf(other);
        JianCeShengWu = creature;
        if (other.CompareTag(EffectRules.ZuDang) || (creature is not null && creature.zhenYing == JianCeStr))
        {
            if (isTrigger)
            {
                BaoZha();
            }
            else
            {
                isStop = true;
            }
        }
    }
}
