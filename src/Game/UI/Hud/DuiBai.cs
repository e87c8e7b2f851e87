using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The speech bubble over a creature or an NPC, on a world-space canvas that follows it: a text in a frame
/// sized by the text's length, or an emote. Lines hold 20 characters in English and 10 in the other languages.
/// </summary>
public class DuiBai : Behaviour
{
    /// <summary>The bubble's clip: pop in, hold, fade out.</summary>
    public static readonly TipClip BubbleClip = new("DuiBai", 0.15f, 3f, 0.4f, PopFrom: 0.6f);

    /// <summary>The emote's clip.</summary>
    public static readonly TipClip EmoteClip = new("BiaoQing", 0.15f, 2f, 0.4f, PopFrom: 0.6f);

    private static readonly string[] EmoteNames =
    [
        "BQ_GanTanHao", "BQ_WenHao", "BQ_KongJu", "BQ_KaiXin", "BQ_AiXin", "BQ_GanTanHao", "BQ_JiaoLiu", "BQ_DaKu",
        "BQ_FaCai", "BQ_Fan", "BQ_GeChang", "BQ_LiuHan", "BQ_Nu", "BQ_Zan", "BQ_WuYu", "BQ_YunXuan",
    ];

    public Image? BiaoQingImage;

    public RectTransform? DuiBaiKuangRT;

    public Text? DuiBaiText;

    /// <summary>Plays the bubble ("DuiBai") on the frame.</summary>
    public TipAnimator? DuiBaiAnimator;

    /// <summary>Plays the emote ("BiaoQing") on the emote image.</summary>
    public TipAnimator? BiaoQingAnimator;

    /// <summary>A bubble made without its widgets (a creature's template) builds them when it first wakes.</summary>
    protected override void Awake()
    {
        if (DuiBaiKuangRT is null && GameObject.RectTransform is not null)
        {
            HudView.BuildBubble(this);
        }
    }

    /// <summary>The sprite path of an emote; any value outside the list is the exclamation mark.</summary>
    public static string EmotePath(BiaoQiangEnum e)
    {
        int i = (int)e;
        return "BiaoQingSprite/" + (i >= 0 && i < EmoteNames.Length ? EmoteNames[i] : EmoteNames[0]);
    }

    /// <summary>
    /// The frame's size for a text: n = the shorter of its length and the line length; width n × 9 (English)
    /// or × 13 up to 5 characters, n × 6 or × 10 above; height 15 per line (a remainder is one more line).
    /// </summary>
    public static Vector2 SizeOf(string text, bool english)
    {
        int length = text.Length;
        int line = english ? 20 : 10;
        int n = Math.Min(length, line);
        int width = n <= 5 ? n * (english ? 9 : 13) : n * (english ? 6 : 10);
        int lines = length / line + (length % line > 0 ? 1 : 0);
        return new Vector2(width, lines * 15);
    }

    /// <summary>Shows an emote in the bubble.</summary>
    public virtual void SetBiaoQing(BiaoQiangEnum e)
    {
        if (BiaoQingImage is not null)
        {
            BiaoQingImage.Sprite = World.Resources.Load<Sprite>(EmotePath(e));
        }

        Play(BiaoQingAnimator, "BiaoQing");
    }

    /// <summary>Shows the text in the bubble, the frame sized by its length.</summary>
    public virtual void SetDuiBai(string text)
    {
        text ??= "";
        bool english = GameContext.Find(World)?.Language.CurrentLanguage == Language.English;
        if (DuiBaiKuangRT is not null)
        {
            DuiBaiKuangRT.SizeDelta = SizeOf(text, english);
        }

        if (DuiBaiText is not null)
        {
            DuiBaiText.Content = text;
        }

        Play(DuiBaiAnimator, "DuiBai");
    }

    private static void Play(TipAnimator? animator, string trigger)
    {
        if (animator is { IsAlive: true })
        {
            animator.GameObject.SetActive(true);
            animator.SetTrigger(trigger);
        }
    }
}
