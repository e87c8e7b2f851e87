using Cindervale.Engine;
using Cindervale.Engine.Input;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;

namespace Cindervale.Desktop.Gallery;

/// <summary>
/// The `combat` gallery: four shipped monsters set up by the monster template as the map manager spawns them,
/// one of each rarity (normal, rare, elite, boss) with their rarity rings and lights, names and health bars,
/// the rare one marked as the attack target; a chilled and poisoned one, one with its stat buffs, one frozen
/// in its shell, one in super armour, each with its buff icons; and a row of floating damage numbers in every
/// damage colour with the plain, doubled and tripled critical badges. The monsters are held still.
/// </summary>
internal static class CombatGallery
{
    /// <summary>The camera's half-height in world units.</summary>
    public const float CameraHalfHeight = 150f;

    public static void Build(World world, QueuedInput input)
    {
        var main = GalleryCamera.Add(world, new Vector2(0f, 40f), CameraHalfHeight, new Color(0.1f, 0.13f, 0.1f, 1f));
        main.CullingMask = ~(1 << GuaiWuTemplate.MiniMapLayer);

        var effects = world.CreateGameObject("TX_Pool").AddComponent<TX_Pool>();
        var normal = Monster(world, 101, ShengWuXiYouDu.Noraml, new Vector2(-165f, 0f));
        var rare = Monster(world, 102, ShengWuXiYouDu.XiYou, new Vector2(-75f, 0f));
        var elite = Monster(world, 103, ShengWuXiYouDu.JingYing, new Vector2(15f, 0f));
        var boss = Monster(world, 501, ShengWuXiYouDu.Boss, new Vector2(140f, 0f));

        normal.AddBuff(Buff(BuffEnum.BingDong, DamageEnum.Cold, 0), boss);
        normal.AddBuff(Buff(BuffEnum.ZhongDu, DamageEnum.Poison, 0), boss);
        rare.AddBuff(Buff(BuffEnum.DefenseDown, DamageEnum.Wu, 20), boss);
        rare.AddBuff(Buff(BuffEnum.DamageUp, DamageEnum.Wu, 20), boss);
        rare.AddBuff(Buff(BuffEnum.ZhiMang, DamageEnum.Damage, 1), boss);
        elite.AddBuff(Buff(BuffEnum.DongJie, DamageEnum.Damage, 0), boss);
        boss.AddBuff(Buff(BuffEnum.BaTi, DamageEnum.Wu, 0), normal);
        boss.AddBuff(Buff(BuffEnum.HitSpeedUp, DamageEnum.Wu, 30), normal);

        normal.RemoveHP(boss, DamageEnum.Cold, normal.hpMax / 4, 1);
        rare.RemoveHP(boss, DamageEnum.Fire, rare.hpMax * 2 / 3, 2);
        elite.RemoveHP(boss, DamageEnum.Lighting, elite.hpMax / 2, 3);
        boss.RemoveHP(normal, DamageEnum.Damage, boss.hpMax / 10, 1);

        rare.SetXuanZe(2, GuaiWu.PlayerTag);
        foreach (GuaiWu shown in new[] { normal, elite, boss })
        {
            shown.SetXuanZe(1, GuaiWu.PlayerTag);
        }

        DamageEnum[] kinds = [DamageEnum.Damage, DamageEnum.Magic, DamageEnum.Fire, DamageEnum.Cold, DamageEnum.Lighting, DamageEnum.Poison, DamageEnum.Wu];
        for (int i = 0; i < kinds.Length; i++)
        {
            var at = new Vector2(-180f + i * 60f, -75f);
            int critical = i % 3 + 1;
            effects.PlayDamageTextTX(kinds[i], at, at, (12 * (i + 1) * critical).ToString(System.Globalization.CultureInfo.InvariantCulture), critical);
        }

        foreach (GuaiWu monster in new[] { normal, rare, elite, boss })
        {
            monster.Enabled = false; // held still: no state runs
        }

        _ = input;
    }

    private static GuaiWu Monster(World world, int id, ShengWuXiYouDu rarity, Vector2 at)
    {
        var pools = GameContext.Of(world).Pool;
        var go = pools.Spawn(GuaiWu.PoolKey, world.Resources.Load<GameObjectTemplate>(GuaiWu.TemplatePath)!);
        go.Transform.Position = new Vector3(at.x, at.y, 0f);
        var monster = go.GetComponent<GuaiWu>()!;
        monster.SetGuaiWu(id, 0, rarity, ShengWuZhenYing.An, null, null, null, 0, null);
        go.SetActive(true);
        return monster;
    }

    private static BuffClass Buff(BuffEnum kind, DamageEnum damage, long strength) =>
        new(kind, damage, new MinMaxClass(strength, strength), 600f);
}
