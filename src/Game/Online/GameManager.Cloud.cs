using System.Collections;
using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Game.GameWorld;

// The cloud save: the download chain (time check, the five chests, each slot's character, the end) and the
// upload chain (time check, the account record with the chests, each slot's character, the end).
public partial class GameManager
{
    /// <summary>The texts the upload deletes from chests and characters: saved items' empty lists and empty rune word, each with its comma.</summary>
    public static readonly IReadOnlyList<string> YouHuaTexts =
    [
        "\"XQ_Itms\":[],",
        "\"Aff_JB\":[],",
        "\"Aff_ZS\":[],",
        "\"Aff_Q\":[],",
        "\"Aff_H\":[],",
        "\"Aff_GJ\":[],",
        "\"Aff_MY\":{\"ID\":0,\"LV\":0,\"R_Add\":[],\"R_Up\":[]},",
        "\"Aff_JS\":[],",
        "\"CZR\":[],",
    ];

    /// <summary>The log line of a chain step that met a network error.</summary>
    public const string NetworkErrorLog = "网络错误！";

    /// <summary>The storage page being downloaded, 1 to 5.</summary>
    public int cangKu_ID;

    /// <summary>Storage pages received so far in this download.</summary>
    public int cangKu_OK;

    /// <summary>The index, in the account record's slot list, of the character being moved.</summary>
    public int playData_ID;

    /// <summary>The length of the slot list when the character step began.</summary>
    public int playerData_IDMax;

    // The download's records, kept in memory until its end step commits them all at once.
    private StagedCloudSave? _download;

    // The reply of the download's last request (see Fetch).
    private ServerCall? _answer;

    // The running chains: one at a time, either way.
    private Coroutine? _downloadRun;
    private Coroutine? _uploadRun;

    /// <summary>
    /// Begins the cloud download (the select screen's button and the cloud-save dialog). Without a cloud
    /// record from the login: the error tip "TS_NoShangChuanYunData" and nothing is sent. Otherwise the
    /// chain runs: the time check, the five chests, each slot's character, the end; every record is read
    /// into its type as it arrives and kept in memory, and only the end's success puts the whole set in
    /// the store, in one write, after a copy of the store file is kept beside it. A network error offers a
    /// retry of its stage; a refusal shows its text in a dialog the player closes; either way, and when
    /// the game stops midway, the local save stays exactly as it was.
    /// </summary>
    public virtual void StartLoadYunCunDang()
    {
        if (StagedCloudSave.Begin(gameDataStr) is null)
        {
            if (!string.IsNullOrEmpty(gameDataStr))
            {
                Context.Log.Error("The cloud account record that came with the login cannot be read; there is nothing to download.");
            }

            Context.Tips?.SetCuoWuTiShi(T("TS_NoShangChuanYunData"));
            return;
        }

        StartGetLoadTime();
    }

    /// <summary>The cloud-save dialog's "Text_XuYao": closes the dialog and begins the download.</summary>
    public void XuYaoYunCunDang()
    {
        Context.Tips?.CloseQiangZhiTiShi();
        StartLoadYunCunDang();
    }

    /// <summary>The cloud-save dialog's "Text_BuXuYao": closes the dialog.</summary>
    public void BuXuYaoYunCunDang() => Context.Tips?.CloseQiangZhiTiShi();

    /// <summary>The download's time check (also its retry button): closes any dialog, then asks whether the download may run now.</summary>
    public void StartGetLoadTime() => RunDownload(GetLoadTime());

    /// <summary>The retry button of the storage pages: closes the dialog and fetches them again from page 1.</summary>
    public void ChongXinXiaZaiCangKu() => RunDownload(XiaZaiCangKu());

    /// <summary>The retry button of the characters: closes the dialog and fetches them again from the first slot.</summary>
    public void ChongXinXiaZaiPlayer() => RunDownload(ChongXinPlayer());

    /// <summary>The retry button of the download's end: closes the dialog and sends the end again.</summary>
    public void ChongXinSetLoadTime() => RunDownload(SetLoadTime());

    /// <summary>
    /// Begins the cloud upload of the whole save: true from the select screen's button (tips, the overlay
    /// and the result shown), false for the quiet upload of every camp entry (a log line instead). Each
    /// step must be answered "1"; any other answer or a network error ends the chain there, and the
    /// server keeps what it had, since it commits an upload only at its end. The account record goes
    /// whole, chests and characters shrunk by <see cref="YouHuaJson"/>; a slot whose character is not in
    /// the store is skipped with a log line. After a committed upload the kept cloud record is the account
    /// record just sent. One upload runs at a time; a second start while one runs is ignored.
    /// </summary>
    public virtual void StartShangChuan(bool isTiShi)
    {
        if (_uploadRun is { IsRunning: true } || _downloadRun is { IsRunning: true })
        {
            Context.Log.Info("A cloud upload or download is already running; the upload is not started.");
            return;
        }

        _uploadRun = StartCoroutine(ShangChuan(isTiShi));
    }

