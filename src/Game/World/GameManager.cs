using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// The game controller of the first scene (a scene singleton). Declared here with the login mode and the
/// login's hand-over; the start-up, character loading, map loading and saving belong to the game flow.
/// </summary>
public partial class GameManager : Behaviour
{
    /// <summary>How the player logs in (a scene setting).</summary>
    public DengLuLeiXing dengLuFangShi = DengLuLeiXing.ZhangHao;

    private string _gameDataStr = "";

    /// <summary>The current game's registered controller, or none.</summary>
    public static GameManager? Instance => GameContext.Current.Registered<GameManager>();

    public DengLuLeiXing DengLuFangShi => dengLuFangShi;

    /// <summary>The account record the server holds, as the login answered it; empty when none.</summary>
    public string GameDataStr => _gameDataStr;

    /// <summary>
    /// A login succeeded: the account is held and stored (the password that came with the login is kept
    /// nowhere), the account's local record and chests are loaded, the loot, affix and skill tables are
    /// built, the server's account record is kept, and the opening story opens.
    /// </summary>
    public void DengLuChengGong(string account, string password, string cloudJson)
    {
        var context = GameContext.Of(World);
        _gameDataStr = "";
        context.Data.SetZhangHao(account, "");
        context.Data.LoadGameDate();
        context.Data.LoadCangKuData();
        context.Item.Init();
        context.Affixes.Init();
        context.JiNeng.Init();
        _gameDataStr = cloudJson ?? "";
        context.UI?.KaishiUI?.OpenCloseGuShiUI(true);
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
