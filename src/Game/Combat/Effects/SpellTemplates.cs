using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The templates of every projectile, blast, flame and spell effect the map manager's spawners place, with our
/// values for speed, life, flight time, radii, frames and impact times, over placeholder art until the pictures
/// exist: "ChangJing/TouZhiWu/…" (arrows and javelins), "ChangJing/JiNeng/" + each pool key the fights use,
/// "ChangJing/Trigger/DamagerTrigger" (the blast) and "ChangJing/TeXiao/…" (the flames and poison clouds). They
/// sit on the layer "JiNeng", which meets neither itself nor the creatures' range circles. Every template is
/// inactive, so a spawner parents and places an object before it wakes. Animation events are timed events of
/// the template's animator, so the hailstone's and the meteor's impacts come at their time with or without art.
/// </summary>
public static class SpellTemplates
{
    public const string TouZhiWuFolder = "ChangJing/TouZhiWu/";
    public const string JiNengFolder = "ChangJing/JiNeng/";
    public const string TriggerFolder = "ChangJing/Trigger/";

    /// <summary>The layer of every effect object.</summary>
    public const int JiNengLayer = 15;
    public const string JiNengLayerName = "JiNeng";

    /// <summary>The animator triggers of the effects' animations.</summary>
    public const string PlayTrigger = "Play", OverTrigger = "Over";

    /// <summary>Seconds from a hailstone's fall to its impact, and from the meteor's fall to its impact.</summary>
    public const float HailImpactTime = 0.3f, MeteorImpactTime = 0.6f;

    /// <summary>The orbs launched through the orb spawner.</summary>
    public static readonly IReadOnlyList<string> OrbKeys =
        ["JN_ShanDianQiu", "JN_BingZhuiShu", "JN_MagicQiu", "JN_HuoQiuShu", "JN_BingQiuShu", "JN_DuYe", "JN_ShanDianJian"];

    /// <summary>The burst shots launched through the fire-ball spawner.</summary>
    public static readonly IReadOnlyList<string> BallKeys = ["JN_HuoBaoShu", "JN_BaoDan_Poinson", "JN_BingBaoShu"];

    /// <summary>The zone strikes of war cries and weapon areas.</summary>
    public static readonly IReadOnlyList<string> ZoneKeys =
        ["JN_ZhanHou", "JN_ShanXing", "JN_ChuanCi", "JN_JiCi", "JN_XuanFengZhan", "JN_HuanSu", "JN_ShanDianHuan", "JN_ShanDianLiChang"];

    /// <summary>The thunder strikes.</summary>
    public static readonly IReadOnlyList<string> StrikeKeys = ["JN_LuoLeiShu", "JN_YinLei"];

    /// <summary>The flame templates of the fire wall and the trails, by template index.</summary>
    public const int FlameTemplates = 3;

    /// <summary>Registers every template and the effect layer in the world.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        LayerMask.Define(JiNengLayer, JiNengLayerName);
        world.Physics2D.IgnoreLayerCollision(JiNengLayer, JiNengLayer);
        world.Physics2D.IgnoreLayerCollision(JiNengLayer, CreatureTemplate.FanWeiLayer);
        world.Physics2D.IgnoreLayerCollision(JiNengLayer, GuaiWuTemplate.MiniMapLayer);
        ResourcesOf(world, out var r);

