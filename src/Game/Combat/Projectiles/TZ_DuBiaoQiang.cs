using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The poison javelin: it leaves a poison cloud behind it every 0.05 s for 3 s, each hurting the creatures of
/// its faction in it with the poison damage; when it retires its trail stops making clouds.
/// </summary>
public class TZ_DuBiaoQiang : TouZhiWu
{
    /// <summary>Seconds between two clouds.</summary>
    public const float CloudInterval = 0.05f;

    public JN_HuoYanBu? duWu;

    /// <summary>Sets the javelin up with its poison damage; the arguments after it are those of the full arrow set-up.</summary>
    public void SetDuBiaoQiang(DamageClass? poison, string key, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add,
        float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, bool stable,
        BuffClass[]? buffs, bool homing, float sheCheng, float speedUpPercent)
    {
        SetTouZhiWu(key, "BiaoQiang_Poison_00", owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu,
            stable, buffs, homing, sheCheng, speedUpPercent);
        duWu = ChangJingManager.Instance?.JN_HuoYanBu(TZ_RanShaoJian.TrailKey, owner, Transform, faction, poison, TZ_RanShaoJian.TrailTick,
            TZ_RanShaoJian.TrailDuration, Transform.Position, CloudInterval, 0);
    }

    /// <summary>Retires, and its trail makes no more clouds.</summary>
    public override void YinCang()
    {
        if (duWu is not null)
        {
            duWu.isCreate = false;
        }

        base.YinCang();
    }
}
