/*
 * Turns held keys into an axis value of -1, 0 or 1, while an unknown axis name logs a warning and
 * reads 0.
 */
namespace Cindervale.Engine.Input;

/// <summary>The two keyboard axes, read from a table of held keys.</summary>
internal static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    public static float Read(string axis, bool[] held)
    {
        switch (axis)
        {
            case Horizontal:
                return Direction(held, Key.D, Key.RightArrow, Key.A, Key.LeftArrow);
            case Vertical:
                return Direction(held, Key.W, Key.UpArrow, Key.S, Key.DownArrow);
            default:
                // The axis name is part of the key, so each unknown name gets its own warning.
                Log.WarningOnce("input.axis:" + axis, $"Unknown input axis \"{axis}\"; it reads 0.");
                return 0f;
        }
    }

    /// <summary>
    /// The table is indexed by the key's numeric value, so it must reach past the highest key used
    /// here.
    /// </summary>
    private static float Direction(bool[] held, Key plus, Key plusAlt, Key minus, Key minusAlt)
    {
        float value = 0f;
        // Two keys for one direction count once: D with the right arrow gives 1, and adding A
        // gives 1 - 1 = 0.
        if (held[(int)plus] || held[(int)plusAlt])
        {
            value += 1f;
        }

        if (held[(int)minus] || held[(int)minusAlt])
        {
            value -= 1f;
        }

        return value;
    }
}
