using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// The creature component of every monster. The map manager takes a monster from the pool "GuaiWu" (template
/// "ChangJing/GuaiWu/Guai", <see cref="GuaiWuTemplate"/>) and sets it up with <see cref="SetGuaiWu"/> from its
/// row of the monster sheet: body size, affixes (its own and its rarity's), the rarity's level, life and
/// experience multipliers with its colours, its name, carried skills, ranges, escorts and numbers. A monster
/// placed by hand in a scene is set up by a <see cref="QiDongShengWu"/> component above it. Its states are the
/// seventeen of <c>Monsters/States</c>; its death grants the hero's rewards and hands the loot to the map
/// manager, and its return to the pool leaves a corpse and asks for a replacement.
/// <para>
/// Lifecycle: <c>Awake</c> runs the base's creation set-up, registers the states and goes idle; every spawn
/// runs <see cref="SetGuaiWu"/>, which ends with <see cref="Init"/>. The class is split by area: set-up and
/// numbers here, <c>.Buffs</c>, <c>.Targets</c> (detection, selection, minimap), <c>.Attacks</c> (shots, orbs,
/// casts and the intakes' camera shake) and <c>.Death</c>.
/// </para>
/// </summary>
public partial class GuaiWu : ShengWuClass
{
    /// <summary>The pool key and the template path of monsters.</summary>
    public const string PoolKey = "GuaiWu";

    public const string TemplatePath = "ChangJing/GuaiWu/Guai";

    /// <summary>The sprite folder of monsters: "GuaiWuSprites/Guai_" + id.</summary>
    public const string SpritePrefix = "GuaiWuSprites/Guai_";

    /// <summary>The ids a rare monster's prefix is drawn from, and its suffix.</summary>
    public static readonly int[] XiYouPrefixIds = [30101, 30102, 30103, 30104];

    public const int XiYouSuffixId = 31000;

    /// <summary>The ids an elite monster's suffixes are drawn from, without repetition.</summary>
    public static readonly int[] JingYingSuffixIds = [32000, 32001, 32002, 32003, 32004];

    /// <summary>The monster's sprite renderer.</summary>
    public SpriteRenderer? GuaiWuSprite;

    /// <summary>A layered appearance the template carries; the monster code does not use it.</summary>
    public PlayerXingXiang? GuaiWuXiangXiang;

    /// <summary>The selection frame, sized by the row.</summary>
    public RectTransform? XuanZeRT;

    /// <summary>Attack- and detection-radius bonuses by body size.</summary>
    public float gongJiFanWeiUp;
    public float jianCeFanWeiUp;

    /// <summary>The own body circle.</summary>
    public CircleCollider2D? ziShenCollider;

    /// <summary>The map object activated at death, or none.</summary>
    public JiHuoObject? jiHuoObject;

    /// <summary>An extra item dropped at death (a boss drops it twice); 0 for none.</summary>
    public int eWaiDiaoLuoItemID;

    /// <summary>Run at death, or none.</summary>
    public Action? siWangCallBack;

    /// <summary>How far from home the monster chases before it returns.</summary>
    public float zuiJiJuLiMax = 350f;

    /// <summary>The minimap dot and the minimap rarity dot.</summary>
    public SpriteRenderer? MiNiMapIcon;
    public SpriteRenderer? MiNiMap_XYD;

    /// <summary>The minimap dot's sprites: 0 hostile, 1 a kill quest's target, 2 friendly.</summary>
    public Sprite?[] MiNiMapSprites = new Sprite?[3];

    /// <summary>The rarity ring under the monster.</summary>
    public SpriteRenderer? XiYouQuanTeXiao;

    /// <summary>The ring's light.</summary>
    public Light2D? light2D;

    /// <summary>The experience of a kill.</summary>
    public long EXP;

    /// <summary>Life before the multipliers.</summary>
    public long hp_JiChu;

    /// <summary>Kept for its name; nothing reads it.</summary>
    public bool isFuHuo;

    /// <summary>The monster's row.</summary>
    public MonstersDate? monstersDate;

    /// <summary>The active buffs that change the numbers, by kind (copies of the buffs received).</summary>
    public Dictionary<BuffEnum, BuffClass> guaiWuBuffsDic = [];

