/*
 * Sets off each firework item through ShiFangYanHua and checks its immediate effects: the words
 * said, the clip started, the buff gained, the spawner called and the camera shake. Two kinds
 * spawn at once, while the volley kind just stores its damage and resets its counter, and its
 * rockets come from later physics steps.
 */
using Cindervale.Engine.Audio;
using Cindervale.Game.Combat;
using Cindervale.Game.Foundation;
using Cindervale.Game.Rules;
using Cindervale.Game.Tests.Creatures.Skills.Fixtures;

namespace Cindervale.Game.Tests.Creatures.Skills;

/// <summary>The three fireworks of consumable items: speech, sound, buff and spawner, aimed at the attack target.</summary>
public class FireworkTests : SkillTest
{
    private static readonly DamageClass s_damage = new(DamageEnum.Fire, 30, 40, 0f, null);

    public FireworkTests()
    {
        World.CreateGameObject("Music").AddComponent<MusicManager>();
        Aim();
    }

    /// <summary>
    /// Clip paths of the sounds started so far; other audio operations are left out and a missing
    /// path reads as "".
    /// </summary>
    private List<string> Sounds => [.. ((NullAudioBackend)World.Audio.Backend).Records.Where(r => r.Op == AudioOperation.Start).Select(r => r.ClipPath ?? "")];

    [Theory]
    [InlineData(ItemEffectLeiXing.ShiFangYanHua_JTL, "ItemName_510002", "Music/Magic Spells Sound Effects/General Spell/Magic Whoosh 1",
        "buff YH_JTL 0..0 3s by C ; tint", "", "player GuaiWu")]
    [InlineData(ItemEffectLeiXing.ShiFangYanHua_LZZ, "ItemName_510001", "",
        "", "JN_HuoBaoShu(YH_LeiZhenZi, Fire 30..40, C, (-1,0), False, An, ♪DaoHuoSuo, [JiYun 0..0 3s], -, True)", "")]
    [InlineData(ItemEffectLeiXing.ShiFangYanHua_CTH, "ItemName_510000", "",
        "", "JN_HuoBaoShu(YH_CuanTianHou, Fire 30..40, C, (-1,0), False, An, ♪FireworksExp4, [JiTui 0..0 0.1s], -, True)", "")]
    public void EachFireworkSaysItsNameAndSetsOff(ItemEffectLeiXing kind, string speech, string sound, string buffs, string spawned, string shakes)
    {
        Caster.ShiFangYanHua(kind, s_damage);
        Steps(1); // the frame's sound phase
        Assert.Equal([speech], Caster.Speech.Said);
        Assert.Equal(sound, string.Join(" ; ", Sounds));
        // Calls recorded as "mark..." are dropped, so the expected text needs to name just the
        // buff and the tint.
        Assert.Equal(buffs, string.Join(" ; ", Caster.Calls.Where(c => !c.StartsWith("mark", StringComparison.Ordinal))));
        Assert.Equal(spawned, string.Join(" ; ", MapCalls()));
        Assert.Equal(shakes, string.Join(",", Camera.Shakes));
    }

    [Fact]
    public void TheVolleyKeepsItsDamageAndCountsFromZeroToFive()
    {
        // A leftover count of 4 shows that a new volley restarts at zero; otherwise it would begin
        // near its limit of 5.
        Caster.index_KXJTL = 4;
        Caster.ShiFangYanHua(ItemEffectLeiXing.ShiFangYanHua_JTL, s_damage);
        Assert.Equal((0, 5), (Caster.index_KXJTL, Caster.const_KXJTLMax));
        // The caster must hold the very same damage object, not an equal one.
        Assert.Same(s_damage, Caster.kuXuanJiaTeLinDamage);
    }

    /// <summary>
    /// A kind that is no firework must leave no speech, map call or caster call.
    /// </summary>
    [Fact]
    public void AnyOtherItemEffectDoesNothing()
    {
        Caster.ShiFangYanHua(ItemEffectLeiXing.AddHP, s_damage);
        Assert.Empty(Caster.Speech.Said);
        Assert.Empty(MapManager.Calls);
        Assert.Empty(Caster.Calls);
    }
}
