using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Character select: one slot card per character slot (four, more when the account holds more characters,
/// so none is ever out of reach), the account (hidden like a password until shown), entering or creating,
/// deleting, and the cloud upload and download of the whole save. The last entered slot is kept under
/// "DQPID_Key" for the whole device.
/// </summary>
public class XuanZeJiaoSeUI : Behaviour
{
    /// <summary>The store key of the last entered slot.</summary>
    public const string DQPIDKey = "DQPID_Key";

    /// <summary>The least number of slot cards.</summary>
    public const int CardCount = 4;

    /// <summary>The account, read-only.</summary>
    public InputField? zhangHaoInput;

    /// <summary>Shows or hides the account.</summary>
    public Button? xianShiButton;

    /// <summary>The parent of the slot cards.</summary>
    public Transform? cunDangFuJi;

    /// <summary>Every slot card, in child order.</summary>
    public List<CunDangUI> cunDangUIs = [];

    public Button? XiaZaiButton;

    public Button? ShangChuanButton;

    /// <summary>Enters the game with the selected character, or creates one in an empty slot.</summary>
    public Button? JinRuButton;

    /// <summary>The caption of <see cref="JinRuButton"/>.</summary>
    public Text? ButtonText;

    /// <summary>The selected slot.</summary>
    public int dangQianDateID;

    /// <summary>The account shown.</summary>
    public string zhangHaoStr = "";

    /// <summary>The slot summaries the cards show, in the account record's order.</summary>
    public List<DataXinXi> playerXinXiList = [];

    private GameContext Game => GameContext.Of(World);

    /// <summary>
    /// Redraws the screen: the slot list from the account record, the selected slot (the stored last slot,
    /// lowered to the last card when past the cards and raised to 0 when below 0; 0 when none is stored),
    /// the sound "OpenUI", the account, and the cards.
    /// </summary>
    public virtual void SetUI()
    {
        var game = Game;
        playerXinXiList = [.. game.Data.GameDate?.DIDs ?? []];
        EnsureCards();
        dangQianDateID = StoredSlot(game.Save, Math.Max(cunDangUIs.Count, 1));
        game.UI?.PlayUISE("OpenUI");
        zhangHaoStr = game.Data.GetZhangHao();
        zhangHaoInput?.SetTextWithoutNotify(zhangHaoStr);
        ShuaXinCunDang();
    }

    /// <summary>The slot to select: the stored one kept within the cards, or 0 when none is stored.</summary>
    public static int StoredSlot(SaveManager store, int cards)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.IsCunZai(DQPIDKey))
        {
            return 0;
        }

        return Math.Clamp(store.Load<int>(DQPIDKey), 0, Math.Max(cards - 1, 0));
    }

    /// <summary>Redraws every slot card from <see cref="playerXinXiList"/>, adding cards when the list has more slots than cards.</summary>
    public virtual void ShuaXinCunDang()
    {
        EnsureCards();
        for (int i = 0; i < cunDangUIs.Count; i++)
        {
            cunDangUIs[i].SetUI(i, dangQianDateID, i < playerXinXiList.Count ? playerXinXiList[i] : null, this);
        }
    }

    /// <summary>Selects a slot: the enter button reads "Text_JinRuGame" on a character, "Text_ChuangJian" on an empty slot; only its card shows the mark.</summary>
    public void SetPlayerDateID(int a)
    {
        dangQianDateID = a;
        if (ButtonText is not null)
        {
            ButtonText.Content = Game.Language.GetLanguageText(a < playerXinXiList.Count ? "Text_JinRuGame" : "Text_ChuangJian");
        }

        foreach (var card in cunDangUIs)
        {
            card.SetXuanZe(card.id == a);
        }
    }

    /// <summary>
    /// The enter button: a character in the selected slot is entered (the slot kept as the last one); an empty
    /// slot opens creation, after the warning "注意" when creating would overwrite the cloud save.
    /// </summary>
    public void JinRu()
    {
        var game = Game;
        int slot = dangQianDateID;
        if (slot < playerXinXiList.Count)
        {
            game.Save.Save(DQPIDKey, slot);
            game.UI?.KaishiUI?.OpenCloseJiaoSeUI(false);
            game.Registered<GameManager>()?.LoadPlayerData(slot);
            return;
        }

        if (game.Registered<GameManager>()?.IsTiShiFuGai() == true && game.Tips is { } tips)
        {
            tips.SetQiangZhiTiShi("注意", "现在创建新角色将会覆盖云存档的数据，确定要这样做吗？",
                "取消", tips.CloseQiangZhiTiShi,
                "确定", () =>
                {
                    tips.CloseQiangZhiTiShi();
                    OpenCreation();
                });
            return;
        }

        OpenCreation();
    }

    /// <summary>A card's delete button: the dialog "删除存档"; its "确定" deletes the slot's character (<see cref="ShanChuData"/>).</summary>
    public void ShanChu(int index)
    {
        if (Game.Tips is not { } tips)
        {
            return;
        }

        tips.SetQiangZhiTiShi("删除存档", "确定要删除该数据吗？注意：该操作也将同时删除云存档上该角色的数据。",
            "取消", tips.CloseQiangZhiTiShi,
            "确定", () =>
            {
                tips.CloseQiangZhiTiShi();
                ShanChuData(index);
                Game.UI?.PlayUISE("PoSun");
            });
    }

    /// <summary>Deletes the character of a slot on the server, then here; a slot without a character shows "该数据不存在！".</summary>
    public void ShanChuData(int a)
    {
        var game = Game;
        if (a < 0 || a >= playerXinXiList.Count)
        {
            game.Tips?.SetCuoWuTiShi("该数据不存在！");
            return;
        }

        DataXinXi slot = playerXinXiList[a];
        StartCoroutine(new AccountRequests(game).RemoveData(game.Data.GetZhangHao(), slot.PName, slot.DID, a));
    }

    /// <summary>
    /// The upload button: with a character and no cloud save to protect, the dialog "Text_ShangChuanCloud"
    /// whose "Text_QueDing" starts the upload with its messages; otherwise the error tip "请勿上传空数据！".
    /// </summary>
    public void ShangChuan()
    {
        var game = Game;
        var controller = game.Registered<GameManager>();
        if (controller is null || controller.IsTiShiFuGai() || playerXinXiList.Count == 0 || game.Tips is not { } tips)
        {
            game.Tips?.SetCuoWuTiShi("请勿上传空数据！");
            return;
        }

        string T(string key) => game.Language.GetLanguageText(key);
        tips.SetQiangZhiTiShi(T("Text_ShangChuanCloud"), T("TS_ShangChuanTiShi"),
            T("Text_QuXiao"), tips.CloseQiangZhiTiShi,
            T("Text_QueDing"), () =>
            {
                tips.CloseQiangZhiTiShi();
                controller.StartShangChuan(true);
            });
    }

    /// <summary>The download button: the dialog "Text_XiaZaiCloud" whose "Text_QueDing" starts the cloud download.</summary>
    public void XiaZai()
    {
        var game = Game;
        if (game.Tips is not { } tips)
        {
            return;
        }

        string T(string key) => game.Language.GetLanguageText(key);
        tips.SetQiangZhiTiShi(T("Text_XiaZaiCloud"), T("TS_XiaZhaiTiShi"),
            T("Text_QuXiao"), tips.CloseQiangZhiTiShi,
            T("Text_QueDing"), () =>
            {
                tips.CloseQiangZhiTiShi();
                game.Registered<GameManager>()?.StartLoadYunCunDang();
            });
    }

    /// <summary>The show button: the account switches between hidden ('*') and shown, and is written again.</summary>
    public void XianShi()
    {
        if (zhangHaoInput is null)
        {
            return;
        }

        zhangHaoInput.ContentType = zhangHaoInput.ContentType == ContentType.Password ? ContentType.Standard : ContentType.Password;
        zhangHaoInput.SetTextWithoutNotify(zhangHaoStr);
    }

    protected override void Awake()
    {
        JinRuButton?.OnClick.AddListener(JinRu);
        ShangChuanButton?.OnClick.AddListener(ShangChuan);
        XiaZaiButton?.OnClick.AddListener(XiaZai);
        xianShiButton?.OnClick.AddListener(XianShi);
    }

    private void OpenCreation()
    {
        var start = Game.UI?.KaishiUI;
        start?.OpenCloseJiaoSeUI(false);
        start?.OpenCloseChuangJianUI(true);
    }

    // Never fewer cards than slots: a record brought down from the cloud may hold more characters than four.
    private void EnsureCards()
    {
        if (cunDangFuJi is null)
        {
            return;
        }

        while (cunDangUIs.Count < Math.Max(CardCount, playerXinXiList.Count))
        {
            cunDangUIs.Add(XuanZeJiaoSeView.Card(World, cunDangFuJi, cunDangUIs.Count, this));
        }
    }
}
