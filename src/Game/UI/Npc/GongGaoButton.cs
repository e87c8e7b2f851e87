using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// An announcement button of the NPC panel: its title (marked when its gift is redeemed or expired), a gift
/// icon when it carries one and the unread mark; a tap opens its page.
/// </summary>
public class GongGaoButton : RenWuText
{
    public new const string PoolKey = "GongGaoButton";

    public Image? IconImage;

    /// <summary>The two icons: plain and with a gift.</summary>
    public Sprite?[] IconSprites = new Sprite?[2];

    /// <summary>The unread mark.</summary>
    public GameObject? New;

    public Button? myButton;

    public GongGaoClass? gongGao;

    public override string Key => PoolKey;

    /// <summary>Shows an announcement.</summary>
    public void SetButton(GongGaoClass announcement)
    {
        gongGao = announcement;
        var game = GameContext.Of(World);
        var language = game.Language;
        string title = JiaoHuUI.InLanguage(announcement.BTS, language.CurrentLanguage);
        bool gift = announcement.LBS is { Count: > 0 };
        if (IconImage is { } icon)
        {
            icon.Sprite = IconSprites[gift ? 1 : 0];
        }

        if (gift && game.Player.LiBaoIsDuiHuan(announcement.LBK))
        {
            title += "(" + language.GetLanguageText("Text_YiLingQu") + ")";
        }
        else if (gift && JiaoHuUI.IsGuoQi(announcement, JiaoHuUI.ServerTime(game)))
        {
            title += "(" + language.GetLanguageText("Text_YiGuoQi") + ")";
        }

        SetNeiRong(title, JiaoHuUI.ZhengWen, richText: false);
        New?.SetActive(!game.Player.GongGaoIsChaKan(announcement.ID.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The tap: the announcement's page on the UI root's panel.</summary>
    public void DianJi()
    {
        if (gongGao is not null && GameContext.Of(World).UI?.JiaoHuUI is { } panel)
        {
            panel.SetGongGaoUI(gongGao);
            panel.PlayUISE("OpenUI");
        }
    }

    protected override void OnCreated() => myButton?.OnClick.AddListener(DianJi);
}
