namespace Cindervale.Engine.Rendering;

/// <summary>What an <see cref="AnimatorRecord"/> saw.</summary>
public enum AnimatorOperation
{
    SetTrigger,
    ResetTrigger,
    SetBool,
    SetFloat,
    SetInteger,
    Play,

    /// <summary>A state was entered (by a transition, <c>Play</c> or a reset); the parameter is the state.</summary>
    EnterState,

    /// <summary>A timed event fired; the parameter is the method, the value its argument.</summary>
    Event,
}