        r(TouZhiWuFolder + "TouZhi", root => Shot<TouZhiWu>(root, "TouZhiWu/Ci_00", 6f, 200f, 1.5f));
        r(TouZhiWuFolder + "TZ_BaoZhaJian", root => Shot<TZ_BaoZhaJian>(root, "TouZhiWu/JianShi_BaoZha_00", 6f, 200f, 1.5f));
        r(TouZhiWuFolder + "TZ_ShanDianQiu", root => Shot<TZ_ShanDianQiu>(root, "TouZhiWu/BiaoQiang_ShanDianQiu_00", 6f, 180f, 1.5f));
        r(TouZhiWuFolder + "TZ_RanShaoJian", root => Shot<TZ_RanShaoJian>(root, "TouZhiWu/JianShi_RanShao_00", 6f, 200f, 1.5f));
        r(TouZhiWuFolder + "TZ_DuBiaoQiang", root => Shot<TZ_DuBiaoQiang>(root, "TouZhiWu/BiaoQiang_Poison_00", 6f, 180f, 1.5f));
        r(JiNengFolder + "JN_YuanSuJian", root => Shot<YuanSuJian>(root, "TouZhiWu/JianShi_Magic_00", 6f, 220f, 1.5f));
        foreach (string key in OrbKeys)
        {
            r(JiNengFolder + key, root => Shot<YuanSuQiu>(root, FrameLoader.Folder + key, 8f, 160f, 2f, round: true));
        }

        foreach (string key in BallKeys)
        {
            r(JiNengFolder + key, root => Shot<JN_HuoBaoShu>(root, FrameLoader.Folder + key, 8f, 150f, 1.5f, round: true));
        }

        r(JiNengFolder + "JN_BingQiangShu", root => Shot<JN_BingQiangShu>(root, FrameLoader.Folder + "JN_BingQiangShu", 6f, 200f, 1.5f));
        r(TriggerFolder + DamageTrigger.DefaultKey, BuildBlast);
        for (int i = 0; i < FlameTemplates; i++)
        {
            string fire = JN_HuoYanBu.FirePrefix + i, poison = JN_HuoYanBu.PoisonPrefix + i;
            r(JN_HuoYanBu.FlameFolder + fire, root => BuildFlame(root, fire));
            r(JN_HuoYanBu.FlameFolder + poison, root => BuildFlame(root, poison));
        }

        foreach (string key in StrikeKeys)
        {
            r(JiNengFolder + key, root => BuildStrike(root, key));
        }

