using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The NPC interaction panel: one scrolling column of rows under <see cref="FuJi"/> with a title, a close
/// button and two action buttons. The main page shows the NPC's greeting, the quests it takes back or hands
/// out, its topics and, for the announcement NPC, the announcements; a quest page reads, accepts, declines
/// or hands in, a topic page and an announcement page read (the latter claims a gift). Every action ends
/// on the main page again. <see cref="UIZhuangTai"/> tells the page: 0 main, 1 quest, 2 topic or announcement.
/// <para>
/// The UI root opens it (<c>OpenCloseJiaoHuUI</c>), healing at the statue and the sage there, once; the
/// panel only draws. The view builder (<see cref="JiaoHuView"/>) fills its fields before it wakes.
/// </para>
/// </summary>
public partial class JiaoHuUI : Behaviour
{
    /// <summary>The font sizes of headers and of body text, and the spacer's.</summary>
    public const int BiaoTiDaXiao = 45, ZhengWen = 35, KongHang = 20;

    public Button? GuanBiButton;
    public Button? Button_L;
    public Button? Button_R;

    public Text? BiaoTiText;
    public Text? ButtonText_L;
    public Text? ButtonText_R;

    public GameObjectTemplate? TextPrefabe;
    public GameObjectTemplate? RenWuButtonPf;
    public GameObjectTemplate? HuaTiButtonPf;
    public GameObjectTemplate? GongGaoButtonPf;
    public GameObjectTemplate? JiangLiPf;

    /// <summary>The parent of every row.</summary>
    public Transform? FuJi;

    /// <summary>The NPC whose page is shown; replaced by every main page.</summary>
    public NPC? npcData;

    /// <summary>The page shown: 0 main page, 1 quest page, 2 topic or announcement page.</summary>
    public int UIZhuangTai;

    /// <summary>The quest of the quest page; none on every other page.</summary>
    public QuestClass? chaKanDeRenWu;

    /// <summary>The announcement last opened; kept when the player goes back.</summary>
    public GongGaoClass? dangQianGongGao;

    /// <summary>The gift items built for that announcement, or none when it has no claimable gift.</summary>
    public ItemClass[]? dangQianLiBaoItems;

    private GameContext Game => GameContext.Of(World);

    private string T(string key) => Game.Language.GetLanguageText(key);

    /// <summary>A header of the quest texts; the general sheet holds the ones the quest sheet lacks.</summary>
    private string QuestHeader(string key) =>
        Game.Language.GetQuestLanguageText(key) is { Length: > 0 } text ? text : T(key);

    /// <summary>The entry of a per-language list at the language; entry 0 when the list is shorter, else empty.</summary>
    public static string InLanguage(string[]? texts, Language language)
    {
        int index = (int)language;
        if (texts is null || texts.Length == 0)
        {
            return "";
        }

        return (index >= 0 && index < texts.Length ? texts[index] : texts[0]) ?? "";
    }

    /// <summary>The server clock's time in milliseconds, -1 while it knows none.</summary>
    public static long ServerTime(GameContext game) => game.ItemRules.Clock.Time;

    /// <summary>A gift is expired while the clock knows no time, or when its expiry is set and already past.</summary>
    public static bool IsGuoQi(GongGaoClass announcement, long now) => now == -1 || (announcement.GQTM > 0 && announcement.GQTM < now);

    /// <summary>True when the announcement is listed for the app's version: both read as dot-separated numbers, an unreadable one is never listed.</summary>
    public static bool IsBanBen(string? app, string? lowest) => GameVersion.IsAtLeast(app, lowest);

    /// <summary>The main page of an NPC. Draws only: the healing at the statue and the sage is the UI root's.</summary>
    public virtual void SetUI(NPC npc)
    {
        chaKanDeRenWu = null;
        Shown(Button_L, false);
        Shown(Button_R, false);
        Container(false);
        UIZhuangTai = 0;
        QingChuNeiRong();
        npcData = npc;
        var model = npc.NPCClass;
        SetBiaoTi(model?.NPCName);
        AddWenBen(model?.TalkNeiRong, ZhengWen);
        if (model is not null)
        {
            AddQuests(model);
            if (model.HuaTis is { } topics)
            {
                Header(QuestHeader("BiaoTi_HuaTi"));
                foreach (var topic in topics)
                {
                    AddHuaTiButton(topic);
                }
            }
        }

        if (npc.AllGongGao is { } all)
        {
            Header(T("Text_NewGongGao"));
            string app = World.App.Version;
            string account = Game.Data.GetZhangHao();
            foreach (var announcement in all.GongGaos ?? [])
            {
                if (announcement is not null && IsBanBen(app, announcement.NBB)
                    && (string.IsNullOrEmpty(announcement.NZH) || announcement.NZH == account))
                {
                    AddGongGaoButton(announcement);
                }
            }
        }

        Container(true);
    }

