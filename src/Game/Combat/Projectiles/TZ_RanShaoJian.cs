using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The burning arrow: a fire trail follows it for 3 s without making flames by itself; its impact bursts into
/// a blast of radius 50 and leaves one burning patch where it struck, while the trail still makes flames.
/// </summary>
public class TZ_RanShaoJian : TouZhiWu
{
    /// <summary>The trail's pool key, tick, duration and flame template.</summary>
    public const string TrailKey = "JN_HuoYanBu";
    public const float TrailTick = 0.6f, TrailDuration = 3f;
    public const int TrailTemplate = 2;

    public TriggerDamage? triggerDamage;
    public float fanWei = 50f;
    public JN_HuoYanBu? huoYan;

    /// <summary>Sets the arrow up with its blast and burn damages; the arguments after them are those of the full arrow set-up.</summary>
    public void SetRanShaoJian(DamageClass? blast, DamageClass? burn, string key, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu,
        bool stable, BuffClass[]? buffs, bool homing, float sheCheng, float speedUpPercent)
    {
        triggerDamage = new TriggerDamage(DamageTrigger.DefaultKey, fanWei, null, owner, faction, blast, buffs, null);
        SetTouZhiWu(key, "JianShi_RanShao_00", owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu,
            stable, buffs, homing, sheCheng, speedUpPercent);
        huoYan = ChangJingManager.Instance?.JN_HuoYanBu(TrailKey, owner, Transform, faction, burn, TrailTick, TrailDuration, Transform.Position, 0f,
            TrailTemplate);
    }

    /// <summary>The burst, then one burning patch where the arrow is.</summary>
    public override void JiZhong()
    {
        Blast(triggerDamage);
        BurstShow(TZ_BaoZhaJian.BurstSound, "TX_BaoZha_Fire");
        huoYan?.CreateHuoYan();
    }
}
