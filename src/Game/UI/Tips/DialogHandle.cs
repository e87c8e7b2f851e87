namespace Cindervale.Game.UI;

/// <summary>
/// One showing of the forced dialog. The dialog is one widget, so a new dialog replaces the shown one;
/// the handle tells its caller whether its own dialog is still the one shown, and closes only that one.
/// The action passed with it runs once, when its dialog stops being the one shown (closed by anyone, or
/// replaced), so a flow that holds state behind its dialog (time scale 0, a timer) puts it back there.
/// </summary>
public sealed class DialogHandle
{
    private readonly TiShiManager _owner;
    private Action? _whenGone;

    internal DialogHandle(TiShiManager owner, Action? whenGone)
    {
        _owner = owner;
        _whenGone = whenGone;
    }

    /// <summary>True while this dialog is the one shown.</summary>
    public bool IsShown => _owner.IsShowing(this);

    /// <summary>Closes the dialog when it is still this one; another dialog shown since stays.</summary>
    public void Close() => _owner.CloseQiangZhiTiShi(this);

    /// <summary>Runs the gone action once; later calls do nothing.</summary>
    internal Action? TakeWhenGone()
    {
        var action = _whenGone;
        _whenGone = null;
        return action;
    }
}
