namespace Cindervale.Game.UI;

// The item toast the pick-ups show; drawing it belongs to the interface.
public partial class TiShiManager
{
    /// <summary>The item toast of an item with its count.</summary>
    public virtual void SetTiShi_R(ItemClass? item, int count) => SetTiShi_R(item, count, null);

    /// <summary>The item toast of an item with its count and a note line.</summary>
    public virtual void SetTiShi_R(ItemClass? item, int count, string? note)
    {
    }
}