    /// <summary>
    /// Shrinks a chest's or a character's JSON for upload: deletes every occurrence of each text of
    /// <see cref="YouHuaTexts"/>, in that order. Each ends with its comma, so a field that closes its object
    /// stays; an absent list is written as <c>null</c> and stays too. Reading the text back gives the
    /// removed lists as absent. The account record is never shrunk.
    /// </summary>
    public static string YouHuaJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        foreach (string text in YouHuaTexts)
        {
            json = json.Replace(text, "", StringComparison.Ordinal);
        }

        return json;
    }

    // --- download ------------------------------------------------------------------------------------

    private void RunDownload(IEnumerator stage)
    {
        if (_downloadRun is { IsRunning: true } || _uploadRun is { IsRunning: true })
        {
            Context.Log.Info("A cloud download or upload is already running; the download step is not started.");
            return;
        }

        Context.Tips?.CloseQiangZhiTiShi();
        _downloadRun = StartCoroutine(stage);
    }

    /// <summary>
    /// One request of the download, under the overlay when <paramref name="overlay"/>: its reply is left in
    /// <see cref="_answer"/>; none when nothing was sent (one of its kind is on its way) or the network
    /// failed, which closes the overlay and offers the stage's retry.
    /// </summary>
    private IEnumerator Fetch(GameServerRequest request, string? dataId, bool overlay, string failKey, TiShiManager.ButtonCallBack retry)
    {
        _answer = null;
        ServerCall? call = Context.Online.Post(request, dataId is null
            ? Form(("MiMa", Shared), ("ZhangHao", Account))
            : Form(("MiMa", Shared), ("ZhangHao", Account), ("DataID", dataId)));
        if (call is null)
        {
            yield break;
        }

        if (overlay)
        {
            Waiting("TS_ZhengZaiGetData");
        }

        yield return call;
        if (call.IsNetworkError)
        {
            EndWaiting();
            RetryDialog(failKey, retry);
            yield break;
        }

        _answer = call;
    }

    private IEnumerator GetLoadTime()
    {
        yield return Fetch(GameServerRequests.DownloadTimeCheck, null, true, "TS_YunXingCuoWu", StartGetLoadTime);
        if (_answer is not { } call)
        {
            yield break;
        }

        switch (call.Text)
        {
            case "1":
            case "2":
                _download = StagedCloudSave.Begin(gameDataStr);
                if (_download is null)
                {
                    EndWaiting();
                    Context.Tips?.SetCuoWuTiShi(T("TS_NoShangChuanYunData"));
                    yield break;
                }

                yield return XiaZaiCangKu();
                break;
            case "-1":
                Refused("TS_ShuRuKong");
                break;
            case "0":
                Refused("TS_ZhangHaoBuCunZai");
                break;
            default:
                EndWaiting();
                if (WaitUntil(call.Text) is { } until)
                {
                    Context.Tips?.SetWenBenTiShi(T("Text_TiShi"), T("TS_XiaZaiTime") + until);
                }
                else
                {
                    Context.Log.Warning("The download's time check answered neither a code nor a time.");
                    RetryDialog("TS_YunXingCuoWu", StartGetLoadTime);
                }

                break;
        }
    }

    /// <summary>The storage pages 1 to 5, then the characters.</summary>
    private IEnumerator XiaZaiCangKu()
    {
        if (_download is not { } download)
        {
            yield break;
        }

        cangKu_ID = 0;
        cangKu_OK = 0;
        playData_ID = 0;
        playerData_IDMax = download.Slots.Count;
        while (cangKu_ID < DataManager.ChestCount)
        {
            cangKu_ID++;
            string key = "CangKuDate" + cangKu_ID.ToString("00", CultureInfo.InvariantCulture);
            yield return Fetch(GameServerRequests.CloudRecordDownload, key, cangKu_ID == 1, "TS_CangKuDataShiBai", ChongXinXiaZaiCangKu);
            if (_answer is not { } call)
            {
                yield break;
            }

            switch (call.Text)
            {
                case "-1":
                    Refused("TS_ShuRuKong");
                    yield break;
                case "0":
                    Refused("TS_CangKuDataNull");
                    yield break;
                default:
                    if (!download.TakeChest(cangKu_ID, call.Text))
                    {
                        Unreadable(key, "TS_CangKuDataShiBai", ChongXinXiaZaiCangKu);
                        yield break;
                    }

                    cangKu_OK++;
                    break;
            }
        }

        EndWaiting();
        yield return XiaZaiPlayer();
    }

    private IEnumerator ChongXinPlayer()
    {
        if (_download is not { } download)
        {
            yield break;
        }

        download.ForgetCharacters();
        playData_ID = 0;
        playerData_IDMax = download.Slots.Count;
        yield return XiaZaiPlayer();
    }

    /// <summary>Each slot's character from <see cref="playData_ID"/> on, then the end.</summary>
    private IEnumerator XiaZaiPlayer()
    {
        if (_download is not { } download)
        {
            yield break;
        }

        while (playData_ID < playerData_IDMax)
        {
            int did = download.Slots[playData_ID].DID;
            yield return Fetch(GameServerRequests.CloudRecordDownload, "PlayerDate_" + did.ToString(CultureInfo.InvariantCulture), true,
                "TS_PlayerDataShiBai", ChongXinXiaZaiPlayer);
            if (_answer is not { } call)
            {
                yield break;
            }

            switch (call.Text)
            {
                case "-1":
                    Refused("TS_ShuRuKong");
                    yield break;
                case "0":
                    // The server has no record of this character: the local one stays.
                    Context.Tips?.SetTiShi(T("TS_PlayerDataNull"));
                    break;
                default:
                    if (!download.TakeCharacter(playData_ID, call.Text))
                    {
                        Unreadable("character " + did.ToString(CultureInfo.InvariantCulture), "TS_PlayerDataShiBai", ChongXinXiaZaiPlayer);
                        yield break;
                    }

                    break;
            }

            playData_ID++;
        }

        yield return SetLoadTime();
    }

    /// <summary>The download's end; its success commits the staged records locally and reopens character select.</summary>
    private IEnumerator SetLoadTime()
    {
        if (_download is not { } download)
        {
            yield break;
        }

        yield return Fetch(GameServerRequests.DownloadEnd, null, false, "TS_SaveTimeShiBai", ChongXinSetLoadTime);
        if (_answer is not { } call)
        {
            yield break;
        }

        switch (call.Text)
        {
            case "-1":
                Refused("TS_ShuRuKong");
                break;
            case "0":
                Refused("TS_TimeDataNull");
                break;
            default:
                EndWaiting();
                _download = null;
                if (Context.Data.CommitCloudSave(download))
                {
                    Context.UI?.KaishiUI?.OpenCloseJiaoSeUI(true);
                }

                break;
        }
    }

    /// <summary>A refusal during the download: the staged records are dropped and the text shows in a dialog the player closes.</summary>
    private void Refused(string key)
    {
        _download = null;
        EndWaiting();
        if (Context.Tips is { } tips)
        {
            tips.SetQiangZhiTiShi(T("Text_TiShi"), T(key), T("Text_QueDing"), tips.CloseQiangZhiTiShi);
        }
    }

    /// <summary>A record that does not read as its type: nothing of it is kept, and its stage is offered again.</summary>
    private void Unreadable(string what, string failKey, TiShiManager.ButtonCallBack retry)
    {
        Context.Log.Error($"The cloud's {what} cannot be read; nothing of the download is kept.");
        EndWaiting();
        RetryDialog(failKey, retry);
    }

    private void RetryDialog(string key, TiShiManager.ButtonCallBack retry) =>
        Context.Tips?.SetQiangZhiTiShi(T("Text_TiShi"), T(key), T("Text_ChongXinCS"), retry);

    // --- upload --------------------------------------------------------------------------------------

    private IEnumerator ShangChuan(bool isTiShi)
    {
        ServerCall? call = Context.Online.Post(GameServerRequests.UploadTimeCheck, Form(("MiMa", Shared), ("ZhangHao", Account)));
        if (call is null)
        {
            yield break;
        }

        yield return call;
        if (call.IsNetworkError)
        {
            Context.Log.Info(NetworkErrorLog);
            yield break;
        }

        switch (call.Text)
        {
            case "1":
            case "2":
                break;
            case "-1":
                UploadFailed(isTiShi, "TS_ShuRuKong", "the time check was refused", overlay: false);
                yield break;
            case "0":
                UploadFailed(isTiShi, "TS_ZhangHaoBuCunZai", "the server knows no such account", overlay: false);
                yield break;
            default:
                if (WaitUntil(call.Text) is not { } until)
                {
                    UploadFailed(isTiShi, "TS_YunXingCuoWu", "the time check answered neither a code nor a time", overlay: false);
                }
                else if (isTiShi)
                {
                    Context.Tips?.SetWenBenTiShi(T("Text_TiShi"), T("TS_ShangChuanTime") + "\n" + until);
                }
                else
                {
                    Context.Log.Info($"The cloud upload waits: the server takes the next one at {until}.");
                }

                yield break;
        }

        // One moment's picture of the save, taken before anything is sent: the account record and the
        // chests as the game holds them, each slot's character as last saved (none for a slot without one).
        DataManager data = Context.Data;
        string account = new AccountRequests(Context).GameDataJson();
        string[] chests = [.. Enumerable.Range(1, DataManager.ChestCount)
            .Select(n => data.GetCangKu(n) is { } chest ? YouHuaJson(SaveJson.ToText(chest)) : "null")];
        DataXinXi[] slots = data.GameDate?.DIDs ?? [];
        string?[] characters = [.. slots.Select(slot => data.GetPlayerDate(slot.DID) is { } record ? YouHuaJson(SaveJson.ToText(record)) : null)];

        if (isTiShi)
        {
            Waiting("TS_ZhengZaiSetData");
        }

        call = Context.Online.Post(GameServerRequests.StorageUpload, Form(("ZhangHao", Account), ("MiMa", Shared), ("GameDate", account),
            ("CKDate01", chests[0]), ("CKDate02", chests[1]), ("CKDate03", chests[2]), ("CKDate04", chests[3]), ("CKDate05", chests[4])));
        if (call is null)
        {
            StopWaiting(isTiShi);
            yield break;
        }

        yield return call;
        if (!Accepted(call, isTiShi, NetworkErrorLog, "the storage upload"))
        {
            yield break;
        }

        playData_ID = 0;
        playerData_IDMax = slots.Length;
        for (; playData_ID < playerData_IDMax; playData_ID++)
        {
            string did = slots[playData_ID].DID.ToString(CultureInfo.InvariantCulture);
            if (characters[playData_ID] is not { } json)
            {
                Context.Log.Warning($"The character {did} is not in the store; it is not uploaded and the server keeps what it has of it.");
                continue;
            }

            if (isTiShi)
            {
                Waiting("TS_ZhengZaiSetData");
            }

            call = Context.Online.Post(GameServerRequests.CharacterUpload, Form(("ZhangHao", Account), ("MiMa", Shared), ("DataID", did), ("PlayerDate", json)));
            if (call is null)
            {
                StopWaiting(isTiShi);
                yield break;
            }

            yield return call;
            if (!Accepted(call, isTiShi, NetworkErrorLog + "ID:" + did, "the upload of character " + did))
            {
                yield break;
            }
        }

        call = Context.Online.Post(GameServerRequests.UploadEnd, Form(("MiMa", Shared), ("ZhangHao", Account)));
        if (call is null)
        {
            StopWaiting(isTiShi);
            yield break;
        }

        yield return call;
        if (!Accepted(call, isTiShi, NetworkErrorLog, "the upload's end"))
        {
            yield break;
        }

        // The server now holds what was just sent.
        gameDataStr = account;
        StopWaiting(isTiShi);
        if (isTiShi)
        {
            Context.Tips?.SetTiShi(T("TS_SetDataChengGong"));
        }
        else
        {
            Context.Log.Info("The cloud upload is committed.");
        }
    }

    /// <summary>After a step's reply: true for "1"; otherwise the chain ends, with a network-error line or the failure shown.</summary>
    private bool Accepted(ServerCall call, bool isTiShi, string networkLog, string step)
    {
        if (call.IsNetworkError)
        {
            Context.Log.Info(networkLog);
            StopWaiting(isTiShi);
            return false;
        }

        if (call.Text != "1")
        {
            UploadFailed(isTiShi, "TS_YunXingCuoWu", step + " was refused", overlay: true);
            return false;
        }

        return true;
    }

    /// <summary>A refused step: with tips the overlay closes and the error tip shows; without, a log line.</summary>
    private void UploadFailed(bool isTiShi, string key, string why, bool overlay)
    {
        if (isTiShi)
        {
            if (overlay)
            {
                EndWaiting();
            }

            Context.Tips?.SetCuoWuTiShi(T(key));
        }
        else
        {
            Context.Log.Info($"The cloud upload stopped: {why}.");
        }
    }

    private void StopWaiting(bool isTiShi)
    {
        if (isTiShi)
        {
            EndWaiting();
        }
    }

    // --- shared ----------------------------------------------------------------------------------------

    private string Shared => Context.Online.SharedPassword;

    private string Account => Context.Data.GetZhangHao();

    private string T(string key) => Context.Language.GetLanguageText(key);

    private void Waiting(string key) => Context.Tips?.SetDengDaiTiShi(T(key));

    private void EndWaiting() => Context.Tips?.CloseDengDaiTiShi();

    /// <summary>
    /// A time reply (whole seconds since 1970) as the server clock writes local dates; none when the reply
    /// is not one. (Without the clock, which the first scene always has, the seconds as they came.)
    /// </summary>
    private string? WaitUntil(string reply)
    {
        if (!long.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds) || seconds > long.MaxValue / 1000)
        {
            return null;
        }

        return Context.Clock is { IsAlive: true } clock ? clock.ZhuanHuanRiQi(seconds * 1000) : reply;
    }

    private static KeyValuePair<string, string>[] Form(params (string Name, string Value)[] fields) =>
        [.. fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))];
}