    /// <summary>The quest page.</summary>
    public virtual void SetUI(QuestClass quest)
    {
        chaKanDeRenWu = quest;
        var state = quest.ZhuangTai;
        SetCaption(ButtonText_L, state is QuestZhuangTai.WeiDaCheng or QuestZhuangTai.DaCheng ? "Text_FanHui" : "Text_JuJue");
        Shown(Button_L, true);
        if (state == QuestZhuangTai.WeiDaCheng)
        {
            Shown(Button_R, false);
        }
        else
        {
            SetCaption(ButtonText_R, state == QuestZhuangTai.DaCheng ? "Text_WanChengRenWu" : "Text_JieShou");
            Shown(Button_R, true);
            if (Button_R is { } right)
            {
                right.Interactable = true;
            }
        }

        Container(false);
        UIZhuangTai = 1;
        QingChuNeiRong();
        SetBiaoTi(quest.Name);
        AddWenBen(quest.MiaoShu, ZhengWen);
        Spacer();
        AddWenBen(QuestHeader("BiaoTi_MuBiao"), BiaoTiDaXiao);
        AddWenBen(quest.MuBiaoMiaoShu, ZhengWen);
        foreach (string line in quest.JinDuMiaoShu)
        {
            AddWenBen(line, ZhengWen);
        }

        Header(QuestHeader("BiaoTi_JiangLi"));
        AddJiangLi(quest.JiangLiItems);
        Container(true);
    }

    /// <summary>The topic page.</summary>
    public virtual void SetUI(NPCHuaTi topic)
    {
        SetCaption(ButtonText_L, "Text_FanHui");
        Shown(Button_L, true);
        Shown(Button_R, false);
        UIZhuangTai = 2;
        QingChuNeiRong();
        SetBiaoTi(npcData?.NPCClass?.NPCName);
        AddWenBen(topic.NeiRong, ZhengWen);
        Container(true);
    }

    /// <summary>The announcement page; opening it marks the announcement read.</summary>
    public virtual void SetGongGaoUI(GongGaoClass announcement)
    {
        var game = Game;
        var hero = game.Player;
        dangQianGongGao = announcement;
        SetCaption(ButtonText_L, "Text_FanHui");
        Shown(Button_L, true);
        bool claimable = IsKeLingQu(announcement);
        if (claimable)
        {
            bool redeemed = hero.LiBaoIsDuiHuan(announcement.LBK);
            bool expired = !redeemed && IsGuoQi(announcement, ServerTime(game));
            SetCaption(ButtonText_R, redeemed ? "Text_YiLingQu" : expired ? "Text_YiGuoQi" : "Text_LingQu");
            Shown(Button_R, true);
            if (Button_R is { } right)
            {
                right.Interactable = !redeemed && !expired;
            }
        }
        else
        {
            Shown(Button_R, false);
        }

        UIZhuangTai = 2;
        QingChuNeiRong();
        var language = game.Language.CurrentLanguage;
        SetBiaoTi(InLanguage(announcement.BTS, language));
        AddWenBen(InLanguage(announcement.NRS, language), ZhengWen);
        if (claimable)
        {
            dangQianLiBaoItems = announcement.LBS!
                .Select(gift => new ItemClass(game.ItemRules, gift.ID, (ItemQuality)gift.XYD, ItemGuiShu.World, gift.C))
                .ToArray();
            Header(T("Text_LiBao"));
            AddJiangLi(dangQianLiBaoItems);
            Header(T("Text_GuoQiTime"));
            AddWenBen(game.ItemRules.Clock.ZhuanHuanRiQi(announcement.GQTM), ZhengWen);
        }
        else
        {
            dangQianLiBaoItems = null;
        }

        Container(true);
        hero.ChaKanGongGao(announcement.ID.ToString(CultureInfo.InvariantCulture));
        game.Neighbours.Map.Current.GengXinNPCZhuangTai();
    }

    /// <summary>The close button: the panel closes through the UI root.</summary>
    public void CloseUI()
    {
        chaKanDeRenWu = null;
        Game.UI?.OpenCloseJiaoHuUI(false, null);
    }

    /// <summary>The left button: back to the main page from any other page.</summary>
    public void FanHuiZhuYe()
    {
        if (UIZhuangTai != 0 && npcData is { IsAlive: true } npc)
        {
            SetUI(npc);
            PlayUISE("CloseUI");
        }
    }

