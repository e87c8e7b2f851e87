namespace Cindervale.Game.Online;

/// <summary>One gift item of an announcement.</summary>
public class LiBaoClass
{
    /// <summary>Item id (row of the item sheet).</summary>
    public int ID;
    /// <summary>Quality (<c>ItemQuality</c>).</summary>
    public int XYD;
    /// <summary>Count.</summary>
    public int C;
}
