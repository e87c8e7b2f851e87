/*
 * Translates window key codes to engine keys through an array indexed by the numeric key code.
 * Build fills the array once, when the type is initialised, and ToEngine then only reads it.
 * DesktopInput drops a key that comes back as Key.None, so a key missing here never reaches the
 * engine's queue.
 */
using Cindervale.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Cindervale.Desktop.Input;

/// <summary>The window's key codes as the engine's keys; keys the engine does not know map to <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    private static readonly Key[] s_map = Build();

    /// <summary>
    /// The cast to uint turns a negative code into a huge number, so one comparison covers both
    /// ends: -1 becomes 4294967295, fails the test and gives Key.None.
    /// </summary>
    public static Key ToEngine(Keys key) => (uint)key < (uint)s_map.Length ? s_map[(int)key] : Key.None;

    private static Key[] Build()
    {
        // Slots not filled below keep the zero value of Key, so Key.None has to be that value for
        // unmapped keys to be ignored.
        var map = new Key[256];
        for (int i = 0; i < 26; i++)
        {
            // Holds only while the letters are consecutive in both enums, as the digits and
            // function keys below must be: i = 2 pairs Keys.A + 2 with Key.A + 2.
            map[(int)Keys.A + i] = Key.A + i;
        }

        for (int i = 0; i < 10; i++)
        {
            map[(int)Keys.D0 + i] = Key.Alpha0 + i;
            map[(int)Keys.NumPad0 + i] = Key.Keypad0 + i;
        }

        for (int i = 0; i < 12; i++)
        {
            map[(int)Keys.F1 + i] = Key.F1 + i;
        }

        (Keys From, Key To)[] named =
        [
            (Keys.Up, Key.UpArrow), (Keys.Down, Key.DownArrow), (Keys.Left, Key.LeftArrow), (Keys.Right, Key.RightArrow),
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Back, Key.Backspace),
            (Keys.Delete, Key.Delete), (Keys.Tab, Key.Tab), (Keys.Insert, Key.Insert), (Keys.Home, Key.Home),
            (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemMinus, Key.Minus), (Keys.OemPlus, Key.Equals), (Keys.OemOpenBrackets, Key.LeftBracket),
            (Keys.OemCloseBrackets, Key.RightBracket), (Keys.OemSemicolon, Key.Semicolon), (Keys.OemQuotes, Key.Quote),
            (Keys.OemComma, Key.Comma), (Keys.OemPeriod, Key.Period), (Keys.OemQuestion, Key.Slash),
            (Keys.OemPipe, Key.Backslash), (Keys.OemTilde, Key.BackQuote),
        ];
        foreach (var (from, to) in named)
        {
            map[(int)from] = to;
        }

        return map;
    }
}
