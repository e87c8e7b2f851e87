using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// Fleeing while the flee buff lasts (<c>taoPao</c>): with the fear emote, away from the detected target, or
/// without one away from a random point nearby, at the monster's speed; back to <c>idle</c> when the buff's
/// icon is gone.
/// </summary>
public sealed class TaoPao_Guai(GuaiWu guai) : GuaiWuState(PlayerState.taoPao, guai)
{
    /// <summary>The unit direction of the flight (zero stays zero).</summary>
    public Vector2 direction;

    public override void OnEnter()
    {
        Guai.DuiBaiUI?.SetBiaoQing(BiaoQiangEnum.KongJu);
        if (Guai.JianCeObject is { } threat)
        {
            direction = ((Vector2)Guai.Transform.Position - (Vector2)threat.Transform.Position).Normalized;
        }
        else
        {
            var offset = new Vector2(Guai.Random.Range(-10f, 10f), Guai.Random.Range(-10f, 10f));
            direction = (-offset).Normalized;
        }
    }

    public override void OnUpdate()
    {
        Guai.SetSpriteFangXiang(direction.x);
        if (Guai.rbody is { } body)
        {
            body.MovePosition(body.Position + direction * (Guai.speed * Dt));
        }

        if (!Guai.IsBuff(BuffEnum.TaoPao))
        {
            Switch(PlayerState.idle);
        }
    }
}
