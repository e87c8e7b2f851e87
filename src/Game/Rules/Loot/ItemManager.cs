namespace Cindervale.Game.Rules;

/// <summary>
/// The item pools and the loot generator. Only its single instance is declared here, for the service
/// locator; items and loot belong to the item rules.
/// </summary>
public class ItemManager
{
    static ItemManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static ItemManager Instance => instance ??= new ItemManager();
}
