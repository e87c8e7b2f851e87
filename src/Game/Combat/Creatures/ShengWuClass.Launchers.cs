using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The launchers of arrows, javelins and lightning orbs, and the buff-driven repeating effects the physics
// step runs (the storm, the gatling and the firework volley) with the armour shards. Every launcher hands its
// shot to a spawner of the map manager with the fly-speed change as the last argument and answers true.
public partial class ShengWuClass
{
    /// <summary>Seconds between two gatling shots, between two volley shots, and between two storm strikes.</summary>
    public const float JiaTeLinInterval = 0.16f;
    public const float KuXuanJiaTeLinInterval = 0.2f;
    public const float FengBaoInterval = 0.5f;

    /// <summary>The degrees between the arrows of a fan.</summary>
    public const float ArrowSpread = 5f;

    public const string StormStrikeKey = "JN_LuoLeiShu";
    public const string StormSound = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 04";

    /// <summary>The fly-speed change of every shot: minus the minimum of the buff <c>FlySpeedDown</c>, 0 without it.</summary>
    public float FlySpeedChange => GetBuff(BuffEnum.FlySpeedDown) is { } slow ? -(float)slow.Damage.min : 0f;

    /// <summary>
    /// Arrows along the direction: one with the creature's damage range, critical chance and element damages and
    /// the bonuses, against the enemy, not homing; with a count of 2 or more, count − 1 more turned by −5, +5,
    /// −10, +10, ... degrees. The ammunition item decides the arrow (none: the plain one).
    /// </summary>
    public virtual bool FaSheJian(ItemClass? item, int count, Vector3 direction, long add, float take, int addAR, float takeAR, float guanChuan, float sheCheng)
    {
        ChangJingManager? map = Map;
        float speed = FlySpeedChange;
        map?.SheJian(item, this, direction, ZhenYing_You, add, take, addAR, takeAR, damageMin, damageMax, baoJiLv, guanChuan, yuanSuDamages, false, sheCheng, speed);
        for (int k = 1; k < count; k++)
        {
            map?.SheJian(item, this, JiNengShiFang.Turn(direction, ArrowSpread * JiNengShiFang.FanSide(k)), ZhenYing_You, add, take, addAR, takeAR,
                damageMin, damageMax, baoJiLv, guanChuan, yuanSuDamages, false, sheCheng, speed);
        }

        return true;
    }

    /// <summary>One arrow of the shot record (the gatling's and the homing arrow's).</summary>
    public virtual bool FaSheJian_JiaTeLin(DamageData data)
    {
        Map?.SheJian(data.ImageStr, data.ZhuRen, data.FangXiang, data.DuiXiangStr, data.AddDamge, data.TakeDamage, data.AddAR, data.TakeAR,
            data.Damage?.Damage_Min ?? 0, data.Damage?.Damage_Max ?? 0, data.BaoJiLv, data.GuanChuanLv, data.Damage_YuanSu, data.IsZhuiZong,
            data.TakeSheCheng, FlySpeedChange);
        return true;
    }

    /// <summary>An element arrow.</summary>
    public virtual bool FaSheYuanSuJian(string poolKey, string spriteName, DamageEnum element, float conversion, DamageClass? extra,
        ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take, int addAR, float takeAR,
        long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, BuffClass[]? buffs, float sheCheng)
    {
        Map?.JN_YuanSuJian(poolKey, spriteName, element, conversion, extra, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax,
            baoJi, guanChuan, yuanSu, buffs, sheCheng, FlySpeedChange);
        return true;
    }

    /// <summary>An exploding arrow.</summary>
    public virtual bool FaSheBaoZhaJian(DamageClass? extra, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng)
    {
        Map?.JN_BaoZhaJian(extra, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing,
            sheCheng, FlySpeedChange);
        return true;
    }

    /// <summary>A burning arrow with its two damages.</summary>
    public virtual bool FaSheRanShaoJian(DamageClass? first, DamageClass? second, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng)
    {
        Map?.JN_RanShaoJian(first, second, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs,
            homing, sheCheng, FlySpeedChange);
        return true;
    }

    /// <summary>A poison javelin.</summary>
    public virtual bool TouZhiDuBiaoQiang(DamageClass? extra, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng)
    {
        Map?.JN_DuBiaoQiang(extra, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing,
            sheCheng, FlySpeedChange);
        return true;
    }

    /// <summary>A lightning javelin with its proc.</summary>
    public virtual bool TouZhiShanDianQiu(ChuFaJiNeng? proc, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng)
    {
        Map?.JN_ShanDianQiuJi(proc, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing,
            sheCheng, FlySpeedChange);
        return true;
    }

