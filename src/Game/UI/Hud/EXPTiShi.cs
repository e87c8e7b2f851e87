using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>The "+n" experience pop-up over the hero's or the companion's frame.</summary>
public class EXPTiShi : Behaviour
{
    /// <summary>The clip the pop-up plays: a quick pop, a short hold and a fade.</summary>
    public static readonly TipClip Clip = new("Start", 0.1f, 0.6f, 0.4f, PopFrom: 0.8f);

    public Text? wenBenText;

    /// <summary>Plays the pop-up; hidden between plays.</summary>
    public TipAnimator? Animator;

    /// <summary>Shows "+n" and plays the pop-up from its start.</summary>
    public virtual void SetDongHua(long n)
    {
        if (wenBenText is not null)
        {
            wenBenText.Content = "+" + NumberText.Of(n);
        }

        if (Animator is { IsAlive: true } animator)
        {
            animator.GameObject.SetActive(true);
            animator.SetTrigger("Start");
        }
    }
}
