namespace Cindervale.Game.Rules;

// Learned passives and the carried skills of each page with their strategies.
public partial class PlayerShuXingClass
{
    /// <summary>The summed passive effect of a kind, or none.</summary>
    public JiNengMagicClass? GetJiNengMagic(JiNengXiaoGuo kind)
    {
        EnsureTotals();
        return jiNengMagicDic.TryGetValue(kind, out var magic) ? magic : null;
    }

    /// <summary>
    /// Adds a learned passive skill's effects into the passive totals; an active skill or one without
    /// points adds nothing. The first skill of a kind gives the entry, later ones add into it when their
    /// combination string matches.
    /// </summary>
    public void AddJiNengMagic(JiNengClass jiNeng)
    {
        if (jiNeng.JiNengLevel <= 0 || jiNeng.EData == null || jiNeng.LeiXing != JiNengLeiXing.BeiDong)
        {
            return;
        }

        foreach (var (kind, magic) in jiNeng.JiNengMagicDic)
        {
            if (jiNengMagicDic.TryGetValue(kind, out var total))
            {
                total.AddMagic(magic);
            }
            else
            {
                jiNengMagicDic.Add(kind, magic);
            }
        }
    }

    /// <summary>A copy of a page's carried skills, or none when the page is missing or empty.</summary>
    public List<XieDaiJiNeng>? GetXieDaiJiNengs(int page)
    {
        EnsureTotals();
        return xieDaiJiNengPages.TryGetValue(page, out var list) && list.Count > 0 ? [.. list] : null;
    }

    /// <summary>A copy of a page's strategies, or none when the page is missing or empty.</summary>
    public List<int>? GetXieDaiCeLues(int page)
    {
        EnsureTotals();
        return xieDaiCeLuePages.TryGetValue(page, out var list) && list.Count > 0 ? [.. list] : null;
    }

    /// <summary>True when the current page carries that skill.</summary>
    public bool XieDaiJiNengIsCunZai(int jiNengID) => IndexOnCurrentPage(jiNengID) >= 0;

    /// <summary>The strategy beside that skill on the current page; 0 when it is not carried there or has none.</summary>
    public int GetJiNengCeLue(int jiNengID)
    {
        int index = IndexOnCurrentPage(jiNengID);
        if (index < 0 || !xieDaiCeLuePages.TryGetValue(XieDaiJiNengID, out var strategies) || index >= strategies.Count)
        {
            return 0;
        }

        return strategies[index];
    }

    private int IndexOnCurrentPage(int jiNengID)
    {
        EnsureTotals();
        if (!xieDaiJiNengPages.TryGetValue(XieDaiJiNengID, out var page))
        {
            return -1;
        }

        return page.FindIndex(x => x.JiNeng.JiNengID == jiNengID);
    }
}
