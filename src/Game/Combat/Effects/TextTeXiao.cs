using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// A floating combat text (a damage number, "Miss", a proc word), a pooled object that
/// <see cref="TX_Pool.PlayTextTX"/> places. It moves for one second on the frame clock, leaping sideways away
/// from the one who caused it or rising straight up, then returns itself to the pool "TX_Text".
/// </summary>
public class TextTeXiao : Behaviour
{
    /// <summary>The pool key of every floating text.</summary>
    public const string PoolKey = "TX_Text";

    /// <summary>Seconds a text moves before it retires.</summary>
    public const float Duration = 1f;

    /// <summary>The shown words or number.</summary>
    public Text? WenBenText;

    /// <summary>The critical-hit badge behind the text.</summary>
    public Image? BaoJiImage;

    /// <summary>
    /// Shows the text and sets it moving. The badge shows for critical kinds above 1: red for a doubled hit (2),
    /// purple for a tripled one (3 or more). Direction −1 or +1 leaps in one arc (height 10) to 25 to 35 units
    /// that way (the random part always adds to the right) and 30 to 35 units up; direction 0 rises 45 units.
    /// Either motion takes one second, after which the text retires.
    /// </summary>
    public void SetText(int direction, string text, Color color, int baoJi)
    {
        if (BaoJiImage is not null)
        {
            bool shown = baoJi > 1;
            BaoJiImage.Enabled = shown;
            if (shown)
            {
                BaoJiImage.Color = baoJi == 2 ? new Color(0.8f, 0f, 0f, 1f) : new Color(0.8f, 0f, 0.8f, 1f);
            }
        }

        if (WenBenText is not null)
        {
            WenBenText.Color = color;
            WenBenText.Content = text;
        }

        GetComponent<Animator>()?.SetTrigger("Play");
        Vector3 start = Transform.LocalPosition;
        Tween motion;
        if (direction == 0)
        {
            motion = Transform.DoLocalMove(start + new Vector3(0f, 45f, 0f), Duration);
        }
        else
        {
            float r1 = VisualRandom.Range(0f, 10f);
            float r2 = VisualRandom.Range(0f, 5f);
            var end = new Vector3(start.x + 25f * direction + r1, start.y + 30f + r2, 0f);
            motion = Transform.DoLocalJump(end, 10f, 1, Duration);
        }

        // A world object: it stands still with the world while time is stopped, like the fight it belongs to.
        motion.SetUpdate(false).OnComplete(YinCang);
    }

    /// <summary>Returns the text to the pool "TX_Text" and hides it; nothing when it is already hidden.</summary>
    public void YinCang()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        Transform.DoKill();
        GameContext.Of(World).Pool.AddPool(PoolKey, GameObject);
        GameObject.SetActive(false);
    }
}
