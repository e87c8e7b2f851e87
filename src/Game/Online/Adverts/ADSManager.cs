using Cindervale.Engine;

namespace Cindervale.Game.Online;

/// <summary>
/// The rewarded-advert front (a scene singleton): the services offered as rewarded adverts (restocking,
/// refreshing recruits, quick hatching, point resets, a plan switch, socket separation, boss summons) call
/// <see cref="ShowRewardAD"/>, which grants the service at once within a daily cap counted per device; no
/// advert is shown and no advert network takes part. The count resets at the server clock's daily
/// boundary (16:00 UTC), checked each time a character is loaded.
/// </summary>
public class ADSManager : Behaviour
{
    /// <summary>The store key of the services granted since the last reset.</summary>
    public const string CountKey = "ADSKey";

    /// <summary>The store key of the next reset (server clock, milliseconds).</summary>
    public const string ResetKey = "ADSTMKey";

    /// <summary>What is added to the base cap.</summary>
    public const int ExtraCap = 60;

    private HuoDeJiangLi? _success;
    private HuoDeJiangLi? _failure;
    private int _adsMax = 60;
    private int _adsCiShu;
    private long _chongZhiTime;
    private bool _isPlay;

    /// <summary>An action run when a service is granted (or refused).</summary>
    public delegate void HuoDeJiangLi();

    /// <summary>The current game's registered front, or none.</summary>
    public static ADSManager? Instance => GameContext.Current.Registered<ADSManager>();

    /// <summary>The daily cap: the base cap plus 60 (120 with the base of 60).</summary>
    public int ADSMax => _adsMax + ExtraCap;

    /// <summary>The services left today, as the offer dialogs show them.</summary>
    public int ShengYuAD => ADSMax - _adsCiShu;

    /// <summary>The action that runs when the offer fails (kept with the offer; nothing runs it, since no advert can fail).</summary>
    public HuoDeJiangLi? FailureAction => _failure;

    /// <summary>
    /// Requests one service: with none left today, the error tip "TS_ADMax" and nothing else; otherwise
    /// the two actions become the current offer and it is granted at once.
    /// </summary>
    public virtual void ShowRewardAD(HuoDeJiangLi success, HuoDeJiangLi? failure)
    {
        ArgumentNullException.ThrowIfNull(success);
        var context = GameContext.Of(World);
        if (ShengYuAD <= 0)
        {
            context.Tips?.SetCuoWuTiShi(context.Language.GetLanguageText("TS_ADMax"));
            return;
        }

        _success = success;
        _failure = failure;
        _isPlay = true;
        BoFangWanCheng();
    }

    /// <summary>Called when an offer dialog opens; there is nothing to prepare.</summary>
    public virtual void LoadRewardAd()
    {
    }

    /// <summary>
    /// Loads or resets the daily count (each time a character is loaded): with no server time nothing
    /// changes; at or past the stored reset the count starts again at 0 and the next reset is stored;
    /// otherwise the stored count is read.
    /// </summary>
    public void LoadData()
    {
        var context = GameContext.Of(World);
        SaveManager store = context.Save;
        _chongZhiTime = store.IsCunZai(ResetKey) ? store.Load<long>(ResetKey) : 0;
        if (context.Clock is not { } clock || clock.Time == -1)
        {
            return;
        }

        if (clock.Time >= _chongZhiTime)
        {
            _adsCiShu = 0;
            _chongZhiTime = clock.ChongZhiTime();
            using SaveGroup group = store.BeginGroup();
            store.Save(CountKey, _adsCiShu);
            store.Save(ResetKey, _chongZhiTime);
            group.Commit();
        }
        else
        {
            _adsCiShu = store.IsCunZai(CountKey) ? store.Load<int>(CountKey) : 0;
        }
    }

    /// <summary>
    /// Grants the current offer: its success action runs, the count goes up by one and is stored, and the
    /// account's count of adverts watched goes up by one. Nothing without an offer.
    /// </summary>
    public void BoFangWanCheng()
    {
        if (_success is null || !_isPlay)
        {
            return;
        }

        var context = GameContext.Of(World);
        _success();
        _adsCiShu++;
        context.Save.Save(CountKey, _adsCiShu);
        context.Player.AddTongJi_G(GameTongJiLeiXing.KanGuangGao, 1);
    }

    protected override void Awake() => GameContext.RegisterSceneSingleton(this);

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton(this);
}
