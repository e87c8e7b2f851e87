using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>The leaderboard panel. Declared with the call the UI root makes when it opens.</summary>
public class PaiHangBangUI : Behaviour
{
    /// <summary>Shows a board (its kind and number) with its entries, on its first page.</summary>
    public virtual void SetPaiMing(PaiMingLeiXing kind, int board, string[]? entries)
    {
    }
}
