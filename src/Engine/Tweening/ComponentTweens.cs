namespace Cindervale.Engine.Tweening;

/// <summary>Tween control on any tweened component.</summary>
public static class ComponentTweens
{
    /// <summary>Kills every tween on the target (completing them first when asked); returns how many.</summary>
    public static int DoKill(this Component target, bool complete = false)
    {
        return TweenManager.Of(target).Kill(target, complete);
    }
}
