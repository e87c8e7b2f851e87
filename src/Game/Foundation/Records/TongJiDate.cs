namespace Cindervale.Game.Foundation;

/// <summary>One statistics counter: its kind and its count.</summary>
public class TongJiDate
{
    public int ID;
    public long C;
}
