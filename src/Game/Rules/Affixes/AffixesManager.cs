namespace Cindervale.Game.Rules;

/// <summary>
/// The affix pools. Only its single instance is declared here, for the service locator; affixes belong
/// to the item rules.
/// </summary>
public class AffixesManager
{
    static AffixesManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static AffixesManager Instance => instance ??= new AffixesManager();
}
