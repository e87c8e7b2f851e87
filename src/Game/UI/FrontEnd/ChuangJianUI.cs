using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.UI;

namespace Cindervale.Game.UI;

/// <summary>
/// Character creation: one class button per class, the body, hair and eyes pickers (previous and next,
/// wrapping), the layered preview of the looks, the name field and the create button, whose checks run in
/// a fixed order before the creation request. The summary being built (<see cref="playerDataXinXi"/>) is
/// what the request's success appends to the account.
/// </summary>
public class ChuangJianUI : Behaviour
{
    public const int shenTiIDMax = 6;

    public const int touFaIDMax = 24;

    public const int yanJingIDMax = 9;

    /// <summary>The longest name, in characters.</summary>
    public const int NiChengMax = 8;

    /// <summary>The parent of the class buttons.</summary>
    public Transform? zhiYeFuJi;

    /// <summary>Every class button, in child order.</summary>
    public List<ZhiYeXuanZeButton> zhiYeButtens = [];

    /// <summary>The preview of the looks.</summary>
    public PlayerXingXiang? playerXingXiang;

    /// <summary>The slot summary being built (its id is the account's last character id + 1).</summary>
    public DataXinXi? playerDataXinXi;

    /// <summary>The name field.</summary>
    public InputField? niChengKuang;

    public Button? shenTi_L;

    public Button? shenTi_R;

    public Button? touFa_L;

    public Button? touFa_R;

    public Button? yanJing_L;

    public Button? yanJing_R;

    public Button? queDingButton;

    public Button? fanHuiButton;

    /// <summary>The chosen class's description.</summary>
    public Text? zhiYeJieShaoText;

    public Text? shenTiText;

    public Text? touFaText;

    public Text? yanJingText;

    public int index_shenTi;

    public int index_touFa;

    public int index_yanJing;

    public int ShenTiIDMax => shenTiIDMax;

    public int TouFaIDMax => touFaIDMax;

    public int YanJingIDMax => yanJingIDMax;

    private GameContext Game => GameContext.Of(World);

    /// <summary>
    /// Redraws the screen for a new character: the sound "OpenUI"; a summary with the next character id, no
    /// name, the warrior (1), level 1 and looks all 0; the class buttons (ids 1 to 7); the class description;
    /// the looks at 0, the name field empty, the labels and the preview.
    /// </summary>
    public virtual void SetUI()
    {
        var game = Game;
        game.UI?.PlayUISE("OpenUI");
        playerDataXinXi = new DataXinXi
        {
            DID = (game.Data.GameDate?.PDID ?? 0) + 1,
            PName = "",
            PZYID = 1,
            PLV = 1,
            PXX = new XingXiangClass(),
        };
        for (int i = 0; i < zhiYeButtens.Count; i++)
        {
            zhiYeButtens[i].SetButton(i + 1, this);
        }

        ShuaXinZhiYe();
        index_shenTi = 0;
        index_touFa = 0;
        index_yanJing = 0;
        niChengKuang?.SetTextWithoutNotify("");
        ShuaXinWenBen();
    }

    /// <summary>A class button was tapped: that class, its description and the buttons' tints, and "OpenUI".</summary>
    public void SetZhiYeID(int id)
    {
        if (playerDataXinXi is null)
        {
            return;
        }

        playerDataXinXi.PZYID = id;
        ShuaXinZhiYe();
        Game.UI?.PlayUISE("OpenUI");
    }

