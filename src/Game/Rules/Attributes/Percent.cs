namespace Cindervale.Game.Rules;

/// <summary>
/// Applies percentage factors to whole numbers. The factors are summed in single precision; a product is
/// then taken exactly from each factor's seven significant digits and truncated toward zero, so 1.3 + 0.3
/// times 130 gives 208, not the 207 a single-precision product would leave, and a 64-bit value keeps all
/// its digits. Results beyond the 64-bit range stop at its ends; a factor that is not a number gives 0.
/// </summary>
internal static class Percent
{
    // Below these sizes every step fits the exact decimal form; larger values take the double form.
    private const double ExactFactor = 1e12;
    private const double ExactResult = 9e18;
    private const double ExactStep = 1e27;

    public static long Trunc(float factor, long value) => Trunc(1f, factor, value);

    public static long Trunc(float outer, float inner, long value)
    {
        double approx = (double)outer * inner * value;
        if (double.IsNaN(approx))
        {
            return 0;
        }

        if (Math.Abs(outer) >= ExactFactor || Math.Abs(inner) >= ExactFactor || Math.Abs(approx) >= ExactResult
            || Math.Abs((double)inner * value) >= ExactStep)
        {
            return approx >= long.MaxValue ? long.MaxValue : approx <= long.MinValue ? long.MinValue : (long)approx;
        }

        return (long)((decimal)outer * ((decimal)inner * value));
    }

    /// <summary>A single-precision value truncated toward zero, read at its seven significant digits.</summary>
    public static long Trunc(float value) => Trunc(1f, value, 1);
}
