using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.GameWorld;

// The spawners of projectiles, blasts and spell areas. Each takes a pooled object under its key (made from
// its template when the pool is empty), hangs it under its holder at scale 1, places it and hands the
// arguments on to the object's set-up (Spawn below). The attacks, skills and the projectiles themselves call
// them. Shots, element arrows, fire balls and zone strikes leave from the owner (the holder's origin without
// one, where the shot retires on its first step); the others appear at the point given, at z 0. A template
// that is missing spawns nothing beyond the resource store's error line.
public partial class ChangJingManager
{
    /// <summary>The pool key of every arrow and thrown weapon.</summary>
    public const string TouZhiWuKey = "TouZhiWu";

    /// <summary>The pool key of the blizzard's hailstones.</summary>
    public const string BingBaoKey = "JN_BingBao";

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
        Spawn<TouZhiWu>(TouZhiWuKey, SpellTemplates.TouZhiWuFolder + "TouZhi", DanYaoFuJi, From(owner))
            ?.SetTouZhiWu(TouZhiWuKey, weapon, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu,
                true, null, homing, sheCheng, speedUp);
    }

    /// <summary>The same arrow with a sprite of the name in place of the weapon (a monster's shot).</summary>
    public virtual void SheJian(string spriteName, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, bool homing, float sheCheng, float speedUp)
    {
        Spawn<TouZhiWu>(TouZhiWuKey, SpellTemplates.TouZhiWuFolder + "TouZhi", DanYaoFuJi, From(owner))
            ?.SetTouZhiWu(TouZhiWuKey, spriteName, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu,
                true, null, homing, sheCheng, speedUp);
    }

    /// <summary>An exploding arrow (pool "TZ_BaoZhaJian") from the owner: the blast damage, then the arrow's own hit.</summary>
    public virtual void JN_BaoZhaJian(DamageClass? blast, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
        const string key = "TZ_BaoZhaJian";
        Spawn<TZ_BaoZhaJian>(key, SpellTemplates.TouZhiWuFolder + key, DanYaoFuJi, From(owner))
            ?.SetBaoZhaJian(blast, key, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, true,
                buffs, homing, sheCheng, speedUp);
    }

    /// <summary>A lightning javelin (pool "TZ_ShanDianQiu") from the owner, carrying its chain damage.</summary>
    public virtual void JN_ShanDianQiuJi(ChuFaJiNeng? proc, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
        const string key = "TZ_ShanDianQiu";
        Spawn<TZ_ShanDianQiu>(key, SpellTemplates.TouZhiWuFolder + key, DanYaoFuJi, From(owner))
            ?.SetShanDianJian(proc, key, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, true,
                buffs, homing, sheCheng, speedUp);
    }

    /// <summary>A burning arrow (pool "TZ_RanShaoJian") from the owner: a blast and a fire trail.</summary>
    public virtual void JN_RanShaoJian(DamageClass? blast, DamageClass? burn, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
        const string key = "TZ_RanShaoJian";
        Spawn<TZ_RanShaoJian>(key, SpellTemplates.TouZhiWuFolder + key, DanYaoFuJi, From(owner))
            ?.SetRanShaoJian(blast, burn, key, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu,
                true, buffs, homing, sheCheng, speedUp);
    }

    /// <summary>A poison javelin (pool "TZ_DuBiaoQiang") from the owner, leaving a poison trail.</summary>
    public virtual void JN_DuBiaoQiang(DamageClass? poison, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp)
    {
        const string key = "TZ_DuBiaoQiang";
        Spawn<TZ_DuBiaoQiang>(key, SpellTemplates.TouZhiWuFolder + key, DanYaoFuJi, From(owner))
            ?.SetDuBiaoQiang(poison, key, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, true,
                buffs, homing, sheCheng, speedUp);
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
        Spawn<YuanSuJian>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, From(owner))
            ?.SetYuanSuJian(poolKey, spriteName, element, conversion, extra, owner, direction, faction, add, take, addAR, takeAR, damageMin,
                damageMax, baoJi, guanChuan, yuanSu, true, buffs, sheCheng, speedUp);
    }

    /// <summary>
    /// An element or magic orb (pool <paramref name="poolKey"/>) at the launch point, flying along the direction
    /// (wobbling unless steady) into the first creature of the faction, with its damage, buffs and element damages.
    /// </summary>
    public virtual void JN_YuanSuDan(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector2 launch, Vector3 direction,
        ShengWuZhenYing faction, float baoJi, string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool steady, float guanChuan)
    {
        Spawn<YuanSuQiu>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, new Vector3(launch.x, launch.y, 0f))
            ?.SetYuanSuQiu(poolKey, damage, owner, direction, faction, baoJi, sound, buffs, yuanSu, steady, guanChuan);
    }

    /// <summary>A fire ball (pool <paramref name="poolKey"/>) from the owner that bursts on impact (and at the end of its flight when asked).</summary>
    public virtual void JN_HuoBaoShu(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 direction, bool faceFlight,
        ShengWuZhenYing faction, string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool burstAtEnd)
    {
        Spawn<JN_HuoBaoShu>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, From(owner))
            ?.SetHuoBaoShu(poolKey, direction, faceFlight, sound, owner, faction, damage, buffs, yuanSu, burstAtEnd);
    }

    /// <summary>A thunder strike (pool <paramref name="poolKey"/>) at the position after the delay.</summary>
    public virtual void JN_LuoLeiShu(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 position, ShengWuZhenYing faction,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, float delay)
    {
        Spawn<JN_LuoLeiShu>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position))
            ?.SetJiNeng(poolKey, sound, owner, faction, damage, buffs, yuanSu, delay);
    }

    /// <summary>A chain lightning (pool <paramref name="poolKey"/>) from the position, hopping to at most that many creatures of the faction.</summary>
    public virtual void JN_ShanDianLian(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 position, ShengWuZhenYing faction,
        int mostTargets, string sound)
    {
        Spawn<JN_ShanDianLian>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position))
            ?.SetJiNeng(poolKey, owner, faction, damage, mostTargets, sound);
    }

    /// <summary>A fire or poison trail (pool <paramref name="poolKey"/>) at the position following the transform; the trail, or none.</summary>
    public virtual JN_HuoYanBu? JN_HuoYanBu(string poolKey, ShengWuClass? owner, Transform? follow, ShengWuZhenYing faction, DamageClass? damage,
        float interval, float duration, Vector3 position, float autoInterval, int templateIndex)
    {
        JN_HuoYanBu? trail = Spawn<JN_HuoYanBu>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position));
        trail?.SetHuoYanBu(poolKey, owner, follow, faction, damage, interval, duration, autoInterval, templateIndex);
        return trail;
    }

    /// <summary>A hell-fire wave (pool <paramref name="poolKey"/>) rolling from the position along the direction.</summary>
    public virtual void JN_DiYuHuo(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector3 position,
        Vector2 direction, string sound)
    {
        Spawn<JN_DiYuHuo>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position))
            ?.SetJiNeng(poolKey, owner, faction, damage, direction, sound);
    }

    /// <summary>A fire wall (pool <paramref name="poolKey"/>) at the position across the direction, with its flame steps.</summary>
    public virtual void JN_HuoQiang(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, float interval,
        float life, Vector3 position, Vector2 direction, int steps, string sound)
    {
        Spawn<JN_HuoQiang>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position))
            ?.SetHuoQiang(poolKey, owner, faction, damage, interval, life, direction, steps, sound);
    }

    /// <summary>A meteor (pool <paramref name="poolKey"/>) at the position: the impact, then the burning ground.</summary>
    public virtual void JN_YunShiShu(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? impact, DamageClass? burn,
        float interval, Vector3 position)
    {
        Spawn<JN_YunShiShu>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position))
            ?.SetJiNeng(poolKey, owner, faction, impact, burn, interval);
    }

    /// <summary>A blizzard (pool <paramref name="poolKey"/>) at the position, raining hailstones.</summary>
    public virtual void JN_BaoFengXue(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector3 position,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        Spawn<JN_BaoFengXue>(poolKey, SpellTemplates.JiNengFolder + poolKey, DanYaoFuJi, At(position))
            ?.SetJiNeng(poolKey, BingBaoKey, owner, faction, damage, sound, buffs, yuanSu);
    }

    /// <summary>
    /// A zone strike (pool <paramref name="poolKey"/>, under <see cref="GuaiFuJi"/>) at the owner: for the
    /// duration every creature of the faction that enters gets the carried buffs and the damage once.
    /// </summary>
    public virtual void JN_ZhanHou(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, XieDaiBuff[]? carried, float duration,
        float afterglow, string sound, Color color, float scale, DamageClass? damage)
    {
        Spawn<JN_ZhanHouClass>(poolKey, SpellTemplates.JiNengFolder + poolKey, GuaiFuJi, From(owner))
            ?.SetZhanHou(owner, poolKey, faction, carried, duration, afterglow, sound, color, 0f, scale, damage);
    }

    /// <summary>
    /// A zone strike under the holder (<see cref="GuaiFuJi"/> when none) at the owner, turned by the angle, striking
    /// that many times over the duration with the owner's melee hit and its bonuses.
    /// </summary>
    public virtual void JN_WuLiDuoTi(Transform? holder, string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, XieDaiBuff[]? carried,
        float duration, float afterglow, string sound, Color color, long add, float take, int addAR, float takeAR, int hits,
        float angle, float scale, DamageClass? damage)
    {
        Spawn<JN_ZhanHouClass>(poolKey, SpellTemplates.JiNengFolder + poolKey, holder ?? GuaiFuJi, From(owner))
            ?.SetZhanHou(owner, poolKey, faction, carried, duration, afterglow, sound, color, add, take, addAR, takeAR, hits, angle, scale, damage);
    }

    /// <summary>A one-shot blast (pool and template "ChangJing/Trigger/" + the payload's key) at the position.</summary>
    public virtual void CJ_DamageTrigger(TriggerDamage? payload, Vector2 position)
    {
        if (payload is null)
        {
            return;
        }

        DamageTrigger? blast = Spawn<DamageTrigger>(payload.PKey, SpellTemplates.TriggerFolder + payload.PKey, DanYaoFuJi,
            new Vector3(position.x, position.y, 0f), activate: false);
        if (blast is not null)
        {
            blast.SetTrigger(payload);
            blast.GameObject.SetActive(true);
            blast.SetYinCangTime();
        }
    }

    /// <summary>Does nothing; kept for its callers.</summary>
    public virtual void JN_WuLiDanTi()
    {
    }

    /// <summary>The teleport skill's destination: a random monster point, or the origin when the map has none.</summary>
    public virtual Vector3 GetChuanSongV3() => Vector3.zero;

    /// <summary>
    /// Takes an object from the pool under the key (made from the template at the path when the pool is empty),
    /// hangs it under the holder (at the top when none) at scale 1, places it at the position and, unless told
    /// otherwise, activates it; its component of the kind, for the set-up. None when the template is missing
    /// (the store has named it) or has no such component.
    /// </summary>
    protected T? Spawn<T>(string poolKey, string templatePath, Transform? holder, Vector3 position, bool activate = true)
        where T : Component
    {
        GameObject? go = Context.Pool.Spawn(poolKey, templatePath);
        if (go is null)
        {
            return null;
        }

        go.Transform.SetParent(holder, false);
        go.Transform.LocalScale = Vector3.one;
        go.Transform.Position = position;
        T? component = go.GetComponent<T>();
        if (component is null)
        {
            Context.Log.ErrorOnce($"Map: the template {templatePath} has no {typeof(T).Name}; nothing is spawned from it.");
            Context.Pool.AddPool(poolKey, go);
            return null;
        }

        if (activate)
        {
            go.SetActive(true);
        }

        return component;
    }

    // The owner's position, where a shot leaves from (the holder's origin without an owner).
    private static Vector3 From(ShengWuClass? owner) => owner is { IsAlive: true } ? owner.Transform.Position : Vector3.zero;

    private static Vector3 At(Vector3 position) => new(position.x, position.y, 0f);
}
