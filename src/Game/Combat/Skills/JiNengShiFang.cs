using Cindervale.Engine;
using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// One cast of a skill by a creature, as the cases of the skill table see it: the caster's point P, the target
/// (the attack target, else the detected one), the target point Q (the caster's own point without a target),
/// the aim direction D and its angle A, and the reads and visuals every case shares. The values of the skill
/// are read through <see cref="Min"/> and <see cref="Max"/> only, which the frame has checked before the case
/// runs; a kind the case did not declare reads as 0 with an error line.
/// </summary>
public sealed class JiNengShiFang
{
    /// <summary>The sound of the rage flash and of the firework volley.</summary>
    public const string WhooshSound = "Music/Magic Spells Sound Effects/General Spell/Magic Whoosh 1";

    /// <summary>The rage flash on the effect anchor.</summary>
    public const string RageFlashEffect = "TX_KuangLuan";

    /// <summary>The hero's tag: only the hero's casts shake the camera where a case says "for the hero".</summary>
    public const string HeroTag = "Player";

    private readonly GameContext? _game;

    public JiNengShiFang(ShengWuClass caster, JiNengClass skill)
    {
        Caster = caster;
        Skill = skill;
        _game = GameContext.Find(caster.World);
        P = caster.Transform.Position;
        Target = caster.GongJiObject ?? caster.JianCeObject;
        HasTarget = Target is not null;
        Q = Target is null ? P : (Vector2)Target.Transform.Position;
        // Whether there is a target is the flag; a target standing at the world origin is aimed at like any other.
        D = HasTarget ? (Q - P).Normalized : caster.ShengWuFangXiang;
        A = Vector2.SignedAngle(Vector2.up, D);
    }

    public ShengWuClass Caster { get; }

    public JiNengClass Skill { get; }

    /// <summary>The attack target, else the detected target, else none.</summary>
    public ShengWuClass? Target { get; }

    public bool HasTarget { get; }

    /// <summary>The caster's point.</summary>
    public Vector2 P { get; }

    /// <summary>The target's point, or the caster's point without a target.</summary>
    public Vector2 Q { get; }

    /// <summary>The aim direction: the unit vector towards the target (zero when it stands on the caster), or the caster's facing without one.</summary>
    public Vector2 D { get; }

    /// <summary>D as a 3D direction, as the launchers take it.</summary>
    public Vector3 D3 => new(D.x, D.y, 0f);

    /// <summary>The signed angle in degrees from the world's up axis to D, counter-clockwise positive.</summary>
    public float A { get; }

    /// <summary>The caster's attack target, or none.</summary>
    public ShengWuClass? AttackTarget => Caster.GongJiObject;

    /// <summary>The faction the caster fights.</summary>
    public ShengWuZhenYing Enemy => Caster.ZhenYing_You;

    /// <summary>The map manager of the caster's game, or none.</summary>
    public ChangJingManager? Map => _game?.Registered<ChangJingManager>();

    /// <summary>The radius of the caster's attack-range circle (0 without one).</summary>
    public float AttackRadius => Caster.GongJiFanWei?.Radius ?? 0f;

    /// <summary>The range bonus of shots: the caster's passive <c>TakeSheCheng</c> (0 without it).</summary>
    public float SheCheng => Caster.GetJiNengMagic(JiNengXiaoGuo.TakeSheCheng)?.Conust_BD ?? 0f;

    /// <summary>The skill's minimum of the effect kind.</summary>
    public float Min(JiNengXiaoGuo kind) => Value(kind)?.Conust_min ?? 0f;

    /// <summary>The skill's maximum of the effect kind.</summary>
    public float Max(JiNengXiaoGuo kind) => Value(kind)?.Conust_max ?? 0f;

    /// <summary>
    /// The element damage of the skill for the element with the skill kind: the bonus percent of the element's
    /// passive, the affix <c>TakeYuanSuDamage</c> and the element's take-affix makes the factor F; the range is
    /// F × (the skill's value + the caster's own buff of the element + the element's add-affix), truncated.
    /// </summary>
    public DamageClass YuanSu(DamageEnum element, JiNengXiaoGuo kind, float time = 0f)
    {
        YuanSuBiao row = YuanSuBiao.Of(element);
        float bonus = (Caster.GetJiNengMagic(row.Passive)?.Conust_BD ?? 0f) + Affix(AffixesLeiXing.TakeYuanSuDamage) + Affix(row.TakeAffix);
        float f = 1f + bonus / 100f;
        BuffClass? buff = Caster.GetBuff(row.OwnBuff);
        MagicClass? add = Caster.GetMagic(row.AddAffix);
        long min = (long)(f * (Min(kind) + (buff?.Damage.min ?? 0) + (add?.AddConust ?? 0)));
        long max = (long)(f * (Max(kind) + (buff?.Damage.max ?? 0) + (add?.UpConust ?? 0)));
        return new DamageClass(element, min, max, time, null);
    }

