/*
 * Plays effects, strands and floating texts through the scene's pool object, then steps the world
 * to see them move, expire and return to their pools. A shown object is active under the pool's
 * transform; a retired one is inactive and held in the pool dictionary under its key, ready to be
 * handed out again. Expiry is pinned to the exact step, at 1/64 s each, so the step counts depend
 * on that length. Texts are found by their place among the children, which is why they are fetched
 * right after being played.
 */
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Game.Combat;
using Cindervale.Game.Tests.Creatures.Fixtures;

namespace Cindervale.Game.Tests.Creatures;

/// <summary>The effects pool: timed effects, strands and floating texts, each taken from and returned to its pool.</summary>
public sealed class EffectTests : CreatureTest
{
    /// <summary>
    /// Kinds -1 and 7 probe both sides of the range 0 to 6 and must give white instead of failing
    /// on a lookup.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f, 1f)]
    [InlineData(1, 1f, 0f, 1f)]
    [InlineData(2, 1f, 0f, 0f)]
    [InlineData(3, 0f, 0.6f, 1f)]
    [InlineData(4, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(5, 0f, 1f, 0.2f)]
    [InlineData(6, 0.5f, 0.5f, 0.5f)]
    [InlineData(7, 1f, 1f, 1f)]
    [InlineData(-1, 1f, 1f, 1f)]
    public void A_damage_number_takes_the_colour_of_its_kind_and_white_outside_the_table(int kind, float r, float g, float b)
    {
        Effects.PlayDamageTextTX((DamageEnum)kind, Vector2.zero, Vector2.zero, "7", 1);

        Assert.Equal(new Color(r, g, b, 1f), LastText().WenBenText!.Color);
    }

    [Fact]
    public void With_damage_numbers_switched_off_no_text_is_shown_and_no_pool_is_touched()
    {
        Context.Player.SetGameSheZhi(1, false);

        Effects.PlayTextTX(Color.white, new Vector2(5f, 0f), Vector2.zero, "Miss", 1);
        Effects.PlayDamageTextTX(DamageEnum.Fire, Vector2.zero, Vector2.zero, "12", 2);

        // A missing key is stronger than an empty pool: it shows that no text was made and then
        // put back.
        Assert.False(Pools.poolDic.ContainsKey(TextTeXiao.PoolKey));
        Assert.Equal(0, Effects.Transform.ChildCount);
    }

    [Fact]
    public void A_text_at_its_cause_starts_15_above_rises_45_in_one_second_and_returns_to_its_pool()
    {
        var at = new Vector2(100f, 40f);
        Effects.PlayTextTX(Color.white, at, at, "DuoBi", 1);
        var text = LastText();
        Assert.Equal(new Vector3(100f, 55f, 0f), text.Transform.LocalPosition);

        // After 63 steps 0.984 s have passed and the text still shows; step 64 completes the
        // second, at y = 40 + 15 + 45 = 100.
        Steps(63);
        Assert.True(text.GameObject.ActiveSelf);
        Steps(1);

        Assert.Equal(new Vector3(100f, 100f, 0f), text.Transform.LocalPosition);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.True(Pools.poolDic[TextTeXiao.PoolKey].Contains(text.GameObject));
    }

    [Theory]
    [InlineData(-50f, 1)] // the cause to the left: the text leaps right
    [InlineData(50f, -1)] // to the right: it leaps left
    public void A_text_with_a_cause_starts_up_to_30_above_and_arcs_25_to_35_away_from_it(float causeX, int direction)
    {
        var to = new Vector2(200f, 100f);
        var texts = new List<(TextTeXiao Text, Vector3 Start)>();
        // No step runs inside this loop, so no text retires and gets reused: the 24 plays give 24
        // objects, each recorded at its starting position, and the pool must hold all 24 at the
        // end.
        for (int i = 0; i < 24; i++)
        {
            Effects.PlayTextTX(Color.white, to + new Vector2(causeX, 0f), to, "9", 1);
            texts.Add((LastText(), LastText().Transform.LocalPosition));
        }

        var ends = new List<Vector3>();
        Steps(63);
        foreach (var (text, _) in texts)
        {
            ends.Add(text.Transform.LocalPosition); // one step before the end
        }

        Steps(1);
        for (int i = 0; i < texts.Count; i++)
        {
            var (text, start) = texts[i];
            Vector3 end = text.Transform.LocalPosition;
            Assert.Equal(to.x, start.x);
            Assert.InRange(start.y - to.y, 0f, 30f);
            // The window is ten wide and runs towards positive x on both sides: with to.x = 200
            // the text ends between 225 and 235 when it leaps right, and between 175 and 185 when
            // it leaps left.
            float low = direction > 0 ? to.x + 25f : to.x - 25f;
            Assert.InRange(end.x, low, low + 10f);
            Assert.InRange(end.y - start.y, 30f, 35f);
            Assert.False(text.GameObject.ActiveSelf);
        }

        Assert.True(texts.Select(t => t.Start.y).Distinct().Count() > 1); // the offsets are drawn
        Assert.Equal(24, Pools.poolDic[TextTeXiao.PoolKey].Count);
    }

    [Theory]
    [InlineData(1, false, 0f, 0f)]
    [InlineData(2, true, 0.8f, 0f)]
    [InlineData(3, true, 0.8f, 0.8f)]
    public void The_critical_badge_shows_red_for_a_doubled_hit_and_purple_for_a_tripled_one(int baoJi, bool shown, float r, float b)
    {
        Effects.PlayTextTX(Color.white, Vector2.zero, Vector2.zero, "40", baoJi);

        var badge = LastText().BaoJiImage!;
        Assert.Equal(shown, badge.Enabled);
        // A plain hit hides the badge, so its colour is left unchecked and the zeros in the first
        // data row carry no meaning.
        if (shown)
        {
            Assert.Equal(new Color(r, 0f, b, 1f), badge.Color);
        }
    }

    [Fact]
    public void An_effect_set_going_with_duration_0_keeps_the_template_s_tenth_of_a_second_and_is_back_on_step_7()
    {
        // The angle 360 leaves the effect upright; 0 could not be used for that, as it asks for a
        // random tilt.
        var effect = Effects.SetTeXiao(new Vector2(30f, 40f), "TX_Hit", 360f)!;
        var clock = effect.GetComponent<TeXiao>()!;

        Assert.Equal(0.1f, clock.ChiXuTime);
        Assert.Equal(360f, effect.Transform.LocalEulerAngles.z);
        Assert.Equal(new Vector3(30f, 40f, 0f), effect.Transform.Position);
        Assert.Same(Effects.Transform, effect.Transform.Parent);
        // Six steps are 0.094 s, short of the 0.1 s duration; the seventh makes 0.109 s and
        // retires the effect.
        Steps(6);
        Assert.True(effect.ActiveSelf);
        Steps(1);
        Assert.False(effect.ActiveSelf);
        Assert.True(Pools.poolDic["TX_Hit"].Contains(effect));
        Assert.Same(effect, Effects.SetTeXiao(Vector2.zero, "TX_Hit", 360f)); // the pool hands it out again
    }

    [Fact]
    public void An_angle_of_0_tilts_an_effect_at_random_up_to_90_degrees()
    {
        // Nothing is retired between these plays, so the twelve tilts come from separate objects.
        // One draw could pass the range check by luck; differing values show that the angle is
        // really drawn.
        var tilts = Enumerable.Range(0, 12)
            .Select(_ => Effects.SetTeXiao(Vector2.zero, "TX_Hit", 0f)!.Transform.LocalEulerAngles.z)
            .ToList();

        Assert.All(tilts, t => Assert.InRange(t, 0f, 90f));
        Assert.True(tilts.Distinct().Count() > 1);
    }

    [Fact]
    public void Setting_a_running_effect_going_again_restarts_its_clock()
    {
        var effect = Effects.SetTeXiao(Vector2.zero, null, "TX_Fire", 360f, 0.2f)!;
        Steps(10);

        // A duration of 0 leaves the running 0.2 s in place, so only the elapsed time starts over.
        // Without the restart the effect would be gone three steps later.
        effect.GetComponent<TeXiao>()!.SetTX(360f, 0f);

        Steps(12); // 0.1875 s since the restart (0.344 s since it first went): still showing
        Assert.True(effect.ActiveSelf);
        Steps(1); // past 0.2 s
        Assert.False(effect.ActiveSelf);
    }

    /// <summary>
    /// Angles count anticlockwise from straight up, so an end to the right gives -90 and one to the
    /// left 90. A scale of 1 spans 100 units: a distance of 250 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 250f, 0f, 2.5f)]
    [InlineData(100f, 0f, -90f, 1f)]
    [InlineData(-30f, 0f, 90f, 0.3f)]
    public void A_strand_is_turned_from_straight_up_towards_its_end_and_stretched_to_span_it(float toX, float toY, float angle, float scale)
    {
        var strand = Effects.SetTX_SDL("TX_ShanDianLian", Vector2.zero, new Vector2(toX, toY), 0.3f)!;

        Assert.Equal(angle, strand.Transform.LocalEulerAngles.z, 3);
        Assert.Equal(scale, strand.Transform.LocalScale.y, 5);
        Assert.Equal(0.3f, strand.GetComponent<TeXiao>()!.ChiXuTime);
    }

    [Fact]
    public void An_unknown_effect_name_shows_nothing_beyond_the_resource_store_s_error_line()
    {
        // The error has to be announced before the call that logs it, because the scene treats an
        // unexpected error line as a failure.
        ExpectLog(LogLevel.Error, "TeXiao/TX_Nothing");

        Assert.Null(Effects.SetTeXiao(Vector2.zero, "TX_Nothing", 360f));
        Assert.Equal(0, Effects.Transform.ChildCount);
    }

    [Fact]
    public void A_retire_of_something_already_retired_does_nothing()
    {
        var effect = Effects.SetTeXiao(Vector2.zero, "TX_Magic", 360f)!.GetComponent<TeXiao>()!;
        Effects.PlayTextTX(Color.white, Vector2.zero, Vector2.zero, "x", 1);
        var text = LastText();
        // This piece is created directly instead of being taken from a pool; SetLiZi gives it the
        // key under which YinCang files it.
        var piece = World.CreateGameObject("Spark").AddComponent<LiZi_Pool>();
        piece.SetLiZi("TX_LiZi/Spark");

        // The second round must change nothing. An object filed twice could be handed out to two
        // users at once.
        for (int i = 0; i < 2; i++)
        {
            effect.YinCang();
            text.YinCang();
            piece.YinCang();
        }

        Steps(70); // the text's motion ends meanwhile: it stays retired once
        Assert.Equal(1, Pools.poolDic["TX_Magic"].Count);
        Assert.Equal(1, Pools.poolDic[TextTeXiao.PoolKey].Count);
        Assert.Equal(1, Pools.poolDic["TX_LiZi/Spark"].Count);
        Assert.False(piece.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_worlds_never_share_a_pooled_object()
    {
        var mine = Effects.SetTeXiao(Vector2.zero, "TX_Hit", 360f)!;
        // Retiring it first leaves a matching object waiting in this world's pool, so a pool
        // shared between worlds would hand it to the other one.
        mine.GetComponent<TeXiao>()!.YinCang();
        using var other = CreatureScene.Create(WorldOptions.ForTests(9));

        var theirs = other.Effects.SetTeXiao(Vector2.zero, "TX_Hit", 360f)!;
        Assert.NotSame(mine, theirs);
        Assert.Same(other.World, theirs.World);
        theirs.GetComponent<TeXiao>()!.YinCang();

        Assert.Same(mine, Effects.SetTeXiao(Vector2.zero, "TX_Hit", 360f));
        // The line before took the only waiting object, so this call has to make a new one, which
        // must belong to this world too.
        Assert.Same(World, Effects.SetTeXiao(Vector2.zero, "TX_Hit", 360f)!.World);
        Assert.Same(theirs, other.Effects.SetTeXiao(Vector2.zero, "TX_Hit", 360f));
    }

    [Fact]
    public void The_effects_pool_of_the_current_game_is_its_instance()
    {
        Assert.Same(Effects, TX_Pool.Instance);
        Assert.Same(Effects.Transform, Effects.poolFuJi);
    }

    /// <summary>
    /// Relies on the newest text being the last child, so it must be called before anything else is
    /// played.
    /// </summary>
    private TextTeXiao LastText() => Effects.Transform.GetChild(Effects.Transform.ChildCount - 1).GetComponent<TextTeXiao>()!;
}
