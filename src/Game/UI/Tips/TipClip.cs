namespace Cindervale.Game.UI;

/// <summary>
/// The shape of one tip's named animation: it fades in (and pops from a smaller scale), holds, fades out,
/// and may rise the whole time. All in seconds of unscaled time and canvas units.
/// </summary>
/// <param name="Name">The trigger that plays it ("TanRuTiShi", "Play", "XianShi").</param>
public sealed record TipClip(string Name, float FadeIn, float Hold, float FadeOut, float Rise = 0f, float PopFrom = 1f)
{
    /// <summary>The info tip: pops in, rises while it shows, fades out.</summary>
    public static readonly TipClip InfoTip = new("TanRuTiShi", 0.15f, 1.2f, 0.45f, Rise: 180f, PopFrom: 0.7f);

    /// <summary>The error tip: pops in, holds, fades out in place.</summary>
    public static readonly TipClip ErrorTip = new("TanRuTiShi", 0.12f, 1.8f, 0.4f, PopFrom: 0.8f);

    /// <summary>The quest banner and the corner notice.</summary>
    public static readonly TipClip Banner = new("Play", 0.25f, 2.2f, 0.5f);

    /// <summary>The map-name banner.</summary>
    public static readonly TipClip MapName = new("XianShi", 0.4f, 2f, 0.8f);

    /// <summary>An item toast or a text toast at the right edge.</summary>
    public static readonly TipClip Toast = new("Play", 0.2f, 2.6f, 0.4f);

    /// <summary>From the trigger to the end hook.</summary>
    public float Length => FadeIn + Hold + FadeOut;
}
