using Cindervale.Engine;

namespace Cindervale.Game.Online;

/// <summary>
/// The rewarded-advert front (a scene singleton of the first scene). Only what the game controller calls
/// is declared here; the daily cap and the services it grants belong to the online services.
/// </summary>
public class ADSManager : Behaviour
{
    /// <summary>The current game's registered advert front, or none.</summary>
    public static ADSManager? Instance => GameContext.Current.Registered<ADSManager>();

    /// <summary>Loads the device's advert counters; the game controller calls it when a character enters the game.</summary>
    public virtual void LoadData()
    {
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
