namespace Cindervale.Engine.Tweening;

/// <summary>Runs the world's tweens in the animation phase, before animators and particles.</summary>
internal sealed class TweenSystem(World world, TweenManager tweens) : WorldSystem(world)
{
    public override void Animate() => tweens.Advance(World.Time.DeltaTime, World.Time.UnscaledDeltaTime);
}
