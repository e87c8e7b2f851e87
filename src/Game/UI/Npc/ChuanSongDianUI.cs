using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.Tables.NPCData;

namespace Cindervale.Game.UI;

/// <summary>
/// A destination row of the teleport panel: unlocked by the hero's level and a completed quest, it shows
/// the map's name and icon, its needs and the teleport button; locked, "???" alone. Teleporting pays the
/// needs (entries naming one item twice pay together), closes the bag window and loads the map at its
/// arrival point.
/// </summary>
public class ChuanSongDianUI : NpcPanel
{
    public const string PoolKey = "ChuanSongTiaoKey";

    /// <summary>The name a locked destination shows.</summary>
    public const string SuoDing = "???";

    public int chuanSongID;

    public Text? MapName;

    public Image? MapIcon;

    public Button? ChuanSongButton;

    public Transform? NeedFuJi;

    public GameObjectTemplate? NeedPrefabe;

    public ChuanSongData? chuanSongData;

    public List<NeedCaiLiao> needCaiLiaos = [];

    /// <summary>The destination is unlocked.</summary>
    public bool keChuanSong;

    /// <summary>The needs of the destination's row.</summary>
    public NeedCaiLiaoClass[] Costs => Needs.Times(chuanSongData?.NeedHuoBi, 1);

    /// <summary>Draws a destination of the teleport sheet.</summary>
    public void SetUI(int id)
    {
        chuanSongID = id;
        chuanSongData = Game.Excel.GetRow<ChuanSongData>(id);
        var data = chuanSongData;
        keChuanSong = data is not null && Hero.Level >= data.NeedLevel && Game.Quest.IsWanCheng(data.NeedRenWuID);
        if (MapName is { } name)
        {
            name.Content = keChuanSong ? T("MapName_" + data!.MapName) : SuoDing;
        }

        if (MapIcon is { } icon)
        {
            icon.GameObject.SetActive(keChuanSong);
            if (keChuanSong)
            {
                icon.Sprite = World.Resources.Load<Sprite>("UISprites/MapIcon_" + data!.MapName);
            }
        }

        ChuanSongButton?.GameObject.SetActive(keChuanSong);
        needCaiLiaos = keChuanSong
            ? NeedCaiLiao.DrawAll(World, NeedFuJi, NeedPrefabe, Costs)
            : [];
        if (!keChuanSong)
        {
            NeedCaiLiao.ReturnAll(NeedFuJi);
        }
    }

    /// <summary>The teleport button: the needs paid, the bag window closed, the map loaded at its arrival point.</summary>
    public void ChuanSong()
    {
        if (chuanSongData is not { } data || NpcInReach?.NPCClass?.ChuanSongLieBiao is null)
        {
            ErrorTip("TS_WuXiangYing");
            return;
        }

        var needs = Costs;
        if (!Needs.IsGou(Hero, needs))
        {
            ErrorTip("TS_CaiLiaoBuZu");
            return;
        }

        Needs.Remove(Hero, needs);
        Sound("ChuanSong");
        Game.UI?.OpenCloseBeiBao(false, 0);
        Game.Neighbours.Map.Current.LoadMap(data.MapName, data.JinRuID);
    }

    /// <summary>Recolours the need entries by the bag's content.</summary>
    public void GengXinZhuangTai()
    {
        foreach (var need in needCaiLiaos)
        {
            need.GengXinNeed();
        }
    }

    /// <summary>Hides the row and returns it to its pool.</summary>
    public void YinCang() => PooledRows.Return(World, PoolKey, GameObject);

    protected override void Awake() => ChuanSongButton?.OnClick.AddListener(ChuanSong);
}
