using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The bag window: the hero's bag as a growing grid (newest item first), the gold and the used/maximum
/// count, and on the right exactly one panel: the hero's equipment (tab 0), the companion's (tab -2), the
/// mount bag (tab -1) or the service panel of the NPC within reach (a positive tab, the NPC's id). Tapping
/// an item opens the item detail panel, or in quick-store mode moves it between the bag and the selected
/// storage page at once. The window never watches the models: every change made through it, or by the
/// models while it is open (<see cref="ShuaXinJieMian"/>), ends in a full redraw on the current tab.
/// <para>
/// The UI root opens and closes it (<c>OpenCloseBeiBao</c>); the view builder (<see cref="BagView"/>)
/// fills its fields before it wakes. Its redraws are virtual so tests can record them.
/// </para>
/// </summary>
public partial class BeiBaoUI : Behaviour
{
    /// <summary>A tab button's tint: chosen and not.</summary>
    public static readonly Color XuanZhong = new(1f, 1f, 1f, 1f);

    public static readonly Color WeiXuanZhong = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The count's colour while cells are free, and once the bag is full.</summary>
    public static readonly Color GeShuYanSe = new(0.4f, 0.4f, 0.4f, 1f);

    public static readonly Color ManYanSe = new(1f, 0f, 0f, 1f);

    /// <summary>The window's preview camera of the hero or the companion.</summary>
    public GameObject? PlayerCamera;

    public Text? JinBiText;

    public Text? BeiBaoGeText;

    public Text? NPCNameText;

    public Button? closeButton;
    public Button? zhuangBeiUIButton;
    public Button? npcUIButton;
    public Button? zuoQiBeiBaoButton;
    public Button? tongBanButton;

    /// <summary>The sort control.</summary>
    public Button? zhengLiButton;

    /// <summary>The current tab; kept while the window is closed.</summary>
    public int dangQianUIID;

    /// <summary>The id of the last service NPC within reach at a redraw; never cleared.</summary>
    public int npcUIID;

    /// <summary>The current tab is the companion's.</summary>
    public bool isTongBan;

    public ZhuangBeiUI? ZhuangBei;
    public NPCItemsUI? NPCUI;
    public JiaGongUI? ShiPinJiaGongUI;
    public ChuWuXiangUI? XiangZiUI;
    public ChuanSongUI? ChuanSongTaUI;
    public ZuoQiBeiBaoUI? ZuoQiUI;
    public ZhaoMuUI? ZhaoMuUI;

    /// <summary>The parent of the grid's cells and the cell template.</summary>
    public Transform? GeZiFuJi;

    public GameObjectTemplate? GeZiPrefab;

    /// <summary>The grid's cells in order.</summary>
    public readonly List<BeiBaoGe> GeZiList = [];

    /// <summary>The item detail panel.</summary>
    public XiangQingUI? XiangQingUIGO;

    /// <summary>Quick-store mode.</summary>
    public bool isKuaiJieCunFang;

    /// <summary>The notice shown exactly while quick-store mode is on; a tap ends the mode.</summary>
    public Button? KuaiJieTiShiButton;

    public bool IsKuaiJieCunFang => isKuaiJieCunFang;

    /// <summary>The game of the window's world.</summary>
    private GameContext Game => GameContext.Of(World);

    /// <summary>The NPC within reach, as the HUD knows it.</summary>
    private NPC? NpcDuiXiang => Game.UI?.PlayerUI?.NPCDuiXing is { IsAlive: true } npc ? npc : null;

