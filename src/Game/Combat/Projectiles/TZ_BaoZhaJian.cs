using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The explosive arrow: an arrow whose impact (a hit, a miss, a dodge or a wall) bursts into a blast of radius 50
/// with the blast damage and the carried buffs, with its sound, its effect and a screen shake. Its picture and
/// effect follow the blast's kind: fire, poison or cold; any other kind keeps what it had.
/// </summary>
public class TZ_BaoZhaJian : TouZhiWu
{
    /// <summary>The burst's sound.</summary>
    public const string BurstSound = "Music/Magic Spells Sound Effects/Element Scholls/Fire/Fire Spell 18";

    public TriggerDamage? triggerDamage;
    public float fanWei = 50f;
    public string tx_Name = "TX_BaoZha_Fire";
    public string SpriteName = "";

    /// <summary>Sets the arrow up with its blast damage; the arguments after it are those of the full arrow set-up.</summary>
    public void SetBaoZhaJian(DamageClass? blast, string key, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take,
        int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, bool stable, BuffClass[]? buffs,
        bool homing, float sheCheng, float speedUpPercent)
    {
        switch (blast?.LeiXing)
        {
            case DamageEnum.Fire:
                SpriteName = "JianShi_BaoZha_00";
                tx_Name = "TX_BaoZha_Fire";
                break;
            case DamageEnum.Poison:
                SpriteName = "BiaoQiang_Poison_00";
                tx_Name = "TX_BaoZha_Poison";
                break;
            case DamageEnum.Cold:
                SpriteName = "JianShi_DongJie_00";
                tx_Name = "TX_BaoZha_Cold";
                break;
        }

        SetTouZhiWu(key, SpriteName, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, stable,
            buffs, homing, sheCheng, speedUpPercent);
        triggerDamage = new TriggerDamage(DamageTrigger.DefaultKey, fanWei, null, owner, faction, blast, buffs, null);
    }

    /// <summary>The burst.</summary>
    public override void JiZhong()
    {
        Blast(triggerDamage);
        BurstShow(BurstSound, tx_Name);
    }
}
