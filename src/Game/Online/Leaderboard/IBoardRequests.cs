using System.Collections;

namespace Cindervale.Game.Online;

/// <summary>
/// The leaderboard requests as the map reaches them: sending one board value (a boss kill's fight time)
/// and querying one board (a podium's). Each answers a routine that the caller starts on itself, as every
/// request of the game does; the game's context holds the one in use (<see cref="GameContext.Boards"/>).
/// The composition root sets the game server's (<see cref="GameServerBoards"/>); a context built without it holds
/// <see cref="NoBoardRequests"/>, which sends nothing and answers no entries.
/// </summary>
public interface IBoardRequests
{
    /// <summary>
    /// Sends one value to a board: its kind, its board id, the direction ("1" or "-1"), the entry record as
    /// text and the value. Fire and forget: the reply is not read, and a failure is only logged.
    /// </summary>
    IEnumerator SetPaiMingData(PaiMingLeiXing kind, string id, string upOrDown, string xinXi, long value);

    /// <summary>
    /// Queries a board; <paramref name="answered"/> gets its entries (the reply split at "&amp;", empty entries
    /// kept), or none when the reply is 10 characters or fewer or the request failed.
    /// </summary>
    IEnumerator GetPaiHang(PaiMingLeiXing kind, string id, Action<string[]?> answered);
}