        r(JiNengFolder + "JN_ShanDianLian", BuildChain);
        r(JiNengFolder + "JN_HuoYanBu", root => root.AddComponent<JN_HuoYanBu>());
        r(JiNengFolder + "JN_DiYuHuo", BuildWave);
        r(JiNengFolder + "JN_HuoQiang", BuildWall);
        r(JiNengFolder + "JN_YunShiShu", BuildMeteor);
        r(JiNengFolder + "JN_BaoFengXue", root => root.AddComponent<JN_BaoFengXue>().m_SpeedMax = 0.1f);
        r(JiNengFolder + "JN_BingBao", BuildHail);
        foreach (string key in ZoneKeys)
        {
            r(JiNengFolder + key, root => BuildZone(root, key));
        }
    }

    private static void ResourcesOf(World world, out Action<string, Action<GameObject>> register) =>
        register = (path, build) => world.Resources.RegisterTemplate(path, root =>
        {
            root.Layer = JiNengLayer;
            build(root);
        }, active: false);

    // A flying shot: a kinematic body (so it meets walls) with a circle trigger, the kind's component and its picture.
    private static void Shot<T>(GameObject root, string sprite, float radius, float speed, float life, bool round = false)
        where T : FeiXingWu, new()
    {
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        var shot = root.AddComponent<T>();
        shot.speed = speed;
        shot.lifeTime = life;
        shot.Trigger = circle;
        Vector2 stretch = round ? new Vector2(0.5f, 0.5f) : new Vector2(0.3f, 0.8f);
        shot.Sprite = TemplateWidgets.Sprite(root.Transform, "Sprite", sprite, stretch, Vector3.zero, 40);
    }

    private static CircleCollider2D Circle(GameObject go, float radius)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        return circle;
    }

    private static void BuildBlast(GameObject root)
    {
        Circle(root, 50f);
        root.AddComponent<DamageTrigger>();
    }

    // A flame or poison cloud: a timed visual with a contact reporter of its own.
    private static void BuildFlame(GameObject root, string key)
    {
        Circle(root, 8f);
        root.AddComponent<Trigger>();
        root.AddComponent<TX_DongHua>().poolKey = key;
        TemplateWidgets.Sprite(root.Transform, "Sprite", FrameLoader.Folder + key, new Vector2(0.6f, 0.6f), Vector3.zero, 30);
    }

    private static void BuildStrike(GameObject root, string key)
    {
        root.AddComponent<Animator>().Controller = Playing(null, 0f, null);
        root.AddComponent<JN_LuoLeiShu>();
        TemplateWidgets.Sprite(root.Transform, "Sprite", FrameLoader.Folder + key, Vector2.one, Vector3.zero, 45);
    }

    private static void BuildChain(GameObject root)
    {
        var chain = root.AddComponent<JN_ShanDianLian>();
        var relay = root.World.CreateGameObject("Triger", root.Transform);
        relay.Layer = JiNengLayer;
        Circle(relay, 120f);
        chain.triger = relay.AddComponent<JN_Triger>();
    }

    private static void BuildWave(GameObject root)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        Circle(root, 20f);
        root.AddComponent<JN_DiYuHuo>().rbody = body;
        TemplateWidgets.Sprite(root.Transform, "Sprite", FrameLoader.Folder + "JN_DiYuHuo", new Vector2(1.5f, 1.5f), Vector3.zero, 35);
    }

    private static void BuildWall(GameObject root)
    {
        var wall = root.AddComponent<JN_HuoQiang>();
        wall.t_Pos_L = root.World.CreateGameObject("Pos_L", root.Transform).Transform;
        wall.t_Pos_R = root.World.CreateGameObject("Pos_R", root.Transform).Transform;
    }

    private static void BuildMeteor(GameObject root)
    {
        Circle(root, 60f);
        root.AddComponent<Animator>().Controller = Playing(nameof(JN_YunShiShu.KaiShi), MeteorImpactTime, OverTrigger);
        root.AddComponent<JN_YunShiShu>();
        TemplateWidgets.Sprite(root.Transform, "Sprite", FrameLoader.Folder + "JN_YunShiShu", new Vector2(3f, 3f), Vector3.zero, 35);
    }

    private static void BuildHail(GameObject root)
    {
        root.AddComponent<Animator>().Controller = Playing(nameof(JN_BingBao.SetShangHai), HailImpactTime, null);
        root.AddComponent<JN_BingBao>();
        TemplateWidgets.Sprite(root.Transform, "Sprite", FrameLoader.Folder + "JN_BingBao", new Vector2(0.8f, 0.8f), Vector3.zero, 45);
    }

    private static void BuildZone(GameObject root, string key)
    {
        var zone = root.AddComponent<JN_ZhanHouClass>();
        zone.sprite = TemplateWidgets.Sprite(root.Transform, "Sprite", FrameLoader.Folder + key, new Vector2(3f, 3f), Vector3.zero, 20);
        var light = root.World.CreateGameObject("Light", root.Transform).AddComponent<Light2D>();
        light.OuterRadius = 60f;
        zone.light2D = light;
        var relay = root.World.CreateGameObject("Triger", root.Transform);
        relay.Layer = JiNengLayer;
        Circle(relay, 48f);
        zone.triger = relay.AddComponent<JN_Triger>();
    }

    // An animation that idles until "Play", plays once (with the impact event when given) and, when given an
    // end trigger, ends in a state of that name.
    private static AnimatorController Playing(string? impact, float impactTime, string? over)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.DefaultState = "Idle";
        var play = controller.AddState(PlayTrigger);
        play.Loop = false;
        play.Length = Math.Max(1f, impactTime * 2f);
        controller.AddAnyStateTransition(PlayTrigger).WhenTrigger(PlayTrigger).CanTransitionToSelf = true;
        if (impact is not null)
        {
            controller.AddEvent(PlayTrigger, impactTime, impact);
        }

        if (over is not null)
        {
            controller.AddState(over);
            controller.AddAnyStateTransition(over).WhenTrigger(over);
        }

        return controller;
    }
}
