using System.Collections;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The opening story after a login: its text scrolls up from (0, −1335) to (0, 0) in 10 seconds, and 3
/// seconds after it stops the game goes on to character select. A tap on the text goes there at once. The
/// story acts once: the tapped flag, set by the first of the tap and the end of the scroll, keeps a second
/// tap or a late end from opening select or the cloud offer again. Both waits run on unscaled time.
/// </summary>
public class GuShiUI : Behaviour
{
    /// <summary>Where the text starts, below the screen.</summary>
    public static readonly Vector2 StartPosition = new(0f, -1335f);

    /// <summary>Seconds of the scroll.</summary>
    public const float ScrollTime = 10f;

    /// <summary>Seconds between the end of the scroll and character select.</summary>
    public const float WaitAfterScroll = 3f;

    /// <summary>The story's text; it is also what the player taps.</summary>
    public Text? neiRongText;

    /// <summary>The text's rectangle, which scrolls.</summary>
    public RectTransform? neiRongRT;

    /// <summary>The text's button.</summary>
    public Button? myButton;

    /// <summary>Set once the story has led to character select.</summary>
    public bool isDianJi;

    /// <summary>Puts the text at its start and scrolls it up; its end leads on 3 seconds later.</summary>
    public virtual void SetUI()
    {
        if (neiRongRT is null)
        {
            return;
        }

        World.Tweens.Kill(neiRongRT);
        neiRongRT.AnchoredPosition = StartPosition;
        neiRongRT.DoAnchorPos(Vector2.zero, ScrollTime).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() =>
        {
            if (IsActiveAndEnabled)
            {
                StartCoroutine(LeaveLater());
            }
        });
    }

    /// <summary>The end of the story: on to character select, unless the story has already led there.</summary>
    public void JinRuJiaoSe()
    {
        if (isDianJi)
        {
            return;
        }

        isDianJi = true;
        if (neiRongRT is not null)
        {
            World.Tweens.Kill(neiRongRT);
        }

        GameContext.Of(World).Registered<GameManager>()?.JinRuJiaoSeUI();
    }

    // Cleared at creation only: the story leads on once per run.
    protected override void Awake()
    {
        isDianJi = false;
        myButton?.OnClick.AddListener(JinRuJiaoSe);
    }

    private IEnumerator LeaveLater()
    {
        yield return new WaitForSecondsRealtime(WaitAfterScroll);
        JinRuJiaoSe();
    }
}
