namespace Cindervale.Game.Online;

/// <summary>
/// Every request of the game-server protocol with its path below the base address. The client sends
/// from this table and the local server answers on the same paths. The per-account requests always
/// carry the session token; the leaderboard query and the announcements carry it whenever one is held,
/// so the reply also shows the account's own entries and announcements.
/// </summary>
public static class GameServerRequests
{
    public static readonly GameServerRequest VersionCheck = new("version check", "XiTong/PanDuan/YanZhengGengXin.asp", GameServerRequest.Get, SessionUse.None, "YanZhengGengXin");
    public static readonly GameServerRequest ExternalLogin = new("external login", "XiTong/ChuangJian/TapDengLu.asp", GameServerRequest.Post, SessionUse.None, "TapDengLu");
    public static readonly GameServerRequest AccountLogin = new("account login", "XiTong/ChuangJian/ZhangHaoDengLu.asp", GameServerRequest.Post, SessionUse.None);
    public static readonly GameServerRequest VerificationCode = new("verification code", "XiTong/PanDuan/GetYanZhengMa.asp", GameServerRequest.Post, SessionUse.None);
    public static readonly GameServerRequest Registration = new("registration", "XiTong/ChuangJian/ZhuCeZhangHao.asp", GameServerRequest.Post, SessionUse.None);
    public static readonly GameServerRequest CharacterCreation = new("character creation", "XiTong/ChuangJian/AddData_New.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest CharacterDeletion = new("character deletion", "XiTong/ChuangJian/RemoveData.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest AccountRecordUpload = new("account record upload", "XiTong/ChuangJian/GengXinGameData.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest DownloadTimeCheck = new("download time check", "XiTong/ChuangJian/GetLoadTime.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest CloudRecordDownload = new("cloud record download", "XiTong/ChuangJian/LoadCloudData.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest DownloadEnd = new("download end", "XiTong/ChuangJian/SetLoadTime.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest UploadTimeCheck = new("upload time check", "XiTong/ChuangJian/GetSaveTime.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest StorageUpload = new("storage upload", "XiTong/ChuangJian/SaveCangKuData.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest CharacterUpload = new("character upload", "XiTong/ChuangJian/SavePlayerData.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest UploadEnd = new("upload end", "XiTong/ChuangJian/SetSaveTime.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest BoardQuery = new("leaderboard query", "XiTong/PaiHangBang/GetPaiHang.asp", GameServerRequest.Post, SessionUse.WhenHeld);
    public static readonly GameServerRequest BoardUpload = new("leaderboard upload", "XiTong/PaiHangBang/SetPaiHang.asp", GameServerRequest.Post, SessionUse.Required);
    public static readonly GameServerRequest Announcements = new("announcements", "XiTong/PanDuan/GetGongGao_New.asp", GameServerRequest.Post, SessionUse.WhenHeld);

    /// <summary>The time page, below the time host: whole seconds since 1970-01-01 UTC.</summary>
    public static readonly GameServerRequest TimePage = new("time page", "time.asp", GameServerRequest.Get, SessionUse.None);

    /// <summary>The fallback time service, below its host: "0=" and milliseconds since 1970-01-01 UTC.</summary>
    public static readonly GameServerRequest FallbackTime = new("fallback time", "cgi-bin/gts/time5a.pr", GameServerRequest.Get, SessionUse.None);
}
