using Cindervale.Engine.Audio;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tweening;

/// <summary>What the kind of a tween's target decides: whether it still exists, and its default clock.</summary>
internal static class TweenTargets
{
    /// <summary>False once the target component or object was destroyed; free tweens have no target and live on.</summary>
    public static bool IsAlive(object? target) => target switch
    {
        Component component => component.IsAlive,
        GameObject gameObject => gameObject.IsAlive,
        _ => true,
    };

    /// <summary>
    /// UI and audio targets run on unscaled time, so panels, dialogs and music fades keep moving at time
    /// scale 0; everything in the world runs on scaled time.
    /// </summary>
    public static bool DefaultsToUnscaled(object? target) => target is AudioSource or RectTransform or Graphic or CanvasGroup;
}
