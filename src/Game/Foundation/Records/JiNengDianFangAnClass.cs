namespace Cindervale.Game.Foundation;

/// <summary>One skill-point scheme: points per skill tree, carried skills and their strategies per page.</summary>
public class JiNengDianFangAnClass
{
    public int ID;
    public string Name = "";
    /// <summary>Skill tree 0..2 to the points of each skill of the tree.</summary>
    public Dictionary<int, int[]> playerJiNengJiaDianDic = new();
    /// <summary>Page 0..2 to the carried skill ids.</summary>
    public Dictionary<int, int[]> xieDaiJiNengDic = new();
    /// <summary>Page 0..2 to the strategies of the carried skills.</summary>
    public Dictionary<int, int[]> xieDaiCeLueDic = new();
}
