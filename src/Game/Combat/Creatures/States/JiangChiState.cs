namespace Cindervale.Game.Combat;

/// <summary>
/// What the three short recoveries of every creature share: the creature is in a recovery for a duration, then
/// back to <c>idle</c> with the recovery over. Left early, the recovery flag stays set until some recovery runs out.
/// </summary>
public abstract class JiangChiState(PlayerState id, ShengWuClass creature) : ShengWuState(id, creature)
{
    /// <summary>Seconds recovered so far, and the recovery's length.</summary>
    public float time;
    public float duration;

    public override void OnUpdate()
    {
        time += Dt;
        if (duration <= time)
        {
            Creature.isJiangChi = false;
            Switch(PlayerState.idle);
        }
    }

    /// <summary>Begins the recovery of the length.</summary>
    protected void Begin(float length)
    {
        time = 0f;
        duration = length;
        Creature.isJiangChi = true;
    }

    /// <summary>A flee buff ends when a blow lands or is dodged (through the creature's own buff removal).</summary>
    protected void StopFleeing()
    {
        if (Creature.IsBuff(BuffEnum.TaoPao))
        {
            Creature.RemoveBuff(BuffEnum.TaoPao);
        }
    }

    /// <summary>A sound on the creature's object.</summary>
    protected void Sound(string path) => Creature.World.Attached<GameContext>()?.Music?.PlaySoundOnObject(path, Creature.GameObject);

    /// <summary>A sound without position.</summary>
    protected void SeSound(string path) => Creature.World.Attached<GameContext>()?.Music?.PlaySeSound(path);
}
