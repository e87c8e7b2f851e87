using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The attack a launched projectile carries: its look, owner and direction, the faction it hurts, the
/// shot's bonuses and damage, its critical and pierce chances, the added element damages and buffs,
/// whether it homes or flies steadily, and its range change.
/// </summary>
public sealed class DamageData
{
    public string ImageStr;
    public ShengWuClass? ZhuRen;
    public Vector3 FangXiang;
    public ShengWuZhenYing DuiXiangStr;
    public long AddDamge;
    public float TakeDamage;
    public int AddAR;
    public float TakeAR;
    public DamageClass? Damage;
    public float BaoJiLv;
    public float GuanChuanLv;
    public DamageClass[]? Damage_YuanSu;
    public BuffClass[]? Buffs;
    public bool IsZhuiZong;
    public bool IsWenDing;
    public float TakeSheCheng;

    public DamageData(string imageStr, ShengWuClass? zhuRen, Vector3 fangXiang, ShengWuZhenYing duiXiangStr, long addDamge,
        float takeDamage, int addAR, float takeAR, DamageClass? damage, float baoJiLv, float guanChuanLv,
        DamageClass[]? damage_YuanSu, BuffClass[]? buffs, bool isZhuiZong, bool isWenDing, float takeSheCheng)
    {
        ImageStr = imageStr;
        ZhuRen = zhuRen;
        FangXiang = fangXiang;
        DuiXiangStr = duiXiangStr;
        AddDamge = addDamge;
        TakeDamage = takeDamage;
        AddAR = addAR;
        TakeAR = takeAR;
        Damage = damage;
        BaoJiLv = baoJiLv;
        GuanChuanLv = guanChuanLv;
        Damage_YuanSu = damage_YuanSu;
        Buffs = buffs;
        IsZhuiZong = isZhuiZong;
        IsWenDing = isWenDing;
        TakeSheCheng = takeSheCheng;
    }
}