    /// <summary>A text row.</summary>
    public RenWuText? AddWenBen(string? text, int fontSize)
    {
        var row = PooledRows.Spawn<RenWuText>(World, RenWuText.PoolKey, TextPrefabe, FuJi);
        row?.SetNeiRong(text, fontSize, richText: false);
        return row;
    }

    public RenWuButton? AddRenWuButton(QuestClass quest)
    {
        var row = PooledRows.Spawn<RenWuButton>(World, RenWuButton.PoolKey, RenWuButtonPf, FuJi);
        row?.SetButton(quest);
        return row;
    }

    public HuaTiButton? AddHuaTiButton(NPCHuaTi topic)
    {
        var row = PooledRows.Spawn<HuaTiButton>(World, HuaTiButton.PoolKey, HuaTiButtonPf, FuJi);
        row?.SetButton(topic);
        return row;
    }

    public GongGaoButton? AddGongGaoButton(GongGaoClass announcement)
    {
        var row = PooledRows.Spawn<GongGaoButton>(World, GongGaoButton.PoolKey, GongGaoButtonPf, FuJi);
        row?.SetButton(announcement);
        return row;
    }

    public RenWuJiangLi? AddJiangLi(IReadOnlyList<ItemClass>? items)
    {
        var row = PooledRows.Spawn<RenWuJiangLi>(World, RenWuJiangLi.PoolKey, JiangLiPf, FuJi);
        row?.SetJiangLi(items);
        return row;
    }

    /// <summary>Returns every row under the column to its pool.</summary>
    public void QingChuNeiRong()
    {
        foreach (var row in ShownRows.Under<RenWuText>(FuJi))
        {
            row.YinCang();
        }
    }

    /// <summary>The rows shown in the column, in order (for the screen's tests and dumps).</summary>
    public IEnumerable<RenWuText> Rows()
    {
        if (FuJi is not { } column)
        {
            yield break;
        }

        for (int i = 0; i < column.ChildCount; i++)
        {
            if (column.GetChild(i).GameObject is { ActiveSelf: true } row && row.GetComponent<RenWuText>() is { } text)
            {
                yield return text;
            }
        }
    }

    /// <summary>An interface sound through the UI root.</summary>
    public void PlayUISE(string name) => Game.UI?.PlayUISE(name);

    protected override void Awake()
    {
        GuanBiButton?.OnClick.AddListener(CloseUI);
        Button_L?.OnClick.AddListener(FanHuiZhuYe);
        Button_R?.OnClick.AddListener(ZhiXingCaoZuo);
    }

    /// <summary>A gift is claimable when it has entries and a key.</summary>
    private static bool IsKeLingQu(GongGaoClass announcement) => announcement.LBS is { Count: > 0 } && !string.IsNullOrEmpty(announcement.LBK);

    /// <summary>Lists A (to hand in or in progress) and B (available) with their headers.</summary>
    private void AddQuests(NPCClass model)
    {
        var quests = Game.Quest;
        var listA = new List<QuestClass>();
        if (quests.IsBaiFang(model.NPCID) is { } visit && quests.GetQuestZhuangTai(visit) == QuestZhuangTai.DaCheng)
        {
            listA.Add(visit);
        }

        var listB = new List<QuestClass>();
        foreach (var quest in model.RenWus ?? [])
        {
            // The states follow the quest log as it is now.
            quests.GetQuestZhuangTai(quest);
            if (quests.IsJieShou(quest.ID) is { } accepted)
            {
                listA.Add(accepted);
            }
            else if (quest.ZhuangTai == QuestZhuangTai.keJie)
            {
                listB.Add(quest);
            }
        }

        AddList("BiaoTi_WeiWan", listA);
        AddList("BiaoTi_KeJie", listB);
    }

    private void AddList(string header, List<QuestClass> quests)
    {
        if (quests.Count == 0)
        {
            return;
        }

        Header(QuestHeader(header));
        foreach (var quest in quests)
        {
            AddRenWuButton(quest);
        }
    }

    /// <summary>A spacer, then a header.</summary>
    private void Header(string text)
    {
        Spacer();
        AddWenBen(text, BiaoTiDaXiao);
    }

    private void Spacer() => AddWenBen(" ", KongHang);

    private void SetBiaoTi(string? text)
    {
        if (BiaoTiText is { } title)
        {
            title.RichText = false;
            title.Content = text ?? "";
        }
    }

    private void SetCaption(Text? caption, string key)
    {
        if (caption is not null)
        {
            caption.Content = T(key);
        }
    }

    private void Container(bool shown) => FuJi?.GameObject.SetActive(shown);

    private static void Shown(Button? button, bool shown) => button?.GameObject.SetActive(shown);
}
