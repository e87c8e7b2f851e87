namespace Cindervale.Game.UI;

/// <summary>
/// The size rules of the tips. Lengths are UTF-16 lengths of the text as passed; a body longer than its
/// frame wraps and is clipped in it, and the frame never grows past these rules.
/// </summary>
public static class TipSizes
{
    /// <summary>Width of the text panel and the forced dialog.</summary>
    public const float Kuan = 700f;

    /// <summary>Least and greatest height of the text panel and the forced dialog.</summary>
    public const float HMin = 400f;

    public const float HMax = 800f;

    /// <summary>Height of an item toast.</summary>
    public const float ToastHeight = 100f;

    /// <summary>Width of a text toast.</summary>
    public const float TextToastWidth = 480f;

    /// <summary>
    /// Height of the text panel and of the forced dialog for a body: <see cref="HMin"/> below 100 characters,
    /// else <c>HMin + ((L − 100) / 20) × 60 + (N × 20 − 20)</c> with N the lines between line feeds, at most
    /// <see cref="HMax"/>.
    /// </summary>
    public static float PanelHeight(string? body, float min = HMin, float max = HMax)
    {
        body ??= "";
        int length = body.Length;
        if (length < 100)
        {
            return min;
        }

        int lines = 1;
        foreach (char c in body)
        {
            if (c == '\n')
            {
                lines++;
            }
        }

        float height = min + ((length - 100) / 20) * 60 + (lines * 20 - 20);
        return Math.Min(height, max);
    }

    /// <summary>
    /// Width of an item toast for its title: English has base 150, 6 free characters and 10 per extra one;
    /// the other languages base 200, 4 free characters and 20 per extra one.
    /// </summary>
    public static float ToastWidth(string? title, bool english)
    {
        int length = title?.Length ?? 0;
        (float basis, int free, float perCharacter) = english ? (150f, 6, 10f) : (200f, 4, 20f);
        return length <= free ? basis : basis + perCharacter * (length - free);
    }

    /// <summary>Height of a text toast for its body: (L / 12) × 26 + 120.</summary>
    public static float TextToastHeight(string? body) => ((body?.Length ?? 0) / 12) * 26 + 120f;
}
