using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// A recruit row of the recruiting panel: portrait, name, price, skills and the hire button, tinted by how
/// many of its row's skills the recruit has. Hiring asks before it replaces a companion, checks the level,
/// the bag cells the old companion's gear needs and the price (entries naming one item twice pay together),
/// then pays and calls back with the record.
/// </summary>
public class TongBanTiao : NpcPanel
{
    public const string PoolKey = "TongBanTiaoUI_Key";

    /// <summary>The pool this row returns to.</summary>
    public string poolKey = PoolKey;

    /// <summary>The recruit's record.</summary>
    public TongBanDate? gl;

    public TouXiangUI? TouXiang;

    public Text? NameText;

    public Transform? NeedFuJi;

    public GameObjectTemplate? NeedPrefabe;

    public Transform? JiNengFuJi;

    public GameObjectTemplate? JiNengButtonPrefabe;

    public Button? ZhaoMuButton;

    /// <summary>The price.</summary>
    public NeedCaiLiaoClass[] needs = [];

    /// <summary>The row's own image.</summary>
    public Image? beiJing;

    /// <summary>The hire, called with the record after payment.</summary>
    public Call_ZhaoMuChengGong? zhaoMuHuiDiao;

    /// <summary>
    /// The price of a recruit: each price entry of its row times its level times its number of skills.
    /// </summary>
    public static NeedCaiLiaoClass[] JiaGe(YongBingData? row, TongBanDate record) =>
        Needs.Times(row?.Need, (long)record.LV * (record.JNID?.Length ?? 0));

    /// <summary>
    /// The row's colour by the recruit's skills n against its row's m: all of them <c>Unique</c>, one short
    /// <c>Rare</c>, otherwise <c>Magic</c> between 2 and m − 2, else <c>Kong</c>.
    /// </summary>
    public static ItemQuality PinZhi(int n, int m)
    {
        if (n == m)
        {
            return ItemQuality.Unique;
        }

        if (m == n + 1)
        {
            return ItemQuality.Rare;
        }

        return n > 1 && n < m - 1 ? ItemQuality.Magic : ItemQuality.Kong;
    }

    /// <summary>Draws a recruit with its pool key and the hire's callback; nothing for no record.</summary>
    public void SetUI(string key, TongBanDate? record, Call_ZhaoMuChengGong? callback)
    {
        NeedCaiLiao.ReturnAll(NeedFuJi);
        foreach (var old in ShownRows.Under<JiNengIcon>(JiNengFuJi))
        {
            old.YinCang();
        }

        poolKey = key;
        gl = record;
        zhaoMuHuiDiao = callback;
        if (record is null)
        {
            return;
        }

        var row = Game.Excel.GetRow<YongBingData>(record.ID);
        needs = JiaGe(row, record);
        TouXiang?.SetTouXiang(record.XX, record.ZYID, record.LV);
        if (NameText is { } name)
        {
            name.RichText = false;
            name.Content = record.Nam ?? "";
        }

        NeedCaiLiao.DrawAll(World, NeedFuJi, NeedPrefabe, needs);
        var skills = row?.JiNengs ?? [];
        var chosen = record.JNID ?? [];
        for (int j = 0; j < chosen.Length; j++)
        {
            int index = chosen[j];
            if (index < 0 || index >= skills.Length || skills[index].id <= 0)
            {
                continue;
            }

            int level = record.JNLV is { } levels && j < levels.Length ? levels[j] : 0;
            PooledRows.Spawn<JiNengIcon>(World, JiNengIcon.PoolKey, JiNengButtonPrefabe, JiNengFuJi)?.SetIcon(JiNengIcon.PoolKey, skills[index].id, level, true);
        }

        var colour = GetColor.GetItemQuaColor(PinZhi(chosen.Length, skills.Count(s => s.id > 0)));
        if (beiJing is { } own)
        {
            own.Color = colour;
        }

        if (TouXiang?.GetComponent<Image>() is { } portrait)
        {
            portrait.Color = colour;
        }

        if (ZhaoMuButton is { } hire)
        {
            hire.OnClick.RemoveAllListeners();
            hire.OnClick.AddListener(ZhaoMu);
        }
    }

    /// <summary>The hire button: refused below the recruit's level; a hired companion is replaced only after the dialog agrees.</summary>
    public void ZhaoMu()
    {
        if (gl is not { } record)
        {
            return;
        }

        var hero = Hero;
        if (hero.Level < record.LV)
        {
            ErrorTip("TS_NoZhaoMu_LV");
            return;
        }

        if (hero.TongBanShuJu is null)
        {
            ZhiFu();
            return;
        }

        if (Game.Tips is { } tips)
        {
            tips.SetQiangZhiTiShi(T("Text_TiShi"), T("TS_TiHuanTongBan"), T("Text_QuXiao"), tips.CloseQiangZhiTiShi, T("Text_TongYi"), () =>
            {
                ZhiFu();
                tips.CloseQiangZhiTiShi();
            });
        }
    }

    /// <summary>
    /// Pays and calls back: refused, with nothing paid, when the bag lacks the cells the old companion's gear
    /// and belt need, or when a price entry is missing.
    /// </summary>
    public void ZhiFu()
    {
        if (gl is not { } record)
        {
            return;
        }

        var hero = Hero;
        if (hero.GetTongBanXuYaoGeShu() > hero.GetBeiBaoShengYuGe())
        {
            ErrorTip("TS_BeiBaoMax");
            return;
        }

        if (!Needs.IsGou(hero, needs))
        {
            ErrorTip("TS_CaiLiaoBuZu");
            return;
        }

        Needs.Remove(hero, needs);
        zhaoMuHuiDiao?.Invoke(record);
    }

    /// <summary>Hides the row, lets go of the hire button's listeners and returns it to its pool.</summary>
    public void YinCang()
    {
        ZhaoMuButton?.OnClick.RemoveAllListeners();
        PooledRows.Return(World, poolKey, GameObject);
    }
}