    /// <summary>The poison damage of the spit: only <c>TakeYuanSuDamage</c> raises the skill's poison range.</summary>
    public DamageClass PoisonSpit()
    {
        float f = 1f + Affix(AffixesLeiXing.TakeYuanSuDamage) / 100f;
        return new DamageClass(DamageEnum.Poison, (long)(f * Min(JiNengXiaoGuo.AddPoisonDamage)), (long)(f * Max(JiNengXiaoGuo.AddPoisonDamage)),
            Min(JiNengXiaoGuo.AddTime), null);
    }

    /// <summary>The enemy buffs: a copy of the buff of every entry the skill carries to enemies, in order; none without entries.</summary>
    public BuffClass[]? EnemyBuffs()
    {
        if (Skill.XieDaiBuffs_You is not { Length: > 0 } carried)
        {
            return null;
        }

        var buffs = new BuffClass[carried.Length];
        for (int i = 0; i < carried.Length; i++)
        {
            buffs[i] = new BuffClass(carried[i].Buff);
        }

        return buffs;
    }

    /// <summary>The duration of the first enemy buff (the frame has checked there is one).</summary>
    public float FirstEnemyBuffTime => Skill.XieDaiBuffs_You is { Length: > 0 } carried ? carried[0].Buff.ChiXuTimeMax : 0f;

    /// <summary>Every buff the skill puts on its caster's side, in order, as a copy on the caster.</summary>
    public void BuffCaster()
    {
        foreach (XieDaiBuff carried in Skill.XieDaiBuffs_My ?? [])
        {
            Caster.AddBuff(new BuffClass(carried.Buff), Caster);
        }
    }

    /// <summary>The camera shake of the caster (the camera shakes only for the hero's tag).</summary>
    public void Shake() => _game?.Registered<CameraFollw>()?.Shake_Player(Caster.Tag_My);

    /// <summary>The camera shake, asked only when the caster is the hero.</summary>
    public void ShakeForHero()
    {
        if (Caster.Tag_My == HeroTag)
        {
            Shake();
        }
    }

    /// <summary>The shake always, or only for the hero.</summary>
    public void Shake(bool always)
    {
        if (always)
        {
            Shake();
        }
        else
        {
            ShakeForHero();
        }
    }

    /// <summary>The rage flash on the caster's effect anchor with its whoosh.</summary>
    public void RageFlash()
    {
        if (Caster.TeXiaoFuJi is { } anchor)
        {
            _game?.Registered<TX_Pool>()?.SetTeXiao(anchor.Position, anchor, RageFlashEffect, 360f, 0f);
        }

        Sound(WhooshSound);
    }

    /// <summary>An effect of the name at the point, turned by the angle.</summary>
    public void Effect(Vector2 at, string name, float angle) => _game?.Registered<TX_Pool>()?.SetTeXiao(at, name, angle);

    /// <summary>An effect of the name on the caster's effect anchor.</summary>
    public void EffectOnAnchor(string name, float angle)
    {
        if (Caster.TeXiaoFuJi is { } anchor)
        {
            _game?.Registered<TX_Pool>()?.SetTeXiao(anchor.Position, anchor, name, angle, 0f);
        }
    }

    /// <summary>A sound effect.</summary>
    public void Sound(string path) => _game?.Music?.PlaySeSound(path);

    /// <summary>The direction turned by the degrees, counter-clockwise positive.</summary>
    public static Vector3 Turn(Vector3 direction, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector3(direction.x * cos - direction.y * sin, direction.x * sin + direction.y * cos, 0f);
    }

    /// <summary>The k-th (1, 2, ...) of a fan's sides: 1, 1, 2, 2, 3, ... steps, the odd ones clockwise.</summary>
    public static float FanSide(int k) => (k + 1) / 2 * (k % 2 == 1 ? -1f : 1f);

    private float Affix(AffixesLeiXing kind) => Caster.GetMagic(kind) is { } magic ? magic.AddConust + magic.UpConust : 0f;

    private JiNengMagicClass? Value(JiNengXiaoGuo kind)
    {
        if (Skill.JiNengMagicDic.TryGetValue(kind, out JiNengMagicClass? value))
        {
            return value;
        }

        GameLog.Of(Caster.World).Error(JiNengBiao.MissingKindLine(Skill.JiNengID, kind));
        return null;
    }
}
