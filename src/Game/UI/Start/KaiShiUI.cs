using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>
/// The start screen: the switchboard of the front-end screens (login, registration, story, character
/// select and creation), each shown or hidden here and redrawn when it opens. Declared with what the
/// account requests touch; the screens' drawing and their own controls belong to the interface.
/// </summary>
public class KaiShiUI : Behaviour
{
    /// <summary>The login screen.</summary>
    public DengLuUI? dengLuUI;

    /// <summary>The registration screen.</summary>
    public ZhuCeUI? zhuCeUI;

    /// <summary>The character-select screen.</summary>
    public XuanZeJiaoSeUI? xuanZeJiaoSeUI;

    /// <summary>The character-creation screen.</summary>
    public ChuangJianUI? chuangJianUI;

    public DengLuUI? DengLuUI => dengLuUI;

    public ZhuCeUI? ZhuCeUI => zhuCeUI;

    public XuanZeJiaoSeUI? XuanZeJiaoSeUI => xuanZeJiaoSeUI;

    public ChuangJianUI? ChuangJianUI => chuangJianUI;

    /// <summary>Called by the UI root when the start screen opens: the login screen and the title music.</summary>
    public virtual void GameStart()
    {
    }

    public virtual void OpenCloseDengLuUI(bool open) => Show(dengLuUI, open, () => dengLuUI!.SetUI());

    public virtual void OpenCloseZhuCeUI(bool open) => Show(zhuCeUI, open, () => zhuCeUI!.SetUI());

    public virtual void OpenCloseJiaoSeUI(bool open) => Show(xuanZeJiaoSeUI, open, () => xuanZeJiaoSeUI!.SetUI());

    public virtual void OpenCloseChuangJianUI(bool open) => Show(chuangJianUI, open, () => chuangJianUI!.SetUI());

    /// <summary>Shows or hides the opening story.</summary>
    public virtual void OpenCloseGuShiUI(bool open)
    {
    }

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