    /// <summary>
    /// Redraws the whole window on a tab: cells, camera, the NPC within reach, tab buttons, gold and count,
    /// the grid, the camera's target and the right-hand panel. A positive tab shows the panel of the service
    /// NPC within reach; with none there, only the cell count and the camera change.
    /// </summary>
    public virtual void SetBeiBao(int tab)
    {
        var game = Game;
        var hero = game.Player;
        GeZiGrid.Resize(World, GeZiList, Math.Max(hero.GetBeiBaoGeShu(), hero.InventoryMax), GeZiPrefab, GeZiFuJi);
        PlayerCamera?.SetActive(true);

        var npc = NpcDuiXiang;
        bool service = npc is not null && npc.IsGongNeng;
        if (service)
        {
            npcUIID = npc!.NPCID;
        }

        if (tab <= 0)
        {
            dangQianUIID = tab;
        }
        else
        {
            dangQianUIID = npcUIID;
            if (!service)
            {
                return;
            }
        }

        isTongBan = dangQianUIID == -2;
        DrawTabs(hero, service ? npc : null);
        DrawCount(hero);
        DrawGrid(hero);
        game.Registered<GameManager>()?.CameraManager?.SetFollowObject(dangQianUIID);
        DrawRightPanel(game, service ? npc : null);
    }

    /// <summary>Redraws on the current tab (the models' and the HUD's refresh while the window is open).</summary>
    public virtual void ShuaXinJieMian() => SetBeiBao(dangQianUIID);

    /// <summary>The sort control: sorts the bag and redraws.</summary>
    public void ZhengLiBeiBao()
    {
        Game.Player.BeiBaoPaiXu();
        SetBeiBao(dangQianUIID);
    }

    /// <summary>The close button: the preview camera off, and the window closed through the UI root.</summary>
    public void CloseBeiBao()
    {
        PlayerCamera?.SetActive(false);
        Game.UI?.OpenCloseBeiBao(false, 0);
    }

    public void OpenZhuangBeiYe() => SetBeiBao(0);

    public void OpenNPCYe() => SetBeiBao(npcUIID);

    public void OpenZuoQiYe() => SetBeiBao(-1);

    public void OpenTongBanYe() => SetBeiBao(-2);

    /// <summary>Hides the item detail panel, with "CloseUI" when it was shown.</summary>
    public virtual void CloseXiangQingUI()
    {
        if (XiangQingUIGO is { IsAlive: true } detail && detail.GameObject.ActiveSelf)
        {
            detail.GameObject.SetActive(false);
            PlayUISE("CloseUI");
        }
    }

    /// <summary>Switches quick-store mode and its notice.</summary>
    public virtual void SetKuaiSuCunFang(bool on)
    {
        isKuaiJieCunFang = on;
        KuaiJieTiShiButton?.GameObject.SetActive(on);
    }