    /// <summary>
    /// The storm's check, every physics step: while the creature has the buff <c>DianFengBao</c> and something
    /// in attack range, its timer grows, and past 0.5 s a strike falls (<see cref="CJ_DianFengBao"/>).
    /// </summary>
    public virtual void PanDuanDianFengBao()
    {
        if (GongJiList.Count == 0 || GetBuff(BuffEnum.DianFengBao) is null)
        {
            return;
        }

        fengBaoTime += Time.DeltaTime;
        if (fengBaoTime > FengBaoInterval)
        {
            CJ_DianFengBao();
        }
    }

    /// <summary>
    /// The gatling's check, every physics step: while the creature has the buff <c>JiaTeLin</c> and an attack
    /// target, its timer grows, and past 0.16 s a shot of the record is fired; after the last of its shots
    /// (one more than <see cref="const_JTLMax"/>) the buff is removed. Without a target it waits, keeping its count.
    /// </summary>
    public void PanDuanJiaTeLin()
    {
        if (GongJiObject is null || GetBuff(BuffEnum.JiaTeLin) is null)
        {
            return;
        }

        kuangReTime += Time.DeltaTime;
        if (kuangReTime <= JiaTeLinInterval)
        {
            return;
        }

        kuangReTime = 0f;
        CJ_JiaTeLin();
        index_JTL++;
        if (index_JTL > const_JTLMax)
        {
            RemoveBuff(BuffEnum.JiaTeLin);
            index_JTL = 0;
        }
    }

    /// <summary>
    /// The firework volley's check, every physics step: while the creature has the buff <c>YH_JTL</c> and an
    /// attack or detected target, its timer grows, and past 0.2 s a rocket flies toward the target; after the
    /// last of its shots (one more than <see cref="const_KXJTLMax"/>) the buff is removed.
    /// </summary>
    public void PanDuanKuXuanJiaTeLin()
    {
        ShengWuClass? target = GongJiObject ?? JianCeObject;
        if (target is null || GetBuff(BuffEnum.YH_JTL) is null)
        {
            return;
        }

        kuXuanJiaTeLinTime += Time.DeltaTime;
        if (kuXuanJiaTeLinTime <= KuXuanJiaTeLinInterval)
        {
            return;
        }

        Vector2 aim = GetMuBiaoFangXiang(target);
        Map?.JN_HuoBaoShu(CuanTianHou, kuXuanJiaTeLinDamage, this, new Vector3(aim.x, aim.y, 0f), true, ZhenYing_You, CuanTianHouSound, null, null, true);
        kuXuanJiaTeLinTime = 0f;
        index_KXJTL++;
        if (index_KXJTL > const_KXJTLMax)
        {
            RemoveBuff(BuffEnum.YH_JTL);
            index_KXJTL = 0;
        }
    }

    /// <summary>One gatling shot of the record at once (nothing before a gatling was cast).</summary>
    public void CJ_JiaTeLin()
    {
        if (jiaTeLinData is { } data)
        {
            FaSheJian_JiaTeLin(data);
        }
    }

    /// <summary>
    /// One storm strike: the timer restarts; with the storm's damage set, a uniformly drawn creature of the
    /// attack-range list is struck by lightning, with the caster's shake.
    /// </summary>
    public void CJ_DianFengBao()
    {
        fengBaoTime = 0f;
        if (dianFengBaoDamge is null || GongJiList.Count == 0)
        {
            return;
        }

        ShengWuClass struck = GongJiList[Random.Range(0, GongJiList.Count)];
        Game?.Registered<CameraFollw>()?.Shake_Player(Tag_My);
        Map?.JN_LuoLeiShu(StormStrikeKey, dianFengBaoDamge, this, struck.Transform.Position, ZhenYing_You, StormSound, null, null, 0f);
    }

    /// <summary>The ice-shard armour's shard at the attacker.</summary>
    public void CJ_SuiBingJia(ShengWuClass? attacker) => Shard(attacker, damage_SBJ);

    /// <summary>The reflect armour's shard at the attacker.</summary>
    public void CJ_FanSheJia(ShengWuClass? attacker) => Shard(attacker, damage_FSJ);

    /// <summary>The frost armour's freeze buff.</summary>
    public BuffClass? GetBuff_BFJ() => buff_BFJ;

    private ChangJingManager? Map => Game?.Registered<ChangJingManager>();

    /// <summary>An ice shard from the wearer toward the attacker with the armour's damage, freezing for a moment.</summary>
    private void Shard(ShengWuClass? attacker, DamageClass? damage)
    {
        if (attacker is null)
        {
            return;
        }

        Vector2 towards = ((Vector2)attacker.Transform.Position - (Vector2)Transform.Position).Normalized;
        Map?.JN_YuanSuDan(ColdSkills.ShardKey, damage, this, Transform.Position, new Vector3(towards.x, towards.y, 0f), ZhenYing_You, 0f, ColdSkills.IceSound14,
            [new BuffClass(BuffEnum.DongJie, DamageEnum.Damage, new MinMaxClass(0, 0), 1f)], null, true, 0f);
    }
}