    /// <summary>The passive skill values by kind.</summary>
    public Dictionary<JiNengXiaoGuo, JiNengMagicClass> allJiNengMagicDic = [];

    /// <summary>Casts the carried skills by their cool-downs.</summary>
    public GuaiWuXieDaiJiNengManager? xieDaiJiNengManager;

    /// <summary>The rarity's level bonus and life and experience multipliers.</summary>
    public int levelUp;
    public int takeHPUp = 1;
    public int takeEXPUp = 1;

    /// <summary>The difficulty (every caller passes 0).</summary>
    public int dangQianNanDu;

    // Where the template put the buff row and the speech bubble, for a one-line name.
    private Vector2 _buffRowHome;
    private Vector2 _bubbleHome;

    /// <summary>The body-size table: health bar size, body radius, ring size, range bonuses and chase base.</summary>
    public static (Vector2 Bar, float Radius, float Ring, float AttackUp, float DetectUp, float Chase) BodySize(int tiXing) => tiXing switch
    {
        2 => (new Vector2(60f, 5f), 20f, 75f, 25f, 30f, 700f),
        3 => (new Vector2(100f, 6f), 30f, 125f, 50f, 60f, 1400f),
        _ => (new Vector2(32f, 4f), 10f, 25f, 0f, 0f, 350f),
    };

    /// <summary>The rarity table: level bonus, life and experience multipliers.</summary>
    public static (int LevelUp, int TakeHPUp, int TakeEXPUp) Rarity(ShengWuXiYouDu rarity) => rarity switch
    {
        ShengWuXiYouDu.XiYou => (2, 4, 3),
        ShengWuXiYouDu.JingYing => (3, 10, 6),
        _ => (0, 1, 1),
    };

