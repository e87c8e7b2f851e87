namespace Cindervale.Game.Rules;

/// <summary>
/// The skill tables of the game. Only its single instance is declared here, for the service locator;
/// the skill model belongs to the skill rules.
/// </summary>
public class JiNengManager
{
    static JiNengManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static JiNengManager Instance => instance ??= new JiNengManager();
}
