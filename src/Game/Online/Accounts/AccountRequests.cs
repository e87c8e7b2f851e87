using System.Collections;
using System.Globalization;
using Cindervale.Engine;

namespace Cindervale.Game.Online;

/// <summary>
/// The account routines behind the front-end screens, one per request: the external and the account
/// login, the verification code, the registration, character creation and deletion, and the account
/// record's upload. Each is launched by its screen with the values it sends, posts its form, waits for the
/// reply on later frames and reacts to it: tips, dialogs and the waiting overlay through the tip manager,
/// the saved records through the save model, a login's success through the game controller. A routine
/// keeps nothing beyond its launch values; a password typed for a login or a registration is sent and
/// forgotten, and no reply of a login is written to the log (it may carry the account record).
/// </summary>
public sealed class AccountRequests
{
    /// <summary>The overlay text of the deletion and the account-record upload.</summary>
    public const string WaitingText = "正在创建数据，请稍等。";

    /// <summary>The label the verification code shows while one is requested.</summary>
    public const string CodePending = "??????";

    private const int CreationTimeMaxLength = 15;

    private readonly GameContext _context;

    public AccountRequests(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        _context = context;
    }

    private GameServerClient Client => _context.Online;

    private TiShiManager? Tips => _context.Tips;

    private KaiShiUI? Start => _context.UI?.KaishiUI;

    /// <summary>
    /// An account as the server knows it: an e-mail account lower-cased (so "A@B.com" and "a@b.com" are one
    /// account); any other text as typed.
    /// </summary>
    public static string AccountOf(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        string lower = typed.ToLowerInvariant();
        return MinGanCiManager.IsMailAddress(lower) ? lower : typed;
    }

    /// <summary>The account name of an external union id: every "/" becomes "@" ("a/b/c" gives "a@b@c").</summary>
    public static string UnionAccount(string unionId)
    {
        ArgumentNullException.ThrowIfNull(unionId);
        return unionId.Replace('/', '@');
    }

    /// <summary>
    /// The external login button: off unless the external-login value is set; the privacy consent must be
    /// on ("TS_TongYiYinSi" otherwise); then the service's login and profile, each awaited without holding
    /// the frame, and the login request with the profile's union id. A cancel (80002) or another error of
    /// the service is written to the log only, and the screen stays as it is.
    /// </summary>
    public IEnumerator ExternalLogin(DengLuUI screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (Client.ExternalAccounts is not { } service)
        {
            _context.Log.Info("The external login is off (no \"online.externalLoginValue\" is set).");
            yield break;
        }

        if (screen.toggle is not { IsOn: true })
        {
            Tips?.SetCuoWuTiShi(T("TS_TongYiYinSi"));
            yield break;
        }

        var login = new Awaited(service.LogIn());
        yield return login;
        if (!Succeeded(login.Result, "login"))
        {
            yield break;
        }

        var profile = new Awaited(service.FetchProfile());
        yield return profile;
        if (!Succeeded(profile.Result, "profile") || string.IsNullOrEmpty(profile.Result.UnionId))
        {
            if (profile.Result.Succeeded)
            {
                _context.Log.Warning("The external account service gave a profile without a union id.");
            }

            yield break;
        }

        // That a profile came is logged; what it holds never is.
        _context.Log.Info("The external account service gave the player's profile.");
        string id = UnionAccount(profile.Result.UnionId);
        screen.PendingUnionId = id;
        yield return TapDengLu(id);
    }

    /// <summary>
    /// The external-account login request: "-1" nothing; "0" logged in without a cloud record; "1" the
    /// banned dialog; any other reply logged in with it as the cloud record. A network error offers
    /// "Text_ChongXinCS", which sends the same id again.
    /// </summary>
    public IEnumerator TapDengLu(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!Client.Settings.ExternalLoginOn)
        {
            _context.Log.Info("The external login is off (no \"online.externalLoginValue\" is set).");
            yield break;
        }

        IReadOnlyList<string> names = Client.FormNamesOf(GameServerRequests.ExternalLogin, 2) ?? ["MiMa", "ZhangHao"];
        ServerCall? call = Client.Post(GameServerRequests.ExternalLogin, Form((names[0], Client.Settings.ExternalLoginValue!), (names[1], id)));
        if (call is null)
        {
            yield break;
        }

