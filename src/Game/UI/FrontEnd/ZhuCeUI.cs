using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// The registration screen, over the login screen: e-mail account, password twice and the verification
/// code the server shows (a fresh one on opening, on its button, and after a wrong code). Its checks run in
/// a fixed order, each failure an error tip; the request and its answers are the account routines'. The two
/// password fields are password inputs, emptied when the screen opens and when it hides.
/// </summary>
public class ZhuCeUI : Behaviour
{
    /// <summary>The longest account name the server takes.</summary>
    public const int ZhangHaoMax = 35;

    public InputField? ZhangHao;

    public InputField? MiMa_00;

    /// <summary>The password again.</summary>
    public InputField? MiMa_01;

    /// <summary>The verification code as the player types it.</summary>
    public InputField? MiMa_YZ;

    public Button? ZhuCeButton;

    public Button? GuanBiButton;

    /// <summary>Asks for a new code.</summary>
    public Button? YanZhengMaButton;

    /// <summary>Shows the verification code ("??????" while one is requested).</summary>
    public Text? YanZhengMaText;

    /// <summary>The last verification code received; the server checks the typed one at registration.</summary>
    public string YanZhengMa { get; internal set; } = "";

    private GameContext Game => GameContext.Of(World);

    /// <summary>Empties the four fields and asks for a verification code.</summary>
    public virtual void SetUI()
    {
        foreach (var field in Fields)
        {
            field?.SetTextWithoutNotify("");
        }

        StartCoroutine(new AccountRequests(Game).GetYanZhengMa());
    }

    /// <summary>
    /// The register button, its checks in order: a field empty "TS_ShuRuKong"; the passwords differ
    /// "TS_MiMaBuYiZhi"; not an e-mail address "TS_YouXiangFeiFa"; longer than 35 characters
    /// "TS_ZhangHaoTaiChang"; a password of other than ASCII letters and digits "TS_MiMaFeiFa"; otherwise the
    /// registration request with the texts as typed.
    /// </summary>
    public void ZhuCe()
    {
        var game = Game;
        string account = ZhangHao?.Text ?? "";
        string password = MiMa_00?.Text ?? "";
        string again = MiMa_01?.Text ?? "";
        string code = MiMa_YZ?.Text ?? "";
        string? refusal = Refusal(game, account, password, again, code);
        if (refusal is not null)
        {
            game.Tips?.SetCuoWuTiShi(game.Language.GetLanguageText(refusal));
            return;
        }

        StartCoroutine(new AccountRequests(game).ZhuCeZhangHao(account, password, code));
    }

    /// <summary>Closes the registration screen; the login screen beneath it stays.</summary>
    public void GuanBiZhuCeUI() => Game.UI?.KaishiUI?.OpenCloseZhuCeUI(false);

    protected override void Awake()
    {
        ZhuCeButton?.OnClick.AddListener(ZhuCe);
        GuanBiButton?.OnClick.AddListener(GuanBiZhuCeUI);
        YanZhengMaButton?.OnClick.AddListener(() => StartCoroutine(new AccountRequests(Game).GetYanZhengMa()));
    }

    // Typed passwords are kept nowhere once the screen hides.
    protected override void OnDisable()
    {
        MiMa_00?.SetTextWithoutNotify("");
        MiMa_01?.SetTextWithoutNotify("");
    }

    private InputField?[] Fields => [ZhangHao, MiMa_00, MiMa_01, MiMa_YZ];

    /// <summary>The key of the first check the form fails, or none.</summary>
    private static string? Refusal(GameContext game, string account, string password, string again, string code)
    {
        if (account.Length == 0 || password.Length == 0 || again.Length == 0 || code.Length == 0)
        {
            return "TS_ShuRuKong";
        }

        if (password != again)
        {
            return "TS_MiMaBuYiZhi";
        }

        var filter = WordFilter.Of(game);
        if (!filter.IsYouXiang(account))
        {
            return "TS_YouXiangFeiFa";
        }

        if (account.Length > ZhangHaoMax)
        {
            return "TS_ZhangHaoTaiChang";
        }

        return filter.IsMiMa(password) ? null : "TS_MiMaFeiFa";
    }
}