    /// <summary>
    /// Sets a pooled monster up for a spawn from its row: the override, faction and callbacks; idle; body size;
    /// buffs and affixes cleared; the row's affixes; the rarity's affixes, multipliers, colours and name line;
    /// level, life and experience; the name and sprite; aggression; carried skills; attack kind and ranges;
    /// the escorts (spawned by the map manager beside it); then the numbers, <see cref="Init"/> and the minimap
    /// dot. An id without a row is refused with an error line and the object goes back to its pool: false,
    /// and the caller must not activate it.
    /// </summary>
    public bool SetGuaiWu(int id, int difficulty, ShengWuXiYouDu rarity, ShengWuZhenYing faction, ShengWuData? data,
        ShengWuClass? follow, GameObject? activator, int extraDropId, Action? deathCallback)
    {
        GameContext? game = Game;
        MonstersDate? row = game?.Excel.GetRow<MonstersDate>(id);
        if (game is null || row is null)
        {
            GameLog.Of(World).Error($"Monster {id} has no row in the monster sheet; the spawn is refused and the monster goes back to its pool.");
            GameObject.SetActive(false);
            game?.Pool.AddPool(PoolKey, GameObject);
            return false;
        }

        // 1. what the spawn passes, and the row
        shengWuData = data;
        zhenYing = faction;
        (levelUp, takeHPUp, takeEXPUp) = (0, 1, 1);
        jiHuoObject = activator?.GetComponents<Behaviour>().OfType<JiHuoObject>().FirstOrDefault();
        eWaiDiaoLuoItemID = extraDropId;
        siWangCallBack = deathCallback;
        ChangeState(PlayerState.idle);
        genSuiDuiXiang = follow;
        dangQianNanDu = difficulty;
        shengWuID = id;
        xiYouDu = rarity;
        monstersDate = row;
        shengWuLeiXing = (ShengWuLei)row.LeiXing;
        if (XuanZeRT is not null)
        {
            XuanZeRT.SizeDelta = new Vector2(row.XuanZeKuang.x, row.XuanZeKuang.y);
        }

        shengWuTiXing = row.TiXing;

        // 2. body size
        var body = BodySize(shengWuTiXing);
        if (XueTiaoUI is not null)
        {
            if (XueTiaoUI.GameObject.RectTransform is { } bar)
            {
                bar.SizeDelta = body.Bar;
            }

            if (XueTiaoUI.XueTiaoImage?.GameObject.RectTransform is { } fill)
            {
                fill.SizeDelta = body.Bar;
            }
        }

        if (ziShenCollider is not null)
        {
            ziShenCollider.Radius = body.Radius;
        }

        if (XiYouQuanTeXiao is not null)
        {
            XiYouQuanTeXiao.Transform.LocalScale = GuaiWuTemplate.RingScale(body.Ring);
        }

        gongJiFanWeiUp = body.AttackUp;
        jianCeFanWeiUp = body.DetectUp;
        zuiJiJuLiMax = body.Chase * (follow is not null || rarity == ShengWuXiYouDu.Boss ? 10f : 1f);

        // 3. a clean slate
        buffController?.RemoveAllBuff();
        guaiWuBuffsDic.Clear();
        shengWuMagicDic.Clear();
        allJiNengMagicDic.Clear();

        // 4. the row's own affixes
        if (row.ZiDaiCiTiao.Length > 0 && row.ZiDaiCiTiao[0].id != 0)
        {
            foreach (MonstersDate.ZiDaiCiTiaoClass affix in row.ZiDaiCiTiao)
            {
                AddShengWuMagic(new AffixesClass(game.ItemRules, affix.id, affix.level));
            }
        }

        // 5. rarity
        string prefix = "";
        (levelUp, takeHPUp, takeEXPUp) = Rarity(rarity);
        switch (rarity)
        {
            case ShengWuXiYouDu.XiYou:
                int drawn = XiYouPrefixIds[Random.Range(0, XiYouPrefixIds.Length)];
                AddShengWuMagic(new AffixesClass(game.ItemRules, drawn, 1));
                AddShengWuMagic(new AffixesClass(game.ItemRules, XiYouSuffixId, 1));
                prefix = LanguageText("PrefixesName_" + drawn) + LanguageText("SuffixesName_" + XiYouSuffixId) + "\n";
                break;
            case ShengWuXiYouDu.JingYing:
                foreach (int suffix in JiSuanTools.GetRandomChilds(JingYingSuffixIds, difficulty + 1, Random))
                {
                    AddShengWuMagic(new AffixesClass(game.ItemRules, suffix, 1));
                    prefix += LanguageText("SuffixesName_" + suffix) + " ";
                }

                prefix += "\n";
                break;
        }

        ShowRarity(rarity);

        // 6. level, life, experience
        level = (data is { level: >= 1 } ? data.level : row.Level) + levelUp;
        hp_JiChu = data is { HPMAx: > 0 } ? data.HPMAx : JiSuanTools.RandomLong(row.HPMax.min, row.HPMax.max, Random);
        EXP = row.EXP * takeEXPUp;

        // 7. name and sprite
        if (XinXiRT is not null)
        {
            XinXiRT.LocalPosition = new Vector3(0f, row.XinXiHight, 0f);
        }

        ShengWuName = prefix + "[" + LanguageText("SW_LeiXing_" + row.LeiXing) + level + "] " + LanguageText("GName_" + id);
        if (GuaiWuSprite is not null)
        {
            GuaiWuSprite.Sprite = World.Resources.Load<Sprite>(SpritePrefix + id);
            GuaiWuSprite.Color = Color.white;
        }

        // 8. aggression
        isZhuDong = row.IsZhuDong == 1;

        // 9. carried skills
        xieDaiJiNengManager?.ClearJiNeng();
        if (row.ZhuangBeiJiNengs.Length > 0 && row.ZhuangBeiJiNengs[0].id != 0)
        {
            jiNengs = [.. row.ZhuangBeiJiNengs.Select(s => new JiNengClass(game.SkillRules, s.id, s.level, s.cd))];
            xieDaiJiNengManager?.SetJiNengs(this, jiNengs);
        }
        else
        {
            jiNengs = null;
        }

        // 10. attack kind and ranges
        if (row.GongJiLeiXing is >= 0 and <= 2)
        {
            attackRangeEnum = (AttackRangeEnum)row.GongJiLeiXing;
        }

        SetRanges(false);

        // 11. escorts
        if (row.ZiDaiSuiCong.Length > 0 && row.ZiDaiSuiCong[0].id != 0)
        {
            ChangJingManager? map = game.Registered<ChangJingManager>();
            foreach (MonstersDate.ZiDaiSuiCongClass escort in row.ZiDaiSuiCong)
            {
                Vector3 at = Transform.Position + new Vector3(Random.Range(-100f, 100f), -50f, 0f);
                map?.GetGuaiWu(escort.id, (ShengWuXiYouDu)escort.xyd, zhenYing, null, this, null, 0, at, null);
            }
        }

        // 12. numbers, set-up, minimap
        JiSuanShuXing();
        Init();
        GengXinMiNiMapIcon();
        return true;
    }

