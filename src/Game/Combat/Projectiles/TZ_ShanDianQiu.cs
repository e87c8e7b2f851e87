using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The lightning javelin: its impact releases its payload, a chain lightning from where it struck, or lightning
/// orbs that split off around its flight (orb i turned by ∓k × a, a drawn anew from 10° to 50° for each orb,
/// k = 1 for orbs 0 and 1, 2 for orbs 2 and 3, …; even orbs turn one way, odd ones the other).
/// </summary>
public class TZ_ShanDianQiu : TouZhiWu
{
    public const string ChainKey = "JN_ShanDianLian";
    public const string ChainSound = "Music/Medieval Combat Sounds/Magic/Magic Element Thunder 03";
    public const string OrbKey = "JN_ShanDianQiu";
    public const string OrbSound = "Music/Magic Spells Sound Effects/Element Scholls/Lightning/Lightning Spell 01";

    public string SpriteName = "";
    public ChuFaJiNeng? chuFaJiNeng;

    /// <summary>Sets the javelin up with its payload; the arguments after it are those of the full arrow set-up.</summary>
    public void SetShanDianJian(ChuFaJiNeng? proc, string key, ShengWuClass? owner, Vector3 direction, ShengWuZhenYing faction, long add,
        float take, int addAR, float takeAR, long damageMin, long damageMax, float baoJi, float guanChuan, DamageClass[]? yuanSu, bool stable,
        BuffClass[]? buffs, bool homing, float sheCheng, float speedUpPercent)
    {
        chuFaJiNeng = proc;
        SpriteName = proc?.LeiXing switch
        {
            ChuFaJiNengLeiXing.ShanDianQiu => "BiaoQiang_ShanDianQiu_00",
            ChuFaJiNengLeiXing.LianSuoShanDian => "BiaoQiang_LianSuo_00",
            _ => SpriteName,
        };
        SetTouZhiWu(key, SpriteName, owner, direction, faction, add, take, addAR, takeAR, damageMin, damageMax, baoJi, guanChuan, yuanSu, stable,
            buffs, homing, sheCheng, speedUpPercent);
    }

    /// <summary>The angle of orb i, with a drawn in degrees: −a, +a, −2a, +2a, −3a, …</summary>
    public static float OrbAngle(int i, float a) => a * (i / 2 + 1) * (i % 2 == 0 ? -1f : 1f);

    /// <summary>The payload: the chain, or the orbs.</summary>
    public override void JiZhong()
    {
        if (chuFaJiNeng is not { } proc || ChangJingManager.Instance is not { } map)
        {
            return;
        }

        Vector3 at = Transform.Position;
        if (proc.LeiXing == ChuFaJiNengLeiXing.LianSuoShanDian)
        {
            map.JN_ShanDianLian(ChainKey, proc.Damage, shengWu, at, JianCeStr, proc.ShuLiang, ChainSound);
            return;
        }

        if (proc.LeiXing != ChuFaJiNengLeiXing.ShanDianQiu)
        {
            return;
        }

        for (int i = 0; i < proc.ShuLiang; i++)
        {
            float radians = OrbAngle(i, Random.Range(10f, 50f)) * Mathf.Deg2Rad;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            var direction = new Vector3(fangXiang.x * cos - fangXiang.y * sin, fangXiang.x * sin + fangXiang.y * cos, 0f);
            map.JN_YuanSuDan(OrbKey, proc.Damage, shengWu, new Vector2(at.x, at.y), direction, JianCeStr, 0f, OrbSound, null, null, false, 0f);
        }
    }
}
