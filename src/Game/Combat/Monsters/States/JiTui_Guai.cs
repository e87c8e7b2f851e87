using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>Knocked back (<c>jiTui</c>): pushed along the knock-back direction at 300 units a second for 0.1 s, then <c>idle</c>.</summary>
public sealed class JiTui_Guai(GuaiWu guai) : GuaiWuState(PlayerState.jiTui, guai)
{
    /// <summary>Units per second of the push, and its length.</summary>
    public const float PushSpeed = 300f;
    public const float PushTime = 0.1f;

    public Vector2 direction;
    public float time;
    public float duration;

    public override void OnEnter()
    {
        direction = Guai.JiTuiFangXiang;
        time = 0f;
        duration = PushTime;
    }

    public override void OnUpdate()
    {
        if (Guai.rbody is { } body)
        {
            body.MovePosition(body.Position + direction * (PushSpeed * Dt));
        }

        time += Dt;
        if (duration <= time)
        {
            Switch(PlayerState.idle);
        }
    }
}