        yield return call;
        if (call.IsNetworkError)
        {
            Tips?.SetQiangZhiTiShi(T("Text_NeedWeb"), T("Text_NeedWeb_NR"), T("Text_ChongXinCS"), () =>
            {
                Tips?.CloseQiangZhiTiShi();
                Start?.DengLuUI?.TapDengLu(id);
            });
            yield break;
        }

        switch (call.Text)
        {
            case "-1":
                break;
            case "1":
                Banned();
                break;
            case "0":
                LoggedIn(call, id, "", "");
                break;
            default:
                LoggedIn(call, id, "", call.Text);
                break;
        }
    }

    /// <summary>
    /// The account login with the typed account (an e-mail one lower-cased) and password: "-2" an error tip
    /// showing "-2"; "-1" nothing; "0" and "3" "TS_ZhangHaoCuoWu"; "1" the banned dialog; "2" logged in
    /// without a cloud record; any other reply logged in with it as the cloud record. A network error:
    /// "TS_LianJieShiBai".
    /// </summary>
    public IEnumerator ZhangHaoDengLu(string account, string password)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(password);
        account = AccountOf(account);
        ServerCall? call = Client.Post(GameServerRequests.AccountLogin,
            Form(("ZhangHao", account), ("MiMa", password), ("MiYao", Client.SharedPassword)));
        if (call is null)
        {
            yield break;
        }

        yield return call;
        if (call.IsNetworkError)
        {
            Tips?.SetCuoWuTiShi(T("TS_LianJieShiBai"));
            yield break;
        }

        switch (call.Text)
        {
            case "-2":
                Tips?.SetCuoWuTiShi(call.Text);
                break;
            case "-1":
                break;
            case "0":
            case "3":
                Tips?.SetCuoWuTiShi(T("TS_ZhangHaoCuoWu"));
                break;
            case "1":
                Banned();
                break;
            case "2":
                LoggedIn(call, account, password, "");
                break;
            default:
                LoggedIn(call, account, password, call.Text);
                break;
        }
    }

    /// <summary>
    /// The verification code: the registration screen's label shows "??????", then the reply (kept on the
    /// screen; the server checks the typed code), or the text of "Text_NeedWeb" after a network error.
    /// </summary>
    public IEnumerator GetYanZhengMa()
    {
        ServerCall? call = Client.Post(GameServerRequests.VerificationCode, Form(("MiMa", Client.SharedPassword)));
        if (call is null)
        {
            yield break;
        }

        ShowCode(CodePending, keep: false);
        yield return call;
        if (call.IsNetworkError)
        {
            ShowCode(T("Text_NeedWeb"), keep: false);
        }
        else
        {
            ShowCode(call.Text, keep: true);
        }
    }

    /// <summary>
    /// The registration with the typed account (an e-mail one lower-cased), password and code: "0" the info
    /// tip "TS_ZhuCeCG", the account remembered, back to the login screen; "1" "TS_ZhangHaoCunZai"; "2"
    /// "TS_YZMCuoWu" and a new code at once; any other reply "TS_ShuRuKong"; a network error "TS_LianJieShiBai".
    /// </summary>
    public IEnumerator ZhuCeZhangHao(string account, string password, string code)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(code);
        account = AccountOf(account);
        ServerCall? call = Client.Post(GameServerRequests.Registration,
            Form(("ZhangHao", account), ("MiMa", password), ("YanZhengMa", code)));
        if (call is null)
        {
            yield break;
        }

        yield return call;
        if (call.IsNetworkError)
        {
            Tips?.SetCuoWuTiShi(T("TS_LianJieShiBai"));
            yield break;
        }

        switch (call.Text)
        {
            case "0":
                Tips?.SetTiShi(T("TS_ZhuCeCG"));
                _context.Data.SetZH(account);
                Start?.OpenCloseZhuCeUI(false);
                Start?.OpenCloseDengLuUI(true);
                break;
            case "1":
                Tips?.SetCuoWuTiShi(T("TS_ZhangHaoCunZai"));
                break;
            case "2":
                Tips?.SetCuoWuTiShi(T("TS_YZMCuoWu"));
                yield return GetYanZhengMa();
                break;
            default:
                Tips?.SetCuoWuTiShi(T("TS_ShuRuKong"));
                break;
        }
    }

    /// <summary>
    /// Character creation, under the overlay "TS_ZhengZaiSetData" (closed after every outcome): a reply of
    /// at most 15 characters that is a whole number is the creation time in seconds; the new slot (the
    /// creation screen's summary) takes it and is appended and saved, the screen goes back to character
    /// select and the account record is uploaded. "-1" nothing; "1" the banned dialog; "2"
    /// "TS_NameChongFu"; a longer or unreadable reply "TS_YunXingCuoWu"; a network error "TS_LianJieShiBai".
    /// </summary>
    public IEnumerator AddData_New(string account, string name)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(name);
        ServerCall? call = Client.Post(GameServerRequests.CharacterCreation,
            Form(("MiMa", Client.SharedPassword), ("ZhangHao", account), ("Name", name)));
        if (call is null)
        {
            yield break;
        }

        Tips?.SetDengDaiTiShi(T("TS_ZhengZaiSetData"));
        yield return call;
        Tips?.CloseDengDaiTiShi();
        if (call.IsNetworkError)
        {
            Tips?.SetCuoWuTiShi(T("TS_LianJieShiBai"));
            yield break;
        }

        string reply = call.Text;
        switch (reply)
        {
            case "-1":
                break;
            case "1":
                Banned();
                break;
            case "2":
                Tips?.SetCuoWuTiShi(T("TS_NameChongFu"));
                break;
            default:
                if (reply.Length <= CreationTimeMaxLength
                    && long.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out long created))
                {
                    Created(name, created);
                }
                else
                {
                    Tips?.SetCuoWuTiShi(T("TS_YunXingCuoWu"));
                }

                break;
        }
    }

    /// <summary>
    /// Character deletion, under the overlay "正在创建数据，请稍等。" (closed after every outcome): "2" removes
    /// the slot at <paramref name="index"/> of the select screen's list (the others keep their order), saves
    /// the account record, deletes that character's record, redraws the cards and uploads the account
    /// record. "-1" nothing; "1" the dialog "该账号已被封锁！" without a button; any other reply "数据错误！";
    /// a network error the dialog "运行错误！" without a button.
    /// </summary>
    public IEnumerator RemoveData(string account, string name, int did, int index)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(name);
        ServerCall? call = Client.Post(GameServerRequests.CharacterDeletion, Form(("MiMa", Client.SharedPassword),
            ("ZhangHao", account), ("Name", name), ("DataID", did.ToString(CultureInfo.InvariantCulture))));
        if (call is null)
        {
            yield break;
        }

        Tips?.SetDengDaiTiShi(WaitingText);
        yield return call;
        Tips?.CloseDengDaiTiShi();
        if (call.IsNetworkError)
        {
            Tips?.SetQiangZhiTiShi("提示", "运行错误！");
            yield break;
        }

        switch (call.Text)
        {
            case "-1":
                break;
            case "1":
                Tips?.SetQiangZhiTiShi("提示", "该账号已被封锁！");
                break;
            case "2":
                Deleted(index);
                break;
            default:
                Tips?.SetCuoWuTiShi("数据错误！");
                break;
        }
    }

    /// <summary>
    /// The account record's upload, under the overlay "正在创建数据，请稍等。" (closed after every outcome):
    /// "0" the error tip "账号不存在！", any other reply nothing. A network error shows the dialog "运行错误！"
    /// with "重试", which serialises the record again and sends it.
    /// </summary>
    public IEnumerator FaSongGameData(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        ServerCall? call = Client.Post(GameServerRequests.AccountRecordUpload,
            Form(("MiMa", Client.SharedPassword), ("ZhangHao", _context.Data.GetZhangHao()), ("GameDate", json)));
        if (call is null)
        {
            yield break;
        }

        Tips?.SetDengDaiTiShi(WaitingText);
        yield return call;
        Tips?.CloseDengDaiTiShi();
        if (call.IsNetworkError)
        {
            Tips?.SetQiangZhiTiShi("提示", "运行错误！", "重试", () =>
            {
                Tips?.CloseQiangZhiTiShi();
                Start?.GengXinGameData();
            });
            yield break;
        }

        if (call.Text == "0")
        {
            Tips?.SetCuoWuTiShi("账号不存在！");
        }
    }

    /// <summary>The current account record as the upload sends it: whole, with its account and password fields empty.</summary>
    public string GameDataJson()
    {
        GameDate record = _context.Data.GameDate ?? new GameDate();
        // A copy, so the record the game holds is never touched.
        GameDate copy = SaveJson.TryFromText(SaveJson.ToText(record), out GameDate? read) ? read! : new GameDate();
        copy.ZHStr = "";
        copy.MMStr = "";
        return SaveJson.ToText(copy);
    }

    private void LoggedIn(ServerCall call, string account, string password, string cloudRecord)
    {
        Client.TakeSession(call);
        if (_context.Registered<GameManager>() is { } game)
        {
            game.DengLuChengGong(account, password, cloudRecord);
        }
        else
        {
            _context.Log.Error("A login succeeded but there is no game controller to take it over.");
        }

        Start?.OpenCloseDengLuUI(false);
    }

    private void Banned() => Tips?.SetQiangZhiTiShi(T("Text_TiShi"), T("TS_FengHao"));

    private void Created(string name, long created)
    {
        DataManager data = _context.Data;
        ChuangJianUI? screen = Start?.ChuangJianUI;
        DataXinXi slot = screen?.playerDataXinXi ?? new DataXinXi { DID = (data.GameDate?.PDID ?? 0) + 1, PName = name, PZYID = 1, PLV = 1 };
        slot.CJTime = created;
        Sound("JieRenWu");
        if (!data.ChuangJianNewPlayer(slot))
        {
            _context.Log.Error("The new character's slot could not be saved.");
        }

        screen?.FanHuiJiaoSeUI();
        Start?.GengXinGameData();
    }

    private void Deleted(int index)
    {
        DataManager data = _context.Data;
        XuanZeJiaoSeUI? screen = Start?.XuanZeJiaoSeUI;
        List<DataXinXi> list = screen?.playerXinXiList ?? [.. data.GameDate?.DIDs ?? []];
        if (data.GameDate is null || index < 0 || index >= list.Count)
        {
            _context.Log.Error($"The deleted character's slot {index} is not on the select screen; the local slots stay as they are.");
            return;
        }

        int did = list[index].DID;
        list.RemoveAt(index);
        data.GameDate.DIDs = [.. list];
        data.SaveGameData();
        data.DeleteData(did);
        screen?.ShuaXinCunDang();
        Sound("FenJie");
        Start?.GengXinGameData();
    }

    private void ShowCode(string text, bool keep)
    {
        if (Start?.ZhuCeUI is not { } screen)
        {
            return;
        }

        if (screen.YanZhengMaText is { } label)
        {
            label.Content = text;
        }

        if (keep)
        {
            screen.YanZhengMa = text;
        }
    }

    private bool Succeeded(ExternalAccountResult result, string step)
    {
        if (result.Succeeded)
        {
            return true;
        }

        if (result.ErrorCode == ExternalAccountResult.Cancelled)
        {
            _context.Log.Info("The external login was cancelled by the player.");
        }
        else
        {
            _context.Log.Warning($"The external account service's {step} failed (code {result.ErrorCode}).");
        }

        return false;
    }

    private void Sound(string name) => _context.Neighbours.Screens.Current.PlayUISE(name);

    private string T(string key) => _context.Language.GetLanguageText(key);

    private static KeyValuePair<string, string>[] Form(params (string Name, string Value)[] fields) =>
        [.. fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))];

    /// <summary>Waits for a task of the external account service without holding the frame.</summary>
    private sealed class Awaited(Task<ExternalAccountResult> task) : CustomYieldInstruction
    {
        public override bool KeepWaiting => !task.IsCompleted;

        /// <summary>The task's result; a failed or cancelled task reads as an error of the service.</summary>
        public ExternalAccountResult Result =>
            task.IsCompletedSuccessfully && task.Result is { } result ? result : ExternalAccountResult.Failure(-1);
    }
}
