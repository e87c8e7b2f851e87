using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Foundation;

/// <summary>
/// The device information screen of development builds: fills its texts with what the platform tells of
/// the machine. Identifiers of the device (its unique id, network hardware addresses, phone numbers of
/// the SIM slots) are never read; their rows say so, and values the platform does not give read "未知".
/// </summary>
public sealed class GetDeviceInfo : Behaviour
{
    private const string Unknown = "未知";
    private const string NotRead = "不读取";

    /// <summary>The 20 text elements of the screen, set on the scene object.</summary>
    public Text?[] texts = new Text?[20];

    protected override void Start()
    {
        var app = World.App;
        string[] rows =
        [
            "设备模型：" + Unknown,
            "设备名称：" + app.DeviceName,
            "设备类型：Desktop",
            "设备唯一标识符：" + NotRead,
            "是否支持纹理复制：" + Unknown,
            "显卡ID：" + Unknown,
            "显卡名称：" + Unknown,
            "显卡类型：" + Unknown,
            "显卡供应商：" + Unknown,
            "显卡供应商ID：" + Unknown,
            "显卡版本号：" + Unknown,
            "显存大小（单位：MB）：" + Unknown,
            "是否支持多线程渲染：" + Unknown,
            "支持的渲染目标数量：" + Unknown,
            "系统内存大小（单位：MB）：" + (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture),
            "操作系统：" + app.OperatingSystem,
            "   mac地址：" + NotRead,
            "IMEI0:" + NotRead,
            "IMEI1:" + NotRead,
            "MEID:" + NotRead,
        ];
        for (int i = 0; i < rows.Length && i < texts.Length; i++)
        {
            if (texts[i] is { } text)
            {
                text.Content = rows[i];
            }
        }
    }
}
