namespace Cindervale.Game.GameWorld;

/// <summary>
/// One entry of a map's weighted rotation of monsters or gathering nodes: an id, its weight and its running
/// score. Each draw adds every entry's weight to its score and takes the entry with the highest score.
/// </summary>
public sealed class ShuaXinClass
{
    /// <summary>The monster or node id.</summary>
    public int ID;

    /// <summary>The weight, the row's <c>q</c>.</summary>
    public int QuanZhong;

    /// <summary>The running score, 0 when created.</summary>
    public int DangQian;

    /// <summary>Adds the weight to the running score.</summary>
    public void AddQuanZhong() => DangQian += QuanZhong;

    /// <summary>Takes the entry: its id, and its score starts again at 0.</summary>
    public int GetID()
    {
        DangQian = 0;
        return ID;
    }
}