    /// <summary>The chosen class's description ("ZhiYeDes_" + class), and each class button white when chosen, grey otherwise.</summary>
    public void ShuaXinZhiYe()
    {
        int chosen = playerDataXinXi?.PZYID ?? 0;
        if (zhiYeJieShaoText is not null)
        {
            zhiYeJieShaoText.Content = Game.Language.GetLanguageText("ZhiYeDes_" + chosen.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var button in zhiYeButtens)
        {
            button.SetXuanZe(chosen);
        }
    }

    /// <summary>Hides creation and opens character select.</summary>
    public virtual void FanHuiJiaoSeUI()
    {
        if (GameContext.Of(World).UI?.KaishiUI is { } start)
        {
            start.OpenCloseChuangJianUI(false);
            start.OpenCloseJiaoSeUI(true);
        }
    }

    /// <summary>
    /// The create button: no name "TS_NiChengNull"; more than 8 characters "TS_ChaoChuZiFuXianZhi"; a
    /// character outside CJK ideographs, ASCII letters and digits, or a filtered word "TS_NiChengMinGan";
    /// otherwise the creation request with the account and the name.
    /// </summary>
    public void ChuangJian()
    {
        var game = Game;
        string name = playerDataXinXi?.PName ?? "";
        string? refusal = name.Length == 0 ? "TS_NiChengNull"
            : name.Length > NiChengMax ? "TS_ChaoChuZiFuXianZhi"
            : WordFilter.Of(game).PanDuanHeFa(name) ? "TS_NiChengMinGan"
            : null;
        if (refusal is not null)
        {
            game.Tips?.SetCuoWuTiShi(game.Language.GetLanguageText(refusal));
            return;
        }

        StartCoroutine(new AccountRequests(game).AddData_New(game.Data.GetZhangHao(), name));
    }

    /// <summary>Moves one looks index by <paramref name="step"/> (−1 or +1), wrapping within its count; the sound "JiaDian".</summary>
    public void ChangeLooks(LooksPart part, int step)
    {
        Game.UI?.PlayUISE("JiaDian");
        switch (part)
        {
            case LooksPart.Body:
                index_shenTi = Wrap(index_shenTi + step, shenTiIDMax);
                break;
            case LooksPart.Hair:
                index_touFa = Wrap(index_touFa + step, touFaIDMax);
                break;
            default:
                index_yanJing = Wrap(index_yanJing + step, yanJingIDMax);
                break;
        }

        if (playerDataXinXi?.PXX is { } looks)
        {
            looks.STID = index_shenTi;
            looks.TFID = index_touFa;
            looks.YJID = index_yanJing;
        }

        ShuaXinWenBen();
    }

    /// <summary>An index moved past either end comes round to the other: below 0 to max − 1, max or more to 0.</summary>
    public static int Wrap(int index, int max) => index < 0 ? max - 1 : index >= max ? 0 : index;

    protected override void Awake()
    {
        shenTi_L?.OnClick.AddListener(() => ChangeLooks(LooksPart.Body, -1));
        shenTi_R?.OnClick.AddListener(() => ChangeLooks(LooksPart.Body, 1));
        touFa_L?.OnClick.AddListener(() => ChangeLooks(LooksPart.Hair, -1));
        touFa_R?.OnClick.AddListener(() => ChangeLooks(LooksPart.Hair, 1));
        yanJing_L?.OnClick.AddListener(() => ChangeLooks(LooksPart.Eyes, -1));
        yanJing_R?.OnClick.AddListener(() => ChangeLooks(LooksPart.Eyes, 1));
        niChengKuang?.OnValueChanged.AddListener(text =>
        {
            if (playerDataXinXi is not null)
            {
                playerDataXinXi.PName = text;
            }
        });
        queDingButton?.OnClick.AddListener(ChuangJian);
        fanHuiButton?.OnClick.AddListener(FanHuiJiaoSeUI);
    }

    // The three labels ("Text_ShenTi: 1/6"), then the preview with every part shown.
    private void ShuaXinWenBen()
    {
        Label(shenTiText, "Text_ShenTi", index_shenTi, shenTiIDMax);
        Label(touFaText, "Text_FaXing", index_touFa, touFaIDMax);
        Label(yanJingText, "Text_YanJing", index_yanJing, yanJingIDMax);
        playerXingXiang?.SetXingXiang(playerDataXinXi?.PXX, true, true, true, true);
    }

    private void Label(Text? text, string key, int index, int max)
    {
        if (text is not null)
        {
            text.Content = string.Create(CultureInfo.InvariantCulture, $"{Game.Language.GetLanguageText(key)}: {index + 1}/{max}");
        }
    }

    /// <summary>The three looks the pickers change.</summary>
    public enum LooksPart
    {
        Body,
        Hair,
        Eyes,
    }
}
