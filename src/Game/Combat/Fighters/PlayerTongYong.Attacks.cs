using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

// The attack pipeline: swing animation and sound, the blow by the weapon's damage kind with the second swing,
// the melee, ranged, element and magic blows, and the hand switch after each.
public abstract partial class PlayerTongYong
{
    private const string SoundRoot = "Music/Medieval Combat Sounds/";
    private const string SpellRoot = "Music/Magic Spells Sound Effects/Element Scholls/";

    // The sounds "prefix + n" for n = 1..5, made once so a blow builds no text.
    private static readonly string[] s_bowDraw = Numbered(SoundRoot + "Weapons/Bow Draw 1_");
    private static readonly string[] s_crossbowDraw = Numbered(SoundRoot + "Weapons/Bow Draw 4_");
    private static readonly string[] s_bowSwing = Numbered(SoundRoot + "Weapons/Blunt Weapon 1_");
    private static readonly string[] s_crossbowSwing = Numbered(SoundRoot + "Weapons/Blunt Weapon 5_");
    private static readonly string[] s_daggerSwing = Numbered(SoundRoot + "Swings and Whoosh/Metal Weapon Swing 4_");
    private static readonly string[] s_bluntSwing = Numbered(SoundRoot + "Swings and Whoosh/Blunt Swing 2_");
    private static readonly string[] s_poleSwing = Numbered(SoundRoot + "Swings and Whoosh/Blunt Swing 1_");
    private static readonly string[] s_swordSwing = Numbered(SoundRoot + "Swings and Whoosh/Metal Weapon Swing 1_");
    private static readonly string[] s_heavySwing = Numbered(SoundRoot + "Swings and Whoosh/Whoosh 6_");
    private static readonly string[] s_throwSwing = Numbered(SoundRoot + "Swings and Whoosh/Whoosh 2_");
    private static readonly string[] s_otherSwing = Numbered(SoundRoot + "Swings and Whoosh/Whoosh 4_");
    private static readonly string[] s_noWeaponSwing = Numbered(SoundRoot + "Swings and Whoosh/Whoosh 1_");

    /// <summary>The element missiles by weapon damage kind: the orb, its sound.</summary>
    public const string FireOrb = "JN_HuoQiuShu", ColdOrb = "JN_BingQiuShu", MagicOrb = "JN_MagicQiu";
    public const string FireOrbSound = SpellRoot + "Fire/Fire Spell 01";
    public const string LightningOrbSoundOfWeapon = SpellRoot + "Lightning/Lightning Spell 01";
    public const string ColdOrbSound = SpellRoot + "Ice/Ice Spell 02";
    public const string PoisonOrbSound = SpellRoot + "Nature/Nature Spell 13";
    public const string MagicOrbSound = SpellRoot + "Lightning/Lightning Spell 14";

    private static readonly Color s_zaiCiGreen = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// The swing animation by the striking hand's weapon kind: bows "SheJi", crossbows "NuShe" (each with its
    /// draw sound), daggers and fist blades "Ci" / "Ci_R", poles "ShuangShouCi", thrown weapons "Reng" /
    /// "Reng_R", others "Hit" / "Hit_R" with both hands armed, "ZhongKan" for a two-handed weapon with an
    /// empty right hand, else "Hit"; no weapon "Hit" / "Hit_R".
    /// </summary>
    public override void AttackAnimation()
    {
        base.AttackAnimation();
        ItemClass? weapon = GetHitWuQiItem();
        string trigger;
        switch (weapon?.ItemLeiXing)
        {
            case null:
                trigger = hitShou ? "Hit_R" : "Hit";
                break;
            case ItemLeiXing.Gong or ItemLeiXing.YouXiaGong:
                trigger = "SheJi";
                PlaySound(Pick(s_bowDraw));
                break;
            case ItemLeiXing.ShiZiGong:
                trigger = "NuShe";
                PlaySound(Pick(s_crossbowDraw));
                break;
            case ItemLeiXing.BiShou or ItemLeiXing.QuanRen:
                trigger = hitShou ? "Ci_R" : "Ci";
                break;
            case ItemLeiXing.ChangMao or ItemLeiXing.FaZhang or ItemLeiXing.YouXiaChangMao:
                trigger = "ShuangShouCi";
                break;
            case ItemLeiXing.TouZhi or ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang:
                trigger = hitShou ? "Reng_R" : "Reng";
                break;
            default:
                if (IsShuangChiWuQi())
                {
                    trigger = hitShou ? "Hit_R" : "Hit";
                }
                else
                {
                    trigger = weapon.IsShuangShou && GetZhuangBei(ZhuangBeiBuWei.Shou_R) is null ? "ZhongKan" : "Hit";
                }

                break;
        }

        DongHua?.SetTrigger(trigger);
    }

