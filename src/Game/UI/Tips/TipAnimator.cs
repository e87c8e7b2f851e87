using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A tip widget's animation: one named clip (<see cref="TipClip"/>) played as a sequence on unscaled time,
/// so tips keep moving at time scale 0, through the widget's canvas group, its scale and its position.
/// The sequence's last step is the widget's end hook (its return to its pool, or hiding). A trigger while
/// the clip runs starts it again from the beginning; a destroyed widget stops it without its hook.
/// </summary>
public sealed class TipAnimator : Behaviour
{
    private Sequence? _sequence;
    private CanvasGroup? _group;
    private RectTransform? _rect;

    /// <summary>The clip this widget plays.</summary>
    public TipClip Clip { get; set; } = TipClip.Banner;

    /// <summary>What runs at the clip's end: the widget's return to its pool, or its hiding.</summary>
    public Action? End { get; set; }

    /// <summary>True while the clip runs.</summary>
    public bool IsPlaying => _sequence is { IsActive: true };

    /// <summary>Plays the clip of that name from its start; another name is a wiring fault, logged once, and plays nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (!string.Equals(trigger, Clip.Name, StringComparison.Ordinal))
        {
            GameLog.Of(World).ErrorOnce($"{GameObject.Name} has no animation \"{trigger}\" (it plays \"{Clip.Name}\").");
            return;
        }

        Play();
    }

    /// <summary>Stops the clip where it is, without its end hook.</summary>
    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void Awake()
    {
        _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _rect = GameObject.RectTransform;
    }

    protected override void OnDestroy() => Stop();

    private void Play()
    {
        Stop();
        var clip = Clip;
        var group = _group!;
        group.Alpha = 0f;
        Transform.LocalScale = new Vector3(clip.PopFrom, clip.PopFrom, 1f);
        var sequence = World.Tweens.Sequence().SetUpdate(true);
        sequence.Append(group.DoFade(1f, clip.FadeIn));
        if (clip.PopFrom != 1f)
        {
            sequence.Join(Transform.DoScale(Vector3.one, clip.FadeIn).SetEase(Ease.OutBack));
        }

        sequence.AppendInterval(clip.Hold);
        sequence.Append(group.DoFade(0f, clip.FadeOut));
        sequence.AppendCallback(Finish);
        // Inserted last: the timeline's length is already the clip's, so the rise spans it all.
        if (clip.Rise != 0f && _rect is { } rect)
        {
            var start = rect.AnchoredPosition;
            sequence.Insert(0f, rect.DoAnchorPos(start + new Vector2(0f, clip.Rise), clip.Length).SetEase(Ease.OutQuad));
        }
        _sequence = sequence;
    }

    private void Finish()
    {
        _sequence = null;
        if (IsAlive)
        {
            End?.Invoke();
        }
    }
}
