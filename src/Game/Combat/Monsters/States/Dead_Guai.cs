namespace Cindervale.Game.Combat;

/// <summary>Dead (<c>death</c>): from one second on the monster goes back to its pool (its death has normally done so after half a second already).</summary>
public sealed class Dead_Guai(GuaiWu guai) : GuaiWuState(PlayerState.death, guai)
{
    public float time;

    public override void OnEnter() => time = 0f;

    public override void OnUpdate()
    {
        time += Dt;
        if (time >= 1f)
        {
            Guai.YinCang();
        }
    }
}