    /// <summary>The swing sound by the striking hand's weapon kind, with a number 1 to 5.</summary>
    public override void GongJiYinXiao()
    {
        ItemClass? weapon = GetHitWuQiItem();
        string[] sounds = weapon?.ItemLeiXing switch
        {
            null => s_noWeaponSwing,
            ItemLeiXing.Gong or ItemLeiXing.YouXiaGong => s_bowSwing,
            ItemLeiXing.ShiZiGong => s_crossbowSwing,
            ItemLeiXing.BiShou or ItemLeiXing.QuanRen => s_daggerSwing,
            ItemLeiXing.Chui or ItemLeiXing.QuanZhang => s_bluntSwing,
            ItemLeiXing.ChangMao or ItemLeiXing.FaZhang or ItemLeiXing.YouXiaChangMao => s_poleSwing,
            ItemLeiXing.Jian => weapon.IsShuangShou ? s_heavySwing : s_swordSwing,
            ItemLeiXing.TouZhi or ItemLeiXing.BiaoQiang or ItemLeiXing.YouXiaBiaoQiang => s_throwSwing,
            _ => weapon.IsShuangShou ? s_heavySwing : s_otherSwing,
        };
        PlaySound(Pick(sounds));
    }

    /// <summary>
    /// The attack state's blow: the blow by kind; then, with <c>TakeZaiCiHit</c> at c = its two numbers above 0
    /// and at least a roll 0..100, the green "TS_ZaiCiHit" and a second swing (the animation 0.1 s later, the
    /// blow 0.2 s later).
    /// </summary>
    public override void Hit()
    {
        Hit_LeiXing();
        int again = MagicValue(AffixesLeiXing.TakeZaiCiHit);
        if (again > 0 && again >= Random.Range(0, 101))
        {
            FloatText(s_zaiCiGreen, Transform.Position, LanguageText("TS_ZaiCiHit"));
            Invoke(nameof(AttackAnimation), 0.1f);
            Invoke(nameof(Hit_LeiXing), 0.2f);
        }
    }

    /// <summary>
    /// The blow by the striking hand's damage kind: ranged physical a shot, magic a magic missile, the four
    /// elements an element missile, anything else (or no weapon) a melee blow; then the swing sound. A hand
    /// whose interval is 0 or less delivers nothing. (The fighter's melee takes no reflection.)
    /// </summary>
    public override void Hit_LeiXing()
    {
        if (hitSpeed <= 0f)
        {
            return;
        }

        switch (GetHitWuQiItem()?.DamageLeiXing)
        {
            case GongJiLeiXing.YC_WuLi:
                Hit_YuanCheng_MuBiao();
                break;
            case GongJiLeiXing.YC_Magic:
                Hit_MagicDan();
                break;
            case GongJiLeiXing.YC_Fire or GongJiLeiXing.YC_Lightning or GongJiLeiXing.YC_Cold or GongJiLeiXing.YC_Poison:
                Hit_YuanSuDan();
                break;
            default:
                Hit_Melee_MuBiao();
                break;
        }

        GongJiYinXiao();
    }

    /// <summary>The base melee blow; when it lands, the weapon wears (3 and the blow's extra chance, <paramref name="count"/>) and the hands switch.</summary>
    public override ShengWuClass? Hit_Melee(long add, float take, int addAR, float takeAR, ShengWuClass? target, DamageClass? extra, int count, ChuFaJiNeng? chain)
    {
        ShengWuClass? victim = base.Hit_Melee(add, take, addAR, takeAR, target, extra, count, chain);
        if (victim is not null)
        {
            XiaoHaoWuQiNaiJiu(GetHitWuQiItem(), 3, count);
            AfterBlow();
        }

        return victim;
    }

    /// <summary>
    /// A shot at the target: the on-hit procs, wear (3, 0), then an arrow of the striking weapon towards it with
    /// the range bonus of the passive <c>TakeSheCheng</c> and the fly-speed change of <c>FlySpeedDown</c>; then
    /// the hands switch. Nothing without a target.
    /// </summary>
    public override void Hit_YuanCheng(long add, float take, int addAR, float takeAR, ShengWuClass? target)
    {
        if (target is null)
        {
            return;
        }

        Hit_JiNeng(target);
        ItemClass? weapon = GetHitWuQiItem();
        XiaoHaoWuQiNaiJiu(weapon, 3, 0);
        Vector3 direction = DirectionTo(target);
        float sheCheng = GetJiNengMagic(JiNengXiaoGuo.TakeSheCheng)?.Conust_BD ?? 0f;
        float speedUp = -(GetBuff(BuffEnum.FlySpeedDown)?.Damage.min ?? 0);
        Game?.Registered<ChangJingManager>()?.SheJian(weapon, this, direction, ZhenYing_You, add, take, addAR, takeAR,
            damageMin, damageMax, baoJiLv, guanChuanLv, yuanSuDamages, false, sheCheng, speedUp);
        AfterBlow();
    }

