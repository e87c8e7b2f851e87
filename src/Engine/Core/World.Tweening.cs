/*
 * Creates the world's tween manager and registers its system after physics and UI, so tweens
 * follow them within a shared phase.
 */
using System.Diagnostics.CodeAnalysis;
using Cindervale.Engine.Tweening;

namespace Cindervale.Engine;

public sealed partial class World
{
    /// <summary>The world's tweens, advanced in the animation phase.</summary>
    public TweenManager Tweens { get; private set; }

    [MemberNotNull(nameof(Tweens))]
    private void CreateTweens()
    {
        Tweens = new TweenManager(this);
        AddSystem(new TweenSystem(this, Tweens));
    }
}
