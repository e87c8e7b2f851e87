namespace Cindervale.Game.Rules;

/// <summary>
/// The hero model. Only what the save model calls is declared here; the model itself (record,
/// levelling, counters, containers, skills, settings) belongs to the hero rules.
/// </summary>
public class PlayerManager
{
    static PlayerManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static PlayerManager Instance => instance ??= new PlayerManager();

    /// <summary>Adds <paramref name="n"/> to a per-character counter of the current character.</summary>
    public virtual void AddTongJi_P(PlayerTongJiLeiXing kind, long n)
    {
    }
}