    /// <summary>
    /// The element missile of an element weapon at the attack target: d = (1 + b / 100) × damageMin with b the
    /// two numbers of <c>TakeYuanSuDamage</c>; fire d..d, lightning 1..d, cold d..d for 1 s, poison d..d for 1 s
    /// (on the lightning orb), with the weapon's element damages added; wear (3, 0); the hands switch.
    /// </summary>
    public override void Hit_YuanSuDan()
    {
        if (GongJiObject is not { } target)
        {
            return;
        }

        ItemClass? weapon = GetHitWuQiItem();
        XiaoHaoWuQiNaiJiu(weapon, 3, 0);
        Vector3 direction = DirectionTo(target);
        long d = (long)((1f + MagicValue(AffixesLeiXing.TakeYuanSuDamage) / 100f) * damageMin);
        (DamageClass damage, string orb, string sound)? missile = weapon?.DamageLeiXing switch
        {
            GongJiLeiXing.YC_Fire => (new DamageClass(DamageEnum.Fire, d, d, 0f, null), FireOrb, FireOrbSound),
            GongJiLeiXing.YC_Lightning => (new DamageClass(DamageEnum.Lighting, 1, d, 0f, null), LightningOrbKey, LightningOrbSoundOfWeapon),
            GongJiLeiXing.YC_Cold => (new DamageClass(DamageEnum.Cold, d, d, 1f, null), ColdOrb, ColdOrbSound),
            GongJiLeiXing.YC_Poison => (new DamageClass(DamageEnum.Poison, d, d, 1f, null), LightningOrbKey, PoisonOrbSound),
            _ => null,
        };
        if (missile is { } m)
        {
            LaunchOrb(m.orb, m.damage, direction, m.sound);
        }

        AfterBlow();
    }

    /// <summary>
    /// The magic missile of a magic weapon at the attack target: magic damage f × damageMin to f × damageMax,
    /// f = 1 + (the two numbers of <c>TakeMagicDamage</c>) / 100; wear (3, 0); the hands switch.
    /// </summary>
    public override void Hit_MagicDan()
    {
        if (GongJiObject is not { } target)
        {
            return;
        }

        ItemClass? weapon = GetHitWuQiItem();
        XiaoHaoWuQiNaiJiu(weapon, 3, 0);
        Vector3 direction = DirectionTo(target);
        if (weapon?.DamageLeiXing == GongJiLeiXing.YC_Magic)
        {
            float f = 1f + MagicValue(AffixesLeiXing.TakeMagicDamage) / 100f;
            LaunchOrb(MagicOrb, new DamageClass(DamageEnum.Magic, (long)(f * damageMin), (long)(f * damageMax), 0f, null), direction, MagicOrbSound);
        }

        AfterBlow();
    }

    /// <summary>The missile overload with its own damage launches nothing for a fighter.</summary>
    public override void Hit_YuanSuDan(DamageClass damage, ShengWuClass? target)
    {
    }

    /// <summary>
    /// Switches hands: while both hands hold weapons the other hand strikes next, but only when its interval is
    /// above 0; with one weapon the left hand strikes.
    /// </summary>
    public void HuanShouHit()
    {
        if (!IsShuangChiWuQi())
        {
            hitShou = false;
            return;
        }

        bool other = !hitShou;
        if (playerManager is null || playerManager.GetDamageSpeed(other) > 0f)
        {
            hitShou = other;
        }
    }

    /// <summary>After every blow: the other hand's turn, and its numbers.</summary>
    protected void AfterBlow()
    {
        HuanShouHit();
        GetPlayerDate();
    }

    /// <summary>The planar unit direction towards the target (zero when closer than 1e-5).</summary>
    protected Vector3 DirectionTo(ShengWuClass target)
    {
        Vector2 towards = (Vector2)target.Transform.Position - (Vector2)Transform.Position;
        return towards.Magnitude < 1e-5f ? Vector3.zero : (Vector3)towards.Normalized;
    }

    private void LaunchOrb(string orb, DamageClass damage, Vector3 direction, string sound) =>
        Game?.Registered<ChangJingManager>()?.JN_YuanSuDan(orb, damage, this, Transform.Position, direction, ZhenYing_You,
            baoJiLv, sound, null, yuanSuDamages, false, guanChuanLv);

    private void PlaySound(string path) => Game?.Music?.PlaySeSound(path);

    private string Pick(string[] sounds) => sounds[Random.Range(1, 6) - 1];

    private static string[] Numbered(string prefix) => [prefix + "1", prefix + "2", prefix + "3", prefix + "4", prefix + "5"];
}
