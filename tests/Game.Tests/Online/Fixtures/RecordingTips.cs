using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.Online.Fixtures;

/// <summary>
/// The tip manager as a recorder: one line per call into the game's list of calls, and the buttons of the
/// dialog shown last, so a test can press them.
/// </summary>
internal sealed class RecordingTips : TiShiManager
{
    public List<string> Calls { get; set; } = [];

    /// <summary>The buttons of the last dialog, by label.</summary>
    public Dictionary<string, ButtonCallBack> Buttons { get; } = [];

    public void Press(string label) => Buttons[label]();

    public override void SetTiShi(string? text) => Calls.Add("tip " + text);

    public override void SetCuoWuTiShi(string? text) => Calls.Add("error " + text);

    public override void SetWenBenTiShi(string? title, string? text) => Calls.Add($"panel {title} / {text}");

    public override DialogHandle SetQiangZhiTiShi(string? title, string? text, Action? whenGone = null)
    {
        Buttons.Clear();
        Calls.Add($"dialog {title} / {text}");
        return base.SetQiangZhiTiShi(title, text, whenGone);
    }

    public override DialogHandle SetQiangZhiTiShi(string? title, string? text, string? label, ButtonCallBack? action, Action? whenGone = null)
    {
        Buttons.Clear();
        Buttons[label!] = action!;
        Calls.Add($"dialog {title} / {text} [{label}]");
        return base.SetQiangZhiTiShi(title, text, label, action, whenGone);
    }

    public override DialogHandle SetQiangZhiTiShi(string? title, string? text, string? labelL, ButtonCallBack? actionL, string? labelR, ButtonCallBack? actionR, Action? whenGone = null)
    {
        Buttons.Clear();
        Buttons[labelL!] = actionL!;
        Buttons[labelR!] = actionR!;
        Calls.Add($"dialog {title} / {text} [{labelL}|{labelR}]");
        return base.SetQiangZhiTiShi(title, text, labelL, actionL, labelR, actionR, whenGone);
    }

    public override void CloseQiangZhiTiShi() => Calls.Add("dialog closed");

    public override void SetDengDaiTiShi(string? text) => Calls.Add("wait " + text);

    public override void CloseDengDaiTiShi() => Calls.Add("wait closed");
}