    /// <summary>Merges each effect of the affix into the affix totals (a copy is stored for a kind not yet held).</summary>
    public void AddShengWuMagic(AffixesClass affix)
    {
        foreach (MagicClass magic in affix.Magics)
        {
            if (shengWuMagicDic.TryGetValue(magic.AffLeiXing, out MagicClass? held))
            {
                held.AddMagic(magic);
            }
            else
            {
                shengWuMagicDic[magic.AffLeiXing] = new MagicClass(magic);
            }
        }
    }

    /// <summary>A passive skill (level 1 or more, kind 0) adds each of its values into the passive values.</summary>
    public void AddJiNengMagic(JiNengClass skill)
    {
        if (skill.JiNengLevel < 1 || skill.LeiXing != 0)
        {
            return;
        }

        foreach ((JiNengXiaoGuo kind, JiNengMagicClass magic) in skill.JiNengMagicDic)
        {
            if (allJiNengMagicDic.TryGetValue(kind, out JiNengMagicClass? held))
            {
                held.AddMagic(magic);
            }
            else
            {
                allJiNengMagicDic[kind] = magic;
            }
        }
    }

    public override JiNengMagicClass? GetJiNengMagic(JiNengXiaoGuo kind) => allJiNengMagicDic.TryGetValue(kind, out JiNengMagicClass? magic) ? magic : null;

