using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.UI;

// The text panel, the forced dialog, the waiting overlay and the save indicator.
public partial class TiShiManager
{
    private DialogHandle? _shownDialog;

    /// <summary>The text panel: frame <see cref="Kuan"/> × the height rule, shown, title and body set.</summary>
    public virtual void SetWenBenTiShi(string? title, string? text)
    {
        WenBenUIRT?.SizeDelta = new Vector2(Kuan, TipSizes.PanelHeight(text, HMin, HMax));
        Show(wenBenTiShiGO, true);
        SetText(wenBenBiaoTiText, title);
        SetText(wenBenNeiRongText, text);
    }

    /// <summary>The forced dialog without buttons (a state the player cannot leave, or one its caller closes).</summary>
    public virtual DialogHandle SetQiangZhiTiShi(string? title, string? body, Action? whenGone = null)
    {
        var handle = ShowDialog(title, body, whenGone);
        Show(myButton_L?.GameObject, false);
        Show(myButton_R?.GameObject, false);
        return handle;
    }

    /// <summary>The forced dialog with one button: the left one hidden, the right one shown with the label; its action becomes <see cref="buttonCallBack_R"/>.</summary>
    public virtual DialogHandle SetQiangZhiTiShi(string? title, string? body, string? label, ButtonCallBack? action, Action? whenGone = null)
    {
        var handle = ShowDialog(title, body, whenGone);
        Show(myButton_L?.GameObject, false);
        Show(myButton_R?.GameObject, true);
        SetText(ButtonText_R, label);
        buttonCallBack_R = action;
        return handle;
    }

    /// <summary>The forced dialog with two buttons, both shown with their labels; the actions become <see cref="buttonCallBack_L"/> and <see cref="buttonCallBack_R"/>.</summary>
    public virtual DialogHandle SetQiangZhiTiShi(string? title, string? body, string? labelL, ButtonCallBack? actionL, string? labelR, ButtonCallBack? actionR, Action? whenGone = null)
    {
        var handle = ShowDialog(title, body, whenGone);
        Show(myButton_L?.GameObject, true);
        Show(myButton_R?.GameObject, true);
        SetText(ButtonText_L, labelL);
        SetText(ButtonText_R, labelR);
        buttonCallBack_L = actionL;
        buttonCallBack_R = actionR;
        return handle;
    }

    /// <summary>Hides the forced dialog, whichever is shown.</summary>
    public virtual void CloseQiangZhiTiShi()
    {
        Show(QiangZhiTiShi, false);
        EndShownDialog();
    }

    /// <summary>Hides the forced dialog only while it is the one of the handle.</summary>
    public void CloseQiangZhiTiShi(DialogHandle? handle)
    {
        if (handle is not null && IsShowing(handle))
        {
            CloseQiangZhiTiShi();
        }
    }

    /// <summary>The waiting overlay (while a server request runs): text set, shown. It stays one show-and-hide state.</summary>
    public virtual void SetDengDaiTiShi(string? text)
    {
        SetText(DengDaiText, text);
        Show(DengDaiTiShiGO, true);
    }

    /// <summary>Hides the waiting overlay.</summary>
    public virtual void CloseDengDaiTiShi() => Show(DengDaiTiShiGO, false);

    /// <summary>Shows the save indicator in its normal state, or hides it.</summary>
    public virtual void SetSaveTiShi(bool show)
    {
        SetSaveFailedLook(false);
        Show(SaveTiShiGO, show);
    }

    /// <summary>The save indicator in its error state (until it is hidden or shown again): a whole save could not be written.</summary>
    public virtual void ShowSaveFailed()
    {
        SetSaveFailedLook(true);
        Show(SaveTiShiGO, true);
    }

    internal bool IsShowing(DialogHandle handle) =>
        ReferenceEquals(_shownDialog, handle) && QiangZhiTiShi is { IsAlive: true, ActiveSelf: true };

    private DialogHandle ShowDialog(string? title, string? body, Action? whenGone)
    {
        EndShownDialog();
        var handle = new DialogHandle(this, whenGone);
        _shownDialog = handle;
        QiangZhiTiShiRT?.SizeDelta = new Vector2(Kuan, TipSizes.PanelHeight(body, HMin, HMax));
        Show(QiangZhiTiShi, true);
        SetText(qiangZhiBiaoTiText, title);
        SetText(qiangZhiNeiRongText, body);
        return handle;
    }

    // The shown dialog stops being shown: its gone action runs once. It is forgotten first, so an action that
    // shows or closes a dialog itself acts on the dialogs after it.
    private void EndShownDialog()
    {
        if (_shownDialog is not { } gone)
        {
            return;
        }

        _shownDialog = null;
        if (gone.TakeWhenGone() is { } action)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                GameLog.Of(World).Exception(e);
            }
        }
    }

    // The buttons are bound once, when the manager is created; a press runs only the action stored then.
    private void BindDialogButtons()
    {
        myButton_L?.OnClick.AddListener(() => buttonCallBack_L?.Invoke());
        myButton_R?.OnClick.AddListener(() => buttonCallBack_R?.Invoke());
    }

    private void SetSaveFailedLook(bool failed)
    {
        if (SaveIndicatorIcon is not null)
        {
            SaveIndicatorIcon.Color = failed ? UIColors.Error : Color.white;
        }

        Show(SaveFailedMark, failed);
    }
}
