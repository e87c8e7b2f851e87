using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The launchers of arrows, javelins and lightning orbs, and the buff-driven repeating effects the physics
// step runs (the storm, the gatling and the firework volley) with the armour shards. Until the launch rules
// fill them nothing is launched.
public partial class ShengWuClass
{
    /// <summary>Arrows along the direction (the ammunition item, the count fanning out), with the bonuses, pierce and range bonus.</summary>
    public virtual bool FaSheJian(ItemClass? item, int count, Vector3 direction, long add, float take, int addAR, float takeAR, float guanChuan, float sheCheng) => false;

    /// <summary>One gatling shot from the shot record.</summary>
    public virtual bool FaSheJian_JiaTeLin(DamageData data) => false;

    /// <summary>An element arrow.</summary>
    public virtual bool FaSheYuanSuJian(string poolKey, string spriteName, DamageEnum element, float conversion, DamageClass? extra,
        ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take, int addAR, float takeAR,
        long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, BuffClass[]? buffs, float sheCheng) => false;

    /// <summary>An exploding arrow.</summary>
    public virtual bool FaSheBaoZhaJian(DamageClass? extra, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) => false;

    /// <summary>A burning arrow with its two damages.</summary>
    public virtual bool FaSheRanShaoJian(DamageClass? first, DamageClass? second, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) => false;

    /// <summary>A poison javelin.</summary>
    public virtual bool TouZhiDuBiaoQiang(DamageClass? extra, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) => false;

    /// <summary>A lightning javelin with its proc.</summary>
    public virtual bool TouZhiShanDianQiu(ChuFaJiNeng? proc, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) => false;

    /// <summary>The storm's check, every physics step while its buff lasts.</summary>
    public virtual void PanDuanDianFengBao()
    {
    }

    /// <summary>The gatling's check, every physics step while its buff lasts.</summary>
    public void PanDuanJiaTeLin()
    {
    }

    /// <summary>The firework volley's check, every physics step while its buff lasts.</summary>
    public void PanDuanKuXuanJiaTeLin()
    {
    }

    /// <summary>One gatling shot at once.</summary>
    public void CJ_JiaTeLin()
    {
    }

    /// <summary>One storm strike on a creature in attack range.</summary>
    public void CJ_DianFengBao()
    {
    }

    /// <summary>The ice-shard armour's shard at the attacker.</summary>
    public void CJ_SuiBingJia(ShengWuClass? attacker)
    {
    }

    /// <summary>The reflect armour's shard at the attacker.</summary>
    public void CJ_FanSheJia(ShengWuClass? attacker)
    {
    }

    /// <summary>The frost armour's freeze buff.</summary>
    public BuffClass? GetBuff_BFJ() => buff_BFJ;
}
