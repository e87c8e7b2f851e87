using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The six resistance colours the character panels and the monster cards share (physical, magic, fire,
/// cold, lightning, poison), and how a value is drawn: dimmed to alpha 0.1 when it gives no resistance.
/// </summary>
public static class ResistanceColours
{
    /// <summary>The colours in the panels' order: physical, magic, fire, cold, lightning, poison.</summary>
    public static readonly Color[] YanSe =
    [
        new(1f, 1f, 1f, 1f), new(1f, 0f, 1f, 1f), new(1f, 0f, 0f, 1f), new(0f, 1f, 1f, 1f), new(1f, 1f, 0f, 1f), new(0f, 1f, 0f, 1f),
    ];

    /// <summary>Sets a resistance text: its content in its colour, full when <paramref name="shown"/>, else at alpha 0.1.</summary>
    public static void Set(Text? text, int index, string content, bool shown)
    {
        if (text is null)
        {
            return;
        }

        var colour = YanSe[index];
        text.Content = content;
        text.Color = new Color(colour.r, colour.g, colour.b, shown ? 1f : 0.1f);
    }
}
