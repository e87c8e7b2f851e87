using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The element arrow: an arrow (never homing) that turns a share of its physical damage into an element, with
/// an extra damage added to the converted part.
/// </summary>
public class YuanSuJian : TouZhiWu
{
    /// <summary>Sets the arrow up with its picture and conversion, then as the full arrow set-up without homing.</summary>
    public void SetYuanSuJian(string key, string sprite, DamageEnum element, float conversion, DamageClass? extra, ShengWuClass? owner,
        Vector3 direction, ShengWuZhenYing faction, long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi,
        float guanChuan, DamageClass[]? yuanSu, bool stable, BuffClass[]? buffs, float sheCheng, float speedUpPercent)
    {
        SetTouZhiWu(key, sprite, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, stable, buffs,
            false, sheCheng, speedUpPercent);
        zhuanHuanLeiXing = element;
        zhuanHuanLv = conversion;
        fuJiaDamage = extra;
    }
}
