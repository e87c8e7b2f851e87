using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;
using Cindervale.Game.GameWorld;
using Cindervale.Game.Rules;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `effects` gallery, under a camera of half-height 160 (placeholder art): along the top every kind of
/// shot held in flight (arrow, explosive arrow, burning arrow with its trail, poison javelin with its clouds,
/// lightning javelin, element arrow, fire orb, fire ball, ice orb, ice spear); in the middle a burst, a lasting zone, a fire
/// wall of seven flames and a chain lightning over three creatures; below a blizzard dropping hailstones and a
/// meteor over its burning ground. Everything is placed through the map manager's spawners.
/// </summary>
internal static class EffectsGallery
{
    public static void Build(World world, QueuedInput input)
    {
        var main = GalleryCamera.Add(world, new Vector2(0f, 0f), 160f, new Color(0.10f, 0.11f, 0.13f, 1f));

        var effects = world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        var map = world.CreateGameObject("ChangJingManager").AddComponent<ChangJingManager>();
        map.DanYaoFuJi = world.CreateGameObject("DanYaoFuJi").Transform;
        map.GuaiFuJi = world.CreateGameObject("GuaiFuJi").Transform;
        var template = world.Resources.RegisterTemplate("Gallery/EffectCreature",
            root => CreatureTemplate.Build<CreatureGallery.StillCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        CreatureGallery.StillCreature owner = Creature(world, template, "Archer", new Vector2(-250f, -140f), ShengWuZhenYing.Guang);

        var fire = new DamageClass(DamageEnum.Fire, 1, 2, 0f, null);
        var cold = new DamageClass(DamageEnum.Cold, 1, 2, 1f, null);
        var up = new Vector3(0.6f, 0.8f, 0f);
        const ShengWuZhenYing An = ShengWuZhenYing.An;

        // The shots, held where they are along the top.
        map.SheJian("JianShi_00", owner, up, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, false, 0f, 0f);
        map.JN_BaoZhaJian(fire, owner, up, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f);
        map.JN_RanShaoJian(fire, fire, owner, up, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f);
        map.JN_DuBiaoQiang(new DamageClass(DamageEnum.Poison, 1, 2, 2f, null), owner, up, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, false, 0f, 0f);
        map.JN_ShanDianQiuJi(new ChuFaJiNeng(ChuFaJiNengLeiXing.LianSuoShanDian, fire, 3), owner, up, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null,
            false, 0f, 0f);
        map.JN_YuanSuJian("JN_YuanSuJian", "JianShi_Fire_00", DamageEnum.Fire, 70f, null, owner, up, An, 0, 0f, 0, 0f, 1, 2, 0f, 0f, null, null, 0f, 0f);
        map.JN_YuanSuDan("JN_HuoQiuShu", fire, owner, Vector2.zero, up, An, 0f, "", null, null, true, 0f);
        map.JN_HuoBaoShu("JN_HuoBaoShu", fire, owner, up, true, An, "", null, null, false);
        map.JN_YuanSuDan("JN_BingQiuShu", cold, owner, Vector2.zero, up, An, 0f, "", null, null, true, 0f);

        // No spawner launches the ice spear; it is placed from its template as a spawner would.
        var spear = world.Instantiate(world.Resources.Load<GameObjectTemplate>(SpellTemplates.JiNengFolder + "JN_BingQiangShu")!, Vector3.zero);
        spear.Transform.SetParent(map.DanYaoFuJi, false);
        spear.SetActive(true);
        spear.GetComponent<JN_BingQiangShu>()!.SetBingQiangShu("JN_BingQiangShu", up, "", owner, An, cold, null, null);
        FeiXingWu[] shots = map.DanYaoFuJi.GetComponentsInChildren<FeiXingWu>();
        for (int i = 0; i < shots.Length; i++)
        {
            FeiXingWu shot = shots[i];
            shot.isStop = true;
            shot.lifeTime = 600f;
            shot.Transform.Position = new Vector3(-225f + i * 50f, 110f, 0f);
        }

        // A burst, a lasting zone, a fire wall and a chain lightning in the middle.
        effects.SetTeXiao(new Vector2(-220f, 20f), null, "TX_BaoZha_Fire", 360f, 600f);
        Zone(world, new Vector2(-120f, 20f));
        map.JN_HuoQiang("JN_HuoQiang", owner, An, fire, 1f, 600f, new Vector3(10f, 20f, 0f), new Vector2(0f, 1f), 3, "");
        Creature(world, template, "A", new Vector2(120f, 40f), An);
        Creature(world, template, "B", new Vector2(180f, 0f), An);
        Creature(world, template, "C", new Vector2(240f, 40f), An);
        map.JN_ShanDianLian("JN_ShanDianLian", fire, owner, new Vector3(180f, 20f, 0f), An, 3, "");

        // A blizzard and a meteor below.
        map.JN_BaoFengXue("JN_BaoFengXue", owner, An, cold, new Vector3(-120f, -90f, 0f), "", null, null);
        map.JN_YunShiShu("JN_YunShiShu", owner, An, fire, fire, 0.7f, new Vector3(120f, -95f, 0f));
    }

    private static void Zone(World world, Vector2 at)
    {
        var go = world.CreateGameObject("ChiXuDamage", active: false);
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        var zone = go.AddComponent<ChiXuDamage>();
        zone.life = 0f;
        var sprite = world.CreateGameObject("Sprite", go.Transform).AddComponent<SpriteRenderer>();
        sprite.Sprite = world.Resources.Load<Sprite>("TeXiaoSprites/TX_ChiXu");
        sprite.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        sprite.Color = new Color(0.4f, 1f, 0.4f, 0.6f);
        go.SetActive(true);
    }

    private static CreatureGallery.StillCreature Creature(World world, GameObjectTemplate template, string name, Vector2 at, ShengWuZhenYing faction)
    {
        var go = world.Instantiate(template, new Vector3(at.x, at.y, 0f));
        go.SetActive(true);
        var creature = go.GetComponent<CreatureGallery.StillCreature>()!;
        creature.ShengWuName = name;
        creature.zhenYing = faction;
        creature.hpMax = 1_000_000;
        creature.level = 10;
        creature.Init();
        return creature;
    }
}
