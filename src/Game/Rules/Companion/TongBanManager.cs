namespace Cindervale.Game.Rules;

/// <summary>
/// The companion model. Only its single instance is declared here, for the service locator; the model
/// itself (record, attributes, levels, skills, equipment) belongs to the companion rules.
/// </summary>
public class TongBanManager
{
    static TongBanManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static TongBanManager Instance => instance ??= new TongBanManager();
}
