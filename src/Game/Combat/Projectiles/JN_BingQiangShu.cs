using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The ice spear: it flies until it touches a wall or a creature of its faction, bursts there into a blast of
/// radius 23 and returns to its pool when the blast is over. No skill launches it yet.
/// </summary>
public class JN_BingQiangShu : FeiXingWu
{
    /// <summary>The blast's radius.</summary>
    public const float BlastRadius = 23f;

    public TriggerDamage? triggerDamage;

    private Action? _done;

    /// <summary>Sets the spear flying, facing its flight, with its blast.</summary>
    public void SetBingQiangShu(string key, Vector3 direction, string sound, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage,
        BuffClass[]? buffs, DamageClass[]? yuanSu)
    {
        SetFeiXing(key, direction, true, sound, true, false, 0f);
        shengWu = owner;
        JianCeStr = faction;
        triggerDamage = new TriggerDamage(DamageTrigger.DefaultKey, BlastRadius, _done ??= YinCang, owner, faction, damage, buffs, yuanSu);
    }

    /// <summary>The burst, once.</summary>
    public void BaoZha()
    {
        if (!isFly)
        {
            return;
        }

        isFly = false;
        Blast(triggerDamage);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isFly && (other.CompareTag(EffectRules.ZuDang) || EffectRules.CreatureOf(other)?.zhenYing == JianCeStr))
        {
            BaoZha();
        }
    }
}
