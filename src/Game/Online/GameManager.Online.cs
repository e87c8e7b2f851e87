namespace Cindervale.Game.GameWorld;

// The game controller's server requests: the version check and the cloud download and upload. Only what
// the game flow calls is declared here; the requests belong to the online services.
public partial class GameManager
{
    /// <summary>Runs the version check (at start-up in the external-account mode, else from the language screen).</summary>
    public virtual void YanZheng()
    {
    }

    /// <summary>Begins the cloud download of the account's save.</summary>
    public virtual void StartLoadYunCunDang()
    {
    }

    /// <summary>Begins the cloud upload of the whole save; <paramref name="tiShi"/> false uploads quietly (camp entries).</summary>
    public virtual void StartShangChuan(bool tiShi)
    {
    }
}
