namespace Cindervale.Game.Foundation;

/// <summary>An id with a spawn weight `q` (map monster and node lists).</summary>
public class IdWeight
{
    public int id;
    public int q;
}
