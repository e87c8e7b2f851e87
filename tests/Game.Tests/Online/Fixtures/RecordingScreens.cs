using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>The UI root as a recorder of what the online routines open and the sounds they play.</summary>
internal sealed class RecordingUI : GameUIManager
{
    public List<string> Calls { get; set; } = [];

    public override void OpenCloseStartUI(bool open) => Calls.Add(open ? "start screen" : "start screen closed");

    public override void PlayUISE(string name) => Calls.Add("sound " + name);
}

/// <summary>The start screen as a recorder of the screens it shows and hides (each still shown or hidden).</summary>
internal sealed class RecordingStart : KaiShiUI
{
    public List<string> Calls { get; set; } = [];

    public override void OpenCloseDengLuUI(bool open)
    {
        Calls.Add(open ? "login screen" : "login screen closed");
        base.OpenCloseDengLuUI(open);
    }

    public override void OpenCloseZhuCeUI(bool open)
    {
        Calls.Add(open ? "registration screen" : "registration screen closed");
        base.OpenCloseZhuCeUI(open);
    }

    public override void OpenCloseJiaoSeUI(bool open)
    {
        Calls.Add(open ? "select screen" : "select screen closed");
        base.OpenCloseJiaoSeUI(open);
    }

    public override void OpenCloseChuangJianUI(bool open)
    {
        Calls.Add(open ? "creation screen" : "creation screen closed");
        base.OpenCloseChuangJianUI(open);
    }

    public override void OpenCloseGuShiUI(bool open) => Calls.Add(open ? "story" : "story closed");
}

/// <summary>The select screen as a recorder of its card redraws.</summary>
internal sealed class RecordingSelect : XuanZeJiaoSeUI
{
    public List<string> Calls { get; set; } = [];

    public override void ShuaXinCunDang() => Calls.Add("cards " + string.Join(",", playerXinXiList.Select(s => s.DID)));
}
