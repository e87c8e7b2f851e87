/*
 * Replaces the map manager's fight-facing members with overrides that never call the base and
 * instead pass their arguments to Record, which appends one MapCall to Calls. Arguments go in as
 * declared, so a test picks a member with Of, or the whole sequence with Names, and reads a value
 * by parameter index through MapCall.Arg. Two members also have to answer their caller:
 * GetChuanSongV3 returns the value the test set, and JN_HuoYanBu returns null. Nothing here
 * empties the lists, so they grow for as long as the instance is used.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// A map manager that keeps every call the fights make of it, with its arguments, in order (<see cref="Calls"/>):
/// the spawners of projectiles and spell areas, monster spawning and respawns, loot, corpses, the lord counter,
/// the boss and the damage meter. Nothing is spawned or placed. <see cref="ChuanSongV3"/> is what the teleport
/// destination answers.
/// </summary>
public class RecordingMapManager : ChangJingManager
{
    /// <summary>
    /// Of and Names build new lists from this one at each read, so a result taken earlier does not
    /// see later calls. Clearing it leaves Damage untouched.
    /// </summary>
    public List<MapCall> Calls { get; } = [];

    /// <summary>The damage reported to the meter, in order.</summary>
    public List<long> Damage { get; } = [];

    /// <summary>What <see cref="GetChuanSongV3"/> answers.</summary>
    public Vector3 ChuanSongV3 { get; set; }

    /// <summary>The calls of the member, in order.</summary>
    public List<MapCall> Of(string name) => Calls.Where(c => c.Name == name).ToList();

    /// <summary>The names of the calls, in order.</summary>
    public List<string> Names => Calls.Select(c => c.Name).ToList();

    /// <summary>
    /// Keeps the amount twice: AddDamage(250) adds 250 to Damage for easy summing, and an entry to
    /// Calls that shows where the hit fell among the other calls.
    /// </summary>
    public override void AddDamage(long amount)
    {
        Damage.Add(amount);
        Record(nameof(AddDamage), amount);
    }

    /// <summary>
    /// The death callback is stored, not run. A test can play the monster's death by taking
    /// Arg&lt;Action&gt;(8) and invoking it; it must expect null there when the caller passed none.
    /// </summary>
    public override void GetGuaiWu(int monsterId, ShengWuXiYouDu rarity, ShengWuZhenYing faction, ShengWuData? data,
        ShengWuClass? summoner, GameObject? activator, int extraDropId, Vector3 position, Action? deathCallback) =>
        Record(nameof(GetGuaiWu), monsterId, rarity, faction, data, summoner, activator, extraDropId, position, deathCallback);

    public override void SuiJiShuaGuai() => Record(nameof(SuiJiShuaGuai));

    /// <summary>
    /// Rarity comes last here, at index 2, whereas GetGuaiWu has it at index 1.
    /// </summary>
    public override void DiaoLuoWuPin(int monsterLevel, Vector3 position, ShengWuXiYouDu rarity) =>
        Record(nameof(DiaoLuoWuPin), monsterLevel, position, rarity);

    /// <summary>
    /// The item is kept by reference, so a change made to it after the drop shows in the recorded
    /// call too.
    /// </summary>
    public override void DiuQiItem(ItemClass item, Vector3 position, bool byPlayer) => Record(nameof(DiuQiItem), item, position, byPlayer);

    public override void GetShiTi(Vector3 position) => Record(nameof(GetShiTi), position);

    /// <summary>
    /// No counter is kept; the number of kills is the number of entries under this name.
    /// </summary>
    public override void JiShaGuaiWu() => Record(nameof(JiShaGuaiWu));

    /// <summary>
    /// A reset is only one more entry: kills recorded before it stay in Calls, so a test compares
    /// positions in the list to tell which came after.
    /// </summary>
    public override void ChongZhiJiShaShu() => Record(nameof(ChongZhiJiShaShu));

    public override void SetBossDead(bool dead, int bossId) => Record(nameof(SetBossDead), dead, bossId);

    /// <summary>
    /// Both SheJian overloads record under the same name with 16 arguments, so Of returns them
    /// mixed. Index 0 tells them apart: an ItemClass or null here, a string in the other one. From
    /// index 1 on the positions agree, for example damageMin at 8 and homing at 13.
    /// </summary>
    public override void SheJian(ItemClass? weapon, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, bool homing, float sheCheng, float speedUp) =>
        Record(nameof(SheJian), weapon, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, homing, sheCheng, speedUp);

    public override void SheJian(string spriteName, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, bool homing, float sheCheng, float speedUp) =>
        Record(nameof(SheJian), spriteName, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, homing, sheCheng, speedUp);

    /// <summary>
    /// Buffs sit at index 13, after yuanSu, which moves homing to 14, where SheJian has it at 13.
    /// </summary>
    public override void JN_BaoZhaJian(DamageClass? blast, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp) =>
        Record(nameof(JN_BaoZhaJian), blast, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing, sheCheng, speedUp);

    public override void JN_ShanDianQiuJi(ChuFaJiNeng? proc, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp) =>
        Record(nameof(JN_ShanDianQiuJi), proc, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing, sheCheng, speedUp);

    /// <summary>
    /// Two damage values lead, blast at 0 and burn at 1, so everything from the owner on lies one
    /// index higher than in JN_BaoZhaJian: damageMin is at 9, not 8.
    /// </summary>
    public override void JN_RanShaoJian(DamageClass? blast, DamageClass? burn, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp) =>
        Record(nameof(JN_RanShaoJian), blast, burn, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing, sheCheng, speedUp);

    public override void JN_DuBiaoQiang(DamageClass? poison, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng, float speedUp) =>
        Record(nameof(JN_DuBiaoQiang), poison, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, homing, sheCheng, speedUp);

    /// <summary>
    /// Five values precede the owner, and there is no homing flag: sheCheng follows buffs directly,
    /// at index 18 of 0 to 19.
    /// </summary>
    public override void JN_YuanSuJian(string poolKey, string spriteName, DamageEnum element, float conversion, DamageClass? extra,
        ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take, int addAR, float takeAR,
        long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, BuffClass[]? buffs,
        float sheCheng, float speedUp) =>
        Record(nameof(JN_YuanSuJian), poolKey, spriteName, element, conversion, extra, owner, direction, faction, add, take, addAR, takeAR,
            damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, sheCheng, speedUp);

    /// <summary>
    /// Launch at index 3 is a Vector2 and direction at index 4 a Vector3, so each must be read as
    /// its own type. Buffs come before yuanSu here, the reverse of the arrow members.
    /// </summary>
    public override void JN_YuanSuDan(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector2 launch, Vector3 direction,
        ShengWuZhenYing faction, float baoJi, string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool steady, float guanChuan) =>
        Record(nameof(JN_YuanSuDan), poolKey, damage, owner, launch, direction, faction, baoJi, sound, buffs, yuanSu, steady, guanChuan);

    public override void JN_HuoBaoShu(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 direction, bool faceFlight,
        ShengWuZhenYing faction, string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, bool burstAtEnd) =>
        Record(nameof(JN_HuoBaoShu), poolKey, damage, owner, direction, faceFlight, faction, sound, buffs, yuanSu, burstAtEnd);

    public override void JN_LuoLeiShu(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 position, ShengWuZhenYing faction,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu, float delay) =>
        Record(nameof(JN_LuoLeiShu), poolKey, damage, owner, position, faction, sound, buffs, yuanSu, delay);

    public override void JN_ShanDianLian(string poolKey, DamageClass? damage, ShengWuClass? owner, Vector3 position, ShengWuZhenYing faction,
        int mostTargets, string sound) =>
        Record(nameof(JN_ShanDianLian), poolKey, damage, owner, position, faction, mostTargets, sound);

    /// <summary>
    /// The caller gets null, which the nullable return type allows, so a test on this fake covers
    /// the caller's path without a spell area to work with.
    /// </summary>
    public override JN_HuoYanBu? JN_HuoYanBu(string poolKey, ShengWuClass? owner, Transform? follow, ShengWuZhenYing faction, DamageClass? damage,
        float interval, float duration, Vector3 position, float autoInterval, int templateIndex)
    {
        Record(nameof(JN_HuoYanBu), poolKey, owner, follow, faction, damage, interval, duration, position, autoInterval, templateIndex);
        return null;
    }

    public override void JN_DiYuHuo(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector3 position,
        Vector2 direction, string sound) =>
        Record(nameof(JN_DiYuHuo), poolKey, owner, faction, damage, position, direction, sound);

    public override void JN_HuoQiang(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, float interval,
        float life, Vector3 position, Vector2 direction, int steps, string sound) =>
        Record(nameof(JN_HuoQiang), poolKey, owner, faction, damage, interval, life, position, direction, steps, sound);

    /// <summary>
    /// Impact is at index 3 and burn at 4; both are DamageClass, so swapping the indexes in a test
    /// would still cast and only the values would differ.
    /// </summary>
    public override void JN_YunShiShu(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? impact, DamageClass? burn,
        float interval, Vector3 position) =>
        Record(nameof(JN_YunShiShu), poolKey, owner, faction, impact, burn, interval, position);

    public override void JN_BaoFengXue(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, Vector3 position,
        string sound, BuffClass[]? buffs, DamageClass[]? yuanSu) =>
        Record(nameof(JN_BaoFengXue), poolKey, owner, faction, damage, position, sound, buffs, yuanSu);

    public override void JN_ZhanHou(string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, XieDaiBuff[]? carried, float duration,
        float afterglow, string sound, Color color, float scale, DamageClass? damage) =>
        Record(nameof(JN_ZhanHou), poolKey, owner, faction, carried, duration, afterglow, sound, color, scale, damage);

    /// <summary>
    /// The holder comes first and pushes poolKey to index 1, unlike JN_ZhanHou, where poolKey is 0.
    /// Damage is last in both, at 16 here and 9 there.
    /// </summary>
    public override void JN_WuLiDuoTi(Transform? holder, string poolKey, ShengWuClass? owner, ShengWuZhenYing faction, XieDaiBuff[]? carried,
        float duration, float afterglow, string sound, Color color, long add, float take, int addAR, float takeAR, int hits,
        float angle, float scale, DamageClass? damage) =>
        Record(nameof(JN_WuLiDuoTi), holder, poolKey, owner, faction, carried, duration, afterglow, sound, color, add, take, addAR, takeAR, hits, angle, scale, damage);

    public override void CJ_DamageTrigger(TriggerDamage? payload, Vector2 position) => Record(nameof(CJ_DamageTrigger), payload, position);

    public override void JN_WuLiDanTi() => Record(nameof(JN_WuLiDanTi));

    /// <summary>
    /// The question is recorded as well as answered, so a test can check that a teleport asked for
    /// its destination. Until the test sets ChuanSongV3, the answer is the default Vector3.
    /// </summary>
    public override Vector3 GetChuanSongV3()
    {
        Record(nameof(GetChuanSongV3));
        return ChuanSongV3;
    }

    /// <summary>
    /// Value types are boxed with their exact type, so Arg&lt;int&gt; on a long such as damageMin
    /// throws InvalidCastException. An array among several arguments stays one entry, but an array
    /// passed as the sole argument would be spread over Args; wrap it if such a member is added.
    /// Without arguments Args is empty.
    /// </summary>
    private void Record(string name, params object?[] args) => Calls.Add(new MapCall(name, args));
}
