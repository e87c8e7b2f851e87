using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

// Floating tips, the error tip, the banners and the corner notice.
public partial class TiShiManager
{
    /// <summary>An info tip: a pooled tip under <see cref="fuJi"/> with the text, playing "TanRuTiShi". Many float at once.</summary>
    public virtual void SetTiShi(string? text)
    {
        if (Spawn<UI_TiShi>(TiShiPool, tiShiYuZhi, fuJi) is not { } tip)
        {
            return;
        }

        SetText(tip.tiShiText, text);
        tip.animator?.SetTrigger("TanRuTiShi");
    }

    /// <summary>The single error tip: "TanRuTiShi" starts again, then its text is set; a new call replaces the shown text.</summary>
    public virtual void SetCuoWuTiShi(string? text)
    {
        if (tiShiCuoWuAnimator is not { IsAlive: true } animator)
        {
            return;
        }

        animator.GameObject.SetActive(true);
        animator.SetTrigger("TanRuTiShi");
        SetText(tiShiText, text);
    }

    /// <summary>The quest banner: text set, "Play" (quest progress).</summary>
    public virtual void SetRenWuTiShi(string? text) => PlayBanner(renWuTiShiAnimator, renWuTiShiText, text, "Play");

    /// <summary>The map-name banner: text set, "XianShi" (map entry).</summary>
    public virtual void SetMapNameTiShi(string? text) => PlayBanner(mapTiShiAnimator, mapTiShiText, text, "XianShi");

    /// <summary>The corner notice: both lines set, the second tinted with the colour, "Play".</summary>
    public virtual void SetTiShi_ZS(string? line0, string? line1, Color colour)
    {
        SetText(ZuoShangText_00, line0);
        SetText(ZuoShangText_01, line1);
        if (ZuoShangText_01 is not null)
        {
            ZuoShangText_01.Color = colour;
        }

        PlayBanner(ZuoShangJiaoAnimator, null, null, "Play");
    }

    private static void PlayBanner(TipAnimator? animator, Engine.UI.Text? label, string? text, string trigger)
    {
        if (label is not null)
        {
            SetText(label, text);
        }

        if (animator is { IsAlive: true })
        {
            animator.GameObject.SetActive(true);
            animator.SetTrigger(trigger);
        }
    }
}
