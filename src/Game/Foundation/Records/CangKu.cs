namespace Cindervale.Game.Foundation;

/// <summary>One shared storage chest of the account.</summary>
public class CangKu
{
    /// <summary>Chest number 1 to 5.</summary>
    public int ID;
    public ItemsData[]? Itms;
}
