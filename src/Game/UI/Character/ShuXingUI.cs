using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The attribute panel with its two pages, the hero's (0) and the companion's (1), and the list of special
/// values beside them. The companion tab shows only while a companion of level above 0 is hired. The UI
/// root opens it on a page; the close button closes it through the root.
/// </summary>
public class ShuXingUI : Behaviour
{
    public static readonly Color HuiSe = new(0.5f, 0.5f, 0.5f, 1f);

    public Button? playerButton;
    public Button? tongBanButton;
    public Button? guanBiButton;
    public ShuXingUI_Player? playerUI;
    public ShuXingUI_TongBan? tongBanUI;
    public CiTiaoShuXingUI? ciTiaoUI;

    /// <summary>The page shown: 0 the hero, 1 the companion.</summary>
    public int dangQianYe;

    /// <summary>Redraws the panel on a page: 0 the hero, 1 the companion (the hero's page while none is hired).</summary>
    public virtual void SetUI(int page)
    {
        var game = GameContext.Of(World);
        bool hired = game.Player.TongBanShuJu is not null;
        tongBanButton?.GameObject.SetActive(hired);
        dangQianYe = page == 1 && hired ? 1 : 0;
        bool companion = dangQianYe == 1;
        Tint.Set(playerButton?.TargetGraphic, UIColors.ButtonFace, companion ? HuiSe.r : 1f);
        Tint.Set(tongBanButton?.TargetGraphic, UIColors.ButtonFace, companion ? 1f : HuiSe.r);
        playerUI?.GameObject.SetActive(!companion);
        tongBanUI?.GameObject.SetActive(companion);
        if (companion)
        {
            tongBanUI?.SetUI();
        }
        else
        {
            playerUI?.QingKong();
            playerUI?.SetUI();
        }
    }

    /// <summary>The close button: the UI root closes the panel; the list's rows are returned.</summary>
    public void CloseUI()
    {
        GameContext.Of(World).UI?.OpenCloseShuXingUI(false, dangQianYe);
        ciTiaoUI?.XiaoHui();
    }

    protected override void Awake()
    {
        playerButton?.OnClick.AddListener(() => Open(0));
        tongBanButton?.OnClick.AddListener(() => Open(1));
        guanBiButton?.OnClick.AddListener(CloseUI);
    }

    // However the panel closes, pending points go with it.
    protected override void OnDisable() => playerUI?.QingKong();

    private void Open(int page)
    {
        SetUI(page);
        GameContext.Of(World).UI?.PlayUISE("OpenUI");
    }
}
