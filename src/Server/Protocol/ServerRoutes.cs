namespace Cindervale.Server.Protocol;

/// <summary>Every request the server answers; the host maps one route per entry.</summary>
public static class ServerRoutes
{
    public static readonly ServerRoute VersionCheck = new(1, "XiTong/PanDuan/YanZhengGengXin.asp", "GET", "", false);
    public static readonly ServerRoute ExternalLogin = new(2, "XiTong/ChuangJian/TapDengLu.asp", "POST", "-1", false);
    public static readonly ServerRoute AccountLogin = new(3, "XiTong/ChuangJian/ZhangHaoDengLu.asp", "POST", "-1", false);
    public static readonly ServerRoute VerificationCode = new(4, "XiTong/PanDuan/GetYanZhengMa.asp", "POST", "-1", false);
    public static readonly ServerRoute Registration = new(5, "XiTong/ChuangJian/ZhuCeZhangHao.asp", "POST", "3", false);
    public static readonly ServerRoute CharacterCreation = new(6, "XiTong/ChuangJian/AddData_New.asp", "POST", "-1", true);
    public static readonly ServerRoute CharacterDeletion = new(7, "XiTong/ChuangJian/RemoveData.asp", "POST", "-1", true);
    public static readonly ServerRoute AccountRecordUpload = new(8, "XiTong/ChuangJian/GengXinGameData.asp", "POST", "0", true);
    public static readonly ServerRoute DownloadTimeCheck = new(9, "XiTong/ChuangJian/GetLoadTime.asp", "POST", "-1", true);
    public static readonly ServerRoute CloudRecordDownload = new(10, "XiTong/ChuangJian/LoadCloudData.asp", "POST", "-1", true);
    public static readonly ServerRoute DownloadEnd = new(11, "XiTong/ChuangJian/SetLoadTime.asp", "POST", "-1", true);
    public static readonly ServerRoute UploadTimeCheck = new(12, "XiTong/ChuangJian/GetSaveTime.asp", "POST", "-1", true);
    public static readonly ServerRoute StorageUpload = new(13, "XiTong/ChuangJian/SaveCangKuData.asp", "POST", "-1", true);
    public static readonly ServerRoute CharacterUpload = new(14, "XiTong/ChuangJian/SavePlayerData.asp", "POST", "-1", true);
    public static readonly ServerRoute UploadEnd = new(15, "XiTong/ChuangJian/SetSaveTime.asp", "POST", "-1", true);
    public static readonly ServerRoute BoardQuery = new(16, "XiTong/PaiHangBang/GetPaiHang.asp", "POST", "-1", false);
    public static readonly ServerRoute BoardUpload = new(17, "XiTong/PaiHangBang/SetPaiHang.asp", "POST", "-1", true);
    public static readonly ServerRoute Announcements = new(18, "XiTong/PanDuan/GetGongGao_New.asp", "POST", "0", false);
    public static readonly ServerRoute TimePage = new(19, "time.asp", "GET", "", false);
    public static readonly ServerRoute FallbackTime = new(20, "cgi-bin/gts/time5a.pr", "GET", "", false);

    public static IReadOnlyList<ServerRoute> All { get; } =
    [
        VersionCheck, ExternalLogin, AccountLogin, VerificationCode, Registration, CharacterCreation, CharacterDeletion,
        AccountRecordUpload, DownloadTimeCheck, CloudRecordDownload, DownloadEnd, UploadTimeCheck, StorageUpload,
        CharacterUpload, UploadEnd, BoardQuery, BoardUpload, Announcements, TimePage, FallbackTime,
    ];

    /// <summary>The route of a path (a leading "/" and the case are ignored), or none.</summary>
    public static ServerRoute? Find(string path)
    {
        string relative = path.TrimStart('/');
        foreach (ServerRoute route in All)
        {
            if (string.Equals(route.Path, relative, StringComparison.OrdinalIgnoreCase))
            {
                return route;
            }
        }
        return null;
    }
}
