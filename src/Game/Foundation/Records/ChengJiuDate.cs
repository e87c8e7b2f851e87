/*
 * Pairs an id with a flag that starts false under either constructor.
 */
namespace Cindervale.Game.Foundation;

/// <summary>An achievement state.</summary>
public class ChengJiuDate
{
    public int ID;
    public bool IsLQ;

    public ChengJiuDate()
    {
    }

    public ChengJiuDate(int id)
    {
        ID = id;
        IsLQ = false;
    }
}
