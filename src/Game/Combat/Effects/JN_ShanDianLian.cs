using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// Chain lightning: for 0.3 s its relay reports the living creatures of the faction around it, and each one in
/// sight of the chain (no wall between), up to the most targets, is struck once in the order reported: a bolt
/// from the chain's head (first the owner) to it, its sound, the damage; the head then moves to it.
/// </summary>
public class JN_ShanDianLian : Behaviour
{
    /// <summary>Seconds the chain lives.</summary>
    public const float Life = 0.3f;

    /// <summary>The bolt effect.</summary>
    public const string BoltEffect = "TX_ShanDianLian";

    public JN_Triger? triger;
    public string poolName = "";
    public int shuLiang;
    public int index;
    public DamageClass? shangHai;
    public ShengWuClass? zhuRen;
    public readonly List<ShengWuClass> diRenList = [];
    public string music = "";
    public Vector2 v_S, v_1, v_2;

    private TriggerCallBack? _add, _remove;

    /// <summary>Starts the chain at the owner; it retires after 0.3 s (at once without an owner).</summary>
    public void SetJiNeng(string key, ShengWuClass? owner, ShengWuZhenYing faction, DamageClass? damage, int mostTargets, string sound)
    {
        triger?.GameObject.SetActive(false);
        diRenList.Clear();
        poolName = key;
        zhuRen = owner;
        shangHai = damage;
        shuLiang = mostTargets;
        music = sound;
        index = 0;
        if (!EffectRules.Exists(owner))
        {
            YinCang();
            return;
        }

        v_S = owner!.Transform.Position;
        triger?.SetTriger(faction, _add ??= AddDiRen, _remove ??= RemoveDiRen);
        triger?.GameObject.SetActive(true);
        CancelInvoke(nameof(YinCang));
        Invoke(nameof(YinCang), Life);
    }

    /// <summary>Strikes the creature unless it was struck, the chain is spent, it is dead or a wall hides it.</summary>
    public void AddDiRen(ShengWuClass creature)
    {
        if (diRenList.Contains(creature) || index >= shuLiang || creature.isDead)
        {
            return;
        }

        if (!EffectRules.Exists(zhuRen))
        {
            YinCang();
            return;
        }

        Vector2 to = creature.Transform.Position;
        if (EffectRules.IsBlocked(Transform.Position, to))
        {
            return;
        }

        diRenList.Add(creature);
        v_1 = v_S;
        v_2 = to;
        TX_Pool.Instance?.SetTX_SDL(BoltEffect, v_1, v_2, 1f);
        EffectRules.PlaySound(creature.GameObject, music);
        creature.ShouShang_MagicAndYuanSu(zhuRen, shangHai, null, null);
        v_S = to;
        index++;
    }

    /// <summary>Forgets the creature (it may be struck again when it comes back within the chain's life).</summary>
    public void RemoveDiRen(ShengWuClass creature) => diRenList.Remove(creature);

    /// <summary>Returns to the pool, once.</summary>
    public void YinCang()
    {
        diRenList.Clear();
        EffectRules.Retire(GameObject, poolName);
    }

    protected override void Awake() => triger ??= GetComponentInChildren<JN_Triger>(includeInactive: true);
}
