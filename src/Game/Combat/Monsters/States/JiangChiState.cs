namespace Cindervale.Game.Combat;

/// <summary>
/// What the three short recoveries share: the monster is in a recovery for a duration, then back to
/// <c>idle</c> with the recovery over. Left early, the recovery flag stays set until some recovery runs out.
/// </summary>
public abstract class JiangChiState(PlayerState id, GuaiWu guai) : GuaiWuState(id, guai)
{
    /// <summary>Seconds recovered so far, and the recovery's length.</summary>
    public float time;
    public float duration;

    public override void OnUpdate()
    {
        time += Dt;
        if (duration <= time)
        {
            Guai.isJiangChi = false;
            Switch(PlayerState.idle);
        }
    }

    /// <summary>Begins the recovery of the length.</summary>
    protected void Begin(float length)
    {
        time = 0f;
        duration = length;
        Guai.isJiangChi = true;
    }

    /// <summary>A flee buff ends when a blow lands or is dodged.</summary>
    protected void StopFleeing()
    {
        if (Guai.IsBuff(BuffEnum.TaoPao))
        {
            Guai.RemoveBuff(BuffEnum.TaoPao);
        }
    }

    /// <summary>A sound on the monster's object.</summary>
    protected void Sound(string path) => Guai.World.Attached<GameContext>()?.Music?.PlaySoundOnObject(path, Guai.GameObject);
}
