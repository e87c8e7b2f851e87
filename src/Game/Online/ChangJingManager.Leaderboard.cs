namespace Cindervale.Game.GameWorld;

// The leaderboard value a camp entry sends. The map entry calls this; the leaderboard fills it.
public partial class ChangJingManager
{
    /// <summary>Sends the board value of the camp rotation's step (step 8 sends nothing).</summary>
    public virtual void SendCampBoardValue(int step)
    {
    }
}
