using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The login screen: the own-account form (account, password, log in, register) or the external-account
/// form, the privacy consent kept in the preference "YinSiKey", the age notice, the agreement and privacy
/// pages, the version and the logo of the current language. The login's checks run in a fixed order and
/// the empty or non-e-mail refusals are silent; the request and its answers are the account routines'.
/// <para>
/// The password field is a password input: shown as '*', never copied out, never logged; the routine
/// sends it and forgets it, and the field is emptied when the screen hides (after a successful login).
/// </para>
/// </summary>
public class DengLuUI : Behaviour
{
    /// <summary>The preference of the privacy consent: 1 accepted, 0 not.</summary>
    public const string YinSiKey = "YinSiKey";

    /// <summary>The own-account form.</summary>
    public GameObject? ZhangHaoDengLuUI;

    /// <summary>The external-account form.</summary>
    public GameObject? TapDengLuUI;

    /// <summary>The logo, one sprite per language (<see cref="IconSprites"/> by the language number).</summary>
    public Image? LogoImage;

    public Sprite?[] IconSprites = [];

    /// <summary>Written where the logo stands while the language's logo has no art.</summary>
    public Text? LogoText;

    public InputField? ZhangHao;

    public InputField? MiMa;

    public Button? TapDengLuButton;

    /// <summary>The age notice.</summary>
    public Button? ShiLingButton;

    /// <summary>The user agreement.</summary>
    public Button? XieYiButton;

    /// <summary>The privacy statement.</summary>
    public Button? YinSiButton;

    public Button? ZhuCeButton;

    public Button? DengLuButton;

    /// <summary>The privacy consent toggle.</summary>
    public Toggle? toggle;

    /// <summary>A second consent, which admits an account name that is not an e-mail address; only read.</summary>
    public Toggle? toggle_01;

    public Text? BanBenText;

    /// <summary>The external account's union id as last sent (with every "/" made "@"); a retry sends it again.</summary>
    public string PendingUnionId { get; internal set; } = "";

    private GameContext Game => GameContext.Of(World);

    /// <summary>
    /// Redraws the screen: the stored account in the account field, the register button only without one,
    /// the logo of the current language, the form of the login mode (the external one sets the external
    /// service up with the game's client id), the consent as stored, the version.
    /// </summary>
    public virtual void SetUI()
    {
        var game = Game;
        string account = game.Data.GetZhangHao();
        ZhangHao?.SetTextWithoutNotify(account);
        ZhuCeButton?.GameObject.SetActive(account.Length == 0);
        ShowLogo((int)game.Language.CurrentLanguage);
        bool external = game.Registered<GameManager>()?.DengLuFangShi == DengLuLeiXing.TapTap;
        TapDengLuUI?.SetActive(external);
        ZhangHaoDengLuUI?.SetActive(!external);
        if (external)
        {
            game.Online.ExternalAccounts?.Init(game.Online.Settings.ExternalClientId);
        }

        if (World.Prefs.GetInt(YinSiKey) == 1)
        {
            toggle?.SetIsOnWithoutNotify(true);
        }

        if (BanBenText is not null)
        {
            BanBenText.Content = World.App.Version;
        }
    }

    /// <summary>
    /// The login button: an empty account or password does nothing; an account that is not an e-mail address
    /// does nothing unless <see cref="toggle_01"/> is on; without the privacy consent the error tip
    /// "TS_TongYiYinSi"; otherwise the account login with the texts as typed.
    /// </summary>
    public void DengLu()
    {
        string account = ZhangHao?.Text ?? "";
        string password = MiMa?.Text ?? "";
        if (account.Length == 0 || password.Length == 0)
        {
            return;
        }

        var game = Game;
        if (!WordFilter.Of(game).IsYouXiang(account) && toggle_01 is not { IsOn: true })
        {
            return;
        }

        if (toggle is not { IsOn: true })
        {
            game.Tips?.SetCuoWuTiShi(game.Language.GetLanguageText("TS_TongYiYinSi"));
            return;
        }

        StartCoroutine(new AccountRequests(game).ZhangHaoDengLu(account, password));
    }

    /// <summary>
    /// The external login button: with the privacy consent on, logs in with the external account service,
    /// fetches the profile and sends its union id to the game server.
    /// </summary>
    public void TapDengLu() => StartCoroutine(new AccountRequests(Game).ExternalLogin(this));

    /// <summary>Sends the external-account login request with a union id (already with "/" made "@").</summary>
    public void TapDengLu(string id)
    {
        PendingUnionId = id;
        StartCoroutine(new AccountRequests(Game).TapDengLu(id));
    }

    /// <summary>
    /// The wiring, once: the buttons, the consent's preference, and the notice shown once per start
    /// ("Text_TiShi" / "Text_CeShiTiShi").
    /// </summary>
    protected override void Awake()
    {
        TapDengLuButton?.OnClick.AddListener(TapDengLu);
        XieYiButton?.OnClick.AddListener(() => OpenPage(Game.Online.Settings.AgreementPage, OnlineSettings.AgreementPageSetting));
        YinSiButton?.OnClick.AddListener(() => OpenPage(Game.Online.Settings.PrivacyPage, OnlineSettings.PrivacyPageSetting));
        ShiLingButton?.OnClick.AddListener(() => Game.Tips?.SetWenBenTiShi(Text("Text_ShiLingBiaoTi"), Text("Text_ShiLingNeiRong")));
        toggle?.OnValueChanged.AddListener(on => World.Prefs.SetInt(YinSiKey, on ? 1 : 0));
        ZhuCeButton?.OnClick.AddListener(OpenRegistration);
        DengLuButton?.OnClick.AddListener(DengLu);
        if (GameContext.Find(World)?.Tips is { } tips)
        {
            tips.SetWenBenTiShi(Text("Text_TiShi"), Text("Text_CeShiTiShi"));
        }
    }

    // The typed password goes when the screen hides: after a login it is kept nowhere.
    protected override void OnDisable() => MiMa?.SetTextWithoutNotify("");

    // The register button works only while no account is stored on the device.
    private void OpenRegistration()
    {
        var game = Game;
        if (game.Data.GetZhangHao().Length == 0)
        {
            game.UI?.KaishiUI?.OpenCloseZhuCeUI(true);
        }
    }

    private void OpenPage(string? page, string setting)
    {
        if (page is null)
        {
            Game.Log.Warning($"No page is set (\"{setting}\"); the button opens nothing.");
            return;
        }

        // The platform opens only absolute http and https addresses and refuses anything else with a warning.
        World.App.OpenUrl(page);
    }

    // The language's logo; while it has no art, the game's name in that language stands in its place.
    private void ShowLogo(int language)
    {
        Sprite? logo = language >= 0 && language < IconSprites.Length ? IconSprites[language] : null;
        bool drawn = logo is { IsPlaceholder: false };
        if (LogoImage is not null)
        {
            LogoImage.Sprite = logo;
            LogoImage.GameObject.SetActive(drawn);
        }

        LogoText?.GameObject.SetActive(!drawn);
    }

    private string Text(string key) => Game.Language.GetLanguageText(key);
}
