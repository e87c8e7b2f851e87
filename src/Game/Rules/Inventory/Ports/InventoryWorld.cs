namespace Cindervale.Game.Rules;

/// <summary>
/// The neighbours of the hero's containers and item use: the map and game flow, the tips, HUD and sounds,
/// the hero's and the companion's creatures, and the companion's model. Each starts as
/// its do-nothing version; the scene code sets the real ones when it starts, tests set recording ones.
/// </summary>
public sealed class InventoryWorld
{
    /// <summary>The neighbours of the running game: tips and the HUD's auto-battle switch so far.</summary>
    internal static InventoryWorld ForGame() => new() { Screens = new TipInventoryScreens(), TongBan = TongBanManager.Instance };

    public IInventoryMap Map { get; set; } = new NoInventoryMap();

    public IInventoryScreens Screens { get; set; } = new NoInventoryScreens();

    /// <summary>The hero's creature.</summary>
    public IFighterBody Hero { get; set; } = new NoFighterBody();

    /// <summary>The companion's creature.</summary>
    public IFighterBody Companion { get; set; } = new NoFighterBody();

    /// <summary>The companion's model: items are used on it for the companion, and a hire binds it.</summary>
    public TongBanManager? TongBan { get; set; }
}