    /// <summary>
    /// Recomputes the numbers from the row, the affix totals (v: both numbers summed), the stored buffs (B: a
    /// buff's minimum) and the passives: ranges (blinded: detection 50 beyond its bonus), life (never left above
    /// its new maximum), damage, speed and attack interval (a chill halves and doubles them; the interval never
    /// below 0.1 s), rating, defence, block, pierce and critical chances, resistances (under
    /// <c>ShangHaiJiaShen</c> physical falls by 100) and the element damages. After set-up and every buff change.
    /// </summary>
    public void JiSuanShuXing()
    {
        if (monstersDate is not { } row)
        {
            return;
        }

        SetRanges(guaiWuBuffsDic.ContainsKey(BuffEnum.ZhiMang));
        hpMax = (long)((1f + B(BuffEnum.HPMaxUp) / 100f) * ((MagicValue(AffixesLeiXing.TakeHPMax) / 100f + takeHPUp) * (hp_JiChu + MagicValue(AffixesLeiXing.AddHP))));
        mpMax = 0;
        hp = Math.Min(hp, hpMax);

        float l = 1f + MagicValue(AffixesLeiXing.TakeDamage) / 100f;
        float m = 1f + (B(BuffEnum.DamageUp) - B(BuffEnum.DamageDown)) / 100f;
        damageMin = (long)(l * (row.Attack.min + MagicValue(AffixesLeiXing.AddMinDamage)) * m);
        damageMax = (long)(m * l * (row.Attack.max + MagicValue(AffixesLeiXing.AddMaxDamage)));

        bool chilled = guaiWuBuffsDic.ContainsKey(BuffEnum.BingDong);
        speed = (chilled ? 0.5f : 1f) * (1f + (MagicValue(AffixesLeiXing.TakeFasterRun) - MagicValue(AffixesLeiXing.RTakeFasterRun)) / 100f) * row.MoveSpeed;
        float quicker = guaiWuBuffsDic.ContainsKey(BuffEnum.HitSpeedUp) ? 1f - B(BuffEnum.HitSpeedUp) / 100f : 1f;
        hitSpeed = Math.Max(0.1f, (chilled ? 2f : 1f) * quicker * (1f - MagicValue(AffixesLeiXing.TakeAttackSpeed) / 100f) * row.HitSpeed);

        attackRating = (int)((1f + (B(BuffEnum.AttackRatingUp) - B(BuffEnum.AttackRatingDown)) / 100f)
            * (1f + MagicValue(AffixesLeiXing.TakeAttackRating) / 100f) * (MagicValue(AffixesLeiXing.AddAttackRating) + row.AttackRating));
        defense = guaiWuBuffsDic.ContainsKey(BuffEnum.DefenseZero)
            ? 0
            : (int)((1f + MagicValue(AffixesLeiXing.TakeDefense) / 100f) * (MagicValue(AffixesLeiXing.AddDefense) + row.Defense)
                * (1f + (B(BuffEnum.DefenseUp) - B(BuffEnum.DefenseDown)) / 100f));
        block = (int)((1f + MagicValue(AffixesLeiXing.TakeFastBlock) / 100f) * (MagicValue(AffixesLeiXing.AddBlock) + row.Block));

        guanChuanLv = (GetJiNengMagic(JiNengXiaoGuo.TakeGuanChuan)?.Conust_BD ?? 0f) + MagicValue(AffixesLeiXing.TakeGuanChuan);
        baoJiLv = GetJiNengMagic(JiNengXiaoGuo.TakeBaoJi)?.Conust_BD ?? 0f;

        ShengWuRes? res = shengWuData?.Res;
        kangXing.Res_Damage = (res?.Res_Damage ?? row.DamageRes) + MagicValue(AffixesLeiXing.TakeDamageResistances)
            - (guaiWuBuffsDic.ContainsKey(BuffEnum.ShangHaiJiaShen) ? 100 : 0);
        kangXing.Res_Magic = (res?.Res_Magic ?? row.MagicRes) + MagicValue(AffixesLeiXing.TakeMagicResistances);
        kangXing.Res_Fire = (res?.Res_Fire ?? row.FireRes) + MagicValue(AffixesLeiXing.TakeFireResistances);
        kangXing.Res_Cold = (res?.Res_Cold ?? row.ColdRes) + MagicValue(AffixesLeiXing.TakeColdResistances);
        kangXing.Res_Lighting = (res?.Res_Lighting ?? row.LightningRes) + MagicValue(AffixesLeiXing.TakeLightingResistances);
        kangXing.Res_Poison = (res?.Res_Poison ?? row.PoisonRes) + MagicValue(AffixesLeiXing.TakePoisonResistances);

        GetYuanSuDamage();
    }

    /// <summary>The base's set-up, then the health bar and the name are hidden, and the info panel makes room for the name's lines.</summary>
    public override void Init()
    {
        base.Init();
        XueTiaoUI?.GameObject.SetActive(false);
        if (NameText is not null)
        {
            NameText.Enabled = false;
        }

        MakeRoomForName();
    }

    /// <summary>The attack range reports the hostile creatures to the attack list, the detection range to the detection list; both ranges are on.</summary>
    public override void SheZhiFanWeiJianCe()
    {
        if (GongJiFanWei is { } attack)
        {
            attack.GetComponent<Trigger>()?.SetJianCeLeiXing(ZhenYing_You, AddGongJiDuiXiang, RemoveGongJiDuiXiang);
            attack.GameObject.SetActive(true);
        }

        if (JianCeFanWei is { } detect)
        {
            detect.GetComponent<Trigger>()?.SetJianCeLeiXing(ZhenYing_You, AddJianCeDuiXiang, RemoveJianCeDuiXiang);
            detect.GameObject.SetActive(true);
        }
    }

    /// <summary>A monster placed by hand starts as a spawn of its own id, rarity and faction.</summary>
    public override void QiDongShengWu()
    {
        base.QiDongShengWu();
        if (shengWuID != 0)
        {
            SetGuaiWu(shengWuID, 0, xiYouDu, zhenYing, null, null, null, 0, null);
        }
    }

