/*
 * Fixes the arithmetic rules of Vector2 and Vector3 that callers rely on: thresholds near zero,
 * approximate against exact equality, the sign of angles, clamping and the conversions between the
 * two types. Many cases run the same numbers through both types, with a depth of 0 for Vector3, so
 * the two must stay in agreement. Assertions written with == accept tiny rounding errors, whereas
 * Assert.Equal on whole vectors goes through the exact Equals.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tests.Mathematics;

public class VectorRuleTests
{
    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1e-5f, 0f, 0f, 0f)]        // at the threshold: zero, so a direction to oneself is harmless
    [InlineData(0f, 1.1e-5f, 0f, 1f)]      // just above it: a real direction
    [InlineData(-7f, 0f, -1f, 0f)]
    public void NormalizedIsZeroAtOrBelowTheThreshold(float x, float y, float nx, float ny)
    {
        // The approximate operator is used on purpose, because dividing by a computed length need
        // not give 0.6 and 0.8 to the last bit.
        Assert.True(new Vector2(x, y).Normalized == new Vector2(nx, ny));
        Assert.True(new Vector3(x, y, 0f).Normalized == new Vector3(nx, ny, 0f));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9e-6f, 0f, true)]        // squared 8.1e-11: below 9.9999994e-11
    [InlineData(1e-5f, 0f, false)]       // squared 1e-10: not below
    [InlineData(1f, 0f, false)]
    public void EqualityOperatorIsApproximateAndEqualsIsExact(float dx, float dy, bool equal)
    {
        var a = new Vector2(1f, 2f);
        // The addition rounds as well: 1 + 1e-5 is stored as about 1.0000100136, so the squared
        // difference lands slightly above 1e-10 and stays clear of the limit.
        var b = new Vector2(1f + dx, 2f + dy);
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, new Vector3(1f, 2f, 0f) == new Vector3(1f + dx, 2f + dy, 0f));
        // Equals accepts only identical components, so the 9e-6 row is equal by the operator and
        // unequal here.
        Assert.Equal(dx == 0f && dy == 0f, a.Equals(b));
    }

    [Fact]
    public void ExactEqualsAndHashSuitDictionaries()
    {
        // The two keys differ by about 1e-6 and would be equal under ==. Approximate equality is
        // not transitive and cannot agree with a hash code, so a dictionary has to keep both
        // entries.
        var nearly = new Vector2(1f + 1e-6f, 2f);
        var map = new Dictionary<Vector2, int> { [new Vector2(1f, 2f)] = 1, [nearly] = 2 };
        Assert.Equal(2, map.Count);
        Assert.Equal(new Vector3(1f, 2f, 3f).GetHashCode(), new Vector3(1f, 2f, 3f).GetHashCode());
    }

    /// <summary>
    /// The sign follows the cross product: from (1, 0) to (0, 1) it is +1, giving 90, and to (0,
    /// -1) it is -1, giving -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 90f, -90f)]
    [InlineData(0f, 1f, 0f, -1f, 180f, 180f)]     // straight below: cross 0 counts as positive
    [InlineData(1f, 0f, -1f, 0f, 180f, 180f)]
    [InlineData(1f, 0f, 2f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]          // zero length: 0
    [InlineData(1e-8f, 0f, 0f, 1e-8f, 0f, 0f)]    // |a|·|b| below 1e-15: 0
    [InlineData(1f, 1f, -1f, 1f, 90f, 90f)]
    public void AnglesInDegreesWithSignOfZeroPositive(float ax, float ay, float bx, float by, float angle, float signed)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        Assert.Equal(angle, Vector2.Angle(a, b), 3);
        Assert.Equal(signed, Vector2.SignedAngle(a, b), 3);
    }

    [Fact]
    public void LerpClampsAndLerpUnclampedExtrapolates()
    {
        var a = new Vector2(0f, 0f);
        var b = new Vector2(10f, -10f);
        Assert.Equal(new Vector2(10f, -10f), Vector2.Lerp(a, b, 2f));
        Assert.Equal(new Vector2(0f, 0f), Vector2.Lerp(a, b, -1f));
        Assert.Equal(new Vector2(20f, -20f), Vector2.LerpUnclamped(a, b, 2f));
        Assert.Equal(new Vector3(5f, 0f, 1f), Vector3.Lerp(Vector3.zero, new Vector3(10f, 0f, 2f), 0.5f));
    }

    /// <summary>
    /// The target lies 5 away (a 3-4-5 triangle), so a step of 2 covers two fifths of it: (1.2,
    /// 1.6).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 2f, 1.2f, 1.6f)]   // a part of the way
    [InlineData(0f, 0f, 3f, 4f, 5f, 3f, 4f)]       // exactly reaches
    [InlineData(0f, 0f, 3f, 4f, 9f, 3f, 4f)]       // never overshoots
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f)]       // already there
    public void MoveTowardsStepsWithoutOvershoot(float cx, float cy, float tx, float ty, float step, float rx, float ry)
    {
        Assert.True(Vector2.MoveTowards(new Vector2(cx, cy), new Vector2(tx, ty), step) == new Vector2(rx, ry));
        Assert.True(Vector3.MoveTowards(new Vector3(cx, cy, 0f), new Vector3(tx, ty, 0f), step) == new Vector3(rx, ry, 0f));
    }

    [Fact]
    public void DistanceIsPlanarForVector2And3DForVector3()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(3f, 4f, 12f);
        Assert.Equal(13f, Vector3.Distance(a, b));
        // The Vector3 arguments convert implicitly to Vector2 and lose their depth of 12, which
        // leaves 5 instead of 13.
        Assert.Equal(5f, Vector2.Distance(a, b));
    }

    [Fact]
    public void ConversionsDropAndZeroTheDepth()
    {
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Vector3 deep = new Vector2(4f, 5f);
        Assert.Equal(new Vector2(1f, 2f), flat);
        Assert.Equal(new Vector3(4f, 5f, 0f), deep);
    }

    [Fact]
    public void DotCrossMagnitudes()
    {
        Assert.Equal(11f, Vector2.Dot(new Vector2(1f, 2f), new Vector2(3f, 4f)));
        // 1 * 4 - 2 * 3 = -2; swapping the arguments would flip the sign.
        Assert.Equal(-2f, Vector2.Cross(new Vector2(1f, 2f), new Vector2(3f, 4f)));
        Assert.Equal(new Vector3(0f, 0f, 1f), Vector3.Cross(Vector3.right, Vector3.up));
        Assert.Equal(25f, new Vector2(3f, 4f).SqrMagnitude);
        Assert.Equal(5f, new Vector2(3f, 4f).Magnitude);
    }

    [Fact]
    public void ToStringUsesInvariantCulture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so a ToString that followed the current
            // culture would give 1,5 here. The finally block puts the old culture back even when
            // an assertion fails.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(1.5, -2)", new Vector2(1.5f, -2f).ToString());
            Assert.Equal("(0.25, 1, 3)", new Vector3(0.25f, 1f, 3f).ToString());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
