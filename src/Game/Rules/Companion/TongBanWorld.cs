namespace Cindervale.Game.Rules;

/// <summary>
/// The world as the companion model sees it: the item and skill rules it builds the companion's items and
/// skills under, the hero it follows, and the creature and HUD it pushes to. The creature and the HUD
/// start as their do-nothing versions; their own code sets them when it starts, tests set recording ones.
/// </summary>
public sealed class TongBanWorld
{
    private readonly Func<ItemRules> _items;
    private readonly Func<JiNengRules> _skills;

    /// <param name="items">The item rules; read when first needed.</param>
    /// <param name="skills">The skill rules; read when first needed.</param>
    /// <param name="hero">The hero model the companion follows.</param>
    public TongBanWorld(Func<ItemRules> items, Func<JiNengRules> skills, ITongBanHero hero)
    {
        this._items = items;
        this._skills = skills;
        Hero = hero;
    }

    /// <summary>The world of the running game: its managers are reached only when first used.</summary>
    internal static TongBanWorld ForGame() =>
        new(() => ItemManager.Instance.Rules, () => JiNengManager.Instance.Rules, new GameTongBanHero());

    public ItemRules Items => _items();

    public JiNengRules Skills => _skills();

    public ITongBanHero Hero { get; set; }

    public ITongBanCreature Creature { get; set; } = new NoTongBanCreature();

    public ITongBanScreens Screens { get; set; } = new NoTongBanScreens();

    /// <summary>Where data faults are written.</summary>
    public ILog Log { get; set; } = new EngineLog();
}
