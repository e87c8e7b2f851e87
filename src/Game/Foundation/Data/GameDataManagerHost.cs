namespace Cindervale.Game.Foundation;

/// <summary>The save model's neighbours in the running game: the server clock, the hero model and the tip manager.</summary>
public sealed class GameDataManagerHost : IDataManagerHost
{
    /// <summary>The tip shown when a whole save could not be written.</summary>
    public const string SaveFailedTip = "TS_CunDangShiBai";

    public long ServerTime => TimeGetter.Instance?.Time ?? -1;

    public long ChongZhiTime() => TimeGetter.Instance?.ChongZhiTime() ?? TimeGetter.NoTimeChongZhiTime;

    public void CountDailyReset() => PlayerManager.Instance.AddTongJi_P(PlayerTongJiLeiXing.FB_CZ, 1);

    public void ShowErrorTip(string text) => TiShiManager.Instens?.SetCuoWuTiShi(text);

    public void ShowSaveFailed() => TiShiManager.Instens?.SetCuoWuTiShi(LanguageDataManager.Instance.GetLanguageText(SaveFailedTip));
}
