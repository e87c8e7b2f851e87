/*
 * Checks the two motions that do not follow a straight line, shake and jump. Some tests run them
 * as tweens on a transform, and others call ShakeShape and JumpShape directly, with scripted or
 * seeded random numbers where needed, so that single points can be worked out by hand.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;

namespace Cindervale.Engine.Tests.Tweening;

public class ShapeTests : EngineTest
{
    [Fact]
    public void A_shake_moves_around_and_ends_exactly_where_it_started()
    {
        var figure = World.CreateGameObject("Hero").Transform;
        var start = new Vector3(12.3f, -4.56f, 0f);
        figure.LocalPosition = start;
        figure.DoShakePosition(0.5f, new Vector3(8f, 8f, 0f));

        bool moved = false;
        // Half a second is 32 steps. The loop takes 31 of them, and the step after it must land on
        // the start.
        for (int i = 0; i < 31; i++)
        {
            World.Step();
            moved |= !figure.LocalPosition.Equals(start);
        }

        World.Step();
        Assert.True(moved);
        // Uses Equals on odd decimals, so any leftover offset from adding and removing the shake
        // would fail.
        Assert.True(start.Equals(figure.LocalPosition), $"ended at {figure.LocalPosition}");
    }

    [Fact]
    public void Shake_points_swing_across_and_fade_with_noise_from_the_visual_stream()
    {
        // 0.5 s at vibrato 10: five segments; first angle 0, then +180 + noise each time.
        var random = new ScriptedRandom().Floats(0f, 0f, 10f, 0f);
        var shape = new ShakeShape(0.5f, new Vector3(10f, 20f, 0f), 10, 90f, fadeOut: true, random);

        Assert.Equal(5, shape.SegmentCount);
        AssertClose(new Vector3(10f, 0f, 0f), shape.Point(0));
        // The angle is 0 + 180 + 0 and the strength has faded to 0.8, so x is 10 * -1 * 0.8 = -8.
        AssertClose(new Vector3(-8f, 0f, 0f), shape.Point(1));
        // 180 from the previous point, plus 180, plus the scripted noise of 10; the fade is now
        // 0.6.
        float a = 370f * Mathf.Deg2Rad;
        AssertClose(new Vector3(10f * MathF.Cos(a) * 0.6f, 20f * MathF.Sin(a) * 0.6f, 0f), shape.Point(2));
        AssertClose(Vector3.zero, shape.Point(4));
        // 0.02 is a tenth of the first fifth of the range 0 to 1, which gives a tenth of the way
        // to x = 10.
        AssertClose(new Vector3(1f, 0f, 0f), shape.Offset(0.02f));
        Assert.Equal(Vector3.zero, shape.Offset(1f));
    }

    /// <summary>
    /// With vibrato 10, 0.25 s gives 2.5 and rounds to 2, while 0.75 s gives 7.5 and rounds to 8.
    /// 0.1 s gives 1 and is raised to the minimum of 2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(1f, 10)]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    public void Shake_segments_are_vibrato_times_duration_rounded_half_to_even_at_least_two(float duration, int segments)
    {
        var shape = new ShakeShape(duration, Vector3.one, 10, 90f, true, new SeededRandom(3));
        Assert.Equal(segments, shape.SegmentCount);
    }

    [Fact]
    public void A_jump_hops_to_its_power_on_raw_time_and_lands_exactly()
    {
        var loot = World.CreateGameObject("Loot").Transform;
        loot.DoLocalJump(new Vector3(64f, 0f, 0f), 30f, 1, 1f).SetEase(Ease.Linear);

        World.RunFor(0.5f);
        // Halfway in time, x is half of 64 and the single hop is at its peak of 30.
        Assert.Equal(32f, loot.LocalPosition.x, 3);
        Assert.Equal(30f, loot.LocalPosition.y, 3);

        World.RunFor(0.5f);
        Assert.True(new Vector3(64f, 0f, 0f).Equals(loot.LocalPosition));
    }

    /// <summary>
    /// With two hops, 0.5 is the landing between them, so y is 0, and 0.25 is the top of the first,
    /// so y is 5.
    /// </summary>
    [Fact]
    public void Two_hops_touch_down_in_the_middle()
    {
        var mid = JumpShape.Evaluate(Vector3.zero, new Vector3(10f, 0f, 0f), 5f, 2, 0.5f, 0.5f);
        var quarter = JumpShape.Evaluate(Vector3.zero, new Vector3(10f, 0f, 0f), 5f, 2, 0.25f, 0.25f);
        Assert.Equal(0f, mid.y, 5);
        Assert.Equal(5f, quarter.y, 5);
    }

    /// <summary>
    /// Compares with the == operator and prints both vectors on failure; tests that need an exact
    /// landing call Equals instead.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(expected == actual, $"expected {expected}, got {actual}");
}
