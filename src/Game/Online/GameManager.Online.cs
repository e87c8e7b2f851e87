using System.Collections;

namespace Cindervale.Game.GameWorld;

// The game controller's server requests: the version check that gates the start screen, its retry and
// the store page (the cloud save chains are in GameManager.Cloud.cs).
public partial class GameManager
{
    /// <summary>Runs the version check; the language screen's confirm button and the external-login start call it.</summary>
    public virtual void YanZheng() => StartCoroutine(YanZhengGengXin());

    /// <summary>The retry button of the version check's network dialog: closes the dialog and checks again.</summary>
    public void ChongXinYanZheng()
    {
        GameContext.Of(World).Tips?.CloseQiangZhiTiShi();
        YanZheng();
    }

    /// <summary>The upgrade dialog's button: opens the store page in the browser (nothing when no page is set).</summary>
    public void OpenShangDian()
    {
        var context = GameContext.Of(World);
        if (context.Online.Settings.StorePage is { } page)
        {
            World.App.OpenUrl(page);
        }
        else
        {
            context.Log.Warning("No store page is set (\"online.storePage\"); the upgrade button opens nothing.");
        }
    }

    /// <summary>
    /// The version check: the app passes when its version is at least the server's lowest allowed one,
    /// compared number by number; then the start screen opens. Below it: the upgrade dialog, and the game
    /// goes no further. A network error, a time-out or a reply that gives no version: the retry dialog.
    /// </summary>
    public IEnumerator YanZhengGengXin()
    {
        var context = GameContext.Of(World);
        ServerCall? call = context.Online.Get(GameServerRequests.VersionCheck);
        if (call is null)
        {
            yield break;
        }

        yield return call;
        string T(string key) => context.Language.GetLanguageText(key);
        if (call.IsNetworkError || !SaveJson.TryFromText(call.Text, out YanZhengClass? reply) || !GameVersion.TryParse(reply!.BanBenID, out GameVersion minimum))
        {
            if (!call.IsNetworkError)
            {
                context.Log.Warning("The version check's reply gives no version; the check is offered again.");
            }

            context.Tips?.SetQiangZhiTiShi(T("Text_NeedWeb"), T("Text_NeedWeb_NR"), T("Text_ChongXinCS"), ChongXinYanZheng);
            yield break;
        }

        bool known = GameVersion.TryParse(World.App.Version, out GameVersion app);
        if (!known)
        {
            context.Log.Error($"The app's version \"{World.App.Version}\" is not a version; the version check cannot pass.");
        }

        if (known && app >= minimum)
        {
            context.UI?.OpenCloseStartUI(true);
        }
        else
        {
            context.Tips?.SetQiangZhiTiShi(T("Text_GengXinGame"), T("Text_GengXinGame_NR"), T("Text_GengXin"), OpenShangDian);
        }
    }
}
