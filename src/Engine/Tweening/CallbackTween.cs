namespace Cindervale.Engine.Tweening;

/// <summary>A point in a sequence that runs an action when the sequence passes it going forward.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(TweenManager manager, Action action)
        : base(manager, null, TweenChannel.None, 0f) => OnComplete(action);

    private protected override void OnBegin()
    {
    }

    private protected override void Seek(float loopTime, bool forward)
    {
    }

    private protected override void ReachLoopEnd(bool forward)
    {
    }
}