    /// <summary>The notice: the chest panel's toggle goes off, which ends the mode (ended here too when nothing is wired to it).</summary>
    public void CloseKuaiJie()
    {
        if (XiangZiUI?.KuaiJieCunFang is { } toggle)
        {
            toggle.IsOn = false;
        }

        if (isKuaiJieCunFang)
        {
            SetKuaiSuCunFang(false);
        }
    }

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(CloseBeiBao);
        zhuangBeiUIButton?.OnClick.AddListener(OpenZhuangBeiYe);
        npcUIButton?.OnClick.AddListener(OpenNPCYe);
        zuoQiBeiBaoButton?.OnClick.AddListener(OpenZuoQiYe);
        tongBanButton?.OnClick.AddListener(OpenTongBanYe);
        zhengLiButton?.OnClick.AddListener(ZhengLiBeiBao);
        KuaiJieTiShiButton?.OnClick.AddListener(CloseKuaiJie);
        KuaiJieTiShiButton?.GameObject.SetActive(isKuaiJieCunFang);
    }

    private void DrawTabs(PlayerManager hero, NPC? service)
    {
        Tint(zhuangBeiUIButton, dangQianUIID == 0);
        if (npcUIButton is { } npcTab)
        {
            npcTab.GameObject.SetActive(service is not null);
            Tint(npcTab, dangQianUIID > 0);
        }

        if (NPCNameText is { } name && service?.NPCClass is { } model)
        {
            name.Content = model.NPCName;
        }

        if (zuoQiBeiBaoButton is { } mountTab)
        {
            mountTab.GameObject.SetActive(hero.GetZhuangBei(ZhuangBeiBuWei.ZuoQi) is not null);
            Tint(mountTab, dangQianUIID == -1);
        }

        if (tongBanButton is { } companionTab)
        {
            companionTab.GameObject.SetActive(hero.TongBanShuJu is not null);
            Tint(companionTab, dangQianUIID == -2);
        }
    }

    private void DrawCount(PlayerManager hero)
    {
        if (JinBiText is { } gold)
        {
            gold.Content = NumberText.Of(hero.PlayerJinBi);
        }

        if (BeiBaoGeText is { } count)
        {
            int used = hero.GetBeiBaoGeShu(), size = hero.InventoryMax;
            count.Content = NumberText.Of(used) + "/" + NumberText.Of(size);
            count.Color = used < size ? GeShuYanSe : ManYanSe;
        }
    }

    private void DrawGrid(PlayerManager hero)
    {
        var items = hero.BeiBaoItems ?? [];
        int count = items.Length;
        for (int k = 0; k < GeZiList.Count; k++)
        {
            GeZiList[k].SetGe(k < count ? items[count - 1 - k] : null, isTongBan, false);
        }
    }

    private void DrawRightPanel(GameContext game, NPC? service)
    {
        if (dangQianUIID == -1)
        {
            ShowOnly(ZuoQiUI);
            ZuoQiUI?.SetUI();
            return;
        }

        if (dangQianUIID <= 0)
        {
            ShowOnly(ZhuangBei);
            ZhuangBei?.SetZhuangBei(isTongBan ? game.TongBan : game.Player, isTongBan);
            return;
        }

        var model = service?.NPCClass;
        var kind = model?.leiXing ?? NPCLeiXing.PingMin;
        Show(NPCUI, model is { IsShop: true });
        Show(ShiPinJiaGongUI, kind is NPCLeiXing.ZhuBaoShang or NPCLeiXing.ChuShi or NPCLeiXing.DuiHuanYuan);
        Show(XiangZiUI, kind == NPCLeiXing.ChuWuXiang);
        Show(ChuanSongTaUI, kind == NPCLeiXing.GuangZhiTa);
        Show(ZhaoMuUI, kind == NPCLeiXing.JiuGuanBoss);
        switch (kind)
        {
            case NPCLeiXing.TieJiang or NPCLeiXing.DaoJuShang:
                NPCUI?.SetUI();
                break;
            case NPCLeiXing.ZhuBaoShang or NPCLeiXing.DuiHuanYuan:
                ShiPinJiaGongUI?.SetUI(10);
                break;
            case NPCLeiXing.ChuShi:
                ShiPinJiaGongUI?.SetUI(999);
                break;
            case NPCLeiXing.JiuGuanBoss:
                ZhaoMuUI?.SetUI();
                break;
            case NPCLeiXing.GuangZhiTa:
                ChuanSongTaUI?.SetUI();
                break;
            case NPCLeiXing.ChuWuXiang:
                XiangZiUI?.SetUI(game.Player.DangQianCangKuID);
                break;
        }

        Show(ZhuangBei, false);
        Show(ZuoQiUI, false);
    }

    /// <summary>Shows one of the right-hand panels and hides the others.</summary>
    private void ShowOnly(Behaviour? shown)
    {
        foreach (var panel in new Behaviour?[] { ZhuangBei, NPCUI, ShiPinJiaGongUI, XiangZiUI, ChuanSongTaUI, ZuoQiUI, ZhaoMuUI })
        {
            Show(panel, ReferenceEquals(panel, shown));
        }
    }

    private static void Show(Behaviour? panel, bool shown)
    {
        if (panel is { IsAlive: true })
        {
            panel.GameObject.SetActive(shown);
        }
    }

    private static void Tint(Button? button, bool chosen)
    {
        if (button?.TargetGraphic is { } face)
        {
            face.Color = chosen ? XuanZhong : WeiXuanZhong;
        }
    }

    private void PlayUISE(string name) => Game.UI?.PlayUISE(name);
}
