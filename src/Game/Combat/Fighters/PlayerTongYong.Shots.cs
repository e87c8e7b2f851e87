/*
 * Gates the creature base's arrow and throw launches behind the fighter's own weapon. Each
 * override packs its arguments into a lambda around the base call and hands it to Shot with a wear
 * figure, 3 or, for the gatling shot, 1. Shot runs the lambda at most once, so the base launch is
 * never reached with an empty hand or an unusable weapon. The weapon checked is the one hitShou
 * selects, whatever item or owner the caller passes.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The shot and throw slots: each launches only with a usable weapon in the striking hand, wears it when the
// launch took place, and always passes the turn to the other hand.
public abstract partial class PlayerTongYong
{
    /// <summary>
    /// The item argument only travels on to the base launch; the weapon tested and worn is the
    /// striking hand's, which may be a different one.
    /// </summary>
    public override bool FaSheJian(ItemClass? item, int count, Vector3 direction, long add, float take, int addAR, float takeAR, float guanChuan, float sheCheng) =>
        Shot(3, w => base.FaSheJian(item, count, direction, add, take, addAR, takeAR, guanChuan, sheCheng));

    /// <summary>One gatling shot: only bows, crossbows and ranger bows launch it.</summary>
    public override bool FaSheJian_JiaTeLin(DamageData data) =>
        Shot(1, w => w.ItemLeiXing is ItemLeiXing.Gong or ItemLeiXing.ShiZiGong or ItemLeiXing.YouXiaGong && base.FaSheJian_JiaTeLin(data));

    /// <summary>
    /// Even when owner names another creature, this fighter's own hand is tested and worn.
    /// </summary>
    public override bool FaSheYuanSuJian(string poolKey, string spriteName, DamageEnum element, float conversion, DamageClass? extra,
        ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add, float take, int addAR, float takeAR,
        long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, BuffClass[]? buffs, float sheCheng) =>
        Shot(3, w => base.FaSheYuanSuJian(poolKey, spriteName, element, conversion, extra, owner, direction, faction, add, take, addAR, takeAR,
            damageMin, damageMax, baoJi, guanChuan, yuanSu, buffs, sheCheng));

    /// <summary>
    /// A false result may mean no usable weapon or a refusal by the base launch; callers cannot
    /// tell which.
    /// </summary>
    public override bool FaSheBaoZhaJian(DamageClass? extra, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) =>
        Shot(3, w => base.FaSheBaoZhaJian(extra, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan,
            yuanSu, buffs, homing, sheCheng));

    /// <summary>
    /// Both damage parts travel in one launch, so they cost one wear call and one turn.
    /// </summary>
    public override bool FaSheRanShaoJian(DamageClass? first, DamageClass? second, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) =>
        Shot(3, w => base.FaSheRanShaoJian(first, second, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan,
            yuanSu, buffs, homing, sheCheng));

    /// <summary>
    /// No weapon type is tested here, unlike the gatling shot: any usable item in the striking hand
    /// will do.
    /// </summary>
    public override bool TouZhiDuBiaoQiang(DamageClass? extra, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) =>
        Shot(3, w => base.TouZhiDuBiaoQiang(extra, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan,
            yuanSu, buffs, homing, sheCheng));

    /// <summary>
    /// With an empty striking hand, proc never reaches the base.
    /// </summary>
    public override bool TouZhiShanDianQiu(ChuFaJiNeng? proc, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction,
        long add, float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan,
        DamageClass[]? yuanSu, BuffClass[]? buffs, bool homing, float sheCheng) =>
        Shot(3, w => base.TouZhiShanDianQiu(proc, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan,
            yuanSu, buffs, homing, sheCheng));

    // The shared protocol: a usable weapon launches; a launch wears it; the hands switch in every case.
    private bool Shot(int wear, Func<ItemClass, bool> launch)
    {
        // Read before AfterBlow, so that the wear below falls on the hand that struck.
        ItemClass? weapon = GetHitWuQiItem();
        // The pattern also fails on null, so launch receives a real item.
        bool launched = weapon is { IsNoUse: false } && launch(weapon);
        if (launched)
        {
            // The wear figure is the base chance, with 0 extra.
            XiaoHaoWuQiNaiJiu(weapon, wear, 0);
        }

        AfterBlow();
        return launched;
    }
}
