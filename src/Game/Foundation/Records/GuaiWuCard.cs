namespace Cindervale.Game.Foundation;

/// <summary>One monster card of the account: the monster id and how many were collected.</summary>
public class GuaiWuCard
{
    public int ID;
    public int C;
}
