/*
 * Logs each overridden call as a line with its own prefix, then passes the same arguments to the
 * base manager. The line is written first, so it stands ahead of anything the base call goes on to
 * log in the shared list. Tests compare these lines as text, so changing a prefix or separator
 * breaks their expectations.
 */
using Cindervale.Game.Rules;
using Cindervale.Game.UI;

namespace Cindervale.Game.Tests.UI.Fixtures;

/// <summary>
/// The real tip manager, every call also written as one line into the screen tests' list: what it shows is
/// really shown (a dialog's veil covers what is under it, its buttons can be pressed through the driver).
/// </summary>
internal sealed class ShownTips : TiShiManager
{
    /// <summary>
    /// Settable so that a fixture can put in its own list, which keeps tips and sounds in one
    /// order.
    /// </summary>
    public List<string> Calls { get; set; } = [];

    public override void SetTiShi(string? text)
    {
        Calls.Add("tip " + text);
        base.SetTiShi(text);
    }

    public override void SetCuoWuTiShi(string? text)
    {
        Calls.Add("error " + text);
        base.SetCuoWuTiShi(text);
    }

    public override void SetWenBenTiShi(string? title, string? text)
    {
        Calls.Add($"panel {title} / {text}");
        base.SetWenBenTiShi(title, text);
    }

    /// <summary>
    /// The ending tells the three overloads apart: no brackets without a button, "[label]" for one
    /// and "[left|right]" for two.
    /// </summary>
    public override DialogHandle SetQiangZhiTiShi(string? title, string? body, Action? whenGone = null)
    {
        Calls.Add($"dialog {title} / {body}");
        return base.SetQiangZhiTiShi(title, body, whenGone);
    }

    public override DialogHandle SetQiangZhiTiShi(string? title, string? body, string? label, ButtonCallBack? action, Action? whenGone = null)
    {
        Calls.Add($"dialog {title} / {body} [{label}]");
        return base.SetQiangZhiTiShi(title, body, label, action, whenGone);
    }

    public override DialogHandle SetQiangZhiTiShi(string? title, string? body, string? labelL, ButtonCallBack? actionL, string? labelR, ButtonCallBack? actionR, Action? whenGone = null)
    {
        Calls.Add($"dialog {title} / {body} [{labelL}|{labelR}]");
        return base.SetQiangZhiTiShi(title, body, labelL, actionL, labelR, actionR, whenGone);
    }

    /// <summary>
    /// Written on every call, whether or not a dialog is open.
    /// </summary>
    public override void CloseQiangZhiTiShi()
    {
        Calls.Add("dialog closed");
        base.CloseQiangZhiTiShi();
    }

    public override void SetDengDaiTiShi(string? text)
    {
        Calls.Add("wait " + text);
        base.SetDengDaiTiShi(text);
    }

    public override void SetJiangLiTiShi(string? title, ItemClass?[]? items)
    {
        // A null array lists nothing after the title and a null entry becomes "-", so item 5 twice
        // followed by a null reads "5x2, -".
        Calls.Add($"rewards {title}: " + string.Join(", ", (items ?? []).Select(i => i is null ? "-" : $"{i.ItemID}x{i.ItemConut}")));
        base.SetJiangLiTiShi(title, items);
    }

    public override void SetTiShi_R(ItemClass? item, int count, string? note)
    {
        // The number logged is the count argument, not the item's own count.
        Calls.Add($"toast {item?.ItemID} {count}" + (note is null ? "" : " " + note));
        base.SetTiShi_R(item, count, note);
    }

    public override void CloseDengDaiTiShi()
    {
        Calls.Add("wait closed");
        base.CloseDengDaiTiShi();
    }
}
