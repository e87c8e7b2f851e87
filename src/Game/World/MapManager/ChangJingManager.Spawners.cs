using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// The spawners of projectiles, blasts and spell areas. Each takes a pooled object under its key (made from
// its template when the pool is empty), hangs it under its holder at scale 1, places it and hands the
// arguments on to the object's set-up. The attacks, skills and the projectiles themselves call them; the
// projectile and spell areas fill them. Until then nothing is spawned.
public partial class ChangJingManager
{
    /// <summary>
    /// An arrow or a thrown weapon of the ammunition item (pool "TouZhiWu", template
    /// "ChangJing/TouZhiWu/TouZhi", under <see cref="DanYaoFuJi"/>) from the owner along the direction, hitting
    /// the faction with the bonuses, the damage range, critical and pierce chances, the element damages, homing
    /// or not, the range bonus and the fly-speed change.
    /// </summary>
    public virtual void SheJian(ItemClass? weapon, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, bool homing, float sheCheng, float speedUp)
    {
    }

    /// <summary>The same arrow with a sprite of the name in place of the weapon (a monster's shot).</summary>
    public virtual void SheJian(string spriteName, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, bool homing, float sheCheng, float speedUp)
    {
    }

    /// <summary>An exploding arrow (pool "TZ_BaoZhaJian") from the owner: the blast damage, then the arrow's own hit.</summary>
    public virtual void JN_BaoZhaJian(DamageClass? blast, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
    }

    /// <summary>A lightning javelin (pool "TZ_ShanDianQiu") from the owner, carrying its chain damage.</summary>
    public virtual void JN_ShanDianQiuJi(ChuFaJiNeng? proc, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
    }

    /// <summary>A burning arrow (pool "TZ_RanShaoJian") from the owner: a blast and a fire trail.</summary>
    public virtual void JN_RanShaoJian(DamageClass? blast, DamageClass? burn, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
    }

    /// <summary>A poison javelin (pool "TZ_DuBiaoQiang") from the owner, leaving a poison trail.</summary>
    public virtual void JN_DuBiaoQiang(DamageClass? poison, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
    }

    /// <summary>
    /// An element arrow (pool <paramref name="poolKey"/>, template "ChangJing/JiNeng/" + key) from the owner, with
    /// the sprite, the element its physical damage turns into by the conversion percent, and an extra damage.
    /// </summary>
    public virtual void JN_YuanSuJian(string poolKey, string spriteName, DamageEnum element, float conversion, DamageClass? extra,
        ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take, int addAR, float takeAR,
        long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, BuffClass[]? buffs,
        float sheCheng, float speedUp)
    {
    }

    /// <summary>
    /// An element or magic orb (pool <paramref name="poolKey"/>) at the launch point, flying along the direction
    /// (wobbling unless steady) into the first creature of the faction, with its damage, buffs and element damages.
    /// </summary>
    public virtual void JN_YuanSuDan(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector2 launch, Vector3 direction,
        ShengWuZhenYing faction, float baoJi, string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool steady, float guanChuan)
    {
    }

    /// <summary>A fire ball (pool <paramref name="poolKey"/>) from the owner that bursts on impact (and at the end of its flight when asked).</summary>
    public virtual void JN_HuoBaoShu(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 direction, bool faceFlight,
        ShengWuZhenYing faction, string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool burstAtEnd)
    {
    }

    /// <summary>A thunder strike (pool <paramref name="poolKey"/>) at the position after the delay.</summary>
    public virtual void JN_LuoLeiShu(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 position, ShengWuZhenYing faction,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, float delay)
    {
    }

    /// <summary>A chain lightning (pool <paramref name="poolKey"/>) from the position, hopping to at most that many creatures of the faction.</summary>
    public virtual void JN_ShanDianLian(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 position, ShengWuZhenYing faction,
        int mostTargets, string sound)
    {
    }

    /// <summary>A fire or poison trail (pool <paramref name="poolKey"/>) at the position following the transform; the trail, or none.</summary>
    public virtual JN_HuoYanBu? JN_HuoYanBu(string poolKey, ShengWuClass? owner, Transform? follow, ShengWuZhenYing faction, DamageClass? damage,
        float interval, float duration, Vector3 position, float autoInterval, int templateIndex) => null;

    /// <summary>A hell-fire wave (pool <paramref name="poolKey"/>) rolling from the position along the direction.</summary>
    public virtual void JN_DiYuHuo(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector3 position,
        Vector2 direction, string sound)
    {
    }

    /// <summary>A fire wall (pool <paramref name="poolKey"/>) at the position across the direction, with its flame steps.</summary>
    public virtual void JN_HuoQiang(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, float interval,
        float life, Vector3 position, Vector2 direction, int steps, string sound)
    {
    }

    /// <summary>A meteor (pool <paramref name="poolKey"/>) at the position: the impact, then the burning ground.</summary>
    public virtual void JN_YunShiShu(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? impact, DamageClass? burn,
        float interval, Vector3 position)
    {
    }

    /// <summary>A blizzard (pool <paramref name="poolKey"/>) at the position, raining hailstones.</summary>
    public virtual void JN_BaoFengXue(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector3 position,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
    }

    /// <summary>
    /// A zone strike (pool <paramref name="poolKey"/>, under <see cref="GuaiFuJi"/>) at the owner: for the
    /// duration every creature of the faction that enters gets the carried buffs and the damage once.
    /// </summary>
    public virtual void JN_ZhanHou(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, XieDaiBuff[]? carried, float duration,
        float afterglow, string sound, Color color, float scale, DamageClass? damage)
    {
    }

    /// <summary>
    /// A zone strike under the holder (<see cref="GuaiFuJi"/> when none) at the owner, turned by the angle, striking
    /// that many times over the duration with the owner's melee hit and its bonuses.
    /// </summary>
    public virtual void JN_WuLiDuoTi(Transform? holder, string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, XieDaiBuff[]? carried,
        float duration, float afterglow, string sound, Color color, long add, float take, int addAR, float takeAR, int hits,
        float angle, float scale, DamageClass? damage)
    {
    }

    /// <summary>A one-shot blast (pool and template "ChangJing/Trigger/" + the payload's key) at the position.</summary>
    public virtual void CJ_DamageTrigger(TriggerDamage? payload, Vector2 position)
    {
    }

    /// <summary>Does nothing; kept for its callers.</summary>
    public virtual void JN_WuLiDanTi()
    {
    }
}
