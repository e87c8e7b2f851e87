namespace Cindervale.Game.Rules;

/// <summary>
/// The world as the hero model sees it: the item and skill rules it builds items and skills under (the
/// item rules' clock is its clock too), the save store and the save model that hold its records, and the
/// creature and screens it pushes to. The neighbours start as their do-nothing versions; their own code
/// sets them when it starts, tests set recording ones.
/// </summary>
public sealed class HeroWorld
{
    private readonly Func<ItemRules> _items;
    private readonly Func<JiNengRules> _skills;
    private readonly Func<SaveManager> _store;
    private readonly Func<DataManager> _data;

    /// <param name="items">The item rules; read when first needed.</param>
    /// <param name="skills">The skill rules; read when first needed.</param>
    /// <param name="store">The save store; read when first needed.</param>
    /// <param name="data">The save model holding the live records; read when first needed.</param>
    public HeroWorld(Func<ItemRules> items, Func<JiNengRules> skills, Func<SaveManager> store, Func<DataManager> data)
    {
        this._items = items;
        this._skills = skills;
        this._store = store;
        this._data = data;
    }

    /// <summary>The world of the running game: its managers are reached only when first used.</summary>
    internal static HeroWorld ForGame() =>
        new(() => ItemManager.Instance.Rules, () => JiNengManager.Instance.Rules, () => SaveManager.Instance, () => DataManager.Instance);

    public ItemRules Items => _items();

    public JiNengRules Skills => _skills();

    public SaveManager Store => _store();

    public DataManager Data => _data();

    public IHeroCreature Creature { get; set; } = new NoHeroCreature();

    public IHeroScreens Screens { get; set; } = new NoHeroScreens();

    /// <summary>Where the model's debug lines and data faults go.</summary>
    public ILog Log { get; set; } = new EngineLog();
}