    /// <summary>Creation set-up: the base's, then the seventeen states, idle, and the own body circle.</summary>
    protected override void Awake()
    {
        base.Awake();
        fsmManager.AddState(new Idle_Guai(this));
        fsmManager.AddState(new Move_Guai(this));
        fsmManager.AddState(new Attack_Guai(this));
        fsmManager.AddState(new YinChang_Guai(this));
        fsmManager.AddState(new JiangChiHit_Guai(this));
        fsmManager.AddState(new JiangChiBlock_Guai(this));
        fsmManager.AddState(new JiangChiDuoBi_Guai(this));
        fsmManager.AddState(new ZhuiJi_Guai(this));
        fsmManager.AddState(new FanHui_Guai(this));
        fsmManager.AddState(new TaoPao_Guai(this));
        fsmManager.AddState(new JiTui_Guai(this));
        fsmManager.AddState(new JiYun_Guai(this));
        fsmManager.AddState(new NoMove_Guai(this));
        fsmManager.AddState(new BeiChaoFeng_Guai(this));
        fsmManager.AddState(new ChongFeng_Guai(this));
        fsmManager.AddState(new GenSui_GuaiWu(this));
        fsmManager.AddState(new Dead_Guai(this));
        ChangeState(PlayerState.idle);
        ziShenCollider = MyCollider;
        _buffRowHome = buffController?.GameObject.RectTransform?.AnchoredPosition ?? Vector2.zero;
        _bubbleHome = DuiBaiUI?.GameObject.RectTransform?.AnchoredPosition ?? Vector2.zero;
    }

    /// <summary>
    /// A rare or elite monster's name has a line above the plain one, and the name grows upwards from the bar:
    /// every line past the first lifts the buff row and the speech bubble by a line, so nothing covers the name.
    /// </summary>
    private void MakeRoomForName()
    {
        if (NameText is null)
        {
            return;
        }

        float lift = Math.Max(0, NameText.LineCount - 1) * World.TextMeasurer.LineHeight(NameText.FontSize);
        if (buffController?.GameObject.RectTransform is { } row)
        {
            row.AnchoredPosition = _buffRowHome + new Vector2(0f, lift);
        }

        if (DuiBaiUI?.GameObject.RectTransform is { } bubble)
        {
            bubble.AnchoredPosition = _bubbleHome + new Vector2(0f, lift);
        }
    }

    /// <summary>The minimum of the stored buff of the kind, 0 without it.</summary>
    private long B(BuffEnum kind) => guaiWuBuffsDic.TryGetValue(kind, out BuffClass? buff) ? buff.Damage.min : 0;

    /// <summary>
    /// The attack and detection radii from the row and the body-size bonuses; blinded, detection is 50 beyond
    /// its bonus and the attack range stays inside it (4 short of it when it would reach it).
    /// </summary>
    private void SetRanges(bool blinded)
    {
        if (monstersDate is not { } row)
        {
            return;
        }

        float attack = gongJiFanWeiUp + row.FanWei * 10f;
        float detect = jianCeFanWeiUp + row.JianCe * 10f;
        if (blinded)
        {
            detect = jianCeFanWeiUp + 50f;
            attack = attack < detect ? attack : detect - 4f;
        }

        if (GongJiFanWei is not null)
        {
            GongJiFanWei.Radius = attack;
        }

        if (JianCeFanWei is not null)
        {
            JianCeFanWei.Radius = detect;
        }
    }

    /// <summary>A rarer monster tints its ring, light, name and minimap rarity dot and shows ring and dot; a normal one has a white name and neither.</summary>
    private void ShowRarity(ShengWuXiYouDu rarity)
    {
        bool rare = rarity != ShengWuXiYouDu.Noraml;
        Color color = rare ? GetColor.GetGuaiWuColor(rarity) : Color.white;
        if (NameText is not null)
        {
            NameText.Color = color;
        }

        if (XiYouQuanTeXiao is not null)
        {
            XiYouQuanTeXiao.Color = color;
            XiYouQuanTeXiao.GameObject.SetActive(rare);
        }

        if (MiNiMap_XYD is not null)
        {
            MiNiMap_XYD.Color = color;
            MiNiMap_XYD.GameObject.SetActive(rare);
        }

        if (rare && light2D is not null)
        {
            light2D.Color = color;
        }
    }
}
