namespace Cindervale.Game.Composition;

/// <summary>
/// The save model's neighbours in the running game: the server clock registered in the game's context,
/// the hero model's counters, the screens port, and the tip manager's save indicator.
/// </summary>
internal sealed class SaveModelNeighbours(GameContext context) : IDataManagerHost
{
    /// <summary>The tip shown when a whole save could not be written.</summary>
    public const string SaveFailedTip = "TS_CunDangShiBai";

    public long ServerTime => context.Clock?.Time ?? -1;

    public long ChongZhiTime() => context.Clock?.ChongZhiTime() ?? TimeGetter.NoTimeChongZhiTime;

    public void CountDailyReset() => context.Player.AddTongJi_P(PlayerTongJiLeiXing.FB_CZ, 1);

    public void ShowErrorTip(string text) => context.Neighbours.Screens.Current.SetCuoWuTiShi(text);

    /// <summary>The save indicator in its error state, and the tip "TS_CunDangShiBai".</summary>
    public void ShowSaveFailed()
    {
        context.Tips?.ShowSaveFailed();
        context.Neighbours.Screens.Current.SetCuoWuTiShi(context.Language.GetLanguageText(SaveFailedTip));
    }
}
