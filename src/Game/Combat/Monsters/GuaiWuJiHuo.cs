using Cindervale.Engine;

namespace Cindervale.Game.Combat;

/// <summary>
/// Keeps a monster hidden until a map object activates it: when enabled it hides the monster at once; activated,
/// the monster appears and acts; deactivated, it hides again a second later.
/// </summary>
public class GuaiWuJiHuo : Behaviour, JiHuoObject
{
    /// <summary>The monster component.</summary>
    public GuaiWu? guaiWuJiaoben;

    /// <summary>The monster's object.</summary>
    public GameObject? DuiXiang;

    public bool isYinCang;

    /// <summary>Shows (true) or, a second later, hides (false) the monster.</summary>
    public void JiHuo(bool on)
    {
        if (!on)
        {
            isYinCang = true;
            Invoke(nameof(YinCang), 1f);
            return;
        }

        isYinCang = false;
        if (guaiWuJiaoben is not null)
        {
            guaiWuJiaoben.Enabled = true;
        }

        DuiXiang?.SetActive(true);
    }

    /// <summary>While marked hidden: the monster component off and frozen in place, its object hidden.</summary>
    public void YinCang()
    {
        if (!isYinCang)
        {
            return;
        }

        if (guaiWuJiaoben is not null)
        {
            guaiWuJiaoben.Enabled = false;
            if (guaiWuJiaoben.fsmManager.StateDic.ContainsKey(PlayerState.noMove))
            {
                guaiWuJiaoben.fsmManager.ChangeState(PlayerState.noMove);
            }
        }

        DuiXiang?.SetActive(false);
    }

    protected override void OnEnable()
    {
        isYinCang = true;
        YinCang();
    }
}
