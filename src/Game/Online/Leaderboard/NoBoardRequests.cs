using System.Collections;

namespace Cindervale.Game.Online;

/// <summary>The leaderboard requests of a game without them: nothing is sent, and every query answers no entries.</summary>
public sealed class NoBoardRequests : IBoardRequests
{
    public static readonly NoBoardRequests Instance = new();

    private NoBoardRequests()
    {
    }

    public IEnumerator SetPaiMingData(PaiMingLeiXing kind, string id, string upOrDown, string xinXi, long value)
    {
        yield break;
    }

    public IEnumerator GetPaiHang(PaiMingLeiXing kind, string id, Action<string[]?> answered)
    {
        answered(null);
        yield break;
    }
}
