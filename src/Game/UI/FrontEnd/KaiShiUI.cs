using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The start screen: the switchboard of the five front-end screens (login, registration, opening story,
/// character select, character creation). It shows or hides each, and on opening asks the screen to redraw
/// itself completely (its own <c>SetUI</c>). The UI root starts it once the version check has passed
/// (<see cref="GameStart"/>: the login screen and the title music; the store's start-up problem, when
/// there is one, once per run) and shows it again on character select after a game.
/// </summary>
public class KaiShiUI : Behaviour
{
    /// <summary>The title music, looping on the front-end screens.</summary>
    public const string TitleMusic = "Music/RPG Music/04_Towers in the Mist";

    /// <summary>The login screen.</summary>
    public DengLuUI? dengLuUI;

    /// <summary>The registration screen.</summary>
    public ZhuCeUI? zhuCeUI;

    /// <summary>The opening story.</summary>
    public GuShiUI? guShiUI;

    /// <summary>The character-select screen.</summary>
    public XuanZeJiaoSeUI? xuanZeJiaoSeUI;

    /// <summary>The character-creation screen.</summary>
    public ChuangJianUI? chuangJianUI;

    private bool _startupProblemShown;

    public DengLuUI? DengLuUI => dengLuUI;

    public ZhuCeUI? ZhuCeUI => zhuCeUI;

    public GuShiUI? GuShi => guShiUI;

    public XuanZeJiaoSeUI? XuanZeJiaoSeUI => xuanZeJiaoSeUI;

    public ChuangJianUI? ChuangJianUI => chuangJianUI;

    /// <summary>
    /// Called by the UI root when the start screen opens: the login screen and the title music, looping;
    /// then, the first time in a run, the problem the save store met when it opened (see <see cref="ShowStartupProblem"/>).
    /// </summary>
    public virtual void GameStart()
    {
        OpenCloseDengLuUI(true);
        GameContext.Find(World)?.Music?.PlayBgmMusic(TitleMusic, true);
        ShowStartupProblem();
    }

    public virtual void OpenCloseDengLuUI(bool open) => Show(dengLuUI, open, () => dengLuUI!.SetUI());

    public virtual void OpenCloseZhuCeUI(bool open) => Show(zhuCeUI, open, () => zhuCeUI!.SetUI());

    public virtual void OpenCloseGuShiUI(bool open) => Show(guShiUI, open, () => guShiUI!.SetUI());

    public virtual void OpenCloseJiaoSeUI(bool open) => Show(xuanZeJiaoSeUI, open, () => xuanZeJiaoSeUI!.SetUI());

    public virtual void OpenCloseChuangJianUI(bool open) => Show(chuangJianUI, open, () => chuangJianUI!.SetUI());

    /// <summary>
    /// Sends the account record to the game server: the record whole, as the save store writes it, with
    /// its account and password fields empty; its reply shows "账号不存在！" for an unknown account, and a
    /// network error offers "重试", which serialises the record again.
    /// </summary>
    public void GengXinGameData()
    {
        var accounts = new AccountRequests(GameContext.Of(World));
        StartCoroutine(accounts.FaSongGameData(accounts.GameDataJson()));
    }

    /// <summary>
    /// Tells the player once per run what the save store met when it opened, in the dialog "Text_TiShi" with
    /// an OK button: "TS_CunDangHuiFu" when the backup was put back; "TS_CunDangSunHuai" followed by the path
    /// the unopenable file was kept at; "TS_CunDangZhiDu" when nothing can be saved this run (a newer file, a
    /// damaged file that could not be kept aside, settings that cannot be read, a data folder that cannot be
    /// written, something other than a file at a store name), with the reason the store gives on a line of its
    /// own. Nothing when the store opened cleanly.
    /// </summary>
    public void ShowStartupProblem()
    {
        if (_startupProblemShown || GameContext.Find(World) is not { Tips: { } tips } game)
        {
            return;
        }

        _startupProblemShown = true;
        string? body = StartupProblemText(game);
        if (body is null)
        {
            return;
        }

        string T(string key) => game.Language.GetLanguageText(key);
        DialogHandle? handle = null;
        handle = tips.SetQiangZhiTiShi(T("Text_TiShi"), body, T("Text_QueDing"), () => handle?.Close());
    }

    /// <summary>The start-up problem's text in the current language, or none when the store opened cleanly.</summary>
    public static string? StartupProblemText(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var store = game.Save;
        string T(string key) => game.Language.GetLanguageText(key);
        return store.StartupProblem switch
        {
            SaveStartupProblem.RestoredFromBackup => T("TS_CunDangHuiFu"),
            SaveStartupProblem.SetAside => T("TS_CunDangSunHuai") + (store.SetAsidePath ?? ""),
            SaveStartupProblem.ReadOnly or SaveStartupProblem.NewerFormat =>
                string.IsNullOrEmpty(store.StartupReason) ? T("TS_CunDangZhiDu") : T("TS_CunDangZhiDu") + "\n" + store.StartupReason,
            _ => null,
        };
    }

    // Shows or hides a screen's object and, on opening, redraws the screen.
    private static void Show(Behaviour? screen, bool open, Action redraw)
    {
        if (screen is not { IsAlive: true })
        {
            return;
        }

        screen.GameObject.SetActive(open);
        if (open)
        {
            redraw();
        }
    }
}
