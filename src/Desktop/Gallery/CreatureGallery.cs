using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `creatures` gallery: three creatures built by the creature template (placeholder art) under a camera
/// of half-height 100 — one hurt with its health bar, one frozen in its shell with a row of buff icons, one
/// selected — with hit sparks, the charge impact, a lightning strand between two of them, and floating
/// texts: plain, doubled and tripled critical numbers in their damage colours, "Miss" and a rising proc word.
/// </summary>
internal static class CreatureGallery
{
    public static void Build(World world, QueuedInput input)
    {
        var main = GalleryCamera.Add(world, new Vector2(0f, 20f), 100f, new Color(0.12f, 0.14f, 0.12f, 1f));

        var effects = world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        var template = world.Resources.RegisterTemplate("Gallery/Creature", root => CreatureTemplate.Build<StillCreature>(root, "GuaiWuSprites/Guai_1"), active: false);
        var hurt = Creature(world, template, "灰狼 Lv.3", new Vector2(-110f, 0f), 100);
        var frozen = Creature(world, template, "Frost Lv.7", new Vector2(0f, 0f), 100);
        var chosen = Creature(world, template, "Boss Lv.12", new Vector2(110f, 0f), 100);

        hurt.RemoveHP(chosen, DamageEnum.Fire, 60, 1);
        frozen.AddBuff(new BuffClass(BuffEnum.DongJie, DamageEnum.Damage, new MinMaxClass(0, 0), 600f), chosen);
        frozen.AddBuff(new BuffClass(BuffEnum.ZhongDu, DamageEnum.Poison, new MinMaxClass(0, 0), 600f), chosen);
        frozen.AddBuff(new BuffClass(BuffEnum.DamageUp, DamageEnum.Wu, new MinMaxClass(5, 5), 600f), chosen);
        frozen.AddBuff(new BuffClass(BuffEnum.DefenseDown, DamageEnum.Wu, new MinMaxClass(5, 5), 300f), chosen);
        chosen.XuanZeImage!.Enabled = true;
        chosen.XuanZeImage.Color = new Color(1f, 0f, 0f, 0.6f);

        effects.SetTeXiao(new Vector2(-110f, 10f), null, "TX_Hit", 0f, 600f);
        effects.SetTeXiao(new Vector2(110f, 0f), null, ShengWuClass.ChongFengEffect, -90f, 600f);
        effects.SetTX_SDL("TX_ShanDianLian", new Vector2(-110f, -20f), new Vector2(110f, -20f), 600f);
        var attacker = new Vector2(-200f, 0f);
        effects.PlayDamageTextTX(DamageEnum.Damage, attacker, new Vector2(-120f, 30f), "18", 1);
        effects.PlayDamageTextTX(DamageEnum.Cold, attacker, new Vector2(-10f, 30f), "36", 2);
        effects.PlayDamageTextTX(DamageEnum.Lighting, new Vector2(200f, 0f), new Vector2(110f, 30f), "54", 3);
        effects.PlayTextTX(Color.white, new Vector2(-60f, -70f), new Vector2(-60f, -70f), "Miss", 1);
        effects.PlayTextTX(new Color(0f, 1f, 0f, 1f), new Vector2(110f, -70f), new Vector2(110f, -70f), "BaTi", 1);
    }

    private static StillCreature Creature(World world, GameObjectTemplate template, string name, Vector2 at, long hp)
    {
        var go = world.Instantiate(template, new Vector3(at.x, at.y, 0f));
        go.SetActive(true);
        var creature = go.GetComponent<StillCreature>()!;
        creature.ShengWuName = name;
        creature.hpMax = hp;
        creature.Init();
        return creature;
    }

    /// <summary>A creature that stands where it is: one resting state under every id, so buffs may change it.</summary>
    internal sealed class StillCreature : ShengWuClass
    {
        protected override void Awake()
        {
            base.Awake();
            foreach (PlayerState id in Enum.GetValues<PlayerState>())
            {
                fsmManager.AddState(new Still(id, this));
            }

            fsmManager.ChangeState(PlayerState.idle);
        }
    }

    private sealed class Still(PlayerState id, ShengWuClass owner) : FSMState(id, owner, owner.fsmManager)
    {
        public override void OnEnter()
        {
        }

        public override void OnUpdate()
        {
        }

        public override void OnExit()
        {
        }
    }
}
